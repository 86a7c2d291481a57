/*
 * Declares two sets of pictures: Folder, with titles, buttons, banners and seal, and Package, with
 * three views of each place. Each entry holds a painter; Lettered, Banner and Place are shared and
 * take what differs as arguments, and Place calls back the building painter listed in Places.
 * Landscapes come from Vista, clipped to a notched shape. Places must stay declared above Package,
 * because static initialisers run in textual order and Package reads the array at once.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Map;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Memories;

/// <summary>
/// The authors' memories pictures: the brushed title and the go buttons in both languages, each area's banner,
/// the cleared seal, and the places themselves (list and detail views) of the "memories" package.
/// </summary>
public static class MemoriesPictures
{
    /// <summary>
    /// Prefixes the names in Folder; those in Package go without it.
    /// </summary>
    const string Sprites = "Sprites/Memories/";

    /// <summary>The memory places: their mission, district and what stands there.</summary>
    static readonly (int id, District district, Action<SKCanvas, Chance> building)[] Places =
    [
        (101, District.Drel, Cafe), (102, District.Zuver, VinegarShop), (103, District.Zararav, FootBath), (104, District.Okudrel, Hut),
    ];

    /// <summary>
    /// The last colour picks the ground: null gives the titles a bare brush stroke, a colour gives
    /// the buttons a plaque. Banners run from 0 to 6, one more than there are districts.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Memories",
    [
        Lettered("img_anim_title", 460, 100, "作者の思い出", Palette.Gold, null),
        Lettered("img_anim_title_en", 460, 100, "Authors' Memories", Palette.Gold, null),
        Lettered("button_go", 230, 88, "ここへ行く", Palette.Paper, Palette.Vermilion),
        Lettered("button_go_en", 230, 88, "Go here", Palette.Paper, Palette.Vermilion),
        Lettered("button_go_detail", 380, 110, "このスポットへ出撃", Palette.Paper, Palette.Vermilion),
        Lettered("button_go_detail_en", 380, 110, "Set out for this spot", Palette.Paper, Palette.Vermilion),
        .. Enumerable.Range(0, 7).Select(a => new Picture(Sprites + $"title_memories_{a}", 680, 150, (c, rng) => Banner(c, rng, a))),
        new(Sprites + "icon_cleared", 86, 86, Cleared),
    ]);

    /// <summary>The "memories" package: the places in their list and detail views.</summary>
    public static PictureFolder Package { get; } = new("MemoriesPackage",
    [
        .. Places.SelectMany(p => new Picture[]
        {
            new($"memory_list_{p.id}", 220, 170, (c, rng) => Place(c, rng, p.district, p.building, 0)),
            new($"memory_detail_{p.id}_1", 270, 200, (c, rng) => Place(c, rng, p.district, p.building, 1)),
            new($"memory_detail_{p.id}_2", 270, 200, (c, rng) => Place(c, rng, p.district, p.building, 2)),
        }),
    ])
    { Package = "memories" };

    /// <summary>
    /// Both grounds share this painter, and lacquer decides inset, letter size and outline as well.
    /// The 460 by 100 title gets an inset of 78 and letters at 42; a 230 by 88 button gets 20 and
    /// 44.
    /// </summary>
    static Picture Lettered(string name, float w, float h, string text, SKColor ink, SKColor? lacquer) => new(Sprites + name, w, h, (c, rng) =>
    {
        if (lacquer is { } k) Plaque.Paint(c, new SKRect(4, 4, w - 4, h - 4 - Plaque.Depth), k);
        else Brush.Stroke(c, new(8, h * .55f), new(w - 8, h * .5f), h * .66f, Palette.Ink, 4);
        // A bare stroke thins to a point at both ends, so its letters keep to the full-bodied middle.
        float inset = lacquer != null ? 20 : w * .17f;
        Letters.Fit(c, text, new SKRect(inset, 6, w - inset, h - (lacquer != null ? 14 : 6)), Lettering.Brush, h * (lacquer != null ? .5f : .42f), ink,
            outline: lacquer != null ? 4 : 0, wrap: false);
    });

    /// <summary>
    /// The cast relies on District counting from 1 to 6; any other area, such as banner 0, shows
    /// Drel. The landscape is 320 tall and starts at -120, which puts its horizon at 56 and lets
    /// the band show its middle.
    /// </summary>
    static void Banner(SKCanvas c, Chance rng, int area)
    {
        var r = new SKRect(6, 6, 674, 144);
        using var shape = Shapes.Notched(r, 18);
        c.Save();
        c.ClipPath(shape, antialias: true);
        Vista.Paint(c, rng, new SKRect(0, -120, 680, 200), area is >= 1 and <= 6 ? (District)area : District.Drel, horizon: .55f);
        c.Restore();
        // Stroked after Restore, since the clip would cut away the outer half of the line.
        c.StrokePath(shape, Palette.Gold, 5);
        Art.Panel.BrushedEdge(c, rng, shape, 4, Palette.Ink);
    }

    /// <summary>
    /// The tick goes over the seal, its points within 25 units of the seal's centre.
    /// </summary>
    static void Cleared(SKCanvas c, Chance rng)
    {
        Seal.Paint(c, new SKPoint(43, 40), 36, Palette.Vermilion);
        Brush.Along(c, [new(26, 42), new(38, 56), new(62, 24)], 8, Palette.Paper);
    }

    /// <summary>
    /// View 0 is the list picture, 1 the building close up, 2 the building aside with the
    /// district's own things around it. The building is called with its foot at the origin.
    /// </summary>
    static void Place(SKCanvas c, Chance rng, District d, Action<SKCanvas, Chance> building, int view)
    {
        // Repeats the sizes given in Package; change both together.
        float w = view == 0 ? 220 : 270, h = view == 0 ? 170 : 200;
        var r = new SKRect(3, 3, w - 3, h - 3);
        using var shape = Shapes.Notched(r, 10);
        c.Save();
        c.ClipPath(shape, antialias: true);
        // The landscape is wider than the picture, so just part of it shows, and each view starts
        // it 60 further left. At h = 200 the horizon falls at .42 * 280 = 118, above the
        // building's foot at 172.
        Vista.Paint(c, rng, new SKRect(-view * 60, 0, w + 300, h * 1.4f), d, horizon: .42f, figures: view == 2);
        c.At(w * (view == 2 ? .3f : .5f), h * .86f, view == 1 ? 1.1f : .85f, 0, () => building(c, rng));
        c.Restore();
        Art.Panel.BrushedEdge(c, rng, shape, 4, Palette.Ink);
    }

    static void Cafe(SKCanvas c, Chance rng)
    {
        Scenery.House(c, rng);
        using var sign = Pens.Fill(Palette.Paper);
        c.DrawCircle(86, -80, 18, sign);
        using var cup = Pens.Svg("M76 -84 H96 Q94 -70 86 -70 Q78 -70 76 -84 Z");
        c.Inked(cup, Palette.Clay, 2);
        // Steam starts 60 below the point given, so it rises from -60 through the cup.
        Vista.Steam(c, 86, -120);
    }

    static void VinegarShop(SKCanvas c, Chance rng)
    {
        Scenery.House(c, rng);
        for (int i = 0; i < 3; i++)
        {
            // The relative commands let one number move a whole jar. The sides bulge by 5, so jars
            // 26 apart keep a gap of 2.
            using var jar = Pens.Svg($"M{70 + i * 26} 0 q-10 -20 0 -34 h14 q10 14 0 34 z");
            c.Inked(jar, Palette.Clay.Mix(Palette.Vermilion, .2f), 2);
        }
        Vista.Plum(c, rng, -100, 0, .6f);
    }

    /// <summary>
    /// Takes a Chance just to fit the signature Places asks for. The posts join the eaves at -74 to
    /// the tub's rim at -30, and the steam comes last so that it passes in front of the roof.
    /// </summary>
    static void FootBath(SKCanvas c, Chance rng)
    {
        using var tub = Pens.Svg("M-90 0 V-30 H90 V0 Z");
        c.Inked(tub, Palette.Clay.Mix(Palette.Gold, .3f), 3);
        using var water = Pens.Fill(Palette.Teal.Mix(Palette.Paper, .3f));
        c.DrawRect(-84, -30, 168, 8, water);
        using var roof = Pens.Svg("M-110 -80 Q0 -120 110 -80 L96 -70 Q0 -104 -96 -70 Z");
        c.Inked(roof, Palette.Indigo, 3);
        using var post = Pens.Line(Palette.Ink, 6);
        c.DrawLine(-90, -74, -90, -30, post);
        c.DrawLine(90, -74, 90, -30, post);
        for (int i = 0; i < 3; i++) Vista.Steam(c, -50 + i * 50, -70);
    }

    static void Hut(SKCanvas c, Chance rng)
    {
        Scenery.House(c, rng);
        // Fixed coordinates laid over the finished house: the snow won't follow if the shape of
        // Scenery.House changes.
        using var snow = Pens.Svg("M-90 -58 Q-60 -76 -46 -108 H46 Q60 -76 90 -58 Q0 -70 -90 -58 Z");
        c.FillPath(snow, Palette.Paper.Mix(SKColors.White, .5f));
        Vista.Cedar(c, -110, 0, .7f);
        Vista.Cedar(c, 120, 0, .8f);
    }
}
