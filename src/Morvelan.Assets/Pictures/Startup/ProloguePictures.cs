using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Startup;

/// <summary>
/// The eight pages of the story of Drel: the sleeping town and its guardian stones, the storm that puts out
/// the lamps, the cores that wake, the stones in the streets, the one lamplighter, the leap, and dawn. Pages are
/// painted for the tall screen; the standard screen shows their middle 1280 units.
/// </summary>
public static class ProloguePictures
{
    public const string Prefix = "Sprites/Prologue/";
    const float W = 720, H = 1560, Mid = H / 2;

    public static IEnumerable<Picture> All =>
    [
        Page(1, PageOne), Page(2, PageTwo), Page(3, PageThree), Page(4, PageFour), Page(5, PageFive), Page(6, PageSix), Page(8, PageEight),
        new(Prefix + "p4_core_glow", 300, 300, (c, _) => StoryFigures.CoreGlow(c, 150, 150, 148)) { Scale = 1 },
        .. Texts,
        .. Frames,
        Full("p7_bg_1", (c, rng) => Leap(c, rng, "核を打て！", 112)),
        Full("p7_bg_1_en", (c, rng) => Leap(c, rng, "STRIKE THE CORE!", 70)),
        Full("p7_bg_2", (c, rng) => Relit(c, rng, "灯よ、ふたたび。")),
        Full("p7_bg_2_en", (c, rng) => Relit(c, rng, "Let the lamps burn again.")),
    ];

    static Picture Page(int n, Painter paint) => Full($"p{n}_bg", paint);
    static Picture Full(string name, Painter paint) => new(Prefix + name, W, H, paint) { Scale = 1 };

    static IEnumerable<Picture> Texts =>
    [
        Words.Column(Prefix + "p1_text_1", "山あいの川のほとり、\nドレルの町。"),
        Words.Caption(Prefix + "p1_text_1_en", "Drel, a river town\namong the mountains."),
        Words.Column(Prefix + "p1_text_2", "石の守り神が\n千年、町を見守ってきた。"),
        Words.Caption(Prefix + "p1_text_2_en", "For a thousand years,\nstone guardians\nwatched over it."),
        Words.Caption(Prefix + "p2_text1", "人々はその石を、\nヴォラグと呼んだ。"),
        Words.Caption(Prefix + "p2_text1_en", "The people called\nthe stones Vorags."),
        Words.Caption(Prefix + "p2_text2", "灯がともるかぎり、石は眠る。\n灯を守るのが、点灯方のつとめ。"),
        Words.Caption(Prefix + "p2_text2_en", "While the lamps burn,\nthe stones sleep.\nThe lamplighters keep them burning."),
        Words.Column(Prefix + "p5_text_1", "ある嵐の夜、\n灯が消えた。"),
        Words.Caption(Prefix + "p5_text_1_en", "One stormy night,\nthe lamps went out."),
        Words.Caption(Prefix + "p5_text_2", "石は目を覚まし、"),
        Words.Caption(Prefix + "p5_text_2_en", "The stones awoke,"),
        Words.Caption(Prefix + "p5_text_3", "町へ降りてきた。"),
        Words.Caption(Prefix + "p5_text_3_en", "and came down into the town."),
        Words.Caption(Prefix + "p6_text_right", "逃げまどう人々。"),
        Words.Caption(Prefix + "p6_text_right_en", "The town ran."),
        Words.Caption(Prefix + "p6_text_left", "ただ一人、\n灯をかかげる者がいた。"),
        Words.Caption(Prefix + "p6_text_left_en", "But one lamplighter\nraised a lantern."),
        Words.Column(Prefix + "p8_text_1", "ドレルの灯を、\n守りぬけ。"),
        Words.Caption(Prefix + "p8_text_1_en", "Guard the lamps of Drel."),
    ];

    static IEnumerable<Picture> Frames =>
    [
        new(Prefix + "p6_frame_right", 640, 440, (c, rng) => Fleeing(c, rng, "ドドド")),
        new(Prefix + "p6_frame_right_en", 640, 440, (c, rng) => Fleeing(c, rng, "THOOM")),
        new(Prefix + "p6_frame_left", 640, 480, (c, rng) => Raised(c, rng, "ボウッ")),
        new(Prefix + "p6_frame_left_en", 640, 480, (c, rng) => Raised(c, rng, "FWOOM")),
    ];

