using System.Numerics;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>Something a camera draws in the world: a textured quad, sorted far to near.</summary>
public abstract class WorldRenderer : Component
{
    public int SortingOrder { get; set; }
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Draws in the object's local space, in world units with y down (picture space).</summary>
    public abstract void DrawLocal(SKCanvas canvas);

    /// <summary>The drawn rectangle in local world units (y up), for sorting and ray picking.</summary>
    public abstract (Vector2 min, Vector2 size) LocalBounds { get; }

    /// <summary>Where the drawing's plane lies in the object's local space; none for its local x-y plane.</summary>
    public virtual SKMatrix44? LocalPlane => null;

    /// <summary>What <see cref="DrawLocal"/> covers on its plane (y down), so a drawing beside the screen can be left out; none when unknown.</summary>
    public virtual SKRect? CanvasBounds => null;

    /// <summary>The picture it draws, sent to the graphics card when its scene loads; none when it draws none.</summary>
    public virtual SKImage? Picture => null;

    /// <summary>Whether drawn under <paramref name="matrix"/> it sets every pixel of <paramref name="screen"/> opaque, hiding all drawn before it.</summary>
    public virtual bool HidesScreen(SKMatrix matrix, SKRectI screen) => false;

    /// <summary>
    /// Whether <paramref name="local"/>, a rectangle on the drawing's plane lying wholly before the eye, holds the whole
    /// screen once drawn under <paramref name="matrix"/>: each corner of the screen traced back onto the plane lies inside it.
    /// </summary>
    protected static bool Holds(SKMatrix matrix, SKRect local, SKRectI screen)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner % 2 == 0 ? local.Left : local.Right, y = corner < 2 ? local.Top : local.Bottom;
            if (matrix.Persp0 * x + matrix.Persp1 * y + matrix.Persp2 <= 1e-6f) return false;
        }
        if (!matrix.TryInvert(out var back)) return false;
        for (int corner = 0; corner < 4; corner++)
        {
            var at = back.MapPoint(corner % 2 == 0 ? screen.Left : screen.Right, corner < 2 ? screen.Top : screen.Bottom);
            if (!local.Contains(at)) return false;
        }
        return true;
    }
}

/// <summary>A sprite standing in the world at pixels / 100 units, turned with its object.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    /// <summary>The thread's one paint for sprites, set afresh for each, so drawing one makes nothing native.</summary>
    [ThreadStatic] static SKPaint? spritePaint;

    public Sprite? Sprite { get; set; }
    public SKColor Color { get; set; } = SKColors.White;
    public bool FlipX { get; set; }

    public override SKImage? Picture => Sprite?.Image;

    public override (Vector2 min, Vector2 size) LocalBounds
    {
        get
        {
            if (Sprite == null) return (Vector2.Zero, Vector2.Zero);
            var size = Sprite.WorldSize;
            return (-Sprite.Pivot * size, size);
        }
    }

    public override SKRect? CanvasBounds
    {
        get
        {
            var (min, size) = LocalBounds;
            return new SKRect(min.X, -(min.Y + size.Y), min.X + size.X, -min.Y);
        }
    }

    public override void DrawLocal(SKCanvas canvas)
    {
        if (Sprite == null || Color.Alpha == 0) return;
        var (min, size) = LocalBounds;
        var paint = spritePaint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = SKColors.White.WithAlpha(Color.Alpha);
        paint.ColorFilter = Tints.For(Color);
        canvas.Save();
        if (FlipX) canvas.Scale(-1, 1, min.X + size.X / 2, 0);
        // Local y is up; the picture is drawn y down from its top edge.
        var rect = new SKRect(min.X, -(min.Y + size.Y), min.X + size.X, -min.Y);
        var sampling = Sampling.For(canvas, rect, Sprite.Image);
        if (sampling == Sampling.Bilinear)
        {
            var (source, into) = Sprite.Texture.Trimmed(rect);
            // Edges on clear pixels need no smoothing, which costs fill on every pixel of a large flying shard.
            paint.IsAntialias = !Sprite.Texture.ClearAround;
            canvas.DrawImage(Sprite.Image, source, into, sampling, paint);
        }
        else canvas.DrawImage(Sprite.Image, rect, sampling, paint);
        canvas.Restore();
    }
}

/// <summary>A flat coloured or textured plane, 10 x 10 units before scaling, lying in its local x-z plane.</summary>
public sealed class PlaneRenderer : WorldRenderer
{
    public Texture2D? Texture { get; set; }
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Air between the plane and the eye: the picture is drawn this colour's alpha of the way toward it.</summary>
    public SKColor Haze { get; set; } = SKColors.Transparent;

