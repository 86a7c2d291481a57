using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>The outlines that panels, plaques and tabs share.</summary>
public static class Shapes
{
    /// <summary>
    /// A rectangle whose corners are bitten inwards by quarter curves, the mark of every panel and plaque.
    /// <paramref name="notchBottom"/> false keeps the lower corners square, for tabs that sit on a page.
    /// </summary>
    public static SKPath Notched(SKRect r, float notch, bool notchBottom = true)
    {
        float n = MathF.Min(notch, MathF.Min(r.Width, r.Height) / 2);
        using var b = new SKPathBuilder();
        b.MoveTo(r.Left + n, r.Top);
        b.LineTo(r.Right - n, r.Top);
        b.QuadTo(r.Right - n, r.Top + n, r.Right, r.Top + n);
        if (notchBottom)
        {
            b.LineTo(r.Right, r.Bottom - n);
            b.QuadTo(r.Right - n, r.Bottom - n, r.Right - n, r.Bottom);
            b.LineTo(r.Left + n, r.Bottom);
            b.QuadTo(r.Left + n, r.Bottom - n, r.Left, r.Bottom - n);
        }
        else
        {
            b.LineTo(r.Right, r.Bottom);
            b.LineTo(r.Left, r.Bottom);
        }
        b.LineTo(r.Left, r.Top + n);
        b.QuadTo(r.Left + n, r.Top + n, r.Left + n, r.Top);
        b.Close();
        return b.Detach();
    }

    /// <summary>A bar slanted like a blade: its ends lean right by <paramref name="lean"/>.</summary>
    public static SKPath Slanted(SKRect r, float lean)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(r.Left + lean, r.Top);
        b.LineTo(r.Right, r.Top);
        b.LineTo(r.Right - lean, r.Bottom);
        b.LineTo(r.Left, r.Bottom);
        b.Close();
        return b.Detach();
    }

    public static SKPath Circle(float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Round(SKRect r, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }
}
