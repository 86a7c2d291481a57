using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;

namespace Morvelan.Game.Setting;

/// <summary>The settings' package: the emblems a player may show, by number.</summary>
public static class SettingPictures
{
    public static readonly PicturePackage Package = new(Def.AssetbundleName.SETTING, "Sprites/Setting/");

    public static string Emblem(int number) => "icon_picture_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
