using Morvelan.Assets.Pictures;
using Morvelan.Catalogue;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;

namespace Morvelan.Tests.Catalogue;

/// <summary>Every catalogue entry, in both languages and both shapes, opens cleanly and reads well.</summary>
public class CatalogueTests
{
    public static TheoryData<string, Language, ScreenShape> Cases()
    {
        var data = new TheoryData<string, Language, ScreenShape>();
        foreach (var entry in Morvelan.Catalogue.Catalogue.Entries)
            foreach (var (lang, shape) in Shots.Variants()) data.Add(entry.Name, lang, shape);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void OpensWithNothingMissingAndNoTextOverflowing(string name, Language language, ScreenShape shape)
    {
        using var host = TestGame.Open(name, language, shape);
        Assert.Empty(host.Game.Resources.Missing);
        var texts = host.Game.Scenes.AllObjects().Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.Components.OfType<Text>()).Where(t => t.Enabled && t.Value.Length > 0).ToList();
        Assert.All(texts, t => Assert.True(t.MissingGlyphs.Length == 0, $"{t.GameObject.Name}: no glyph for \"{t.MissingGlyphs}\""));
        Assert.All(texts, t => Assert.False(t.Overflowing, $"{t.GameObject.Name}: \"{t.Value}\" overflows its box"));
        if (language == Language.English)
            Assert.All(texts, t => Assert.DoesNotContain(t.Value, c => c is >= '\u3040' and <= '\u30ff' or >= '\u4e00' and <= '\u9fff'));
    }

    /// <summary>
    /// Lettering painted into a picture (a title on its brushed banner, a grade, a cry) is text the screens above
    /// cannot see; the picture build notes every run that reaches past its banner or its picture.
    /// </summary>
    [Fact]
    public void NoLetteringPaintedIntoAPictureReachesPastItsBannerOrItsPicture()
    {
        var file = Path.Combine(TestGame.Assets, PictureSection.LetteringOverflowsFile);
        Assert.True(File.Exists(file), $"{file} is missing: build the pictures again");
        Assert.Empty(File.ReadAllLines(file));
    }
}
