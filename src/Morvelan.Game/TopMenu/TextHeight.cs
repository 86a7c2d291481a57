using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using SkiaSharp;

namespace Morvelan.Game.TopMenu;

/// <summary>Sizes a long text to its wrapped lines, so a scroll view holding it knows how far it runs.</summary>
public static class TextHeight
{
    public static float Of(Text text, float width)
    {
        using var font = new SKFont(Fonts.Get(text.Face), text.FontSize);
        var lines = LineBreaker.Break(text.Value, width, s => font.MeasureText(s));
        return lines.Count * text.FontSize * text.LineSpacing + text.FontSize;
    }

    /// <summary>Gives the text (anchored at the top of its view) the height its lines need.</summary>
    public static void FitContent(Text text)
    {
        var r = text.RectTransform;
        r.SizeDelta = new System.Numerics.Vector2(r.SizeDelta.X, Of(text, r.Width));
    }
}
