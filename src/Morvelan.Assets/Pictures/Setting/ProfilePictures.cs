using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Setting;

/// <summary>
/// The pictures of the settings, the rankings and the collection book: every emblem in each package that shows
/// it, the rank medals of the first ten places, and the collection's cards, owned and not yet.
/// </summary>
public static class ProfilePictures
{
    const float EmblemSize = 200, CardWidth = 200, CardHeight = 240;

    /// <summary>Every emblem under the prefix, at the most pixels per unit that screen draws them at (they show smaller than their size).</summary>
    static IEnumerable<Picture> EmblemsIn(string prefix, float scale) =>
        Emblems.Numbers.Select(n => new Picture($"{prefix}icon_picture_{n}", EmblemSize, EmblemSize, (c, rng) => Emblems.Paint(c, rng, n, EmblemSize)) { Scale = scale });

    public static PictureFolder Setting { get; } = new("Setting",
    [
        .. EmblemsIn("Sprites/Setting/", .75f),
        new("Sprites/Setting/bg_setting", GroundWidth, GroundHeight, Ground) { Scale = 1 },
    ]);

    /// <summary>The settings' ground is as wide as their canvas and as tall as the tall screen makes it.</summary>
    public const float GroundWidth = 780, GroundHeight = 1690;

    /// <summary>The river town's night over the hills: indigo sky with mist, two ridges at the foot, paper grain.</summary>
    static void Ground(SKCanvas c, Chance rng)
    {
        var page = new SKRect(0, 0, GroundWidth, GroundHeight);
        using (var sky = Wash.Vertical(0, GroundHeight, Palette.Ink.Mix(Palette.Indigo, .5f), Palette.Indigo, Palette.Indigo.Mix(Palette.Teal, .45f)))
            c.DrawRect(page, sky);
        Mist.Bands(c, rng, 450, 190, 300, 2, 18);
        Mist.Bands(c, rng, 900, 1240, 320, 3, 20);
        Ridge.Paint(c, rng, GroundWidth, 1420, 240, Palette.Indigo.Mix(Palette.Stone, .3f), Palette.Teal.Mix(Palette.Indigo, .55f), ink: .6f);
        Ridge.Paint(c, rng, GroundWidth, 1560, 170, Palette.Teal.Mix(Palette.Ink, .4f), Palette.Indigo.Mix(Palette.Ink, .45f));
        using (var foot = Wash.Vertical(1500, GroundHeight, Palette.Ink.Thin(0), Palette.Ink.Thin(.8f))) c.DrawRect(page, foot);
        Grain.Everywhere(c, .25f);
    }

    public static PictureFolder Ranking { get; } = new("Ranking",
    [
        .. EmblemsIn("Sprites/Ranking/", .6f),
        .. Enumerable.Range(1, 10).Select(r => new Picture($"Sprites/Ranking/rank_icon_{r}", 120, 120, (c, _) => Medal(c, r)) { Scale = .7f }),
    ]);

    /// <summary>The Vorags of the book by number, each in the stance its fights show.</summary>
    static readonly (int Id, VoragSpecies Species, VoragPose Pose)[] Vorags =
    [
        (1, VoragKinds.Tobble, VoragPose.Idle), (2, VoragKinds.Pebbit, VoragPose.Idle), (3, VoragKinds.Gorrow, VoragPose.Roar),
        (4, VoragKinds.Tobble, VoragPose.Sweep), (5, VoragKinds.Lanternel, VoragPose.Roar), (6, VoragKinds.Komaroth, VoragPose.Smash),
        (11, VoragKinds.Plathe, VoragPose.Roar), (12, VoragKinds.Sirren, VoragPose.Idle), (13, VoragKinds.Wagrun, VoragPose.Roar),
        (14, VoragKinds.Vennik, VoragPose.Sweep), (15, VoragKinds.Frask, VoragPose.Smash),
    ];

    const string C = "Sprites/Collection/";

    static Picture Award(string name, int number) =>
        new(C + name, EmblemSize, EmblemSize, (c, rng) => Emblems.Paint(c, rng, number, EmblemSize)) { Scale = 1 };

    static Picture Blank(string name) => new(C + name, EmblemSize, EmblemSize, (c, _) => Emblems.Blank(c, EmblemSize)) { Scale = 1 };

