using Morvelan.Game.Core;

namespace Morvelan.Game.Encounter;

/// <summary>Every text of the encounter screen, in both languages.</summary>
public static class EncounterTexts
{
    public static readonly Localized Hint = new("戦うヴォラグをタップ", "Tap a Vorag to fight");
    public static readonly Localized Cannon = new("大砲", "Cannon");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized Back = new("もどる", "Back");
}
