using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AR;

/// <summary>
/// The "ar" package: for each world-anchored photo spot its panorama, its two scan pages in each language, the
/// comic panels of its opening, and the Vorag that stands there; clouds shared by all. What the screen shows is
/// painted at one pixel a unit; what stands in the world measures its pixels / 100 there, and is painted at two.
/// </summary>
public static class ArPictures
{
    public static PictureFolder Package { get; } = new("ArPackage",
    [
        .. ArSpots.All.Select(Panoramas.For),
        .. ArSpots.All.SelectMany(ScanPages.For),
        .. ArSpots.All.SelectMany(ArrivalPanels.For),
        .. ArSpots.All.SelectMany(VoragQuads),
        .. Enumerable.Range(0, 3).Select(i => new Picture($"cloud_{i}", 640, 300, (c, rng) => Cloud(c, rng, i)) { Scale = InWorld }),
        new("vorag_core_glow", 512, 512, (c, _) => StoryFigures.CoreGlow(c, 256, 256, 250)) { Scale = InWorld },
    ])
    { Package = "ar" };

    static readonly SKRect BodyBox = new(24, 24, 1000, 1264);

    /// <summary>Pixels per unit of what stands in the world, where the scene sizes each by its pixels.</summary>
    const float InWorld = 2;

    /// <summary>
    /// The standing Vorag (its core painted on it), the glow its core throws (a soft overlay of the body's size
    /// at a quarter of its resolution, laid over it and breathing in the game) and the shadow under it.
    /// </summary>
    static IEnumerable<Picture> VoragQuads(ArSpot spot) =>
    [
        new($"vorag_{spot.Key}_body", 1024, 1280, (c, rng) => VoragFigure.PaintFitted(c, spot.Vorag, spot.Pose, BodyBox, rng)) { Scale = InWorld },
        new($"vorag_{spot.Key}_core", 1024, 1280, (c, _) =>
        {
            // The body's own fit, with the body's own dice, so the glow lands on its painted core.
            using var recorder = new SKPictureRecorder();
            var map = VoragFigure.PaintFitted(recorder.BeginRecording(new SKRect(0, 0, 1024, 1280)), spot.Vorag, spot.Pose, BodyBox, Chance.For($"vorag_{spot.Key}_body"));
            using var recorded = recorder.EndRecording();
            var at = map.MapPoint(VoragFigure.WeakPoint(spot.Vorag, spot.Pose));
            float r = spot.Vorag.CoreSize * map.ScaleX * 2.6f;
            using var halo = Wash.Radial(at, r, Palette.Gold.Mix(SKColors.White, .45f).Thin(.9f), Palette.Vermilion.Thin(.45f), Palette.Vermilion.Thin(0));
            c.DrawCircle(at, r, halo);
        }) { Scale = .25f },
        new($"vorag_{spot.Key}_shadow", 1024, 256, (c, _) =>
        {
            using var shade = Wash.Radial(new(512, 128), 500, Palette.Ink.Thin(.55f), Palette.Ink.Thin(.3f), Palette.Ink.Thin(0));
            c.Save();
            c.Scale(1, .25f, 512, 128);
            c.DrawCircle(512, 128, 500, shade);
            c.Restore();
        }) { Scale = InWorld },
    ];

    /// <summary>A drifting cloud: a row of puffs over a smaller row beneath, lit on top and shaded in the belly, streaked by wind.</summary>
    static void Cloud(SKCanvas c, Chance rng, int variant)
    {
        var outline = Shapes.Circle(320, 170, 70);
        int puffs = 5 + variant * 2;
        for (int i = 0; i < puffs * 2; i++)
        {
            bool top = i < puffs;
            float t = ((top ? i : i - puffs) + .5f) / puffs, x = 70 + t * 500;
            float r = top ? 55 + 55 * MathF.Sin(t * MathF.PI) + rng.Jitter(12) : 30 + rng.Jitter(8);
            using var puff = Shapes.Circle(x, top ? 190 - r * .55f : 215, r);
            var joined = outline.Op(puff, SKPathOp.Union) ?? outline;
            if (!ReferenceEquals(joined, outline)) outline.Dispose();
            outline = joined;
        }
        c.FillVertical(outline, Palette.Paper, Palette.Paper.Mix(Palette.Stone, .2f), Palette.Stone.Mix(Palette.Indigo, .3f));
        c.StrokePath(outline, Palette.Ink.Thin(.55f), 3);
        c.Save();
        c.ClipPath(outline, antialias: true);
        for (int i = 0; i < 6; i++)
        {
            float y = 150 + i * 16;
            Brush.Stroke(c, new(rng.Range(60, 200), y), new(rng.Range(380, 580), y + rng.Jitter(4)), 5, Palette.Indigo.Thin(.16f));
        }
        c.Restore();
        outline.Dispose();
    }
}

