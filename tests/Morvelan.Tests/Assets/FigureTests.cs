/*
 * Paints the Vorag figures and judges them by their pixels: the core's colour at the weak point,
 * how far two silhouettes overlap, and whether the fitted samples stay inside their frames. The
 * theories receive names or paths and look the kind or sample up again. Paint puts a figure at a
 * fixed scale and place, which the silhouette test needs to compare masks pixel by pixel, while
 * the weak-point test uses PaintFitted and the mapping it returns.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Pictures.Figures;
using SkiaSharp;

namespace Morvelan.Tests.Assets;

public class FigureTests
{
    public static TheoryData<string> Kinds => [.. VoragKinds.All.Select(k => k.Name)];

    public static TheoryData<string> Samples => [.. FigureSamples.Folder.Pictures.Select(p => p.Path)];

    /// <summary>Paints a figure at a given scale with its feet at the bottom middle of the surface.</summary>
    static SKBitmap Paint(VoragSpecies kind, VoragPose pose, float scale, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height))!;
        surface.Canvas.At(width / 2f, height - 20, scale, 0, () => VoragFigure.Paint(surface.Canvas, kind, pose, Chance.For(kind.Name)));
        using var image = surface.Snapshot();
        return PictureProbe.Pixels(image);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheCoreGlowsExactlyAtTheWeakPointInEveryPose(string name)
    {
        var kind = VoragKinds.Named(name);
        var gem = Palette.Gold.Mix(Palette.Paper, .6f);
        foreach (var pose in VoragPose.All)
        {
            using var surface = SKSurface.Create(new SKImageInfo(420, 520))!;
            var map = VoragFigure.PaintFitted(surface.Canvas, kind, pose, SKRect.Create(420, 520), Chance.For(name));
            using var image = surface.Snapshot();
            using var pixels = PictureProbe.Pixels(image);
            // WeakPoint answers in the figure's own coordinates, so it must pass through the
            // mapping of this very painting before a pixel can be read there.
            var weak = map.MapPoint(VoragFigure.WeakPoint(kind, pose));
            var seen = pixels.GetPixel((int)MathF.Round(weak.X), (int)MathF.Round(weak.Y));
            // The three channel differences are added up: 13 off in each makes 39 and passes, 14
            // in each makes 42 and fails.
            Assert.True(Math.Abs(seen.Red - gem.Red) + Math.Abs(seen.Green - gem.Green) + Math.Abs(seen.Blue - gem.Blue) < 40,
                $"{name} {pose.Name}: {seen} at the weak point");
        }
    }

    [Fact]
    public void EveryKindHasItsOwnSilhouette()
    {
        var masks = VoragKinds.All.ToDictionary(k => k.Name, k => Paint(k, VoragPose.Idle, .25f, 300, 360));
        // The ordinal comparison takes each pair once and never a kind with itself, so three kinds
        // give three comparisons instead of nine.
        foreach (var a in VoragKinds.All)
            foreach (var b in VoragKinds.All.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0))
            {
                int both = 0, either = 0;
                for (int y = 0; y < 360; y++)
                    for (int x = 0; x < 300; x++)
                    {
                        bool inA = masks[a.Name].GetPixel(x, y).Alpha > 128, inB = masks[b.Name].GetPixel(x, y).Alpha > 128;
                        both += inA && inB ? 1 : 0;
                        either += inA || inB ? 1 : 0;
                    }
                // This is the shared area divided by the combined area: 60 shared pixels out of
                // 100 give 0.6 and pass, 80 out of 100 fail.
                Assert.True(both / (float)either < .8f, $"{a.Name} and {b.Name} overlap {both / (float)either:P0}");
            }
        foreach (var mask in masks.Values) mask.Dispose();
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void FittedFiguresAreNotCutOff(string path)
    {
        var sample = FigureSamples.Folder.Pictures.Single(p => p.Path == path);
        using var image = sample.Render();
        using var pixels = PictureProbe.Pixels(image);
        // Both checks are needed, because an empty picture would pass the edge check on its own.
        Assert.True(PictureProbe.Coverage(pixels) > .05f, "nearly empty");
        Assert.True(PictureProbe.EdgeAlpha(pixels) < 60, "touches the edge of its frame");
    }
}
