using Morvelan.Game.Core;

namespace Morvelan.Game.ARMap;

/// <summary>The texts of the spot map, each in both languages.</summary>
public static class ARMapTexts
{
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized ToTheSpot = new("スポットまで", "To the spot");
    public static readonly Localized Locating = new("現在地をさがしています…", "Finding where you are…");
    public static readonly Localized InRange = new("ARで遊べます", "AR is open here");
}
