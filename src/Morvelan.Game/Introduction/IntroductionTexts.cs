using Morvelan.Game.Core;

namespace Morvelan.Game.Introduction;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class IntroductionTexts
{
    public static readonly Localized Gathering = new("ドレルのうわさを集めています…", "Gathering the talk of Drel...");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized Mystery = new("謎", "Mystery");
    public static readonly Localized Skip = new("スキップ", "Skip");
}