    /// <summary>Night: the lit town by the river, and far on the ridge the shape of a guardian.</summary>
    static void PageOne(SKCanvas c, Chance rng) => Drel.Town(c, rng, W, H, DrelLight.Dark, (canvas, horizon) =>
        StoryFigures.Tinted(canvas, rng, VoragKinds.Gorrum, VoragPose.Idle, new SKRect(420, horizon - 250, 660, horizon + 90), Palette.Indigo.Mix(Palette.Ink, .2f), .75f));

    /// <summary>Dusk on the terraces: three guardians sit among the fields, each with its lamp burning before it.</summary>
    static void PageTwo(SKCanvas c, Chance rng)
    {
        using (var sky = Wash.Vertical(0, H * .55f, Palette.Indigo, Palette.Clay.Mix(Palette.Gold, .4f), Palette.Gold.Mix(Palette.Paper, .5f))) c.DrawRect(0, 0, W, H, sky);
        Drel.Sun(c, 520, 560, 110, Palette.Vermilion.Mix(Palette.Gold, .3f), false);
        Ridge.Paint(c, rng, W, 820, 300, Palette.Clay.Mix(Palette.Indigo, .55f), Palette.Clay.Mix(Palette.Paper, .3f), ink: .4f);
        Mist.Bands(c, rng, 60, 770, 500, 3, 24);
        (VoragSpecies kind, SKRect box, SKPoint lamp)[] stones =
        [
            (VoragKinds.Pebbit, new SKRect(30, 760, 290, 1020), new(250, 1040)),
            (VoragKinds.Tobble, new SKRect(300, 640, 690, 1080), new(340, 1100)),
            (VoragKinds.Gorrum, new SKRect(80, 980, 430, 1340), new(470, 1360)),
        ];
        float[] terraces = [1020, 1100, 1340];
        for (int i = 0; i < stones.Length; i++)
        {
            float y = terraces[i];
            using (var field = Pens.Svg($"M-10 {y - 30} Q {W * .5f} {y - 60} {W + 10} {y - 20} L {W + 10} {H + 10} L -10 {H + 10} Z"))
                c.Inked(field, Palette.Moss.Mix(Palette.Gold, .25f + i * .1f).Mix(Palette.Ink, i * .12f), 3);
            Hatch.Inside(c, Pens.Svg($"M-10 {y - 30} Q {W * .5f} {y - 60} {W + 10} {y - 20} L {W + 10} {y + 30} L -10 {y + 30} Z"), 14, 1.5f, Palette.Ink.Thin(.18f), .3f);
            StoryFigures.Tinted(c, rng, stones[i].kind, VoragPose.Idle, stones[i].box, Palette.Stone.Mix(Palette.Moss, .3f), .25f);
            c.At(stones[i].lamp.X, stones[i].lamp.Y, 1.3f, 0, () => Drel.Lamp(c, true));
        }
        Grain.Everywhere(c, .35f);
    }

    /// <summary>The storm: rain slants over the dark town, the lamps are out, lightning splits the sky.</summary>
    static void PageThree(SKCanvas c, Chance rng)
    {
        Drel.Town(c, rng, W, H, DrelLight.Storm);
        Drel.Rain(c, rng, W, H, 420);
        var bolt = new List<SKPoint> { new(470, 0) };
        for (int i = 1; i < 9; i++) bolt.Add(new(bolt[^1].X + rng.Jitter(60) - 12, i * 80));
        Brush.Along(c, bolt, 18, Palette.Paper.Mix(Palette.Gold, .2f), 6);
        using var flash = Wash.Radial(new(430, 300), 520, Palette.Paper.Thin(.22f), Palette.Paper.Thin(0));
        c.DrawRect(0, 0, W, H, flash);
    }

    /// <summary>In the black after the storm three shapes stand; the glows laid over them flicker on screen.</summary>
    static void PageFour(SKCanvas c, Chance rng)
    {
        using (var dark = Wash.Vertical(0, H, Palette.Ink, Palette.Ink.Mix(Palette.Indigo, .5f), Palette.Ink)) c.DrawRect(0, 0, W, H, dark);
        // The glows sit at these points of the page (its middle is the screen's middle).
        StoryFigures.VoragWithCoreAt(c, rng, VoragKinds.Gorrum, VoragPose.Roar, 760, new(170, Mid - 200), .7f);
        StoryFigures.VoragWithCoreAt(c, rng, VoragKinds.Tobble, VoragPose.Idle, 820, new(530, Mid - 80), .7f);
        StoryFigures.VoragWithCoreAt(c, rng, VoragKinds.Plathe, VoragPose.Smash, 1100, new(350, Mid + 260), .62f);
        Drel.Rain(c, rng, W, H, 120);
        Grain.Everywhere(c, .3f);
    }

