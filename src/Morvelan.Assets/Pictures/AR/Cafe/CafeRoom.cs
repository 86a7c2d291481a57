/*
 * Paints the cafe's panorama in one pass, from the back forward. Paint, which CafePictures.Folder
 * hands out as a delegate, first lays wall, floor and ceiling across the full width, then places
 * each piece of furniture through Around, and ends with grain over everything. The furniture
 * methods draw with x = 0 at their own middle but with y measured on the whole strip, since Around
 * moves them only sideways. They share the height constants, so moving one of those shifts the
 * room and its furniture together. One Chance runs through the whole pass, so adding or removing a
 * draw changes the random details that follow it.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Map;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AR.Cafe;

/// <summary>
/// The cafe all round, a strip 360° across with the eye's horizon on its middle row: the window on the river ahead
/// (behind the table), shelves of old books to the right, the counter behind, the door with its curtain to the left.
/// What crosses the seam is drawn on both edges, so the right edge runs on into the left.
/// </summary>
public static class CafeRoom
{
    /// <summary>
    /// A quarter turn is 1024 pixels and one degree about 11.4. The horizon falls at 832, which
    /// puts the panelling's top at 892 and the floor line at 1132.
    /// </summary>
    public const float W = 4096, H = 1664, Horizon = H / 2;

    /// <summary>Where the wall meets the floor, and where the wooden panelling along the wall's foot ends.</summary>
    const float Skirting = Horizon + 300, Panelling = Horizon + 60, Ceiling = 260;

    /// <summary>
    /// Wood and WoodLight repeat the mixes in CafePictures, where the table is painted to stand in
    /// this room.
    /// </summary>
    static readonly SKColor Plaster = Palette.Paper.Mix(Palette.Clay, .28f), Beam = Palette.Clay.Mix(Palette.Ink, .55f),
        Wood = Palette.Clay.Mix(Palette.Ink, .25f), WoodLight = Palette.Clay.Mix(Palette.Gold, .3f);

    /// <summary>
    /// The order matters: later pieces cover earlier ones, so the plain surfaces must come before
    /// the furniture that stands against them.
    /// </summary>
    public static void Paint(SKCanvas c, Chance rng)
    {
        using (var wall = Wash.Vertical(0, Skirting, Plaster.Mix(Palette.Ink, .2f), Plaster, Plaster.Mix(Palette.Gold, .15f))) c.DrawRect(0, 0, W, Skirting, wall);
        using (var panel = Wash.Vertical(Panelling, Skirting, Wood, Wood.Mix(Palette.Ink, .3f))) c.DrawRect(0, Panelling, W, Skirting - Panelling, panel);
        using (var rail = Pens.Fill(Beam)) { c.DrawRect(0, Panelling - 14, W, 18, rail); c.DrawRect(0, Skirting - 10, W, 22, rail); }
        using (var floor = Wash.Vertical(Skirting, H, Wood.Mix(Palette.Gold, .15f), Wood.Mix(Palette.Ink, .45f))) c.DrawRect(0, Skirting, W, H - Skirting, floor);
        // Floor boards run away from the eye, so round the strip they stand as lines fanning down.
        for (float x = 0; x < W; x += 64) using (var seam = Pens.Line(Palette.Ink.Thin(.35f), 3)) c.DrawLine(x, Skirting + 12, x, H, seam);
        // Short, nearly upright scratches that follow the floor boards. They start 20 below the
        // floor line, clear of the rail along it, which ends 12 below.
        for (int i = 0; i < 140; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(Skirting + 20, H);
            Brush.Stroke(c, new(x, y), new(x + rng.Jitter(4), y + rng.Range(30, 90)), 2, Palette.Ink.Thin(.15f));
        }
        // Ceiling and its beams.
        using (var ceiling = Wash.Vertical(0, Ceiling, Beam.Mix(Palette.Ink, .4f), Beam)) c.DrawRect(0, 0, W, Ceiling, ceiling);
        // The step divides the width evenly, so the spacing carries on across the seam: eight
        // beams from 128 to 3712, and the next would be at 4224, which is 128 again. The floor
        // boards' 64 works the same way. A width or step that no longer divides would leave one
        // odd gap.
        for (float x = 128; x < W; x += 512) using (var beam = Pens.Fill(Beam.Mix(Palette.Ink, .3f))) c.DrawRect(x, 0, 60, Ceiling + 30, beam);
        using (var edge = Pens.Fill(Palette.Ink.Thin(.7f))) c.DrawRect(0, Ceiling, W, 12, edge);

        // The four pieces stand at 0, 1024, 2048 and 3072. The window is centred on the seam
        // itself, so its right half comes from the copy at the strip's left edge and its left half
        // from the one at the right.
        Around(c, 0, () => Window(c, rng));
        Around(c, W * .25f, () => Shelves(c, rng));
        Around(c, W * .5f, () => Counter(c, rng));
        Around(c, W * .75f, () => Door(c, rng));
        // Lamps hang at 45, 144, 216 and 315 degrees: the outer two midway between the window and
        // its neighbours, the inner two about 410 pixels either side of the counter's middle.
        foreach (float x in new[] { W * .125f, W * .4f, W * .6f, W * .875f }) Around(c, x, () => Lamp(c));
        Grain.Everywhere(c, .3f);
    }

    /// <summary>Draws centred at x and again a whole turn either side.</summary>
    static void Around(SKCanvas c, float x, Action draw)
    {
        // Copies whose centre is more than 900 outside the strip are skipped, so a piece must
        // reach less than 900 from its middle; the counter's slab, at 590, is well within that.
        // For x = 0 the copy at -4096 is dropped and those at 0 and 4096 are kept, so draw runs
        // twice.
        foreach (float dx in new[] { -W, 0, W })
        {
            if (x + dx < -900 || x + dx > W + 900) continue;
            c.Save();
            c.Translate(x + dx, 0);
            draw();
            c.Restore();
        }
    }

    /// <summary>The big window ahead: Drel's river and roofs in the morning, through a frame of four panes.</summary>
    static void Window(SKCanvas c, Chance rng)
    {
        var r = new SKRect(-420, Ceiling + 90, 420, Panelling - 40);
        Vista.Paint(c, rng, r, District.Drel, horizon: .55f);
        // Painted over the view to cover its edges. The upright stands at x = 0, exactly on the
        // strip's seam, 14 pixels to each side.
        using (var frame = Pens.Line(Beam, 28)) { c.DrawRect(r, frame); c.DrawLine(0, r.Top, 0, r.Bottom, frame); }
        using (var bar = Pens.Line(Beam, 16)) c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, bar);
        using (var sill = Pens.Fill(WoodLight)) c.DrawRect(r.Left - 40, r.Bottom, r.Width + 80, 30, sill);
        // Daylight falling from the sill, over the panelling and 200 pixels onto the floor, where
        // it has faded to nothing.
        using (var light = Wash.Vertical(r.Bottom, Skirting + 200, Palette.Gold.Thin(.25f), Palette.Gold.Thin(0))) c.DrawRect(r.Left, r.Bottom, r.Width, Skirting + 200 - r.Bottom, light);
        Plant(c, new SKPoint(r.Left + 60, r.Bottom));
    }

    /// <summary>
    /// The point given is the middle of the pot's foot, so passing the window's lower edge stands
    /// it on the sill.
    /// </summary>
    static void Plant(SKCanvas c, SKPoint at)
    {
        using (var pot = Pens.Svg(FormattableString.Invariant($"M{at.X - 40} {at.Y} L{at.X + 40} {at.Y} L{at.X + 30} {at.Y - 70} L{at.X - 30} {at.Y - 70} Z"))) c.Inked(pot, Palette.Vermilion.Mix(Palette.Clay, .5f), 4);
        for (int i = 0; i < 7; i++)
        {
            // Leaves fan out about 20 degrees apart, with i = 3 straight up and i = 0 and 6 at 60
            // degrees to each side. The first leaf's tip lands about 113 left of the pot's middle
            // and 75 above its rim. The bend, (i - 3) * 8, is zero for the middle leaf and grows
            // outward.
            float a = -MathF.PI / 2 + (i - 3) * .35f;
            Brush.Stroke(c, new(at.X, at.Y - 70), new(at.X + MathF.Cos(a) * 130, at.Y - 70 + MathF.Sin(a) * 150), 14, Palette.Moss.Mix(Palette.Teal, i % 2 * .3f), (i - 3) * 8);
        }
    }

    /// <summary>Shelves of old books from the floor to near the ceiling.</summary>
    static void Shelves(SKCanvas c, Chance rng)
    {
        var r = new SKRect(-460, Ceiling + 40, 460, Skirting);
        using (var back = Pens.Fill(Wood.Mix(Palette.Ink, .45f))) c.DrawRect(r, back);
        SKColor[] spines = [Palette.Indigo, Palette.Vermilion, Palette.Moss, Palette.Gold, Palette.Teal, Palette.Stone, Palette.Clay, Palette.Paper];
        // Here y is the top of a board, where the books stand: 450, 600, 750, 900 and 1050. The
        // next, 1200, would be below the floor line.
        for (float y = r.Top + 150; y <= r.Bottom; y += 150)
        {
            float x = r.Left + 16;
            while (x < r.Right - 30)
            {
                // Heights stay under 132 because the board above, 14 thick, comes down to 136 over
                // this one. Raising the limit past that would push books into it.
                float w = rng.Range(16, 34), h = rng.Range(90, 132);
                // A leaning book's top moves 18 to the right, so the next one starts 22 on instead
                // of 2 and clears it by 4.
                bool lean = rng.OneIn(9);
                using var book = Pens.Svg(FormattableString.Invariant($"M{x} {y} L{x + w} {y} L{x + w + (lean ? 18 : 0)} {y - h} L{x + (lean ? 18 : 0)} {y - h} Z"));
                var k = spines[rng.Below(spines.Length)].Mix(Palette.Paper, rng.Range(0, .25f));
                c.Inked(book, k, 2.5f);
                using (var band = Pens.Line(Palette.Gold.Thin(.7f), 2)) c.DrawLine(x + 3, y - h * .8f, x + w - 3, y - h * .8f, band);
                x += w + (lean ? 22 : 2);
                if (rng.OneIn(14)) x += 40;
            }
            // Laid after the row, so the board covers the lower half of the books' bottom
            // outlines.
            using var board = Pens.Fill(WoodLight);
            c.DrawRect(r.Left, y, r.Width, 14, board);
        }
        // Drawn last, to cover the board ends and the books' overrun. An upright book may start
        // just short of 430 and, at 34 wide, end near 464, which the post from 448 to 472 hides.
        using (var side = Pens.Line(Beam, 24)) { c.DrawLine(r.Left, r.Top, r.Left, r.Bottom, side); c.DrawLine(r.Right, r.Top, r.Right, r.Bottom, side); c.DrawLine(r.Left, r.Top, r.Right, r.Top, side); }
    }

    /// <summary>The counter behind: the coffee machine, cups on a shelf, a chalk board of the day's beans.</summary>
    static void Counter(SKCanvas c, Chance rng)
    {
        var board = new SKRect(-300, Ceiling + 80, 60, Ceiling + 330);
        using (var chalk = Pens.Fill(Palette.Ink.Mix(Palette.Moss, .3f))) c.DrawRect(board, chalk);
        using (var frame = Pens.Line(WoodLight, 14)) c.DrawRect(board, frame);
        for (int i = 0; i < 4; i++) Brush.Stroke(c, new(board.Left + 40, board.Top + 60 + i * 50), new(board.Left + rng.Range(180, 320), board.Top + 60 + i * 50), 5, Palette.Paper.Thin(.8f));
        using (var shelf = Pens.Fill(WoodLight)) c.DrawRect(120, Ceiling + 260, 360, 16, shelf);
        // Five cups 68 apart span 140 to 458, inside the shelf's 120 to 480. Each is wider at the
        // shelf than at its top, 46 against 34.
        for (int i = 0; i < 5; i++)
            using (var cup = Pens.Svg(FormattableString.Invariant($"M{140 + i * 68} {Ceiling + 260} L{186 + i * 68} {Ceiling + 260} L{180 + i * 68} {Ceiling + 216} L{146 + i * 68} {Ceiling + 216} Z")))
                c.Inked(cup, i % 2 == 0 ? Palette.Paper : Palette.Teal.Mix(Palette.Paper, .4f), 2.5f);
        // The counter's front starts here at 872 and runs 40 below the floor line, so it stands
        // out from the wall rather than flat against it. The slab's top is 26 higher, at 846, and
        // the machine is built up from that height.
        var top = Horizon + 40;
        using (var body = Pens.Svg(FormattableString.Invariant($"M-560 {top} L560 {top} L560 {Skirting + 40} L-560 {Skirting + 40} Z"))) c.Inked(body, Wood, 5);
        using (var slab = Pens.Fill(WoodLight)) c.DrawRect(-590, top - 26, 1180, 30, slab);
        for (float x = -520; x < 560; x += 130) using (var panel = Pens.Line(Palette.Ink.Thin(.4f), 3)) c.DrawRect(x, top + 40, 100, Skirting - top - 40, panel);
        // The brass machine on the counter, steam over its spout.
        using (var machine = Pens.Svg(FormattableString.Invariant($"M160 {top - 26} L160 {top - 230} Q230 {top - 280} 300 {top - 230} L300 {top - 26} Z")))
        {
            c.FillVertical(machine, Palette.Gold.Mix(Palette.Paper, .3f), Palette.Gold, Palette.Gold.Mix(Palette.Clay, .5f));
            c.StrokePath(machine, Palette.Ink, 4);
        }
        using (var dial = Pens.Fill(Palette.Paper)) c.DrawCircle(230, top - 160, 26, dial);
        using (var hand = Pens.Line(Palette.Ink, 3)) c.DrawLine(230, top - 160, 244, top - 176, hand);
        Brush.Along(c, [new(310, top - 120), new(330, top - 160), new(316, top - 200), new(334, top - 240)], 8, Palette.Paper.Thin(.5f));
        // Comes last so the mist lies over the machine and its steam.
        Mist.Bands(c, rng, -500, Horizon - 200, 1000, 1, 12);
    }

    /// <summary>The door to the street, with its indigo curtain, and a poster of the town's festival beside it.</summary>
    static void Door(SKCanvas c, Chance rng)
    {
        var door = new SKRect(-170, Ceiling + 120, 170, Skirting);
        using (var light = Wash.Vertical(door.Top, door.Bottom, Palette.Paper.Mix(Palette.Gold, .4f), Palette.Paper.Mix(Palette.Stone, .3f))) c.DrawRect(door, light);
        using (var frame = Pens.Line(Beam, 26)) c.DrawRect(door, frame);
        for (int i = 0; i < 3; i++)
        {
            // The width inside the 12 margins, 316, is shared by three strips, each giving up 6 on
            // its right as the slit. The first runs from -158 to about -58.7, the last from about
            // 52.7 to 152.
            var strip = new SKRect(door.Left + 12 + i * (door.Width - 24) / 3, door.Top + 10, door.Left + 12 + (i + 1) * (door.Width - 24) / 3 - 6, door.Top + 240);
            using var cloth = Shapes.Round(strip, 6);
            c.Inked(cloth, Palette.Indigo, 3);
        }
        // Written after all the strips, so the name runs across the slits as one word.
        Lettering.Text(c, "ひなた", 0, door.Top + 150, Lettering.Brush, 70, Palette.Paper);
        var poster = new SKRect(260, Ceiling + 160, 480, Ceiling + 470);
        using (var paper = Pens.Fill(Palette.Paper)) c.DrawRect(poster, paper);
        Seal.Paint(c, new SKPoint(poster.MidX, poster.Top + 100), 60, Palette.Vermilion);
        for (int i = 0; i < 3; i++) Brush.Stroke(c, new(poster.Left + 30, poster.Top + 200 + i * 30), new(poster.Right - 30, poster.Top + 200 + i * 30), 6, Palette.Ink.Thin(.7f));
        using (var edge = Pens.Line(Palette.Ink, 4)) c.DrawRect(poster, edge);
        _ = rng;
    }

    /// <summary>
    /// Hangs from the ceiling line at x = 0 and takes no dice, so copies either side of the seam
    /// are identical.
    /// </summary>
    static void Lamp(SKCanvas c)
    {
        using (var cord = Pens.Line(Palette.Ink, 4)) c.DrawLine(0, Ceiling, 0, Ceiling + 120, cord);
        // Painted before the shade, so the glow spreads behind it and the shade's colour stays
        // solid.
        using (var halo = Wash.Radial(new(0, Ceiling + 170), 160, Palette.Gold.Thin(.45f), Palette.Gold.Thin(0))) c.DrawCircle(0, Ceiling + 170, 160, halo);
        using var shade = Pens.Svg(FormattableString.Invariant($"M-60 {Ceiling + 180} Q0 {Ceiling + 90} 60 {Ceiling + 180} Z"));
        c.Inked(shade, Palette.Vermilion.Mix(Palette.Gold, .3f), 4);
    }
}
