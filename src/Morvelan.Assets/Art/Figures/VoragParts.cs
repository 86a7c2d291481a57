using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>The common trunk and the things most kinds carry: pines, the sacred rope and its paper streamers.</summary>
public static partial class VoragParts
{
    /// <summary>The usual trunk: a belly boulder under a broad chest boulder, tipped with the lean.</summary>
    public static void BoulderTrunk(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var b = species.Build;
        Boulder.Paint(c, rng, s.Pelvis, Brush.Lerp(s.Pelvis, s.Chest, .6f), b.TorsoWide * .87f, species.Material);
        var across = Across(s, b.TorsoWide * 1.08f);
        Boulder.Paint(c, rng, s.Chest - across, s.Chest + across, b.TorsoWide, species.Material);
    }

    /// <summary>The usual legs: a thigh and a shin boulder each, and a flat stone for a foot.</summary>
    public static void BoulderLegs(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var b = species.Build;
        var m = species.Material;
        foreach (var leg in s.Legs)
        {
            Boulder.Paint(c, rng, leg.Hip, leg.Knee, b.LegWide, m);
            Boulder.Paint(c, rng, leg.Knee, leg.Foot + new SKPoint(0, -20), b.LegWide * 1.1f, m);
            Boulder.Paint(c, rng, new(leg.Foot.X - leg.Side * b.LegWide * .5f, -14), new(leg.Foot.X + leg.Side * b.LegWide * 1.4f, -12), b.LegWide * .52f, m);
        }
    }

    /// <summary>A pine grown out of one shoulder (-1 the viewer's left, 1 the right).</summary>
    public static VoragPart ShoulderPine(int side) => (c, rng, s, _) =>
    {
        var shoulder = s.Arms.First(a => a.Side == side).Shoulder;
        c.At(shoulder.X + side * 6, shoulder.Y - 40, .8f, side * 14, () => Scenery.Pine(c, rng));
    };

    /// <summary>A young pine on the crown of the head.</summary>
    public static void Sapling(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species) =>
        c.At(s.Head.X + 40, s.Head.Y - 60 * species.Build.Head, .5f, 12, () => Scenery.Pine(c, rng));

    /// <summary>The sacred rope round the waist, twisted straw, with zigzag paper streamers hanging from it.</summary>
    public static void Rope(SKCanvas c, Chance _, VoragSkeleton s, VoragSpecies species)
    {
        float half = species.Build.TorsoWide * .9f, sag = half * .22f;
        var waist = Brush.Lerp(s.Pelvis, s.Chest, .55f);
        Twist(c, waist, half, sag, s.Lean, MathF.Max(7, half / 10));
        int streamers = half > 80 ? 3 : 1;
        for (int i = 0; i < streamers; i++)
        {
            float t = streamers == 1 ? 0 : (i - 1) * .55f;
            var top = waist + new SKPoint(t * half, sag * (1 - t * t) + 8);
            Streamer(c, top, MathF.Max(.6f, half / 110));
        }
    }

    /// <summary>The rope as a row of tilted straw twists along a sagging curve.</summary>
    static void Twist(SKCanvas c, SKPoint centre, float half, float sag, float lean, float size)
    {
        using var straw = Pens.Fill(Palette.Gold);
        using var line = Pens.Line(Palette.Ink, 3);
        for (float t = -1; t <= 1.001f; t += size * 1.3f / half)
        {
            c.At(centre.X + t * half, centre.Y + sag * (1 - t * t) + t * half * MathF.Sin(lean * MathF.PI / 180), 1, 35 - t * 20, () =>
            {
                c.DrawOval(0, 0, size, size * 1.8f, straw);
                c.DrawOval(0, 0, size, size * 1.8f, line);
            });
        }
    }

    /// <summary>A folded paper streamer: four zigzag steps down from the rope.</summary>
    static void Streamer(SKCanvas c, SKPoint top, float scale)
    {
        c.At(top.X, top.Y, scale, 0, () =>
        {
            using var paper = Pens.Svg("M0 0l12 22l-12 4l14 24l-12 4l10 24l-20 -2l-8 -32l10 -4l-10 -22z");
            c.Inked(paper, Palette.Paper, 2.5f);
        });
    }

    /// <summary>A thin rope with one long streamer, for kinds too narrow for the full one.</summary>
    public static void Sash(SKCanvas c, Chance _, VoragSkeleton s, VoragSpecies species)
    {
        var waist = Brush.Lerp(s.Pelvis, s.Chest, .5f);
        float half = species.Build.TorsoWide;
        Twist(c, waist, half, 10, s.Lean, 6);
        Streamer(c, waist + new SKPoint(half * .3f, 14), 1.1f);
    }

    /// <summary>Half the chest's breadth along the line of the shoulders.</summary>
    internal static SKPoint Across(VoragSkeleton s, float half)
    {
        float lean = s.Lean * MathF.PI / 180;
        return new(MathF.Cos(lean) * half, MathF.Sin(lean) * half);
    }
}
