namespace Morvelan.Game.Core.Dialogs;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class DialogsTexts
{
    public static readonly Localized Close = new("閉じる", "Close");
}
