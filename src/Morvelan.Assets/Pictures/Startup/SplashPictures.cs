using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Startup;

/// <summary>The start-up screen: Drel at dawn with its sleeping guardian, the title, the language plaques and the caution card.</summary>
public static class SplashPictures
{
    public const string Prefix = "Sprites/Splash/";

    public static IEnumerable<Picture> All =>
    [
        new(Prefix + "bg_splash", 720, 1560, Ground) { Scale = 1 },
        new(Prefix + "title", 660, 300, Title),
        new(Prefix + "dialog_lang", 600, 560, LanguageFrame),
        .. LanguageButton("button_lang_jp", "日本語", Palette.Vermilion),
        .. LanguageButton("button_lang_en", "English", Palette.Indigo),
        Caution("frame_caution", CautionJp),
        Caution("frame_caution_en", CautionEn),
    ];

    /// <summary>Dawn over the river; on the far slope a guardian sits asleep, moss on its shoulders.</summary>
    static void Ground(SKCanvas c, Chance rng) =>
        Drel.Town(c, rng, 720, 1560, DrelLight.Dawn with { SunY = .36f, SunX = .5f, SunRadius = 190, LampsLit = false }, (canvas, horizon) =>
        {
            canvas.Save();
            using (var faded = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Indigo.Mix(Palette.Teal, .3f).WithAlpha(90), SKBlendMode.SrcATop) })
            {
                canvas.SaveLayer(faded);
                VoragFigure.PaintFitted(canvas, VoragKinds.Tobble, VoragPose.Idle, new SKRect(150, horizon - 330, 570, horizon + 150), rng);
                canvas.Restore();
            }
            canvas.Restore();
            Mist.Bands(canvas, rng, 100, horizon + 60, 520, 3, 26);
        }, horizon: .55f);

    /// <summary>MORVELAN in brush capitals on a torn ink band, with the town's vermilion seal and its name.</summary>
    static void Title(SKCanvas c, Chance rng)
    {
        var band = new SKRect(10, 70, 650, 220);
        for (int i = 0; i < 5; i++)
            Brush.Stroke(c, new(band.Left + rng.Jitter(8), band.MidY + (i - 2) * 24 + rng.Jitter(4)), new(band.Right + rng.Jitter(12), band.MidY + (i - 2) * 24 + rng.Jitter(5)),
                rng.Range(36, 52), Palette.Ink.Thin(.92f), rng.Jitter(6));
        // Sized to keep the capitals on the full width of the band, clear of its thinning ends and of the seal.
        Lettering.Text(c, "MORVELAN", 314, 184, Lettering.Brush, 88, Palette.Paper, outline: 3);
        using (var seal = Shapes.Round(new SKRect(560, 196, 630, 266), 10))
        {
            c.Inked(seal, Palette.Vermilion, 3);
            Hatch.Inside(c, seal, 9, 1, Palette.Ink.Thin(.15f));
        }
        // The seal's mark: a lamp flame, the sign of the town watch.
        using var flame = Pens.Svg("M595 210 Q 612 232 603 248 Q 595 258 587 248 Q 578 232 595 210 Z");
        c.FillPath(flame, Palette.Paper);
        // Only the town's name under the title: the logo serves both languages.
        Lettering.Text(c, "—  DREL  —", 300, 262, Lettering.Brush, 30, Palette.Gold, outline: 5);
    }

    static void LanguageFrame(SKCanvas c, Chance rng)
    {
        Panel.Paint(c, rng, new SKRect(6, 6, 594, 550), 28);
        Plaque.Paint(c, new SKRect(120, 34, 480, 110), Palette.Indigo, notch: 14);
        Lettering.Text(c, "言語 / Language", 300, 86, Lettering.Brush, 36, Palette.Paper);
        using var rule = Pens.Line(Palette.Clay, 2);
        c.DrawLine(90, 420, 510, 420, rule);
        Lettering.Text(c, "あとで設定から変えられます", 300, 466, Lettering.Body, 22, Palette.Ink.Thin(.75f));
        Lettering.Text(c, "You can change it later in Settings", 300, 502, Lettering.Body, 22, Palette.Ink.Thin(.75f));
    }

    /// <summary>A plaque that names its language in that language's own script, in two looks.</summary>
    static IEnumerable<Picture> LanguageButton(string name, string label, SKColor lacquer) =>
        from look in new[] { Look.Normal, Look.Pressed }
        select new Picture(Prefix + name + "_" + look.Suffix(), 400, 112, (c, _) =>
        {
            var face = new SKRect(4, 4, 396, 112 - 4 - Plaque.Depth);
            Plaque.Paint(c, face, lacquer, look);
            float sink = look == Look.Pressed ? Plaque.Depth * .7f : 0;
            Lettering.Text(c, label, 200, face.MidY + 16 + sink, Lettering.Brush, 46, Palette.Paper);
        });

    const string CautionJp = "ご注意ください\n周りの安全を確かめながら遊びましょう。\n歩きながら、乗り物を運転しながらの操作は絶対にやめましょう。\n立入禁止の場所や私有地には入らないでください。\n長く遊ぶときは、ときどき休みましょう。\n画面をタップしてはじめる";
    const string CautionEn = "Please take care\nMind your surroundings while you play.\nNever play while walking, cycling or driving.\nKeep out of private land and places closed to the public.\nTake a break now and then when you play for long.\nTap the screen to begin";

    /// <summary>The caution card: a paper sheet with a vermilion seal, four rules and a hint to tap.</summary>
    static Picture Caution(string name, string text) => new(Prefix + name, 640, 900, (c, rng) =>
    {
        var lines = text.Split('\n');
        bool en = name.EndsWith("_en", StringComparison.Ordinal);
        Panel.Paint(c, rng, new SKRect(6, 6, 634, 890), 30);
        using (var seal = Shapes.Circle(320, 130, 62)) c.Inked(seal, Palette.Vermilion, 4);
        using (var ring = Pens.Line(Palette.Gold, 2.5f)) c.DrawCircle(320, 130, 50, ring);
        using (var mark = Pens.Line(Palette.Paper, 13)) c.DrawLine(320, 96, 320, 142, mark);
        using (var dot = Pens.Fill(Palette.Paper)) c.DrawCircle(320, 166, 8, dot);
        Lettering.Text(c, lines[0], 320, 250, Lettering.Brush, en ? 46 : 48, Palette.Indigo);
        float y = 300;
        using var bullet = Pens.Fill(Palette.Vermilion);
        foreach (var rule in lines[1..^1])
        {
            // Wide enough that a one-sentence Japanese rule stays on one line instead of leaving its last kana alone below.
            c.DrawCircle(68, y + 19, 7, bullet);
            y = Words.Block(c, rule, new SKRect(88, y, 604, y + 200), 26, Lettering.Body, Palette.Ink, 1.45f) + 52;
        }
        using var line = Pens.Line(Palette.Clay, 2);
        c.DrawLine(80, 776, 560, 776, line);
        Lettering.Text(c, lines[^1], 320, 830, Lettering.Brush, 34, Palette.Vermilion.Mix(Palette.Ink, .15f));
    });
}
