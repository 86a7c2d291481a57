using Morvelan.Game.Core;

namespace Morvelan.Game.AR.Cafe;

/// <summary>The texts of the cafe's AR view, each in both languages.</summary>
public static class CafeTexts
{
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Shutter = new("撮影", "Shoot");
    public static readonly Localized FindTheCard = new("テーブルのカードを映してください", "Point the camera at the card on the table");
    public static readonly Localized Saved = new("写真を保存しました", "Photo saved");
    public static readonly Localized NotSaved = new("写真を保存できませんでした", "The photo could not be saved");
}
