using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>
/// Paints a Vorag of any kind in any pose, feet on (0, 0), in figure units; and says where its core is,
/// so a screen can put the hit target exactly on the glow.
/// </summary>
public static class VoragFigure
{
    public static VoragSkeleton Rig(VoragSpecies species, VoragPose pose) => new(species.Build, pose, species.ArmPairs);

    /// <summary>The core's centre in figure units for a kind in a pose.</summary>
    public static SKPoint WeakPoint(VoragSpecies species, VoragPose pose) => WeakPoint(species, Rig(species, pose));

    public static SKPoint WeakPoint(VoragSpecies species, VoragSkeleton s) => species.Core switch
    {
        CorePlace.Belly => Brush.Lerp(s.Pelvis, s.Chest, .3f),
        CorePlace.Brow => s.Head + new SKPoint(0, -44 * species.Build.Head),
        _ => s.Chest + new SKPoint(0, species.Build.TorsoWide * .55f),
    };

    /// <summary>
    /// About the box a kind fills in a pose, in figure units, found from the joints with room for the
    /// boulders round them and for the crown above the mask; cheap, for laying out before painting.
    /// </summary>
    public static SKRect Bounds(VoragSpecies species, VoragPose pose)
    {
        var s = Rig(species, pose);
        var b = species.Build;
        float crown = species.Mask.Crown switch { Crown.Antlers => 320, Crown.Horns => 150, Crown.None => 80, _ => 125 } * b.Head;
        float top = s.Head.Y - crown;
        if (species.Behind.Contains(VoragParts.Hump)) top = MathF.Min(top, s.Chest.Y - b.ShoulderRise - 400);
        if (species.Behind.Contains(VoragParts.Steam)) top = MathF.Min(top, s.Head.Y - 340);
        var box = new SKRect(-b.Hip - b.Stance - b.LegWide * 2, top, b.Hip + b.Stance + b.LegWide * 2, 0);
        foreach (var arm in s.Arms)
        {
            float reach = b.Fist * 3.2f, wide = b.ArmWide * 1.3f;
            box.Union(new SKRect(arm.Fist.X - reach, arm.Fist.Y - reach, arm.Fist.X + reach, arm.Fist.Y + reach));
            box.Union(new SKRect(arm.Shoulder.X - wide * 1.6f, arm.Shoulder.Y - wide, arm.Shoulder.X + wide * 1.6f, arm.Shoulder.Y + wide));
            box.Union(new SKRect(arm.Elbow.X - wide, arm.Elbow.Y - wide, arm.Elbow.X + wide, arm.Elbow.Y + wide));
        }
        return box;
    }

    /// <summary>
    /// Paints a kind in a pose as large as a box allows, centred across it and standing on its bottom; returns
    /// the map from figure units to the canvas (map <see cref="WeakPoint(VoragSpecies, VoragPose)"/> through it).
    /// </summary>
    public static SKMatrix PaintFitted(SKCanvas c, VoragSpecies species, VoragPose pose, SKRect box, Chance rng) =>
        Fitting.PaintFitted(c, box, Bounds(species, pose), canvas => Paint(canvas, species, pose, rng));

    /// <summary>Paints a kind in a pose in figure units; the core glows over everything, unmottled.</summary>
    public static void Paint(SKCanvas c, VoragSpecies species, VoragPose pose, Chance rng)
    {
        var s = Rig(species, pose);
        Grain.Pressed(c, () => PaintBody(c, species, s, rng));
        Core(c, rng, WeakPoint(species, s), species.CoreSize);
    }

    static void PaintBody(SKCanvas c, VoragSpecies species, VoragSkeleton s, Chance rng)
    {
        var b = species.Build;
        var m = species.Material;
        foreach (var part in species.Behind) part(c, rng, s, species);
        species.Legs(c, rng, s, species);
        species.Body(c, rng, s, species);
        foreach (var part in species.OnBody) part(c, rng, s, species);
        foreach (var arm in s.Arms.Reverse()) Arm(c, rng, arm, b, m);
        c.At(s.Head.X, s.Head.Y, b.Head, s.Lean * 1.3f, () => VoragMask.Paint(c, rng, species.Mask));
        foreach (var part in species.Before) part(c, rng, s, species);
    }

    static void Arm(SKCanvas c, Chance rng, VoragSkeleton.Arm arm, VoragBuild b, Material m)
    {
        float w = b.ArmWide * arm.Scale, fist = b.Fist * arm.Scale;
        Boulder.Paint(c, rng, arm.Shoulder, arm.Elbow, w * .9f, m);
        Boulder.Paint(c, rng, arm.Elbow, arm.Fist, w * 1.1f, m);
        Boulder.Paint(c, rng, arm.Shoulder + new SKPoint(-w, -w * .25f), arm.Shoulder + new SKPoint(w, 0), w * 1.15f, m);
        var d = arm.Fist - arm.Elbow;
        float length = MathF.Max(d.Length, 1e-3f);
        var along = new SKPoint(d.X / length, d.Y / length);
        var across = Brush.Normal(arm.Elbow, arm.Fist);
        for (int i = -1; i <= 1; i++)
        {
            var root = arm.Fist + new SKPoint(across.X * i * fist * 1.7f, across.Y * i * fist * 1.7f);
            Boulder.Paint(c, rng, root, root + new SKPoint(along.X * fist * 2.6f + across.X * i * fist * .3f, along.Y * fist * 2.6f + across.Y * i * fist * .3f), fist, m);
        }
    }

    /// <summary>The core: a gold heat fading to vermilion, rays brushed out of it, a pale gem at its heart.</summary>
    public static void Core(SKCanvas c, Chance rng, SKPoint at, float radius)
    {
        using (var glow = Wash.Radial(at, radius, Palette.Gold, Palette.Vermilion.WithAlpha(150), Palette.Vermilion.WithAlpha(0)))
            c.DrawCircle(at.X, at.Y, radius, glow);
        for (int i = 0; i < 9; i++)
        {
            float t = i * .7f;
            Brush.Stroke(c, at, at + new SKPoint(MathF.Cos(t) * rng.Range(.5f, 1.08f) * radius, MathF.Sin(t) * rng.Range(.5f, .9f) * radius), radius * .1f, Palette.Gold, rng.Jitter(8));
        }
        float g = radius / 3;
        using var gem = Pens.Poly([new(at.X, at.Y - g), new(at.X + g * .77f, at.Y), new(at.X, at.Y + g), new(at.X - g * .77f, at.Y)]);
        c.Inked(gem, Palette.Gold.Mix(Palette.Paper, .6f), MathF.Max(2, radius * .05f));
    }
}
