using System.Security.Cryptography;
using Morvelan.Engine.Platform;

namespace Morvelan.Desktop.Platform;

/// <summary>
/// Push messages on a desktop: there is no message service to reach, but the game still gets a token, made
/// once and kept in the profile, and reports it the way a phone would: once per run, to the first listener.
/// No messages ever arrive.
/// </summary>
public sealed class DesktopPushService(string tokenFile) : IPushService
{
    const int TokenBytes = 32;
    readonly Lock gate = new();
    readonly List<Task> reports = [];
    bool reported;

    /// <summary>Completes when every report made so far has reached its listener.</summary>
    public Task Reported
    {
        get { lock (gate) return Task.WhenAll(reports); }
    }

    public Task<int> CheckDependencies() => Task.Run(() => File.Exists(tokenFile) || TryCreateToken() ? 0 : 1);

    public event EventHandler<PushTokenEventArgs>? TokenReceived
    {
        add
        {
            lock (gate)
            {
                // Like the phone's service, the token is reported once a listener is there to hear it.
                if (!reported && ReadToken() is { } token)
                    reports.Add(Task.Run(() => value?.Invoke(this, new PushTokenEventArgs(token))));
                reported = true;
            }
        }
        remove { }
    }

    public event EventHandler<PushMessageEventArgs>? MessageReceived { add { } remove { } }

    string? ReadToken()
    {
        try { return File.ReadAllText(tokenFile).Trim() is { Length: > 0 } t ? t : null; }
        catch (IOException) { return null; }
    }

    bool TryCreateToken()
    {
        try
        {
            var temp = tokenFile + ".tmp";
            File.WriteAllText(temp, Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes)).ToLowerInvariant());
            OwnerOnly.Restrict(temp);
            File.Move(temp, tokenFile, overwrite: false);
            return true;
        }
        catch (IOException) { return File.Exists(tokenFile); }
    }
}
