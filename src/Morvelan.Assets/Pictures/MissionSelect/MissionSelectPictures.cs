using System.Text.Json;
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Map;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.MissionSelect;

/// <summary>
/// The mission list's pictures: a painted strip per mission row of the "mission" package (a view of the place on
/// its left, paper for the name the game letters on it, and a hover form), the clear badge with its ink numerals
/// and max mark, and the row to the authors' memories in Japanese and English.
/// </summary>
public static class MissionSelectPictures
{
    const string Sprites = "Sprites/Mission/";
    const float RowW = 640, RowH = 150;
    static readonly string[] Names = ["", "drel", "zuver", "zararav", "doro", "okudrel", "sp"];

    public static PictureFolder Folder { get; } = new("MissionSelect",
    [
        .. Enumerable.Range(0, 10).Select(d => new Picture(Sprites + $"num_clear_{d}", 30, 42, (c, _) => Numeral(c, d))),
        new(Sprites + "num_clear_max", 36, 36, (c, _) =>
        {
            Seal.Paint(c, new SKPoint(18, 16), 14, Palette.Vermilion);
            using var plus = Pens.Line(Palette.Paper, 4);
            c.DrawLine(18, 9, 18, 23, plus);
            c.DrawLine(11, 16, 25, 16, plus);
        }),
        new(Sprites + "badge_clear", 104, 104, Badge),
        Memories(false, false), Memories(false, true), Memories(true, false), Memories(true, true),
    ]);

    /// <summary>The "mission" package: the row strips.</summary>
    public static PictureFolder Package { get; } = new("MissionPackage",
    [
        .. Rows().SelectMany(r => new Picture[]
        {
            new($"{r.n}_btn_{Names[r.area]}", RowW, RowH, (c, rng) => Row(c, rng, (District)r.area, r.n, hover: false)),
            new($"{r.n}_btn_{Names[r.area]}_hover", RowW, RowH, (c, rng) => Row(c, rng, (District)r.area, r.n, hover: true)),
        }),
    ])
    { Package = "mission" };

    /// <summary>Every row picture the list can ask for: n from 3 for each played mission of an area, in order.</summary>
    static IEnumerable<(int area, int n)> Rows()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetBuild.RepoRoot(), "content", "areas.json")));
        var rows = new List<(int, int)>();
        foreach (var area in doc.RootElement.GetProperty("areas").EnumerateArray())
        {
            int id = area.GetProperty("area_id").GetInt32(), j = 0;
            foreach (var m in area.GetProperty("missions").EnumerateArray())
            {
                if (!(m.TryGetProperty("author_memory", out var a) && a.GetBoolean())) rows.Add((id, j + 3));
                j++;
            }
        }
        return rows;
    }

    static void Row(SKCanvas c, Chance rng, District d, int n, bool hover)
    {
        var r = new SKRect(4, 4, RowW - 4, RowH - 10);
        using var shape = Shapes.Notched(r, 16);
        using (var shadow = Shapes.Notched(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), 16)) c.FillPath(shadow, Palette.Ink.Thin(.5f));
        c.FillVertical(shape, Palette.Paper.Mix(SKColors.White, hover ? .45f : .2f), Palette.Paper, Palette.Paper.Mix(Palette.Clay, .15f));
        c.Save();
        c.ClipPath(shape, antialias: true);
        // Each row shows its own stretch of the district: the view slides along the landscape with the row.
        c.Save();
        c.Translate(-(n - 3) * 90, 0);
        Vista.Paint(c, rng, new SKRect(0, -40, 240 + (n - 3) * 90 + 20, RowH + 20), d, horizon: .5f);
        c.Restore();
        using (var fade = Wash.Between(new(170, 0), new(250, 0), Palette.Paper.Thin(0), Palette.Paper)) c.DrawRect(170, 0, 90, RowH, fade);
        Grain.Fibres(c, rng, r, 120, Palette.Clay.Thin(.2f));
        c.Restore();
        c.StrokePath(shape, hover ? Palette.Vermilion : Palette.Ink, hover ? 6 : 4);
        Brush.Stroke(c, new(250, RowH - 34), new(500, RowH - 32), 3, Palette.Clay.Thin(.8f), 2);
    }

    static void Numeral(SKCanvas c, int d) =>
        Lettering.Text(c, d.ToString(System.Globalization.CultureInfo.InvariantCulture), 15, 36, Lettering.Brush, 42, Palette.Ink);

    static void Badge(SKCanvas c, Chance rng)
    {
        Seal.Paint(c, new SKPoint(52, 50), 44, Palette.Gold.Mix(Palette.Paper, .15f));
        // A laurel of brush leaves round the count.
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * .65f + i * .2f;
            foreach (int s in new[] { -1, 1 })
            {
                var p = new SKPoint(52 + s * MathF.Cos(a) * 34, 50 + MathF.Sin(a) * 30 - 8);
                Brush.Stroke(c, p, new SKPoint(p.X + s * 6, p.Y - 8), 5, Palette.Moss.Mix(Palette.Ink, .3f));
            }
        }
    }

    static Picture Memories(bool en, bool hover) => new(Sprites + "button_area_drel_memory" + (hover ? "_hover" : "") + (en ? "_en" : ""), RowW, 130, (c, rng) =>
    {
        var r = new SKRect(4, 4, RowW - 4, 130 - 10);
        Plaque.Paint(c, r, Palette.Indigo, hover ? Look.Pressed : Look.Normal, 18);
        // An open book of brush pages on the left: the authors' own notes.
        using (var pages = Pens.Svg("M40 36 Q70 26 100 38 Q130 26 160 36 V96 Q130 86 100 98 Q70 86 40 96 Z")) c.Inked(pages, Palette.Paper, 3);
        // Columns of brush writing run down both pages, and a vermilion ribbon marks the authors' page.
        var writing = Palette.Indigo.Mix(Palette.Ink, .35f);
        for (int i = 0; i < 4; i++)
            foreach (int side in new[] { -1, 1 })
            {
                // Each column is a few short marks with gaps, read as characters rather than as bars.
                float x = 100 + side * (14 + i * 12), y = 46 - i * .6f, end = rng.Range(74, 88);
                while (y < end)
                {
                    float len = rng.Range(4, 9);
                    Brush.Stroke(c, new(x, y), new(x + rng.Jitter(.8f), MathF.Min(y + len, end)), 2.4f, writing, rng.Jitter(1));
                    y += len + rng.Range(2.5f, 4.5f);
                }
            }
        using (var spine = Pens.Line(Palette.Ink, 3)) c.DrawLine(100, 38, 100, 98, spine);
        Brush.Stroke(c, new(104, 36), new(112, 112), 5, Palette.Vermilion, 3);
        Letters.Fit(c, en ? "The authors' favourite places" : "作者の思い出の場所", new SKRect(180, 20, RowW - 40, 104), Lettering.Brush, en ? 40 : 46, Palette.Paper, outline: 4);
    });
}
