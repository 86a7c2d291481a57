namespace Morvelan.Engine.Audio;

/// <summary>Uniform random orders, for play lists that shuffle.</summary>
public static class Permutation
{
    /// <summary>
    /// Shuffles <paramref name="items"/> in place by Fisher-Yates: every order equally likely, provided
    /// <paramref name="below"/>(n) returns an integer drawn uniformly from 0 to n - 1.
    /// </summary>
    public static void Shuffle<T>(IList<T> items, Func<int, int> below)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = below(i + 1);
            if ((uint)j > (uint)i) throw new ArgumentOutOfRangeException(nameof(below), j, $"drew {j}, outside 0 to {i}");
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>The numbers <paramref name="first"/> to <paramref name="first"/> + count - 1 in a uniformly random order.</summary>
    public static int[] Draw(int count, Func<int, int> below, int first = 1)
    {
        var order = Enumerable.Range(first, count).ToArray();
        Shuffle(order, below);
        return order;
    }
}
