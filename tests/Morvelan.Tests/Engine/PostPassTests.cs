/*
 * Checks the weighted blur and the height chosen for the offscreen surface against known numbers.
 * The weights are compared one by one and by their sum, then the blur is drawn over a hard edge
 * and read back pixel by pixel. The heights are checked by plain calls, with nothing drawn.
 */
using Morvelan.Engine.Rendering.Effects;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

public class PostPassTests
{
    [Fact]
    public void TheBlurWeightsFallAlongTheBellAndKeepTheBrightness()
    {
        var w = new WeightedBlur().Weights;
        float[] expected = [0.055807f, 0.055696f, 0.055363f, 0.054812f, 0.05405f, 0.053086f, 0.05193f, 0.050598f, 0.049102f, 0.047461f];
        for (int i = 0; i < WeightedBlur.Taps; i++) Assert.Equal(expected[i], w[i], 5);
        // The array holds the middle tap and one side of a symmetric bell, so each weight after
        // the first counts twice.
        Assert.Equal(1, w[0] + 2 * w.Skip(1).Sum(), 5);
        Assert.Equal(17.9188f, 1 / w[0], 3);
        // A narrower bell weighs the middle more, and still sums to one.
        var narrow = WeightedBlur.WeightsFor(100);
        Assert.True(narrow[0] > 3 * narrow[9]);
        Assert.Equal(1, narrow[0] + 2 * narrow.Skip(1).Sum(), 5);
    }

    [Fact]
    public void TheBlurSoftensAnEdgeAndLeavesAFlatPictureAsItWas()
    {
        const int size = 2000;
        using var source = SKSurface.Create(new SKImageInfo(size, 40));
        source.Canvas.Clear(SKColors.Black);
        source.Canvas.DrawRect(size / 2, 0, size / 2, 40, new SKPaint { Color = SKColors.White });
        using var picture = source.Snapshot();
        using var target = SKSurface.Create(new SKImageInfo(size, 40));
        new WeightedBlur().Draw(target.Canvas, picture, new SKRect(0, 0, size, 40));
        using var blurred = SKBitmap.FromImage(target.Snapshot());
        // The taps lie a pixel apart at this width: nine pixels of soft edge on each side, flat beyond them.
        byte Grey(int x) => blurred.GetPixel(x, 20).Red;
        // The edge lies at x = 1000: 988 is out of reach of the nine taps, while 996 picks up some
        // white.
        Assert.Equal(0, Grey(size / 2 - 12));
        Assert.InRange(Grey(size / 2 - 4), 30, 110);
        Assert.InRange(Grey(size / 2 + 3), 145, 225);
        Assert.InRange(Grey(size / 2 + 12), 254, 255);
        Assert.Equal(255, blurred.GetPixel(size - 5, 5).Alpha);
    }

    /// <summary>
    /// 1080 x 2340 and 720 x 1560 have the same shape, so both give 1536, twice 768.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1536)]
    [InlineData(1080, 1920, 768)]
    [InlineData(720, 1560, 1536)]
    [InlineData(1920, 1080, 768)]
    public void TheOffscreenHeightIsWholeStepsOfTheScreensShape(int width, int height, int expected) =>
        Assert.Equal(expected, OffscreenSurface.HeightFor(width, height));
}
