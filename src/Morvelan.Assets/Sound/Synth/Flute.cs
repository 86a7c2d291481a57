namespace Morvelan.Assets.Sound.Synth;

/// <summary>
/// A breathy bamboo flute: a soft harmonic tone that scoops up into pitch, vibrato that grows as the note is
/// held, and band-passed breath noise that is loudest at the attack.
/// </summary>
public sealed class Flute(double breath = 0.12) : IInstrument
{
    static readonly Wavetable Tone = new(1, 0.32, 0.12, 0.05, 0.02);

    public float[] Render(double hz, double hold, double velocity, Rng rng)
    {
        int attack = Dsp.Frames(0.06), release = Dsp.Frames(0.14);
        int holdFrames = Math.Max(Dsp.Frames(hold), attack);
        int total = holdFrames + release;
        var output = new float[total];
        var noiseBand = Biquad.BandPass(Math.Min(hz * 2.5, 6000), 1.2);
        var noiseLow = Biquad.LowPass(7000);
        double phase = rng.Next(), vibPhase = rng.Next();
        double vibRate = rng.Range(4.6, 5.6);
        for (int t = 0; t < total; t++)
        {
            double sec = (double)t / Dsp.Rate;
            double scoop = -0.03 * Math.Exp(-sec / 0.05);
            double vib = 0.006 * Math.Clamp((sec - 0.25) / 0.5, 0, 1) * Math.Sin(2 * Math.PI * vibPhase);
            vibPhase += vibRate / Dsp.Rate;
            phase += hz * (1 + scoop + vib) / Dsp.Rate;
            float env = Shape.Ramp(t, attack);
            if (t >= holdFrames) env *= 1 - Shape.Ramp(t - holdFrames, release);
            double swell = 0.9 + 0.1 * Math.Sin(Math.PI * Math.Min(1, (double)t / holdFrames));
            double chiff = 1 + 2.5 * Math.Exp(-sec / 0.04);
            float noise = noiseLow.Process(noiseBand.Process(rng.Signed()));
            output[t] = (float)(env * velocity * (Tone.At(phase) * swell + breath * chiff * noise * 3));
        }
        return output;
    }
}
