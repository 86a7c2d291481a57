using SkiaSharp;

namespace Morvelan.Game.Map;

/// <summary>Colour mixing for pictures painted while the game runs (the street map).</summary>
public static class Inks
{
    /// <summary>The colour a part of the way from one ink to another.</summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        byte L(byte x, byte y) => (byte)Math.Clamp(x + (y - x) * t, 0, 255);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }
}
