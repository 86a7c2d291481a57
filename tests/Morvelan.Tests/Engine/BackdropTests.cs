using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

/// <summary>A blurred backdrop is read back once, drawn again while its dialog stands, and made anew when asked.</summary>
public sealed class BackdropTests
{
    [Fact]
    public void AKeptBackdropLooksLikeTheLiveBlurAndFollowsTheScreenBehindWhenAsked()
    {
        Fill ground = null!;
        using var host = TestGame.Start(scene =>
        {
            // The dialog stands inside the screen's own tree, between what it hides and what is drawn over it.
            var screen = Kit.Panel("Screen", Anchor.Fill());
            screen.GameObject.AddComponent<Canvas>();
            ground = new Fill { ObjectName = "Ground", Rect = Anchor.Fill(), Color = SKColors.Red };
            var dialog = Kit.Panel("Dialog", Anchor.Fill());
            dialog.GameObject.AddComponent<BackdropBlur>().Sigma = 8;
            // A white band across the middle, so the blur has an edge to soften.
            screen.With(ground, new Fill { ObjectName = "Band", Rect = Anchor.Center(720, 200, 0, 300), Color = SKColors.White }, dialog,
                new Fill { ObjectName = "Badge", Rect = Anchor.Center(40, 40, 0, -300), Color = SKColors.Yellow });
            scene.Add(screen.GameObject);
        });
        SKColor At(int dy)
        {
            using var shot = host.Snapshot();
            using var bitmap = SKBitmap.FromImage(shot);
            return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2 + dy);
        }
        SKColor Middle() => At(0);

        // Blurred from a read-back picture as the live layer blurs it: the band's soft edge matches down the screen.
        var size = new SKImageInfo(720, (int)host.Game.Screen.Height);
        using (var layered = SKSurface.Create(size))
        using (var kept = SKSurface.Create(size))
        {
            var renderer = new SceneRenderer(host.Game);
            renderer.Render(layered.Canvas);
            renderer.Render(kept.Canvas, kept.Snapshot);
            using var a = SKBitmap.FromImage(layered.Snapshot());
            using var b = SKBitmap.FromImage(kept.Snapshot());
            int worst = 0;
            for (int y = 100; y < size.Height - 100; y += 7)
            {
                SKColor p = a.GetPixel(360, y), q = b.GetPixel(360, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
            }
            Assert.InRange(worst, 0, 6);
            Assert.NotEqual(SKColors.White, a.GetPixel(360, size.Height / 2 - 300 - 100));
        }

        host.Draw = true;
        host.Step();
        Assert.Equal(SKColors.Red, Middle());

        // The screen behind turns blue: the kept blur shows red, however long the dialog stands, until it is asked anew.
        ground.Color = SKColors.Blue;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            Assert.Equal(SKColors.Red, Middle());
            Assert.Equal(SKColors.Yellow, At(300));
        }
        host.Game.Renderer.RefreshBackdrops();
        host.Step();
        Assert.Equal(SKColors.Blue, Middle());

        // Once the dialog goes, the screen behind is drawn as it is.
        host.Game.Scenes.Find(o => o.Name == "Dialog")!.SetActive(false);
        ground.Color = SKColors.Green;
        host.Step();
        Assert.Equal(SKColors.Green, Middle());
    }
}
