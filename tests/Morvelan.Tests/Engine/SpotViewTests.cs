/*
 * Drives a first-person view in a headless game and checks where it looks, walks and points. Each
 * test builds a scene around one camera, turns or moves it by queued input or by setting its
 * properties, then compares the view's directions, screen points, ray hits or drawn pixels. Yaw 0
 * looks along +z and yaw 90 along +x, and positive pitch looks down. The screen is 720 x 1280
 * units in these tests, so (360, 640) is straight ahead.
 */
using System.Numerics;
using Morvelan.Engine.Input;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

public class SpotViewTests
{
    /// <summary>
    /// The eye's height in metres. Quads are placed at the same height, so at pitch 0 they lie
    /// level with the view.
    /// </summary>
    const float Eye = 1.5f;

    /// <summary>A picture a metre square standing upright in the world, facing the eye at the origin.</summary>
    static GameObject Quad(Scene scene, string name, Vector3 at, SKColor color, bool collider = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        surface.Canvas.Clear(color);
        var obj = scene.Add(new GameObject(name));
        obj.Transform.Position = at;
        // The pivot in the middle makes the object's position the centre of the picture, which the
        // tests rely on when they aim at it.
        obj.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture2D(surface.Snapshot(), name), name, pivot: new Vector2(0.5f));
        if (collider) obj.AddComponent<QuadCollider>();
        return obj;
    }

    /// <summary>
    /// The camera is added before the test's own objects, and the view is handed out because the
    /// tests read and set it directly.
    /// </summary>
    static (HeadlessHost host, SpotView view) Start(Action<Scene>? build = null)
    {
        SpotView view = null!;
        var host = TestGame.Start(scene =>
        {
            var eye = scene.Add(new GameObject("SpotCamera") { Tag = "MainCamera" });
            eye.Transform.Position = new Vector3(0, Eye, 0);
            eye.AddComponent<Camera>();
            view = eye.AddComponent<SpotView>();
            build?.Invoke(scene);
        });
        return (host, view);
    }

    [Fact]
    public void ADragTurnsTheViewByTheAngleItCoversOnScreen()
    {
        var (host, view) = Start();
        using var running = host;
        float k = view.DegreesPerUnit;
        // A drag across the full width of 720 units turns the view by its whole horizontal field.
        Assert.Equal(view.HorizontalFieldOfView / 720, k, 5);
        host.Drag(new Vector2(200, 640), new Vector2(500, 640));
        // Dragging to the right lowers the yaw, and below 0 it wraps: 300 units from yaw 0 give
        // 360 - 300 * k, not a negative angle.
        Assert.Equal(360 - 300 * k, view.Yaw, 3);
        Assert.Equal(0, view.Pitch);

        // Upward drags tip the eye down, and no further than the limit.
        host.Drag(new Vector2(360, 200), new Vector2(360, 300));
        Assert.Equal(100 * k, view.Pitch, 3);
        // The pitch adds up over drags; these 1100 units more would pass the limit, so it must
        // stop there exactly.
        host.Drag(new Vector2(360, 100), new Vector2(360, 1200));
        Assert.Equal(SpotView.MaxPitch, view.Pitch);
        Assert.True(view.Forward.Y < 0, "looking down");
    }

    [Fact]
    public void KeysAndTheWheelWalkInMetresAlongTheGround()
    {
        var (host, view) = Start();
        using var running = host;
        view.Yaw = 90;
        view.Pitch = 10;
        host.Game.Input.Enqueue(new KeyEvent(Key.W, true));
        host.Wait(1);
        host.Game.Input.Enqueue(new KeyEvent(Key.W, false));
        // The release is only queued, so a step is needed to take it in; otherwise the key would
        // still be walking while the wheel is measured.
        host.Step();
        // Facing +x, a second's walk is a pace along x, at the same height, whatever the pitch.
        Assert.Equal(view.WalkSpeed, view.Position.X, 1);
        Assert.Equal(Eye, view.Position.Y, 4);
        Assert.Equal(0, view.Position.Z, 3);

        float x = view.Position.X;
        host.Game.Input.Enqueue(new PointerEvent(PointerKind.Wheel, new Vector2(360, 640), 2));
        host.Step();
        // Measured from the place reached by walking, so the two notches of the wheel are checked
        // alone.
        Assert.Equal(x + 2 * view.WheelStep, view.Position.X, 4);
        Assert.Equal(new Vector3(0, 0, -1), Round(view.Right));
    }

    [Fact]
    public void AQuadStraightAheadIsInTheMiddleAndLeavesTheScreenAfterAQuarterTurn()
    {
        GameObject ahead = null!;
        var (host, view) = Start(scene => ahead = Quad(scene, "Ahead", new Vector3(0, Eye, 10), SKColors.Red));
        using var running = host;
        var at = view.Camera.WorldToScreenPoint(ahead.Transform.Position);
        Assert.Equal(360, at.X, 2);
        Assert.Equal(640, at.Y, 2);
        Assert.True(at.Z > 0);

        // The length is worked out from the angle, so the turn is a quarter whatever the field of
        // view. To the right means from yaw 0 down to 270, facing -x.
        host.Drag(new Vector2(100, 640), new Vector2(100 + 90 / view.DegreesPerUnit, 640));
        Assert.Equal(270, view.Yaw, 2);
        var turned = view.Camera.WorldToScreenPoint(ahead.Transform.Position);
        // A point behind the eye can still project to an x within the screen, so a depth of zero
        // or less also counts as gone.
        Assert.True(turned.X > 720 || turned.X < 0 || turned.Z <= 0, $"still on screen at {turned}");
        Assert.Equal(-Vector3.UnitX, Round(view.Forward));
        Assert.Equal(Vector3.UnitZ, Round(view.Right));
    }

    [Fact]
    public void TheRayCastHitsTheNearerOfTwoColliderQuads()
    {
        var (host, view) = Start(scene =>
        {
            // The far quad is added first, so a hit on the near one cannot come from the order of
            // adding. The green one is nearer still, but without a collider the ray must pass
            // through it.
            Quad(scene, "Far", new Vector3(0, Eye, 20), SKColors.Blue, collider: true);
            Quad(scene, "Near", new Vector3(0, Eye, 8), SKColors.Red, collider: true);
            Quad(scene, "Nearest but no collider", new Vector3(0, Eye, 4), SKColors.Green);
        });
        using var running = host;
        Assert.True(view.Raycast(new Vector2(360, 640), out var hit));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.Equal(8, hit.Point.Z, 3);
        Assert.True(view.RaycastForward(out var ahead) && ahead.GameObject.Name == "Near");
        // Nothing is hit beyond the reach asked for, nor once the eye has turned away.
        Assert.False(view.RaycastForward(out _, maxDistance: 5));
        view.Yaw = 180;
        Assert.False(view.RaycastForward(out _));
    }

    [Fact]
    public void ThePanoramaTurnsWithTheViewFollowsTheWalkAndStaysBehindTheWorld()
    {
        // A strip in four quarters, one colour for each quarter turn from yaw 0 at its left edge.
        SKColor[] quarters = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];
        // Each quarter is 400 pixels wide for 90 degrees, so yaw 45 falls on column 200, in the
        // middle of the red.
        using var surface = SKSurface.Create(new SKImageInfo(1600, 640));
        for (int q = 0; q < 4; q++) surface.Canvas.DrawRect(q * 400, 0, 400, 640, new SKPaint { Color = quarters[q] });
        using var strip = surface.Snapshot();
        Panorama panorama = null!;
        var (host, view) = Start(scene =>
        {
            panorama = scene.Add(new GameObject("Panorama")).AddComponent<Panorama>();
            panorama.Show(strip, horizonRow: 320);
            // A white picture a few metres off, toward yaw 270.
            Quad(scene, "Standing", new Vector3(-5, Eye, 0), SKColors.White).Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 270, 0));
        });
        using var running = host;
        view.Panorama = panorama;
        host.Draw = true;
        SKColor Middle()
        {
            // The step comes first, so the picture shows the yaw or position just set and not the
            // one before.
            host.Step();
            using var shot = host.Snapshot();
            using var bitmap = SKBitmap.FromImage(shot);
            return bitmap.GetPixel(360, 640);
        }
        for (int q = 0; q < 3; q++)
        {
            view.Yaw = q * 90 + 45;
            Assert.Equal(quarters[q], Middle());
        }
        // Yaw 270 is the seam between blue and yellow on the strip, so white can only come from
        // the quad standing five metres away in front of it.
        view.Yaw = 270;
        Assert.Equal(SKColors.White, Middle());
        // Walking forty metres brings no quarter nearer: the place stays at the horizon.
        view.Yaw = 315;
        // The move goes along the view at yaw 315, toward -x and +z, and leaves the white quad
        // behind the eye.
        view.Position += new Vector3(-40, 0, 40);
        Assert.Equal(SKColors.Yellow, Middle());
        Assert.Equal(view.Position, panorama.Transform.Position);
    }

    /// <summary>
    /// Sines and cosines leave tiny remainders, which rounding removes so that directions can be
    /// compared exactly. Adding 0f turns a rounded -0 into 0.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