/// <summary>The two scan pages of a spot: what the player does there, in a paper panel, and the button to go on.</summary>
public static class ScanPages
{
    public static IEnumerable<Picture> For(ArSpot s) =>
    [
        Page($"scan_{s.Key}_page1_title", s, $"{s.NameJp}に\n着きました。", "画面をドラッグして、\nまわりを見わたそう。", 1),
        Page($"scan_{s.Key}_page1_title_en", s, $"You have reached\n{s.NameEn}.", "Drag the view\nto look all around.", 1),
        Page($"scan_{s.Key}_page2_title", s, "ヴォラグの\n気配がする…", "正面を向いたまま、\n「はじめる」を押そう。", 2),
        Page($"scan_{s.Key}_page2_title_en", s, "Something stirs\nnearby…", "Face ahead, hold still,\nthen press Begin.", 2),
        Button($"scan_{s.Key}_page1_button", "つぎへ", Palette.Indigo),
        Button($"scan_{s.Key}_page1_button_en", "Next", Palette.Indigo),
        Button($"scan_{s.Key}_page2_button", "はじめる", Palette.Vermilion),
        Button($"scan_{s.Key}_page2_button_en", "Begin", Palette.Vermilion),
    ];

    const float PageW = 640, PageH = 520;

    static Picture Page(string name, ArSpot s, string title, string body, int page) => new(name, PageW, PageH, (c, rng) =>
    {
        Panel.Paint(c, rng, new SKRect(8, 8, PageW - 8, PageH - 8), 26);
        // A band of the spot's own sky and season along the top, so the page says where you stand.
        using (var band = Wash.Vertical(36, 150, s.Light.SkyTop, s.Light.SkyLow)) c.DrawRect(36, 36, PageW - 72, 114, band);
        using (var hill = Pens.Svg($"M36 150 Q 200 96 330 128 T {PageW - 36} 112 L {PageW - 36} 150 Z")) c.Inked(hill, s.Light.NearHill, 3);
        Seal.Paint(c, new SKPoint(PageW - 92, 100), 44, page == 2 ? Palette.Vermilion : Palette.Indigo);
        Lettering.Text(c, page.ToString(System.Globalization.CultureInfo.InvariantCulture), PageW - 92, 116, Lettering.Brush, 46, Palette.Paper);
        if (page == 1) DragSign(c, new SKPoint(110, 104));
        else StoryFigures.Tinted(c, rng, s.Vorag, s.Pose, new SKRect(250, 40, 390, 150), s.Light.NearHill.Mix(Palette.Ink, .4f), .8f);
        Lines(c, title, 250, 58, 520, Palette.Indigo);
        Lines(c, body, 410, 40, 540, Palette.Ink);
    });

    /// <summary>A hand's drag across the view: a round seal of paper with arrows to either side.</summary>
    static void DragSign(SKCanvas c, SKPoint at)
    {
        using (var disc = Shapes.Circle(at.X, at.Y, 40)) c.Inked(disc, Palette.Paper, 3);
        Brush.Stroke(c, new(at.X - 26, at.Y), new(at.X + 26, at.Y), 6, Palette.Indigo);
        foreach (float d in new[] { -1f, 1f })
        {
            using var head = Pens.Poly([new(at.X + d * 34, at.Y), new(at.X + d * 20, at.Y - 12), new(at.X + d * 20, at.Y + 12)]);
            c.FillPath(head, Palette.Indigo);
        }
        using (var tip = Shapes.Circle(at.X, at.Y - 12, 9)) c.Inked(tip, Palette.Vermilion, 2);
    }

    /// <summary>Lines centred on the page, each shrunk until it fits its width.</summary>
    static void Lines(SKCanvas c, string text, float centreY, float size, float width, SKColor k)
    {
        var lines = text.Split('\n');
        while (lines.Max(l => Words.Measure(l, size)) > width) size -= 1;
        float top = centreY - (lines.Length - 1) * size * .65f;
        for (int i = 0; i < lines.Length; i++)
            Lettering.Text(c, lines[i], PageW / 2, top + i * size * 1.3f + size * .35f, Lettering.Brush, size, k);
    }

    static Picture Button(string name, string text, SKColor lacquer) => new(name, 320, 110, (c, _) =>
    {
        Plaque.Paint(c, new SKRect(4, 4, 316, 106 - Plaque.Depth), lacquer);
        float size = 46;
        while (Words.Measure(text, size) > 250) size -= 1;
        Lettering.Text(c, text, 160, 66, Lettering.Brush, size, Palette.Paper, outline: 4);
    });
}
