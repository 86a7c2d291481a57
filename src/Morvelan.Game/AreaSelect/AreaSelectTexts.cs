using Morvelan.Game.Core;

namespace Morvelan.Game.AreaSelect;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class AreaSelectTexts
{
    public static readonly Localized ChooseAnArea = new("エリアをえらぶ", "Choose an area");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized Near = new("近く", "Near");
    public static readonly Localized NearestAreaHint = new("灯のともるエリアが、いちばん近いエリアです", "The lantern marks your nearest area");

    /// <summary>The six areas, in the order of their numbers.</summary>
    public static readonly Localized[] AreaNames =
        [new("ドレル", "Drel"), new("ズーヴァ", "Zuver"), new("ザララヴ", "Zararav"), new("ドロ", "Doro"), new("オクドレル", "Okudrel"), new("ヴォーデ", "Vode")];
}
