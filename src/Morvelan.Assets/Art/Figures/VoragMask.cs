using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

public enum Crown
{
    /// <summary>Two curved gold horns.</summary>
    Horns,
    /// <summary>Branching antlers, tall above the face.</summary>
    Antlers,
    /// <summary>A ridge of roof tiles with upturned ends.</summary>
    TileRidge,
    /// <summary>A crown of short stubs, like a cut log.</summary>
    Stubs,
    None,
}

public enum Mouth
{
    Fangs,
    /// <summary>A round open mouth, as if ringing or howling.</summary>
    Round,
    /// <summary>A long flat grimace.</summary>
    Grim,
}

/// <summary>A festival mask: face colour, the markings painted on it, what crowns it and how it bares its teeth.</summary>
public sealed record MaskStyle(SKColor Face, SKColor Markings, Crown Crown, Mouth Mouth, SKColor Eyes)
{
    public static MaskStyle Oni(SKColor face) => new(face, Palette.Vermilion, Crown.Horns, Mouth.Fangs, Palette.Gold);
}

/// <summary>Paints a mask centred on (0, 0), about 130 units wide and 170 tall before its crown.</summary>
public static class VoragMask
{
    public static void Paint(SKCanvas c, Chance rng, MaskStyle m)
    {
        CrownBehind(c, rng, m.Crown);
        using (var face = Pens.Svg("M0 -70c48 0 66 26 62 66c-3 44 -30 86 -62 96c-32 -10 -59 -52 -62 -96c-4 -40 14 -66 62 -66z"))
        {
            c.Inked(face, m.Face, 6);
            Grain.Inside(c, face, .25f);
        }
        foreach (int s in new[] { -1, 1 })
        {
            Brush.Stroke(c, new(s * 4, -8), new(s * 58, -44), 17, m.Markings, s * -7);
            Brush.Stroke(c, new(s * 54, 4), new(s * 24, 62), 10, m.Markings, s * -7);
            using (var eye = Pens.Svg($"M{s * 9} 6q{s * 14} -22 {s * 42} -20q{s * -6} 30 {s * -42} 20z")) c.FillPath(eye, Palette.Ink);
            using var pupil = Pens.Fill(m.Eyes);
            c.DrawCircle(s * 29, -2, 6.5f, pupil);
        }
        Brush.Stroke(c, new(0, -68), new(0, -18), 12, m.Markings);
        MouthShape(c, m.Mouth);
        if (m.Crown == Crown.TileRidge) TileRidge(c);
    }

    static void MouthShape(SKCanvas c, Mouth mouth)
    {
        switch (mouth)
        {
            case Mouth.Fangs:
                using (var jaw = Pens.Svg("M-27 48q27 -14 54 0q-8 26 -27 28q-19 -2 -27 -28z")) c.FillPath(jaw, Palette.Ink);
                foreach (int s in new[] { -1, 1 })
                    using (var fang = Pens.Svg($"M{s * 22} 46l{s * -6} 19l{s * -6} -22z")) c.FillPath(fang, Palette.Paper);
                break;
            case Mouth.Round:
                using (var ink = Pens.Fill(Palette.Ink)) c.DrawOval(0, 56, 16, 20, ink);
                using (var inner = Pens.Fill(Palette.Vermilion.Mix(Palette.Ink, .4f))) c.DrawOval(0, 60, 9, 11, inner);
                break;
            default:
                using (var slit = Pens.Svg("M-36 50q36 10 72 0q-6 14 -36 16q-30 -2 -36 -16z")) c.FillPath(slit, Palette.Ink);
                using (var teeth = Pens.Line(Palette.Paper, 2.5f))
                    for (int x = -24; x <= 24; x += 12) c.DrawLine(x, 53, x, 60, teeth);
                break;
        }
    }

    static void CrownBehind(SKCanvas c, Chance rng, Crown crown)
    {
        switch (crown)
        {
            case Crown.Horns:
                foreach (int s in new[] { -1, 1 })
                    using (var horn = Pens.Svg($"M{s * 22} -52q{s * 46} -18 {s * 44} -92q{s * 34} 70 {s * -14} 118z")) c.Inked(horn, Palette.Gold);
                break;
            case Crown.Antlers:
                foreach (int s in new[] { -1, 1 }) Antler(c, s);
                break;
            case Crown.Stubs:
                for (int i = -2; i <= 2; i++)
                    using (var stub = Pens.Svg($"M{i * 22 - 9} -50l{rng.Range(-4, 4):0} {-(30 + 12 * (2 - Math.Abs(i))):0}h18l2 {30 + 12 * (2 - Math.Abs(i)):0}z"))
                        c.Inked(stub, Palette.Clay.Mix(Palette.Ink, .35f), 3);
                break;
        }
    }

    /// <summary>An antler: a main beam sweeping up and out, with three tines branching off it.</summary>
    static void Antler(SKCanvas c, int s)
    {
        var beam = Brush.Curve(new(s * 24, -56), new(s * 140, -140), new(s * 96, -300));
        Brush.Along(c, beam, 24, Palette.Ink, 8);
        Brush.Along(c, beam, 15, Palette.Paper.Mix(Palette.Stone, .15f), 4);
        foreach (var (at, dx, dy) in new[] { (.28f, 66f, -44f), (.52f, 62f, -70f), (.78f, -44f, -64f) })
        {
            var root = beam[(int)(at * (beam.Length - 1))];
            var tip = root + new SKPoint(s * dx, dy);
            Brush.Stroke(c, root, tip, 16, Palette.Ink, s * 6);
            Brush.Stroke(c, root, tip, 9, Palette.Paper.Mix(Palette.Stone, .15f), s * 6);
        }
    }

    /// <summary>A ridge of curved roof tiles across the brow, ends swept up like the eaves of a kiln house.</summary>
    static void TileRidge(SKCanvas c)
    {
        using (var ridge = Pens.Svg("M-84 -92q20 24 84 22q64 2 84 -22q-6 30 -30 40h-108q-24 -10 -30 -40z"))
            c.Inked(ridge, Palette.Indigo.Mix(Palette.Stone, .45f), 4);
        using var seam = Pens.Line(Palette.Ink.Thin(.8f), 2.5f);
        for (int i = -3; i <= 3; i++) c.DrawLine(i * 17, -72, i * 19, -53, seam);
        foreach (int s in new[] { -1, 1 })
            using (var end = Pens.Svg($"M{s * 84} -92q{s * 12} -8 {s * 12} -26q{s * -26} 6 {s * -26} 22z")) c.Inked(end, Palette.Indigo.Mix(Palette.Stone, .3f), 3);
    }
}
