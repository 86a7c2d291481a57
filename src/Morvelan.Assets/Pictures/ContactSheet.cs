using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures;

/// <summary>
/// All pictures of a folder on one page, each twice: on a neutral ground and on a dark one, with its name.
/// A nine-slice picture shows stretched on the dark ground, so a border in the wrong place is plain to see.
/// </summary>
public static class ContactSheet
{
    const int Columns = 6, Gap = 12, Label = 34;
    static readonly SKColor Neutral = new(0xffa8a398), Dark = Palette.Ink.Mix(Palette.Indigo, .35f), Page = new(0xff2a2a30);

    public static SKImage Paint(IReadOnlyList<(Picture Picture, SKImage Image)> items, int pane)
    {
        int cellW = pane * 2 + Gap * 3, cellH = pane + Label + Gap * 2;
        int rows = (items.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(cellW * Columns, Math.Max(1, rows) * cellH))!;
        var c = surface.Canvas;
        c.Clear(Page);
        for (int i = 0; i < items.Count; i++)
        {
            var (picture, image) = items[i];
            float x = i % Columns * cellW + Gap, y = i / Columns * cellH + Gap;
            var neutral = SKRect.Create(x, y, pane, pane);
            var dark = SKRect.Create(x + pane + Gap, y, pane, pane);
            Ground(c, neutral, Neutral);
            Ground(c, dark, Dark);
            Place(c, image, neutral, null);
            Place(c, image, dark, picture.Border is { } b ? PixelCentre(picture, b) : null);
            var size = $"{picture.Name}  {picture.Width:0}x{picture.Height:0}{(picture.Border is null ? "" : " 9")}";
            Lettering.Text(c, size, x, y + pane + 24, Lettering.Body, 18, Palette.Paper, align: SKTextAlign.Left);
        }
        return surface.Snapshot();
    }

    static void Ground(SKCanvas c, SKRect r, SKColor k)
    {
        using var fill = Pens.Fill(k);
        c.DrawRect(r, fill);
    }

    /// <summary>Fits the picture into a pane (never enlarging it); nine-slice ones are drawn half as wide again.</summary>
    static void Place(SKCanvas c, SKImage image, SKRect pane, SKRectI? centre)
    {
        float stretchX = centre is null ? 1 : 1.5f, stretchY = centre is null ? 1 : 1.25f;
        float w = image.Width * stretchX, h = image.Height * stretchY;
        float fit = MathF.Min(1, MathF.Min((pane.Width - 8) / w, (pane.Height - 8) / h));
        var dest = SKRect.Create(pane.MidX - w * fit / 2, pane.MidY - h * fit / 2, w * fit, h * fit);
        if (centre is { } inner && fit >= .999f) c.DrawImageNinePatch(image, inner, dest, SKFilterMode.Linear);
        else if (centre is { } shrunk)
        {
            // Stretch at full size first, then shrink the result, so the corners keep their proportions.
            using var layer = SKSurface.Create(new SKImageInfo((int)w, (int)h))!;
            layer.Canvas.DrawImageNinePatch(image, shrunk, SKRect.Create(w, h), SKFilterMode.Linear);
            using var stretched = layer.Snapshot();
            c.DrawImage(stretched, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        else c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    static SKRectI PixelCentre(Picture p, Insets b) => new(
        (int)MathF.Round(b.Left * p.Scale), (int)MathF.Round(b.Top * p.Scale),
        p.PixelWidth - (int)MathF.Round(b.Right * p.Scale), p.PixelHeight - (int)MathF.Round(b.Bottom * p.Scale));
}
