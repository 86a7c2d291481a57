namespace Morvelan.Game.Core.Api;

/// <summary>What a failed call tells the player, in both languages.</summary>
public static class ApiTexts
{
    public static readonly Localized CommunicationError = new("通信に失敗しました。", "Communication Error");
    public static readonly Localized TimeoutError = new("通信がタイムアウトしました。", "Timeout Error");
}
