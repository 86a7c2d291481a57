using Morvelan.Catalogue;

namespace Morvelan.Tests.Catalogue;

public sealed class PictureSizeTests
{
    /// <summary>
    /// The first screens a player sees, measured as the development command measures every screen: no interface
    /// picture is drawn much larger than it is stored (blurred), and the splash's own pictures, shown only there, are
    /// not stored much larger than they are drawn (wasted, and sampled with mipmaps). Shared pictures may be drawn
    /// larger on other screens, so they may show smaller here.
    /// </summary>
    [Fact]
    public void TheSplashScreensPicturesAreStoredAtTheSizeTheyAreDrawn()
    {
        var entries = Morvelan.Catalogue.Catalogue.Entries.Where(e => e.Name.StartsWith("Splash", StringComparison.Ordinal)).ToList();
        var errors = new List<string>();
        var seen = PictureSizes.Measure(entries, CatalogueRun.FindAssets(), errors.Add);

        Assert.Empty(errors);
        Assert.Contains("Sprites/Splash/frame_caution", seen.Keys);
        var shown = seen.Values.Where(s => !s.InWorld).ToList();
        Assert.All(shown, s => Assert.True(s.Most <= PictureSizes.TooLarge, $"{s.Name} ({s.Width} x {s.Height}) is drawn at {s.Most:0.00} pixels a pixel in {s.Where}"));
        Assert.All(shown.Where(s => s.Name.StartsWith("Sprites/Splash/", StringComparison.Ordinal)), s =>
            Assert.True(PictureSizes.Over(s) <= PictureSizes.TooLarge, $"{s.Name} ({s.Width} x {s.Height}) is drawn at only {s.Most:0.00} pixels a pixel in {s.Where}"));
    }
}
