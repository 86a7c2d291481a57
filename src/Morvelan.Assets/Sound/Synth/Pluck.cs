namespace Morvelan.Assets.Sound.Synth;

/// <summary>
/// A plucked string: a noise burst circulating in a tuned delay line whose loop filter takes the highs away
/// first. An all-pass stage supplies the fractional part of the period, so high notes stay in tune.
/// </summary>
public sealed class Pluck(double decaySeconds = 2.5, double brightness = 0.5, double release = 0.12) : IInstrument
{
    public float[] Render(double hz, double hold, double velocity, Rng rng)
    {
        double period = Dsp.Rate / hz;
        int n = Math.Max(2, (int)Math.Floor(period - 0.5));
        double frac = period - 0.5 - n;
        double ap = (1 - frac) / (1 + frac);
        // Higher strings ring shorter, as they do on a real instrument.
        double t60 = decaySeconds * Math.Clamp(Math.Pow(220 / hz, 0.5), 0.35, 2.0);
        double loop = Math.Pow(10, -3.0 / (t60 * hz));

        var line = new float[n];
        double tone = Math.Clamp(0.15 + 0.7 * brightness * (0.5 + 0.5 * velocity), 0.05, 0.95);
        double lp = 0;
        for (int i = 0; i < n; i++)
        {
            lp += tone * (rng.Signed() - lp);
            line[i] = (float)lp;
        }
        // Removing the burst's mean keeps the string from carrying a slow offset.
        float mean = line.Average();
        for (int i = 0; i < n; i++) line[i] -= mean;

        int relFrames = Dsp.Frames(release);
        int total = Dsp.Frames(Math.Min(hold, t60)) + relFrames;
        var output = new float[total];
        int holdFrames = total - relFrames;
        double last = 0, apIn = 0, apOut = 0;
        int idx = 0;
        for (int t = 0; t < total; t++)
        {
            double cur = line[idx];
            double filtered = loop * 0.5 * (cur + last);
            last = cur;
            double y = ap * filtered + apIn - ap * apOut;
            apIn = filtered;
            apOut = y;
            line[idx] = (float)y;
            idx = idx + 1 == n ? 0 : idx + 1;
            output[t] = (float)(cur * velocity);
        }
        for (int i = holdFrames; i < total; i++) output[i] *= 1 - Shape.Ramp(i - holdFrames, relFrames);
        Shape.FadeEnds(output, 24, 48);
        return output;
    }
}
