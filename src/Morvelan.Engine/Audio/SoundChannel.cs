namespace Morvelan.Engine.Audio;

/// <summary>
/// A player of one clip at a time, with its own volume, mute and loop, plus any number of overlapping
/// one-shots. Made by <see cref="Mixer.CreateChannel"/>; every member may be called from the main thread while
/// the sound device's thread mixes.
/// </summary>
public sealed class SoundChannel
{
    /// <summary>One-shots beyond this many at once push out the oldest.</summary>
    public const int MaxOneShots = 16;

    /// <summary>Stopped voices still fading out; more than this at once are cut.</summary>
    const int MaxReleasing = 8;

    readonly object gate;
    readonly Voice?[] oneShots = new Voice?[MaxOneShots];
    readonly Voice?[] releasing = new Voice?[MaxReleasing];
    int oneShotCount, releasingCount;
    Voice? main;
    bool paused, enabled = true, mute, loop;
    float volume = 1;

    internal SoundChannel(Mixer mixer, string name)
    {
        gate = mixer.Gate;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The clip that <see cref="Play"/> starts. Changing it stops that clip; one-shots play on.</summary>
    public AudioClip? Clip
    {
        get { lock (gate) return clip; }
        set
        {
            Voice? cut;
            lock (gate)
            {
                if (ReferenceEquals(clip, value)) return;
                clip = value;
                cut = Retire(main);
                main = null;
                paused = false;
            }
            cut?.Reader.Dispose();
        }
    }
    AudioClip? clip;

    public float Volume { get { lock (gate) return volume; } set { lock (gate) volume = Math.Clamp(value, 0, 1); } }

    /// <summary>A muted source goes on playing, silently, so its position and <see cref="IsPlaying"/> go on too.</summary>
    public bool Mute { get { lock (gate) return mute; } set { lock (gate) mute = value; } }

    public bool Loop { get { lock (gate) return loop; } set { lock (gate) loop = value; } }

    /// <summary>A disabled source stops, and will not play until it is enabled again.</summary>
    public bool Enabled
    {
        get { lock (gate) return enabled; }
        set
        {
            lock (gate) enabled = value;
            if (!value) Stop();
        }
    }

    /// <summary>True while the clip or a one-shot sounds (muted counts; paused, stopped or ended does not).</summary>
    public bool IsPlaying { get { lock (gate) return enabled && !paused && (main != null || oneShotCount > 0); } }

    /// <summary>The playing position of the clip in seconds; setting it seeks.</summary>
    public double Time
    {
        get { lock (gate) return main == null ? 0 : (double)main.Reader.Position / AudioFormat.SampleRate; }
        set
        {
            lock (gate)
            {
                long frame = (long)(Math.Max(0, value) * AudioFormat.SampleRate);
                if (main != null) main.Reader.Position = frame;
            }
        }
    }

    /// <summary>Plays the clip from its start, replacing whatever this source's clip was doing.</summary>
    public void Play()
    {
        AudioClip? playing;
        lock (gate)
        {
            if (!enabled || clip == null) return;
            playing = clip;
        }
        // Opening a streamed clip reads its header from disk: done before taking the lock the mixer needs.
        var voice = new Voice(playing, playing.OpenReader(), 1);
        Voice? cut;
        lock (gate)
        {
            cut = Retire(main);
            main = voice;
            paused = false;
        }
        cut?.Reader.Dispose();
    }

    /// <summary>Plays <paramref name="oneShot"/> over whatever sounds; it never loops and cannot be paused alone.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1)
    {
        lock (gate)
            if (!enabled) return;
        var voice = new Voice(oneShot, oneShot.OpenReader(), Math.Max(0, volumeScale));
        Voice? dropped = null;
        lock (gate)
        {
            if (oneShotCount == MaxOneShots)
            {
                dropped = oneShots[0];
                Array.Copy(oneShots, 1, oneShots, 0, MaxOneShots - 1);
                oneShotCount--;
            }
            oneShots[oneShotCount++] = voice;
        }
        dropped?.Reader.Dispose();
    }

    public void Pause() { lock (gate) paused = main != null || oneShotCount > 0; }

    public void UnPause() { lock (gate) paused = false; }

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        var cut = new List<Voice>();
        lock (gate)
        {
            Drop(main);
            for (int i = 0; i < oneShotCount; i++) Drop(oneShots[i]);
            main = null;
            paused = false;
            oneShots.AsSpan().Clear();
            oneShotCount = 0;
        }
        foreach (var voice in cut) voice.Reader.Dispose();

        void Drop(Voice? voice)
        {
            if (Retire(voice) is { } dropped) cut.Add(dropped);
        }
    }

    /// <summary>
    /// Takes a voice off: a silent one (paused, muted or at volume 0) is returned to be closed at once, a
    /// sounding one fades out over a few milliseconds. Called with the lock held.
    /// </summary>
    Voice? Retire(Voice? voice) => voice is { Silent: true } ? voice : Release(voice);

    /// <summary>Starts the fade-out of <paramref name="voice"/>; returns a voice that had to be cut to make room.</summary>
    Voice? Release(Voice? voice)
    {
        if (voice == null) return null;
        voice.Release();
        Voice? cut = null;
        if (releasingCount == MaxReleasing)
        {
            cut = releasing[0];
            Array.Copy(releasing, 1, releasing, 0, MaxReleasing - 1);
            releasingCount--;
        }
        releasing[releasingCount++] = voice;
        return cut;
    }

    /// <summary>Mixes this source into <paramref name="output"/>; called by the mixer with its lock held.</summary>
    internal void MixInto(Span<float> output, Span<float> scratch, float master)
    {
        MixAndDrop(releasing, ref releasingCount, output, scratch, 0);
        if (!enabled) return;
        if (paused)
        {
            // A pause glides to silence over a few milliseconds instead of stopping mid-wave, and holds there;
            // the resume glides back up, as any change of gain does.
            var fade = output[..Math.Min(output.Length, Voice.ReleaseFrames * AudioFormat.Channels)];
            if (main is { Silent: false }) main.MixInto(fade, scratch, 0, loop);
            for (int i = 0; i < oneShotCount; i++)
                if (oneShots[i] is { Silent: false } shot) shot.MixInto(fade, scratch, 0, loop: false);
            return;
        }
        float gain = mute ? 0 : volume * master;
        if (main != null)
        {
            main.MixInto(output, scratch, gain, loop);
            if (main.Ended)
            {
                // A clip that ran out stops: the next Play starts at the beginning, as after Stop.
                main.Reader.Dispose();
                main = null;
            }
        }
        MixAndDrop(oneShots, ref oneShotCount, output, scratch, gain);
    }

    /// <summary>Mixes a set of voices that never loop and closes up the gaps of those that ended.</summary>
    static void MixAndDrop(Voice?[] voices, ref int count, Span<float> output, Span<float> scratch, float gain)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var voice = voices[i]!;
            voice.MixInto(output, scratch, gain, loop: false);
            if (voice.Ended) voice.Reader.Dispose();
            else voices[kept++] = voice;
        }
        voices.AsSpan(kept, count - kept).Clear();
        count = kept;
    }
}
