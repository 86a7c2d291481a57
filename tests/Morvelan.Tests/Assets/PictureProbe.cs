using SkiaSharp;

namespace Morvelan.Tests.Assets;

/// <summary>Reads painted pixels back, to judge pictures by what they hold rather than how they were made.</summary>
static class PictureProbe
{
    public static SKBitmap Pixels(SKImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.True(image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
        return bitmap;
    }

    /// <summary>The share of pixels that are mostly opaque.</summary>
    public static float Coverage(SKBitmap b)
    {
        int solid = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (b.GetPixel(x, y).Alpha > 128) solid++;
        return solid / (float)(b.Width * b.Height);
    }

    /// <summary>The most opaque pixel on the picture's outermost ring of pixels.</summary>
    public static byte EdgeAlpha(SKBitmap b)
    {
        byte most = 0;
        for (int x = 0; x < b.Width; x++) most = Math.Max(most, Math.Max(b.GetPixel(x, 0).Alpha, b.GetPixel(x, b.Height - 1).Alpha));
        for (int y = 0; y < b.Height; y++) most = Math.Max(most, Math.Max(b.GetPixel(0, y).Alpha, b.GetPixel(b.Width - 1, y).Alpha));
        return most;
    }

    /// <summary>The longest run of opaque pixels along one row.</summary>
    public static int OpaqueRun(SKBitmap b, int y)
    {
        int best = 0, run = 0;
        for (int x = 0; x < b.Width; x++)
        {
            run = b.GetPixel(x, y).Alpha > 200 ? run + 1 : 0;
            best = Math.Max(best, run);
        }
        return best;
    }
}
