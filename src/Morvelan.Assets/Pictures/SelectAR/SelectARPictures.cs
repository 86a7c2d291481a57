/*
 * Declares the spot list's pictures and paints them. Each spot in SpotList.All gives four buttons
 * and one dialog picture, all of which go through SpotPicture, so a change there shows in both
 * sizes. The rest are built once: action buttons, explanation pages, backgrounds, badges, a lock
 * and a lens glint. Painters run later, from Picture.Render, with dice seeded by the path. Text is
 * fitted by measuring it and lowering the type size one unit at a time until it is narrow enough.
 */
using System.Globalization;
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Icons;
using Morvelan.Assets.Pictures.Map;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.SelectAR;

/// <summary>
/// The spot list's pictures. Those the "ar" package carries (the spot buttons, the spot pictures, the dialog's two
/// buttons and the explanation page) are painted at one pixel a unit under "Sprites/Ar/", which the package is
/// built from; the backgrounds, the badge, the lock and the lens glint are the list's own.
/// </summary>
public static class SelectARPictures
{
    /// <summary>
    /// The two prefixes differ only in letter case. PictureSection's duplicate check compares case,
    /// but some file systems do not, so file names must stay distinct across both.
    /// </summary>
    const string Package = "Sprites/Ar/", Own = "Sprites/AR/";

    /// <summary>
    /// No Package is set on this folder, so PictureSection writes all of it with the built-in
    /// resources. An empty string in a page's lines leaves a gap between paragraphs. The lens at
    /// .65 comes out 78 pixels wide, just above the size it is shown at.
    /// </summary>
    public static PictureFolder Folder { get; } = new("SelectAR",
    [
        .. SpotList.All.SelectMany(SpotButtons),
        .. SpotList.All.Select(s => new Picture(Package + "dialog_ar_" + Id(s), 560, 340, (c, rng) => SpotPicture(c, rng, s, new SKRect(0, 0, 560, 340))) { Scale = 1 }),
        Action(Package + "button_ar", "ARで遊ぶ", Palette.Vermilion, IconSet.Named("camera")),
        Action(Package + "button_ar_en", "Play in AR", Palette.Vermilion, IconSet.Named("camera")),
        Action(Package + "button_map", "Mapで見る", Palette.Indigo, IconSet.Named("pin")),
        Action(Package + "button_map_en", "View in Map", Palette.Indigo, IconSet.Named("pin")),
        ModePage(Package + "dialog_ar_mode", "ARスポットとは", ["ドレルの町のあちこちに", "ARスポットがあります。", "", "エリアをクリアすると", "そのスポットが開きます。", "", "スポットの近くへ行き", "「ARで遊ぶ」を押すと", "ヴォラグと写真が撮れます。", "", "カフェでは、テーブルの", "カードを映してください。"]),
        ModePage(Package + "dialog_ar_mode_en", "About AR Spots", ["AR spots are found", "all over Drel.", "", "Clearing an area", "opens its spot.", "", "Go near the spot and", "press \"Play in AR\"", "to photograph a Vorag.", "", "At the cafe, point the", "camera at the table card."]),
        new(Own + "bg_ar", 720, 1280, (c, rng) => Background(c, rng, 1280)) { Scale = 1 },
        new(Own + "bg_ar_x", 720, 1560, (c, rng) => Background(c, rng, 1560)) { Scale = 1 },
        new(Own + "badge_new", 100, 60, (c, _) => Badge(c, "新着")),
        new(Own + "badge_new_en", 100, 60, (c, _) => Badge(c, "NEW")),
        new(Own + "icon_lock", 64, 80, (c, _) => Lock(c)),
        // Drawn at about 70 units on the spot's detail.
        new(Own + "lens_effect", 120, 120, (c, _) => Lens(c)) { Scale = .65f },
    ]);

    /// <summary>
    /// The id becomes part of a path and the number on the seal; the invariant culture keeps both
    /// the same on every machine.
    /// </summary>
    static string Id(ListedSpot s) => s.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Two languages, each plain and lit. The four paths seed four different sets of dice, so
    /// random details of the little scene need not match between a button and its lit form.
    /// </summary>
    static IEnumerable<Picture> SpotButtons(ListedSpot s) =>
    [
        new(Package + "button_ar_" + Id(s), 640, 150, (c, rng) => Button(c, rng, s, s.NameJp, lit: false)) { Scale = 1 },
        new(Package + "button_ar_" + Id(s) + "_en", 640, 150, (c, rng) => Button(c, rng, s, s.NameEn, lit: false)) { Scale = 1 },
        new(Package + "button_ar_" + Id(s) + "_hover", 640, 150, (c, rng) => Button(c, rng, s, s.NameJp, lit: true)) { Scale = 1 },
        new(Package + "button_ar_" + Id(s) + "_hover_en", 640, 150, (c, rng) => Button(c, rng, s, s.NameEn, lit: true)) { Scale = 1 },
    ];

