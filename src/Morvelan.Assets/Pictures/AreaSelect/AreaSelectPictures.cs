/*
 * Builds two picture folders: Folder, with a plain and a cleared medallion for each District value
 * plus the nearest marker, and Package, with one full-size map. The entries pair a sprite name and
 * size with a painting delegate. Medallion and Marker do the painting for Folder, while
 * DistrictMap.Paint does it for Package. Both painters draw back to front, so the order of their
 * calls decides what covers what.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Map;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AreaSelect;

/// <summary>
/// The area selection's pictures: a medallion per district (its landscape in an oval, a paper ribbon for its
/// name) and its cleared form (gold rim and a vermilion seal), the nearest-area lantern, and the drawn district
/// map of the "area" package.
/// </summary>
public static class AreaSelectPictures
{
    const string Sprites = "Sprites/Area/";
    const float W = 180, H = 150;

    /// <summary>
    /// Enum.GetValues yields one entry per enum name, so a new District brings its two pictures by
    /// itself, but an alias with the same number would repeat both sprite names.
    /// </summary>
    public static PictureFolder Folder { get; } = new("AreaSelect",
    [
        .. Enum.GetValues<District>().SelectMany(d => new Picture[]
        {
            new(Sprites + "2_area_" + Vista.Key(d), W, H, (c, rng) => Medallion(c, rng, d, cleared: false)),
            new(Sprites + "2_area_" + Vista.Key(d) + "_clear", W, H, (c, rng) => Medallion(c, rng, d, cleared: true)),
        }),
        new(Sprites + "nearest_marker", 100, 120, Marker),
    ]);

    /// <summary>The "area" package: the district map.</summary>
    public static PictureFolder Package { get; } = new("AreaPackage", [new("bg_area_map", 720, 1000, DistrictMap.Paint) { Scale = 1 }]) { Package = "area" };

    static void Medallion(SKCanvas c, Chance rng, District d, bool cleared)
    {
        var oval = new SKRect(8, 6, W - 8, H - 30);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.5f))) c.DrawOval(new SKRect(oval.Left, oval.Top + 6, oval.Right, oval.Bottom + 6), shadow);
        using var shape = Ovals.Of(oval);
        c.Save();
        // Keeps the landscape, painted 20 units wider than the oval on either side, inside it. The
        // clip must be undone before the rim, or it would cut off the outer half of the 7-unit
        // stroke.
        c.ClipPath(shape, antialias: true);
        Vista.Paint(c, rng, new SKRect(oval.Left - 20, oval.Top, oval.Right + 20, oval.Bottom + 10), d, horizon: .5f);
        c.Restore();
        c.StrokePath(shape, cleared ? Palette.Gold : Palette.Paper, 7);
        // Four units out, this 3.5-unit line begins 2.25 beyond the oval's edge, under the 3.5 the
        // inner rim reaches, so no gap shows.
        using (var rim = Ovals.Of(new SKRect(oval.Left - 4, oval.Top - 4, oval.Right + 4, oval.Bottom + 4))) c.StrokePath(rim, Palette.Ink, 3.5f);
        var ribbon = new SKRect(14, H - 52, W - 14, H - 8);
        using (var band = Shapes.Notched(ribbon, 9)) c.Inked(band, Palette.Paper, 3);
        if (!cleared) return;
        Seal.Paint(c, new SKPoint(W - 30, 28), 24, Palette.Vermilion);
        // A five-pointed star, the town watch's mark for a district made safe.
        using var star = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Even steps take the outer radius 14, odd ones 6, a tenth of a turn apart. With y
            // down, -π/2 points up, so the first tip is at (150, 14).
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? 14 : 6;
            var p = new SKPoint(W - 30 + MathF.Cos(a) * rr, 28 + MathF.Sin(a) * rr);
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        using var mark = star.Detach();
        c.FillPath(mark, Palette.Gold);
    }

    static void Marker(SKCanvas c, Chance rng)
    {
        using (var glow = Wash.Radial(new(50, 48), 50, Palette.Gold.Thin(.9f), Palette.Gold.Thin(.25f), Palette.Gold.Thin(0))) c.DrawCircle(50, 48, 50, glow);
        Brush.Stroke(c, new(50, 4), new(50, 20), 4, Palette.Ink);
        using (var body = Shapes.Round(new SKRect(28, 20, 72, 78), 18)) c.Inked(body, Palette.Vermilion.Mix(Palette.Gold, .45f), 3);
        using (var flame = Pens.Fill(Palette.Paper.Mix(Palette.Gold, .3f))) c.DrawOval(50, 50, 9, 14, flame);
        // Painted after the body to cover its top and bottom edges, at 20 and 78.
        using (var cap = Pens.Fill(Palette.Ink)) { c.DrawRect(32, 16, 36, 8, cap); c.DrawRect(32, 76, 36, 8, cap); }
        using var point = Pens.Poly([new(38, 84), new(62, 84), new(50, 116)]);
        c.Inked(point, Palette.Vermilion, 3);
    }
}
