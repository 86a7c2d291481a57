/*
 * Builds the list of paintings for the mission introduction and wraps it in one folder. Folder
 * walks the districts and the missions from Mysteries.All, and asks one small factory per kind of
 * picture for a name, a size and a painting delegate. Titles, messages and buttons come in pairs,
 * with the English one under "en/", while covers and clues carry no words and exist once. Vista,
 * Plaque and Motifs do much of the drawing, and Letters.Fit shrinks the longer texts into their
 * boxes.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Map;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Introduction;

/// <summary>
/// The introduction's pictures, in the "mystery" package: the districts' covers, each mission's title plaque,
/// clue panels and message card (Japanese and English), and the map and watch-again buttons.
/// </summary>
public static class IntroductionPictures
{
    static string Lang(bool en) => en ? "en/" : "";

    /// <summary>
    /// Filling this list reads Mysteries.All, so the first use of the class also loads the missions
    /// from disk.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Introduction",
    [
        .. Enum.GetValues<District>().Select(Cover),
        .. Mysteries.All.SelectMany(m => new[] { Title(m, false), Title(m, true), Message(m, false), Message(m, true) }),
        .. Mysteries.All.SelectMany(m => m.Clues.Select((motif, i) => Clue(m, i, motif))),
        Button("1_map_button", false), Button("1_map_button", true), Button("1_again_button", false), Button("1_again_button", true),
    ])
    { Package = "mystery" };

    static string CoverName(District d) => d == District.Vode ? "sp" : Vista.Key(d);

    static Picture Cover(District d) => new($"5_bg_{CoverName(d)}-cover", 720, 1560, (c, rng) =>
    {
        Vista.Paint(c, rng, new SKRect(0, 0, 720, 1560), d, horizon: .5f);
        // The lower part stays quiet for the message and buttons laid over it.
        using var veil = Wash.Vertical(900, 1560, Palette.Ink.Thin(0), Palette.Ink.Thin(.45f));
        // 660 is 1560 less 900, so the rectangle covers just the span the gradient runs over.
        c.DrawRect(0, 900, 720, 660, veil);
    })
    { Scale = 1 };

    static Picture Title(Mystery m, bool en) => new(Lang(en) + $"5_title_{m.MissionId:000}", 620, 200, (c, rng) =>
    {
        Plaque.Paint(c, new SKRect(8, 16, 612, 178), Palette.Indigo, notch: 22);
        // The mission's number is read from arm's length too, so it is lettered at body size, not as a footnote.
        Lettering.Text(c, en ? $"MISSION {m.MissionId}" : $"ミッション {m.MissionId}", 310, 60, Lettering.Brush, 32, Palette.Gold);
        Letters.Fit(c, en ? m.TitleEn : m.TitleJp, new SKRect(40, 70, 580, 164), Lettering.Brush, en ? 50 : 60, Palette.Paper, outline: 5);
    });

    static Picture Message(Mystery m, bool en) => new(Lang(en) + $"5_message_{m.MissionId:000}", 660, 300, (c, rng) =>
    {
        Art.Panel.Paint(c, rng, new SKRect(10, 10, 650, 282), 22);
        Seal.Paint(c, new SKPoint(70, 70), 38, Palette.Vermilion);
        Lettering.Text(c, en ? "?" : "謎", 70, 86, Lettering.Brush, 44, Palette.Paper);
        Letters.Fit(c, en ? m.MessageEn : m.MessageJp, new SKRect(120, 40, 620, 250), Lettering.Brush, en ? 40 : 44, Palette.Ink);
    });

    /// <summary>
    /// The index counts from zero and the name from one, so mission 3's first clue is
    /// 5_mystery_003_1.
    /// </summary>
    static Picture Clue(Mystery m, int index, Motif motif) => new($"5_mystery_{m.MissionId:000}_{index + 1}", 300, 400, (c, rng) =>
    {
        var d = (District)m.Area;
        Vista.Paint(c, rng, new SKRect(0, 0, 300, 400), d, horizon: .38f, figures: false);
        using (var dusk = Wash.Radial(new(150, 220), 260, Palette.Ink.Thin(0), Palette.Ink.Thin(.55f))) c.DrawRect(0, 0, 300, 400, dusk);
        // Motifs are painted about (0, 0), so the origin moves to (150, 220), the centre of the
        // dusk's clear spot.
        c.At(150, 220, 1, 0, () => Motifs.Paint(c, rng, motif));
        using var frame = Shapes.Notched(new SKRect(4, 4, 296, 396), 14);
        Art.Panel.BrushedEdge(c, rng, frame, 6, Palette.Ink);
    });

    static Picture Button(string name, bool en) => new(Lang(en) + name, name.Contains("map") ? 330 : 300, name.Contains("map") ? 120 : 100, (c, rng) =>
    {
        bool map = name.Contains("map");
        // The delegate receives only the canvas and the rng, so these must repeat the width and
        // height given to Picture above.
        float w = map ? 330 : 300, h = map ? 120 : 100;
        Plaque.Paint(c, new SKRect(4, 4, w - 4, h - 4 - Plaque.Depth), map ? Palette.Vermilion : Palette.Paper);
        string text = map ? (en ? "To the map" : "地図へすすむ") : (en ? "Watch again" : "もう一度見る");
        Letters.Fit(c, text, new SKRect(30, 10, w - 30, h - 18), Lettering.Brush, map ? 44 : 36, map ? Palette.Paper : Palette.Ink, outline: map ? 4 : 0);
    });
}
