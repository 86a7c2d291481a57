using Morvelan.Desktop;
using SkiaSharp;
using Sample = Morvelan.Desktop.BenchFrames.Sample;

namespace Morvelan.Tests.Desktop;

/// <summary>The bench's arithmetic: what a frame is measured against, and what counts against a screen.</summary>
public class BenchFiguresTests
{
    [Fact]
    public void EachFrameIsMeasuredAgainstTheFloorAroundItSoADriftingMachineCancelsOut()
    {
        // The machine slows to half speed halfway: the floor and the frame slow together.
        var samples = Enumerable.Range(0, 60).Select(i => i < 30 ? new Sample(1, 3, 0, false, true) : new Sample(2, 6, 0, false, true)).ToList();
        var ratios = BenchFrames.Ratios(samples);
        Assert.All(ratios, r => Assert.Equal(3, r, 3));
        // Before the screen stands no floor is drawn beside a frame: the run's middle floor stands in.
        var early = BenchFrames.Ratios([new Sample(double.NaN, 9, 0, true, false), .. samples]);
        Assert.Equal(9 / 2.0, early[0], 3);
    }

    [Fact]
    public void AFrameSlowedInOnePassByAnotherProcessIsCountedAtItsQuickest()
    {
        // Two passes over the same screen: each is slowed once by the machine, at a different frame, frame or floor.
        static List<Sample> Pass(int slowFrame, int slowFloor, int standing, long bytes) =>
        [
            new(double.NaN, 30, bytes, Uploaded: true, Standing: false),
            .. Enumerable.Range(0, standing).Select(i => new Sample(i == slowFloor ? 9 : 1, i == slowFrame ? 12 : 2, bytes, false, true)),
        ];
        var least = BenchFrames.Least([Pass(5, -1, 40, 100), Pass(20, 5, 30, 900)]);
        // Frames only the longer pass reached are left out; the bytes and first draws are the first pass's.
        Assert.Equal(31, least.Count);
        Assert.Equal((30, true, 100L), (least[0].Ms, least[0].Uploaded, least[0].Allocated));
        var e = BenchEntry.Of("Screen", "menu", least, 0);
        // Neither slow frame counts, and the floor slowed at frame 5 of the second pass does not make frame 5 look cheap.
        Assert.Equal((2, 2), (e.Median, e.Max));
        Assert.True(e.Within);
        // One pass is the pass itself: its slow frame is the screen's worst.
        Assert.Equal(12, BenchEntry.Of("Screen", "menu", BenchFrames.Least([Pass(5, -1, 40, 100)]), 0).Max, 3);
    }

    [Fact]
    public void TheFloorFrameDrawsItsPaperPictureDecodedAhead()
    {
        // The floor is a full-screen picture: one that came back empty would make every ratio a multiple of a clear.
        using var picture = Development.FloorPicture(TestGame.Assets);
        Assert.False(picture.IsLazyGenerated);
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawImage(picture, new SKRect(0, 0, 72, 128), new SKSamplingOptions(SKFilterMode.Linear), null);
        using var pixels = surface.PeekPixels();
        Assert.All(new[] { (4, 4), (36, 64), (68, 124) }, p => Assert.True(pixels.GetPixelColor(p.Item1, p.Item2).Red > 150, $"black floor at {p}"));
    }

    [Fact]
    public void HitchesAreCountedApartAndOnlyTheStandingFramesMakeTheFigures()
    {
        var samples = new List<Sample>
        {
            // Before it stands: a picture's first draw over 8× is a hitch; a slow frame without one counts for nothing.
            new(double.NaN, 20, 100_000, Uploaded: true, Standing: false),
            new(double.NaN, 6, 100_000, Uploaded: false, Standing: false),
        };
        for (int i = 0; i < 20; i++) samples.Add(new Sample(1, i == 10 ? 12 : 1.5, 2000, Uploaded: i == 10, Standing: true));
        samples.Add(new Sample(1, 9, 2000, Uploaded: false, Standing: true));
        var e = BenchEntry.Of("Screen", "menu", samples, 0);
        Assert.Equal(2, e.Hitches);
        Assert.Equal(1.5, e.Median, 3);
        // A slow frame with no new picture is the screen's own: it is its worst frame and puts it over budget.
        Assert.Equal(9, e.Max, 3);
        Assert.False(e.Within);
        Assert.Equal(2000, e.BytesPerFrame, 3);

        var quiet = BenchEntry.Of("Screen", "menu", samples.Take(samples.Count - 1).ToList(), 0);
        Assert.True(quiet.Within);
        var busy = BenchEntry.Of("Screen", "menu", samples.Take(samples.Count - 1).Select(s => s with { Allocated = 5000 }).ToList(), 0);
        Assert.False(busy.Within);
        Assert.Equal("world", Development.KindOf("PhotoAR.Dam.Vorag"));
        Assert.Equal("menu", Development.KindOf("SelectAR.List"));
    }
}
