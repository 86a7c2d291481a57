using System.Numerics;

namespace Morvelan.Engine.Scenes;

/// <summary>
/// An interface element's rectangle, placed by anchors (fractions of the parent's rectangle), a pivot,
/// an anchored position and a size delta, in interface units with y up.
/// </summary>
public sealed class RectTransform(GameObject gameObject) : Transform(gameObject)
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Set by a layout group; replaces the anchored position while it lays this out.</summary>
    internal Vector2? LayoutPosition { get; set; }

    /// <summary>The rectangle of a root interface object: the whole screen.</summary>
    static Vector2 ScreenSize => GameContext.Current.Screen.Size;

    Vector2 ParentSize => Parent is RectTransform p ? p.Size : ScreenSize;

    /// <summary>The parent's rectangle in its own local space (origin at its pivot).</summary>
    (Vector2 min, Vector2 size) ParentRect()
    {
        if (Parent is RectTransform p) return (-p.Pivot * p.Size, p.Size);
        // A root (or a child of a world object) spans the screen with its origin at the bottom left.
        return (Vector2.Zero, ScreenSize);
    }

    public Vector2 Size
    {
        get
        {
            var parent = ParentSize;
            return (AnchorMax - AnchorMin) * parent + SizeDelta;
        }
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentSize;
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get { var s = Size; return (-Pivot * s, s); }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var (min, size) = ParentRect();
            var anchorRef = min + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * size;
            var pos = anchorRef + (LayoutPosition ?? AnchoredPosition);
            return new Vector3(pos, base.LocalPosition.Z);
        }
        set
        {
            var (min, size) = ParentRect();
            var anchorRef = min + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * size;
            AnchoredPosition = new Vector2(value.X, value.Y) - anchorRef;
            base.LocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    /// <summary>Whether a point in screen units falls inside this rectangle as drawn.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inv)) return false;
        var p = Vector3.Transform(new Vector3(screenPoint, 0), inv);
        var (min, size) = LocalRect;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }

    /// <summary>The four corners in screen units: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] ScreenCorners()
    {
        var (min, size) = LocalRect;
        var m = LocalToWorld;
        Vector2 P(float x, float y) { var v = Vector3.Transform(new Vector3(x, y, 0), m); return new(v.X, v.Y); }
        return [P(min.X, min.Y), P(min.X, min.Y + size.Y), P(min.X + size.X, min.Y + size.Y), P(min.X + size.X, min.Y)];
    }
}
