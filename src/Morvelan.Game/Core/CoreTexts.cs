namespace Morvelan.Game.Core;

/// <summary>The texts every screen may show, each in both languages.</summary>
public static class CoreTexts
{
    public static readonly Localized CommunicationErrorRestart = new("通信に失敗しました\nアプリを再起動します", "Communication Error\nRestart the App");
    /// <summary>The browser did not start; the page's address follows, for the player to open it by hand.</summary>
    public static readonly Localized BrowserFailed = new("ブラウザを開けませんでした\nこのアドレスを開いてください\n{0}", "The browser could not be opened.\nPlease open this address:\n{0}");
    public static readonly Localized TimeoutErrorRestart = new("通信がタイムアウトしました\nアプリを再起動します", "Timeout Error\nRestart the App");
}
