/*
 * Builds image packages out of a temporary assets folder and reads them back, to check what the
 * build puts in each one. Both tests lay out files under resources/Sprites, run PackageSection
 * with the repository's own content folder, and open the result at packages/language/image/name.
 * The first follows a real picture through to a loaded sprite, the second looks only at file
 * names. The folder is deleted even when an assertion fails.
 */
using Morvelan.Assets.Packages;
using Morvelan.Game.Core.Packages;
using Morvelan.Protocol.Packages;
using Morvelan.Tests.Server;
using SkiaSharp;

namespace Morvelan.Tests.Client;

public sealed class PackageContentTests
{
    [Fact]
    public void APictureFromAnImagePackageKeepsTheScaleAndInsetsOfTheBuiltInOne()
    {
        var dir = Directory.CreateTempSubdirectory("morvelan-assets-").FullName;
        try
        {
            var sprites = Path.Combine(dir, "resources", "Sprites", "Battle", "Cutin");
            Directory.CreateDirectory(sprites);
            using (var bitmap = new SKBitmap(8, 6))
            using (var png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
                File.WriteAllBytes(Path.Combine(sprites, "burst.png"), png.ToArray());
            // The second entry belongs to another folder and has no picture here. It is the
            // control for the last assertion: the battle_cutin package must not offer it.
            File.WriteAllText(Path.Combine(dir, "resources", "sprites.json"),
                """{"Sprites/Battle/Cutin/burst":{"w":8,"h":6,"scale":2,"border":[1,2,3,1]},"Sprites/Top/other":{"w":1,"h":1,"scale":1}}""");
            new PackageSection(Path.Combine(TestServer.RepoRoot(), "content")).Build(dir);

            using var file = File.OpenRead(Path.Combine(dir, "packages", "en", "image", "battle_cutin"));
            var bundle = new AssetBundle("battle_cutin", 1, PackageArchive.Read(file));
            Assert.Equal(["burst.webp", "sprites.json"], bundle.GetAllAssetNames().Order());
            var sprite = bundle.LoadSprite("burst")!;
            Assert.Equal(2, sprite.Scale);
            Assert.Equal(new SKRectI(1, 2, 3, 1), sprite.Border);
            // Size is in units, not pixels: 8 by 6 pixels at scale 2 gives 4 by 3.
            Assert.Equal(new System.Numerics.Vector2(4, 3), sprite.Size);
            Assert.Null(bundle.LoadSprite("other"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void EachLanguagesPackageHoldsItsOwnTwinOfAPictureWithWordsAndAPatternTakesOnlyItsFiles()
    {
        var dir = Directory.CreateTempSubdirectory("morvelan-assets-").FullName;
        try
        {
            foreach (var file in new[] { "Battle/Cutin/burst.png", "Battle/Cutin/burst_en.png", "Battle/Cutin/plain.png", "Encounter/help_01.png", "Encounter/arrow_left.png" })
            {
                var path = Path.Combine(dir, "resources", "Sprites", file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Three bytes are no decodable picture, and these files keep their .png names in
                // the packages, whereas the real PNG in the test above comes out as .webp.
                File.WriteAllBytes(path, [1, 2, 3]);
            }
            new PackageSection(Path.Combine(TestServer.RepoRoot(), "content")).Build(dir);

            string[] Names(string lang, string package)
            {
                using var file = File.OpenRead(Path.Combine(dir, "packages", lang, "image", package));
                return [.. PackageArchive.Read(file).Keys.Order()];
            }
            Assert.Equal(["burst.png", "plain.png"], Names("jp", "battle_cutin"));
            // The English package takes burst_en.png in place of burst.png, while plain.png has no
            // twin and so goes into both languages.
            Assert.Equal(["burst_en.png", "plain.png"], Names("en", "battle_cutin"));
            // Encounter/arrow_left.png lies in the same folder as help_01.png but is not taken, so
            // a package can draw on part of a folder.
            Assert.Equal(["help_01.png"], Names("jp", "battle_rescue"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
