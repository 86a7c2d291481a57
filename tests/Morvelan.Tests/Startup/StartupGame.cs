using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;

namespace Morvelan.Tests.Startup;

/// <summary>
/// The game from its first scene on a profile the test keeps, against a server of the test's choosing. The
/// scenes of later screens stand in as the plain screen, so that loading them by name can be seen.
/// </summary>
public static class StartupGame
{
    public static readonly string[] LaterScenes = ["SelectAreaScene", "SelectARScene", "MenuScene", "VoragsScene"];

    public static GameStart Later(TestProfile profile, string origin, ScreenShape shape = ScreenShape.Standard) =>
        new() { Server = origin, Profile = profile, Returning = false, StandIns = LaterScenes, Shape = shape };
}

/// <summary>Steps a player takes, by what is on screen.</summary>
public static class Screen
{
    /// <summary>The active object of that name, or null.</summary>
    public static GameObject? Find(this HeadlessHost host, string name) =>
        host.Game.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy);

    public static GameObject WaitFor(this HeadlessHost host, string name, float seconds = 30)
    {
        try { host.Until(() => host.Find(name) != null, seconds, name); }
        catch (TimeoutException e)
        {
            // What stood on screen instead says more than the time-out alone.
            var shown = host.Game.Scenes.AllObjects().Where(o => o.ActiveInHierarchy && o.Name.EndsWith("(Clone)", StringComparison.Ordinal)).Select(o => o.Name);
            var texts = host.Game.Scenes.AllObjects().Where(o => o.ActiveInHierarchy && o.Name == "Detail")
                .Select(o => o.GetComponent<Morvelan.Engine.UI.Text>()?.Value);
            throw new TimeoutException($"{e.Message}; in {host.Scene()} showing {string.Join(", ", shown)} {string.Join(" / ", texts)}", e);
        }
        // Dialogs and cards open with a short animation, and the spinner of a call takes every tap: a player's
        // tap lands once both are over.
        host.Wait(0.6f);
        host.Until(() => host.Quiet(), seconds, "the calls in flight");
        return host.Find(name)!;
    }

    /// <summary>No request in flight and no spinner up.</summary>
    public static bool Quiet(this HeadlessHost host) =>
        host.Game.MainThread.Outside == 0 && !Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing;

    public static void TapOn(this HeadlessHost host, string name, float seconds = 30) => host.Tap(host.WaitFor(name, seconds));

    public static string? Scene(this HeadlessHost host) => host.Game.Scenes.Active?.Name;

    public static void WaitForScene(this HeadlessHost host, string name, float seconds = 30) =>
        host.Until(() => host.Scene() == name && !host.Game.Scenes.LoadPending, seconds, $"the scene {name}");

    public static bool Flag(string key) => PlayerPrefsZor.GetBool(key);

    /// <summary>The API paths the server answered, in order.</summary>
    public static List<string> Calls(IEnumerable<string> serverLog) =>
        [.. serverLog.Where(l => l.StartsWith("GET /api/", StringComparison.Ordinal) || l.StartsWith("POST /api/", StringComparison.Ordinal)).Select(l => l.Split(' ')[1])];
}
