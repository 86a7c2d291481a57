using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AR;

/// <summary>
/// The comic panels of a Vorag's arrival at a spot, one run per spot: the place trembling, the step that shakes
/// it, the shape in the mist, the core waking, the whole figure roaring, and for the old town the people running
/// and a shout. Each panel varies its crop, tilt and burst; each has lettering in both languages.
/// </summary>
public static class ArrivalPanels
{
    const float W = 720, H = 1280;

    /// <summary>The opening eases its last panels in to 1.06 times the screen.</summary>
    const float Zoomed = 1.1f;

    enum Beat { Place, Townsfolk, Footfall, Silhouette, CoreFlare, FullFigure, Shout }

    static Beat[] Beats(int count) => count switch
    {
        4 => [Beat.Place, Beat.CoreFlare, Beat.Footfall, Beat.FullFigure],
        7 => [Beat.Place, Beat.Townsfolk, Beat.Footfall, Beat.Silhouette, Beat.CoreFlare, Beat.FullFigure, Beat.Shout],
        _ => [Beat.Place, Beat.Footfall, Beat.Silhouette, Beat.CoreFlare, Beat.FullFigure],
    };

    public static IEnumerable<Picture> For(ArSpot s)
    {
        var beats = Beats(s.Panels);
        for (int i = 0; i < beats.Length; i++)
        {
            var (jp, en) = Sound(beats[i], s);
            int index = i;
            var beat = beats[i];
            yield return new($"opening_{s.Key}_{i}", W, H, (c, rng) => Paint(c, rng, s, beat, index, jp)) { Scale = Zoomed };
            yield return new($"opening_{s.Key}_{i}_en", W, H, (c, rng) => Paint(c, rng, s, beat, index, en)) { Scale = Zoomed };
        }
    }

    static (string jp, string en) Sound(Beat beat, ArSpot s) => beat switch
    {
        Beat.Place => ("ゴゴゴ…", "RUMBLE…"),
        Beat.Townsfolk => ("にげろ！", "RUN!"),
        Beat.Footfall => ("ズシン！", "STOMP!"),
        Beat.Silhouette => ("あれは…！", "WHAT IS THAT?!"),
        Beat.CoreFlare => ("ドクン", "THRUM"),
        Beat.FullFigure => ("グオオオ！", "GRROOAR!"),
        _ => (s.ShoutJp, s.ShoutEn),
    };

    static void Paint(SKCanvas c, Chance rng, ArSpot s, Beat beat, int index, string words)
    {
        // Panels lean one way then the other, and sit a little higher or lower, so a run of them never repeats.
        float lean = (index % 2 == 0 ? 1 : -1) * (30 + index * 6);
        var frame = new SKRect(20, 150 + index % 3 * 30, W - 20, H - 170 + index % 3 * 30);
        using var shape = Shapes.Slanted(frame, lean);
        c.Save();
        c.ClipPath(shape, antialias: true);
        switch (beat)
        {
            case Beat.Place: Place(c, rng, s, frame); break;
            case Beat.Townsfolk: Townsfolk(c, rng, s, frame); break;
            case Beat.Footfall: Footfall(c, rng, s, frame); break;
            case Beat.Silhouette: Silhouette(c, rng, s, frame); break;
            case Beat.CoreFlare: CoreFlare(c, rng, s, frame); break;
            case Beat.FullFigure: FullFigure(c, rng, s, frame); break;
            case Beat.Shout: ShoutGround(c, rng, s, frame); break;
        }
        Grain.Everywhere(c, .3f);
        c.Restore();
        c.StrokePath(shape, Palette.Ink, 10);
        Letter(c, words, beat, frame);
    }

    static void Sky(SKCanvas c, ArSpot s, SKRect f, float horizon)
    {
        using var sky = Wash.Vertical(f.Top, horizon, s.Light.SkyTop, s.Light.SkyLow);
        c.DrawRect(f.Left, f.Top, f.Width, horizon - f.Top, sky);
        using var ground = Wash.Vertical(horizon, f.Bottom, s.Light.Ground, s.Light.GroundNear);
        c.DrawRect(f.Left, horizon, f.Width, f.Bottom - horizon, ground);
    }

