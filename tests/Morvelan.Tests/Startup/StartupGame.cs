using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.UI;

namespace Morvelan.Tests.Startup;

/// <summary>
/// The real game from its first scene on a profile the test keeps (settings and package cache), pointed at a
/// server of the test's choosing. The scenes of later screens stand in as plain screens, so that loading them
/// by name can be seen.
/// </summary>
public sealed class StartupProfile : IDisposable
{
    readonly string cacheDir = Directory.CreateTempSubdirectory("morvelan-startup-").FullName;

    public static readonly string[] LaterScenes = ["SelectAreaScene", "SelectARScene", "MenuScene", "VoragsScene"];

    public ISettingsStore Settings { get; } = new MemorySettingsStore();
    public PackageCache Cache { get; private set; } = null!;
    public FakePush Push { get; } = new();

    /// <summary>Stores a flag before the game starts, as an earlier run would have left it.</summary>
    public void Flag(string key, bool value) => Settings.Set(key, SettingValue.Of(value ? 1 : 0));

    public HeadlessHost Start(string origin, Morvelan.Engine.Rendering.ScreenShape shape = Morvelan.Engine.Rendering.ScreenShape.Standard)
    {
        // A fresh cache object over the same packages: what it transfers counts for this run only.
        Cache = new PackageCache(cacheDir);
        var definition = new MorvelanGame().With(g =>
        {
            foreach (var name in LaterScenes) g.Scenes.RegisterScene(name, Plain);
        });
        var platform = TestGame.Platform(Settings);
        platform.Extra[typeof(PackageCache)] = Cache;
        platform.Extra[typeof(IPushService)] = Push;
        var host = new HeadlessHost(definition, platform, shape, draw: false);
        host.Game.Scenes.CatchExceptions = false;
        Addresses.UseOrigin(origin);
        host.Start();
        host.Step();
        return host;
    }

    public void Dispose()
    {
        try { Directory.Delete(cacheDir, recursive: true); } catch (IOException) { }
    }

    static void Plain(Scene scene)
    {
        var root = Kit.Panel("Screen", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        scene.Add(root.GameObject);
    }
}

/// <summary>A push service that reports a fixed token to each listener, and counts the listeners.</summary>
public sealed class FakePush : IPushService
{
    public const string Token = "push-token-for-tests-0123456789";
    public int Checks;
    public int Listeners;
    public int Status { get; set; }

    public Task<int> CheckDependencies()
    {
        Interlocked.Increment(ref Checks);
        return Task.Run(() => Status);
    }

    /// <summary>
    /// The token comes from a worker thread, as a device's would. The game listens from its own worker, where
    /// the game's context still flows; the delivery counts as outside work until the listener has been called,
    /// so a host on a manual clock waits for the token's call to be posted.
    /// </summary>
    public event EventHandler<PushTokenEventArgs>? TokenReceived
    {
        add
        {
            Interlocked.Increment(ref Listeners);
            var queue = Morvelan.Engine.GameContext.Current.MainThread;
            queue.BeginOutside();
            _ = Task.Run(() =>
            {
                try { value?.Invoke(this, new PushTokenEventArgs(Token)); }
                finally { queue.EndOutside(); }
            });
        }
        remove { }
    }

    public event EventHandler<PushMessageEventArgs>? MessageReceived { add { } remove { } }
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