    /// <summary>A spot's place as a woodblock vista, with what waits there: its Vorag, or at the cafe the statuette on its table.</summary>
    public static void SpotPicture(SKCanvas c, Chance rng, ListedSpot s, SKRect r)
    {
        // The clip holds for everything painted in the scene, including washes and grain that
        // would spill over. Restore lifts it for the caller, which goes on to draw the rest of a
        // button.
        c.Save();
        using var clip = Shapes.Notched(r, 10);
        c.ClipPath(clip, antialias: true);
        if (s.Cafe) CafeCorner(c, rng, r, s);
        else
        {
            Vista.Paint(c, rng, r, s.District, horizon: .62f, figures: false);
            float h = r.Height * .78f;
            // The box is 78% of the frame's height, .9 as wide as it is tall, with its foot 6%
            // above the bottom. In the 560 by 340 picture that is y 54.4 to 319.6.
            VoragFigure.PaintFitted(c, s.Vorag, s.Pose, new SKRect(r.MidX - h * .45f, r.Bottom - h - r.Height * .06f, r.MidX + h * .45f, r.Bottom - r.Height * .06f), rng);
        }
        c.Restore();
    }

    /// <summary>The cafe's corner: a warm wall, a shelf of old books, the window on the river, and the statuette on the table.</summary>
    static void CafeCorner(SKCanvas c, Chance rng, SKRect r, ListedSpot s)
    {
        // Places nearly everything by fractions of r, because the same corner is painted at 560 by
        // 340 for the dialog and 210 by 122 on a button.
        using (var wall = Wash.Vertical(r.Top, r.Bottom, Palette.Clay.Mix(Palette.Paper, .45f), Palette.Clay.Mix(Palette.Ink, .15f))) c.DrawRect(r, wall);
        var window = new SKRect(r.Left + r.Width * .56f, r.Top + r.Height * .1f, r.Left + r.Width * .92f, r.Top + r.Height * .58f);
        Vista.Paint(c, rng, window, District.Drel, horizon: .6f, figures: false);
        using (var frame = Pens.Line(Palette.Ink.Mix(Palette.Clay, .3f), r.Width * .012f)) { c.DrawRect(window, frame); c.DrawLine(window.MidX, window.Top, window.MidX, window.Bottom, frame); }
        float shelfY = r.Top + r.Height * .32f;
        using (var shelf = Pens.Fill(Palette.Clay.Mix(Palette.Ink, .4f))) c.DrawRect(r.Left + r.Width * .05f, shelfY, r.Width * .42f, r.Height * .025f, shelf);
        float x = r.Left + r.Width * .06f;
        SKColor[] spines = [Palette.Indigo, Palette.Vermilion, Palette.Moss, Palette.Gold, Palette.Teal, Palette.Stone];
        // Books are added until the next would start past 45% of the width; the last may end
        // beyond that. Each step is at least 2% of the width plus 1, so the loop ends.
        while (x < r.Left + r.Width * .45f)
        {
            float bw = r.Width * rng.Range(.02f, .035f), bh = r.Height * rng.Range(.12f, .18f);
            // Invariant formatting matters here: a culture with decimal commas would put extra
            // separators into the path data and break the book's shape.
            using var book = Pens.Svg(FormattableString.Invariant($"M{x} {shelfY} L{x} {shelfY - bh} L{x + bw} {shelfY - bh} L{x + bw} {shelfY} Z"));
            c.Inked(book, spines[rng.Below(spines.Length)].Mix(Palette.Paper, .15f), 1.5f);
            x += bw + 1;
        }
        // The table overhangs the frame by 10 on the left, right and bottom, so the clip hides its
        // ends and the front line runs from side to side.
        var table = new SKRect(r.Left - 10, r.Top + r.Height * .72f, r.Right + 10, r.Bottom + 10);
        using (var top = Wash.Vertical(table.Top, table.Bottom, Palette.Clay.Mix(Palette.Gold, .2f), Palette.Clay.Mix(Palette.Ink, .35f))) c.DrawRect(table, top);
        using (var edge = Pens.Line(Palette.Ink, 3)) c.DrawLine(table.Left, table.Top, table.Right, table.Top, edge);
        float h = r.Height * .5f;
        // The statuette's foot is 5% of the height below the table's far edge, so it stands on the
        // top and not on the line. At 340 high the edge is at 244.8 and the foot at 261.8.
        VoragFigure.PaintFitted(c, s.Vorag, s.Pose, new SKRect(r.MidX - h * .4f, table.Top - h + r.Height * .05f, r.MidX + h * .4f, table.Top + r.Height * .05f), rng);
        Grain.Everywhere(c, .25f);
    }

