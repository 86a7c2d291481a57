/*
 * Pairs the wording of the download screens as Localized values, the Japanese text first and the
 * English second. The fields are static and readonly, so each pair is made once and shared by its
 * readers.
 */
namespace Morvelan.Game.Core.Packages;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class PackagesTexts
{
    public static readonly Localized Cancel = new("キャンセル", "Cancel");
    public static readonly Localized DownloadSize = new("ダウンロード容量", "Download size");
    public static readonly Localized Downloading = new("データをダウンロードしています", "Downloading the data of Drel");
    /// <summary>
    /// The line breaks are part of the text and differ by language: three lines in Japanese, two in
    /// English, so the space for it must suit both.
    /// </summary>
    public static readonly Localized FirstDownload = new("ドレルの町のデータを\nダウンロードします。\nWi-Fiでのダウンロードをおすすめします。", "Morvelan will now download the pictures, music and lettering of Drel.\nA Wi-Fi connection is recommended.");
    public static readonly Localized WaitForAGoodSignal = new("通信の良い場所でお待ちください", "Please wait where the signal is good");
    public static readonly Localized DownloadDone = new("ダウンロードが完了しました", "The data of Drel has arrived");
    public static readonly Localized LanguageChangeDownload = new("言語を切り替えるため、データをもう一度ダウンロードします。\n終わるとタイトルから始まります。", "To change the language, the data of Drel is downloaded again.\nThe game then starts from the title.");
}
