using Morvelan.Assets.Pictures;
using Morvelan.Catalogue;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;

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
            Assert.All(texts, t => Assert.DoesNotContain(t.Value, IsJapanese));
    }

    static bool IsJapanese(char c) => c is >= '\u3040' and <= '\u30ff' or >= '\u4e00' and <= '\u9fff';

    /// <summary>Every text kept in a screen folder's texts class (one value or a list of them).</summary>
    public static TheoryData<string> GameTexts()
    {
        var data = new TheoryData<string>();
        foreach (var type in typeof(Localized).Assembly.GetTypes().Where(t => t.IsClass && t.IsAbstract && t.IsSealed && t.Name.EndsWith("Texts", StringComparison.Ordinal)))
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
                if (field.FieldType == typeof(Localized) || field.FieldType == typeof(Localized[])) data.Add($"{type.FullName}.{field.Name}");
        return data;
    }

    [Theory]
    [MemberData(nameof(GameTexts))]
    public void EveryTextHasBothLanguagesAndItsEnglishNoJapanese(string name)
    {
        int dot = name.LastIndexOf('.');
        var value = typeof(Localized).Assembly.GetType(name[..dot])!.GetField(name[(dot + 1)..])!.GetValue(null);
        var texts = value is Localized[] list ? list : [(Localized)value!];
        Assert.NotEmpty(texts);
        Assert.All(texts, t =>
        {
            Assert.False(string.IsNullOrWhiteSpace(t.Jp), $"{name} has no Japanese");
            Assert.False(string.IsNullOrWhiteSpace(t.En), $"{name} has no English");
            Assert.DoesNotContain(t.En, IsJapanese);
        });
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
