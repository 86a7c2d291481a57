namespace Morvelan.Assets.Sound.Synth;

/// <summary>
/// A struck drum in three layers: a bright click, a membrane tone whose pitch falls as the skin settles,
/// and a burst of filtered noise for the shell.
/// </summary>
public sealed class Drum(double pitchHz, double decay, double bend, double noiseHz, double noiseMix, double noiseDecay) : IInstrument
{
    /// <summary>The large barrel drum: low, long, with a deep thump.</summary>
    public static readonly Drum Large = new(62, 0.55, 0.9, 260, 0.35, 0.06);

    /// <summary>The small tight drum: high, short and dry.</summary>
    public static readonly Drum Small = new(330, 0.13, 0.4, 1800, 0.45, 0.035);

    /// <summary>A hit on the drum's wooden rim.</summary>
    public static readonly Drum Rim = new(920, 0.035, 0.1, 3200, 0.6, 0.015);

    /// <summary>Plays the drum; <paramref name="hz"/> retunes it relative to its natural pitch (0 keeps it).</summary>
    public float[] Render(double hz, double hold, double velocity, Rng rng)
    {
        double f0 = hz > 0 ? hz : pitchHz * rng.Range(0.98, 1.02);
        int total = Dsp.Frames(decay * 2.2 + 0.02);
        var output = new float[total];
        var shell = Biquad.BandPass(noiseHz, 0.9);
        var click = Biquad.HighPass(2500);
        double phase = 0;
        // Harder strokes sound brighter: more click and more pitch bend.
        double bright = 0.5 + 0.5 * velocity;
        // Each exponential decay runs as a factor applied once per sample.
        double body = 1, bodyK = Math.Exp(-6.9 / decay / Dsp.Rate);
        double sag = bend * bright, sagK = Math.Exp(-1 / (0.025 * Dsp.Rate));
        double skin = noiseMix * 2.5, skinK = Math.Exp(-1 / (noiseDecay * Dsp.Rate));
        double tick = 0.5 * bright, tickK = Math.Exp(-1 / (0.003 * Dsp.Rate));
        for (int t = 0; t < total; t++)
        {
            phase += f0 * (1 + sag) / Dsp.Rate;
            float n = rng.Signed();
            output[t] = (float)(velocity * (Wavetable.Sine.At(phase) * body + shell.Process(n) * skin + click.Process(n) * tick));
            body *= bodyK; sag *= sagK; skin *= skinK; tick *= tickK;
        }
        Shape.FadeEnds(output, 8, 64);
        return output;
    }
}
