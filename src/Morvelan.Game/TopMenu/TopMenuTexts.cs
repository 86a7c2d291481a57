/*
 * Holds the captions that the layouts of this namespace pass to their labels and buttons, as
 * shared read-only values with the Japanese text as the first argument and the English as the
 * second.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.TopMenu;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class TopMenuTexts
{
    public static readonly Localized Close = new("閉じる", "Close");
    public static readonly Localized EnterAName = new("なまえを入力", "Enter a name");
    public static readonly Localized HowToPlay = new("あそびかた", "How to play");
    public static readonly Localized PracticeBattle = new("練習バトルへ", "Practice battle");
    public static readonly Localized Prologue = new("プロローグ", "Prologue");
    public static readonly Localized AR = new("AR", "AR");
    /// <summary>
    /// Same Japanese as HowToPlay, with a shorter English caption for the seal.
    /// </summary>
    public static readonly Localized HowTo = new("あそびかた", "How to");
    public static readonly Localized Notices = new("お知らせ", "Notices");
    public static readonly Localized Music = new("音楽", "Music");
    public static readonly Localized Menu = new("メニュー", "Menu");
}
