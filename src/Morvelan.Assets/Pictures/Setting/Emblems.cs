using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Pictures.Encounter;
using Morvelan.Assets.Pictures.Result;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Setting;

/// <summary>
/// The round emblems a player shows beside their name: ten plain ones to start with, and one for every award
/// (rank, area and mission) by its collection number. The settings' picker, the rankings and the collection
/// book all show the same emblem for the same number.
/// </summary>
public static class Emblems
{
    public const int BaseCount = 10;
    public const int Ranks = 6, Areas = 6, Missions = 16;
    public const int RankIds = 100, AreaIds = 200, MissionIds = 300;

    static readonly SKColor[] BaseLacquer =
    [
        Palette.Indigo, Palette.Vermilion, Palette.Teal, Palette.Moss, Palette.Clay,
        Palette.Gold.Mix(Palette.Clay, .4f), Palette.Stone, Palette.Indigo.Mix(Palette.Teal, .5f), Palette.Vermilion.Mix(Palette.Clay, .5f), Palette.Ink.Mix(Palette.Indigo, .6f),
    ];

    static readonly SKColor[] RankLacquer = [Palette.Clay, Palette.Teal, Palette.Indigo, Palette.Vermilion, Palette.Gold, Palette.Moss];

    /// <summary>Every profile picture number: the base ones, then the awards'.</summary>
    public static IEnumerable<int> Numbers =>
    [
        .. Enumerable.Range(0, BaseCount),
        .. Enumerable.Range(RankIds + 1, Ranks), .. Enumerable.Range(AreaIds + 1, Areas), .. Enumerable.Range(MissionIds + 1, Missions),
    ];

    /// <summary>The emblem of a number on a square canvas of <paramref name="size"/>.</summary>
    public static void Paint(SKCanvas c, Chance rng, int number, float size)
    {
        c.Save();
        c.Scale(size / 200f);
        var centre = new SKPoint(100, 100);
        switch (number)
        {
            case > MissionIds: Place(c, rng, centre, ResultPictures.Missions[Math.Clamp(number - MissionIds - 1, 0, Missions - 1)].Land, pin: true); break;
            case > AreaIds: Place(c, rng, centre, Lands.OfArea(number - AreaIds), pin: false); break;
            case > RankIds: Rank(c, centre, number - RankIds); break;
            default: Base(c, rng, centre, number); break;
        }
        c.Restore();
    }

    /// <summary>A rank award: the watch's lantern on its lacquer, a gold star on the rim for every rank.</summary>
    public static void Rank(SKCanvas c, SKPoint centre, int rank)
    {
        Seal.Paint(c, centre, 88, RankLacquer[Math.Clamp(rank - 1, 0, RankLacquer.Length - 1)]);
        ResultPictures.Lantern(c, new(centre.X, centre.Y + 6), 1.6f);
        for (int i = 0; i < rank; i++)
        {
            float a = -MathF.PI / 2 + (i - (rank - 1) / 2f) * .42f;
            ResultPictures.Star(c, new(centre.X + MathF.Cos(a) * 64, centre.Y + MathF.Sin(a) * 64), 11);
        }
    }

    /// <summary>An area or a mission: its land seen through a round window in a gold-ringed rim; a mission adds its pin.</summary>
    static void Place(SKCanvas c, Chance rng, SKPoint centre, Land land, bool pin)
    {
        using var window = Shapes.Circle(centre.X, centre.Y, 84);
        c.Save();
        c.ClipPath(window, antialias: true);
        Lands.Paint(c, rng, land, new SKRect(centre.X - 90, centre.Y - 90, centre.X + 90, centre.Y + 90), .55f, .25f);
        c.Restore();
        using (var gold = Pens.Line(Palette.Gold, 7)) c.DrawCircle(centre.X, centre.Y, 80, gold);
        using (var rim = Pens.Line(Palette.Ink, 8)) c.DrawCircle(centre.X, centre.Y, 88, rim);
        if (!pin) return;
        using var marker = Pens.Svg("M100 150 C84 120 72 108 72 92 A28 28 0 1 1 128 92 C128 108 116 120 100 150 Z");
        c.Inked(marker, Palette.Vermilion, 4);
        using var hole = Pens.Fill(Palette.Paper);
        c.DrawCircle(100, 92, 10, hole);
    }

