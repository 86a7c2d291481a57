using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Startup;

/// <summary>Figures placed for a story: a Vorag with its core on a given spot, one sunk in the dark, people fleeing.</summary>
public static class StoryFigures
{
    /// <summary>Paints a Vorag of a given height moved so that its core falls exactly on a point.</summary>
    public static void VoragWithCoreAt(SKCanvas c, Chance rng, VoragSpecies kind, VoragPose pose, float height, SKPoint core, float darken = 0)
    {
        using var recorder = new SKPictureRecorder();
        var area = new SKRect(-2000, -2000, 4000, 4000);
        var map = VoragFigure.PaintFitted(recorder.BeginRecording(area), kind, pose, new SKRect(0, 0, height * .9f, height), rng);
        using var picture = recorder.EndRecording();
        var at = map.MapPoint(VoragFigure.WeakPoint(kind, pose));
        c.Save();
        c.Translate(core.X - at.X, core.Y - at.Y);
        if (darken > 0)
        {
            using var dark = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Ink.WithAlpha((byte)(255 * darken)), SKBlendMode.SrcATop) };
            c.SaveLayer(dark);
            c.DrawPicture(picture);
            c.Restore();
        }
        else c.DrawPicture(picture);
        c.Restore();
    }

    /// <summary>A Vorag fitted into a box and tinted towards a colour, as a shape far off or in the mist.</summary>
    public static void Tinted(SKCanvas c, Chance rng, VoragSpecies kind, VoragPose pose, SKRect box, SKColor tint, float amount)
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.WithAlpha((byte)(255 * amount)), SKBlendMode.SrcATop) };
        c.SaveLayer(paint);
        VoragFigure.PaintFitted(c, kind, pose, box, rng);
        c.Restore();
    }

    /// <summary>A townsperson running, in a few brush strokes: head, body leaning forward, legs and arms flung.</summary>
    public static void Runner(SKCanvas c, float x, float y, float size, bool left, SKColor cloth)
    {
        float d = left ? -1 : 1, s = size / 100;
        SKPoint P(float px, float py) => new(x + px * s * d, y + py * s);
        var hip = P(0, -48);
        var neck = P(14, -84);
        Brush.Stroke(c, hip, P(-22, -8), 9 * s, Palette.Ink, 4 * d);
        Brush.Stroke(c, hip, P(24, -14), 9 * s, Palette.Ink, -4 * d);
        using (var body = Pens.Poly([P(-8, -46), P(6, -90), P(26, -86), P(14, -42)])) c.Inked(body, cloth, 2.5f * s);
        Brush.Stroke(c, neck, P(-14, -70), 7 * s, Palette.Ink, 3);
        Brush.Stroke(c, neck, P(38, -98), 7 * s, Palette.Ink, -3);
        using var head = Shapes.Circle(neck.X + 4 * s * d, neck.Y - 12 * s, 11 * s);
        c.Inked(head, Palette.Paper.Mix(Palette.Clay, .4f), 2.5f * s);
        Brush.Stroke(c, P(-30, -96), P(-60, -90), 3 * s, Palette.Ink.Thin(.5f));
        Brush.Stroke(c, P(-26, -74), P(-58, -70), 3 * s, Palette.Ink.Thin(.5f));
    }

    /// <summary>The glowing heart of a Vorag seen in the dark: a gold diamond in a vermilion halo.</summary>
    public static void CoreGlow(SKCanvas c, float cx, float cy, float r)
    {
        using (var halo = Wash.Radial(new(cx, cy), r, Palette.Gold.Mix(SKColors.White, .4f).Thin(.95f), Palette.Vermilion.Thin(.5f), Palette.Vermilion.Thin(0)))
            c.DrawCircle(cx, cy, r, halo);
        using var gem = Pens.Poly([new(cx, cy - r * .36f), new(cx + r * .22f, cy), new(cx, cy + r * .36f), new(cx - r * .22f, cy)]);
        c.Inked(gem, Palette.Paper.Mix(Palette.Gold, .3f), 3);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + .2f;
            Brush.Stroke(c, new(cx + MathF.Cos(a) * r * .3f, cy + MathF.Sin(a) * r * .3f), new(cx + MathF.Cos(a) * r * .62f, cy + MathF.Sin(a) * r * .62f), r * .05f, Palette.Gold.Thin(.9f));
        }
    }
}
