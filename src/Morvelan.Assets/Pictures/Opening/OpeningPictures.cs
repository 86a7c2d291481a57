using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using Morvelan.Assets.Pictures.Encounter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Opening;

/// <summary>
/// The title cards before a fight: each area's opening scene (a lamplighter facing the land where the Vorags
/// wait), the memory lane's, and for the five area bosses a burst ground, the boss itself and its name
/// lettered in Japanese and in English.
/// </summary>
public static class OpeningPictures
{
    public const string Prefix = "Sprites/Opening/";

    /// <summary>A boss's title slams in from more than twice its size.</summary>
    const float TitleScale = 2;

    static readonly (Land Land, VoragSpecies Boss, string Jp, string En, string TitleJp, string TitleEn)[] Bosses =
    [
        (Land.Drel, VoragKinds.Plathe, "プラース", "PLATHE", "窯土の番人", "Warden of Kiln Clay"),
        (Land.Zuver, VoragKinds.Sirren, "シレン", "SIRREN", "鳴らずの鐘", "The Silent Bell"),
        (Land.Zararav, VoragKinds.Wagrun, "ワグラン", "WAGRUN", "湯煙の四腕", "Four Arms of the Steam"),
        (Land.Doro, VoragKinds.Vennik, "ヴェニク", "VENNIK", "白亜の角", "Antlers of Chalk"),
        (Land.Okudrel, VoragKinds.Frask, "フラスク", "FRASK", "氷根の巨躯", "Giant of Ice and Roots"),
    ];

    public static PictureFolder Folder { get; } = new("Opening",
    [
        .. Lands.Areas.Select(land => new Picture(Prefix + "02_op_scene_" + land.Key(), 720, 1280, (c, rng) => Scene(c, rng, land)) { Scale = 1 }),
        new(Prefix + "02_mem_op_scene", 720, 1280, (c, rng) => Scene(c, rng, Land.Memory)) { Scale = 1 },
        .. Bosses.SelectMany(b => new[]
        {
            new Picture(Prefix + $"02_boss_op_{b.Land.Key()}_1", 720, 1280, (c, rng) => BossGround(c, rng, b.Land)) { Scale = 1 },
            new Picture(Prefix + $"02_boss_op_{b.Land.Key()}_2", 640, 820, (c, rng) =>
                VoragFigure.PaintFitted(c, b.Boss, VoragPose.Roar, new SKRect(10, 10, 630, 810), rng)) { Scale = 1, Pivot = new SKPoint(.5f, 0) },
            new Picture(Prefix + $"02_boss_op_title_{b.Land.Key()}", 640, 230, (c, rng) => Title(c, rng, b.Jp, b.TitleJp, false)) { Scale = TitleScale },
            new Picture(Prefix + $"02_boss_op_title_{b.Land.Key()}_en", 640, 230, (c, rng) => Title(c, rng, b.En, b.TitleEn, true)) { Scale = TitleScale },
        }),
    ]);

    /// <summary>The road ahead: the land under a tall sky, a lamplighter seen from behind at the bottom, and
    /// far up the road the silhouettes of the Vorags waiting, in the ink of the hour.</summary>
    static void Scene(SKCanvas c, Chance rng, Land land)
    {
        var page = new SKRect(0, 0, 720, 1280);
        Lands.Paint(c, rng, land, page, .56f, .8f);
        // Solid shadows of one ink, so the hills do not show through them; mist at their feet sets them in the town.
        var shadow = Palette.Ink.Mix(Palette.Indigo, .25f).Thin(.93f);
        foreach (var (x, h, kind) in new[] { (170f, 300f, VoragKinds.Gorrum), (420f, 380f, VoragKinds.Tobble), (600f, 260f, VoragKinds.Pebbit) })
        {
            using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(shadow, SKBlendMode.SrcIn) };
            c.SaveLayer(layer);
            VoragFigure.PaintFitted(c, kind, VoragPose.Idle, new SKRect(x - h * .45f, 740 - h, x + h * .45f, 740), rng);
            c.Restore();
        }
        Mist.Bands(c, rng, 20, 690, 330, 2, 20);
        Mist.Bands(c, rng, 380, 710, 320, 2, 20);
        // Speed lines from the edges draw the eye up the road.
        for (int k = 0; k < 40; k++)
        {
            float a = k / 40f * MathF.Tau;
            var from = new SKPoint(360 + MathF.Cos(a) * 520, 640 + MathF.Sin(a) * 760);
            var to = new SKPoint(360 + MathF.Cos(a) * 820, 640 + MathF.Sin(a) * 1100);
            Brush.Stroke(c, from, to, rng.Range(6, 16), Palette.Ink.Thin(.5f));
        }
        // The lamplighter stands aside at the foot of the road, clear of the start plaque below.
        LamplighterFigure.PaintFitted(c, LamplighterPose.Stand, new SKRect(16, 700, 250, 1030), rng);
        Grain.Everywhere(c, .3f);
    }

    static void BossGround(SKCanvas c, Chance rng, Land land)
    {
        var page = new SKRect(0, 0, 720, 1280);
        Lands.Paint(c, rng, land, page, .62f, .8f);
        using (var dark = Wash.Vertical(0, 1280, Palette.Ink.Thin(.55f), Palette.Vermilion.Thin(.25f), Palette.Ink.Thin(.7f)))
            c.DrawRect(page, dark);
        for (int k = 0; k < 70; k++)
        {
            float a = k / 70f * MathF.Tau + rng.Jitter(.03f);
            var from = new SKPoint(360 + MathF.Cos(a) * 200, 560 + MathF.Sin(a) * 200);
            var to = new SKPoint(360 + MathF.Cos(a) * 1100, 560 + MathF.Sin(a) * 1100);
            Brush.Stroke(c, from, to, rng.Range(5, 20), (k % 3 == 0 ? Palette.Vermilion : Palette.Paper).Thin(.35f));
        }
        Grain.Everywhere(c, .35f);
    }

    static void Title(SKCanvas c, Chance rng, string name, string epithet, bool en)
    {
        var band = new SKRect(10, 30, 630, 200);
        using var stroke = Shapes.Slanted(band, 30);
        c.FillVertical(stroke, Palette.Ink.Thin(.92f), Palette.Ink.Mix(Palette.Indigo, .4f).Thin(.92f));
        Panel.BrushedEdge(c, rng, stroke, 5, Palette.Vermilion);
        Lettering.Text(c, epithet, 320, 78, en ? Lettering.Body : Lettering.Brush, en ? 28 : 34, Palette.Gold);
        Lettering.Text(c, name, 320, 176, Lettering.Brush, en ? 92 : 100, Palette.Paper, outline: 10);
    }
}
