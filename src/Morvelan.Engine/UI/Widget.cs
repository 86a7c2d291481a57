using System.Numerics;
using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.UI;

/// <summary>
/// An interface component that can be built on its own with an initialiser: it makes its own object
/// (with a rectangle) and takes children, so a layout reads as nested initialisers.
/// </summary>
public abstract class Widget : Component
{
    protected override GameObject CreateOwnObject()
    {
        var obj = new GameObject(GetType().Name, ui: true);
        obj.Add(this);
        return obj;
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public string ObjectName { get => GameObject.Name; init => GameObject.Name = value; }

    /// <summary>Anchors, pivot, position and size in one value.</summary>
    public Anchor Rect { init => value.ApplyTo(RectTransform); }

    public bool Active { get => GameObject.ActiveSelf; init => GameObject.SetActive(value); }

    /// <summary>Children given in an initialiser: widgets or whole objects.</summary>
    public ChildList Children => new(GameObject);
}

public readonly struct ChildList(GameObject parent) : System.Collections.IEnumerable
{
    public void Add(Component child) => child.GameObject.Transform.SetParent(parent.Transform);
    public void Add(GameObject child) => child.Transform.SetParent(parent.Transform);
    public System.Collections.IEnumerator GetEnumerator() => parent.Transform.Children.GetEnumerator();
}

/// <summary>A plain rectangle that only holds children.</summary>
public sealed class Panel : Widget;

/// <summary>Where a rectangle sits in its parent: anchors, pivot, offset and size, in interface units.</summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    public void ApplyTo(RectTransform r)
    {
        r.AnchorMin = Min;
        r.AnchorMax = Max;
        r.Pivot = Pivot;
        r.AnchoredPosition = Position;
        r.SizeDelta = SizeDelta;
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Fills the parent, inset by the margins.</summary>
    public static Anchor Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(V(0, 0), V(1, 1), V(0.5f, 0.5f), V((left - right) / 2, (bottom - top) / 2), V(-left - right, -top - bottom));

    /// <summary>A fixed size at a point of the parent given as fractions (0,0 bottom left), offset by x, y.</summary>
    public static Anchor At(float fx, float fy, float width, float height, float x = 0, float y = 0) =>
        new(V(fx, fy), V(fx, fy), V(0.5f, 0.5f), V(x, y), V(width, height));

    public static Anchor Center(float width, float height, float x = 0, float y = 0) => At(0.5f, 0.5f, width, height, x, y);
    public static Anchor Top(float width, float height, float y = 0, float x = 0) => new(V(0.5f, 1), V(0.5f, 1), V(0.5f, 1), V(x, -y), V(width, height));
    public static Anchor Bottom(float width, float height, float y = 0, float x = 0) => new(V(0.5f, 0), V(0.5f, 0), V(0.5f, 0), V(x, y), V(width, height));
    public static Anchor TopLeft(float width, float height, float x = 0, float y = 0) => new(V(0, 1), V(0, 1), V(0, 1), V(x, -y), V(width, height));
    public static Anchor TopRight(float width, float height, float x = 0, float y = 0) => new(V(1, 1), V(1, 1), V(1, 1), V(-x, -y), V(width, height));
    public static Anchor BottomLeft(float width, float height, float x = 0, float y = 0) => new(V(0, 0), V(0, 0), V(0, 0), V(x, y), V(width, height));
    public static Anchor BottomRight(float width, float height, float x = 0, float y = 0) => new(V(1, 0), V(1, 0), V(1, 0), V(-x, y), V(width, height));

    /// <summary>A band across the parent's width at its top, of a fixed height.</summary>
    public static Anchor TopBand(float height, float y = 0, float inset = 0) => new(V(0, 1), V(1, 1), V(0.5f, 1), V(0, -y), V(-2 * inset, height));
    public static Anchor BottomBand(float height, float y = 0, float inset = 0) => new(V(0, 0), V(1, 0), V(0.5f, 0), V(0, y), V(-2 * inset, height));
}
