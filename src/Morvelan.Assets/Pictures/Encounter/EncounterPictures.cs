using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Encounter;

/// <summary>
/// The encounter's pictures: a wide panorama of every area, the townsfolk who wait for rescue with their
/// help bubbles (Japanese and English), the card of the rescue cut-in, the scroll arrows and the practice page.
/// </summary>
public static class EncounterPictures
{
    public const string Prefix = "Sprites/Encounter/";

    /// <summary>Panoramas are painted at half size and stood in the world at twice their size.</summary>
    public const float PanoramaWidth = 2150, PanoramaHeight = 1150;

    static readonly (string jp, string en)[] HelpTexts =
    [
        ("たすけて!", "Help!"), ("こっちだ!", "Over here!"), ("だれか!", "Anyone?!"), ("こわいよ", "I'm scared"),
        ("たすけてー!", "Help me!"), ("はやく!", "Hurry!"), ("ここです!", "I'm here!"), ("うごけない!", "I'm stuck!"),
        ("おねがい!", "Please!"), ("たすけて!!", "Save me!"), ("ひぃっ!", "Eek!"), ("まってるよ!", "Waiting here!"),
    ];

    /// <summary>The bubbles' widths follow the width list of the encounter, so each stands as long as it reads.</summary>
    static readonly float[] HelpWidthFactors = [0.21f, 0.18f, 0.21f, 0.18f, 0.16f, 0.20f, 0.18f, 0.23f, 0.16f, 0.20f, 0.18f, 0.23f];

    static float HelpWidth(int i) => HelpWidthFactors[i] * 1000 + 20;

    /// <summary>The master data's widths of the townsfolk, so each picture has the shape the encounter gives it.</summary>
    static readonly float[] TargetWidths = ReadTargetWidths();

    /// <summary>A cry for help swells in larger than it stands.</summary>
    const float BubbleScale = 1.4f;

    public static PictureFolder Folder { get; } = new("Encounter",
    [
        .. Lands.Areas.Append(Land.Memory).Select(land => new Picture(Prefix + (land == Land.Memory ? "mem" : "bg_vorags_" + land.Key()),
            PanoramaWidth, PanoramaHeight, (c, rng) => Lands.Paint(c, rng, land, new SKRect(0, 0, PanoramaWidth, PanoramaHeight), .52f, 1.3f)) { Scale = 1 }),
        .. Townsfolk.Targets.Select((p, i) => new Picture(Prefix + $"target_{i + 1:00}", TargetHeight * TargetWidths[i] / TargetHeightFactor, TargetHeight,
            (c, rng) => StandFitted(c, rng, p, TargetHeight * TargetWidths[i] / TargetHeightFactor, TargetHeight)) { Scale = 2, Pivot = new SKPoint(.5f, 0) }),
        .. Enumerable.Range(0, HelpTexts.Length).SelectMany(i => new[]
        {
            new Picture(Prefix + $"help_{i + 1:00}", HelpWidth(i), 110, (c, rng) => Bubble(c, HelpTexts[i].jp, HelpWidth(i), i)) { Scale = BubbleScale },
            new Picture(Prefix + $"help_{i + 1:00}_en", HelpWidth(i), 110, (c, rng) => Bubble(c, HelpTexts[i].en, HelpWidth(i), i)) { Scale = BubbleScale },
        }),
        new(Prefix + "rescue_card", RescueCardWidth, RescueCardHeight, RescueCard),
        new(Prefix + "arrow_left", 110, 170, (c, rng) => Arrow(c, rng, left: true)),
        new(Prefix + "arrow_right", 110, 170, (c, rng) => Arrow(c, rng, left: false)),
        new(Prefix + "gas_plate", 330, 86, GasPlate) { Border = new Insets(40, 20, 40, 20) },
        new(Prefix + "hint_band", 560, 90, HintBand),
        new("Sprites/Practice/battle_frame1", 600, 760, (c, rng) => PracticePage(c, rng, false)) { Scale = 1 },
        new("Sprites/Practice/battle_frame1_en", 600, 760, (c, rng) => PracticePage(c, rng, true)) { Scale = 1 },
    ]);

    const float TargetHeight = 230;

    /// <summary>The encounter stands a townsperson waiting for rescue this tall, in the units of the width list.</summary>
    const float TargetHeightFactor = 0.2f;

