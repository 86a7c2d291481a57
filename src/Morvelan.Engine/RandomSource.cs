namespace Morvelan.Engine;

/// <summary>The one random source of a game, seedable so tests replay the same fight.</summary>
public sealed class RandomSource(int seed)
{
#pragma warning disable RS0030 // The one place the game's random numbers come from.
    Random random = new(seed);

    public void Reseed(int seed) => random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>An identifier no other install shares: drawn from the system's strong source, never from the seed.</summary>
    public static string NewIdentifier() => Guid.NewGuid().ToString("N");

    /// <summary>An integer from the first end towards the second, the second excluded; the ends may come in
    /// either order, so (-140, -160) gives -140 to -159.</summary>
    public int Range(int from, int to) => to == from ? from : to > from ? random.Next(from, to) : from - random.Next(0, from - to);

    /// <summary>A float in [min, max], both bounds included.</summary>
    public float Range(float min, float max) => (float)(min + (max - min) * (random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1)));

    public float Value => Range(0f, 1f);

    /// <summary>A double in [0, 1), as the runtime draws it: for patterns made from a fixed seed.</summary>
    public double NextDouble() => random.NextDouble();

    /// <summary>An integer in [0, max), as the runtime draws it: for patterns made from a fixed seed.</summary>
    public int Next(int max) => random.Next(max);

    /// <summary>A uniform permutation of 0..count-1 (Fisher-Yates).</summary>
    public int[] Permutation(int count)
    {
        var order = Enumerable.Range(0, count).ToArray();
        for (int i = count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }
}

public static class Rand
{
    static RandomSource S => GameContext.Current.Random;
    public static int Range(int min, int max) => S.Range(min, max);
    public static float Range(float min, float max) => S.Range(min, max);
    public static float value => S.Value;
}
