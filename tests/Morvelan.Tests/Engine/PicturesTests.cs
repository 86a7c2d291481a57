using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

/// <summary>Pictures with their pixels in memory, whether they were read from a file, drawn on a surface or made in memory.</summary>
public class PicturesTests
{
    static SKImage Made(string how)
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Red);
        var drawn = surface.Snapshot();
        if (how == "drawn") return drawn;
        using (drawn)
        using (var png = drawn.Encode(SKEncodedImageFormat.Png, 100))
            return how == "from a file" ? SKImage.FromEncodedData(png) : SKImage.FromEncodedData(png).InMemory()!;
    }

    [Theory]
    [InlineData("from a file")]
    [InlineData("drawn")]
    [InlineData("in memory")]
    public void APictureIsReadWithoutLettingItGoAndTakenOverWithItsPixels(string how)
    {
        using var picture = Made(how);
        // Reading leaves the picture as it was: it can still be drawn and read again.
        Assert.Equal(SKColors.Red, picture.ReadPixels(p => p!.GetPixelColor(7, 3)));
        Assert.Equal(SKColors.Red, picture.ReadPixels(p => p!.GetPixelColor(0, 0)));
        using var surface = SKSurface.Create(new SKImageInfo(8, 4));
        surface.Canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));

        using var kept = Made(how).InMemory()!;
        Assert.False(kept.IsLazyGenerated);
        using var pixels = kept.PeekPixels();
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(3, 2));
    }
}
