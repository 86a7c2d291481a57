using System.Numerics;
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Tests.Audio;

/// <summary>What an ear notices first in a sound, measured: how long it rings and how high it sits.</summary>
static class Listening
{
    const int Window = 4096;

    static float[] Mono(StereoBuffer b) => Enumerable.Range(0, b.Frames).Select(i => (b.Left[i] + b.Right[i]) / 2).ToArray();

    /// <summary>Seconds from the start until the level in 10 ms windows last stands within 40 dB of its loudest.</summary>
    public static double RingSeconds(StereoBuffer b)
    {
        var mono = Mono(b);
        int hop = Dsp.Frames(0.01);
        var levels = Enumerable.Range(0, mono.Length / hop)
            .Select(w => Math.Sqrt(mono.Skip(w * hop).Take(hop).Average(x => (double)x * x))).ToArray();
        double loudest = levels.Max();
        int last = Array.FindLastIndex(levels, l => l > loudest / 100);
        return (last + 1) * 0.01;
    }

    /// <summary>
    /// The power-weighted mean frequency (the spectral centroid) of a stretch, in Hz, from a Hann-windowed
    /// transform of each 4096-sample window in it.
    /// </summary>
    public static double PitchHz(StereoBuffer b, double fromSeconds, double toSeconds)
    {
        var mono = Mono(b);
        int from = Dsp.Frames(fromSeconds), to = Math.Min(mono.Length, Dsp.Frames(toSeconds));
        double weighted = 0, total = 0;
        for (int at = from; at + Window <= Math.Max(to, from + Window) && at + Window <= mono.Length; at += Window / 2)
        {
            var bins = new Complex[Window];
            for (int i = 0; i < Window; i++) bins[i] = mono[at + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window));
            Fft(bins);
            for (int k = 1; k < Window / 2; k++)
            {
                double power = bins[k].Magnitude * bins[k].Magnitude;
                weighted += power * k * Dsp.Rate / Window;
                total += power;
            }
        }
        return weighted / Math.Max(total, 1e-30);
    }

    static void Fft(Complex[] x)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex wk = 1;
                for (int k = 0; k < len / 2; k++, wk *= w)
                {
                    var u = x[i + k];
                    var v = x[i + k + len / 2] * wk;
                    x[i + k] = u + v;
                    x[i + k + len / 2] = u - v;
                }
            }
        }
    }
}
