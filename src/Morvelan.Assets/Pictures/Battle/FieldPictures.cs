/*
 * Describes the battle backdrops and the props that stand on them. All hands out one Picture per
 * entry in Areas, then seven props, each with a name, a size and a paint callback that receives a
 * canvas and a Chance. The backdrops go through Field, which paints from back to front in the
 * colours of one Area. The props are drawn in pixels of their own sheet with their feet at or near
 * its lower edge, which their pivot at the bottom middle relies on. Variation comes from the
 * Chance passed in, so adding or reordering draws changes what follows them in that picture.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Battle;

/// <summary>
/// The far land of each area, horizon at the sheet's middle, and the scenery that stands on the fields.
/// Each area has its own light and season: morning streets, spring terraces, dusk springs, autumn
/// pasture, snowy gorge, the lake at night.
/// </summary>
public static class FieldPictures
{
    const float W = 400, H = 1000;

    /// <summary>
    /// Snow changes nothing but the colour of the ground strokes, and Stars adds nothing but the
    /// dots in the sky; the light and season come from the colours.
    /// </summary>
    record Area(SKColor SkyTop, SKColor SkyLow, SKColor Far, SKColor Near, SKColor Ground, SKColor GroundNear, SKColor Sun, bool Snow = false, bool Stars = false);

    /// <summary>
    /// The position of an entry gives its picture name: the first becomes field_1 and the sixth
    /// field_6. Inserting or moving a row therefore renames every area after it.
    /// </summary>
    static readonly Area[] Areas =
    [
        new(Palette.Teal.Mix(Palette.Indigo, .5f), Palette.Paper.Mix(Palette.Gold, .35f), Palette.Teal.Mix(Palette.Stone, .3f), Palette.Indigo.Mix(Palette.Teal, .4f), Palette.Moss, Palette.Clay.Mix(Palette.Paper, .3f), Palette.Vermilion),
        new(Palette.Teal.Mix(SKColors.White, .2f), Palette.Paper.Mix(Palette.Vermilion, .15f), Palette.Moss.Mix(Palette.Teal, .4f), Palette.Moss.Mix(Palette.Indigo, .2f), Palette.Moss.Mix(Palette.Gold, .25f), Palette.Moss.Mix(Palette.Paper, .3f), Palette.Paper),
        new(Palette.Indigo.Mix(Palette.Vermilion, .3f), Palette.Vermilion.Mix(Palette.Gold, .5f), Palette.Clay.Mix(Palette.Indigo, .45f), Palette.Ink.Mix(Palette.Clay, .35f), Palette.Clay.Mix(Palette.Moss, .4f), Palette.Clay.Mix(Palette.Ink, .2f), Palette.Gold),
        new(Palette.Teal.Mix(Palette.Paper, .2f), Palette.Gold.Mix(Palette.Paper, .5f), Palette.Clay.Mix(Palette.Stone, .3f), Palette.Vermilion.Mix(Palette.Clay, .6f), Palette.Gold.Mix(Palette.Clay, .45f), Palette.Clay.Mix(Palette.Gold, .3f), Palette.Vermilion),
        new(Palette.Stone.Mix(Palette.Indigo, .4f), Palette.Paper.Mix(SKColors.White, .5f), Palette.Stone.Mix(Palette.Paper, .4f), Palette.Indigo.Mix(Palette.Stone, .4f), Palette.Paper.Mix(SKColors.White, .4f), Palette.Paper.Mix(Palette.Stone, .3f), Palette.Paper, Snow: true),
        new(Palette.Ink.Mix(Palette.Indigo, .5f), Palette.Indigo.Mix(Palette.Teal, .4f), Palette.Indigo.Mix(Palette.Ink, .3f), Palette.Ink.Mix(Palette.Indigo, .3f), Palette.Indigo.Mix(Palette.Moss, .35f), Palette.Indigo.Mix(Palette.Ink, .4f), Palette.Paper, Stars: true),
    ];

    static string P(string name) => BattlePictures.Prefix + name;

    /// <summary>
    /// The list is built anew on each read, so two reads give different Picture objects.
    /// </summary>
    public static IEnumerable<Picture> All =>
    [
        .. Areas.Select((a, i) => new Picture(P($"field_{i + 1}"), W, H, (c, rng) => Field(c, rng, a)) { Scale = 1 }),
        // The props stand in the world, where a picture measures its pixels / 100 units: their pixels are their size.
        new(P("prop_house"), 220, 200, (c, rng) => { c.Translate(110, 196); c.Scale(1.6f); Scenery.House(c, rng); }) { Scale = 2, Pivot = new(0.5f, 0) },
        new(P("prop_pine"), 200, 240, (c, rng) => { c.Translate(100, 236); c.Scale(1.1f); Scenery.Pine(c, rng); }) { Scale = 2, Pivot = new(0.5f, 0) },
        new(P("prop_cedar"), 120, 300, (c, rng) => Cedar(c, rng)) { Scale = 2, Pivot = new(0.5f, 0) },
        new(P("prop_stone"), 120, 80, (c, rng) => Stone(c, rng)) { Scale = 2, Pivot = new(0.5f, 0) },
        new(P("prop_grass"), 120, 70, (c, rng) => Tuft(c, rng, 70, Palette.Moss)) { Scale = 2, Pivot = new(0.5f, 0) },
        new(P("prop_reed"), 100, 140, (c, rng) => Tuft(c, rng, 140, Palette.Moss.Mix(Palette.Gold, .4f))) { Scale = 2, Pivot = new(0.5f, 0) },
        new(P("prop_wall"), 400, 120, (c, rng) => WallPiece(c)) { Scale = 2, Pivot = new(0.5f, 0) },
    ];

    static void Field(SKCanvas c, Chance rng, Area a)
    {
        var horizon = H / 2;
        // The sky runs 2 pixels below the horizon, and the ground painted later covers that strip,
        // so no gap shows at the join.
        using (var sky = Wash.Vertical(0, horizon, a.SkyTop, a.SkyLow)) c.DrawRect(0, 0, W, horizon + 2, sky);
        // Stars keep to the top nine tenths of the sky, down to y 450, and are painted before the
        // sun so that its disc covers those behind it.
        if (a.Stars)
            for (int i = 0; i < 90; i++) c.DrawCircle(rng.Range(0, W), rng.Range(0, horizon * .9f), rng.Range(.6f, 1.6f), Pens.Fill(Palette.Paper.Thin(rng.Range(.4f, .9f))));
        c.DrawCircle(W * .7f, horizon - 150, 46, Pens.Fill(a.Sun.Thin(.9f)));
        Mist.Bands(c, rng, 20, horizon - 240, W - 60, 3, 14);
        c.Save();
        c.Translate(0, 0);
        // The far ridge goes down first, so the near one overlaps it.
        Ridge.Paint(c, rng, W, horizon, 150, a.Far, a.Far.Mix(a.SkyLow, .4f), .6f);
        Ridge.Paint(c, rng, W, horizon, 80, a.Near, a.Near.Mix(a.Ground, .4f), .9f);
        c.Restore();
        // The ground starts at the horizon with a quarter of the low sky's colour mixed in, which
        // softens the line where the two meet.
        using (var ground = Wash.Vertical(horizon, H, a.Ground.Mix(a.SkyLow, .25f), a.Ground, a.GroundNear)) c.DrawRect(0, horizon, W, H - horizon, ground);
        for (int i = 0; i < 60; i++)
        {
            // The power pulls the draws towards the horizon, so strokes crowd in the distance and
            // thin out close by. A draw of .5 becomes about .33, which puts y near 665 rather than
            // 750.
            var y = horizon + MathF.Pow(rng.Range(0, 1), 1.6f) * (H - horizon);
            // Length grows from 4 at the horizon to about 46 at the foot of the sheet, and the
            // stroke's width from 1 to about 4, which gives the flat wash its depth.
            var len = 4 + (y - horizon) / 12;
            var x = rng.Range(0, W);
            Brush.Stroke(c, new(x, y), new(x + len, y - rng.Range(0, 2)), 1 + (y - horizon) / 160, (a.Snow ? Palette.Stone : Palette.Ink).Thin(.35f));
        }
        Mist.Bands(c, rng, 0, horizon - 10, W, 2, 10);
        // Grain goes on last so that it lies over the sky, land and mist alike.
        Grain.Everywhere(c, .3f);
    }

    static void Cedar(SKCanvas c, Chance rng)
    {
        // The trunk is painted first and shows below the lowest tier, from y 280 to 300.
        Brush.Stroke(c, new(60, 300), new(60, 40), 14, Palette.Clay.Mix(Palette.Ink, .5f));
        for (int i = 0; i < 7; i++)
        {
            // Tiers go from the top down, each over the foot of the one above: the first ends at y
            // 76 and the second begins at 54. The last is 62 wide on either side of the middle, so
            // it runs 2 pixels past the sheet.
            var y = 60 + i * 34;
            var w = 20 + i * 7;
            using var tier = Pens.Poly([new(60, y - 40), new(60 - w, y + 16), new(60 + w, y + 16)]);
            c.Inked(tier, Palette.Moss.Mix(Palette.Indigo, .35f + rng.Range(0, .1f)), 3);
        }
    }

    static void Stone(SKCanvas c, Chance rng)
    {
        using var s = Pens.Poly([new(10, 80), new(18, 40), new(50, 14), new(92, 22), new(112, 60), new(110, 80)]);
        c.Inked(s, Palette.Stone.Mix(Palette.Moss, rng.Range(.1f, .3f)), 4);
        Hatch.Inside(c, s, 7, 1.5f, Palette.Ink.Thin(.35f));
    }

    /// <summary>
    /// The value h is both the line the blades root on and the height of the sheet, so it must
    /// match the picture's height in All: 70 for grass, 140 for reed. Tips end between 4 and two
    /// fifths of h from the top.
    /// </summary>
    static void Tuft(SKCanvas c, Chance rng, float h, SKColor k)
    {
        for (int i = 0; i < 9; i++)
        {
            var x = 20 + i * 9 + rng.Jitter(4);
            Brush.Stroke(c, new(x, h), new(x + rng.Jitter(14), rng.Range(4, h * .4f)), 5, k.Mix(Palette.Ink, rng.Range(0, .3f)), rng.Jitter(8));
        }
    }

    static void WallPiece(SKCanvas c)
    {
        // The body spans the full width and the roof passes both sides by 4, so neither leaves a
        // gap at the side edges. The roof overlaps the body's top by 4 pixels, and the foot covers
        // its lowest 20.
        using var body = Pens.Poly([new(0, 120), new(0, 36), new(400, 36), new(400, 120)]);
        c.Inked(body, Palette.Paper.Mix(Palette.Stone, .2f), 4);
        using var roof = Pens.Poly([new(-4, 40), new(14, 8), new(386, 8), new(404, 40)]);
        c.Inked(roof, Palette.Indigo.Mix(Palette.Ink, .3f), 4);
        for (int i = 0; i < 10; i++) Brush.Stroke(c, new(20 + i * 40, 12), new(10 + i * 40, 38), 2, Palette.Paper.Thin(.4f));
        using var foot = Pens.Poly([new(0, 100), new(400, 100), new(400, 120), new(0, 120)]);
        c.Inked(foot, Palette.Stone, 3);
    }
}