    static void Button(SKCanvas c, Chance rng, ListedSpot s, string name, bool lit)
    {
        var r = new SKRect(6, 6, 634, 144);
        using var outline = Shapes.Notched(r, 16);
        c.FillVertical(outline, Palette.Paper, Palette.Paper.Mix(Palette.Clay, .18f));
        SpotPicture(c, rng, s, new SKRect(14, 14, 224, 136));
        Seal.Paint(c, new SKPoint(594, 42), 26, lit ? Palette.Vermilion : Palette.Indigo);
        Lettering.Text(c, Id(s), 594, 53, Lettering.Brush, 30, Palette.Paper);
        // A long name goes on two lines rather than shrinking past reading.
        var ink = lit ? Palette.Vermilion.Mix(Palette.Ink, .2f) : Palette.Ink;
        // The test uses size 32, the starting size for two lines. A name without a space, as
        // Japanese names may be, stays on one line and can only shrink.
        string[] lines = Words.Measure(name, 32) > 320 && name.Contains(' ') ? Halves(name) : [name];
        // The loop below shrinks the type until the widest line fits 320 units. Text starts at
        // 248, so it ends by 568, the left edge of the seal.
        float size = lines.Length == 1 ? 40 : 32;
        while (lines.Max(l => Words.Measure(l, size)) > 320) size -= 1;
        // Lines are spread evenly about a middle baseline. One line at size 40 sits at 98; two at
        // size 32 sit at 67.6 and 104.4, which is why the rule below them moves down from 116 to
        // 128.
        for (int i = 0; i < lines.Length; i++)
            Lettering.Text(c, lines[i], 248, (lines.Length == 1 ? 90 + size * .2f : 86) + (i - (lines.Length - 1) / 2f) * size * 1.15f, Lettering.Brush, size, ink, align: SKTextAlign.Left);
        float ruleY = lines.Length == 1 ? 116 : 128;
        using (var rule = Pens.Line(Palette.Clay.Thin(.6f), 2)) c.DrawLine(248, ruleY, 560, ruleY, rule);
        // Stroked last to cover the edges of what lies beneath. The lit line is 8 wide on an
        // outline 6 units in, so it still fits inside the picture.
        c.StrokePath(outline, lit ? Palette.Vermilion : Palette.Ink, lit ? 8 : 5);
        if (lit) using (var inner = Shapes.Notched(Panel.Inset(r, 9), 10)) c.StrokePath(inner, Palette.Gold, 3);
    }

    /// <summary>A name broken at the space nearest its middle.</summary>
    static string[] Halves(string name)
    {
        // The name must hold a space: without one, best stays -1 and the slice throws. Button
        // checks this first.
        int mid = name.Length / 2, best = name.IndexOf(' ', StringComparison.Ordinal);
        // A later space wins only if strictly nearer, so a tie keeps the earlier one. "Old River
        // Gate" has middle 7 and spaces at 3 and 9, giving "Old River" and "Gate"; the space
        // itself is dropped.
        for (int i = 0; i < name.Length; i++) if (name[i] == ' ' && Math.Abs(i - mid) < Math.Abs(best - mid)) best = i;
        return [name[..best], name[(best + 1)..]];
    }

    /// <summary>
    /// Builds one wide button with an icon on a seal at the left and its words beside it. The words
    /// are measured when the picture is painted, not when it is declared.
    /// </summary>
    static Picture Action(string path, string text, SKColor lacquer, Action<IconPen> icon) => new(path, 420, 130, (c, _) =>
    {
        Plaque.Paint(c, new SKRect(6, 6, 414, 124 - Plaque.Depth), lacquer);
        Seal.Paint(c, new SKPoint(70, 60), 40, Palette.Paper.Mix(lacquer, .15f));
        IconPen.Draw(c, icon, 44, 34, 52, lacquer.Mix(Palette.Ink, .2f));
        float size = 44;
        while (Words.Measure(text, size) > 280) size -= 1;
        // Setting the baseline .36 of the type size below 60 keeps the words level with the seal's
        // centre however far they shrank.
        Lettering.Text(c, text, 262, 60 + size * .36f, Lettering.Brush, size, Palette.Paper, outline: 4);
    })
    { Scale = 1 };

