namespace Morvelan.Game.Core;

/// <summary>The texts every screen may show, each in both languages.</summary>
public static class CoreTexts
{
    public static readonly Localized CommunicationErrorRestart = new("通信に失敗しました\nアプリを再起動します", "Communication Error\nRestart the App");
    public static readonly Localized TimeoutErrorRestart = new("通信がタイムアウトしました\nアプリを再起動します", "Timeout Error\nRestart the App");
}
