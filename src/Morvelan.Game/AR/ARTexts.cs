/*
 * Holds fixed wording as shared Localized pairs, Japanese argument first and English second, so
 * swapping the two would show the wrong language.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.AR;

/// <summary>The texts of the photo scene, each in both languages.</summary>
public static class ARTexts
{
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Shutter = new("撮影", "Photo");
    /// <summary>
    /// BaseARModeController.SaveFailed hands both halves to its dialog, for a missing album as for
    /// a failed write; the actual reason goes to the log.
    /// </summary>
    public static readonly Localized PhotoNotSaved = new("写真を保存できませんでした。\nアルバムのフォルダに書きこめるか、\nたしかめてください。", "The photo could not be saved.\nPlease check that the album's\nfolder can be written to.");
    public static readonly Localized NotReady = new("このスポットの撮影は、\nまだ準備中です。", "This spot's photo\nis not ready yet.");
    public static readonly Localized FrameIt = new("ヴォラグを画面に入れて撮影しよう", "Frame the Vorag and take a photo");
    public static readonly Localized Spots = new("撮影スポット", "Photo spots");
}
