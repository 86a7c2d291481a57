using System.Numerics;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>A picture held by the engine; sprites are views of one.</summary>
public sealed class Texture2D(SKImage image, string name = "")
{
    public SKImage Image { get; internal set; } = image;
    public string Name { get; } = name;
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>
    /// The picture in <paramref name="bytes"/>, decoded when it is first drawn or uploaded (a scene uploads its world
    /// pictures as it loads); the graphics card keeps its upload and the decoded pixels are not held beside it.
    /// </summary>
    public static Texture2D? Decode(byte[] bytes, string name = "") =>
        SKImage.FromEncodedData(bytes) is { } img ? new Texture2D(img, name) : null;

    /// <summary>Clear pixels kept around the part that holds any, so that smooth sampling at its edge still reads only clear ones beyond.</summary>
    const int ClearRim = 2;

    SKImage? contentOf;
    SKRectI content;

    /// <summary>
    /// The part of the picture that holds every pixel not wholly clear, with a rim of clear ones around it; the whole
    /// picture when it cannot be read or holds nothing clear to leave out. Found once for each picture.
    /// </summary>
    public SKRectI Content
    {
        get
        {
            if (contentOf == Image) return content;
            content = FindContent(Image);
            contentOf = Image;
            return content;
        }
    }

    static SKRectI FindContent(SKImage image)
    {
        var whole = new SKRectI(0, 0, image.Width, image.Height);
        if (image.AlphaType == SKAlphaType.Opaque) return whole;
        // A picture read from a file holds no pixels until it is drawn: it is decoded once here, and let go.
        if (image.ReadPixels(pixmap => pixmap?.PaintedPart()) is not { } painted) return whole;
        var found = SKRectI.Inflate(painted, ClearRim, ClearRim);
        found.Intersect(whole);
        return found;
    }

    /// <summary>
    /// Whether the part that holds pixels has clear ones on every side: drawn trimmed, its edges then fall on clear
    /// pixels, and smoothing those edges changes nothing.
    /// </summary>
    public bool ClearAround => Content is var c && c.Left > 0 && c.Top > 0 && c.Right < Width && c.Bottom < Height;

    /// <summary>
    /// The part of the picture to draw into <paramref name="drawn"/>, and where in it that part lands, leaving out the
    /// clear margins: the same pixels come out, and the graphics card fills fewer. Only for smooth sampling without
    /// mipmaps, whose reach past the part stays inside its clear rim.
    /// </summary>
    public (SKRect source, SKRect drawn) Trimmed(SKRect drawn)
    {
        var part = Content;
        if (part.Width == Width && part.Height == Height) return (new SKRect(0, 0, Width, Height), drawn);
        float sx = drawn.Width / Width, sy = drawn.Height / Height;
        return (part, new SKRect(drawn.Left + part.Left * sx, drawn.Top + part.Top * sy, drawn.Left + part.Right * sx, drawn.Top + part.Bottom * sy));
    }
}

/// <summary>
/// A picture as the interface and the world use it. <see cref="Scale"/> is pixels per interface unit;
/// in the world a picture measures its pixels / 100. A border makes it nine-slice.
/// </summary>
public sealed class Sprite(Texture2D texture, string name, float scale = 1, SKRectI? border = null, Vector2? pivot = null)
{
    public const float PixelsPerWorldUnit = 100;

    public Texture2D Texture { get; } = texture;
    public SKImage Image => Texture.Image;
    public string Name { get; } = name;
    public float Scale { get; } = scale <= 0 ? 1 : scale;

    /// <summary>Left, top, right, bottom insets in pixels, for nine-slice drawing.</summary>
    public SKRectI? Border { get; } = border;
    public Vector2 Pivot { get; } = pivot ?? new(0.5f, 0.5f);

    /// <summary>The native size in interface units.</summary>
    public Vector2 Size => new(Texture.Width / Scale, Texture.Height / Scale);

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => new(Texture.Width / PixelsPerWorldUnit, Texture.Height / PixelsPerWorldUnit);

    public static Sprite Create(SKImage image, string name = "", float scale = 1) => new(new Texture2D(image, name), name, scale);
}
