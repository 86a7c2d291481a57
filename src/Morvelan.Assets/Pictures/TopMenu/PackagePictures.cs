/*
 * Builds two picture folders marked with their package names, one from the table of areas in
 * TopVistas and one from the Lessons table here. Top only pairs an area with two screen heights
 * and leaves the painting to TopVistas.Paint. Tutorial crosses two languages with the page
 * numbers, and its callback runs TutorialPage, which picks the lesson, has Illustration draw the
 * scene inside a clipped frame, then letters the caption. The number of pages comes from
 * TopMenuPictures.TutorialPages, and Lessons and the cases of Illustration have to keep step with
 * it.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using Morvelan.Assets.Art.Icons;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.TopMenu;

/// <summary>The top menu's downloaded pictures: the six areas ("top") and the tutorial's pages ("tutorial").</summary>
public static class PackagePictures
{
    /// <summary>
    /// Gives two pictures for an area, the plain one 1280 high and the _x one 1560. The number in
    /// the name is the area's place in TopVistas.Areas, so inserting an area there shifts the names
    /// after it.
    /// </summary>
    public static PictureFolder Top { get; } = new("TopPackage",
    [
        .. TopVistas.Areas.SelectMany((area, i) => new[]
        {
            new Picture($"bg_top_{i + 1}", 720, 1280, (c, rng) => TopVistas.Paint(c, rng, area, 1280)) { Scale = 1 },
            new Picture($"bg_top_{i + 1}_x", 720, 1560, (c, rng) => TopVistas.Paint(c, rng, area, 1560)) { Scale = 1 },
        }),
    ])
    { Package = "top" };

    /// <summary>
    /// Page 0 is an extra picture named without a number; Math.Max turns it into page 1, so
    /// jp/tutorial and jp/tutorial_1 show the same lesson. Two languages with pages 0 to 5 make
    /// twelve pictures. Lessons is declared below and is still null while this initialiser runs, so
    /// it may be read only inside the callback, as here.
    /// </summary>
    public static PictureFolder Tutorial { get; } = new("TutorialPackage",
    [
        .. from lang in new[] { "jp", "en" }
           from page in Enumerable.Range(0, TopMenuPictures.TutorialPages + 1)
           select new Picture($"{lang}/tutorial{(page == 0 ? "" : "_" + page)}", 600, 760,
               (c, rng) => TutorialPage(c, rng, Math.Max(page, 1), lang == "en")),
    ])
    { Package = "tutorial" };

    /// <summary>
    /// Page n reads entry n - 1, so there must be at least TutorialPages entries; with a page more
    /// than lessons the lookup throws. The order also has to match the cases in Illustration.
    /// </summary>
    static readonly (string titleJp, string titleEn, string jp, string en)[] Lessons =
    [
        ("エリアとミッション", "Areas and missions",
            "地図からエリアを選び、ミッションを選ぶと、そのスポットにヴォラグが現れます。",
            "Pick an area on the map, then a mission: a Vorag waits at its spot."),
        ("跳んで、かわす", "Leap and dodge",
            "ジャンプでランタンの炎に乗って跳び、左右にスワイプして攻撃をかわします。",
            "Tap JUMP to ride the lantern's jet; swipe left or right to dodge a blow."),
        ("核を打て", "Strike the core",
            "光る核に輪が重なった瞬間にタップ。タイミングが良いほど大きなダメージ！",
            "Tap as the ring closes on the glowing core: the better the timing, the harder the hit."),
        ("ゲージ", "The gauges",
            "跳ぶたびにガスを使い、時間がたつと回復します。ヘルプがたまると仲間が助けに来ます。",
            "Each leap burns gas, which refills with time. A full HELP gauge calls your fellow lamplighters."),
        ("ARスポット", "Photo spots",
            "ドレルの本物のスポットでは、カメラでヴォラグと写真が撮れます。",
            "At Drel's real spots, the camera lets you take photos with the Vorags."),
    ];

    /// <summary>A page: an illustration in a frame over a paper caption with the lesson's title and words.</summary>
    static void TutorialPage(SKCanvas c, Chance rng, int page, bool en)
    {
        var (titleJp, titleEn, jp, english) = Lessons[page - 1];
        var art = new SKRect(12, 12, 588, 470);
        using (var frame = Shapes.Notched(art, 18))
        {
            c.Save();
            c.ClipPath(frame, antialias: true);
            Illustration(c, rng, page, art);
            c.Restore();
            // Stroked after the clip is lifted, so the border keeps its full width and covers the
            // clipped edge of the scene.
            c.StrokePath(frame, Palette.Ink, 6);
        }
        Words.Paper(c, rng, new SKRect(12, 490, 588, 748));
        Lettering.Text(c, $"{page}. {(en ? titleEn : titleJp)}", 300, 548, Lettering.Brush, 38, Palette.Indigo);
        Words.Block(c, en ? english : jp, new SKRect(44, 572, 556, 740), 27, Lettering.Body, Palette.Ink, 1.5f);
    }

    /// <summary>
    /// Only the backgrounds of the scenes follow r. The figures, pins, gauges and corners use fixed
    /// page coordinates that suit the frame from 12 to 588 and 12 to 470, so moving the frame means
    /// moving them as well.
    /// </summary>
    static void Illustration(SKCanvas c, Chance rng, int page, SKRect r)
    {
        switch (page)
        {
            case 1:
                using (var sky = Wash.Vertical(r.Top, r.Bottom, Palette.Teal.Mix(Palette.Paper, .3f), Palette.Paper)) c.DrawRect(r, sky);
                Ridge.Paint(c, rng, 600, 300, 180, Palette.Teal.Mix(Palette.Indigo, .3f), Palette.Moss.Mix(Palette.Paper, .3f), ink: .5f);
                // The same path is stroked twice, 34 wide in ink and then 26 in water colour,
                // which leaves a bank of 4 on either side.
                using (var river = Pens.Svg("M-10 400 Q 200 330 300 380 T 610 330")) { c.StrokePath(river, Palette.Ink, 34); c.StrokePath(river, Palette.Teal.Mix(Palette.Paper, .3f), 26); }
                foreach (var (x, y, main) in new[] { (150f, 260f, false), (330f, 300f, true), (470f, 220f, false) })
                {
                    // The tip is at x, y and the head is a half circle of radius 34 centred 66
                    // above it, where the dot goes. The pin at 330, 300 has its head from 296 to
                    // 364 and its dot at 330, 234.
                    using var pin = Pens.Svg($"M{x} {y} q -34 -40 -34 -66 a 34 34 0 1 1 68 0 q 0 26 -34 66 z");
                    c.Inked(pin, main ? Palette.Vermilion : Palette.Indigo, 4);
                    using var dot = Pens.Fill(Palette.Paper);
                    c.DrawCircle(x, y - 66, 12, dot);
                }
                break;
            case 2:
                using (var sky = Wash.Vertical(r.Top, r.Bottom, Palette.Indigo.Mix(Palette.Teal, .4f), Palette.Paper.Mix(Palette.Gold, .3f))) c.DrawRect(r, sky);
                Drel.Burst(c, rng, new(300, 240), 120, 600, Palette.Paper.Thin(.35f), 40);
                LamplighterFigure.PaintFitted(c, LamplighterPose.Leap, new SKRect(60, 40, 330, 440), rng);
                LamplighterFigure.PaintFitted(c, LamplighterPose.DodgeRight, new SKRect(330, 150, 560, 450), rng);
                Arrow(c, new(380, 420), new(540, 420));
                break;
            case 3:
                using (var sky = Wash.Radial(new(300, 240), 420, Palette.Gold.Mix(Palette.Paper, .3f), Palette.Vermilion.Mix(Palette.Indigo, .3f))) c.DrawRect(r, sky);
                // Places the core at 300, 250, the point both rings below are centred on; the
                // three have to move together.
                StoryFigures.VoragWithCoreAt(c, rng, VoragKinds.Tobble, VoragPose.Idle, 760, new(300, 250));
                using (var ring = Pens.Line(Palette.Paper, 7)) c.DrawCircle(300, 250, 80, ring);
                // Has the same radius as the ring under it but a thinner pen, 4 against 7, so a
                // pale rim of 1.5 shows on both sides.
                using (var inner = Pens.Line(Palette.Vermilion, 4)) c.DrawCircle(300, 250, 80, inner);
                break;
            case 4:
                using (var ground = Wash.Vertical(r.Top, r.Bottom, Palette.Indigo, Palette.Ink)) c.DrawRect(r, ground);
                Gauge(c, 150, "HP", .75f, Palette.Moss);
                Gauge(c, 250, "GAS", .5f, Palette.Teal);
                Gauge(c, 350, "HELP", .9f, Palette.Gold);
                break;
            default:
                using (var sky = Wash.Vertical(r.Top, r.Bottom, Palette.Teal.Mix(Palette.Paper, .2f), Palette.Paper.Mix(Palette.Gold, .2f))) c.DrawRect(r, sky);
                VoragFigure.PaintFitted(c, VoragKinds.Pebbit, VoragPose.Roar, new SKRect(120, 70, 480, 430), rng);
                // The camera's view finder laid over the scene.
                using (var corner = Pens.Line(Palette.Paper, 8))
                    foreach (var (x, y, dx, dy) in new[] { (60f, 60f, 1f, 1f), (540f, 60f, -1f, 1f), (60f, 420f, 1f, -1f), (540f, 420f, -1f, -1f) })
                    {
                        // The signs dx and dy turn the two arms inward: the corner at 540, 60 has
                        // -1 and 1, so its arms run to 480, 60 and to 540, 120.
                        c.DrawLine(x, y, x + 60 * dx, y, corner);
                        c.DrawLine(x, y, x, y + 60 * dy, corner);
                    }
                IconPen.Draw(c, Things.Camera, 480, 340, 80, Palette.Ink);
                break;
        }
        Grain.Everywhere(c, .3f);
    }

    static void Arrow(SKCanvas c, SKPoint from, SKPoint to)
    {
        Brush.Stroke(c, from, to, 14, Palette.Vermilion);
        // The head is a fixed shape pointing right, with its tip 20 beyond the end point, so the
        // arrow suits only strokes that run from left to right.
        using var head = Pens.Poly([to + new SKPoint(20, 0), to + new SKPoint(-14, -22), to + new SKPoint(-14, 22)]);
        c.Inked(head, Palette.Vermilion, 3);
    }

    /// <summary>
    /// Draws one row around the centre line y, with the label ending at x 140 and the track
    /// starting at 160. The fill is a share from 0 to 1.
    /// </summary>
    static void Gauge(SKCanvas c, float y, string label, float fill, SKColor k)
    {
        Lettering.Text(c, label, 140, y + 14, Lettering.Brush, 38, Palette.Paper, align: SKTextAlign.Right);
        using var track = Shapes.Round(new SKRect(160, y - 22, 540, y + 22), 22);
        c.Inked(track, Palette.Ink.Mix(Palette.Indigo, .4f), 4);
        // The bar is inset by 6 in a track 380 wide, which leaves 368 for a full gauge. A fill of
        // .5 ends at 350 and a fill of 1 at 534. Below about .09 the bar is narrower than its two
        // rounded ends.
        using var bar = Shapes.Round(new SKRect(166, y - 16, 166 + 368 * fill, y + 16), 16);
        c.FillVertical(bar, k.Mix(Palette.Paper, .3f), k, k.Mix(Palette.Ink, .3f));
    }
}
