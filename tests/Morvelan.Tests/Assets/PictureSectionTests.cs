/*
 * Builds small picture sections into a temporary directory and checks the files, the manifest and
 * the sheets that come out. The three static pictures share the painter Dot and differ in scale,
 * border and pivot, so each manifest field can be traced back to one of them. xUnit creates a new
 * instance for each test, so each has its own output directory, which Dispose removes afterwards.
 */
using System.Text.Json;
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures;
using SkiaSharp;

namespace Morvelan.Tests.Assets;

public sealed class PictureSectionTests : IDisposable
{
    readonly string outDir = Directory.CreateTempSubdirectory("pictures-").FullName;

    /// <summary>
    /// The colour is drawn from the given Chance, so the test for equal pixels also requires Render
    /// to supply the same random sequence each time.
    /// </summary>
    static void Dot(SKCanvas c, Chance rng)
    {
        using var fill = Pens.Fill(Palette.Vermilion.Mix(Palette.Gold, rng.Range(0, 1)));
        c.DrawCircle(10, 10, 8, fill);
    }

    static readonly Picture Framed = new("Sprites/Test/framed", 40, 20, Dot) { Scale = 2, Border = new(6, 4, 6, 5) };
    static readonly Picture Pinned = new("Sprites/Test/pinned", 30, 30, Dot) { Scale = 1, Pivot = new(.5f, 0) };
    static readonly Picture Sample = new("Samples/only", 20, 20, Dot);

    PictureSection Section(params PictureFolder[] folders) => new(folders);

    [Fact]
    public void WritesPicturesManifestAndSheets()
    {
        Section(new("Test", [Framed, Pinned]), new("Samples", [Sample], SheetOnly: true)).Build(outDir);

        var resources = Path.Combine(outDir, "resources");
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(resources, "sprites.json")));
        var entries = manifest.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);
        // Exactly these two keys may appear, which also proves that the sheet-only sample stays
        // out of the manifest.
        Assert.Equal(["Sprites/Test/framed", "Sprites/Test/pinned"], entries.Keys.Order());

        foreach (var (path, entry) in entries)
        {
            using var image = SKImage.FromEncodedData(Path.Combine(resources, path + ".png"));
            Assert.Equal(image.Width, entry.GetProperty("w").GetInt32());
            Assert.Equal(image.Height, entry.GetProperty("h").GetInt32());
        }
        var framed = entries["Sprites/Test/framed"];
        // The manifest holds pixels, not units: 40 x 20 at scale 2 becomes 80 x 40, and the border
        // 6, 4, 6, 5 becomes 12, 8, 12, 10.
        Assert.Equal((80, 40, 2f), (framed.GetProperty("w").GetInt32(), framed.GetProperty("h").GetInt32(), framed.GetProperty("scale").GetSingle()));
        Assert.Equal([12, 8, 12, 10], framed.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()));
        // A picture without a pivot has no such property at all, so a reader of the manifest must
        // allow for its absence.
        Assert.False(framed.TryGetProperty("pivot", out _));
        Assert.Equal([.5f, 0f], entries["Sprites/Test/pinned"].GetProperty("pivot").EnumerateArray().Select(e => e.GetSingle()));

        Assert.False(File.Exists(Path.Combine(resources, "Samples/only.png")));
        Assert.True(File.Exists(Path.Combine(outDir, "sheets", "test.png")));
        Assert.True(File.Exists(Path.Combine(outDir, "sheets", "samples.png")));
    }

    [Fact]
    public void SameSourceGivesTheSamePixels()
    {
        using var first = Framed.Render().Encode(SKEncodedImageFormat.Png, 100);
        using var second = Framed.Render().Encode(SKEncodedImageFormat.Png, 100);
        Assert.Equal(first.ToArray(), second.ToArray());
    }

    [Fact]
    public void TwoPicturesAtOnePathAreRefused()
    {
        // The twin keeps the size and painter of Pinned and takes only the path of Framed. It sits
        // in another folder, so paths must be unique across the whole section.
        var twin = Pinned with { Path = Framed.Path };
        var error = Assert.Throws<InvalidOperationException>(() => Section(new("Test", [Framed]), new("Other", [twin])).Build(outDir));
        Assert.Contains(Framed.Path, error.Message);
    }

    public void Dispose() => Directory.Delete(outDir, recursive: true);
}
