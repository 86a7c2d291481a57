/*
 * Checks the shared interface pictures, partly by their declared sizes and borders and partly by
 * painting them and measuring the pixels. ByPath indexes the folder by full path, and Get adds the
 * common prefix and fails the test when a name is absent. Width and Height are in units, whereas a
 * rendered image is Scale times larger, so pixel measurements must be converted before the two are
 * compared.
 */
using Morvelan.Assets.Pictures;
using Morvelan.Assets.Pictures.Common;

namespace Morvelan.Tests.Assets;

public class CommonPicturesTests
{
    const string P = CommonPictures.Prefix;
    /// <summary>
    /// ToDictionary throws on a repeated key, so two pictures with one path already fail here,
    /// before a test can look anything up.
    /// </summary>
    static readonly Dictionary<string, Picture> ByPath = CommonPictures.Folder.Pictures.ToDictionary(p => p.Path);

    static Picture Get(string name) => Assert.Contains(P + name, (IReadOnlyDictionary<string, Picture>)ByPath);

    public static TheoryData<string> Icons =>
    [
        "close", "back", "ok", "next", "previous", "menu", "settings", "camera", "book", "news", "music", "shop",
        "ranking", "collection", "items", "pause", "help", "power", "refill", "pin", "mail", "info", "update",
    ];

    [Fact]
    public void EveryPathIsUniqueAndEveryBorderLeavesAMiddle()
    {
        Assert.Equal(CommonPictures.Folder.Pictures.Count, ByPath.Count);
        Assert.All(ByPath.Values, p =>
        {
            Assert.StartsWith(P, p.Path);
            // The comparison is strict: borders of 36 and 36 on a picture 72 wide leave no middle
            // to stretch and fail. A picture without a border is passed over.
            if (p.Border is { } b) Assert.True(b.Left + b.Right < p.Width && b.Top + b.Bottom < p.Height, p.Path);
        });
    }

    [Theory]
    [InlineData("button_main")]
    [InlineData("button_sub")]
    [InlineData("button_plain")]
    [InlineData("seal_indigo")]
    [InlineData("seal_vermilion")]
    public void ControlsComeInThreeLooksBigEnoughToTouch(string kind)
    {
        foreach (var look in new[] { "normal", "pressed", "disabled" })
        {
            var p = Get($"{kind}_{look}");
            Assert.True(p.Width >= 72 && p.Height >= 72, p.Path);
        }
    }

    [Fact]
    public void SealsAreAtLeastNinetySixUnitsAcross()
    {
        var seal = Get("seal_vermilion_normal");
        using var image = seal.Render();
        using var pixels = PictureProbe.Pixels(image);
        int middle = (int)(ButtonPictures.SealCentre.Y * seal.Scale);
        // The row was turned from units into pixels, and the run is turned back: at scale 2, a run
        // of 200 pixels counts as 100 units.
        Assert.InRange(PictureProbe.OpaqueRun(pixels, middle) / seal.Scale, 96, seal.Width);
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void IconsAreDrawnInsideTheirSquare(string name)
    {
        using var image = Get("icon_" + name).Render();
        using var pixels = PictureProbe.Pixels(image);
        // The lower bound catches an icon that is nearly empty, the upper one an icon that fills
        // its square as a block.
        Assert.InRange(PictureProbe.Coverage(pixels), .08f, .7f);
        Assert.Equal(0, PictureProbe.EdgeAlpha(pixels));
    }

    [Fact]
    public void DigitsShareASizePerStyleAndAreNotClipped()
    {
        foreach (var style in new[] { "num_gold", "num_ink" })
        {
            var digits = Enumerable.Range(0, 10).Select(d => Get($"{style}_{d}")).ToList();
            Assert.Single(digits.Select(d => (d.Width, d.Height)).Distinct());
            Assert.All(digits, d =>
            {
                using var image = d.Render();
                using var pixels = PictureProbe.Pixels(image);
                // A faint rim below 40 is let through here, unlike the icons, whose outermost
                // pixels must be fully transparent.
                Assert.True(PictureProbe.EdgeAlpha(pixels) < 40, $"{d.Path} touches its edge");
            });
        }
    }

    [Fact]
    public void TheUpdateButtonIsTallEnoughAtItsOwnSize()
    {
        var button = Get("button_update");
        Assert.Null(button.Border);
        Assert.True(button.Height >= 72);
    }
}