    static float[] ReadTargetWidths()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetBuild.RepoRoot(), "content", "master.json")));
        var widths = doc.RootElement.GetProperty("pictures").GetProperty("hostage_width_list").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        if (widths.Length != Townsfolk.Targets.Length) throw new InvalidDataException($"master.json names {widths.Length} townsfolk widths for {Townsfolk.Targets.Length} pictures");
        return widths;
    }

    /// <summary>A townsperson's figure reaches this far about their feet, raised arms and headwear included.</summary>
    const float FigureWidth = 150, FigureHeight = 245, FigureFoot = 6;

    /// <summary>The townsperson standing on the picture's foot, as large as its width and height allow.</summary>
    public static void StandFitted(SKCanvas c, Chance rng, Townsperson person, float width, float height)
    {
        var scale = MathF.Min(width / FigureWidth, height / FigureHeight);
        c.Save();
        c.Translate(width / 2, height - FigureFoot * scale);
        c.Scale(scale);
        Townsfolk.Paint(c, rng, person);
        c.Restore();
    }

    static void Bubble(SKCanvas c, string text, float width, int i)
    {
        var r = new SKRect(6, 6, width - 6, 78);
        using var body = Shapes.Round(r, 30);
        using var tail = Pens.Svg($"M{width * .42f} 74 L{width * .36f + (i % 3) * 10} 104 L{width * .56f} 74 Z");
        c.Inked(tail, Palette.Paper, 4);
        c.Inked(body, Palette.Paper, 4);
        c.DrawRect(width * .4f, 70, width * .18f, 8, Pens.Fill(Palette.Paper));
        float size = 40;
        using (var font = new SKFont(Lettering.Brush, size))
            while (font.MeasureText(text) > width - 40 && size > 20) font.Size = size -= 2;
        Lettering.Text(c, text, width / 2, 56, Lettering.Brush, size, Palette.Vermilion.Mix(Palette.Ink, .2f));
    }

    const float RescueCardWidth = 440, RescueCardHeight = 580;

    /// <summary>The card the rescued townsperson springs up on: a gold burst of speed lines in a brushed frame.</summary>
    static void RescueCard(SKCanvas c, Chance rng)
    {
        var frame = new SKRect(10, 10, RescueCardWidth - 10, RescueCardHeight - 10);
        var centre = new SKPoint(RescueCardWidth / 2, RescueCardHeight * .55f);
        using var shape = Shapes.Slanted(frame, 24);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var wash = Wash.Radial(centre, 420, Palette.Gold.Mix(Palette.Paper, .55f), Palette.Gold, Palette.Vermilion.Mix(Palette.Ink, .3f)))
            c.DrawRect(frame, wash);
        for (int k = 0; k < 48; k++)
        {
            float a = k / 48f * MathF.Tau + rng.Jitter(.05f);
            var from = new SKPoint(centre.X + MathF.Cos(a) * 110, centre.Y + MathF.Sin(a) * 110);
            var to = new SKPoint(centre.X + MathF.Cos(a) * 480, centre.Y + MathF.Sin(a) * 480);
            Brush.Stroke(c, from, to, rng.Range(4, 12), Palette.Paper.Thin(.55f));
        }
        c.Restore();
        Panel.BrushedEdge(c, rng, shape, 8, Palette.Ink);
    }

    static void Arrow(SKCanvas c, Chance rng, bool left)
    {
        c.Save();
        if (left) c.Scale(-1, 1, 55, 0);
        using var head = Pens.Svg("M22 20 L96 85 L22 150 L40 85 Z");
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.5f))) { c.Save(); c.Translate(0, 6); c.DrawPath(head, shadow); c.Restore(); }
        c.FillVertical(head, Palette.Gold.Mix(Palette.Paper, .3f), Palette.Gold, Palette.Vermilion.Mix(Palette.Gold, .4f));
        Panel.BrushedEdge(c, rng, head, 5, Palette.Ink);
        c.Restore();
    }

    /// <summary>A sweep of thinned ink under the encounter's hint, so its letters read over any sky.</summary>
    static void HintBand(SKCanvas c, Chance rng)
    {
        Grain.Pressed(c, () =>
        {
            Brush.Stroke(c, new(24, 48), new(536, 42), 62, Palette.Ink.Thin(.62f), bend: 4);
            Brush.Stroke(c, new(60, 72), new(500, 68), 5, Palette.Gold.Thin(.7f));
        }, .14f);
    }

    static void GasPlate(SKCanvas c, Chance rng)
    {
        var r = new SKRect(4, 4, 326, 82);
        using var shape = Shapes.Notched(r, 14);
        c.FillVertical(shape, Palette.Indigo.Mix(Palette.Ink, .2f), Palette.Ink.Mix(Palette.Indigo, .4f));
        c.StrokePath(shape, Palette.Gold, 3);
    }

    static void PracticePage(SKCanvas c, Chance rng, bool en)
    {
        var r = new SKRect(10, 10, 590, 750);
        Panel.Paint(c, rng, r, 26);
        Lettering.Text(c, en ? "Choose a Vorag" : "ヴォラグを選ぼう", 300, 96, Lettering.Brush, en ? 48 : 52, Palette.Indigo);
        var scene = new SKRect(60, 130, 540, 470);
        c.Save();
        c.ClipRect(scene);
        Lands.Paint(c, rng, Land.Memory, scene, .5f, .45f);
        // The two practice Vorags stand one behind the other, as the encounter lines them up: the far one in the town's air.
        using (var air = new SKPaint { ColorFilter = SKColorFilter.CreateLighting(new SKColor(165, 165, 165), new SKColor(80, 79, 75)) })
        {
            c.SaveLayer(air);
            Morvelan.Assets.Art.Figures.VoragFigure.PaintFitted(c, Morvelan.Assets.Art.Figures.VoragKinds.Pebbit, Morvelan.Assets.Art.Figures.VoragPose.Sweep, new SKRect(165, 150, 435, 425), rng);
            c.Restore();
        }
        Morvelan.Assets.Art.Figures.VoragFigure.PaintFitted(c, Morvelan.Assets.Art.Figures.VoragKinds.Tobble, Morvelan.Assets.Art.Figures.VoragPose.Roar, new SKRect(225, 300, 375, 462), rng);
        c.Restore();
        c.StrokePath(Shapes.Round(scene, 4), Palette.Ink, 4);
        // A pointing hand over the nearer Vorag: tap it to fight.
        using (var ring = Pens.Line(Palette.Vermilion, 6)) c.DrawCircle(300, 392, 44, ring);
        using (var finger = Pens.Svg("M310 432 L330 412 L380 462 L360 482 Z")) c.Inked(finger, Palette.Paper, 3);
        string[] lines = en
            ? ["Drag or hold the arrows to look", "along the lines, then tap the", "Vorag you want to fight."]
            : ["矢印を押すかドラッグして", "ヴォラグの列を見渡そう。", "戦いたいヴォラグをタップ!"];
        for (int i = 0; i < lines.Length; i++)
            Lettering.Text(c, lines[i], 300, 540 + i * 52, Lettering.Body, en ? 32 : 34, Palette.Ink);
    }
}
