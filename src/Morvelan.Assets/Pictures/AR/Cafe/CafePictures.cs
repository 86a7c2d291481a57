/*
 * Builds the list of cafe pictures as names, sizes and paint delegates, and holds the painters
 * behind all but the room, which CafeRoom.Paint supplies. Folder pairs each path with a lambda, so
 * the drawing code runs when a delegate is called and not where the list is written. The comic
 * panels and the scan pages share one painter for both languages, and only the words passed in
 * differ. Cup, Burst and Lines are helpers that several painters or texts go through, so a change
 * in one shows in each picture that uses it.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AR.Cafe;

/// <summary>
/// The cafe's AR pictures, carried in the "ar" package (under "Sprites/Ar/", which the package is built from): the
/// room all round, the table, our printed card, the statuette, its four comic panels in each language, the arrow,
/// the name plate and the scan page. All at one pixel a unit.
/// </summary>
public static class CafePictures
{
    const string At = "Sprites/Ar/";

    /// <summary>
    /// Indexed by the same i that picks the drawing in Comic, so the order here must follow the
    /// cases there. Folder asks for indexes 0 to 3, and fewer entries would throw when the missing
    /// panel is painted.
    /// </summary>
    static readonly (string jp, string en)[] Captions = [("夜のひなた堂…", "Night at Hinatado…"), ("ぴょん！", "HOP!"), ("むむむ…", "Hmm…"), ("また来てね！", "Come again!")];

    /// <summary>
    /// Static fields are set in the order they are written, so Wood and WoodLight are still unset
    /// while this list is built. That does no harm as long as colours are read inside the lambdas,
    /// not in the list itself. In the comic entries i is a lambda parameter, so each pair of panels
    /// keeps its own value: i = 2 gives cafe_comic_3 and cafe_comic_3_en.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Cafe",
    [
        new(At + "panorama_cafe", CafeRoom.W, CafeRoom.H, CafeRoom.Paint) { Scale = 1 },
        new(At + "cafe_table", 600, 400, (c, rng) => TableTop(c, rng)) { Scale = 1 },
        new(At + "cafe_table_front", 600, 360, (c, rng) => TableFront(c, rng)) { Scale = 1 },
        new(At + "cafe_card", 600, 400, (c, rng) => Card(c, rng)) { Scale = 1 },
        new(At + "cafe_statuette", 400, 520, (c, rng) => Statuette(c, rng)) { Scale = 1 },
        new(At + "cafe_arrow", 80, 80, (c, _) => Arrow(c)) { Scale = 1 },
        new(At + "cafe_nameplate", 400, 120, (c, rng) => NamePlate(c, rng)) { Scale = 1 },
        .. Enumerable.Range(0, 4).SelectMany(i => new Picture[]
        {
            new(At + $"cafe_comic_{i + 1}", 480, 360, (c, rng) => Comic(c, rng, i, Captions[i].jp)) { Scale = 1 },
            new(At + $"cafe_comic_{i + 1}_en", 480, 360, (c, rng) => Comic(c, rng, i, Captions[i].en)) { Scale = 1 },
        }),
        Scan(At + "scan_cafe_page1_title", "古書と珈琲 ひなた堂に\n着きました。", "テーブルのカードを\n画面に映してみよう。"),
        Scan(At + "scan_cafe_page1_title_en", "Welcome to Hinatado\nBooks and Coffee.", "Point the camera at\nthe card on the table."),
        ScanButton(At + "scan_cafe_page1_button", "はじめる"),
        ScanButton(At + "scan_cafe_page1_button_en", "Begin"),
    ]);

    /// <summary>
    /// The same two mixes as in CafeRoom, so the table and statuette match the room's woodwork.
    /// Change both together.
    /// </summary>
    static readonly SKColor Wood = Palette.Clay.Mix(Palette.Ink, .25f), WoodLight = Palette.Clay.Mix(Palette.Gold, .3f);

    /// <summary>The table seen from above, its far edge at the picture's top: planks with their grain and a few rings of old cups.</summary>
    static void TableTop(SKCanvas c, Chance rng)
    {
        using (var top = Wash.Vertical(0, 400, WoodLight, Wood)) c.DrawRect(0, 0, 600, 400, top);
        // Seams at 80, 160, 240 and 320 cut the 400 height into five equal planks.
        for (int p = 1; p < 5; p++) using (var seam = Pens.Line(Palette.Ink.Thin(.5f), 2)) c.DrawLine(0, p * 80, 600, p * 80, seam);
        for (int i = 0; i < 60; i++)
        {
            // Starts may lie up to 40 left of the picture, so the grain does not all begin inside
            // the left edge.
            float y = rng.Range(4, 396), x = rng.Range(-40, 560);
            Brush.Stroke(c, new(x, y), new(x + rng.Range(60, 200), y + rng.Jitter(3)), rng.Range(1.5f, 3), Palette.Ink.Thin(.18f));
        }
        using (var ring = Pens.Line(Palette.Ink.Thin(.12f), 3)) { c.DrawCircle(470, 90, 34, ring); c.DrawCircle(120, 300, 30, ring); }
        using (var edge = Pens.Line(Palette.Ink, 6)) c.DrawRect(3, 3, 594, 394, edge);
        Grain.Everywhere(c, .25f);
    }

    /// <summary>The table's near side: its apron and two legs, the floor showing between them.</summary>
    static void TableFront(SKCanvas c, Chance rng)
    {
        using (var apron = Pens.Svg("M0 0 L600 0 L600 60 L0 60 Z")) c.Inked(apron, Wood, 4);
        foreach (float x in new[] { 30f, 530f })
        {
            // Each leg is 40 wide at the top and 28 at the foot, and starts at 56, 4 above the
            // apron's lower edge, so no gap opens at the join. Invariant keeps a decimal point in
            // the path text whatever the system's culture, as a decimal comma would change the
            // numbers read.
            using var leg = Pens.Svg(FormattableString.Invariant($"M{x} 56 L{x + 40} 56 L{x + 34} 356 L{x + 6} 356 Z"));
            c.FillVertical(leg, Wood, Wood.Mix(Palette.Ink, .35f));
            c.StrokePath(leg, Palette.Ink, 4);
        }
        Brush.Stroke(c, new(20, 30), new(580, 32), 4, WoodLight.Thin(.5f));
        // Grain is given the apron's outline rather than the whole picture, because the space
        // between the legs has to stay unpainted.
        Grain.Inside(c, Pens.Svg("M0 0 L600 0 L600 60 L0 60 Z"), .3f);
        _ = rng;
    }

    /// <summary>Our printed card: the cafe's seal and name, a Tobble drawn in ink beside a cup, and a frame of waves.</summary>
    static void Card(SKCanvas c, Chance rng)
    {
        var r = new SKRect(0, 0, 600, 400);
        using (var paper = Pens.Fill(Palette.Paper)) c.DrawRect(r, paper);
        using (var frame = Pens.Line(Palette.Indigo, 10)) c.DrawRect(Panel.Inset(r, 18), frame);
        using (var thin = Pens.Line(Palette.Vermilion, 3)) c.DrawRect(Panel.Inset(r, 32), thin);
        StoryFigures.Tinted(c, rng, VoragKinds.Tobble, VoragPose.Roar, new SKRect(40, 60, 300, 360), Palette.Indigo, .75f);
        Cup(c, new SKPoint(330, 300), 1.2f);
        // The seal goes down before its letter, which is paper-coloured and would vanish under it.
        Seal.Paint(c, new SKPoint(470, 120), 58, Palette.Vermilion);
        Lettering.Text(c, "ひ", 470, 140, Lettering.Brush, 64, Palette.Paper);
        Lettering.Text(c, "ひなた堂", 470, 250, Lettering.Brush, 48, Palette.Ink);
        Lettering.Text(c, "HINATADO", 470, 300, Lettering.Body, 30, Palette.Indigo);
        Lettering.Text(c, "MORVELAN", 470, 345, Lettering.Body, 24, Palette.Vermilion);
        Grain.Everywhere(c, .2f);
    }

    /// <summary>
    /// Draws a steaming cup whose foot stands at the given point. In its own units it reaches 118
    /// up to the top of the steam and about 13 down to the saucer's lowest curve, all times s. On
    /// the card, 300 with s = 1.2 puts the steam's top near 158.
    /// </summary>
    static void Cup(SKCanvas c, SKPoint at, float s)
    {
        c.At(at.X, at.Y, s, 0, () =>
        {
            using (var cup = Pens.Svg("M-40 -50 L40 -50 L32 0 Q0 12 -32 0 Z")) c.Inked(cup, Palette.Paper.Mix(Palette.Stone, .2f), 3);
            // Starting at the top (-90) and sweeping 180 clockwise leaves just the right half of
            // the oval, open toward the cup.
            using (var handle = Pens.Line(Palette.Ink, 5)) c.DrawArc(new SKRect(28, -44, 58, -14), -90, 180, false, handle);
            using (var saucer = Pens.Svg("M-56 4 Q0 22 56 4 Q0 14 -56 4 Z")) c.Inked(saucer, Palette.Paper.Mix(Palette.Teal, .25f), 3);
            foreach (float x in new[] { -14f, 6f })
                Brush.Along(c, [new(x, -60), new(x + 8, -80), new(x - 2, -100), new(x + 6, -118)], 4, Palette.Stone.Thin(.7f));
        });
    }

    /// <summary>The statuette: a little Tobble carved and painted, on a round turned pedestal.</summary>
    static void Statuette(SKCanvas c, Chance rng)
    {
        using (var foot = Pens.Svg("M90 470 Q200 500 310 470 L300 505 Q200 530 100 505 Z")) c.Inked(foot, Wood, 4);
        using (var top = Pens.Fill(WoodLight)) c.DrawOval(200, 470, 110, 22, top);
        using (var rim = Pens.Line(Palette.Ink, 4)) c.DrawOval(200, 470, 110, 22, rim);
        // Painted last so the figure stands in front of the pedestal. Its box ends at 478, a
        // little below the disc's centre line at 470 and inside its lower rim at 492.
        VoragFigure.PaintFitted(c, VoragKinds.Tobble, VoragPose.Idle, new SKRect(40, 10, 360, 478), rng);
    }

    /// <summary>
    /// Points straight down, with its tip at (40, 74) and both sides mirrored about x = 40.
    /// </summary>
    static void Arrow(SKCanvas c)
    {
        using var arrow = Pens.Svg("M28 6 L52 6 L52 38 L70 38 L40 74 L10 38 L28 38 Z");
        c.Inked(arrow, Palette.Vermilion, 4);
    }

    /// <summary>
    /// The plate lies 6 in from the sides and 10 from top and bottom, which leaves room for the
    /// outline's outer half. Fill, outline, name and brushed edge go on in that order, each over
    /// the last.
    /// </summary>
    static void NamePlate(SKCanvas c, Chance rng)
    {
        using var plate = Shapes.Round(new SKRect(6, 10, 394, 110), 18);
        c.FillVertical(plate, WoodLight, Wood);
        c.StrokePath(plate, Palette.Ink, 5);
        Lettering.Text(c, "ひなた堂", 200, 78, Lettering.Brush, 58, Palette.Paper, outline: 4);
        Panel.BrushedEdge(c, rng, plate, 3, Palette.Ink);
    }

    /// <summary>A night in the cafe's life as the statuette lives it, one panel at a time, each with its own tilt and burst.</summary>
    static void Comic(SKCanvas c, Chance rng, int i, string words)
    {
        var frame = new SKRect(10, 10, 470, 350);
        using var shape = Shapes.Slanted(frame, i % 2 == 0 ? 22 : -22);
        // The clip keeps scenery that is larger than the panel inside its slanted shape. Save here
        // pairs with the Restore below, and an early return between them would leave the clip on
        // the canvas.
        c.Save();
        c.ClipPath(shape, antialias: true);
        // Panels 0 to 2 are night and 3 is morning; this one flag picks both the wall's colours
        // and a caption colour that reads against them.
        bool night = i < 3;
        using (var wall = Wash.Vertical(0, 360, night ? Palette.Indigo.Mix(Palette.Ink, .4f) : Palette.Gold.Mix(Palette.Paper, .5f), night ? Palette.Indigo : Palette.Clay.Mix(Palette.Paper, .4f)))
            c.DrawRect(frame, wall);
        switch (i)
        {
            case 0:
                using (var moon = Pens.Fill(Palette.Paper.Mix(Palette.Gold, .3f))) c.DrawCircle(380, 80, 40, moon);
                using (var shelf = Pens.Fill(Wood)) c.DrawRect(40, 250, 400, 16, shelf);
                // The box ends at 252, 2 below the shelf's top at 250, so the figure sits on the
                // shelf instead of floating over it.
                VoragFigure.PaintFitted(c, VoragKinds.Tobble, VoragPose.Idle, new SKRect(150, 90, 290, 252), rng);
                using (var glow = Wash.Radial(new(220, 130), 60, Palette.Gold.Thin(.6f), Palette.Gold.Thin(0))) c.DrawCircle(220, 130, 60, glow);
                break;
            case 1:
                Burst(c, new SKPoint(240, 180), Palette.Gold.Thin(.5f));
                // Each book is 24 high and set 26 above the last, narrowing by 14: widths 220,
                // 206, 192 and 178. The top one ends at y = 218, while the figure's box ends at
                // 200, and that gap is what shows the hop.
                for (int b = 0; b < 4; b++) using (var book = Pens.Svg(FormattableString.Invariant($"M{120 + b * 8} {320 - b * 26} L{340 - b * 6} {320 - b * 26} L{340 - b * 6} {296 - b * 26} L{120 + b * 8} {296 - b * 26} Z")))
                    c.Inked(book, new[] { Palette.Vermilion, Palette.Moss, Palette.Teal, Palette.Gold }[b], 3);
                VoragFigure.PaintFitted(c, VoragKinds.Tobble, VoragPose.Roar, new SKRect(170, 30, 320, 200), rng);
                for (int s = 0; s < 5; s++) Brush.Stroke(c, new(150 + s * 14, 210), new(140 + s * 16, 260), 4, Palette.Paper.Thin(.6f));
                break;
            case 2:
                using (var lamp = Wash.Radial(new(240, 120), 200, Palette.Gold.Thin(.55f), Palette.Gold.Thin(0))) c.DrawCircle(240, 120, 200, lamp);
                using (var book = Pens.Svg("M90 300 L240 270 L390 300 L390 320 L240 292 L90 320 Z")) c.Inked(book, Palette.Paper, 4);
                VoragFigure.PaintFitted(c, VoragKinds.Tobble, VoragPose.Sweep, new SKRect(160, 70, 320, 290), rng);
                Cup(c, new SKPoint(390, 250), .8f);
                break;
            default:
                using (var sun = Wash.Radial(new(90, 70), 140, Palette.Paper.Thin(.9f), Palette.Gold.Thin(0))) c.DrawCircle(90, 70, 140, sun);
                // Runs to y = 360, past the frame's bottom at 350, and relies on the clip to trim
                // it.
                using (var table = Pens.Fill(WoodLight)) c.DrawRect(10, 270, 460, 90, table);
                VoragFigure.PaintFitted(c, VoragKinds.Tobble, VoragPose.Idle, new SKRect(180, 100, 310, 282), rng);
                Cup(c, new SKPoint(110, 270), .9f);
                break;
        }
        Grain.Everywhere(c, .3f);
        c.Restore();
        // Comes after Restore, since under the clip the outer half of this 8-wide outline would be
        // lost.
        c.StrokePath(shape, Palette.Ink, 8);
        // Starts at 44 and drops by 1 until the caption is at most 400 wide, so a longer
        // translation shrinks instead of leaving the panel.
        float size = 44;
        while (Words.Measure(words, size) > 400) size -= 1;
        Lettering.Text(c, words, i % 2 == 0 ? 240 : 250, 60, Lettering.Brush, size, night ? Palette.Paper : Palette.Vermilion, outline: 5);
    }

    /// <summary>
    /// Twenty rays, 18 degrees apart, from 60 to 260 out from the centre. With y growing downward,
    /// ray 5 runs straight down: from (240, 180) it goes from y = 240 to 440, so the caller's clip
    /// has to cut it.
    /// </summary>
    static void Burst(SKCanvas c, SKPoint at, SKColor k)
    {
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20;
            Brush.Stroke(c, new(at.X + MathF.Cos(a) * 60, at.Y + MathF.Sin(a) * 60), new(at.X + MathF.Cos(a) * 260, at.Y + MathF.Sin(a) * 260), 10, k);
        }
    }

    /// <summary>
    /// Makes one scan page; title and body carry their own line breaks. The page number is fixed at
    /// 1 in the seal.
    /// </summary>
    static Picture Scan(string path, string title, string body) => new(path, 640, 520, (c, rng) =>
    {
        Panel.Paint(c, rng, new SKRect(8, 8, 632, 512), 26);
        using (var band = Wash.Vertical(36, 150, Palette.Clay.Mix(Palette.Paper, .3f), Palette.Clay.Mix(Palette.Ink, .2f))) c.DrawRect(36, 36, 568, 114, band);
        // At this scale the saucer's lowest curve is near y = 142, so the cup's foot stays inside
        // the band, which ends at 150.
        Cup(c, new SKPoint(110, 130), .9f);
        Seal.Paint(c, new SKPoint(548, 100), 44, Palette.Vermilion);
        Lettering.Text(c, "1", 548, 116, Lettering.Brush, 46, Palette.Paper);
        Lines(c, title, 250, 52, 540, Palette.Indigo);
        Lines(c, body, 410, 40, 540, Palette.Ink);
    })
    { Scale = 1 };

    /// <summary>
    /// Draws lines broken at each newline, as one block centred on centreY. It never wraps by
    /// itself: one size is shared by the block and shrinks until the widest line fits.
    /// </summary>
    static void Lines(SKCanvas c, string text, float centreY, float size, float width, SKColor k)
    {
        // Split gives at least one entry even for an empty text, so Max below always has something
        // to measure.
        var lines = text.Split('\n');
        while (lines.Max(l => Words.Measure(l, size)) > width) size -= 1;
        // Lines are 1.3 sizes apart, so half of that for each line after the first lifts the block
        // to its centre. Two lines of size 52 round 250 get middles at 216.2 and 283.8; the .35
        // added below then lowers each from its middle to where the lettering is placed.
        float top = centreY - (lines.Length - 1) * size * .65f;
        for (int i = 0; i < lines.Length; i++) Lettering.Text(c, lines[i], 320, top + i * size * 1.3f + size * .35f, Lettering.Brush, size, k);
    }

    static Picture ScanButton(string path, string text) => new(path, 320, 110, (c, _) =>
    {
        // Depth is taken off the bottom, so the face and that depth together end at 106 in a
        // picture 110 high.
        Plaque.Paint(c, new SKRect(4, 4, 316, 106 - Plaque.Depth), Palette.Vermilion);
        // Same shrinking as for the captions, here to 250 of the button's 320 width.
        float size = 46;
        while (Words.Measure(text, size) > 250) size -= 1;
        Lettering.Text(c, text, 160, 66, Lettering.Brush, size, Palette.Paper, outline: 4);
    })
    { Scale = 1 };
}