    static Picture ModePage(string path, string title, string[] lines) => new(path, 580, 740, (c, rng) =>
    {
        Panel.Paint(c, rng, new SKRect(6, 6, 574, 734), 22);
        using (var band = Wash.Vertical(30, 210, Palette.Indigo.Mix(Palette.Teal, .3f), Palette.Gold.Mix(Palette.Paper, .5f))) c.DrawRect(30, 30, 520, 180, band);
        // Covers the same rectangle as the band, so the band has to be painted first to serve as
        // its sky.
        Vista.Paint(c, rng, new SKRect(30, 30, 550, 210), District.Drel, horizon: .7f, figures: false);
        StoryFigures.Tinted(c, rng, VoragKinds.Tobble, VoragPose.Roar, new SKRect(380, 60, 520, 206), Palette.Ink.Mix(Palette.Indigo, .4f), .85f);
        IconPen.Draw(c, IconSet.Named("camera"), 60, 70, 96, Palette.Paper);
        float size = 44;
        while (Words.Measure(title, size) > 500) size -= 1;
        Lettering.Text(c, title, 290, 268, Lettering.Brush, size, Palette.Indigo);
        for (int i = 0; i < lines.Length; i++)
        {
            // Skips the drawing but not the count, so an empty line still takes up its 34 units.
            if (lines[i].Length == 0) continue;
            // Each line is fitted alone, so one long line shrinks without changing its neighbours.
            float s = 30;
            while (Words.Measure(lines[i], s, Lettering.Body) > 500) s -= 1;
            // The line step does not follow the type size. Twelve lines put the last baseline at
            // 704; a thirteenth would fall at 738, below the panel's edge at 734.
            Lettering.Text(c, lines[i], 290, 330 + i * 34, Lettering.Body, s, Palette.Ink);
        }
    })
    { Scale = 1 };

    static void Background(SKCanvas c, Chance rng, float h)
    {
        Vista.Paint(c, rng, new SKRect(0, 0, 720, h), District.Drel, horizon: .42f);
        // The veil thickens from .1 to .75 towards the foot. Its stops are fractions of h, so the
        // 1280 and 1560 backgrounds darken in the same proportion.
        using (var veil = Wash.Vertical(h * .2f, h, Palette.Ink.Thin(.1f), Palette.Indigo.Mix(Palette.Ink, .5f).Thin(.75f))) c.DrawRect(0, 0, 720, h, veil);
        Grain.Everywhere(c, .3f);
    }

    static void Badge(SKCanvas c, string text)
    {
        using var tag = Shapes.Slanted(new SKRect(4, 6, 96, 54), 8);
        c.Inked(tag, Palette.Vermilion, 3);
        // Text is held to 74 units inside the 92-unit tag, leaving room for the slanted ends and
        // the lettering's outline.
        float size = 30;
        while (Words.Measure(text, size) > 74) size -= 1;
        Lettering.Text(c, text, 50, 30 + size * .36f, Lettering.Brush, size, Palette.Paper, outline: 3);
    }

    /// <summary>A padlock: a brass body with a keyhole under an iron shackle.</summary>
    static void Lock(SKCanvas c)
    {
        // The arc is the upper half of its oval and ends at y 26, where the legs take over. They
        // run to 38, below the body's top at 34, so the body painted next hides their ends.
        using (var shackle = Pens.Line(Palette.Stone.Mix(Palette.Ink, .4f), 9)) c.DrawArc(new SKRect(14, 6, 50, 46), 180, 180, false, shackle);
        using (var legs = Pens.Line(Palette.Stone.Mix(Palette.Ink, .4f), 9)) { c.DrawLine(14, 26, 14, 38, legs); c.DrawLine(50, 26, 50, 38, legs); }
        using var body = Shapes.Round(new SKRect(4, 34, 60, 76), 8);
        c.FillVertical(body, Palette.Gold.Mix(Palette.Paper, .3f), Palette.Gold, Palette.Gold.Mix(Palette.Clay, .5f));
        c.StrokePath(body, Palette.Ink, 3.5f);
        // The arc stops at 31.9 instead of 32 because an SVG arc whose ends coincide draws
        // nothing. The round part reaches down to about y 58 and the wedge starts at 56, so the
        // two join into one hole.
        using var hole = Pens.Svg("M32 46 A6 6 0 1 1 31.9 46 Z M29 56 L35 56 L36 68 L28 68 Z");
        c.FillPath(hole, Palette.Ink);
    }

    /// <summary>The glint on a lens: a soft halo with a four-pointed star.</summary>
    static void Lens(SKCanvas c)
    {
        using (var halo = Wash.Radial(new(60, 60), 58, Palette.Paper.Thin(.85f), Palette.Gold.Thin(.35f), Palette.Gold.Thin(0))) c.DrawCircle(60, 60, 58, halo);
        // Points reach 52 units from the centre and the waist only 6, which makes the thin
        // four-armed glint; it ends inside the halo's radius of 58.
        using var star = Pens.Svg("M60 8 L66 54 L112 60 L66 66 L60 112 L54 66 L8 60 L54 54 Z");
        c.FillPath(star, Palette.Paper.Thin(.9f));
    }
}
