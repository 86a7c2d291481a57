using Morvelan.Game.Core;

namespace Morvelan.Game.Map;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class MapTexts
{
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized TapThePinToSetOut = new("ピンをタップして出撃！", "Tap the pin to set out!");
    public static readonly Localized ToTheSpot = new("目的地まで", "To the spot");
}