    public static PictureFolder Collection { get; } = new("Collection",
    [
        .. Vorags.SelectMany(v => new[] { false, true }.Select(blank => new Picture($"{C}vorag_{v.Id}{(blank ? "_blank" : "")}", CardWidth, CardHeight,
            (c, rng) => Emblems.Vorag(c, rng, v.Species, v.Pose, SKRect.Create(3, 3, CardWidth - 6, CardHeight - 6), blank)))),
        .. Enumerable.Range(1, Emblems.Ranks).SelectMany(r => new[] { Award($"award_RANK_{r}", Emblems.RankIds + r), Blank($"award_RANK_{r}_blank") }),
        .. Enumerable.Range(1, Emblems.Areas).Select(a => Award($"award_AREA_{a}", Emblems.AreaIds + a)),
        Blank("award_AREA_0_blank"),
        .. Enumerable.Range(1, Emblems.Missions).SelectMany(m => new[] { Award($"award_SPOT_{m}", Emblems.MissionIds + m), Blank($"award_SPOT_{m}_blank") }),
    ]);

    /// <summary>The rankings' rewards, which the server hands out by address: the week's item and the month's title.</summary>
    public static PictureFolder Rewards { get; } = new("RankingRewards",
    [
        new("reward_weekly", 600, 760, (c, rng) => Reward(c, rng, weekly: true)) { Scale = 1 },
        new("reward_monthly", 600, 760, (c, rng) => Reward(c, rng, weekly: false)) { Scale = 1 },
    ])
    { Package = "web" };

    /// <summary>A reward card: a gold burst behind the prize, the medals of the places that win it along the foot.</summary>
    static void Reward(SKCanvas c, Chance rng, bool weekly)
    {
        var card = new SKRect(12, 12, 588, 748);
        Panel.Paint(c, rng, card, 26);
        var window = new SKRect(44, 44, 556, 560);
        using (var ground = Shapes.Notched(window, 16))
        {
            using (var wash = Wash.Radial(new(300, 300), 330, Palette.Paper.Mix(Palette.Gold, .4f), Palette.Gold.Mix(Palette.Vermilion, weekly ? .35f : .1f)))
                c.DrawPath(ground, wash);
            c.Save();
            c.ClipPath(ground, antialias: true);
            for (int i = 0; i < 28; i++)
            {
                float a = i / 28f * MathF.Tau;
                using var ray = Pens.Poly([new(300 + MathF.Cos(a - .05f) * 60, 300 + MathF.Sin(a - .05f) * 60),
                    new(300 + MathF.Cos(a) * 420, 300 + MathF.Sin(a) * 420), new(300 + MathF.Cos(a + .05f) * 60, 300 + MathF.Sin(a + .05f) * 60)]);
                c.FillPath(ray, Palette.Paper.Thin(.45f));
            }
            c.Restore();
            c.StrokePath(ground, Palette.Ink, 4);
        }
        if (weekly) c.At(300, 310, 1.7f, 0, () => Items.ItemArt.Paint(c, rng, 1));
        else
        {
            c.Save();
            c.Translate(300, 310);
            c.Scale(1.9f);
            Emblems.Rank(c, SKPoint.Empty, 6);
            c.Restore();
        }
        int places = weekly ? 3 : 1;
        for (int i = 0; i < places; i++)
        {
            c.Save();
            c.Translate(300 - places * 70 + i * 140 + 10, 590);
            Medal(c, i + 1);
            c.Restore();
        }
    }

    /// <summary>A place's medal: gold, silver and bronze for the first three, lacquer for the rest, its number in brush.</summary>
    static void Medal(SKCanvas c, int rank)
    {
        var k = rank switch { 1 => Palette.Gold, 2 => Palette.Stone.Mix(Palette.Paper, .45f), 3 => Palette.Clay, _ => Palette.Indigo };
        var centre = new SKPoint(60, 56);
        if (rank <= 3)
            foreach (var side in new[] { -1, 1 })
            {
                using var ribbon = Pens.Poly([new(60 + side * 6, 70), new(60 + side * 34, 118), new(60 + side * 20, 110), new(60 + side * 12, 118)]);
                c.Inked(ribbon, Palette.Vermilion, 2.5f);
            }
        Seal.Paint(c, centre, rank <= 3 ? 48 : 42, k);
        var text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Lettering.Text(c, text, centre.X, centre.Y + 17, Lettering.Brush, rank >= 10 ? 40 : 48, rank <= 3 ? Palette.Ink : Palette.Paper, outline: rank <= 3 ? 0 : 4);
    }
}
