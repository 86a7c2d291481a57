using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>The dialog's paper sheet and its lacquer title plaque; the dimming behind them is drawn by the engine.</summary>
public static class DialogPictures
{
    const float PanelNotch = 28, TitleNotch = 16;

    public static IEnumerable<Picture> All =>
    [
        // Painted at about the size a dialog is shown, once, so the grain is not stretched much.
        new(CommonPictures.Prefix + "dialog_panel", 640, 960,
            (c, rng) => Panel.Paint(c, rng, new SKRect(4, 4, 636, 948), PanelNotch))
        {
            Scale = 1, Border = new Insets(56, 56, 56, 66),
        },
        new(CommonPictures.Prefix + "dialog_title", 380, 96,
            (c, _) => Plaque.Paint(c, new SKRect(4, 4, 376, 86), Palette.Indigo, notch: TitleNotch))
        {
            Border = new Insets(36, 32, 36, 40),
        },
    ];
}
