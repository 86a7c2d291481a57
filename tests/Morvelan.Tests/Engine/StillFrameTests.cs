using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

/// <summary>A frame that would look as the one on screen does is not drawn; any change of look, or a lost window picture, draws again.</summary>
public sealed class StillFrameTests
{
    /// <summary>A CPU surface standing in for the window, counting the frames drawn into it.</summary>
    sealed class CountingTarget : IFrameTarget, IDisposable
    {
        readonly SKSurface surface = SKSurface.Create(new SKImageInfo(720, 1280));
        public int Drawn { get; private set; }

        public SKCanvas BeginFrame()
        {
            Drawn++;
            return surface.Canvas;
        }

        SKImage? IFrameTarget.Drawn() => surface.Snapshot();

        public void EndFrame() => surface.Canvas.Flush();

        public SKColor At(int x, int y)
        {
            using var shot = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(shot);
            return bitmap.GetPixel(x, y);
        }

        /// <summary>Whether every pixel is within one step of the picture's in each channel.</summary>
        public bool Matches(SKImage picture, out (int x, int y) where)
        {
            using var shot = surface.Snapshot();
            using var a = SKBitmap.FromImage(shot);
            using var b = SKBitmap.FromImage(picture);
            for (int y = 0; y < a.Height; y++)
                for (int x = 0; x < a.Width; x++)
                {
                    SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                    if (Math.Abs(p.Red - q.Red) > 1 || Math.Abs(p.Green - q.Green) > 1 || Math.Abs(p.Blue - q.Blue) > 1)
                    {
                        where = (x, y);
                        return false;
                    }
                }
            where = default;
            return true;
        }

        public SKColor Middle()
        {
            using var shot = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(shot);
            return bitmap.GetPixel(360, 640);
        }

        public void Dispose() => surface.Dispose();
    }

    /// <summary>An element that says its look never changes, whatever colour it draws: it shows which pixels were drawn again.</summary>
    sealed class Constant : Graphic
    {
        public SKColor Drawn { get; set; } = SKColors.Green;

        protected override bool Look(ref HashCode look) => true;

        public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
        {
            using var paint = new SKPaint { Color = Drawn };
            canvas.DrawRect(rect, paint);
        }
    }

    /// <summary>An element whose look its properties do not tell: it may change by itself.</summary>
    sealed class Restless : Graphic
    {
        public override void Draw(SKCanvas canvas, SKRect rect, float alpha) { }
    }

    static HeadlessHost Screen(out Fill ground, out Fill badge, out GameObject dialog, out GameObject restless)
    {
        Fill g = null!, b = null!;
        GameObject d = null!, r = null!;
        var host = TestGame.Start(scene =>
        {
            var screen = Kit.Panel("Screen", Anchor.Fill());
            screen.GameObject.AddComponent<Canvas>();
            g = new Fill { ObjectName = "Ground", Rect = Anchor.Fill(), Color = SKColors.Red };
            b = new Fill { ObjectName = "Badge", Rect = Anchor.Center(40, 40, 0, -300), Color = SKColors.Yellow };
            var moving = new Restless { ObjectName = "Restless", Rect = Anchor.Center(10, 10) };
            screen.With(g, moving, b);
            var over = Kit.Panel("Dialog", Anchor.Fill());
            over.GameObject.AddComponent<Canvas>().SortingOrder = 10;
            over.GameObject.AddComponent<BackdropBlur>().Sigma = 8;
            scene.Add(screen.GameObject);
            scene.Add(over.GameObject);
            r = moving.GameObject;
            d = over.GameObject;
        });
        ground = g;
        badge = b;
        dialog = d;
        restless = r;
        return host;
    }

