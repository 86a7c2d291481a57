using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>
/// A slanted gauge frame and its four fills (hit points moss, gas teal, help gold, the enemy vermilion).
/// A fill has the frame's size and sits inside its rule, so both draw in the same rectangle.
/// </summary>
public static class GaugePictures
{
    const float Width = 400, Height = 32, Lean = 14;

    /// <summary>The battle stretches its gauges along their length to about 1.6 times this width.</summary>
    const float Stretched = 1.65f;
    static readonly Insets Border = new(26, 14, 26, 14);
    static readonly SKRect Bar = new(2, 2, Width - 2, Height - 2);

    static readonly (string Name, SKColor Colour)[] Fills =
        [("hp", Palette.Moss), ("gas", Palette.Teal), ("help", Palette.Gold), ("enemy", Palette.Vermilion)];

    public static IEnumerable<Picture> All =>
    [
        new(CommonPictures.Prefix + "gauge_frame", Width, Height, (c, _) => Frame(c)) { Scale = Stretched, Border = Border },
        .. Fills.Select(f => new Picture(CommonPictures.Prefix + "gauge_fill_" + f.Name, Width, Height, (c, _) => Fill(c, f.Colour)) { Scale = Stretched, Border = Border }),
    ];

    static void Frame(SKCanvas c)
    {
        using var shape = Shapes.Slanted(Bar, Lean);
        c.FillPath(shape, Palette.Ink.Thin(.8f));
        c.StrokePath(shape, Palette.Paper, 2.2f);
    }

    static void Fill(SKCanvas c, SKColor k)
    {
        var inner = Panel.Inset(Bar, 4);
        using var shape = Shapes.Slanted(inner, Lean * inner.Height / Bar.Height);
        c.FillVertical(shape, k.Mix(Palette.Paper, .45f), k, k.Mix(Palette.Ink, .25f));
        using var shine = Pens.Line(SKColors.White.Thin(.4f), 2);
        c.DrawLine(inner.Left + Lean, inner.Top + 3, inner.Right - 4, inner.Top + 3, shine);
    }
}