    /// <summary>The spot at rest, but shaken: doubled ridges and tremor lines.</summary>
    static void Place(SKCanvas c, Chance rng, ArSpot s, SKRect f)
    {
        float horizon = f.Top + f.Height * .58f;
        Sky(c, s, f, horizon);
        Ridge.Paint(c, rng, W, horizon + 10, 260, s.Light.FarHill, s.Light.FarHill.Mix(s.Light.SkyLow, .4f), .7f);
        c.Save();
        c.Translate(12, -6);
        using (var ghost = new SKPaint { Color = SKColors.White.WithAlpha(90) }) c.SaveLayer(ghost);
        Ridge.Paint(c, rng, W, horizon + 20, 140, s.Light.NearHill, s.Light.Ground, 1);
        c.Restore();
        c.Restore();
        Ridge.Paint(c, rng, W, horizon + 24, 140, s.Light.NearHill, s.Light.Ground, 1);
        for (int i = 0; i < 5; i++) c.At(80 + i * 140 + rng.Jitter(20), horizon + 60, .9f, rng.Jitter(4), () => Scenery.House(c, rng));
        for (int i = 0; i < 18; i++)
        {
            float y = horizon - 200 + i * 22;
            Brush.Stroke(c, new(f.Left - 10, y), new(f.Left + rng.Range(60, 160), y + rng.Jitter(6)), 4, Palette.Ink.Thin(.4f));
            Brush.Stroke(c, new(f.Right + 10, y), new(f.Right - rng.Range(60, 160), y + rng.Jitter(6)), 4, Palette.Ink.Thin(.4f));
        }
    }