    [Fact]
    public void OnlyAChangedLookOrALostPictureIsDrawn()
    {
        using var host = Screen(out var ground, out var badge, out var dialog, out var restless);
        using var target = new CountingTarget();
        dialog.SetActive(false);
        restless.SetActive(false);
        int Frame(bool redraw = false)
        {
            host.Clock.Advance(HeadlessHost.FrameTime);
            int before = target.Drawn;
            if (host.Frame(target, redraw)) target.EndFrame();
            return target.Drawn - before;
        }

        Assert.Equal(1, Frame());
        Assert.Equal(0, Frame());
        Assert.Equal(0, Frame());
        // A colour, a place and a visibility are each a change of look, drawn once.
        ground.Color = SKColors.Blue;
        Assert.Equal(1, Frame());
        Assert.Equal(SKColors.Blue, target.Middle());
        Assert.Equal(0, Frame());
        badge.RectTransform.AnchoredPosition += new System.Numerics.Vector2(5, 0);
        Assert.Equal(1, Frame());
        badge.GameObject.SetActive(false);
        Assert.Equal(1, Frame());
        Assert.Equal(0, Frame());
        // The window lost its picture: drawn whatever the look.
        Assert.Equal(1, Frame(redraw: true));

        // Something that may change by itself is drawn every frame...
        restless.SetActive(true);
        Assert.Equal(3, Frame() + Frame() + Frame());
        // ...unless a kept blurred backdrop hides it; once that is made, the dialog over it stands still.
        dialog.SetActive(true);
        Assert.Equal(2, Frame() + Frame());
        Assert.Equal(0, Frame() + Frame() + Frame());
        host.Game.Renderer.RefreshBackdrops();
        Assert.Equal(1, Frame());
    }

    [Fact]
    public void ASmallChangeIsDrawnAgainOnlyWhereItWasAndIsWithNoTrail()
    {
        var sparks = new List<Fill>();
        Constant constant = null!;
        using var host = TestGame.Start(scene =>
        {
            var screen = Kit.Panel("Screen", Anchor.Fill());
            screen.GameObject.AddComponent<Canvas>();
            screen.With(new Fill { ObjectName = "Ground", Rect = Anchor.Fill(), Color = SKColors.Navy });
            constant = new Constant { ObjectName = "Constant", Rect = Anchor.BottomLeft(60, 60, 20, 20) };
            screen.With(constant);
            for (int i = 0; i < 6; i++)
            {
                var spark = new Fill { ObjectName = $"Spark{i}", Rect = Anchor.BottomLeft(14.5f, 14.5f, 100 + i * 90, 300), Color = new SKColor(255, 200, 80, 200), Radius = 7 };
                sparks.Add(spark);
                screen.With(spark);
            }
            // Over the sparks, so their redrawn pixels must come out under it as before.
            screen.With(new Fill { ObjectName = "Veil", Rect = Anchor.BottomBand(200, 250), Color = new SKColor(255, 255, 255, 90) });
            scene.Add(screen.GameObject);
        });
        using var target = new CountingTarget();
        void Frame()
        {
            host.Clock.Advance(HeadlessHost.FrameTime);
            if (host.Frame(target, redraw: false)) target.EndFrame();
        }
        void Move(int step)
        {
            // Whole-pixel moves up through the veil, a creep of a tenth of a pixel, and a fading colour.
            foreach (var (spark, i) in sparks.Select((s, i) => (s, i)))
                spark.RectTransform.AnchoredPosition += i == 5 ? new System.Numerics.Vector2(0.1f, 0.1f) : new System.Numerics.Vector2(0.3f * i, 0.7f + i);
            sparks[0].Color = sparks[0].Color.WithAlpha((byte)(200 - step * 4));
        }
        // The screen's picture is kept from the second frame that changed little.
        Frame();
        Move(0);
        Frame();
        // The element that hides its change keeps its old colour for as long as only the sparks are drawn again.
        constant.Drawn = SKColors.Red;
        for (int step = 1; step < 40; step++)
        {
            Move(step);
            Frame();
            Assert.Equal(SKColors.Green, target.At(50, 1230));
            constant.Drawn = SKColors.Green;
            using var fresh = host.Game.Renderer.Capture();
            constant.Drawn = SKColors.Red;
            Assert.True(target.Matches(fresh, out var where), $"step {step}: differs from a whole frame at {where}");
        }
    }
}
