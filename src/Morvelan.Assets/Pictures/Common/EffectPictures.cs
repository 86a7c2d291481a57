using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Icons;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>
/// The loading spinner (a ring of brush strokes the engine turns, "spinner_ring_rotating", over a still
/// seal, "spinner_hub") and the tap splash, six frames of an ink ripple ("tap_splash_0" to "tap_splash_5").
/// </summary>
public static class EffectPictures
{
    public const int TapFrames = 6;
    const float RingSize = 200, HubSize = 104, TapSize = 128;

    public static IEnumerable<Picture> All =>
    [
        new(CommonPictures.Prefix + "spinner_ring_rotating", RingSize, RingSize, (c, _) => Ring(c)),
        new(CommonPictures.Prefix + "spinner_hub", HubSize, HubSize, (c, _) =>
        {
            Seal.Paint(c, new(HubSize / 2, HubSize / 2 - 3), 40, Palette.Indigo);
            IconPen.Draw(c, Art.Icons.Battle.Refill, HubSize / 2 - 24, HubSize / 2 - 27, 48, Palette.Gold);
        }),
        .. Enumerable.Range(0, TapFrames).Select(i =>
            new Picture(CommonPictures.Prefix + $"tap_splash_{i}", TapSize, TapSize, (c, rng) => Splash(c, rng, i / (TapFrames - 1f))) { Scale = 1 }),
    ];

    /// <summary>Ten strokes round a circle, fading from full to faint, so turning reads as a sweep.</summary>
    static void Ring(SKCanvas c)
    {
        const int strokes = 10;
        var centre = new SKPoint(RingSize / 2, RingSize / 2);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < strokes; i++)
            {
                float a0 = i * MathF.Tau / strokes, a1 = a0 + MathF.Tau / strokes * .85f, share = (i + 1) / (float)strokes;
                var spine = Enumerable.Range(0, 9).Select(s =>
                {
                    float a = a0 + (a1 - a0) * s / 8;
                    return new SKPoint(centre.X + MathF.Cos(a) * 78, centre.Y + MathF.Sin(a) * 78);
                }).ToArray();
                // An ink pass under the gold keeps the ring legible over light and dark screens alike.
                if (pass == 0) Brush.Along(c, spine, 20, Palette.Ink.Thin(.6f * share));
                else Brush.Along(c, spine, 13, Palette.Gold.Mix(Palette.Paper, .3f * (1 - share)).Thin(.2f + .8f * share));
            }
    }

    /// <summary>One moment of a tap: an ink ring widening and thinning, gold drops flung beyond it, all fading.</summary>
    static void Splash(SKCanvas c, Chance rng, float t)
    {
        var centre = new SKPoint(TapSize / 2, TapSize / 2);
        float ease = 1 - (1 - t) * (1 - t), fade = 1 - t * .85f;
        float radius = 8 + ease * 38, width = 10 * (1 - t) + 2;
        using (var halo = Pens.Line(Palette.Paper.Thin(.85f * fade), width + 5))
            c.DrawCircle(centre.X, centre.Y, radius, halo);
        using (var ring = Pens.Line(Palette.Indigo.Mix(Palette.Ink, .4f).Thin(fade), width))
            c.DrawCircle(centre.X, centre.Y, radius, ring);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7 + rng.Jitter(.3f), reach = radius * rng.Range(1.1f, 1.3f) + 2;
            var at = new SKPoint(centre.X + MathF.Cos(a) * reach, centre.Y + MathF.Sin(a) * reach);
            var tail = new SKPoint(centre.X + MathF.Cos(a) * (reach - 14 * (1 - t) - 4), centre.Y + MathF.Sin(a) * (reach - 14 * (1 - t) - 4));
            Brush.Stroke(c, tail, at, 7 * (1 - t) + 2, Palette.Gold.Thin(fade));
        }
        if (t < .3f)
        {
            using var core = Pens.Fill(Palette.Paper.Thin(1 - t / .3f));
            c.DrawCircle(centre.X, centre.Y, 9 * (1 - t), core);
        }
    }
}
