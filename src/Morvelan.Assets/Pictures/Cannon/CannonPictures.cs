/*
 * Describes the cannon's pictures: the cut-in panels, the scope, the blast, three looks of the
 * button and two flares. Folder gathers them with the callbacks that paint them, so drawing waits
 * until a callback is run with a canvas and a Chance. CutIn tells its panels apart by a variant
 * number that selects crop, colour, gun and crew. CutIn and Button share one piece of item art for
 * the gun, so a change to that art shows in both.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures.Lamplighter;
using Morvelan.Assets.Pictures.Items;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Cannon;

/// <summary>
/// The cannon: three cut-in panels of the watch firing it (each its own crop, tilt and burst), the scope the
/// camera sweeps under, the blast that walks along the lines, and the button with its two turning flares.
/// </summary>
public static class CannonPictures
{
    public const string Prefix = "Sprites/Cannon/";
    /// <summary>
    /// CutIn has cases of its own for variants 0 and 1, and everything above takes the third
    /// layout. Raising the count without adding cases gives more panels laid out like the third.
    /// </summary>
    public const int CutInCount = 3;

    /// <summary>
    /// Unlike a list computed on each read, this is built once when the class is initialised, and
    /// the same folder is handed out afterwards.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Cannon",
    [
        .. Enumerable.Range(0, CutInCount).Select(i => new Picture(Prefix + $"cannon_cutin_{i + 1}", 720, 600, (c, rng) => CutIn(c, rng, i)) { Scale = 1 }),
        new(Prefix + "scope", 720, 720, Scope) { Scale = 1 },
        // The blast bursts in the world, where a picture measures its pixels / 100 units.
        new(Prefix + "blast", 260, 260, Blast) { Scale = 2 },
        new(Prefix + "cannon_button", 150, 150, (c, rng) => Button(c, rng, Look.Normal)),
        new(Prefix + "cannon_button_pressed", 150, 150, (c, rng) => Button(c, rng, Look.Pressed)),
        new(Prefix + "cannon_idle", 150, 150, (c, rng) => Button(c, rng, Look.Disabled)),
        new(Prefix + "flare_1", 230, 230, (c, rng) => Flare(c, 8, Palette.Gold)),
        new(Prefix + "flare_2", 230, 230, (c, rng) => Flare(c, 12, Palette.Vermilion)),
    ]);

    static void CutIn(SKCanvas c, Chance rng, int variant)
    {
        var frame = new SKRect(16, 30, 704, 570);
        float lean = variant switch { 0 => 40, 1 => -50, _ => 20 };
        using var shape = Shapes.Slanted(frame, lean);
        var back = variant switch { 0 => Palette.Vermilion, 1 => Palette.Indigo, _ => Palette.Gold };
        c.Save();
        // The clip holds until Restore, so the streaks, gun and crew can run past the panel and
        // are cut along its slanted edge.
        c.ClipPath(shape, antialias: true);
        // The light part of the wash sits on the side away from the muzzle: at x 520 when the
        // muzzle is at 170, and at 200 when it is at 560 or 600.
        using (var wash = Wash.Radial(new(variant == 1 ? 520 : 200, 300), 560, back.Mix(Palette.Paper, .45f), back, back.Mix(Palette.Ink, .45f)))
            c.DrawRect(frame, wash);
        var muzzle = variant switch { 0 => new SKPoint(560, 200), 1 => new SKPoint(170, 220), _ => new SKPoint(600, 330) };
        for (int k = 0; k < 60; k++)
        {
            // Sixty streaks stand 6 degrees apart, with a little jitter to break the regular
            // spacing.
            float a = k / 60f * MathF.Tau + rng.Jitter(.03f);
            // Streaks reach 900 from the muzzle. The frame's diagonal is about 875, so they cross
            // it in whatever direction they run.
            Brush.Stroke(c, new(muzzle.X + MathF.Cos(a) * 90, muzzle.Y + MathF.Sin(a) * 90),
                new(muzzle.X + MathF.Cos(a) * 900, muzzle.Y + MathF.Sin(a) * 900), rng.Range(4, 14), Palette.Paper.Thin(.45f));
        }
        // The flash has radius 150 and is painted after the streaks, so it covers their inner ends
        // at radius 90.
        using (var flash = Wash.Radial(muzzle, 150, SKColors.White, Palette.Gold, Palette.Gold.Thin(0))) c.DrawCircle(muzzle.X, muzzle.Y, 150, flash);
        // The cannon, aimed at the muzzle flash, and the lamplighters who fire it.
        float angle = variant switch { 0 => -20, 1 => 200, _ => 5 };
        // The second gun is turned by 200 degrees because its muzzle flash lies to the left; gun
        // position, angle and muzzle have to be changed together.
        var gun = variant switch { 0 => new SKPoint(380, 340), 1 => new SKPoint(360, 340), _ => new SKPoint(420, 400) };
        c.At(gun.X, gun.Y, 1.6f, angle, () => ItemArt.Paint(c, rng, 8));
        // The rectangles are left, top, right, bottom. The first two reach y 600, below the
        // frame's 570, so the clip may crop those figures at the foot.
        var crew = variant switch
        {
            0 => (LamplighterPose.Strike, new SKRect(40, 200, 300, 600)),
            1 => (LamplighterPose.Cheer, new SKRect(440, 180, 700, 600)),
            _ => (LamplighterPose.Leap, new SKRect(60, 120, 320, 540)),
        };
        LamplighterFigure.PaintFitted(c, crew.Item1, crew.Item2, rng);
        c.Restore();
        // The edge is brushed after Restore, because the clip would otherwise cut away the half of
        // the line lying outside the shape.
        Panel.BrushedEdge(c, rng, shape, 9, Palette.Ink);
    }

    static void Scope(SKCanvas c, Chance rng)
    {
        var centre = new SKPoint(360, 360);
        // Everything outside the lens is the tube's black, so the scope can stand over the whole screen.
        c.Save();
        // Difference keeps what lies outside the circle, so the ink fill leaves the lens
        // transparent. The clip has to be restored before the lens and hairs, which are drawn
        // inside it.
        using (var hole = Shapes.Circle(centre.X, centre.Y, 330)) c.ClipPath(hole, SKClipOperation.Difference, antialias: true);
        c.DrawRect(new SKRect(0, 0, 720, 720), Pens.Fill(Palette.Ink));
        c.Restore();
        // The two clear inner colours keep the middle of the view open, and the tint gathers
        // towards the rim.
        using (var lens = Wash.Radial(centre, 330, Palette.Teal.Thin(0), Palette.Teal.Thin(0), Palette.Teal.Thin(.1f), Palette.Ink.Thin(.45f)))
            c.DrawCircle(centre.X, centre.Y, 330, lens);
        using (var rim = Pens.Line(Palette.Ink, 26)) c.DrawCircle(centre.X, centre.Y, 340, rim);
        using (var ring = Pens.Line(Palette.Gold, 4)) c.DrawCircle(centre.X, centre.Y, 324, ring);
        // The hairs run from 40 to 320 out from the centre, which leaves room for the small circle
        // of radius 22 and stops just inside the gold ring.
        using var hair = Pens.Line(Palette.Ink.Thin(.85f), 4);
        c.DrawLine(centre.X - 320, centre.Y, centre.X - 40, centre.Y, hair);
        c.DrawLine(centre.X + 40, centre.Y, centre.X + 320, centre.Y, hair);
        c.DrawLine(centre.X, centre.Y - 320, centre.X, centre.Y - 40, hair);
        c.DrawLine(centre.X, centre.Y + 40, centre.X, centre.Y + 320, hair);
        using var tick = Pens.Line(Palette.Vermilion, 4);
        // Ticks cross the horizontal hair at 50 to 250 on both sides, counted from 1 because the
        // centre has its own mark.
        for (int i = 1; i <= 5; i++)
        {
            c.DrawLine(centre.X - i * 50, centre.Y - 12, centre.X - i * 50, centre.Y + 12, tick);
            c.DrawLine(centre.X + i * 50, centre.Y - 12, centre.X + i * 50, centre.Y + 12, tick);
        }
        using (var dot = Pens.Line(Palette.Vermilion, 5)) c.DrawCircle(centre.X, centre.Y, 22, dot);
    }

    static void Blast(SKCanvas c, Chance rng)
    {
        var at = new SKPoint(130, 130);
        for (int layer = 0; layer < 3; layer++)
        {
            var k = layer switch { 0 => Palette.Vermilion, 1 => Palette.Gold, _ => Palette.Paper };
            // The radius shrinks by 34 a layer, 120, 86, 52, and the largest is painted first so
            // that the hotter colours stay visible on top.
            float r = 120 - layer * 34;
            var pts = Enumerable.Range(0, 18).Select(i =>
            {
                // Alternate points are drawn in to .62, which makes nine spikes from 18 points. At
                // most a spike reaches 120 × 1.1 = 132, 2 pixels more than half the sheet.
                float a = i / 18f * MathF.Tau, rr = r * (i % 2 == 0 ? 1 : .62f) * rng.Range(.85f, 1.1f);
                return new SKPoint(at.X + MathF.Cos(a) * rr, at.Y + MathF.Sin(a) * rr);
            });
            using var star = Pens.Poly(pts);
            c.Inked(star, k, layer == 0 ? 4 : 2);
        }
        for (int i = 0; i < 14; i++)
        {
            float a = rng.Range(0, MathF.Tau), r = rng.Range(70, 124);
            using var ember = Shapes.Circle(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r, rng.Range(3, 7));
            c.Inked(ember, Palette.Gold, 1.5f);
        }
    }

    static void Button(SKCanvas c, Chance rng, Look look)
    {
        Seal.Paint(c, new(75, 72), 66, Palette.Vermilion, look);
        // The face centre must be asked for with the same centre and look that were painted, so
        // that the gun follows the seal's face in each look.
        var face = Seal.FaceCentre(new(75, 72), look);
        c.At(face.X + 4, face.Y + 4, .42f, 0, () => ItemArt.Paint(c, rng, 8));
    }

    static void Flare(SKCanvas c, int rays, SKColor k)
    {
        var at = new SKPoint(115, 115);
        for (int i = 0; i < rays; i++)
        {
            // The cast is needed: dividing two whole numbers would give 0 for each ray and stack
            // them all in one place.
            float a = i / (float)rays * MathF.Tau;
            // Tips at 112 stay 3 pixels inside the 230 pixel sheet, and being equally far from its
            // centre they keep within it when the flare turns.
            using var ray = Pens.Poly([
                new(at.X + MathF.Cos(a - .12f) * 50, at.Y + MathF.Sin(a - .12f) * 50),
                new(at.X + MathF.Cos(a) * 112, at.Y + MathF.Sin(a) * 112),
                new(at.X + MathF.Cos(a + .12f) * 50, at.Y + MathF.Sin(a + .12f) * 50)]);
            c.FillPath(ray, k.Thin(.8f));
        }
    }
}
