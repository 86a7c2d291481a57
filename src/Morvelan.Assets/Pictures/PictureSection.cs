using SkiaSharp;

namespace Morvelan.Assets.Pictures;

/// <summary>
/// Paints every registered picture in parallel, writes each under resources/ by its path, the manifest
/// beside them, and one contact sheet per folder under sheets/.
/// </summary>
public sealed class PictureSection(IReadOnlyList<PictureFolder> folders) : IAssetSection
{
    public PictureSection() : this(PictureRegistry.Folders) { }

    public string Name => "pictures";

    /// <summary>Beside the resources: one line for each run of lettering that overflows its picture or banner.</summary>
    public const string LetteringOverflowsFile = "lettering-overflows.txt";

    public void Build(string outDir)
    {
        var all = folders.SelectMany(f => f.Pictures).ToList();
        var duplicate = all.GroupBy(p => p.Path).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null) throw new InvalidOperationException($"two pictures are declared at {duplicate.Key}");

        var images = new SKImage[all.Count];
        Parallel.For(0, all.Count, i => images[i] = all[i].Render());
        var painted = all.Select((p, i) => (Picture: p, Image: images[i])).ToList();

        var resources = Path.Combine(outDir, "resources");
        var shipped = folders.Where(f => !f.SheetOnly && f.Package == null).SelectMany(f => f.Pictures).ToHashSet();
        Parallel.ForEach(painted.Where(x => shipped.Contains(x.Picture)), x => WritePng(x.Image, Path.Combine(resources, x.Picture.Path + ".png")));
        Directory.CreateDirectory(resources);
        File.WriteAllText(Path.Combine(resources, "sprites.json"), SpriteManifest.Write(shipped));
        // Read by the catalogue's checks: lettering painted into a picture that reaches past it or its banner.
        File.WriteAllLines(Path.Combine(outDir, LetteringOverflowsFile), Art.Lettering.Overflows.Order(StringComparer.Ordinal));

        // Package pictures go where the package build gathers them: pictures/<package>/.
        foreach (var folder in folders.Where(f => f.Package != null))
            Parallel.ForEach(painted.Where(x => folder.Pictures.Contains(x.Picture)), x =>
                WritePng(x.Image, Path.Combine(outDir, "pictures", folder.Package!, x.Picture.Path + ".png")));

        // Samples are kept one by one beside their sheet, to be looked at closely.
        var sheets = Path.Combine(outDir, "sheets");
        var samples = folders.Where(f => f.SheetOnly).SelectMany(f => f.Pictures).ToHashSet();
        Parallel.ForEach(painted.Where(x => samples.Contains(x.Picture)), x =>
            WritePng(x.Image, Path.Combine(sheets, Folder(x.Picture), x.Picture.Name + ".png")));
        Parallel.ForEach(folders, folder =>
        {
            var items = painted.Where(x => folder.Pictures.Contains(x.Picture)).ToList();
            using var sheet = ContactSheet.Paint(items, folder.SheetOnly ? 440 : 200);
            WritePng(sheet, Path.Combine(sheets, folder.Name.ToLowerInvariant() + ".png"));
        });
        foreach (var image in images) image.Dispose();
    }

    string Folder(Picture p) => folders.First(f => f.Pictures.Contains(p)).Name.ToLowerInvariant();

    /// <summary>
    /// Writes the picture; one with no see-through pixel is written without its alpha, so it loads as opaque and
    /// draws without blending.
    /// </summary>
    static void WritePng(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var opaque = IsOpaque(image) ? AsOpaque(image) : null;
        using var data = (opaque ?? image).Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    static bool IsOpaque(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null || pixels.ColorType != SKColorType.Rgba8888) return false;
        var bytes = pixels.GetPixelSpan();
        for (int i = 3; i < bytes.Length; i += 4)
            if (bytes[i] != 255) return false;
        return true;
    }

    static SKImage AsOpaque(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var info = pixels.Info.WithAlphaType(SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        pixels.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return SKImage.FromBitmap(bitmap);
    }
}
