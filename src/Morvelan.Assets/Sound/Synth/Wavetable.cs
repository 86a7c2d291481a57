namespace Morvelan.Assets.Sound.Synth;

/// <summary>One cycle of a band-limited waveform built from harmonic amplitudes, read with linear interpolation.</summary>
public sealed class Wavetable
{
    const int Size = 2048;
    readonly float[] table = new float[Size + 1];

    public Wavetable(params double[] harmonics)
    {
        double peak = 0;
        for (int i = 0; i < Size; i++)
        {
            double v = 0;
            for (int h = 0; h < harmonics.Length; h++) v += harmonics[h] * Math.Sin(2 * Math.PI * (h + 1) * i / Size);
            table[i] = (float)v;
            peak = Math.Max(peak, Math.Abs(v));
        }
        for (int i = 0; i < Size; i++) table[i] /= (float)peak;
        table[Size] = table[0];
    }

    public static readonly Wavetable Sine = new(1);

    /// <summary>The value at <paramref name="phase"/>, in cycles (any real number).</summary>
    public float At(double phase)
    {
        double p = (phase - Math.Floor(phase)) * Size;
        int i = (int)p;
        float frac = (float)(p - i);
        return table[i] + (table[i + 1] - table[i]) * frac;
    }
}
