/*
 * Mixes sounds into two equal-length arrays that are allocated once and changed in place. Both Add
 * overloads accumulate and drop whatever falls outside the buffer, while Slice copies a range into
 * a new one.
 */
namespace Morvelan.Assets.Sound.Synth;

/// <summary>Two channels of samples at the synthesiser's rate; the place where notes are mixed.</summary>
public sealed class StereoBuffer(int frames)
{
    public float[] Left { get; } = new float[frames];
    public float[] Right { get; } = new float[frames];
    public int Frames => Left.Length;
    public double Seconds => (double)Frames / Dsp.Rate;

    /// <summary>Adds a mono sound at <paramref name="at"/> with an equal-power pan (-1 left, 1 right).</summary>
    public void Add(ReadOnlySpan<float> mono, int at, double gain, double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        // The root of two makes a centred sound keep its gain on both sides; hard left gives 1.414
        // and 0.
        float gl = (float)(gain * Math.Cos(angle) * Math.Sqrt(2)), gr = (float)(gain * Math.Sin(angle) * Math.Sqrt(2));
        // With at = -100 the first 100 samples are skipped; a sound that overruns the end is cut
        // there.
        int start = Math.Max(0, -at), end = Math.Min(mono.Length, Frames - at);
        for (int i = start; i < end; i++)
        {
            Left[at + i] += mono[i] * gl;
            Right[at + i] += mono[i] * gr;
        }
    }

    public void Add(StereoBuffer other, int at, double gain)
    {
        int end = Math.Min(other.Frames, Frames - at);
        for (int i = Math.Max(0, -at); i < end; i++)
        {
            Left[at + i] += (float)(other.Left[i] * gain);
            Right[at + i] += (float)(other.Right[i] * gain);
        }
    }

    public void Scale(double gain)
    {
        for (int i = 0; i < Frames; i++)
        {
            Left[i] *= (float)gain;
            Right[i] *= (float)gain;
        }
    }

    public StereoBuffer Slice(int start, int frames)
    {
        var part = new StereoBuffer(frames);
        // Frames past the end stay silent, but start must lie within 0 to Frames or the copy
        // throws.
        Array.Copy(Left, start, part.Left, 0, Math.Min(frames, Frames - start));
        Array.Copy(Right, start, part.Right, 0, Math.Min(frames, Frames - start));
        return part;
    }
}