    /// <summary>The stones in the streets: a guardian roars over the dark roofs, others come down the slope.</summary>
    static void PageFive(SKCanvas c, Chance rng) =>
        Drel.Town(c, rng, W, H, DrelLight.Dark with { LampsLit = false, Shade = .45f, Sun = null }, (canvas, horizon) =>
        {
            StoryFigures.Tinted(canvas, rng, VoragKinds.Pebbit, VoragPose.Sweep, new SKRect(20, horizon - 120, 220, horizon + 120), Palette.Indigo, .45f);
            StoryFigures.Tinted(canvas, rng, VoragKinds.Gorrum, VoragPose.Stagger, new SKRect(480, horizon - 160, 700, horizon + 140), Palette.Indigo, .4f);
            VoragFigure.PaintFitted(canvas, VoragKinds.Tobble, VoragPose.Roar, new SKRect(110, horizon - 560, 610, horizon + 280), rng);
        });

    /// <summary>Behind the two panels: vermilion and ink bursting from the middle.</summary>
    static void PageSix(SKCanvas c, Chance rng)
    {
        using (var ground = Wash.Radial(new(W / 2, Mid), 900, Palette.Vermilion.Mix(Palette.Gold, .2f), Palette.Vermilion.Mix(Palette.Ink, .35f), Palette.Ink)) c.DrawRect(0, 0, W, H, ground);
        Drel.Burst(c, rng, new(W / 2, Mid), 160, 1100, Palette.Ink.Thin(.55f), 90);
        Grain.Everywhere(c, .35f);
    }

