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

    /// <summary>Draws a line of text, with an ink outline under it when <paramref name="outline"/> is above 0.</summary>
    public static void Text(SKCanvas c, string text, float x, float y, SKTypeface face, float size, SKColor k,
        float outline = 0, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(face, size) { Subpixel = true };
        if (outline > 0)
        {
            using var edge = Pens.Line(Palette.Ink, outline);
            c.DrawText(text, x, y, align, font, edge);
        }
        using var fill = Pens.Fill(k);
        c.DrawText(text, x, y, align, font, fill);
    }
}
