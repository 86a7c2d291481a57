/*
 * Pairs the Japanese text, first, with the English one for the boards' titles, buttons and empty
 * notice; NewsLayout assigns them to its labels as it builds.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.News;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class NewsTexts
{
    public static readonly Localized News = new("お知らせ", "News");
    public static readonly Localized Information = new("インフォメーション", "Notices");
    public static readonly Localized Close = new("閉じる", "Close");
    public static readonly Localized BackToTheList = new("一覧へ戻る", "Back to the list");
    public static readonly Localized Nothing = new("いまはお知らせはありません。", "There is no news just now.");
}
