using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Effects;

/// <summary>The effect layers that are not notes of an instrument.</summary>
public static class Layers
{
    static readonly Wavetable Buzz = new(Enumerable.Range(1, 40).Select(k => 1.0 / k).ToArray());
    static readonly Wavetable Soft = new(1, 0.3, 0.15, 0.08);

    /// <summary>Band-passed noise whose centre glides, rising in over <paramref name="attack"/> and then falling away.</summary>
    public static float[] Noise(Rng rng, double seconds, double fromHz, double toHz, double q, double attack)
    {
        int total = Dsp.Frames(seconds), rise = Math.Max(1, Dsp.Frames(attack));
        var output = new float[total];
        var filter = Biquad.BandPass(fromHz, q);
        for (int t = 0; t < total; t++)
        {
            // Retuning every 64 samples is smooth to the ear and keeps the filter cheap.
            if (t % 64 == 0) filter = Retune(filter, Glide(fromHz, toHz, (double)t / total), q);
            double env = t < rise ? Shape.Ramp(t, rise) : Math.Pow(1 - (double)(t - rise) / (total - rise + 1), 1.5);
            output[t] = (float)(filter.Process(rng.Signed()) * env * 2);
        }
        return output;
    }

    static Biquad Retune(Biquad old, double hz, double q)
    {
        var next = Biquad.BandPass(hz, q);
        next.CopyStateFrom(old);
        return next;
    }

    static double Glide(double from, double to, double x) => from * Math.Pow(to / from, x);

    /// <summary>A few milliseconds of bright noise: the strike, snap or press that starts a sound.</summary>
    public static float[] Click(Rng rng, double hz)
    {
        int total = Dsp.Frames(0.006);
        var output = new float[total];
        var filter = Biquad.HighPass(hz);
        for (int t = 0; t < total; t++) output[t] = filter.Process(rng.Signed()) * (1 - (float)t / total);
        return output;
    }

    /// <summary>A tone gliding from one pitch to another; <paramref name="harmonics"/> 0 is pure, 1 is reedy.</summary>
    public static float[] Sweep(double seconds, double fromHz, double toHz, double harmonics)
    {
        int total = Dsp.Frames(seconds), edge = Dsp.Frames(Math.Min(0.02, seconds / 4));
        var output = new float[total];
        double phase = 0;
        for (int t = 0; t < total; t++)
        {
            double x = (double)t / total;
            phase += Glide(fromHz, toHz, x) / Dsp.Rate;
            double tone = Wavetable.Sine.At(phase) * (1 - harmonics) + Soft.At(phase) * harmonics;
            output[t] = (float)(tone * Shape.Ramp(t, edge) * Shape.Ramp(total - 1 - t, edge * 4) * (1 - 0.5 * x));
        }
        return output;
    }

    /// <summary>
    /// A stone throat: a buzzing low voice whose pitch wanders, beaten by a fast flutter (the roughness), with
    /// breath through two vowel-like bands, all darkened so it rumbles rather than whines.
    /// </summary>
    public static float[] Roar(Rng rng, double seconds, double fromHz, double toHz, double roughness)
    {
        int total = Dsp.Frames(seconds), attack = Dsp.Frames(0.07), release = Dsp.Frames(Math.Min(0.5, seconds / 2));
        var output = new float[total];
        var low = Biquad.LowPass(1400, 0.8);
        var formant1 = Biquad.BandPass(320, 2.5);
        var formant2 = Biquad.BandPass(780, 3);
        double phase = 0, flutter = 0, wander = 0;
        for (int t = 0; t < total; t++)
        {
            double x = (double)t / total;
            wander += (rng.Signed() * 0.02 - wander * 0.001);
            double hz = Glide(fromHz, toHz, x) * (1 + 0.03 * Math.Tanh(wander));
            phase += hz / Dsp.Rate;
            flutter += (hz * 0.5 + 23) / Dsp.Rate;
            double rough = 1 - roughness * 0.5 * (1 + Math.Sin(2 * Math.PI * flutter));
            double voice = Buzz.At(phase) * rough;
            double breath = rng.Signed();
            double mix = voice * 0.8 + (formant1.Process((float)breath) + formant2.Process((float)breath) * 0.6) * roughness * 1.8;
            double env = Shape.Ramp(t, attack) * Shape.Ramp(total - 1 - t, release);
            output[t] = low.Process((float)(Math.Tanh(mix * 1.5) * env));
        }
        return output;
    }
}
