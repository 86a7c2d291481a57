using System.Numerics;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Tests;

/// <summary>
/// The steps a test takes in a started game, as a player would: wait until something is on screen, tap it
/// by its position, read the scene. Every wait is bounded in game time on the manual clock.
/// </summary>
public static class Steps
{
    /// <summary>
    /// Waits for the top menu's start and closes the information board it opens by itself when the server's list
    /// is newer than the one last shown, as a player does before going on; without a board it does nothing.
    /// </summary>
    public static void CloseInformationBoard(this HeadlessHost host)
    {
        host.Until(() => host.Game.Scenes.FindComponent<Morvelan.Game.TopMenu.TopMenuController>() is { Started: true } && host.Quiet(), 30, "the top menu's start");
        if (host.Find("InformationDialog(Clone)") is not { } board) return;
        host.Wait(0.6f);
        host.Press(board.FindChild("CloseDialog")!);
        host.Until(() => host.Find("InformationDialog(Clone)") == null, 5, "the information board to close");
    }

    /// <summary>The name of the scene on screen, or "" before the first one.</summary>
    public static string Scene(this HeadlessHost host) => host.Game.Scenes.Active?.Name ?? "";

    /// <summary>Runs frames until that scene is on screen and no other load is pending.</summary>
    public static void InScene(this HeadlessHost host, string name, float seconds = 40) =>
        host.Until(() => host.Scene() == name && !host.Game.Scenes.LoadPending, seconds, "the scene " + name);

    /// <summary>The first root object of the scene on screen.</summary>
    public static GameObject Root(this HeadlessHost host) => host.Game.Scenes.Active!.Roots[0];

    /// <summary>The active object of that name, or null.</summary>
    public static GameObject? Find(this HeadlessHost host, string name) =>
        host.Game.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The object of that name, shown or not.</summary>
    public static GameObject Named(this HeadlessHost host, string name) => host.Game.Scenes.AllObjects().First(o => o.Name == name);

    /// <summary>The component on screen, or else the first there is at all.</summary>
    public static T Find<T>(this HeadlessHost host) where T : Component =>
        host.Game.Scenes.FindComponent<T>() ?? host.Game.Scenes.AllObjects().Select(o => o.GetComponent<T>()).First(c => c != null)!;

    /// <summary>Runs frames until a component on screen is ready.</summary>
    public static T Wait<T>(this HeadlessHost host, Func<T, bool> ready, string? what = null, float seconds = 30) where T : Component
    {
        host.Until(() => host.Game.Scenes.FindComponent<T>() is { } c && ready(c), seconds, what ?? typeof(T).Name);
        return host.Game.Scenes.FindComponent<T>()!;
    }

    /// <summary>The active object of that name, once it is there and its opening animation has played.</summary>
    public static GameObject Shown(this HeadlessHost host, string name, float seconds = 30)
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
        // Dialogs and cards open with a short animation: a player's tap lands once it is over.
        host.Wait(0.6f);
        return host.Find(name) ?? throw new InvalidOperationException(name + " went away before it could be tapped");
    }

    /// <summary>As <see cref="Shown"/>, and the calls in flight have ended too.</summary>
    public static GameObject WaitFor(this HeadlessHost host, string name, float seconds = 30)
    {
        host.Shown(name, seconds);
        host.Until(() => host.Quiet(), seconds, "the calls in flight");
        return host.Find(name)!;
    }

    /// <summary>No request in flight and no spinner up.</summary>
    public static bool Quiet(this HeadlessHost host) => host.Game.MainThread.Outside == 0 && !LoadingSpinnerController.Showing;

    /// <summary>Waits for the spinner of a call to go, so that a tap reaches the screen under it.</summary>
    public static void Settled(this HeadlessHost host) =>
        host.Until(() => !LoadingSpinnerController.Showing, 20, "the spinner to go");

    /// <summary>Where a Vorag's body stands on the screen, for a tap.</summary>
    public static Vector2 ScreenPointOf(BattleVoragLocalController vorag)
    {
        var p = Camera.Main!.WorldToScreenPoint(vorag.Transform.Position + new Vector3(0, 0.5f, 0));
        return new(p.X, p.Y);
    }

    /// <summary>Taps the object of that name once it is shown.</summary>
    public static void TapOn(this HeadlessHost host, string name, float seconds = 30) => host.Press(host.Shown(name, seconds));

    /// <summary>Taps the middle of an object as drawn; a button must be what the touch reaches there, not what covers it.</summary>
    public static void Press(this HeadlessHost host, GameObject target)
    {
        // A player waits for the spinner of a call to go before tapping again.
        host.Settled();
        var at = HeadlessHost.CenterOf(target);
        if (target.GetComponent<Morvelan.Engine.UI.Selectable>() == null)
        {
            host.Tap(at);
            return;
        }
        var hit = host.Game.Renderer.HitTest(at)?.GameObject;
        for (var o = hit; o != null && o != target; o = o.Transform.Parent?.GameObject)
            if (o.Transform.Parent == null) throw new InvalidOperationException($"{PathOf(target)} in {host.Scene()} is covered by {PathOf(hit!)}");
        if (hit == null) throw new InvalidOperationException($"{PathOf(target)} in {host.Scene()} takes no touch (nothing of the interface is hit there)");
        host.Tap(at);
    }

    public static void Press(this HeadlessHost host, Component target) => host.Press(target.GameObject);

    static string PathOf(GameObject o) => o.Transform.Parent is { } p ? PathOf(p.GameObject) + "/" + o.Name : o.Name;

    /// <summary>
    /// Makes one of the game's requests from its main loop and runs frames until it has ended; its result, or
    /// the exception it ended with. The game's loop awaits it, so the test reads what that await left.
    /// </summary>
    public static T Call<T>(this HeadlessHost host, Func<Task<T>> request, float seconds = 20)
    {
        (bool Done, T? Value, Exception? Fault) outcome = default;
        async Task Await()
        {
            try { outcome = (true, await request(), null); }
            catch (Exception e) { outcome = (true, default, e); }
        }
        host.OnLoop(Await);
        host.Until(() => outcome.Done, seconds, "the call to end");
        if (outcome.Fault != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(outcome.Fault);
        return outcome.Value!;
    }
}
