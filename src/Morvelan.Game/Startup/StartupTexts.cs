/*
 * Keeps the start-up texts as pairs, Japanese first and English second. The caller chooses with
 * In, where true means English, as ShowAreaFreeMode does.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Startup;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class StartupTexts
{
    /// <summary>
    /// SplashController returns this where a plain string is expected, for a reply that arrived but
    /// could not be read.
    /// </summary>
    public static readonly Localized CommunicationError = new("通信に失敗しました。", "Communication Error");
    public static readonly Localized Skip = new("スキップ", "Skip");
    public static readonly Localized AreaFreeModeTitle = new("エリアフリーモード中", "Area-free mode");
    public static readonly Localized AreaFreeModeDetail = new("本ゲームはケソ県ドレル市エリアを舞台としたゲームですが、昨今の移動自粛を推奨する社会状況を鑑み、現地に行かなくてもプレイができる、エリアフリーモードになっております。\n\n※ただし、ARの利用には、現地GPS情報が必要です。", "This game is set in and around the town of Drel. As many people are being asked to travel less these days, it has an area-free mode* that lets you play without going there.\n\n*AR still needs your location from GPS, so it works only on the spot.");
    public static readonly Localized AreaFreeModeCheckbox = new("今後このメッセージを表示しない", "Do not show this message again");
}
