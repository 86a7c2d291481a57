using Morvelan.Game.Core;

namespace Morvelan.Game.AR.Cafe;

/// <summary>The texts of the cafe's AR view, each in both languages.</summary>
public static class CafeTexts
{
    public static readonly Localized FindTheCard = new("テーブルのカードを映してください", "Point the camera at the card on the table");
}
