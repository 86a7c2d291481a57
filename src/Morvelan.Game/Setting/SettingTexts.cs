/*
 * Keeps the wording of the settings pages in one place as shared Localized pairs, Japanese first
 * and English second. SettingScene hands most of them to labels and buttons as they are, so a
 * text's length has to suit the box it is given there.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Setting;

/// <summary>The texts of the settings screen, the picture picker and the member-ID dialog, each in both languages.</summary>
public static class SettingTexts
{
    /// <summary>
    /// Two plain strings instead of a pair, the form in which the shop passes its own success
    /// message to ZorBaseDialog.ShowTextDialog.
    /// </summary>
    public const string TEXT_MODIFIED_NAME_JP = "ユーザー名を変更しました";
    public const string TEXT_MODIFIED_NAME_EN = "User name changed.";

    public static readonly Localized Title = new("設定", "Settings");
    public static readonly Localized NickName = new("ユーザー名", "User name");
    public static readonly Localized Sound = new("サウンド", "Sound");
    public static readonly Localized Music = new("BGM", "Music");
    public static readonly Localized Effects = new("効果音", "Effects");
    public static readonly Localized Language = new("言語", "Language");
    public static readonly Localized Other = new("その他", "Other");
    public static readonly Localized Japanese = new("日本語", "Japanese");
    /// <summary>
    /// The same in both languages, so this button's label does not change with the setting.
    /// </summary>
    public static readonly Localized English = new("English", "English");
    public static readonly Localized Terms = new("利用規約・プライバシーポリシー", "Terms and privacy");
    public static readonly Localized TermsTab = new("利用規約", "Terms");
    public static readonly Localized PrivacyTab = new("プライバシー", "Privacy");
    public static readonly Localized Site = new("公式サイト", "Official site");
    public static readonly Localized License = new("ライセンス", "Licences");
    public static readonly Localized Close = new("とじる", "Close");
    public static readonly Localized EnterAName = new("名前を入力", "Your name");
    /// <summary>
    /// The 12 is only wording: the input field accepts 20 characters and the server decides, so a
    /// new limit there must be written into both strings by hand.
    /// </summary>
    public static readonly Localized CautionInputName = new("ユーザー名は半角英数字(12字以内)で入力下さい",
        "Enter the user name in single-byte alphanumeric\ncharacters (within 12 characters)");
    public static readonly Localized CautionLanguage = new("言語切替にはデータの再ダウンロードが必要です", "When changing language, data must be re-downloaded");
    public static readonly Localized PickerTitle = new("ランキングに表示するアイコンを選んでください", "Select the icon to show your ranking.");
    public static readonly Localized MyId = new("会員証", "Member ID");
    public static readonly Localized MemberNo = new("会員番号", "Member No.");
}
