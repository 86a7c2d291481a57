using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>What makes each large kind unmistakable: tiles, a bell, steam, a hump, roots, ice, a moss beard.</summary>
public static partial class VoragParts
{
    /// <summary>
    /// Roof tiles laid like scales over the chest and down the upper arms. Rows are laid from the bottom up,
    /// each lapping the one below as on a roof, so rain would run off it.
    /// </summary>
    public static void Tiles(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        float w = species.Build.TorsoWide;
        var tile = Palette.Indigo.Mix(Palette.Stone, .5f);
        c.Save();
        c.Translate(s.Chest.X, s.Chest.Y);
        c.RotateDegrees(s.Lean);
        using (var clip = Pens.Svg(FormattableString.Invariant($"M{-w * 1.15f} {-w * .2f} Q0 {-w * 1.1f} {w * 1.15f} {-w * .2f} Q{w * 1.05f} {w * .7f} 0 {w * .8f} Q{-w * 1.05f} {w * .7f} {-w * 1.15f} {-w * .2f} Z")))
            c.ClipPath(clip, antialias: true);
        for (int row = 7; row >= 0; row--)
            for (float x = -w * 1.2f; x <= w * 1.2f; x += 50)
                Tile(c, new SKPoint(x + (row % 2) * 25, -w * .95f + row * 28), 0, tile.Mix(Palette.Ink, rng.Range(0, .3f)));
        c.Restore();
        foreach (var arm in s.Arms)
            for (float t = .7f; t >= 0; t -= .23f)
                Tile(c, Brush.Lerp(arm.Shoulder, arm.Elbow, t), arm.Side * 15, tile.Mix(Palette.Ink, rng.Range(0, .3f)));
    }

    /// <summary>One tile seen end on: a rounded lip below, a pale edge catching the light.</summary>
    static void Tile(SKCanvas c, SKPoint at, float degrees, SKColor k) => c.At(at.X, at.Y, 1.2f, degrees, () =>
    {
        using var shape = Pens.Svg("M-22 -14h44v16q-22 20 -44 0z");
        c.Inked(shape, k, 2.5f);
        using var shine = Pens.Line(Palette.Paper.Thin(.45f), 2.5f);
        c.DrawLine(-14, 4, 8, 8, shine);
    });

