using SkiaSharp;

namespace Morvelan.Tests.Road;

/// <summary>
/// The desktop window draws the game at a fraction of its size; the world's cameras must come out the same
/// as the interface does, only smaller. Drawn headless at full size the fault does not show.
/// </summary>
public sealed class WindowScaleTests
{
    [Fact]
    public void TheEncounterDrawnIntoASmallerWindowIsTheFullSizePictureScaledDown()
    {
        using var host = TestGame.Open("Encounter.Practice", Morvelan.Catalogue.Language.English);
        using var full = Draw(host, 1);
        using var small = Draw(host, 0.7f);
        using var shrunk = full.Resize(small.Info, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        // Mean difference per channel: resampling alone stays in single figures; a world drawn elsewhere is far off.
        double sum = 0;
        for (int y = 0; y < small.Height; y += 2)
            for (int x = 0; x < small.Width; x += 2)
            {
                SKColor a = small.GetPixel(x, y), b = shrunk.GetPixel(x, y);
                sum += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            }
        double mean = sum / (3.0 * (small.Width / 2) * (small.Height / 2));
        Assert.True(mean < 8, $"the scaled picture differs by {mean:0.0} a channel on average");
    }

    static SKBitmap Draw(Morvelan.Engine.Hosting.HeadlessHost host, float scale)
    {
        var bitmap = new SKBitmap((int)(host.ScreenSize.X * scale), (int)(host.ScreenSize.Y * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        host.Game.Renderer.Render(canvas);
        return bitmap;
    }
}
