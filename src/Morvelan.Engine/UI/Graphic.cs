using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.UI;

/// <summary>An interface element that draws, and that the pointer can hit when it is a touch target.</summary>
public abstract class Graphic : Widget
{
    public SKColor Color { get; set; } = SKColors.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws into the element's rectangle: origin at its top left, y down, in interface units.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect rect, float alpha);

    [ThreadStatic] static SKPaint? tinted;

    /// <summary>A picture's paint for one draw: the thread's one paint set afresh, so it is never disposed by the caller.</summary>
    protected static SKPaint Tinted(SKColor color, float alpha)
    {
        var paint = tinted ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.ColorFilter = Rendering.Tints.For(color);
        paint.Color = SKColors.White.WithAlpha((byte)(color.Alpha * Math.Clamp(alpha, 0, 1)));
        return paint;
    }
}

/// <summary>Marks the root of an interface tree; trees draw in their sorting order over the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>Trees of this sorting order and above draw over the camera's screen effects (a flash, an ink
    /// splash), so what must read at a glance stays clear through them; the rest draw under them.</summary>
    public const int OverScreenEffects = 100;

    public int SortingOrder { get; set; }

    /// <summary>The camera the canvas belongs to (kept for the screens that set it; drawing is always on screen).</summary>
    public Rendering.Camera? WorldCamera { get; set; }
}

/// <summary>Fades a subtree and can make it untouchable.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips its children to its rectangle (scroll views).</summary>
public sealed class RectMask : Component;

/// <summary>Blurs what was drawn before this subtree, behind it: the backdrop of a dialog.</summary>
public sealed class BackdropBlur : Component
{
    public float Sigma { get; set; } = 10;
}
