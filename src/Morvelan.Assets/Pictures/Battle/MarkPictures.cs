/*
 * Describes the small battle pictures: markers, the target, grade words, effects and practice
 * prompts. All pairs each name and size with a callback into one of the painters below, and
 * nothing is drawn until such a callback runs. Most painters use fixed coordinates for one sheet
 * size, so a size in All and the numbers in its painter must change together. Glow and Splash take
 * their measure as arguments, and Marker and Burst build on Glow. Words come in pairs, the plain
 * name in Japanese and the same name with _en in English.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Battle;

/// <summary>Markers, the attack target, grade lettering, the dodge arrow, splashes, shards and the practice prompts.</summary>
public static class MarkPictures
{
    static string P(string name) => BattlePictures.Prefix + name;

    /// <summary>
    /// Each row yields two pictures, Name with the Jp word and Name plus _en with the En word, both
    /// in the same colour.
    /// </summary>
    static readonly (string Name, string Jp, string En, SKColor Colour)[] Grades =
    [
        ("judge_miss", "空振り", "MISS", Palette.Stone),
        ("judge_normal", "当たり", "HIT", Palette.Paper),
        ("judge_good", "良し", "GOOD", Palette.Teal.Mix(Palette.Paper, .4f)),
        ("judge_very_good", "見事", "GREAT", Palette.Gold),
        ("judge_excellent", "会心", "EXCELLENT", Palette.Vermilion.Mix(Palette.Gold, .3f)),
        ("judge_dodge", "回避", "DODGE", Palette.Teal.Mix(Palette.Paper, .3f)),
    ];

    /// <summary>What stands in the world measures its pixels / 100 units there: its pixels are its size.</summary>
    const float InWorld = 2;

    /// <summary>A grade of the assault swells to twice its size as it lands.</summary>
    const float GradeScale = 2;

    /// <summary>
    /// The list is built anew on each read. English grades longer than six letters are lettered at
    /// 56 instead of 88 to fit the 400 wide sheet: EXCELLENT has nine letters and gets 56, while
    /// GREAT keeps 88.
    /// </summary>
    public static IEnumerable<Picture> All =>
    [
        new(P("marker_red"), 96, 96, (c, _) => Marker(c, Palette.Vermilion, 0)) { Scale = InWorld },
        new(P("marker_blue"), 96, 96, (c, _) => Marker(c, new SKColor(0x3a, 0x8c, 0xe0), 1)) { Scale = InWorld },
        new(P("marker_yellow"), 96, 96, (c, _) => Marker(c, Palette.Gold, 2)) { Scale = InWorld },
        new(P("marker_green"), 96, 96, (c, _) => Marker(c, Palette.Moss.Mix(SKColors.White, .25f), 3)) { Scale = InWorld },
        new(P("target_core"), 120, 120, (c, rng) => { VoragFigure.Core(c, rng, new(60, 60), 34); }),
        new(P("target_ring"), 120, 120, (c, _) => Ring(c)) { Scale = 2 },
        .. Grades.SelectMany(g => new[]
        {
            new Picture(P(g.Name), 400, 140, (c, rng) => Grade(c, rng, g.Jp, Lettering.Brush, g.Colour, 100)) { Scale = GradeScale },
            new Picture(P(g.Name + "_en"), 400, 140, (c, rng) => Grade(c, rng, g.En, Lettering.Brush, g.Colour, g.En.Length > 6 ? 56 : 88)) { Scale = GradeScale },
        }),
        new(P("arrow"), 260, 160, (c, _) => Arrow(c)),
        new(P("blood_splash"), 300, 120, (c, rng) => Splash(c, rng, 300, 120, 14)) { Scale = 2 },
        .. Enumerable.Range(0, 3).Select(i => new Picture(P($"ink_drop_{i}"), 40, 40, (c, rng) => Splash(c, rng, 40, 40, 4)) { Scale = InWorld }),
        .. Enumerable.Range(0, 3).Select(i => new Picture(P($"shard_{i}"), 40, 40, (c, rng) => Shard(c, rng)) { Scale = InWorld }),
        new(P("player_back"), 200, 200, (c, rng) => LamplighterFigure.PaintFitted(c, LamplighterPose.Leap, SKRect.Create(200, 200), rng)) { Scale = InWorld },
        new(P("player_away"), 520, 640, (c, rng) => LamplighterFigure.PaintFitted(c, LamplighterPose.Strike, SKRect.Create(520, 640), rng)) { Scale = 1 },
        new(P("signal_flare"), 60, 60, (c, _) => Glow(c, 30, Palette.Vermilion)) { Scale = InWorld },
        new(P("explosion"), 200, 200, (c, rng) => Burst(c, rng)) { Scale = InWorld },
        new(P("powerup_back"), 140, 140, (c, _) => { c.DrawCircle(70, 70, 60, Pens.Fill(Palette.Vermilion)); c.DrawCircle(70, 70, 60, Pens.Line(Palette.Gold, 5)); }),
        new(P("powerup_flare_1"), 140, 140, (c, _) => Rays(c, 8, Palette.Gold.Thin(.8f))),
        new(P("powerup_flare_2"), 140, 140, (c, _) => Rays(c, 5, Palette.Paper.Thin(.6f))),
        new(P("gas_empty_bar"), 480, 24, (c, _) => { c.DrawRoundRect(4, 6, 472, 12, 6, 6, Pens.Fill(Palette.Teal.Thin(.5f))); c.DrawRoundRect(4, 6, 472, 12, 6, 6, Pens.Line(Palette.Ink, 2)); }),
        new(P("gas_empty_text"), 520, 150, (c, rng) => Notice(c, "ガスが足りない！", "補給するか撤退しよう", 60)),
        new(P("gas_empty_text_en"), 520, 150, (c, rng) => Notice(c, "Out of GAS!", "Refill it or retire", 60)),
        new(P("tutor_tap"), 120, 120, (c, _) => Tap(c)),
        new(P("tutor_swipe"), 360, 200, (c, _) => Swipe(c)),
        new(P("tutor_glow"), 280, 280, (c, _) => Glow(c, 140, Palette.Gold)),
        new(P("tutor_ring"), 220, 220, (c, _) => { c.DrawCircle(110, 110, 100, Pens.Line(Palette.Gold, 10)); c.DrawCircle(110, 110, 100, Pens.Line(Palette.Ink, 2)); }),
    ];

    /// <summary>Each colour has its own shape: red a burst, blue a long diamond, yellow a ring, green a cross.</summary>
    static void Marker(SKCanvas c, SKColor k, int shape)
    {
        // The glow goes under the shape and its radius of 48 just fills the 96 pixel sheet.
        Glow(c, 48, k);
        // Shape 0 puts 16 points at steps of 22.5 degrees, with radius 40 and 20 in turn, which
        // makes a star of eight spikes. Any number without its own case falls through to the disc,
        // as the yellow marker's 2 does.
        using var path = shape switch
        {
            0 => Pens.Poly(Enumerable.Range(0, 16).Select(i => { var a = i * MathF.PI / 8; var r = i % 2 == 0 ? 40f : 20f; return new SKPoint(48 + MathF.Cos(a) * r, 48 + MathF.Sin(a) * r); })),
            1 => Pens.Poly([new(48, 6), new(72, 48), new(48, 90), new(24, 48)]),
            3 => Pens.Poly([new(38, 10), new(58, 10), new(58, 38), new(86, 38), new(86, 58), new(58, 58), new(58, 86), new(38, 86), new(38, 58), new(10, 58), new(10, 38), new(38, 38)]),
            _ => Shapes.Circle(48, 48, 30),
        };
        c.Inked(path, k, 4);
        // The larger paper dot of 14 on the disc of 30 is what makes shape 2 read as a ring.
        c.DrawCircle(48, 48, shape == 2 ? 14 : 8, Pens.Fill(Palette.Paper));
    }

    /// <summary>
    /// The centre is at (r, r), so r must be half the side of a square sheet: 30 for a sheet of 60,
    /// 140 for one of 280. The colour fades to nothing at r, so the circle shows no hard edge.
    /// </summary>
    static void Glow(SKCanvas c, float r, SKColor k)
    {
        using var wash = Wash.Radial(new(r, r), r, k.Thin(.8f), k.Thin(.3f), k.Thin(0));
        c.DrawCircle(r, r, r, wash);
    }

    static void Ring(SKCanvas c)
    {
        // The paper line is 7 wide and the vermilion over it 3, which leaves 2 pixels of paper
        // showing on each side.
        c.DrawCircle(60, 60, 54, Pens.Line(Palette.Paper, 7));
        c.DrawCircle(60, 60, 54, Pens.Line(Palette.Vermilion, 3));
        for (int i = 0; i < 4; i++)
        {
            // The quarter turn is offset by 45 degrees, so the ticks sit on the diagonals. They
            // run from radius 44 to 58 and cross the circle at 54.
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            Brush.Stroke(c, new(60 + MathF.Cos(a) * 44, 60 + MathF.Sin(a) * 44), new(60 + MathF.Cos(a) * 58, 60 + MathF.Sin(a) * 58), 5, Palette.Ink);
        }
    }

    /// <summary>
    /// A grade reads at a glance over the hit flash and the core: a solid ink stroke behind, lettering lightened
    /// towards paper, a heavy ink outline and a paper rim around that, so it stands off dark and light ground alike.
    /// </summary>
    static void Grade(SKCanvas c, Chance rng, string text, SKTypeface face, SKColor k, float size)
    {
        Brush.Stroke(c, new(26, 84), new(374, 70), 84, Palette.Ink, rng.Jitter(8));
        // The rim must be drawn before the lettering and share its face, size and position. Its
        // line is 12 + 8 = 20 wide, so the outlined word painted over it leaves just the outer
        // edge in paper.
        using (var font = new SKFont(face, size) { Subpixel = true })
        using (var rim = Pens.Line(Palette.Paper, GradeOutline + 8))
            c.DrawText(text, 200, 104, SKTextAlign.Center, font, rim);
        Lettering.Text(c, text, 200, 104, face, size, k.Mix(Palette.Paper, .2f), outline: GradeOutline);
    }

    /// <summary>
    /// Both the ink outline and the rim are measured from this, so changing it moves them together
    /// and keeps the rim 8 wider.
    /// </summary>
    const float GradeOutline = 12;

    static void Notice(SKCanvas c, string big, string small, float size)
    {
        // The size argument applies to the big line alone; the small one stays at 30.
        Lettering.Text(c, big, 260, 72, Lettering.Brush, size, Palette.Vermilion, outline: 6);
        Lettering.Text(c, small, 260, 128, Lettering.Body, 30, Palette.Ink);
    }

    static void Arrow(SKCanvas c)
    {
        // The arrow points left as drawn, with its tip at (10, 80), and is symmetrical about y 80.
        using var a = Pens.Poly([new(10, 80), new(110, 10), new(110, 50), new(250, 50), new(250, 110), new(110, 110), new(110, 150)]);
        c.Inked(a, Palette.Vermilion, 6);
        // The three slashes lie between x 140 and 232 and y 66 and 94, within the shaft.
        for (int i = 0; i < 3; i++) Brush.Stroke(c, new(140 + i * 36, 66), new(160 + i * 36, 94), 5, Palette.Paper.Thin(.7f));
    }

    /// <summary>
    /// Everything but the smallest drop is measured from w and h, so the same code serves the wide
    /// splash and the 40 pixel ink drops. With h below about 8.3 the upper end of the drop radius
    /// would fall under its lower end of 1.
    /// </summary>
    static void Splash(SKCanvas c, Chance rng, float w, float h, int drops)
    {
        var k = new SKColor(0x2a, 0x12, 0x16);
        c.DrawOval(w / 2, h / 2, w * .3f, h * .3f, Pens.Fill(k));
        for (int i = 0; i < drops; i++)
            c.DrawCircle(w / 2 + rng.Jitter(w * .45f), h / 2 + rng.Jitter(h * .4f), rng.Range(1, h * .12f), Pens.Fill(k));
        // Half as many streaks as drops, rounded down: 14 drops give 7 streaks and 4 give 2. They
        // start in the middle so that they join the blot.
        for (int i = 0; i < drops / 2; i++)
            Brush.Stroke(c, new(w / 2, h / 2), new(w / 2 + rng.Jitter(w * .5f), h / 2 + rng.Jitter(h * .5f)), h * .08f, k);
    }

    static void Shard(SKCanvas c, Chance rng)
    {
        // Each corner is drawn from its own quarter of the sheet, in clockwise order, so the
        // outline varies without crossing itself.
        using var s = Pens.Poly([new(rng.Range(2, 14), rng.Range(4, 16)), new(rng.Range(26, 38), rng.Range(2, 12)), new(rng.Range(24, 38), rng.Range(28, 38)), new(rng.Range(4, 14), rng.Range(26, 36))]);
        c.Inked(s, Palette.Stone.Mix(Palette.Moss, rng.Range(0, .4f)), 2);
        c.DrawCircle(rng.Range(12, 28), rng.Range(12, 28), 3, Pens.Fill(Palette.Gold));
    }

    static void Burst(SKCanvas c, Chance rng)
    {
        Glow(c, 100, Palette.Gold);
        // Even points reach 92 and odd ones fall between 40 and 60, giving twelve spikes with
        // uneven notches. The sequence is lazy, so the random draws happen when Pens.Poly walks
        // it.
        using var p = Pens.Poly(Enumerable.Range(0, 24).Select(i => { var a = i * MathF.PI / 12; var r = i % 2 == 0 ? 92f : rng.Range(40, 60); return new SKPoint(100 + MathF.Cos(a) * r, 100 + MathF.Sin(a) * r); }));
        c.Inked(p, Palette.Vermilion.Mix(Palette.Gold, .4f), 4);
        c.DrawCircle(100, 100, 30, Pens.Fill(Palette.Paper));
    }

    static void Rays(SKCanvas c, int n, SKColor k)
    {
        for (int i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            // Each ray is a thin triangle with its base at radius 30 and its tip at 70, which is
            // half the 140 pixel sheet, so the tips just touch a circle filling it. Eight rays
            // stand 45 degrees apart, five 72.
            using var ray = Pens.Poly([new(70 + MathF.Cos(a - .12f) * 30, 70 + MathF.Sin(a - .12f) * 30), new(70 + MathF.Cos(a) * 70, 70 + MathF.Sin(a) * 70), new(70 + MathF.Cos(a + .12f) * 30, 70 + MathF.Sin(a + .12f) * 30)]);
            c.FillPath(ray, k);
        }
    }

    static void Tap(SKCanvas c)
    {
        c.DrawCircle(60, 60, 46, Pens.Line(Palette.Gold, 8));
        // The hand is painted over the circle with its fingertip at y 30, inside the ring. These
        // coordinates assume a 120 pixel sheet.
        using var hand = Pens.Poly([new(52, 30), new(66, 30), new(66, 62), new(86, 66), new(84, 100), new(50, 100), new(40, 72), new(52, 72)]);
        c.Inked(hand, Palette.Paper, 4);
    }

    static void Swipe(SKCanvas c)
    {
        // The trail ends at x 300, under the arrow head that begins at 290, so its brushed end is
        // hidden.
        Brush.Stroke(c, new(40, 100), new(300, 100), 18, Palette.Gold.Thin(.85f), -20);
        using var head = Pens.Poly([new(290, 70), new(350, 100), new(290, 130)]);
        c.Inked(head, Palette.Gold, 4);
        // Tap paints in the top left 120 pixels of this wider sheet, where the trail begins. It
        // comes last so that the hand lies over the trail.
        Tap(c);
    }
}
