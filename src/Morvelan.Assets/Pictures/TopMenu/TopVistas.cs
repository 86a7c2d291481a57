/*
 * Paints full-screen backgrounds 720 wide for any given height, with the differences between areas
 * held in the Areas table. Paint runs the shared layers from back to front, from sky, stars and
 * sun through the ridges, mist and guardian, then hands over to the area's Foreground and finishes
 * with grain. The shared layers are placed from the middle of the screen, while the foregrounds
 * are placed mostly from the bottom, so a taller screen widens the space between them. Welcome
 * reuses the first area with an empty foreground and adds its own front layers afterwards.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.TopMenu;

/// <summary>
/// The six areas of Drel, one picture each behind the top menu: its land, light and season, and the guardian
/// that wakes there standing over it. The guardian stands in the screen's middle, between the title above and
/// the buttons below, on both screen shapes.
/// </summary>
public static class TopVistas
{
    /// <summary>
    /// Foreground receives the canvas, the chance, then the full width and height. It runs after
    /// the guardian, so whatever it draws can cover the figure.
    /// </summary>
    public sealed record Area(string Name, DrelLight Light, VoragSpecies Guardian, VoragPose Pose, Action<SKCanvas, Chance, float, float> Foreground);

    /// <summary>
    /// The order matters in two places: PackagePictures numbers its pictures by index, and Welcome
    /// takes entry 0 as Drel. A light's SunX is a share of the width, while SunY shifts the sun
    /// around a fixed point near the middle, as worked out in Paint.
    /// </summary>
    public static readonly Area[] Areas =
    [
        new("drel", DrelLight.Dawn with { SunY = .4f, SunX = .5f, SunRadius = 200, LampsLit = false }, VoragKinds.Tobble, VoragPose.Roar, OldStreets),
        new("zuver", new DrelLight(Palette.Teal.Mix(Palette.Paper, .2f), Palette.Paper.Mix(Palette.Vermilion, .12f), Palette.Paper,
            Palette.Teal.Mix(Palette.Moss, .4f), Palette.Moss.Mix(Palette.Teal, .3f), Palette.Teal) { Sun = Palette.Vermilion.Mix(Palette.Paper, .25f), SunY = .38f, SunX = .3f, SunRadius = 150 },
            VoragKinds.Plathe, VoragPose.Smash, PlumTerraces),
        new("zararav", new DrelLight(Palette.Indigo, Palette.Vermilion.Mix(Palette.Clay, .4f), Palette.Gold.Mix(Palette.Vermilion, .3f),
            Palette.Clay.Mix(Palette.Indigo, .5f), Palette.Indigo.Mix(Palette.Clay, .35f), Palette.Teal.Mix(Palette.Gold, .2f)) { Sun = Palette.Gold.Mix(Palette.Vermilion, .4f), SunY = .44f, SunX = .68f, SunRadius = 170 },
            VoragKinds.Wagrun, VoragPose.Sweep, HotSprings),
        new("doro", new DrelLight(Palette.Teal.Mix(Palette.Indigo, .3f), Palette.Paper.Mix(Palette.Gold, .3f), Palette.Gold.Mix(Palette.Paper, .4f),
            Palette.Clay.Mix(Palette.Teal, .4f), Palette.Clay.Mix(Palette.Gold, .3f), Palette.Teal) { Sun = Palette.Gold, SunY = .36f, SunX = .62f, SunRadius = 130 },
            VoragKinds.Vennik, VoragPose.Idle, Pasture),
        new("okudrel", new DrelLight(Palette.Stone.Mix(Palette.Indigo, .4f), Palette.Paper.Mix(Palette.Stone, .3f), Palette.Paper,
            Palette.Paper.Mix(Palette.Indigo, .25f), Palette.Indigo.Mix(Palette.Paper, .35f), Palette.Indigo.Mix(Palette.Paper, .4f)) { Sun = Palette.Paper, SunY = .3f, SunX = .35f, SunRadius = 90 },
            VoragKinds.Frask, VoragPose.Roar, CedarSnow),
        new("vode", DrelLight.Dark with { Sun = Palette.Paper.Mix(Palette.Gold, .35f), SunX = .5f, SunY = .36f, SunRadius = 170, Shade = 0 },
            VoragKinds.Sirren, VoragPose.Idle, LakeShrine),
    ];

    public static void Paint(SKCanvas c, Chance rng, Area area, float height)
    {
        const float width = 720;
        // The anchor for the shared layers: 640 on a screen of 1280, 780 on one of 1560. The
        // guardian's box reaches 330 either way, so it spans 310 to 970 on the first and 450 to
        // 1110 on the second, the same size on both.
        float mid = height / 2;
        var light = area.Light;
        using (var sky = Wash.Vertical(0, mid + 140, light.SkyTop, light.SkyMid, light.Horizon)) c.DrawRect(0, 0, width, height, sky);
        // Passes the middle as the height, which keeps the stars to the upper half of the screen.
        if (light.Night) Stars(c, rng, width, mid);
        // A light without a sun skips this step. A SunY of .36 puts the centre 120 above the
        // middle, and each .01 moves it by 4: .4 gives 536 on a screen of 1280, and .3 gives 496.
        if (light.Sun is { } sun) Drel.Sun(c, width * light.SunX, mid - 120 + (light.SunY - .36f) * 400, light.SunRadius, sun, light.Night);
        Ridge.Paint(c, rng, width, mid + 180, 320, light.FarHill, light.FarHill.Mix(light.Horizon, .4f), ink: .45f);
        Mist.Bands(c, rng, 20, mid + 40, 440, 3, 24);
        Ridge.Paint(c, rng, width, mid + 330, 200, light.NearHill, light.NearHill.Mix(Palette.Ink, .3f), ink: .8f);
        // The guardian fills the middle band of the screen, feet on the near ridge.
        VoragFigure.PaintFitted(c, area.Guardian, area.Pose, new SKRect(90, mid - 330, 630, mid + 330), rng);
        // A second mist goes over the guardian's feet and the near ridge, which ties the figure to
        // the ground; the first one lies behind it.
        Mist.Bands(c, rng, -40, mid + 300, 520, 2, 26);
        area.Foreground(c, rng, width, height);
        Grain.Everywhere(c, .35f);
    }

    static void Stars(SKCanvas c, Chance rng, float width, float height)
    {
        using var star = Pens.Fill(Palette.Paper.Thin(.8f));
        for (int i = 0; i < 80; i++) c.DrawCircle(rng.Range(0, width), rng.Range(0, height), rng.Range(.8f, 2.4f), star);
    }

    static void Roofs(SKCanvas c, Chance rng, float width, float y, float scale, bool lit)
    {
        // Begins up to 30 left of the edge and runs 60 past the right one, so no gap shows at the
        // sides. The step grows with the scale, from about 89 to 110 at .7 and from about 140 to
        // 173 at 1.1. The scale must be above zero, or x would not advance and the loop would not
        // end.
        for (float x = -30 + rng.Range(0, 30); x < width + 60; x += 150 * scale * rng.Range(.85f, 1.05f))
        {
            c.At(x, y + rng.Jitter(5), scale * rng.Range(.9f, 1.05f), 0, () => Scenery.House(c, rng));
            // About one house in two gets a lamp. Its offset is multiplied by the scale so that it
            // keeps its place beside the house in small and large rows.
            if (rng.OneIn(2)) c.At(x + 70 * scale, y + 4, scale, 0, () => Drel.Lamp(c, lit));
        }
    }

    /// <summary>Old streets in the morning: two rows of roofs and the lamps along them.</summary>
    public static void OldStreets(SKCanvas c, Chance rng, float width, float height)
    {
        // The far row is painted first and smaller, so the near row can overlap it. It hangs from
        // the middle of the screen and the near one from the bottom: 1060 and 1130 on a screen of
        // 1280, 1200 and 1410 on one of 1560.
        Roofs(c, rng, width, height * .5f + 420, .7f, false);
        Roofs(c, rng, width, height - 150, 1.1f, false);
        c.At(20, height + 20, 1.4f, 4, () => Scenery.Pine(c, rng));
        c.At(width - 10, height + 40, 1.2f, -4, () => Scenery.Pine(c, rng));
    }

    /// <summary>Plum terraces in spring, stepped down to the grey curve of the dam.</summary>
    static void PlumTerraces(SKCanvas c, Chance rng, float width, float height)
    {
        // The dam's crest, at 1000 on a screen of 1280. The terraces share what is left below it,
        // so the height has to be above 880 for them to step downward.
        float top = height * .5f + 360;
        using (var dam = Pens.Svg($"M-10 {top} Q {width / 2} {top - 50} {width + 10} {top} L {width + 10} {top + 60} Q {width / 2} {top + 10} -10 {top + 60} Z"))
        {
            c.Inked(dam, Palette.Stone.Mix(Palette.Paper, .3f), 3);
            Hatch.Inside(c, dam, 10, 1.4f, Palette.Ink.Thin(.25f), .1f);
        }
        for (int i = 0; i < 4; i++)
        {
            // Divides the ground below the dam into four equal steps: 1080, 1130, 1180 and 1230 on
            // a screen of 1280. Each shape is filled to below the bottom edge, so the next one
            // must be painted over it, far to near, to leave a strip showing.
            float y = top + 80 + i * (height - top - 80) / 4;
            using var step = Pens.Svg($"M-10 {y} Q {width * .4f} {y - 24} {width + 10} {y + 6} L {width + 10} {height + 10} L -10 {height + 10} Z");
            c.Inked(step, Palette.Moss.Mix(Palette.Gold, .15f + i * .08f).Mix(Palette.Ink, i * .08f), 3);
            // Trees grow from .6 to 1.2 of full size toward the viewer, and they are planted
            // before the next terrace is painted, so that terrace stays in front of them.
            for (float x = rng.Range(0, 80); x < width; x += rng.Range(90, 150)) Plum(c, rng, x, y + 6, .6f + i * .2f);
        }
    }

    static void Plum(SKCanvas c, Chance rng, float x, float y, float s)
    {
        Brush.Stroke(c, new(x, y), new(x + rng.Jitter(10), y - 70 * s), 8 * s, Palette.Ink, rng.Jitter(8));
        using var blossom = Pens.Fill(Palette.Vermilion.Mix(Palette.Paper, .55f));
        using var heart = Pens.Fill(Palette.Vermilion.Mix(Palette.Ink, .1f));
        for (int i = 0; i < 14; i++)
        {
            // The place and the radius are drawn once and used for both circles, so the dark heart
            // sits in the middle of its blossom.
            float bx = x + rng.Jitter(40 * s), by = y - 70 * s + rng.Jitter(26 * s), r = rng.Range(5, 9) * s;
            c.DrawCircle(bx, by, r, blossom);
            c.DrawCircle(bx, by, r * .3f, heart);
        }
    }

    /// <summary>Hot springs at dusk: bath-house roofs, a steaming pool and plumes of steam rising.</summary>
    static void HotSprings(SKCanvas c, Chance rng, float width, float height)
    {
        float y = height - 330;
        using (var pool = Shapes.Round(new SKRect(60, y + 60, width - 60, y + 200), 70))
        {
            c.Inked(pool, Palette.Teal.Mix(Palette.Paper, .3f), 4);
            Hatch.Inside(c, pool, 18, 2, Palette.Paper.Thin(.4f), .05f);
        }
        using var rock = Pens.Fill(Palette.Stone.Mix(Palette.Ink, .3f));
        // The stones follow the pool's upper edge at y + 60 and are painted after it, which hides
        // the straight rim.
        for (float x = 40; x < width; x += rng.Range(40, 70)) c.DrawOval(x, y + 60 + rng.Jitter(6), rng.Range(22, 34), rng.Range(14, 20), rock);
        Roofs(c, rng, width, height - 40, 1.1f, true);
        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(40, width - 40);
            // Each plume starts inside the pool, 120 below y, and climbs 400 units. The plumes
            // come after the roofs, so the steam drifts in front of them.
            var plume = Brush.Curve(new(x, y + 120), new(x + rng.Jitter(90), y - 90), new(x + rng.Jitter(60), y - 280));
            Brush.Along(c, plume, rng.Range(26, 44), Palette.Paper.Thin(.45f));
        }
    }

    /// <summary>Highland pasture in autumn: golden grass, a fence and a herder's hut.</summary>
    static void Pasture(SKCanvas c, Chance rng, float width, float height)
    {
        float y = height - 380;
        using (var field = Pens.Svg($"M-10 {y} Q {width * .6f} {y - 60} {width + 10} {y + 10} L {width + 10} {height + 10} L -10 {height + 10} Z"))
            c.Inked(field, Palette.Gold.Mix(Palette.Clay, .35f), 4);
        for (int i = 0; i < 160; i++)
        {
            // Roots lie from 10 below the field's edge down to the bottom of the screen, so the
            // blades cover the whole slope.
            float x = rng.Range(0, width), gy = rng.Range(y + 10, height);
            Brush.Stroke(c, new(x, gy), new(x + rng.Jitter(8), gy - rng.Range(14, 30)), 3, Palette.Clay.Mix(Palette.Ink, .3f).Thin(.7f), rng.Jitter(4));
        }
        for (float x = 20; x < width; x += 80)
        {
            // Lets the fence sink gently to the right: the post at x 20 stands at y + 119.6 and
            // the one at 660 at y + 158.
            float fy = y + 140 + (x - width / 2) * .06f;
            Brush.Stroke(c, new(x, fy), new(x, fy - 60), 7, Palette.Ink);
            // A rail reaches 40 to both sides of its post, which matches the spacing of 80, so the
            // rails continue from one post to the next.
            Brush.Stroke(c, new(x - 40, fy - 40), new(x + 40, fy - 44), 5, Palette.Ink);
        }
        c.At(width - 140, height - 120, 1.1f, 0, () => Scenery.House(c, rng));
        c.At(60, height - 120, .8f, 0, () => Drel.Lamp(c, false));
    }

    /// <summary>The cedar gorge under snow: dark cedars, white drifts, falling snow.</summary>
    static void CedarSnow(SKCanvas c, Chance rng, float width, float height)
    {
        float y = height - 360;
        for (float x = -20; x < width + 40; x += rng.Range(70, 110))
        {
            float top = y - rng.Range(120, 260);
            // The trunkless triangles end at y + 40. The drift painted afterwards has its edge no
            // lower than that at any point, so it buries their flat bases.
            using var cedar = Pens.Poly([new(x, top), new(x + 46, y + 40), new(x - 46, y + 40)]);
            c.Inked(cedar, Palette.Moss.Mix(Palette.Ink, .55f), 3);
            using var snow = Pens.Poly([new(x, top + 10), new(x + 18, top + 60), new(x - 18, top + 60)]);
            c.FillPath(snow, Palette.Paper);
        }
        using (var drift = Pens.Svg($"M-10 {y + 30} Q {width * .3f} {y - 20} {width + 10} {y + 40} L {width + 10} {height + 10} L -10 {height + 10} Z"))
            c.Inked(drift, Palette.Paper.Mix(SKColors.White, .4f), 4);
        using var flake = Pens.Fill(Palette.Paper.Mix(SKColors.White, .5f).Thin(.85f));
        // The flakes are spread over the whole height and come last, so snow also falls in front
        // of the guardian and the cedars.
        for (int i = 0; i < 140; i++) c.DrawCircle(rng.Range(0, width), rng.Range(0, height), rng.Range(1.5f, 4), flake);
    }

    /// <summary>The lake shrine at night: still water with the moon in it, a vermilion gate standing in the shallows.</summary>
    static void LakeShrine(SKCanvas c, Chance rng, float width, float height)
    {
        float y = height - 420;
        using (var lake = Pens.Fill(Palette.Indigo.Mix(Palette.Teal, .3f))) c.DrawRect(0, y, width, height - y, lake);
        // Nine short strokes, 18 apart, stand for the reflection. They are centred on half the
        // width because this area's light has SunX .5; moving the moon means moving them too.
        using (var moon = Pens.Line(Palette.Paper.Mix(Palette.Gold, .3f).Thin(.6f), 4))
            for (int i = 0; i < 9; i++) c.DrawLine(width / 2 - 60 + rng.Jitter(20), y + 30 + i * 18, width / 2 + 60 + rng.Jitter(20), y + 30 + i * 18, moon);
        float gx = width * .72f, gy = height - 140;
        Brush.Stroke(c, new(gx - 80, gy), new(gx - 80, gy - 230), 16, Palette.Vermilion);
        Brush.Stroke(c, new(gx + 80, gy), new(gx + 80, gy - 230), 16, Palette.Vermilion);
        // The gate is built up from its posts at 80 either side of gx. This top beam is wider, 120
        // either side, and is painted after the posts so that it caps them, with the lower beam
        // crossing at 200.
        Brush.Stroke(c, new(gx - 120, gy - 240), new(gx + 120, gy - 250), 22, Palette.Ink, -8);
        Brush.Stroke(c, new(gx - 100, gy - 200), new(gx + 100, gy - 200), 12, Palette.Vermilion);
        c.At(80, height - 60, .9f, 0, () => Drel.Lamp(c, true));
    }

    /// <summary>The first-run picture: Drel's streets at dawn, the guardian over them and a lamplighter on the roof before it.</summary>
    public static void Welcome(SKCanvas c, Chance rng, float height)
    {
        var drel = Areas[0];
        // The copy made by with leaves the entry in Areas unchanged. With the foreground emptied,
        // the streets are painted by the next call, on top of the finished picture and its grain,
        // and the lamplighter follows so that he stands in front of the roofs.
        Paint(c, rng, drel with { Foreground = (canvas, r, w, h) => { } }, height);
        OldStreets(c, rng, 720, height);
        LamplighterFigure.PaintFitted(c, LamplighterPose.Stand, new SKRect(575, height - 610, 715, height - 390), rng);
    }
}
