using Morvelan.Engine;

namespace Morvelan.Tests.Audio;

/// <summary>The order of the normal music cycle comes from the game's random source.</summary>
public class ShuffleTests
{
    [Fact]
    public void EveryOrderIsEquallyLikely()
    {
        // Seeded, so exact from run to run. The usual mistake (drawing from all n at every step) gives
        // orders of three at 4/27 and 5/27, far outside these bounds; so does a sort by colliding keys.
        var random = new RandomSource(1234);
        var counts = new Dictionary<string, int>();
        const int draws = 60000;
        for (int i = 0; i < draws; i++)
        {
            var key = string.Join(",", random.Permutation(3));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, draws / 6 * 0.96, draws / 6 * 1.04));
    }
}
