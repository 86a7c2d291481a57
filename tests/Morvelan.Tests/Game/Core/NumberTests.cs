/*
 * Checks two helpers for whole numbers: splitting a number into decimal digits, where zero gives
 * one digit and a negative number comes back unsplit, and drawing a random number from a range
 * whose second end is left out.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;

namespace Morvelan.Tests.Game.Core;

public class NumberTests
{
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(7, new[] { 7 })]
    [InlineData(105, new[] { 1, 0, 5 })]
    [InlineData(1000, new[] { 1, 0, 0, 0 })]
    [InlineData(9_999_999, new[] { 9, 9, 9, 9, 9, 9, 9 })]
    [InlineData(999_999_999, new[] { 9, 9, 9, 9, 9, 9, 9, 9, 9 })]
    [InlineData(int.MaxValue, new[] { 2, 1, 4, 7, 4, 8, 3, 6, 4, 7 })]
    [InlineData(-5, new[] { -5 })]   // a negative number comes back whole
    [InlineData(-120, new[] { -120 })]
    public void SplitNumGivesTheDecimalDigitsMostSignificantFirst(int num, int[] digits) =>
        Assert.Equal(digits, ZorUtility.GetSplitNum(num));

    [Theory]
    [InlineData(240, 260)]
    [InlineData(-140, -160)]
    [InlineData(-160, -140)]
    public void ARangeSpreadsOverItsEndsInEitherOrderAndNeverReachesTheSecond(int from, int to)
    {
        // A fixed seed makes the draws the same on each run.
        var random = new RandomSource(3);
        var drawn = Enumerable.Range(0, 2000).Select(_ => random.Range(from, to)).ToHashSet();
        // From 240 to 260 the draws cover the 20 values 240 to 259; from -140 to -160 they cover
        // -140 down to -159.
        Assert.Equal(Math.Abs(to - from), drawn.Count);
        Assert.All(drawn, v => Assert.InRange(v, Math.Min(from, to), Math.Max(from, to)));
        Assert.DoesNotContain(to, drawn);
        // With equal ends there is nothing to leave out, and the one value comes back.
        Assert.Equal(5, random.Range(5, 5));
    }
}
