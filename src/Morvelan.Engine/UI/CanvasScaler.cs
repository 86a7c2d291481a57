using System.Numerics;
using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.UI;

/// <summary>
/// Lays a screen out on a canvas of its own reference size and scales it to fit the screen whole: a layout
/// drawn for 780 x 1280 keeps its proportions on a narrower screen, and the canvas grows on the long side.
/// It fills its parent's rectangle and undoes any scale above it, so it works on a root or on a dialog.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; }

    /// <summary>Canvas units to screen units.</summary>
    public float Scale { get; private set; } = 1;

    protected internal override void Awake() => Apply();

    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        if (GameObject.Rect is not { } rect || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return;
        var screen = GameContext.Current.Screen.Size;
        Scale = MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        float above = rect.Parent is { } parent ? parent.LocalToWorld.M11 : 1;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = new Vector3(Scale / above, Scale / above, 1);
        rect.Size = screen / Scale;
    }
}
