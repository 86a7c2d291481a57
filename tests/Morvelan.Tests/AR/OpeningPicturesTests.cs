/*
 * Checks how a language's picture is picked from a list ordered by position, and how the opening's
 * image slots take pictures and are cleared. The picking runs from a table of cases and compares
 * texture names; the slots are tested on a small canvas built in code.
 */
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.AR;
using SkiaSharp;

namespace Morvelan.Tests.AR;

public class OpeningPicturesTests
{
    static Texture2D Picture(string name) => new(SKImage.Create(new SKImageInfo(4, 4)), name);

    /// <summary>
    /// A row holds the language, the list in position order and the name expected. With jp at 0, en
    /// at 1, tw at 2 and kr at 3, the undefined language 7 lands on "en"; a null entry counts as
    /// missing, and an empty list gives null.
    /// </summary>
    public static TheoryData<ARLanguage, string?[], string?> Lists => new()
    {
        { ARLanguage.Japanese, ["jp", "en", "tw", "kr"], "jp" },
        { ARLanguage.English, ["jp", "en"], "en" },
        { ARLanguage.Hangul, ["jp", "en", "tw", "kr"], "kr" },
        { (ARLanguage)7, ["jp", "en", "tw", "kr"], "en" },
        // A list without the language's picture falls back to English, then to Japanese.
        { ARLanguage.Formosan, ["jp", "en"], "en" },
        { ARLanguage.English, ["jp"], "jp" },
        { ARLanguage.Japanese, [null, "en"], "en" },
        { ARLanguage.Japanese, [], null },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void ALanguagesPictureComesFromItsPositionOrTheNearestThere(ARLanguage language, string?[] list, string? picked)
    {
        // A null stays null, so a gap keeps its position.
        var textures = list.Select(n => n == null ? null : Picture(n)).ToList();
        Assert.Equal(picked, LanguagePosition.Pick(textures, language)?.Name);
    }

    [Fact]
    public void APictureForAnImageThatIsNotThereChangesNothingAndHideAllClearsEveryImage()
    {
        DamOpeningModeUIManager opening = null!;
        using var host = TestGame.Start(scene =>
        {
            var layer = scene.Add(new GameObject("Opening", ui: true));
            layer.AddComponent<Canvas>();
            opening = layer.Add(new DamOpeningModeUIManager());
            opening.imageList = [.. Enumerable.Range(0, 4).Select(k =>
            {
                var image = new GameObject($"Image{k}", ui: true);
                image.Transform.SetParent(layer.Transform);
                return image.AddComponent<Image>();
            })];
        });
        for (int k = 0; k < 4; k++) opening.SetTextureToImage(k, Picture($"p{k}"));
        // One image is disabled and another red, so HideAll has to reset both the flag and the
        // colour: it hides by zero alpha, with the images left enabled.
        opening.imageList[2].Enabled = false;
        opening.imageList[1].Color = SKColors.Red;
        opening.SetTextureToImage(4, Picture("one too many"));
        Assert.Equal(["p0", "p1", "p2", "p3"], opening.imageList.Select(i => i.Sprite!.Texture.Name));
        opening.HideAll();
        Assert.All(opening.imageList, i => Assert.True(i.Enabled && i.Color == SKColors.White.WithAlpha(0)));
    }
}
