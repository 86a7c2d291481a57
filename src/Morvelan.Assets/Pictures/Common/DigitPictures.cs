using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>
/// Digit pictures in two styles, every digit of a style in a cell of one size on one baseline, so a
/// number laid out at a fixed span lines up: gold brush numerals for counters over dark ground
/// ("num_gold_0".."num_gold_9") and ink numerals for prices and ranks on paper ("num_ink_0"..).
/// </summary>
public static class DigitPictures
{
    public sealed record Style(string Name, float Width, float Height, float TextSize, float Outline, SKColor Top, SKColor Foot);

    public static readonly Style Gold = new("num_gold", 54, 72, 74, 7, Palette.Gold.Mix(Palette.Paper, .55f), Palette.Gold.Mix(Palette.Clay, .3f));
    public static readonly Style Ink = new("num_ink", 34, 52, 54, 0, Palette.Ink, Palette.Ink.Mix(Palette.Indigo, .5f));

    public static IEnumerable<Picture> All =>
        from style in new[] { Gold, Ink }
        from digit in Enumerable.Range(0, 10)
        select new Picture(CommonPictures.Prefix + $"{style.Name}_{digit}", style.Width, style.Height, (c, _) => Paint(c, style, digit));

    static void Paint(SKCanvas c, Style s, int digit)
    {
        using var font = new SKFont(Lettering.Brush, s.TextSize) { Subpixel = true };
        // One baseline for all ten digits: the one that centres "0" in the cell.
        font.MeasureText("0", out var zero);
        float baseline = s.Height / 2 - zero.MidY, x = s.Width / 2;
        var text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (s.Outline > 0)
        {
            using var edge = Pens.Line(Palette.Ink, s.Outline);
            c.DrawText(text, x, baseline, SKTextAlign.Center, font, edge);
        }
        using var fill = Wash.Vertical(baseline + zero.Top, baseline + zero.Bottom, s.Top, s.Foot);
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, fill);
    }
}
