using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;

namespace Morvelan.Engine.Audio;

/// <summary>
/// The sound of one running game: its mixer, where the mix goes and the clips loaded so far. Until a host
/// hands it a device it mixes on the game's own clock and nothing is heard, which is how tests run.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    readonly Dictionary<string, AudioClip?> clips = [];
    double synced;

    public AudioSystem() => Output = new ManualAudioOutput(Mixer);

    public Mixer Mixer { get; } = new();
    public IAudioOutput Output { get; private set; }

    public static AudioSystem Of(GameContext game) => game.Service<AudioSystem>();

    /// <summary>Sends the mix to the output that <paramref name="open"/> makes (a host calls this once, at start).</summary>
    public void UseOutput(Func<Mixer, IAudioOutput> open)
    {
        Output.Dispose();
        Output = open(Mixer);
    }

    /// <summary>
    /// Brings a clock-driven output up to the game's real time. Every audio component calls it before it
    /// answers, so a clip ends on time, and a music cycle moves on, also when nothing is heard.
    /// </summary>
    public void Sync(TimeState time)
    {
        if (time.RealTime <= synced) return;
        Output.Advance(time.RealTime - synced);
        synced = time.RealTime;
    }

    /// <summary>
    /// The clip at a resource path without extension ("Audio/SE/se_button_ok"): an Ogg Vorbis piece streams
    /// (from disk when the resources are a folder, so a piece is never held whole) and a short one (an effect) is
    /// decoded once, as a WAV file is. Null, and logged once, when there is none or it cannot be read.
    /// </summary>
    public AudioClip? Load(ResourceStore resources, string path)
    {
        if (clips.TryGetValue(path, out var known)) return known;
        AudioClip? clip = null;
        try
        {
            var name = Path.GetFileName(path);
            if (OnDisk(resources.Source, path + ".ogg") is { } file) clip = AudioClip.FromOgg(() => File.OpenRead(file), name);
            else if (resources.Source.Read(path + ".ogg") is { } ogg) clip = AudioClip.FromOgg(() => new MemoryStream(ogg, writable: false), name);
            else if (resources.Source.Read(path + ".wav") is { } wav) clip = AudioClip.FromWav(new MemoryStream(wav), name);
            else resources.Miss(path);
        }
        catch (InvalidDataException)
        {
            resources.Miss(path);
        }
        clips[path] = clip;
        return clip;
    }

    static string? OnDisk(IResourceSource source, string path)
    {
        if (source is not FolderResources folder) return null;
        var root = Path.GetFullPath(folder.Root);
        var full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    public void Dispose() => Output.Dispose();
}