    /// <summary>A kiln's fire door in the belly: an arch of bricks round a dark mouth, where the core burns.</summary>
    public static void KilnMouth(SKCanvas c, Chance _, VoragSkeleton s, VoragSpecies species)
    {
        var at = VoragFigure.WeakPoint(species, s);
        float r = species.CoreSize * .95f;
        using var mouth = Pens.Svg(Svg($"M{at.X - r} {at.Y + r * .7f}V{at.Y}A{r} {r} 0 0 1 {at.X + r} {at.Y}V{at.Y + r * .7f}Z"));
        c.FillPath(mouth, Palette.Ink.Mix(Palette.Vermilion, .25f));
        using var brick = Pens.Line(Palette.Clay.Mix(Palette.Vermilion, .3f), 14);
        using var joint = Pens.Line(Palette.Ink, 2.5f);
        using var arch = Pens.Svg(Svg($"M{at.X - r - 7} {at.Y + r * .7f}V{at.Y}A{r + 7} {r + 7} 0 0 1 {at.X + r + 7} {at.Y}V{at.Y + r * .7f}"));
        c.DrawPath(arch, brick);
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI + i * MathF.PI / 8;
            c.DrawLine(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r, at.X + MathF.Cos(a) * (r + 14), at.Y + MathF.Sin(a) * (r + 14), joint);
        }
        c.StrokePath(mouth, Palette.Ink, 4);
    }

    /// <summary>The trunk of a bell-bodied kind: a bronze bell hung from a loop, banded, studded, green with age.</summary>
    public static void Bell(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var b = species.Build;
        float w = b.TorsoWide, top = s.Chest.Y - 40, lip = s.Pelvis.Y + 40;
        var bronze = VoragKinds.Bronze;
        c.At(s.Pelvis.X, 0, 1, s.Lean * .5f, () =>
        {
            using (var loop = Pens.Line(Palette.Ink, 18)) c.DrawOval(0, top - 26, 34, 30, loop);
            using (var inner = Pens.Line(bronze, 9)) c.DrawOval(0, top - 26, 34, 30, inner);
            using var bell = Pens.Svg(Svg($"M{-w * .6f} {top + 70} C{-w * .62f} {top - 12} {w * .62f} {top - 12} {w * .6f} {top + 70} C{w * .62f} {lip - 90} {w * .7f} {lip - 30} {w * 1.05f} {lip} Q0 {lip + 18} {-w * 1.05f} {lip} C{-w * .7f} {lip - 30} {-w * .62f} {lip - 90} {-w * .6f} {top + 70} Z"));
            c.Save();
            c.ClipPath(bell, antialias: true);
            using (var metal = Wash.Between(new(-w, 0), new(w, 0), bronze.Mix(Palette.Ink, .35f), bronze.Mix(Palette.Paper, .35f), bronze, bronze.Mix(Palette.Ink, .5f)))
                c.DrawPaint(metal);
            using (var band = Pens.Line(Palette.Ink.Thin(.8f), 4))
                foreach (var y in new[] { top + 70, top + 80, lip - 70, lip - 60 }) c.DrawLine(-w * 1.1f, y, w * 1.1f, y, band);
            using (var stud = Pens.Fill(bronze.Mix(Palette.Paper, .3f)))
            using (var ring = Pens.Line(Palette.Ink, 2))
                for (int row = 0; row < 3; row++)
                    for (int col = -2; col <= 2; col++)
                    {
                        float x = col * w * .22f, y = top + 22 + row * 16;
                        c.DrawCircle(x, y, 5, stud);
                        c.DrawCircle(x, y, 5, ring);
                    }
            for (int i = 0; i < 26; i++)
            {
                using var verdigris = Pens.Fill(Palette.Teal.Mix(Palette.Paper, .35f).Thin(.6f));
                c.DrawCircle(rng.Range(-w, w), rng.Range(top, lip), rng.Range(3, 10), verdigris);
            }
            c.Restore();
            c.StrokePath(bell, Palette.Ink, 6);
            Panel.BrushedEdge(c, rng, bell, 5, Palette.Ink);
        });
    }

    /// <summary>Steam rolling off the shoulders and the crown: pale curling clouds with a thin key line.</summary>
    public static void Steam(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies _)
    {
        foreach (var arm in s.Arms.Take(2))
            for (int i = 0; i < 3; i++)
                Puff(c, arm.Shoulder + new SKPoint(arm.Side * (10 + i * 24), -60 - i * 70), 28 + i * 10, rng);
        for (int i = 0; i < 3; i++) Puff(c, s.Head + new SKPoint(rng.Jitter(40), -200 - i * 60), 32 + i * 8, rng);
    }

    static void Puff(SKCanvas c, SKPoint at, float r, Chance rng)
    {
        using var b = new SKPathBuilder();
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + rng.Jitter(.3f);
            b.AddCircle(at.X + MathF.Cos(a) * r * .6f, at.Y + MathF.Sin(a) * r * .35f, r * rng.Range(.45f, .6f), SKPathDirection.Clockwise);
        }
        using var raw = b.Detach();
        using var merged = raw.Simplify();
        var cloud = merged ?? raw;
        c.FillPath(cloud, Palette.Paper.Thin(.8f));
        c.StrokePath(cloud, Palette.Ink.Thin(.5f), 2.5f);
        Brush.Stroke(c, at + new SKPoint(-r * .4f, r * .1f), at + new SKPoint(r * .3f, -r * .05f), 4, Palette.Stone.Thin(.6f), -6);
    }

    /// <summary>The huge hump that rises over a hunched kind's head, snow on it and cedar growing out of it.</summary>
    public static void Hump(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var b = species.Build;
        var root = s.Chest + new SKPoint(0, -b.ShoulderRise);
        foreach (int side in new[] { -1, 1 })
            c.At(root.X + side * b.TorsoWide * .8f, root.Y - 200, .8f, side * 18, () => Scenery.Pine(c, rng));
        // A mound wider than it is tall, so the shoulders seem to rise round the sunken head.
        Boulder.Paint(c, rng, root + new SKPoint(-b.TorsoWide * 1.25f, -110), root + new SKPoint(b.TorsoWide * 1.25f, -110), b.TorsoWide * 1.05f, species.Material);
        SnowCap(c, rng, root + new SKPoint(0, -110 - b.TorsoWide * .95f), b.TorsoWide * 1.2f);
    }

    /// <summary>Snow lying along a crest: overlapping drifts merged into one cap, with drips down its edge.</summary>
    static void SnowCap(SKCanvas c, Chance rng, SKPoint crest, float half)
    {
        using var b = new SKPathBuilder();
        for (float t = -1; t <= 1.001f; t += .2f)
        {
            float sag = t * t * half * .35f;
            b.AddOval(SKRect.Create(crest.X + t * half - 34, crest.Y + sag - 10, 68, rng.Range(30, 44)), SKPathDirection.Clockwise);
            if (rng.OneIn(2)) b.AddOval(SKRect.Create(crest.X + t * half - 8, crest.Y + sag + 14, 16, rng.Range(26, 40)), SKPathDirection.Clockwise);
        }
        using var raw = b.Detach();
        using var merged = raw.Simplify();
        var snow = merged ?? raw;
        c.FillVertical(snow, SKColors.White, Palette.Paper.Mix(Palette.Teal, .2f));
        c.StrokePath(snow, Palette.Ink, 3);
    }

    /// <summary>Roots spreading from the feet into the ground, and trailing from the elbows.</summary>
    public static void Roots(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var wood = species.Material.Body.Mix(Palette.Ink, .3f);
        foreach (var leg in s.Legs)
            for (int i = 0; i < 5; i++)
            {
                var from = leg.Foot + new SKPoint(rng.Jitter(30), -10);
                var to = from + new SKPoint(leg.Side * rng.Range(30, 120), rng.Range(-4, 16));
                Brush.Stroke(c, from, to, rng.Range(8, 16), Palette.Ink, rng.Jitter(14));
                Brush.Stroke(c, from, to, rng.Range(4, 8), wood, rng.Jitter(14));
            }
        foreach (var arm in s.Arms)
            for (int i = 0; i < 3; i++)
            {
                var from = Brush.Lerp(arm.Shoulder, arm.Elbow, rng.Range(.6f, 1));
                Brush.Stroke(c, from, from + new SKPoint(arm.Side * rng.Range(10, 40), rng.Range(60, 130)), rng.Range(6, 10), Palette.Ink, rng.Jitter(18));
            }
    }

    /// <summary>Icicles hanging from the forearms and the chest.</summary>
    public static void Icicles(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var ice = Palette.Paper.Mix(Palette.Teal, .3f);
        foreach (var arm in s.Arms)
            for (float t = .1f; t < .9f; t += .2f) Icicle(c, Brush.Lerp(arm.Elbow, arm.Fist, t) + new SKPoint(0, species.Build.ArmWide * .6f), rng.Range(40, 90), ice);
        var across = Across(s, species.Build.TorsoWide * .9f);
        for (float t = -1; t <= 1; t += .25f)
            Icicle(c, s.Chest + new SKPoint(across.X * t, across.Y * t + species.Build.TorsoWide * .75f), rng.Range(36, 70), ice);
    }

    static void Icicle(SKCanvas c, SKPoint top, float length, SKColor ice)
    {
        using var shape = Pens.Poly([top + new SKPoint(-10, 0), top + new SKPoint(10, 0), top + new SKPoint(2, length)]);
        c.Inked(shape, ice, 2.5f);
        using var shine = Pens.Line(SKColors.White.Thin(.8f), 2);
        c.DrawLine(top.X - 2, top.Y + 3, top.X, top.Y + length * .6f, shine);
    }

    /// <summary>Strands of moss hanging from under the mask like a beard.</summary>
    public static void MossBeard(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        float head = species.Build.Head;
        for (int i = 0; i < 14; i++)
        {
            float x = (i / 13f - .5f) * 90 * head;
            var from = s.Head + new SKPoint(x, (70 - MathF.Abs(x) * .5f) * head);
            var to = from + new SKPoint(rng.Jitter(10), rng.Range(50, 110) * head);
            Brush.Stroke(c, from, to, 12, Palette.Ink, rng.Jitter(8));
            Brush.Stroke(c, from, to, 7, species.Material.Growth.Mix(Palette.Gold, rng.Range(0, .3f)), rng.Jitter(8));
        }
    }

    /// <summary>Formats path data with invariant numbers, whatever the machine's culture.</summary>
    static string Svg(FormattableString d) => FormattableString.Invariant(d);
}
