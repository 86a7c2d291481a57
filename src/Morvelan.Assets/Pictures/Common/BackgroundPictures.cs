using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>A full screen of paper for menus and lists: a warm grade, pale far hills, fibres, grain and a worn edge.</summary>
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
        // Far hills printed in the palest of inks, so lists laid over them stay easy to read.
        var hill = Palette.Paper.Mix(Palette.Teal, .16f);
        Ridge.Paint(c, rng, 720, 1130, 150, hill, Palette.Paper.Mix(Palette.Clay, .1f), ink: .3f);
        Ridge.Paint(c, rng, 720, 1250, 90, Palette.Paper.Mix(Palette.Indigo, .14f), Palette.Paper.Mix(Palette.Teal, .1f), ink: .4f);
        Grain.Fibres(c, rng, page, 1400, Palette.Clay.Thin(.16f));
        using (var edge = Wash.Radial(new(360, 640), 900, Palette.Clay.Thin(0), Palette.Clay.Thin(0), Palette.Clay.Thin(.35f)))
            c.DrawRect(page, edge);
        Grain.Everywhere(c, .35f);
    }
}
