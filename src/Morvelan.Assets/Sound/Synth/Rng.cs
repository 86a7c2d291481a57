namespace Morvelan.Assets.Sound.Synth;

/// <summary>A small seeded generator (SplitMix64), so every render of the score is identical.</summary>
public sealed class Rng(ulong seed)
{
    ulong state = seed;

    public static Rng For(string name, int salt = 0)
    {
        // FNV-1a over the name: string.GetHashCode is randomised per process.
        ulong h = 1469598103934665603UL;
        foreach (var c in name) h = (h ^ c) * 1099511628211UL;
        return new Rng(h ^ (ulong)salt * 0x9E3779B97F4A7C15UL);
    }

    public ulong NextBits()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Signed() => (float)(Next() * 2 - 1);

    public double Range(double lo, double hi) => lo + (hi - lo) * Next();

    public int Below(int n) => (int)(Next() * n);
}
