using SkiaSharp;
using Morvelan.Assets.Art;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>A full screen of paper for menus and lists: a warm grade, fibres, grain and a worn edge.</summary>
public static class BackgroundPictures
{
    public static IEnumerable<Picture> All =>
    [
        new(CommonPictures.Prefix + "bg_paper", 720, 1280, Paint) { Scale = 1 },
    ];

    static void Paint(SKCanvas c, Chance rng)
    {
        var page = new SKRect(0, 0, 720, 1280);
        using (var wash = Wash.Vertical(0, 1280, Palette.Paper.Mix(SKColors.White, .2f), Palette.Paper, Palette.Paper.Mix(Palette.Clay, .14f)))
            c.DrawRect(page, wash);
        Mist.Bands(c, rng, 380, 260, 420, 3, 30);
        Mist.Bands(c, rng, -60, 860, 460, 3, 30);
        Grain.Fibres(c, rng, page, 1400, Palette.Clay.Thin(.16f));
        using (var edge = Wash.Radial(new(360, 640), 900, Palette.Clay.Thin(0), Palette.Clay.Thin(0), Palette.Clay.Thin(.35f)))
            c.DrawRect(page, edge);
        Grain.Everywhere(c, .35f);
    }
}
