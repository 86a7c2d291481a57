using System.Collections.Concurrent;
using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>The two shipped faces, loaded from the repository; the build never falls back on system fonts.</summary>
public static class Lettering
{
    static readonly Lazy<SKTypeface> brush = new(() => Load("YujiSyuku_400Regular.ttf"));
    static readonly Lazy<SKTypeface> body = new(() => Load("NotoSansJP_400Regular.ttf"));

    /// <summary>The brush display face, for lettering that is itself the art.</summary>
    public static SKTypeface Brush => brush.Value;

    /// <summary>The plain face, for labels on contact sheets.</summary>
    public static SKTypeface Body => body.Value;

    static SKTypeface Load(string file)
    {
        var path = Path.Combine(AssetBuild.RepoRoot(), "fonts", file);
        return SKTypeface.FromFile(path) ?? throw new InvalidOperationException($"cannot load the face {path}");
    }

    /// <summary>The picture being painted on this thread, so that lettering can say where it overflows.</summary>
    [ThreadStatic] internal static string? painting;

    static readonly ConcurrentBag<string> overflows = [];

    /// <summary>Every run of lettering painted so far that reached past its picture or its banner, one line each.</summary>
    public static IReadOnlyCollection<string> Overflows => overflows;

    /// <summary>
    /// Draws a line of text, with an ink outline under it when <paramref name="outline"/> is above 0. The line must
    /// fit inside <paramref name="within"/> (a banner it is lettered on) or else the picture; one that does not is
    /// noted in <see cref="Overflows"/>.
    /// </summary>
    public static void Text(SKCanvas c, string text, float x, float y, SKTypeface face, float size, SKColor k,
        float outline = 0, SKTextAlign align = SKTextAlign.Center, SKRect? within = null)
    {
        using var font = new SKFont(face, size) { Subpixel = true };
        Check(c, text, x, y, font, outline, align, within);
        if (outline > 0)
        {
            using var edge = Pens.Line(Palette.Ink, outline);
            c.DrawText(text, x, y, align, font, edge);
        }
        using var fill = Pens.Fill(k);
        c.DrawText(text, x, y, align, font, fill);
    }

    /// <summary>Half a pixel of anti-aliasing may spill over an edge; anything more is an overflow.</summary>
    const float Slack = 1;

    static void Check(SKCanvas c, string text, float x, float y, SKFont font, float outline, SKTextAlign align, SKRect? within)
    {
        float advance = font.MeasureText(text, out var ink);
        float shift = align switch { SKTextAlign.Center => -advance / 2, SKTextAlign.Right => -advance, _ => 0 };
        var drawn = new SKRect(x + shift + ink.Left, y + ink.Top, x + shift + ink.Right, y + ink.Bottom);
        drawn.Inflate(outline / 2, outline / 2);
        var device = c.TotalMatrix.MapRect(drawn);
        var box = within is { } w ? c.TotalMatrix.MapRect(w) : (SKRect)c.DeviceClipBounds;
        box.Inflate(Slack, Slack);
        if (!box.Contains(device))
            overflows.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{painting ?? "?"}: \"{text}\" spans {device.Left:0}..{device.Right:0} x {device.Top:0}..{device.Bottom:0}, {(within == null ? "the picture" : "its banner")} {box.Left + Slack:0}..{box.Right - Slack:0} x {box.Top + Slack:0}..{box.Bottom - Slack:0}"));
    }
}
