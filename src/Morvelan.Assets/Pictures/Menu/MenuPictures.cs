using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Icons;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Menu;

/// <summary>
/// The menu hub's pictures ("menu" package, built in as well): Drel at lamp-lighting time behind the hub, the
/// brushed band its title sits on, the paper sheet of its seals, the hub's own icons, and the news badges.
/// </summary>
public static class MenuPictures
{
    public const string Prefix = "Sprites/Menu/";
    public const string News = "Sprites/News/";

    /// <summary>The town as the lamps are lit: dusk over the ridges, the river, the lamps along both banks.</summary>
    static readonly DrelLight Dusk = DrelLight.Dark with
    {
        SkyTop = Palette.Indigo.Mix(Palette.Ink, .35f),
        SkyMid = Palette.Indigo.Mix(Palette.Vermilion, .25f),
        Horizon = Palette.Gold.Mix(Palette.Vermilion, .45f),
        Sun = Palette.Gold.Mix(Palette.Paper, .3f),
        SunX = .72f,
        SunY = .2f,
        SunRadius = 64,
        Shade = .3f,
    };

    public static PictureFolder Folder { get; } = new("Menu",
    [
        new(Prefix + "bg_menu", 720, 1280, (c, rng) => Drel.Town(c, rng, 720, 1280, Dusk, horizon: .42f)) { Scale = 1 },
        new(Prefix + "bg_menu_x", 720, 1560, (c, rng) => Drel.Town(c, rng, 720, 1560, Dusk, horizon: .42f)) { Scale = 1 },
        new(Prefix + "logo_menu", 600, 150, Band) { Scale = 1 },
        new(Prefix + "bg_paper", 660, 900, (c, rng) => Panel.Paint(c, rng, new SKRect(4, 4, 656, 888), 30)) { Scale = 1, Border = new Insets(60, 60, 60, 70) },
        Icon("icon_member", Member),
        Icon("icon_practice", Practice),
        new(News + "news_type_1", 56, 56, (c, _) => NewsTag(c)),
        new(News + "news_type_2", 56, 56, (c, _) => MessageTag(c)),
    ]);

    static Picture Icon(string name, Action<IconPen> draw) =>
        new(Prefix + name, 64, 64, (c, _) => IconPen.Draw(c, draw, 0, 0, 64, Palette.Paper));

    /// <summary>A wide ink stroke laid with a loaded brush: dense in the middle, dry and split at both ends.</summary>
    static void Band(SKCanvas c, Chance rng)
    {
        Brush.Stroke(c, new(18, 80), new(584, 72), 104, Palette.Ink.Thin(.92f), -6);
        for (int i = 0; i < 9; i++)
        {
            float y = 40 + i * 9 + rng.Jitter(3);
            Brush.Stroke(c, new(rng.Range(0, 40), y), new(rng.Range(70, 140), y + rng.Jitter(4)), rng.Range(3, 7), Palette.Ink.Thin(.8f));
            Brush.Stroke(c, new(rng.Range(460, 520), y), new(rng.Range(570, 600), y + rng.Jitter(4)), rng.Range(3, 7), Palette.Ink.Thin(.8f));
        }
        using var rule = Pens.Line(Palette.Gold.Thin(.8f), 3);
        c.DrawLine(120, 128, 480, 124, rule);
        Seal.Paint(c, new(548, 40), 22, Palette.Vermilion);
    }

    /// <summary>An identity card: a portrait, two ruled lines and the number band.</summary>
    static void Member(IconPen p)
    {
        p.Fill("M6 14 Q6 10 10 10 H54 Q58 10 58 14 V50 Q58 54 54 54 H10 Q6 54 6 50 Z");
        p.CutDisc(21, 27, 7);
        p.Cut("M10 46 Q10 36 21 36 Q32 36 32 46 Z");
        p.CutLine("M37 22 H52", 4);
        p.CutLine("M37 31 H52", 4);
        p.CutLine("M37 42 H48", 4);
    }

    /// <summary>A straw target on its post, an arrow of light in its middle: the practice ground.</summary>
    static void Practice(IconPen p)
    {
        p.Ring(32, 28, 22, 6);
        p.Ring(32, 28, 11, 5);
        p.Disc(32, 28, 4);
        p.Stroke("M32 50 V60", 6);
        p.Stroke("M20 60 H44", 5);
    }

    /// <summary>The news badge: a round vermilion seal with a mark of attention.</summary>
    static void NewsTag(SKCanvas c)
    {
        Seal.Paint(c, new(28, 28), 24, Palette.Vermilion);
        IconPen.Draw(c, p =>
        {
            p.Stroke("M32 14 V38", 9);
            p.Disc(32, 50, 5);
        }, 12, 10, 32, Palette.Paper);
    }

    /// <summary>The message badge: a gold diamond tag with a letter on it, so it differs from news by shape too.</summary>
    static void MessageTag(SKCanvas c)
    {
        using var tag = Pens.Svg("M28 2 L54 28 L28 54 L2 28 Z");
        c.Inked(tag, Palette.Gold, 4);
        IconPen.Draw(c, Things.Mail, 14, 14, 28, Palette.Ink);
    }
}
