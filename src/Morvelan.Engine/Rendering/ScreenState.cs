using System.Numerics;

namespace Morvelan.Engine.Rendering;

public enum ScreenShape { Standard, Tall }

/// <summary>The screen the game sees: 720 x 1280 units, or 720 x 1560 when started tall.</summary>
public sealed class ScreenState(ScreenShape shape)
{
    public const float Width = 720;

    public ScreenShape Shape { get; } = shape;
    public float Height => Shape == ScreenShape.Tall ? 1560 : 1280;
    public Vector2 Size => new(Width, Height);
    public float Aspect => Width / Height;

    /// <summary>Whether the window has focus and is not minimised (a minimised window draws nothing).</summary>
    public bool Visible { get; set; } = true;
    public bool Focused { get; set; } = true;
}
