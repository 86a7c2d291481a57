using Morvelan.Game.Core;

namespace Morvelan.Game.Memories;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class MemoriesTexts
{
    public static readonly Localized BackToTheList = new("リストにもどる", "Back to the list");
}
