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
}
