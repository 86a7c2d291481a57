namespace Morvelan.Assets.Art;

/// <summary>
/// The one source of randomness for a picture. Seeded from the picture's name with a fixed hash (not
/// <see cref="string.GetHashCode()"/>, which changes per process), so every build paints the same pixels.
/// </summary>
public sealed class Chance(int seed)
{
#pragma warning disable RS0030 // The asset builder runs outside any game: a fixed seed per picture keeps builds the same.
    readonly Random random = new(seed);
#pragma warning restore RS0030

    public static Chance For(string name)
    {
        uint hash = 2166136261;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619;
        return new Chance((int)(hash & 0x7fffffff));
    }

    /// <summary>A float from a to b.</summary>
    public float Range(float a, float b) => a + (b - a) * random.NextSingle();

    /// <summary>An integer from 0 up to, not including, n.</summary>
    public int Below(int n) => random.Next(n);

    public bool OneIn(int n) => random.Next(n) == 0;

    /// <summary>Symmetric jitter around zero.</summary>
    public float Jitter(float amount) => Range(-amount, amount);
}
