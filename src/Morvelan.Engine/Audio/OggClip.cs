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

    internal override IClipReader OpenReader() => new Reader(open);

    /// <summary>The whole clip as interleaved stereo.</summary>
    internal float[] DecodeAll()
    {
        var samples = new float[Frames * AudioFormat.Channels];
        using var reader = OpenReader();
        int at = 0;
        while (at < samples.Length)
        {
            int got = reader.Read(samples.AsSpan(at));
            if (got == 0) break;
            at += got * AudioFormat.Channels;
        }
        return at == samples.Length ? samples : samples[..at];
    }

    sealed class Reader(Func<Stream> open) : IClipReader
    {
        /// <summary>How far before a seek target a fallback seek lands, at first; doubled while it still fails.</summary>
        const int FallbackFrames = AudioFormat.SampleRate / 2;

        VorbisReader vorbis = new(open(), closeOnDispose: true);

        // Mono streams are decoded here and then spread to both sides; made once, not per block.
        float[] mono = [];

        public long Position
        {
            get => vorbis.SamplePosition;
            set => Seek(Math.Clamp(value, 0, vorbis.TotalSamples));
        }

        /// <summary>
        /// Seeks by the stream's page positions. Near the end of a stream whose last page is trimmed to the music's
        /// exact length the decoder's own seek can refuse the page positions; then it lands on an earlier page it
        /// accepts and decodes forward to the frame asked for.
        /// </summary>
        void Seek(long frame)
        {
            try
            {
                vorbis.SamplePosition = frame;
                return;
            }
            catch (InvalidDataException) { }
            for (long back = FallbackFrames; ; back *= 2)
            {
                vorbis.Dispose();
                vorbis = new VorbisReader(open(), closeOnDispose: true);
                long landing = Math.Max(0, frame - back);
                try
                {
                    if (landing > 0) vorbis.SamplePosition = landing;
                }
                catch (InvalidDataException) when (landing > 0)
                {
                    continue;
                }
                Skip(frame - vorbis.SamplePosition);
                return;
            }
        }

        void Skip(long frames)
        {
            var scratch = new float[4096];
            while (frames > 0)
            {
                int got = Read(scratch.AsSpan(0, (int)Math.Min(scratch.Length, frames * 2)));
                if (got == 0) return;
                frames -= got;
            }
        }

        public int Read(Span<float> stereo)
        {
            if (vorbis.Channels == 2) return vorbis.ReadSamples(stereo) / 2;
            if (mono.Length == 0) mono = new float[4096];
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
