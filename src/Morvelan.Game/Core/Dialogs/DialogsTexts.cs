namespace Morvelan.Game.Core.Dialogs;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class DialogsTexts
{
    public static readonly Localized Close = new("閉じる", "Close");

    /// <summary>A picture from the server did not arrive; no status code is shown.</summary>
    public static readonly Localized PictureFailed = new("通信に失敗しました", "Communication Error");
}
