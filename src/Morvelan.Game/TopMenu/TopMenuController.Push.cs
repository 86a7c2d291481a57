using Morvelan.Engine;
using Morvelan.Engine.Platform;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;

namespace Morvelan.Game.TopMenu;

/// <summary>
/// The push service: the first top menu of a run subscribes, and every token it reports goes to the server.
/// Later visits find the subscription in place, so a token is never sent once per visit.
/// </summary>
public sealed partial class TopMenuController
{
    sealed class PushState { public bool subscribed; }

    /// <summary>Whether this run has subscribed to the push service.</summary>
    public static bool PushSubscribed => GameContext.Current.Service<PushState>().subscribed;

    void SubscribePush()
    {
        var game = GameContext.Current;
        var state = game.Service<PushState>();
        if (state.subscribed) return;
        if (!game.Platform.Extra.TryGetValue(typeof(IPushService), out var found) || found is not IPushService push)
        {
            ZorLogger.LogError("the push service is not available on this device");
            return;
        }
        state.subscribed = true;
        // The check finishes on a worker thread, which only subscribes or logs. Until it has, it counts as
        // work outside the loop, so a host on a manual clock waits for the subscription.
        game.MainThread.BeginOutside();
        push.CheckDependencies().ContinueWith(async check =>
        {
            try
            {
                int status = check.IsCompletedSuccessfully ? await check : -1;
                if (status == 0)
                {
                    push.TokenReceived += (_, e) => game.MainThread.Post(() => OnTokenReceived(e.Token));
                    push.MessageReceived += (sender, e) => game.MainThread.Post(() => OnMessageReceived(sender, e));
                }
                else game.MainThread.Post(() => ZorLogger.LogError($"Could not resolve all push service dependencies: {status}"));
            }
            finally { game.MainThread.EndOutside(); }
        }, TaskScheduler.Default);
    }

    /// <summary>Sends a new token to the server; a failure is left for the next report, and the token is never logged.</summary>
    public static async void OnTokenReceived(string token)
    {
        try { await APIManager.ConnectUpdatePushRegistrationId(token); }
        catch (Exception e) { GameContext.Current.Log.Error($"push token not sent: {e.GetType().Name}"); }
    }

    public static void OnMessageReceived(object? sender, PushMessageEventArgs e) =>
        Debug.Log("Received a new message from: " + e.From);
}