    /// <summary>The plain emblems: a lacquer seal with one of the town's motifs in paper and ink.</summary>
    static void Base(SKCanvas c, Chance rng, SKPoint centre, int number)
    {
        Seal.Paint(c, centre, 88, BaseLacquer[Math.Clamp(number, 0, BaseLacquer.Length - 1)]);
        float x = centre.X, y = centre.Y;
        switch (number % BaseCount)
        {
            case 0: ResultPictures.Lantern(c, centre, 1.8f); break;
            case 1:
                // The lamplighter's straw hat.
                using (var hat = Pens.Svg($"M{x - 56} {y + 14} Q{x} {y - 60} {x + 56} {y + 14} Q{x} {y + 30} {x - 56} {y + 14} Z")) c.Inked(hat, Palette.Gold.Mix(Palette.Paper, .4f), 4);
                using (var band = Pens.Line(Palette.Vermilion, 6)) c.DrawLine(x - 26, y - 6, x + 26, y - 6, band);
                break;
            case 2:
                // The bell of the watch's staff.
                using (var bell = Pens.Svg($"M{x - 34} {y + 28} Q{x - 34} {y - 40} {x} {y - 42} Q{x + 34} {y - 40} {x + 34} {y + 28} Z")) c.Inked(bell, Palette.Gold, 4);
                using (var clapper = Pens.Fill(Palette.Ink)) c.DrawCircle(x, y + 34, 9, clapper);
                break;
            case 3:
                for (int i = 0; i < 5; i++)
                {
                    float a = -MathF.PI / 2 + i * MathF.Tau / 5;
                    using var petal = Shapes.Circle(x + MathF.Cos(a) * 24, y + MathF.Sin(a) * 24, 20);
                    c.Inked(petal, Palette.Paper.Mix(Palette.Vermilion, .25f), 3);
                }
                using (var heart = Pens.Fill(Palette.Gold)) c.DrawCircle(x, y, 10, heart);
                break;
            case 4:
                using (var far = Pens.Poly([new(x - 60, y + 36), new(x - 14, y - 40), new(x + 30, y + 36)])) c.Inked(far, Palette.Paper.Mix(Palette.Indigo, .3f), 4);
                using (var near = Pens.Poly([new(x - 14, y + 36), new(x + 24, y - 14), new(x + 62, y + 36)])) c.Inked(near, Palette.Paper, 4);
                break;
            case 5:
                for (int i = 0; i < 3; i++)
                {
                    using var wave = Pens.Svg($"M{x - 56} {y - 20 + i * 22} q14 -16 28 0 t28 0 t28 0 t28 0");
                    c.StrokePath(wave, Palette.Paper, 7);
                }
                break;
            case 6:
                using (var moon = Pens.Svg($"M{x + 10} {y - 50} A50 50 0 1 0 {x + 10} {y + 50} A38 38 0 1 1 {x + 10} {y - 50} Z")) c.Inked(moon, Palette.Gold.Mix(Palette.Paper, .5f), 4);
                break;
            case 7:
                for (int i = 0; i < 3; i++)
                {
                    float w = 26 + i * 12, top = y - 50 + i * 26;
                    using var tier = Pens.Poly([new(x, top), new(x + w, top + 40), new(x - w, top + 40)]);
                    c.Inked(tier, Palette.Moss.Mix(Palette.Paper, .25f), 3);
                }
                break;
            case 8:
                // A festival mask, as the Vorags wear.
                using (var face = Pens.Svg($"M{x - 40} {y - 30} Q{x} {y - 52} {x + 40} {y - 30} Q{x + 44} {y + 30} {x} {y + 52} Q{x - 44} {y + 30} {x - 40} {y - 30} Z")) c.Inked(face, Palette.Paper, 4);
                using (var hornL = Pens.Poly([new(x - 34, y - 34), new(x - 50, y - 66), new(x - 20, y - 42)]))
                    c.Inked(hornL, Palette.Gold, 3);
                using (var hornR = Pens.Poly([new(x + 34, y - 34), new(x + 50, y - 66), new(x + 20, y - 42)]))
                    c.Inked(hornR, Palette.Gold, 3);
                using (var eyes = Pens.Fill(Palette.Vermilion))
                {
                    c.DrawOval(x - 16, y - 6, 9, 6, eyes);
                    c.DrawOval(x + 16, y - 6, 9, 6, eyes);
                }
                break;
            default:
                ResultPictures.Star(c, centre, 46);
                break;
        }
        _ = rng;
    }

    /// <summary>Grey paper where an award is not yet won: the emblem's rim, faded, and a question in ink.</summary>
    public static void Blank(SKCanvas c, float size)
    {
        c.Save();
        c.Scale(size / 200f);
        using (var disc = Wash.Radial(new(80, 80), 120, Palette.Paper.Mix(Palette.Stone, .35f), Palette.Stone.Mix(Palette.Ink, .15f))) c.DrawCircle(100, 100, 88, disc);
        using (var rim = Pens.Line(Palette.Ink.Mix(Palette.Stone, .4f), 6)) c.DrawCircle(100, 100, 88, rim);
        Lettering.Text(c, "?", 100, 128, Lettering.Brush, 84, Palette.Ink.Mix(Palette.Stone, .3f));
        c.Restore();
    }

    /// <summary>A Vorag standing on a graded ground, as its collection card shows it; a silhouette when not yet met.</summary>
    public static void Vorag(SKCanvas c, Chance rng, VoragSpecies species, VoragPose pose, SKRect box, bool blank)
    {
        using (var sky = Wash.Vertical(box.Top, box.Bottom, blank ? Palette.Stone.Mix(Palette.Paper, .5f) : Palette.Indigo.Mix(Palette.Paper, .35f),
            blank ? Palette.Paper.Mix(Palette.Stone, .2f) : Palette.Paper.Mix(Palette.Vermilion, .25f)))
            c.DrawRect(box, sky);
        var figure = SKRect.Inflate(box, -box.Width * .06f, -box.Height * .05f);
        if (blank) c.SaveLayer();
        VoragFigure.PaintFitted(c, species, pose, figure, rng);
        if (blank)
        {
            using var ink = new SKPaint { Color = Palette.Ink.Mix(Palette.Indigo, .2f), BlendMode = SKBlendMode.SrcIn };
            c.DrawRect(box, ink);
            c.Restore();
        }
        using var frame = Pens.Line(Palette.Ink, 5);
        c.DrawRect(box, frame);
    }
}
