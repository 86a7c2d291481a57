/*
 * Pairs the Japanese and English wording of the mission screens, Japanese first, for their layouts
 * to show.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.MissionSelect;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class MissionSelectTexts
{
    public static readonly Localized AuthorsMemories = new("作者の思い出", "Authors' memories");
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Close = new("とじる", "Close");
    public static readonly Localized Details = new("くわしく", "Details");
    public static readonly Localized GoHere = new("ここへ行く", "Go here");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized Missions = new("ミッション", "Missions");
    public static readonly Localized SeeOnTheMap = new("この場所を地図で見ますか？", "See this place on the map?");
    /// <summary>
    /// The mission dialog fills {0} with the mission's place within its area, counted from 1, not
    /// with its id.
    /// </summary>
    public static readonly Localized MissionNumber = new("ミッション {0}", "Mission {0}");
}
