namespace Morvelan.Engine.Platform;

/// <summary>
/// The push-message service: a check that its dependencies are in place, then a token event (the address
/// the game's server sends messages to) and a message event. Events may come on any thread.
/// </summary>
public interface IPushService
{
    /// <summary>Resolves what the service needs; 0 means it is available.</summary>
    Task<int> CheckDependencies();

    event EventHandler<PushTokenEventArgs>? TokenReceived;
    event EventHandler<PushMessageEventArgs>? MessageReceived;
}

public sealed class PushTokenEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}

public sealed class PushMessageEventArgs(string from, string body) : EventArgs
{
    public string From { get; } = from;
    public string Body { get; } = body;
}
