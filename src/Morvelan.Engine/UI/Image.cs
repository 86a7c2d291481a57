/*
 * Draws pictures and flat colours into the rectangle each element is given. Image chooses between
 * stretched, nine-slice and partly clipped drawing, RawImage draws a chosen part of a texture, and
 * Fill draws a plain or rounded rectangle. Look hashes state that Draw reads, so a new property
 * that changes the drawing belongs in both. Image and RawImage use the thread's shared paint from
 * Tinted, which must be used up before the next Tinted call; Fill creates and disposes its own.
 */
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite in a rectangle: simple, nine-slice, or filled in part (gauges, rings).</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>
    /// Read only for the Filled type, and clamped to 0..1 when drawn rather than when set.
    /// </summary>
    public float FillAmount { get; set; } = 1;
    public bool PreserveAspect { get; set; }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.Size = Sprite.Size;
    }

    protected internal override bool Look(ref HashCode look)
    {
        look.Add(Color);
        look.Add(Sprite?.Image);
        look.Add(Sprite?.Scale);
        look.Add(Type);
        look.Add(FillMethod);
        look.Add(FillAmount);
        look.Add(PreserveAspect);
        return true;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Sprite == null) return;
        var paint = Tinted(Color, alpha);
        // A sliced image without a border is drawn as a simple one, so Border has a value in the
        // sliced branch and PreserveAspect applies to the fallback.
        var type = Type == ImageType.Sliced && Sprite.Border == null ? ImageType.Simple : Type;
        if (PreserveAspect && type == ImageType.Simple) rect = Fit(rect, Sprite.Size.X / Sprite.Size.Y);
        // Keeps the fill clip and the nine-slice transform from leaking into whatever is drawn
        // next.
        canvas.Save();
        if (type == ImageType.Filled) ClipFill(canvas, rect);
        if (type == ImageType.Sliced)
        {
            var b = Sprite.Border!.Value;
            var s = Sprite.Scale;
            // The border is an inset in image pixels: a 100 pixel wide image with left 20 and
            // right 30 stretches only columns 20 to 70.
            var center = new SKRectI(b.Left, b.Top, Sprite.Image.Width - b.Right, Sprite.Image.Height - b.Bottom);
            // Moving the origin first makes the scaling pivot on the rectangle's corner. The
            // canvas shrinks by s while the target grows by s, so the rectangle keeps its size but
            // the borders follow the sprite's scale: at scale 2, a 20 pixel border is 10 units
            // wide.
            canvas.Translate(rect.Left, rect.Top);
            canvas.Scale(1 / s);
            Sampling.DrawnAsIs(canvas, Sprite.Image);
            canvas.DrawImageNinePatch(Sprite.Image, center, new SKRect(0, 0, rect.Width * s, rect.Height * s), SKFilterMode.Linear, paint);
        }
        else canvas.DrawImage(Sprite.Image, rect, Sampling.For(canvas, rect, Sprite.Image), paint);
        canvas.Restore();
    }

    /// <summary>
    /// Limits what shows rather than resizing, so the picture is revealed, not squashed. Relies on
    /// the caller's Save and Restore.
    /// </summary>
    void ClipFill(SKCanvas canvas, SKRect rect)
    {
        var f = Math.Clamp(FillAmount, 0, 1);
        switch (FillMethod)
        {
            case FillMethod.Horizontal: canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * f, rect.Bottom)); break;
            // Fills from the bottom, as y points down: height 100 at 0.25 shows the lowest 25
            // units.
            case FillMethod.Vertical: canvas.ClipRect(new SKRect(rect.Left, rect.Bottom - rect.Height * f, rect.Right, rect.Bottom)); break;
            default:
                // Using the longer side as radius puts the arc beyond the rectangle's corners, so
                // the wedge is cut by the rectangle and not by the circle.
                var r = Math.Max(rect.Width, rect.Height);
                var builder = new SKPathBuilder();
                builder.MoveTo(rect.MidX, rect.MidY);
                // Starts at the top and sweeps clockwise; an amount of 0.25 shows the top right
                // quarter.
                builder.ArcTo(new SKRect(rect.MidX - r, rect.MidY - r, rect.MidX + r, rect.MidY + r), -90, 360 * f, false);
                builder.Close();
                using (var path = builder.Detach()) canvas.ClipPath(path, antialias: true);
                break;
        }
    }

    /// <summary>
    /// The largest rectangle of this width-to-height ratio, centred in r: 200 x 100 at ratio 1
    /// gives 100 x 100, starting 50 from the left.
    /// </summary>
    static SKRect Fit(SKRect r, float aspect)
    {
        if (r.Width / r.Height > aspect) { var w = r.Height * aspect; return SKRect.Create(r.MidX - w / 2, r.Top, w, r.Height); }
        var h = r.Width / aspect;
        return SKRect.Create(r.Left, r.MidY - h / 2, r.Width, h);
    }
}

/// <summary>A texture with a chosen part of it (downloaded pictures, camera views, render textures).</summary>
public sealed class RawImage : Graphic
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    public Texture2D? Texture { get; set; }
    public SKRect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override bool Look(ref HashCode look)
    {
        look.Add(Color);
        look.Add(Texture?.Image);
        look.Add(UvRect);
        return true;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Texture == null) return;
        var paint = Tinted(Color, alpha);
        var w = Texture.Width;
        var h = Texture.Height;
        // UvRect is in fractions of the texture, measured from its top left: (0.5, 0, 1, 1) on a
        // 400 pixel wide texture takes columns 200 to 400.
        var src = new SKRect(UvRect.Left * w, UvRect.Top * h, UvRect.Right * w, UvRect.Bottom * h);
        canvas.DrawImage(Texture.Image, src, rect, Smooth, paint);
    }
}

/// <summary>A flat colour, optionally with rounded corners.</summary>
public sealed class Fill : Graphic
{
    public float Radius { get; set; }

    protected internal override bool Look(ref HashCode look)
    {
        look.Add(Color);
        look.Add(Radius);
        return true;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        // The two alphas multiply: a colour alpha of 200 at 0.5 draws at 100.
        using var paint = new SKPaint { IsAntialias = true, Color = Color.WithAlpha((byte)(Color.Alpha * Math.Clamp(alpha, 0, 1))) };
        if (Radius > 0) canvas.DrawRoundRect(rect, Radius, Radius, paint);
        else canvas.DrawRect(rect, paint);
    }
}
