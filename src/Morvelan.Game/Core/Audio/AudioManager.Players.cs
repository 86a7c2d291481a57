using Morvelan.Engine.Audio;

namespace Morvelan.Game.Core.Audio;

/// <summary>Photo-spot music, the music player's samples and the effects.</summary>
public sealed partial class AudioManager
{
    public void PlayARBgm(BGM_TYPE type)
    {
        if (IsActiveBgmInit()) MuteBgmInit(true);
        else MuteBgm(true);
        S.ar!.Clip = LoadBgm(type);
        S.ar.Play();
    }

    public void StopARBgm()
    {
        S.ar?.Stop();
        if (IsActiveBgmInit()) MuteBgmInit(false);
        else MuteBgm(false);
    }

    public bool IsARBgmPlaying() => S.ar is { IsPlaying: true };

    /// <summary>
    /// Plays a streamed track from a loaded content package, given as its files by name; the track is
    /// "streaming_music_NN.ogg" in it. A package without it plays nothing.
    /// </summary>
    public void PlayStreaming(IReadOnlyDictionary<string, byte[]> assetbundle, STREAMING_TYPE type)
    {
        var name = dicStreaming[type];
        AudioClip? clip = null;
        if (assetbundle.TryGetValue(name + ".ogg", out var ogg))
        {
            try { clip = AudioClip.StreamOgg(() => new MemoryStream(ogg, writable: false), name); }
            catch (InvalidDataException e) { ZorLogger.LogWarning($"streamed track {name} is damaged: {e.Message}"); }
        }
        S.streaming!.Clip = clip;
        S.streaming.Play();
    }

    public void StopStreaming() => S.streaming?.Stop();
    public void SetStreamingVolume(float volume) { if (S.streaming != null) S.streaming.Volume = volume; }
    public int GetStreamingCount() => dicStreaming.Count;

    public void PlaySe(SE_TYPE type)
    {
        var clip = LoadClip(Def.Path.PATH_AUDIO_SE + dicSe[type]);
        S.se!.Clip = clip;
        S.se.PlayOneShot(clip);
    }

    /// <summary>
    /// Reads and decodes effects ahead of their first use, so the frame an effect is first heard in decodes nothing:
    /// a scene calls it for what it plays by itself (the cries and the cut-ins), which it would hold soon anyway. It needs
    /// no manager yet, so calling it draws nothing from the game's random numbers.
    /// </summary>
    public static void PreloadSe(params ReadOnlySpan<SE_TYPE> types)
    {
        var files = SeFiles.Table();
        foreach (var type in types) LoadClip(Def.Path.PATH_AUDIO_SE + files[type]);
    }

    public void SetSeVolume(float volume) { if (S.se != null) S.se.Volume = volume; }
}
