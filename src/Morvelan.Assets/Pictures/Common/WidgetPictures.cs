/*
 * Describes small interface parts as named pictures, each pairing a fixed canvas size with a
 * lambda that paints it. An entry calls either a private painter below or the shared plaque and
 * seal painters, and the parts meant to stretch also carry a nine-slice border. The painters share
 * no state and work in canvas units from back to front, so the order of their calls decides what
 * stays visible.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>Small parts later screens reuse: check box, slider, input box, tabs, list row, scroll bar, badge.</summary>
public static class WidgetPictures
{
    const string P = CommonPictures.Prefix;

    /// <summary>
    /// Each read builds the pictures anew. The slider's track and fill share one canvas, groove
    /// rectangle and border, so a fill laid over its track lines up; change one and the other must
    /// follow.
    /// </summary>
    public static IEnumerable<Picture> All =>
    [
        new(P + "checkbox_off", 72, 72, (c, _) => Box(c, false)),
        new(P + "checkbox_on", 72, 72, (c, _) => Box(c, true)),
        new(P + "slider_track", 400, 28, (c, _) => Groove(c, new SKRect(2, 4, 398, 24), Palette.Ink.Thin(.75f), Palette.Paper.Thin(.6f))) { Border = new(16, 12, 16, 12) },
        new(P + "slider_fill", 400, 28, (c, _) => Groove(c, new SKRect(2, 4, 398, 24), Palette.Gold, Palette.Gold.Mix(Palette.Paper, .6f))) { Border = new(16, 12, 16, 12) },
        new(P + "slider_knob", 72, 72, (c, _) => Seal.Paint(c, new(36, 33), 26, Palette.Vermilion)),
        new(P + "input_field", 400, 80, (c, _) => Field(c, new SKRect(3, 3, 397, 77))) { Border = Insets.All(24) },
        new(P + "tab_on", 240, 80, (c, _) => Plaque.Paint(c, new SKRect(4, 4, 236, 76 - Plaque.Depth), Palette.Vermilion, notchBottom: false)) { Border = new(30, 30, 30, 24) },
        new(P + "tab_off", 240, 80, (c, _) => Plaque.Paint(c, new SKRect(4, 4, 236, 76 - Plaque.Depth), Palette.Paper, Look.Pressed, notchBottom: false)) { Border = new(30, 30, 30, 24) },
        new(P + "list_row", 600, 120, (c, _) => Row(c, new SKRect(4, 4, 596, 112))) { Border = new(30, 30, 30, 34) },
        new(P + "scroll_track", 20, 160, (c, _) => Groove(c, new SKRect(5, 2, 15, 158), Palette.Ink.Thin(.45f), Palette.Paper.Thin(.3f))) { Border = new(8, 10, 8, 10) },
        new(P + "scroll_thumb", 20, 160, (c, _) => Groove(c, new SKRect(3, 2, 17, 158), Palette.Indigo, Palette.Gold)) { Border = new(8, 12, 8, 12) },
        new(P + "badge", 44, 44, (c, _) => Badge(c)),
    ];

    static void Box(SKCanvas c, bool on)
    {
        // The 12 units left free around the box hold the shadow below it and the ends of the mark.
        var r = new SKRect(12, 12, 60, 60);
        using (var shadow = Shapes.Notched(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 4), 8))
            c.FillPath(shadow, Palette.Ink.Thin(.45f));
        using var shape = Shapes.Notched(r, 8);
        c.FillVertical(shape, Palette.Paper.Mix(SKColors.White, .3f), Palette.Paper.Mix(Palette.Clay, .1f));
        c.StrokePath(shape, Palette.Ink, 4);
        if (!on) return;
        // The mark overruns the box, as a hurried brush would.
        Brush.Along(c, Brush.Curve(new(18, 36), new(26, 44), new(32, 52)), 12, Palette.Vermilion, 6);
        // Starts beside the end of the first stroke and runs to (66, 8), 6 past the box's right
        // edge and 4 above its top, still inside the 72 canvas.
        Brush.Along(c, Brush.Curve(new(30, 52), new(40, 26), new(66, 8)), 12, Palette.Vermilion);
    }

    /// <summary>A rounded groove with a pale rule along its top: tracks, fills and scroll bars.</summary>
    static void Groove(SKCanvas c, SKRect r, SKColor body, SKColor rule)
    {
        // Half the shorter side rounds the ends fully whichever way the groove lies: the 396 by 20
        // slider gets 10, so its rule runs from x 12 to 388, clear of the curves.
        float radius = MathF.Min(r.Width, r.Height) / 2;
        using var shape = Shapes.Round(r, radius);
        c.FillPath(shape, body);
        using var light = Pens.Line(rule, 1.6f);
        c.DrawLine(r.Left + radius, r.Top + 2.5f, r.Right - radius, r.Top + 2.5f, light);
        c.StrokePath(shape, Palette.Ink, 2);
    }

    /// <summary>An input box pressed into the page: pale paper, a shadow along its top edge inside.</summary>
    static void Field(SKCanvas c, SKRect r)
    {
        using var shape = Shapes.Notched(r, 10);
        c.FillPath(shape, Palette.Paper.Mix(SKColors.White, .55f));
        // The clip keeps the square-cornered shade inside the notched shape. It is undone before
        // the outline, which would otherwise lose the outer half of its width.
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var inner = Wash.Vertical(r.Top, r.Top + 14, Palette.Ink.Thin(.28f), Palette.Ink.Thin(0)))
            c.DrawRect(r, inner);
        c.Restore();
        c.StrokePath(shape, Palette.Ink.Mix(Palette.Clay, .35f), 3);
    }

    static void Row(SKCanvas c, SKRect r)
    {
        using (var shadow = Shapes.Notched(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 4), 14))
            c.FillPath(shadow, Palette.Ink.Thin(.3f));
        using var shape = Shapes.Notched(r, 14);
        c.FillVertical(shape, Palette.Paper.Mix(SKColors.White, .35f), Palette.Paper.Mix(Palette.Clay, .08f));
        // Grain goes on before the rule and the outline, so both lines are drawn over it.
        Grain.Inside(c, shape, .25f);
        using (var rule = Shapes.Notched(Panel.Inset(r, 6), 10)) c.StrokePath(rule, Palette.Clay.Thin(.8f), 1.4f);
        c.StrokePath(shape, Palette.Ink.Mix(Palette.Clay, .2f), 3);
    }

    static void Badge(SKCanvas c)
    {
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.5f))) c.DrawCircle(22, 24, 19, shadow);
        // The wash is centred up and left of the disc, at (17, 15) against (22, 21), which puts
        // the pale spot off centre like a highlight.
        using (var disc = Wash.Radial(new(17, 15), 26, Palette.Vermilion.Mix(Palette.Paper, .3f), Palette.Vermilion)) c.DrawCircle(22, 21, 19, disc);
        // Covers radii 14.3 to 16.7, while the rim starts at 17.75, so a thin line of vermilion
        // parts the two.
        using (var ring = Pens.Line(Palette.Paper, 2.4f)) c.DrawCircle(22, 21, 15.5f, ring);
        using (var rim = Pens.Line(Palette.Ink, 2.5f)) c.DrawCircle(22, 21, 19, rim);
    }
}
