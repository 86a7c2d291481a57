/*
 * Renders a note by summing three slightly detuned wavetable readers, shaping the sum with an
 * envelope and a slow tremolo, then low-passing each sample. Phases and filter state are made anew
 * per call, so notes share only the tables.
 */
namespace Morvelan.Assets.Sound.Synth;

/// <summary>A soft pad: three gently detuned voices of a mellow tone, a slow swell and a darkening filter.</summary>
public sealed class Pad(double attack = 0.8, double release = 1.2, double cutoff = 1600) : IInstrument
{
    static readonly Wavetable Tone = new(1, 0.45, 0.25, 0.14, 0.08, 0.05, 0.03, 0.02);
    static readonly double[] Detune = [-0.0042, 0, 0.0042];

    public float[] Render(double hz, double hold, double velocity, Rng rng)
    {
        int atk = Dsp.Frames(attack), rel = Dsp.Frames(release);
        // A hold shorter than the attack is stretched to it, so the release starts from full
        // level: hold 0.2 s with the defaults gives 0.8 + 1.2 = 2 s.
        int holdFrames = Math.Max(Dsp.Frames(hold), atk);
        int total = holdFrames + rel;
        var output = new float[total];
        var filter = Biquad.LowPass(cutoff, 0.6);
        Span<double> phase = stackalloc double[Detune.Length];
        for (int v = 0; v < phase.Length; v++) phase[v] = rng.Next();
        double lfo = rng.Next();
        for (int t = 0; t < total; t++)
        {
            double sum = 0;
            for (int v = 0; v < phase.Length; v++)
            {
                phase[v] += hz * (1 + Detune[v]) / Dsp.Rate;
                sum += Tone.At(phase[v]);
            }
            lfo += 0.23 / Dsp.Rate;
            float env = Shape.Ramp(t, atk);
            if (t >= holdFrames) env *= 1 - Shape.Ramp(t - holdFrames, rel);
            // Swings between 0.7 and 1, so it never raises the level.
            double breathe = 0.85 + 0.15 * Math.Sin(2 * Math.PI * lfo);
            output[t] = filter.Process((float)(sum / 3 * env * breathe * velocity));
        }
        return output;
    }
}
