/*
 * Holds the wording that the spot list, its dialogs and the camera prompt show, as pairs with the
 * Japanese text first and the English second; swapping the two would show the wrong language.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.SelectAR;

/// <summary>The texts of the spot list, its dialogs and the camera prompt, each in both languages.</summary>
public static class SelectARTexts
{
    public static readonly Localized Title = new("ARスポット", "AR Spots");
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Menu = new("メニュー", "Menu");
    /// <summary>
    /// Shared by the first-visit dialog and the spot dialog, so a new wording shows on both.
    /// </summary>
    public static readonly Localized Close = new("とじる", "Close");
    public static readonly Localized Locked = new("エリアをクリアすると遊べます", "Clear the area to open");

    public static readonly Localized NotClearTitle = new("AR対象エリア未クリア", "AR target area is not cleared.");
    /// <summary>
    /// The line breaks are placed by hand, for each language at its own point.
    /// </summary>
    public static readonly Localized NotClearDetail = new(
        "選択したエリアのARを体験するには\n対象エリアをクリアしてください",
        "Clear the target area to experience AR\nin the selected area.");
    public static readonly Localized NotLocatedTitle = new("AR対象エリア外", "Outside the AR target area.");
    /// <summary>
    /// Names the map button in quotes, so this wording has to follow the button's if that ever
    /// changes.
    /// </summary>
    public static readonly Localized NotLocatedDetail = new(
        "選択したエリアのARを体験するには\n所定スポットの近くに移動してください\n\n現在地およびスポットの位置は\n「Mapで見る」ボタンから確認できます",
        "Move close to a designated spot and you can experience AR in the selected area.\n\nYou can check the current location and the location of the spot by tapping the \"View in Map\" button.");

    public static readonly Localized CameraRefused = new(
        "カメラ機能を利用する権限がありません\n\nお使いの端末の設定から本機能へのアクセスを許可してください",
        "This app would like to access the camera function. \n\nPlease allow access to the camera function.");

    public static readonly Localized PromptTitle = new("カメラの使用", "Camera access");
    public static readonly Localized PromptBody = new(
        "「Morvelan」がカメラへのアクセスを求めています。ARスポットで写真を撮るために使います。",
        "\"Morvelan\" would like to use the camera. It is used to take photos at the AR spots.");
    public static readonly Localized Allow = new("許可する", "Allow");
    public static readonly Localized Deny = new("許可しない", "Don't allow");
}
