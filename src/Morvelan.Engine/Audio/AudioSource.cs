using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Audio;

/// <summary>
/// A scene object's player of sound: one clip at a time with volume, mute and loop, and overlapping
/// one-shots. Disabling the component or its object stops it; a disabled source does not play.
/// </summary>
public sealed class AudioSource : Component
{
    SoundChannel? channel;

    SoundChannel Channel
    {
        get
        {
            Sync();
            return channel ??= AudioSystem.Of(GameContext.Current).Mixer.CreateChannel(IsAttached ? Name : nameof(AudioSource));
        }
    }

    public AudioClip? Clip { get => Channel.Clip; set => Channel.Clip = value; }
    public float Volume { get => Channel.Volume; set => Channel.Volume = value; }
    public bool Mute { get => Channel.Mute; set => Channel.Mute = value; }
    public bool Loop { get => Channel.Loop; set => Channel.Loop = value; }

    /// <summary>Plays the clip when the component becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => ActiveAndEnabled && Channel.IsPlaying;

    /// <summary>The clip's playing position in seconds; setting it seeks.</summary>
    public double Time { get => Channel.Time; set => Channel.Time = value; }

    public void Play()
    {
        if (ActiveAndEnabled) Channel.Play();
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip != null && ActiveAndEnabled) Channel.PlayOneShot(clip, volumeScale);
    }

    public void Pause() => Channel.Pause();
    public void UnPause() => Channel.UnPause();
    public void Stop() => Channel.Stop();

    protected internal override void OnEnable()
    {
        Channel.Enabled = true;
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Channel.Enabled = false;

    // Frames and physics steps both move the sound's clock on, whichever comes first.
    protected internal override void Update() => Sync();
    protected internal override void FixedUpdate() => Sync();

    static void Sync() => AudioSystem.Of(GameContext.Current).Sync(GameContext.Current.Time);

    protected internal override void OnDestroy()
    {
        if (channel != null) AudioSystem.Of(GameContext.Current).Mixer.Remove(channel);
    }
}
