/*
 * Declares the result screens' pictures and paints them with the shared art helpers. Folder turns
 * small tables and number ranges into Picture entries whose lambdas hold the land, rank or item;
 * the painters run only when Picture.Render calls them, possibly on several threads at once. The
 * painters share only read-only tables, and each call gets its own canvas and dice. Coordinates
 * are fixed numbers that match the sizes declared in Folder, so a size and its painter must change
 * together. Within a painter, later calls cover earlier ones, and the order of dice rolls is part
 * of the picture.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using Morvelan.Assets.Pictures.Encounter;
using Morvelan.Assets.Pictures.Items;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Result;

/// <summary>
/// The result's panels: the win and the loss, a mission-clear card for each of the sixteen missions, an
/// area-clear card for each area, the six rank frames and award seals, and an item-get card for every item;
/// each table has a plain card ("0") for ids the painters do not know yet. Words are the scene's, not baked in.
/// </summary>
public static class ResultPictures
{
    /// <summary>
    /// Starts every path here. Render seeds the dice from the full path, so changing this prefix or
    /// a file name also changes the random details of the pictures.
    /// </summary>
    public const string Prefix = "Sprites/Result/";

    /// <summary>Missions 1 to 16 by the name their clear card carries, and the area each stands in.</summary>
    public static readonly (string Name, Land Land)[] Missions =
    [
        ("drel1", Land.Drel), ("drel2", Land.Drel), ("drel3", Land.Drel), ("drel4", Land.Drel),
        ("zuver1", Land.Zuver), ("zuver2", Land.Zuver), ("zuver3", Land.Zuver), ("zuver4", Land.Zuver),
        ("zararav1", Land.Zararav), ("zararav2", Land.Zararav), ("doro1", Land.Doro),
        ("okudrel1", Land.Okudrel), ("okudrel2", Land.Okudrel), ("okudrel3", Land.Okudrel), ("okudrel4", Land.Okudrel),
        ("vode1", Land.Vode),
    ];

    /// <summary>
    /// One lacquer per rank, indexed 0 to 6 to match the seven frames and seals that Folder
    /// declares. RankFrame and AwardSeal clamp their index, so a higher rank would take the last
    /// colour instead of failing.
    /// </summary>
    static readonly SKColor[] RankLacquer =
    [
        Palette.Stone, Palette.Clay, Palette.Teal, Palette.Indigo, Palette.Vermilion, Palette.Gold, Palette.Moss,
    ];

    /// <summary>
    /// Must stay below Missions: static initialisers run in textual order, and the spread reads
    /// that table at once. A mission's variant is its position modulo 4, so doro1 at index 10 gets
    /// variant 2, and inserting a mission shifts those after it. Card 0 of the areas takes
    /// Land.Memory, while ground 0 asks Lands.OfArea(0). Item id 0 is prepended for the plain card,
    /// so ItemArt.Known must not hold 0 too, or the path would be declared twice.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Result",
    [
        .. Enumerable.Range(0, 7).Select(a => new Picture(Prefix + "result_ground" + a, 720, 1280, (c, rng) => Ground(c, rng, Lands.OfArea(a))) { Scale = 1 }),
        new(Prefix + "result_win", 640, 640, Win) { Scale = 1 },
        new(Prefix + "result_lose", 640, 640, Lose) { Scale = 1 },
        .. Missions.Select((m, i) => new Picture(Prefix + "01_spot_clear_" + m.Name, 600, 440, (c, rng) => ClearCard(c, rng, m.Land, i % 4)) { Scale = 1 }),
        new(Prefix + "01_spot_clear_generic", 600, 440, (c, rng) => ClearCard(c, rng, Land.Memory, 0)) { Scale = 1 },
        .. Enumerable.Range(0, 7).Select(a => new Picture(Prefix + "01_area_clear" + a, 640, 520, (c, rng) => AreaCard(c, rng, a == 0 ? Land.Memory : Lands.OfArea(a))) { Scale = 1 }),
        .. Enumerable.Range(0, 7).Select(r => new Picture(Prefix + "01_rankup_frame" + r, 620, 620, (c, rng) => RankFrame(c, rng, r)) { Scale = 1 }),
        .. Enumerable.Range(0, 7).Select(r => new Picture(Prefix + "02_rankup_award" + r, 300, 300, (c, rng) => AwardSeal(c, r)) { Scale = 1.25f }),
        .. ItemArt.Known.Prepend(0).Select(id => new Picture(Prefix + "01_itemget" + id, 420, 520, (c, rng) => ItemCard(c, rng, id)) { Scale = 1 }),
    ]);

    /// <summary>
    /// Draws a ring of thin triangles, each with its base on the inner radius and its tip on the
    /// outer. Callers draw it before their figures, and clip it where the outer radius passes the
    /// window.
    /// </summary>
    static void Burst(SKCanvas c, Chance rng, SKPoint at, float inner, float outer, SKColor k, int rays)
    {
        for (int i = 0; i < rays; i++)
        {
            // Even spacing round the circle plus a small random shift. One roll is taken per ray,
            // so changing the ray count also shifts the rolls for whatever is painted next with
            // the same dice.
            float a = i / (float)rays * MathF.Tau + rng.Jitter(.04f);
            using var ray = Pens.Poly([
                new(at.X + MathF.Cos(a - .05f) * inner, at.Y + MathF.Sin(a - .05f) * inner),
                new(at.X + MathF.Cos(a) * outer, at.Y + MathF.Sin(a) * outer),
                new(at.X + MathF.Cos(a + .05f) * inner, at.Y + MathF.Sin(a + .05f) * inner)]);
            c.FillPath(ray, k);
        }
    }

    /// <summary>The land the fight was in, empty now: no one waits on the road, so the panels' own figures
    /// are the only ones on the page.</summary>
    static void Ground(SKCanvas c, Chance rng, Land land)
    {
        // The rectangle repeats the 720 by 1280 declared in Folder. Grain follows so that it lies
        // over the land.
        Lands.Paint(c, rng, land, new SKRect(0, 0, 720, 1280), .56f, .8f);
        Grain.Everywhere(c, .3f);
    }

    static void Win(SKCanvas c, Chance rng)
    {
        var centre = new SKPoint(320, 330);
        using (var sun = Wash.Radial(centre, 300, Palette.Gold.Mix(Palette.Paper, .4f), Palette.Gold, Palette.Vermilion.Thin(0)))
            c.DrawCircle(centre.X, centre.Y, 300, sun);
        Burst(c, rng, centre, 120, 320, Palette.Paper.Thin(.6f), 28);
        // The beaten Vorag's shards and embers fly out behind the lamplighter.
        for (int i = 0; i < 26; i++)
        {
            // The distance starts at 150 to keep the middle clear for the figure. Heights are
            // squeezed to .8, so a shard at 290 is at most 232 above or below the centre and stays
            // inside the 640 square.
            float a = rng.Range(0, MathF.Tau), r = rng.Range(150, 290);
            var p = new SKPoint(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r * .8f);
            using var shard = Pens.Poly([new(p.X, p.Y - 16), new(p.X + 12, p.Y + 4), new(p.X - 8, p.Y + 14)]);
            // Every third shard is vermilion, 9 of the 26. Only the others roll for their colour,
            // so changing this test also changes the later shards and the dice the figure
            // receives.
            c.Inked(shard, i % 3 == 0 ? Palette.Vermilion : Palette.Stone.Mix(Palette.Moss, rng.Range(0, .5f)), 2.5f);
        }
        LamplighterFigure.PaintFitted(c, LamplighterPose.Cheer, new SKRect(150, 110, 490, 630), rng);
    }

    static void Lose(SKCanvas c, Chance rng)
    {
        using (var dusk = Wash.Radial(new(320, 360), 320, Palette.Indigo.Mix(Palette.Stone, .3f), Palette.Indigo.Mix(Palette.Ink, .5f), Palette.Ink.Thin(0)))
            c.DrawCircle(320, 360, 320, dusk);
        for (int i = 0; i < 40; i++)
        {
            // Each streak ends 30 units left of where it starts, so all slant the same way and the
            // feet stay between x 30 and 550.
            float x = rng.Range(60, 580);
            Brush.Stroke(c, new(x, rng.Range(40, 200)), new(x - 30, rng.Range(420, 600)), rng.Range(2, 4), Palette.Paper.Thin(.25f));
        }
        // SrcIn keeps the layer's coverage but replaces its colours with thinned ink, which turns
        // the Vorag into a flat silhouette. The filter works on the finished layer, so overlapping
        // parts of the figure do not darken each other.
        using (var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Ink.Thin(.85f), SKBlendMode.SrcIn) })
        {
            c.SaveLayer(layer);
            VoragFigure.PaintFitted(c, VoragKinds.Gorrum, VoragPose.Roar, new SKRect(230, 40, 620, 520), rng);
            c.Restore();
        }
        // Painted after the layer is restored, so the fallen lamplighter keeps his own colours and
        // lies in front of the shadow.
        LamplighterFigure.PaintFitted(c, LamplighterPose.Fall, new SKRect(40, 330, 380, 630), rng);
    }

    static void ClearCard(SKCanvas c, Chance rng, Land land, int variant)
    {
        var r = new SKRect(14, 14, 586, 426);
        Panel.Paint(c, rng, r, 26);
        var window = new SKRect(44, 44, 556, 396);
        c.Save();
        using (var clip = Shapes.Notched(window, 16)) c.ClipPath(clip, antialias: true);
        // The variant moves this value through .5, .54, .58 and .62, so that cards of the same
        // land do not all look alike.
        Lands.Paint(c, rng, land, window, .5f + variant * .04f, .55f);
        c.Restore();
        // The frame is stroked after Restore. Under the clip, the outer half of its 4-unit line
        // would be cut away.
        using (var frame = Shapes.Notched(window, 16)) c.StrokePath(frame, Palette.Ink, 4);
        // The watch's seal pressed on the corner: the mission is done.
        Seal.Paint(c, new(470, 330), 70, Palette.Vermilion);
        Ok(c, new(470, 330), 38);
    }

    static void Ok(SKCanvas c, SKPoint at, float s)
    {
        using var tick = Pens.Poly([new(at.X - s, at.Y), new(at.X - s * .25f, at.Y + s * .7f), new(at.X + s, at.Y - s * .7f)], close: false);
        c.StrokePath(tick, Palette.Paper, s * .3f);
    }

    static void AreaCard(SKCanvas c, Chance rng, Land land)
    {
        var r = new SKRect(14, 14, 626, 506);
        Panel.Paint(c, rng, r, 30);
        var window = new SKRect(46, 46, 594, 474);
        c.Save();
        using (var clip = Shapes.Notched(window, 18)) c.ClipPath(clip, antialias: true);
        Lands.Paint(c, rng, land, window, .55f, .6f);
        // Rays of 520 reach far past the window, so this must come before Restore lifts the clip.
        Burst(c, rng, new(320, 160), 60, 520, Palette.Gold.Thin(.35f), 36);
        c.Restore();
        using (var frame = Shapes.Notched(window, 18)) c.StrokePath(frame, Palette.Gold, 6);
        using (var frame = Shapes.Notched(window, 18)) c.StrokePath(frame, Palette.Ink, 2);
        LamplighterFigure.PaintFitted(c, LamplighterPose.Cheer, new SKRect(220, 170, 420, 470), rng);
    }

    static void RankFrame(SKCanvas c, Chance rng, int rank)
    {
        var k = RankLacquer[Math.Clamp(rank, 0, RankLacquer.Length - 1)];
        var centre = new SKPoint(310, 310);
        using (var glow = Wash.Radial(centre, 300, k.Mix(Palette.Paper, .5f).Thin(.9f), k.Thin(.5f), k.Thin(0)))
            c.DrawCircle(centre.X, centre.Y, 300, glow);
        // Ray count grows with rank, from 12 at rank 0 to 36 at rank 6.
        Burst(c, rng, centre, 150, 300, Palette.Gold.Thin(.5f), 12 + rank * 4);
        // Rings of rank: one more petal ring for every rank reached.
        for (int ring = 0; ring < Math.Max(1, rank); ring++)
        {
            // Rank 6 has rings 0 to 5, with 8 to 18 petals at radii 170 to 250, so the outermost
            // petals end at 264, inside the 310 half-width. Ranks 0 and 1 both get one ring and
            // differ by lacquer and rays.
            int petals = 8 + ring * 2;
            float radius = 170 + ring * 16;
            for (int p = 0; p < petals; p++)
            {
                // The extra .2 per ring turns each ring against the one inside it, so petals do
                // not line up in spokes.
                float a = p / (float)petals * MathF.Tau + ring * .2f;
                using var petal = Shapes.Circle(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius, 14);
                c.Inked(petal, ring % 2 == 0 ? k : Palette.Gold, 2.5f);
            }
        }
        // Painted last to cover the rays' inner ends at 150 and tuck the first ring's petals,
        // which reach in to 156, under its rim at 160.
        using (var disc = Shapes.Circle(centre.X, centre.Y, 160)) c.Inked(disc, Palette.Paper, 6);
        using (var inner = Pens.Line(k, 4)) c.DrawCircle(centre.X, centre.Y, 146, inner);
    }

    static void AwardSeal(SKCanvas c, int rank)
    {
        var k = RankLacquer[Math.Clamp(rank, 0, RankLacquer.Length - 1)];
        var centre = new SKPoint(150, 150);
        Seal.Paint(c, centre, 130, k);
        // The watch's lantern in the middle, and a gold star on the rim for every rank reached.
        Lantern(c, new(centre.X, centre.Y + 6), 2.4f);
        int stars = Math.Max(1, rank);
        for (int i = 0; i < stars; i++)
        {
            // Spreads the stars evenly about the top of the seal, .42 radians apart. One star sits
            // at the very top; three sit at -.42, 0 and +.42 from it; six span 1.05 radians, about
            // 60 degrees, to each side.
            float a = -MathF.PI / 2 + (i - (stars - 1) / 2f) * .42f;
            Star(c, new(centre.X + MathF.Cos(a) * 96, centre.Y + MathF.Sin(a) * 96), 15);
        }
    }

    internal static void Star(SKCanvas c, SKPoint at, float r)
    {
        using var star = Pens.Poly(Enumerable.Range(0, 10).Select(i =>
        {
            // Ten points, 36 degrees apart, alternate between the full radius and .45 of it. The
            // start at minus a quarter turn points up, since y runs down on the canvas.
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * .45f;
            return new SKPoint(at.X + MathF.Cos(a) * rr, at.Y + MathF.Sin(a) * rr);
        }));
        c.Inked(star, Palette.Gold, 2);
    }

    /// <summary>
    /// Every size but the body's outline scales with s; at 2.4 the body is 67.2 by 96 and the
    /// glow's radius 81.6. The caps are centred 1 × s beyond the body's ends and are 4 × s thick,
    /// so they cover its top and bottom edges.
    /// </summary>
    internal static void Lantern(SKCanvas c, SKPoint at, float s)
    {
        using (var glow = Wash.Radial(at, 34 * s, Palette.Gold.Thin(.8f), Palette.Gold.Thin(0))) c.DrawCircle(at.X, at.Y, 34 * s, glow);
        using var body = Shapes.Round(new SKRect(at.X - 14 * s, at.Y - 20 * s, at.X + 14 * s, at.Y + 20 * s), 10 * s);
        c.Inked(body, Palette.Vermilion.Mix(Palette.Gold, .3f), 2.5f);
        using var cap = Pens.Line(Palette.Ink, 4 * s);
        c.DrawLine(at.X - 9 * s, at.Y - 21 * s, at.X + 9 * s, at.Y - 21 * s, cap);
        c.DrawLine(at.X - 9 * s, at.Y + 21 * s, at.X + 9 * s, at.Y + 21 * s, cap);
    }

    static void ItemCard(SKCanvas c, Chance rng, int itemId)
    {
        var r = new SKRect(14, 14, 406, 506);
        Panel.Paint(c, rng, r, 24);
        var window = new SKRect(40, 40, 380, 400);
        using (var ground = Shapes.Notched(window, 14))
        {
            using (var wash = Wash.Radial(new(210, 210), 240, Palette.Paper.Mix(Palette.Gold, .35f), Palette.Gold.Mix(Palette.Vermilion, .3f)))
                c.DrawPath(ground, wash);
            c.Save();
            c.ClipPath(ground, antialias: true);
            // The rays run to 320, past the window, so they are clipped to it; the ink outline
            // waits until after Restore to keep its full width.
            Burst(c, rng, new(210, 220), 40, 320, Palette.Paper.Thin(.5f), 24);
            c.Restore();
            c.StrokePath(ground, Palette.Ink, 4);
        }
        // Comes after the clip is lifted, so the item may overlap the window's frame.
        c.At(210, 220, 1.3f, 0, () => ItemArt.Paint(c, rng, itemId));
        // A ribbon across the foot for the item's name, which the scene letters.
        using var ribbon = Shapes.Slanted(new SKRect(50, 418, 370, 482), 12);
        c.Inked(ribbon, Palette.Indigo, 3);
    }
}
