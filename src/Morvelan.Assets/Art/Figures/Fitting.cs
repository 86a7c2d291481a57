using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>
/// Fits a figure into a frame by what it really painted, not by its joints: the painting is recorded once
/// (so its dice are thrown once), measured from a small raster of the recording, then replayed scaled.
/// </summary>
public static class Fitting
{
    const float MeasureScale = .25f;
    const byte Visible = 8;

    /// <summary>
    /// Paints as large as the box allows, centred across it, the lowest paint on the box's floor. Returns the
    /// map from figure units to the canvas, so a caller can place things on the figure (its core, a hit).
    /// </summary>
    public static SKMatrix PaintFitted(SKCanvas c, SKRect box, SKRect guess, Action<SKCanvas> paint)
    {
        var area = SKRect.Inflate(guess, guess.Width, guess.Height);
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(area));
        using var picture = recorder.EndRecording();
        var extent = Measure(picture, area) ?? guess;
        float scale = MathF.Min(box.Height * .96f / extent.Height, box.Width * .96f / extent.Width);
        var map = SKMatrix.CreateScaleTranslation(scale, scale, box.MidX - extent.MidX * scale, box.Bottom - box.Height * .02f - extent.Bottom * scale);
        c.DrawPicture(picture, in map);
        return map;
    }

    /// <summary>The box of everything visibly painted, or null when nothing was.</summary>
    public static SKRect? Measure(SKPicture picture, SKRect area)
    {
        int w = (int)MathF.Ceiling(area.Width * MeasureScale), h = (int)MathF.Ceiling(area.Height * MeasureScale);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(MeasureScale);
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPicture(picture);
        }
        int left = w, top = h, right = -1, bottom = -1;
        var alpha = bitmap.GetPixelSpan();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (alpha[y * bitmap.RowBytes + x] > Visible)
                {
                    left = Math.Min(left, x); right = Math.Max(right, x);
                    top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                }
        if (right < 0) return null;
        // One measuring pixel of margin each way, since a pixel covers four units.
        return new SKRect(area.Left + (left - 1) / MeasureScale, area.Top + (top - 1) / MeasureScale,
            area.Left + (right + 2) / MeasureScale, area.Top + (bottom + 2) / MeasureScale);
    }
}
