namespace Morvelan.Assets.Pictures.Common;

/// <summary>The pictures every screen shares: frames, buttons, icons, digits, effects and small parts.</summary>
public static class CommonPictures
{
    public const string Prefix = "Sprites/Common/";

    public static PictureFolder Folder { get; } = new("Common",
    [
        .. DialogPictures.All,
        .. ButtonPictures.All,
        .. IconPictures.All,
        .. EffectPictures.All,
        .. DigitPictures.All,
        .. WidgetPictures.All,
        .. GaugePictures.All,
        .. BackgroundPictures.All,
    ]);
}
