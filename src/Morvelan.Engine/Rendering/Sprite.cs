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
