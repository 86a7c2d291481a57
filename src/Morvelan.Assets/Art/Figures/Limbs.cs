using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>The little geometry the rigs share: swinging a bone from a joint and turning a point about the origin.</summary>
public static class Limbs
{
    public const float Degree = MathF.PI / 180;

    /// <summary>A bone of a given length hung from a joint and swung by an angle (radians) away from the body on one side.</summary>
    public static SKPoint Reach(int side, float angle, float length) =>
        new(side * MathF.Sin(angle) * length, MathF.Cos(angle) * length);

    /// <summary>Turns a point about the origin by an angle in radians (clockwise on screen).</summary>
    public static SKPoint Turn(SKPoint p, float angle) =>
        new(p.X * MathF.Cos(angle) - p.Y * MathF.Sin(angle), p.X * MathF.Sin(angle) + p.Y * MathF.Cos(angle));

    /// <summary>
    /// The two joints of a limb in degrees: from its root, swung by <paramref name="raise"/> and bent at the
    /// middle joint by <paramref name="bend"/> more, the whole tipped with the body by <paramref name="tilt"/>.
    /// </summary>
    public static (SKPoint Middle, SKPoint End) Swing(SKPoint root, int side, float raise, float bend, float first, float second, float tilt)
    {
        var middle = root + Reach(side, (raise + tilt * side) * Degree, first);
        return (middle, middle + Reach(side, (raise + bend + tilt * side) * Degree, second));
    }
}
