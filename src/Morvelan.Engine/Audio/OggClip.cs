using NVorbis;

namespace Morvelan.Engine.Audio;

/// <summary>An Ogg Vorbis clip decoded while it plays, a block at a time.</summary>
internal sealed class OggClip : AudioClip
{
    readonly Func<Stream> open;

    public OggClip(string name, Func<Stream> open) : base(name, Probe(open, name)) => this.open = open;

    static long Probe(Func<Stream> open, string name)
    {
        using var reader = new VorbisReader(open(), closeOnDispose: true);
        Check(reader, name);
        return reader.TotalSamples;
    }

    static void Check(VorbisReader reader, string name)
    {
        if (reader.SampleRate != AudioFormat.SampleRate || reader.Channels is < 1 or > 2)
            throw new InvalidDataException(
                $"{name}: {reader.Channels} channels at {reader.SampleRate} Hz; music must be mono or stereo at {AudioFormat.SampleRate} Hz");
    }

    internal override IClipReader OpenReader() => new Reader(new VorbisReader(open(), closeOnDispose: true));

    sealed class Reader(VorbisReader vorbis) : IClipReader
    {
        // Mono streams are decoded here and then spread to both sides; made once, not per block.
        readonly float[] mono = vorbis.Channels == 1 ? new float[4096] : [];

        public long Position
        {
            get => vorbis.SamplePosition;
            set => vorbis.SamplePosition = Math.Clamp(value, 0, vorbis.TotalSamples);
        }

        public int Read(Span<float> stereo)
        {
            if (vorbis.Channels == 2) return vorbis.ReadSamples(stereo) / 2;
            int frames = 0;
            while (frames < stereo.Length / 2)
            {
                int got = vorbis.ReadSamples(mono.AsSpan(0, Math.Min(mono.Length, stereo.Length / 2 - frames)));
                if (got == 0) break;
                for (int i = 0; i < got; i++) stereo[2 * (frames + i)] = stereo[2 * (frames + i) + 1] = mono[i];
                frames += got;
            }
            return frames;
        }

        public void Dispose() => vorbis.Dispose();
    }
}
