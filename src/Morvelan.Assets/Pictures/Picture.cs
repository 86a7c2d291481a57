using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures;

/// <summary>Paints one picture in interface units, over (0, 0) to (width, height), with its own dice.</summary>
public delegate void Painter(SKCanvas c, Chance rng);

/// <summary>Insets from the picture's edges, in interface units: what stays unstretched in nine-slice drawing.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float by) => new(by, by, by, by);
}

/// <summary>
/// One built-in picture: the resource path the game asks for, its size in interface units and a painter.
/// <see cref="Scale"/> is pixels per unit. The interface is drawn at one pixel per unit in both screen shapes, so a
/// picture is painted at the size it shows; one that is drawn larger (zoomed in, stretched) is painted at the most
/// pixels per unit it is drawn at, to stay sharp there. `./run picture-sizes` measures both. A picture that stands in
/// the world measures its pixels / 100 units there, so its pixels are its size and its scale only sets its detail.
/// <see cref="Pivot"/> is a fraction of the size measured from the lower left, as the screen's y runs up.
/// </summary>
public sealed record Picture(string Path, float Width, float Height, Painter Paint)
{
    public float Scale { get; init; } = 1;
    public Insets? Border { get; init; }
    public SKPoint? Pivot { get; init; }

    public int PixelWidth => (int)MathF.Ceiling(Width * Scale);
    public int PixelHeight => (int)MathF.Ceiling(Height * Scale);

    /// <summary>The last part of the path, the name a contact sheet prints.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Paints the picture at its pixel size, seeded by its path so every build gives the same pixels.</summary>
    public SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"cannot make a {PixelWidth} x {PixelHeight} surface for {Path}");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(Scale);
        Art.Lettering.painting = Path;
        try
        {
            Paint(surface.Canvas, Chance.For(Path));
        }
        finally
        {
            Art.Lettering.painting = null;
        }
        return surface.Snapshot();
    }
}

/// <summary>
/// The pictures of one screen folder. A sheet-only folder holds samples to look at (figures before a
/// screen uses them): they go on its contact sheet and nowhere else. A folder with a package name goes into
/// that content package instead of the built-in resources: its paths are file names inside the package,
/// and a path under "jp/" or "en/" belongs to that language's package only.
/// </summary>
public sealed record PictureFolder(string Name, IReadOnlyList<Picture> Pictures, bool SheetOnly = false)
{
    public string? Package { get; init; }
}
