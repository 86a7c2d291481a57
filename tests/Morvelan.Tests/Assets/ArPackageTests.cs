/*
 * Opens the built "ar" package of a language and checks the pictures of each world-anchored spot.
 * Package reads the archive from the test assets, which must be built beforehand, and returns the
 * file contents by name. Spots gives both tests their keys; the first test also uses the panel
 * counts to work out the expected names, while the second decodes the English panoramas and
 * compares their pixels.
 */
using Morvelan.Protocol.Packages;
using SkiaSharp;

namespace Morvelan.Tests.Assets;

public class ArPackageTests
{
    /// <summary>The world-anchored spots and how many pictures each one's opening has.</summary>
    static readonly (string key, int panels)[] Spots =
        [("dam", 4), ("drel_area", 7), ("zuver_area", 4), ("rivaravidu", 5), ("drel_eki", 5), ("forest_adventure", 5), ("river_walk", 5)];

    /// <summary>A language's "ar" package as built: pictures travel in it as WebP.</summary>
    static IReadOnlyDictionary<string, byte[]> Package(string lang)
    {
        using var file = File.OpenRead(Path.Combine(TestGame.Assets, "packages", lang, "image", "ar"));
        return PackageArchive.Read(file);
    }

    [Theory]
    [InlineData("jp", "")]
    [InlineData("en", "_en")]
    public void EverySpotHasItsPicturesInEachLanguageAndOnlyThatLanguages(string lang, string suffix)
    {
        var files = Package(lang);
        foreach (var (key, panels) in Spots)
        {
            // For "dam" in English this gives twelve names, the last being opening_dam_3_en. The
            // panorama and the Vorag's three layers have no suffix, since their names are the same
            // in both languages.
            string[] wanted =
            [
                $"panorama_{key}", $"vorag_{key}_body", $"vorag_{key}_core", $"vorag_{key}_shadow",
                $"scan_{key}_page1_title{suffix}", $"scan_{key}_page1_button{suffix}", $"scan_{key}_page2_title{suffix}", $"scan_{key}_page2_button{suffix}",
                .. Enumerable.Range(0, panels).Select(i => $"opening_{key}_{i}{suffix}"),
            ];
            Assert.All(wanted, name => Assert.True(files.ContainsKey(name + ".webp"), $"{lang} lacks {name}"));
            // Pictures count from 0, so the index equal to the panel count is the first that must
            // not exist: opening_dam_4 for four panels.
            Assert.False(files.ContainsKey($"opening_{key}_{panels}{suffix}.webp"), $"{key} has one opening picture too many");
        }
        string other = suffix == "" ? "_en" : "";
        // The comparison binds tighter than the "and": a scan picture is wrong when it ends in _en
        // within "jp", or lacks that ending within "en".
        Assert.DoesNotContain(files.Keys, k => k.StartsWith("scan_", StringComparison.Ordinal) && k.EndsWith("_en.webp", StringComparison.Ordinal) != (suffix == "_en"));
        Assert.False(files.ContainsKey($"opening_dam_0{other}.webp"));
    }

    [Fact]
    public void EachPanoramaIsOneOpaqueTurnWhoseEdgesMeet()
    {
        var files = Package("en");
        foreach (var (key, _) in Spots)
        {
            using var strip = SKBitmap.Decode(files[$"panorama_{key}.webp"]);
            Assert.Equal((4096, 1664), (strip.Width, strip.Height));
            // The last column runs on into the first: they differ no more than two neighbouring columns inside.
            double Step(int a, int b)
            {
                double sum = 0;
                for (int y = 0; y < strip.Height; y += 4)
                {
                    SKColor p = strip.GetPixel(a, y), q = strip.GetPixel(b, y);
                    sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                }
                // Every fourth row is summed, which makes 1664 / 4 = 416 rows, so the divisor
                // matches the number of sums. The result is the mean colour difference per row,
                // from 0 to 765.
                return sum / (strip.Height / 4);
            }
            double seam = Step(strip.Width - 1, 0), inside = Enumerable.Range(1, 8).Average(i => Step(i * 450, i * 450 + 1));
            // The limit grows with the picture's own detail: an inside average of 10 allows a seam
            // below 36. The added 6 gives a flat picture, whose inside average is near 0, some
            // room.
            Assert.True(seam < inside * 3 + 6, $"{key}: the seam jumps by {seam:0.0} against {inside:0.0} inside");
            Assert.All(new[] { strip.GetPixel(0, 0), strip.GetPixel(2048, 832), strip.GetPixel(4095, 1663) }, p => Assert.Equal(255, p.Alpha));
        }
    }
}
