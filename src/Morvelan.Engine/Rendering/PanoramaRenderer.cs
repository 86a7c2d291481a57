using System.Numerics;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// An all-round view of a place, drawn behind everything else the camera sees. The picture is a cylindrical
/// strip (360° across, the horizon on a known row), cut once into upright panels that stand in a ring around
/// the eye: each panel is one perspective quad like any picture in the world, so the whole view costs a few
/// quads a frame and needs no per-pixel remapping.
/// </summary>
public sealed class Panorama : Component
{
    /// <summary>Enough panels that a flat panel strays from the round strip by little more than one per cent.</summary>
    public const int Panels = 16;

    /// <summary>How far the ring stands: further than anything placed in the world, nearer than the far clip.</summary>
    public const float Radius = 400;

    /// <summary>Sorted before every other world picture, so the place is always behind what stands in it.</summary>
    public const int BehindEverything = int.MinValue / 2;

    readonly List<SKImage> slices = [];

    /// <summary>The strip shown, with the row its horizon lies on.</summary>
    public (int Width, int Height, float HorizonRow) Strip { get; private set; }

    /// <summary>Cuts the strip into the ring of panels (once; the slices stay in memory while the view lives).</summary>
    public void Show(SKImage strip, float horizonRow)
    {
        Clear();
        Strip = (strip.Width, strip.Height, horizonRow);
        float step = 2 * MathF.PI / Panels;
        int sliceWidth = strip.Width / Panels;
        float chord = 2 * Radius * MathF.Sin(step / 2);
        float metresPerPixel = chord / sliceWidth;
        for (int i = 0; i < Panels; i++)
        {
            var slice = strip.Subset(new SKRectI(i * sliceWidth, 0, (i + 1) * sliceWidth, strip.Height))!.InMemory()!;
            slices.Add(slice);
            float yaw = (i + 0.5f) * step;
            var panel = new GameObject($"Panel{i}") { Layer = GameObject.Layer };
            panel.Transform.SetParent(Transform);
            // Each panel stands on the ring, facing the eye; the picture's horizon row at the eye's height.
            panel.Transform.LocalPosition = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * Radius * MathF.Cos(step / 2)
                + new Vector3(0, (horizonRow - strip.Height / 2f) * metresPerPixel, 0);
            panel.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
            var r = panel.AddComponent<PanoramaPanel>();
            r.Image = slice;
            r.Size = new Vector2(chord, strip.Height * metresPerPixel);
        }
    }

    void Clear()
    {
        foreach (var child in Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
        foreach (var slice in slices) slice.Dispose();
        slices.Clear();
    }

    protected internal override void OnDestroy() => Clear();
}

/// <summary>One upright panel of a panorama.</summary>
public sealed class PanoramaPanel : WorldRenderer
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    public PanoramaPanel() => SortingOrder = Panorama.BehindEverything;

    public SKImage? Image { get; set; }
    public Vector2 Size { get; set; }

    public override (Vector2 min, Vector2 size) LocalBounds => (-Size / 2, Size);

    public override SKRect? CanvasBounds => new SKRect(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);

    public override void DrawLocal(SKCanvas canvas)
    {
        if (Image == null) return;
        // A hair wider than its share of the ring, so no seam of sky shows between two panels.
        const float overlap = 1.002f;
        canvas.DrawImage(Image, new SKRect(-Size.X / 2 * overlap, -Size.Y / 2, Size.X / 2 * overlap, Size.Y / 2), Smooth);
    }
}
