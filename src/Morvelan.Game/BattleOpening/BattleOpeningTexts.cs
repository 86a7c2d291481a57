using Morvelan.Game.Core;

namespace Morvelan.Game.BattleOpening;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class BattleOpeningTexts
{
    public static readonly Localized AreaBoss = new("エリアボス出現!", "AREA BOSS!");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized Sortie = new("出撃する", "SORTIE");
    public static readonly Localized VoragsSighted = new("ヴォラグ出現!", "VORAGS SIGHTED!");
}
