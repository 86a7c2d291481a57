/*
 * Checks where LineBreaker splits text, with a measure that counts characters, so a width of 5
 * means five characters.
 */
using Morvelan.Engine.Typography;

namespace Morvelan.Tests.Engine;

public class LineBreakerTests
{
    // One unit per character keeps the cases readable.
    static List<string> Break(string text, float width) => LineBreaker.Break(text, width, s => s.Length);

    /// <summary>
    /// In the first case 。 would open the second line, so お moves down with it; likewise 」 may not
    /// open a line, nor 「 end one.
    /// </summary>
    [Theory]
    [InlineData("あいうえお。かきくけこ", 5, new[] { "あいうえ", "お。かきく", "けこ" })]
    [InlineData("「あいう」えおか", 4, new[] { "「あい", "う」えお", "か" })]
    [InlineData("あいう「えお」", 4, new[] { "あいう", "「えお」" })]
    [InlineData("the lamps burn on", 9, new[] { "the lamps", "burn on" })]
    [InlineData("first\nsecond", 20, new[] { "first", "second" })]
    public void BreaksWhereALineMay(string text, float width, string[] lines) => Assert.Equal(lines, Break(text, width));

    [Fact]
    public void ARunJoinedByNoBreakSpacesBreaksAtTheLastOneThatFits()
    {
        // "Drel wakes" takes 10 of the 12 units; adding "at" would make 13.
        var lines = Break("Drel\u00A0wakes\u00A0at\u00A0dawn", 12);
        Assert.Equal(["Drel\u00A0wakes", "at\u00A0dawn"], lines);
        // A hyphen early in the run must not leave most of the line empty.
        Assert.Equal(["single-byte\u00A0names", "and\u00A0digits"], Break("single-byte\u00A0names\u00A0and\u00A0digits", 18));
    }

    [Fact]
    public void AWordLongerThanTheLineIsCutRatherThanLost()
    {
        var lines = Break("abcdefghij", 4);
        // Joining the pieces must give the word back, with nothing dropped or inserted.
        Assert.Equal("abcdefghij", string.Concat(lines));
        Assert.All(lines, l => Assert.True(l.Length <= 4));
    }
}
