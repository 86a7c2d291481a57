using Morvelan.Engine.Audio;

namespace Morvelan.Tests.Audio;

public class PermutationTests
{
    [Fact]
    public void EachPositionDrawsFromTheEntriesNotYetPlaced()
    {
        var bounds = new List<int>();
        var order = Permutation.Draw(10, n => { bounds.Add(n); return n - 1; });
        Assert.Equal([10, 9, 8, 7, 6, 5, 4, 3, 2], bounds);
        // Always drawing the last entry swaps nothing.
        Assert.Equal(Enumerable.Range(1, 10), order);
    }

    [Fact]
    public void EveryOrderIsEquallyLikely()
    {
        // A seeded source keeps this exact; the usual mistake (drawing from all n at every step) gives orders
        // of three at 4/27 and 5/27, far outside these bounds.
        var random = new Random(1234);
        var counts = new Dictionary<string, int>();
        const int draws = 60000;
        for (int i = 0; i < draws; i++)
        {
            var key = string.Join(",", Permutation.Draw(3, random.Next));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, draws / 6 * 0.96, draws / 6 * 1.04));
    }

    [Fact]
    public void ASourceThatDrawsOutOfRangeIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Permutation.Draw(4, n => n));
}
