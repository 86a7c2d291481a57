namespace Morvelan.Assets.Sound.Synth;

/// <summary>Level measurement and the last steps before a sound is written: loudness, limiting and end fades.</summary>
public static class Mastering
{
    /// <summary>Every piece and effect starts and ends with this fade, so no file clicks when it starts or stops.</summary>
    public const double EdgeFadeSeconds = 0.010;

    /// <summary>
    /// The level while the sound is sounding: the mean power of the 100 ms windows within 40 dB of the
    /// loudest, so the silences of a sparse part do not count against it.
    /// </summary>
    public static double ActiveRms(StereoBuffer b)
    {
        int window = Dsp.Frames(0.1);
        var power = new List<double>();
        for (int at = 0; at < b.Frames; at += window)
        {
            double sum = 0;
            int end = Math.Min(b.Frames, at + window);
            for (int i = at; i < end; i++) sum += b.Left[i] * b.Left[i] + b.Right[i] * b.Right[i];
            power.Add(sum / (2 * (end - at)));
        }
        double loudest = power.Count == 0 ? 0 : power.Max();
        var active = power.Where(p => p > loudest * 1e-4).ToList();
        return active.Count == 0 ? 0 : Math.Sqrt(active.Average());
    }

    public static double Peak(StereoBuffer b)
    {
        double peak = 0;
        for (int i = 0; i < b.Frames; i++) peak = Math.Max(peak, Math.Max(Math.Abs(b.Left[i]), Math.Abs(b.Right[i])));
        return peak;
    }

    /// <summary>
    /// The loudness a listener hears, in LUFS: both channels weighted as the head hears them (a lift of the
    /// treble, a cut of the deep bass), measured in 400 ms blocks that overlap by three quarters. Gated, as a
    /// meter reads it, blocks below -70 and then those more than 10 below the mean of the rest are left out, so
    /// pauses do not count; ungated, every block counts.
    /// </summary>
    public static double IntegratedLoudness(StereoBuffer b, bool gated = true)
    {
        var left = Weighted(b.Left);
        var right = Weighted(b.Right);
        int block = Dsp.Frames(0.4), hop = block / 4;
        var blocks = new List<double>();
        for (int at = 0; at + block <= b.Frames; at += hop)
        {
            double sum = 0;
            for (int i = at; i < at + block; i++) sum += left[i] * left[i] + right[i] * right[i];
            blocks.Add(sum / block);
        }
        static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-30));
        if (!gated) return Lufs(blocks.Count == 0 ? 0 : blocks.Average());
        var audible = blocks.Where(p => Lufs(p) > -70).ToList();
        if (audible.Count == 0) return -70;
        double gate = Lufs(audible.Average()) - 10;
        var counted = audible.Where(p => Lufs(p) > gate).ToList();
        return Lufs(counted.Average());
    }

    /// <summary>The broadcast loudness weighting at 48 kHz: its published treble shelf and bass cut.</summary>
    static float[] Weighted(float[] samples)
    {
        var shelf = Biquad.Of(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
        var low = Biquad.Of(1, -2, 1, -1.99004745483398, 0.99007225036621);
        var output = (float[])samples.Clone();
        shelf.Process(output);
        low.Process(output);
        return output;
    }

    /// <summary>
    /// Brings the buffer to <paramref name="lufs"/>, ungated, and keeps every sample under
    /// <paramref name="ceilingDb"/>. Ungated, a piece's quiet bars count: a sparse piece is not pushed up until
    /// its busy bars stand out over the rest of the cycle, and the pieces' plain levels stay close too.
    /// </summary>
    public static void Loudness(StereoBuffer b, double lufs, double ceilingDb)
    {
        // Limiting lowers the level a little, so measure again and correct; three rounds land within 0.1 dB.
        for (int round = 0; round < 3; round++)
        {
            b.Scale(Dsp.DbToGain(lufs - IntegratedLoudness(b, gated: false)));
            Limit(b, Dsp.DbToGain(ceilingDb));
        }
    }

    /// <summary>Scales the buffer so its highest sample sits at <paramref name="peakDb"/>.</summary>
    public static void PeakTo(StereoBuffer b, double peakDb) => b.Scale(Dsp.DbToGain(peakDb) / Math.Max(Peak(b), 1e-9));

    /// <summary>
    /// A look-ahead limiter: the gain falls linearly in the 3 ms before a peak, so it is already down when the
    /// peak arrives, and recovers over 120 ms afterwards.
    /// </summary>
    public static void Limit(StereoBuffer b, double ceiling)
    {
        var gain = new float[b.Frames];
        for (int i = 0; i < b.Frames; i++)
        {
            double level = Math.Max(Math.Abs(b.Left[i]), Math.Abs(b.Right[i]));
            gain[i] = level > ceiling ? (float)(ceiling / level) : 1f;
        }
        float attack = 1f / Dsp.Frames(0.003), recover = 1f / Dsp.Frames(0.12);
        for (int i = b.Frames - 2; i >= 0; i--) gain[i] = Math.Min(gain[i], gain[i + 1] + attack);
        for (int i = 1; i < b.Frames; i++) gain[i] = Math.Min(gain[i], gain[i - 1] + recover);
        for (int i = 0; i < b.Frames; i++)
        {
            b.Left[i] *= gain[i];
            b.Right[i] *= gain[i];
        }
    }

    public static void FadeEnds(StereoBuffer b, double fadeInSeconds = EdgeFadeSeconds, double fadeOutSeconds = EdgeFadeSeconds)
    {
        int fadeIn = Dsp.Frames(fadeInSeconds), fadeOut = Dsp.Frames(fadeOutSeconds);
        Shape.FadeEnds(b.Left, fadeIn, fadeOut);
        Shape.FadeEnds(b.Right, fadeIn, fadeOut);
    }

    /// <summary>Removes a constant offset, which would otherwise click when the sound starts.</summary>
    public static void RemoveOffset(StereoBuffer b)
    {
        var hp = Biquad.HighPass(20);
        var hpR = Biquad.HighPass(20);
        hp.Process(b.Left);
        hpR.Process(b.Right);
    }
}
