using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

/// <summary>
/// A frame drawn from kept pictures of its still parts (the one over the clear colour copied whole, the others drawn
/// where they hold pixels) looks as the same frame drawn afresh, while things move between them and after a change.
/// </summary>
public sealed class KeptRunTests
{
    /// <summary>An element whose look its properties do not tell, drawn as a small square: it splits the screen's runs.</summary>
    sealed class Restless : Graphic
    {
        public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
        {
            using var paint = new SKPaint { Color = SKColors.Orange };
            canvas.DrawRect(rect, paint);
        }
    }

    /// <summary>A still element that counts the times it is drawn afresh: drawn from a kept picture, it is not asked.</summary>
    sealed class Counted : Graphic
    {
        public int Drawn;

        protected override bool Look(ref HashCode look) => true;

        public override void Draw(SKCanvas canvas, SKRect rect, float alpha) => Drawn++;
    }

    /// <summary>
    /// A screen that changed a few times, each after standing a while (taps, replies), is kept again as soon as it stands;
    /// one that changes every few frames waits a while before it is kept again, rather than making a picture each time.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(4, false)]
    public void AStillRunIsKeptAgainSoonUnlessItKeepsChanging(int framesBetweenChanges, bool keptSoon)
    {
        Fill badge = null!;
        Counted counted = null!;
        using var host = TestGame.Start(scene =>
        {
            var screen = Kit.Panel("Screen", Anchor.Fill());
            screen.GameObject.AddComponent<Canvas>();
            counted = new Counted { ObjectName = "Counted", Rect = Anchor.Center(100, 100) };
            badge = new Fill { ObjectName = "Badge", Rect = Anchor.Center(40, 40, 0, 300), Color = SKColors.Yellow };
            // The restless square has every frame drawn, kept or not.
            screen.With(new Fill { ObjectName = "Ground", Rect = Anchor.Fill(), Color = SKColors.Teal }, counted, badge,
                new Restless { ObjectName = "Restless", Rect = Anchor.Center(30, 30, 0, -300) });
            scene.Add(screen.GameObject);
        });
        host.Game.Renderer.KeepsRunsWithoutGpu = true;
        host.Draw = true;
        for (int change = 0; change < 4; change++)
        {
            badge.RectTransform.AnchoredPosition += new System.Numerics.Vector2(10, 0);
            for (int i = 0; i < framesBetweenChanges; i++) host.Step();
        }
        badge.RectTransform.AnchoredPosition += new System.Numerics.Vector2(10, 0);
        for (int i = 0; i < 3; i++) host.Step();
        int before = counted.Drawn;
        for (int i = 0; i < 5; i++) host.Step();
        Assert.Equal(keptSoon, counted.Drawn == before);
    }

    /// <summary>The largest difference of any channel of any pixel between the frame drawn last and one drawn afresh.</summary>
    static int Worst(HeadlessHost host)
    {
        using var shown = host.Snapshot();
        using var fresh = host.Game.Renderer.Capture();
        using var a = SKBitmap.FromImage(shown);
        using var b = SKBitmap.FromImage(fresh);
        var p = a.GetPixelSpan();
        var q = b.GetPixelSpan();
        Assert.Equal(p.Length, q.Length);
        int worst = 0;
        for (int i = 0; i < p.Length; i++) worst = Math.Max(worst, Math.Abs(p[i] - q[i]));
        return worst;
    }

    /// <summary>
    /// A translucent edge kept over clear and laid on the screen later rounds some steps apart from one drawn in place
    /// (premultiplied alpha, text edges blended without knowing what lies under them, the soft edges of a picture
    /// sampled over clear): less than a tenth of the range, where a part left out or a wrong ground is far more.
    /// </summary>
    const int Rounding = 24;

