using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

/// <summary>A CPU surface standing in for the window, counting the frames drawn into it.</summary>
internal sealed class CountingTarget : IFrameTarget, IDisposable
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

    public SKColor Middle()
    {
        using var shot = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(shot);
        return bitmap.GetPixel(360, 640);
    }

    public void Dispose() => surface.Dispose();
}

/// <summary>A frame that would look as the one on screen does is not drawn; any change of look, or a lost window picture, draws again.</summary>
public sealed class StillFrameTests
{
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
}
