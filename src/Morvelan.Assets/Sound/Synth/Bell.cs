namespace Morvelan.Assets.Sound.Synth;

/// <summary>
/// A cast bell: inharmonic partials, each with its own decay (the high ones die first), two slightly
/// detuned copies of each for the slow beating of real metal, and a short strike.
/// </summary>
public sealed class Bell(double ring = 3.5, double brightness = 1) : IInstrument
{
    static readonly (double Ratio, double Level, double Decay)[] Partials =
    [
        (0.5, 0.35, 1.3), (1.0, 1.0, 1.0), (1.19, 0.45, 0.7), (1.56, 0.35, 0.55),
        (2.0, 0.4, 0.45), (2.51, 0.22, 0.3), (3.0, 0.15, 0.22), (4.16, 0.1, 0.14),
    ];

    public float[] Render(double hz, double hold, double velocity, Rng rng)
    {
        int total = Dsp.Frames(ring * 1.4 + 0.05);
        var output = new float[total];
        foreach (var (ratio, level, decay) in Partials)
        {
            double f = hz * ratio;
            if (f > 16000) continue;
            double amp = level * (ratio > 1.5 ? brightness * (0.6 + 0.4 * velocity) : 1);
            double beat = rng.Range(0.4, 1.6);
            double k = Dsp.DecayPerSample(ring * decay);
            // Sine by recurrence: a rotation per sample, far cheaper than a sine call and exact enough here.
            var a = new Resonator(2 * Math.PI * f / Dsp.Rate, rng.Next() * 6.283);
            var b = new Resonator(2 * Math.PI * (f + beat) / Dsp.Rate, rng.Next() * 6.283);
            double env = amp;
            for (int t = 0; t < total; t++)
            {
                output[t] += (float)(env * 0.5 * (a.Next() + b.Next()));
                env *= k;
            }
        }
        var strike = Biquad.HighPass(3000);
        int strikeFrames = Dsp.Frames(0.01);
        for (int t = 0; t < strikeFrames; t++)
            output[t] += strike.Process(rng.Signed()) * 0.6f * (1 - (float)t / strikeFrames);
        for (int t = 0; t < total; t++) output[t] *= (float)(velocity * 0.4);
        Shape.FadeEnds(output, 16, Dsp.Frames(0.05));
        return output;
    }
}