    /// <summary>A street at night: people running past, a huge stone foot crashing down behind them.</summary>
    static void Fleeing(SKCanvas c, Chance rng, string sound)
    {
        var frame = new SKRect(8, 8, 632, 432);
        using var shape = Shapes.Slanted(frame, 28);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var sky = Wash.Vertical(0, 440, Palette.Indigo.Mix(Palette.Ink, .3f), Palette.Indigo.Mix(Palette.Teal, .3f))) c.DrawRect(frame, sky);
        c.At(120, 300, .9f, 0, () => Scenery.House(c, rng));
        c.At(540, 310, .8f, 0, () => Scenery.House(c, rng));
        Drel.Burst(c, rng, new(420, 120), 60, 500, Palette.Paper.Thin(.25f), 40);
        // A guardian too tall for the panel: only its legs stride through the street.
        VoragFigure.PaintFitted(c, VoragKinds.Gorrum, VoragPose.Smash, new SKRect(180, -1100, 760, 350), rng);
        using (var road = Pens.Fill(Palette.Clay.Mix(Palette.Ink, .45f))) c.DrawRect(0, 330, 640, 120, road);
        for (int i = 0; i < 5; i++)
            StoryFigures.Runner(c, 60 + i * 52 + rng.Jitter(10), 420 - rng.Range(0, 20), rng.Range(110, 140), true,
                i % 2 == 0 ? Palette.Teal : Palette.Clay);
        c.Restore();
        c.StrokePath(shape, Palette.Ink, 8);
        Lettering.Text(c, sound, 470, 100, Lettering.Brush, sound.Length > 4 ? 76 : 86, Palette.Gold, outline: 8);
    }

    /// <summary>Seen from below: the lamplighter with the lantern flaring, against the dark.</summary>
    static void Raised(SKCanvas c, Chance rng, string sound)
    {
        var frame = new SKRect(8, 8, 632, 472);
        using var shape = Shapes.Slanted(frame, -28);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var ground = Wash.Radial(new(420, 170), 520, Palette.Gold.Mix(SKColors.White, .3f), Palette.Gold, Palette.Vermilion.Mix(Palette.Ink, .3f))) c.DrawRect(frame, ground);
        Drel.Burst(c, rng, new(420, 170), 90, 700, Palette.Paper.Thin(.5f), 60);
        LamplighterFigure.PaintFitted(c, LamplighterPose.Cheer, new SKRect(180, 20, 620, 480), rng);
        c.Restore();
        c.StrokePath(shape, Palette.Ink, 8);
        Lettering.Text(c, sound, 150, 130, Lettering.Brush, sound.Length > 4 ? 72 : 84, Palette.Paper, outline: 8);
    }

    /// <summary>The leap: the lamplighter flies at the core of a roaring guardian, lettering across the burst.</summary>
    static void Leap(SKCanvas c, Chance rng, string words, float size)
    {
        using (var ground = Wash.Vertical(0, H, Palette.Indigo.Mix(Palette.Ink, .4f), Palette.Vermilion.Mix(Palette.Indigo, .4f), Palette.Ink)) c.DrawRect(0, 0, W, H, ground);
        var core = new SKPoint(420, Mid - 40);
        Drel.Burst(c, rng, core, 200, 1300, Palette.Gold.Thin(.4f), 110);
        StoryFigures.VoragWithCoreAt(c, rng, VoragKinds.Tobble, VoragPose.Roar, 1300, core);
        // Speed lines along the lamplighter's path, then the figure itself in the lantern's jet.
        for (int i = 0; i < 14; i++)
        {
            float y = Mid + 150 + i * 16 + rng.Jitter(6);
            Brush.Stroke(c, new(-20, y + 220), new(220 + rng.Range(0, 80), y), rng.Range(3, 7), Palette.Paper.Thin(.7f));
        }
        LamplighterFigure.PaintFitted(c, LamplighterPose.Leap, new SKRect(60, Mid + 20, 380, Mid + 420), rng);
        c.At(W / 2, Mid + 560, 1, -6, () =>
        {
            using var band = Shapes.Slanted(new SKRect(-360, -size * .95f, 360, size * .45f), 40);
            c.FillPath(band, Palette.Ink.Thin(.85f));
            Lettering.Text(c, words, 0, 0, Lettering.Brush, size, Palette.Paper, outline: 6);
        });
        Grain.Everywhere(c, .3f);
    }

    /// <summary>Morning after: shards and embers of the beaten guardian, the bridge lamps burning again.</summary>
    static void Relit(SKCanvas c, Chance rng, string words)
    {
        Drel.Town(c, rng, W, H, DrelLight.Dawn with { SunY = .32f, SunRadius = 130 }, (canvas, horizon) =>
        {
            using var ember = Pens.Fill(Palette.Gold.Thin(.85f));
            for (int i = 0; i < 40; i++)
            {
                float x = rng.Range(160, 560), y = horizon - rng.Range(0, 260);
                using var shard = Pens.Poly([new(x, y), new(x + rng.Range(8, 22), y + rng.Range(4, 16)), new(x + rng.Jitter(8), y + rng.Range(14, 30))]);
                canvas.Inked(shard, Palette.Stone.Mix(Palette.Moss, rng.Range(0, .4f)), 2);
                canvas.DrawCircle(rng.Range(120, 600), horizon - rng.Range(0, 360), rng.Range(2, 5), ember);
            }
        }, horizon: .5f);
        float size = 60;
        while (Words.Measure(words, size) > 560) size -= 1;
        c.At(W / 2, 420, 1, -2, () =>
        {
            Words.Paper(c, rng, new SKRect(-310, -size - 14, 310, size * .5f + 8));
            Lettering.Text(c, words, 0, 0, Lettering.Brush, size, Palette.Indigo);
        });
    }

    /// <summary>Dawn over Drel, seen over the shoulder of the lamplighter standing on a roof ridge.</summary>
    static void PageEight(SKCanvas c, Chance rng)
    {
        Drel.Town(c, rng, W, H, DrelLight.Dawn with { SunY = .34f, SunX = .4f });
        using (var roof = Pens.Svg($"M-20 {H - 330} Q {W * .5f} {H - 390} {W + 20} {H - 350} L {W + 20} {H + 10} L -20 {H + 10} Z"))
        {
            c.Inked(roof, Palette.Indigo.Mix(Palette.Ink, .3f), 5);
            Hatch.Inside(c, roof, 16, 2, Palette.Paper.Thin(.12f), .2f);
        }
        LamplighterFigure.PaintFitted(c, LamplighterPose.Stand, new SKRect(30, H - 620, 280, H - 330), rng);
        Grain.Everywhere(c, .2f);
    }
}
