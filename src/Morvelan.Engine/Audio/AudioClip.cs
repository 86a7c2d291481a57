namespace Morvelan.Engine.Audio;

/// <summary>
/// A sound to play: decoded into memory (effects, from WAV) or streamed from Ogg Vorbis as it plays (music),
/// so a long piece never sits in memory whole.
/// </summary>
public abstract class AudioClip
{
    protected AudioClip(string name, long frames)
    {
        Name = name;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>The clip's length in frames at the mixer's rate.</summary>
    public long Frames { get; }

    public double Length => (double)Frames / AudioFormat.SampleRate;

    internal abstract IClipReader OpenReader();

    /// <summary>Decodes a WAV file (8, 16, 24 or 32-bit integer or 32-bit float PCM; mono or stereo).</summary>
    public static AudioClip FromWav(Stream wav, string name) => new PcmClip(name, WavDecoder.Decode(wav));

    public static AudioClip LoadWav(string path)
    {
        using var file = File.OpenRead(path);
        return FromWav(file, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>A clip made of samples already in the mixer's format (interleaved stereo, 48 kHz).</summary>
    public static AudioClip FromSamples(float[] interleavedStereo, string name) => new PcmClip(name, interleavedStereo);

    /// <summary>
    /// A streamed Ogg Vorbis clip. <paramref name="open"/> is called once here to read the header and once for
    /// every voice that plays the clip, so each voice decodes at its own position.
    /// </summary>
    public static AudioClip StreamOgg(Func<Stream> open, string name) => new OggClip(name, open);

    /// <summary>Clips up to this long (the effects) are decoded once, whole: playing one then opens no decoder.</summary>
    const double LongestHeld = 4;

    /// <summary>
    /// An Ogg Vorbis clip: a short one decoded into memory here, so that each play of an effect costs a voice and
    /// nothing more; a longer one (music) streamed as <see cref="StreamOgg"/> streams it.
    /// </summary>
    public static AudioClip FromOgg(Func<Stream> open, string name)
    {
        var clip = new OggClip(name, open);
        return clip.Length <= LongestHeld ? new PcmClip(name, clip.DecodeAll()) : clip;
    }

    public static AudioClip OpenOgg(string path) => StreamOgg(() => File.OpenRead(path), Path.GetFileNameWithoutExtension(path));
}
