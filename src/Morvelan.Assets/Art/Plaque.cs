using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>
/// A lacquered plaque: a hard ink shadow under it, a grade from the lacquer's colour to its dark, a sheen
/// across the upper part, the ink key line and a thin gold (on paper: clay) rule inside.
/// Pressed, it sinks onto its shadow and darkens; disabled, its colour fades towards stone.
/// </summary>
public static class Plaque
{
    /// <summary>How far the plaque stands above its shadow, in units; pictures leave this much room below.</summary>
    public const float Depth = 6;

    public static void Paint(SKCanvas c, SKRect r, SKColor lacquer, Look look = Look.Normal, float notch = 14, bool notchBottom = true)
    {
        bool paper = lacquer == Palette.Paper;
        var k = look switch
        {
            Look.Pressed => lacquer.Mix(Palette.Ink, .18f),
            Look.Disabled => lacquer.Faded(),
            _ => lacquer,
        };
        float sink = look == Look.Pressed ? Depth * .7f : 0;
        using (var shadow = Shapes.Notched(Offset(r, Depth), notch, notchBottom))
            c.FillPath(shadow, Palette.Ink.Thin(look == Look.Disabled ? .3f : .55f));
        var face = Offset(r, sink);
        using var shape = Shapes.Notched(face, notch, notchBottom);
        c.FillVertical(shape, paper ? k.Mix(SKColors.White, .2f) : k.Mix(Palette.Paper, .12f), k, k.Mix(Palette.Ink, paper ? .08f : .32f));
        if (look != Look.Disabled) Sheen(c, shape, face);
        var rule = look == Look.Disabled ? Palette.Paper.Thin(.5f) : paper ? Palette.Clay : Palette.Gold;
        using (var inner = Shapes.Notched(Panel.Inset(face, 7), notch * .7f, notchBottom))
            c.StrokePath(inner, rule, 1.8f);
        c.StrokePath(shape, look == Look.Disabled ? Palette.Ink.Mix(Palette.Stone, .4f) : Palette.Ink, 4);
    }

    /// <summary>The lacquer's gloss: a pale band over the top third that fades out downwards.</summary>
    static void Sheen(SKCanvas c, SKPath shape, SKRect face)
    {
        c.Save();
        c.ClipPath(shape, antialias: true);
        var band = new SKRect(face.Left + 10, face.Top + 4, face.Right - 10, face.Top + face.Height * .42f);
        using var gloss = Wash.Vertical(band.Top, band.Bottom, SKColors.White.Thin(.28f), SKColors.White.Thin(0));
        c.DrawRoundRect(band, band.Height / 2, band.Height / 2, gloss);
        c.Restore();
    }

    static SKRect Offset(SKRect r, float dy) => new(r.Left, r.Top + dy, r.Right, r.Bottom + dy);
}
