using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Icons;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>
/// Text-free plaque buttons (the engine letters them), round seals for icons, each in its three looks,
/// and the finished update button of the maintenance notice.
/// </summary>
public static class ButtonPictures
{
    public const float PlaqueWidth = 240, PlaqueHeight = 96, SealSize = 112, SealRadius = 48;
    static readonly SKRect Face = new(4, 4, PlaqueWidth - 4, PlaqueHeight - 4 - Plaque.Depth);
    static readonly Insets PlaqueBorder = new(36, 32, 36, 40);

    /// <summary>Each with the most pixels per unit it is drawn at: the main button swells on the result, the vermilion seal is the practice page's large next.</summary>
    static readonly (string Name, SKColor Lacquer, float Scale)[] Plaques =
        [("button_main", Palette.Vermilion, 1.25f), ("button_sub", Palette.Indigo, 1), ("button_plain", Palette.Paper, 1)];

    static readonly (string Name, SKColor Lacquer, float Scale)[] Seals =
        [("seal_indigo", Palette.Indigo, 1), ("seal_vermilion", Palette.Vermilion, 1.8f)];

    public static readonly SKPoint SealCentre = new(SealSize / 2, SealSize / 2 - Plaque.Depth / 2);

    public static IEnumerable<Picture> All =>
    [
        .. from kind in Plaques from look in Looks.All select PlaqueButton(kind.Name, kind.Lacquer, look) with { Scale = kind.Scale },
        .. from kind in Seals from look in Looks.All select SealButton(kind.Name, kind.Lacquer, look) with { Scale = kind.Scale },
        UpdateButton(),
    ];

    static Picture PlaqueButton(string name, SKColor lacquer, Look look) =>
        new(CommonPictures.Prefix + name + "_" + look.Suffix(), PlaqueWidth, PlaqueHeight, (c, _) => Plaque.Paint(c, Face, lacquer, look))
        {
            Border = PlaqueBorder,
        };

    static Picture SealButton(string name, SKColor lacquer, Look look) =>
        new(CommonPictures.Prefix + name + "_" + look.Suffix(), SealSize, SealSize,
            (c, _) => Seal.Paint(c, SealCentre, SealRadius, lacquer, look));

    /// <summary>Shown at its own size, so it is painted finished: vermilion plaque, update arrow, no words.</summary>
    static Picture UpdateButton()
    {
        const float width = 220, icon = 60;
        var face = new SKRect(4, 4, width - 4, PlaqueHeight - 4 - Plaque.Depth);
        return new(CommonPictures.Prefix + "button_update", width, PlaqueHeight, (c, _) =>
        {
            Plaque.Paint(c, face, Palette.Vermilion);
            IconPen.Draw(c, Marks.Update, face.MidX - icon / 2, face.MidY - icon / 2, icon, Palette.Paper);
        });
    }
}