    /// <summary>
    /// The moving square is either of unknown extent, drawn over the kept ground as it is, or a plain fill whose rectangle
    /// is known, so that the run over it is copied laid on the ground and drawn again only around the square.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeptPartsDrawAsAFreshFrameThroughMovesAndChanges(bool knownExtent)
    {
        Fill badge = null!;
        Graphic moving = null!;
        using var host = TestGame.Start(scene =>
        {
            var screen = Kit.Panel("Screen", Anchor.Fill());
            screen.GameObject.AddComponent<Canvas>();
            // Under the moving square: a ground and a band, kept over the clear colour. Over it: small elements across
            // the squares the kept picture is looked through by, one at the screen's ragged right edge, one faded.
            moving = knownExtent
                ? new Fill { ObjectName = "Moving", Rect = Anchor.Center(30.4f, 30), Color = SKColors.Orange.WithAlpha(180) }
                : new Restless { ObjectName = "Restless", Rect = Anchor.Center(30, 30) };
            badge = new Fill { ObjectName = "Badge", Rect = Anchor.BottomLeft(41.5f, 33.3f, 15.7f, 47.2f), Color = SKColors.Yellow };
            screen.With(
                new Fill { ObjectName = "Ground", Rect = Anchor.Fill(), Color = SKColors.Teal.WithAlpha(200) },
                new Fill { ObjectName = "Band", Rect = Anchor.Center(720, 200, 0, 300), Color = SKColors.White },
                moving,
                badge,
                new Fill { ObjectName = "Edge", Rect = Anchor.BottomRight(9.5f, 20, 0, 600), Color = SKColors.Red },
                new Fill { ObjectName = "Faded", Rect = Anchor.Center(100, 60, 0, -400), Color = SKColors.Blue.WithAlpha(90) },
                Kit.Label("Words", "Drel", Anchor.Top(400, 80, 100), 40, SKColors.Black));
            scene.Add(screen.GameObject);
        });
        host.Game.Renderer.KeepsRunsWithoutGpu = true;
        host.Draw = true;
        for (int i = 0; i < 14; i++)
        {
            // The square passes under the faded box, then under the red edge and off the screen's right edge.
            moving.RectTransform.AnchoredPosition = i < 8 ? new(-250 + 40.3f * i, -400) : new(200 + 30.2f * (i - 8), -30);
            // A still part that changes is drawn as it now is, then kept anew.
            if (i == 6) badge.RectTransform.AnchoredPosition += new System.Numerics.Vector2(64, 100);
            host.Step();
            Assert.InRange(Worst(host), 0, Rounding);
        }
    }

    /// <summary>The largest difference of any channel of any pixel between two frames.</summary>
    static int Worst(SKSurface one, SKSurface other)
    {
        using var a = SKBitmap.FromImage(one.Snapshot());
        using var b = SKBitmap.FromImage(other.Snapshot());
        var p = a.GetPixelSpan();
        var q = b.GetPixelSpan();
        int worst = 0;
        for (int i = 0; i < p.Length; i++) worst = Math.Max(worst, Math.Abs(p[i] - q[i]));
        return worst;
    }

    /// <summary>
    /// Real screens drawn frame by frame by two renderers side by side, one keeping pictures and one not: embers
    /// drifting over a kept town picture under kept buttons, still dialogs kept over their blurred backdrops, and a
    /// dim kept over the screen it darkens under a turning ring, a photo spot's Vorag kept over its place with the
    /// glow that breathes between them, and the place kept behind an opening's embers.
    /// </summary>
    [Theory]
    [InlineData("TopMenu.Normal")]
    [InlineData("TopMenu.FirstRun")]
    [InlineData("UserRegisterDialog.Terms")]
    [InlineData("ErrorDialog.Blurred")]
    [InlineData("Spinner")]
    [InlineData("PhotoAR.Dam.Vorag")]
    [InlineData("PhotoAR.DrelArea.Opening")]
    public void AScreenDrawsTheSameWithKeptPicturesAsWithout(string entry)
    {
        using var host = TestGame.Open(entry);
        var info = new SKImageInfo(720, (int)host.Game.Screen.Height);
        using var keptFrame = SKSurface.Create(info);
        using var freshFrame = SKSurface.Create(info);
        using var kept = new SceneRenderer(host.Game) { KeepsRunsWithoutGpu = true };
        using var fresh = new SceneRenderer(host.Game);
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            host.OnLoop(() =>
            {
                kept.Render(keptFrame.Canvas, keptFrame.Snapshot);
                // Drawn with nothing kept at all, the world's still parts neither.
                using var picture = fresh.Capture();
                freshFrame.Canvas.Clear(SKColors.Transparent);
                freshFrame.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, null);
            });
            Assert.InRange(Worst(keptFrame, freshFrame), 0, Rounding);
        }
    }
}