    public override (Vector2 min, Vector2 size) LocalBounds => (new(-5, -5), new(10, 10));

    /// <summary>
    /// Turns the canvas's plane (x right, y down) into the local x-z plane, the picture's top toward +z and its
    /// left toward +x, so it reads the right way round from below the plane, the side a billboard shows its camera.
    /// </summary>
    static readonly SKMatrix44 OntoXZ = new Matrix4x4(-1, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    public override SKMatrix44? LocalPlane => OntoXZ;

    public override SKRect? CanvasBounds => new SKRect(-5, -5, 5, 5);

    /// <summary>The picture as it is drawn, seen through its air: asking for it makes that picture, once.</summary>
    public override SKImage? Picture => Texture is { } t && Color.Alpha > 0 ? HazedImage(t) : null;

    /// <summary>The pictures seen through air, made once for each picture and haze and kept while the picture lives.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture2D, Dictionary<SKColor, SKImage>> Hazed = [];

    SKImage HazedImage(Texture2D texture)
    {
        if (Haze.Alpha == 0) return texture.Image;
        var made = Hazed.GetOrCreateValue(texture);
        lock (made)
        {
            if (made.TryGetValue(Haze, out var image)) return image;
            float a = Haze.Alpha / 255f;
            byte keep = (byte)MathF.Round(255 * (1 - a));
            using var filter = SKColorFilter.CreateLighting(new SKColor(keep, keep, keep), new SKColor((byte)(Haze.Red * a), (byte)(Haze.Green * a), (byte)(Haze.Blue * a)));
            using var paint = new SKPaint { ColorFilter = filter };
            using var surface = SKSurface.Create(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawImage(texture.Image, 0, 0, SKSamplingOptions.Default, paint);
            return made[Haze] = surface.Snapshot();
        }
    }

    /// <summary>The thread's one paint for planes, set afresh for each.</summary>
    [ThreadStatic] static SKPaint? planePaint;

    public override void DrawLocal(SKCanvas canvas)
    {
        if (Color.Alpha == 0) return;
        var paint = planePaint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = Color;
        var r = new SKRect(-5, -5, 5, 5);
        if (Texture != null)
        {
            var sampling = Sampling.For(canvas, r, Texture.Image);
            if (sampling == Sampling.Bilinear)
            {
                // The picture seen through air keeps the clear pixels of the picture it was made from.
                var (source, into) = Texture.Trimmed(r);
                paint.IsAntialias = !Texture.ClearAround;
                canvas.DrawImage(HazedImage(Texture), source, into, sampling, paint);
            }
            else canvas.DrawImage(HazedImage(Texture), r, sampling, paint);
        }
        else canvas.DrawRect(r, paint);
    }
}

/// <summary>What a ray can hit: the rectangle of the renderer on the same object.</summary>
public sealed class QuadCollider : Component
{
    public bool IsTrigger { get; set; }
}

public readonly record struct RaycastHit(GameObject GameObject, Vector3 Point, float Distance);

public static class Physics
{
    [ThreadStatic] static List<GameObject>? rayObjects;

    /// <summary>The nearest collider quad that the ray crosses, within a distance.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.MaxValue, int layerMask = ~0)
    {
        hit = default;
        float best = maxDistance;
        // A list kept by the thread: a ray cast every frame makes no list of every object.
        var objects = rayObjects ??= [];
        GameContext.Current.Scenes.CollectObjects(objects);
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy || (layerMask & (1 << obj.Layer)) == 0) continue;
            if (obj.GetComponent<QuadCollider>() is not { Enabled: true } || obj.GetComponent<WorldRenderer>() is not { } r) continue;
            if (!Matrix4x4.Invert(obj.Transform.LocalToWorld, out var inv)) continue;
            var o = Vector3.Transform(ray.Origin, inv);
            var d = Vector3.TransformNormal(ray.Direction, inv);
            bool plane = r is PlaneRenderer;
            float denom = plane ? d.Y : d.Z, start = plane ? o.Y : o.Z;
            if (MathF.Abs(denom) < 1e-6f) continue;
            float t = -start / denom;
            var p = o + d * t;
            var (min, size) = r.LocalBounds;
            var q = plane ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
            if (t < 0 || q.X < min.X || q.Y < min.Y || q.X > min.X + size.X || q.Y > min.Y + size.Y) continue;
            var world = Vector3.Transform(p, obj.Transform.LocalToWorld);
            float dist = Vector3.Distance(ray.Origin, world);
            if (dist < best) { best = dist; hit = new RaycastHit(obj, world, dist); }
        }
        // Held no longer than the cast, so a scene that has gone is not kept alive by it.
        objects.Clear();
        return hit.GameObject != null;
    }
}