    /// <summary>People running toward the reader, a huge dark shape behind them.</summary>
    static void Townsfolk(SKCanvas c, Chance rng, ArSpot s, SKRect f)
    {
        float horizon = f.Top + f.Height * .45f;
        Sky(c, s, f, horizon);
        StoryFigures.Tinted(c, rng, s.Vorag, VoragPose.Roar, new SKRect(-120, f.Top - 200, W + 120, horizon + 260), s.Light.FarHill.Mix(Palette.Ink, .4f), .7f);
        Drel.Burst(c, rng, new(W / 2, horizon), 80, 700, Palette.Paper.Thin(.25f), 50);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5; i++)
                StoryFigures.Runner(c, 70 + i * 140 + rng.Jitter(30), horizon + 230 + row * 170, 120 + row * 70, i % 2 == 0,
                    (i + row) % 3 == 0 ? Palette.Teal : (i + row) % 3 == 1 ? Palette.Clay : Palette.Indigo.Mix(Palette.Paper, .3f));
    }

    /// <summary>Only the legs fit the panel: a stone foot comes down and the ground jumps.</summary>
    static void Footfall(SKCanvas c, Chance rng, ArSpot s, SKRect f)
    {
        float horizon = f.Top + f.Height * .7f;
        Sky(c, s, f, horizon);
        Ridge.Paint(c, rng, W, horizon, 120, s.Light.NearHill, s.Light.Ground, .8f);
        VoragFigure.PaintFitted(c, s.Vorag, VoragPose.Smash, new SKRect(-200, horizon - 2600, W + 200, horizon + 80), rng);
        using var dust = Pens.Fill(Palette.Paper.Mix(s.Light.Ground, .4f).Thin(.75f));
        for (int i = 0; i < 26; i++) c.DrawCircle(rng.Range(0, W), horizon + rng.Range(20, 120), rng.Range(20, 60), dust);
        for (int i = 0; i < 12; i++)
        {
            float x = rng.Range(0, W);
            Brush.Stroke(c, new(x, horizon + 40), new(x + rng.Jitter(80), horizon - rng.Range(120, 300)), 5, Palette.Ink.Thin(.5f));
        }
    }

    /// <summary>The shape standing in the spot's mist, the place's own light on it.</summary>
    static void Silhouette(SKCanvas c, Chance rng, ArSpot s, SKRect f)
    {
        float horizon = f.Top + f.Height * .62f;
        Sky(c, s, f, horizon);
        StoryFigures.Tinted(c, rng, s.Vorag, s.Pose, new SKRect(90, f.Top + 40, W - 90, horizon + 140), s.Light.SkyLow.Mix(s.Light.FarHill, .5f), .65f);
        Fog(c, rng, horizon - 160, 6);
        Ridge.Paint(c, rng, W, horizon + 40, 120, s.Light.NearHill, s.Light.Ground, 1);
        StoryFigures.Runner(c, 200, f.Bottom - 120, 190, false, Palette.Indigo);
    }

    /// <summary>So close that only the chest fills the panel, the core lighting up in it.</summary>
    static void CoreFlare(SKCanvas c, Chance rng, ArSpot s, SKRect f)
    {
        var centre = new SKPoint(W / 2, f.MidY);
        using (var dark = Wash.Radial(centre, 900, Palette.Vermilion.Mix(Palette.Gold, .3f), Palette.Ink.Mix(Palette.Vermilion, .3f), Palette.Ink)) c.DrawRect(f, dark);
        StoryFigures.VoragWithCoreAt(c, rng, s.Vorag, s.Pose, 3400, centre);
        Drel.Burst(c, rng, centre, 150, 900, Palette.Gold.Thin(.5f), 80);
        StoryFigures.CoreGlow(c, centre.X, centre.Y, 220);
    }

    /// <summary>The whole guardian seen from the ground, towering over the spot's hills.</summary>
    static void FullFigure(SKCanvas c, Chance rng, ArSpot s, SKRect f)
    {
        float horizon = f.Bottom - 120;
        Sky(c, s, f, horizon);
        Drel.Burst(c, rng, new(W / 2, f.Top + f.Height * .35f), 200, 1100, s.Light.Sun.Thin(.45f), 90);
        Ridge.Paint(c, rng, W, horizon, 180, s.Light.FarHill, s.Light.NearHill, .8f);
        VoragFigure.PaintFitted(c, s.Vorag, s.Pose, new SKRect(30, f.Top + 30, W - 30, horizon + 60), rng);
        Fog(c, rng, horizon - 30, 4);
    }

    /// <summary>Low fog in soft brush strokes, thinner the higher it lies.</summary>
    static void Fog(SKCanvas c, Chance rng, float y, int bands)
    {
        for (int b = 0; b < bands; b++)
            for (int i = 0; i < 5; i++)
            {
                float x = rng.Range(-200, W), by = y + b * 34 + rng.Jitter(8), length = rng.Range(260, 560);
                Brush.Stroke(c, new(x, by), new(x + length, by + rng.Jitter(6)), rng.Range(14, 26), Palette.Paper.Thin(.25f + b * .08f), rng.Jitter(8));
            }
    }

    static void ShoutGround(SKCanvas c, Chance rng, ArSpot s, SKRect f)
    {
        var centre = new SKPoint(W / 2, f.MidY);
        using (var ground = Wash.Radial(centre, 900, Palette.Gold, Palette.Vermilion, Palette.Vermilion.Mix(Palette.Ink, .4f))) c.DrawRect(f, ground);
        Drel.Burst(c, rng, centre, 120, 1000, Palette.Ink.Thin(.6f), 110);
        StoryFigures.Tinted(c, rng, s.Vorag, s.Pose, new SKRect(140, f.Top + 60, W - 140, f.Bottom - 60), Palette.Ink, .85f);
    }

    /// <summary>The lettering of a beat: small sounds in a corner, the shout across the middle on an ink band.</summary>
    static void Letter(SKCanvas c, string words, Beat beat, SKRect frame)
    {
        bool big = beat is Beat.Shout or Beat.FullFigure;
        float size = big ? 96 : 84;
        float room = big ? 640 : 460;
        while (Words.Measure(words, size) > room) size -= 1;
        if (big)
        {
            c.At(W / 2, beat == Beat.Shout ? frame.MidY : frame.Top + 120, 1, -5, () =>
            {
                using var band = Shapes.Slanted(new SKRect(-350, -size * .95f, 350, size * .45f), 40);
                c.FillPath(band, Palette.Ink.Thin(.88f));
                Lettering.Text(c, words, 0, 0, Lettering.Brush, size, Palette.Paper, outline: 6);
            });
            return;
        }
        float half = Words.Measure(words, size) / 2 + 30;
        float x = Math.Clamp(beat is Beat.CoreFlare or Beat.Silhouette ? W * .62f : W * .4f, half, W - half);
        c.At(x, frame.Top + 130, 1, beat == Beat.Place ? -8 : 6, () => Lettering.Text(c, words, 0, 0, Lettering.Brush, size, Palette.Gold, outline: 9));
    }
}
