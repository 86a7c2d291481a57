/*
 * Serves a clip from one sample array that its readers share; each reader keeps only its own frame
 * position, so several can play at once.
 */
namespace Morvelan.Engine.Audio;

/// <summary>A clip held in memory as interleaved stereo.</summary>
internal sealed class PcmClip(string name, float[] samples) : AudioClip(name, samples.Length / AudioFormat.Channels)
{
    internal override IClipReader OpenReader() => new Reader(samples);

    sealed class Reader(float[] samples) : IClipReader
    {
        long frame;

        public long Position
        {
            get => frame;
            set => frame = Math.Clamp(value, 0, samples.Length / AudioFormat.Channels);
        }

        public int Read(Span<float> stereo)
        {
            int start = (int)(frame * AudioFormat.Channels);
            // Clearing the low bit keeps whole stereo frames: room for 7 floats takes 6, and at
            // the clip's end the count is 0.
            int count = Math.Min(stereo.Length, samples.Length - start) & ~1;
            samples.AsSpan(start, count).CopyTo(stereo);
            frame += count / AudioFormat.Channels;
            return count / AudioFormat.Channels;
        }

        public void Dispose() { }
    }
}
