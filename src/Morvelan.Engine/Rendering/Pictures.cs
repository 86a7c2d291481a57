using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// Pictures with their pixels in memory. A picture read from a file holds none until it is first drawn, and one
/// drawn on the graphics card holds them there; asked for its pixels, a picture already in memory comes back as
/// itself, so who lets go of what depends on the picture. These two say it once.
/// </summary>
public static class Pictures
{
#pragma warning disable RS0030 // the one place that asks a picture for its pixels
    /// <summary>
    /// Takes the picture over and gives it with its pixels in memory: itself where they are already, otherwise a
    /// decoded (or read-back) copy, the picture given let go. None where the pixels cannot be had.
    /// </summary>
    public static SKImage? InMemory(this SKImage picture)
    {
        var raster = picture.ToRasterImage(ensurePixelData: true);
        if (!ReferenceEquals(raster, picture)) picture.Dispose();
        return raster;
    }

    /// <summary>
    /// Reads the picture's pixels without taking it over: decoded for the reading and let go after, where they were
    /// not in memory. The reader is given none where they cannot be had.
    /// </summary>
    public static T ReadPixels<T>(this SKImage picture, Func<SKPixmap?, T> read)
    {
        var raster = picture.ToRasterImage(ensurePixelData: true);
        try
        {
            using var pixmap = raster?.PeekPixels();
            return read(pixmap);
        }
        finally
        {
            if (!ReferenceEquals(raster, picture)) raster?.Dispose();
        }
    }
#pragma warning restore RS0030

    /// <summary>
    /// The smallest rectangle that holds every pixel more opaque than <paramref name="moreThan"/>, of premultiplied
    /// pixels of four bytes with alpha last; none where no pixel is, or the pixels are of another kind.
    /// </summary>
    public static SKRectI? PaintedPart(this SKPixmap pixmap, byte moreThan = 0)
    {
        if (pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)) return null;
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        // Read as one number, a pixel's alpha is its highest byte: a pixel more opaque than the threshold is at
        // least this. Premultiplied, a clear pixel is nought in all four channels.
        uint least = (moreThan + 1u) << 24;
        int stride = pixmap.RowBytes / 4, left = pixmap.Width, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * stride, pixmap.Width);
            int first = row.IndexOfAnyInRange(least, uint.MaxValue);
            if (first < 0) continue;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyInRange(least, uint.MaxValue));
        }
        return top < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
