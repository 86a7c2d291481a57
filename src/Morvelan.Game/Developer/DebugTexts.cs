/*
 * Holds the developer panel's wording as fixed Localized pairs, the Japanese text first and the
 * English second. The fields are readonly and shared, so a caller picks a language from a pair and
 * never replaces it.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Developer;

/// <summary>The developer panel's texts, each in both languages.</summary>
public static class DebugTexts
{
    public static readonly Localized Title = new("開発者メニュー", "Developer");
    public static readonly Localized Open = new("開発", "Dev");
    public static readonly Localized ResetInit = new("すべて初期化", "Reset everything");
    public static readonly Localized ResetPrologue = new("プロローグからやり直す", "Back to the prologue");
    public static readonly Localized DeleteCache = new("キャッシュを削除", "Delete the package cache");
    public static readonly Localized ResetArMode = new("ARの案内を再表示", "Show the AR notice again");
    public static readonly Localized ResetLanguage = new("言語選択をやり直す", "Choose the language again");
    public static readonly Localized ResetTutorial = new("チュートリアルをやり直す", "Replay the tutorial");
    public static readonly Localized BgmList = new("BGMの再生順", "Music order");
    public static readonly Localized Close = new("閉じる", "Close");
    /// <summary>
    /// Both languages carry the {0} placeholder for the caller to fill; dropping it from one would
    /// lose the build value in that language alone.
    /// </summary>
    public static readonly Localized Build = new("ビルド {0}", "Build {0}");
    public static readonly Localized FirstRunOrder = new("BGM再生順（初回起動：順固定）", "Music order (first runs: fixed)");
    public static readonly Localized ShuffledOrder = new("BGM再生順（2回目起動以降：順不同）", "Music order (later runs: shuffled)");
    public static readonly Localized TapToClose = new("タップで閉じる", "Tap to close");
}
