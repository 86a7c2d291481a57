namespace Morvelan.Game.Core.UI;

/// <summary>What counts as a tap on the world or the map: a touch let go soon, where it began.</summary>
public static class TapRule
{
    /// <summary>A touch held longer than this, or moved further than this in x, was a drag, not a tap.</summary>
    public const float MaxSeconds = 0.2f, MaxMove = 1;

    public static bool IsTap(float heldSeconds, float movedX) => heldSeconds <= MaxSeconds && MathF.Abs(movedX) <= MaxMove;
}
