using Morvelan.Catalogue;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.UI;

namespace Morvelan.Tests;

/// <summary>
/// What a test starts the game with. Everything has a plain default: a returning Japanese player on the
/// standard screen, no server, in the game's own first scene.
/// </summary>
public sealed record GameStart
{
    /// <summary>The first scene; the game's own first scene when neither this nor <see cref="Build"/> is given.</summary>
    public string? Scene { get; init; }
    /// <summary>A first scene of the test's own, built by this.</summary>
    public Action<Scene>? Build { get; init; }
    public Language Language { get; init; } = Language.Japanese;
    public ScreenShape Shape { get; init; } = ScreenShape.Standard;
    /// <summary>The server's origin: the real server (in memory or on loopback) or a scripted one.</summary>
    public string? Server { get; init; }
    /// <summary>Settings, package cache and push kept across starts; a fresh profile in memory when null.</summary>
    public TestProfile? Profile { get; init; }
    /// <summary>Whether the profile is a returning player's (language and screen set); false for a first run.</summary>
    public bool Returning { get; init; } = true;
    /// <summary>Scenes that stand as the one stand-in screen, so that loading them by name can be seen.</summary>
    public IReadOnlyList<string> StandIns { get; init; } = [];
    /// <summary>Scenes of the test's own, registered after the game's.</summary>
    public Action<GameContext>? Install { get; init; }
    /// <summary>Runs with the game current, before its first scene loads.</summary>
    public Action? Prepare { get; init; }
    public Platforms? Platform { get; init; }
    /// <summary>Collects the game's log lines.</summary>
    public List<string>? Log { get; init; }
}

/// <summary>
/// The one way a test starts the real game: headless, on a manual clock, with manual input. Steps then read
/// as a player acts: step frames, tap by position, wait until a condition (bounded in game time), read the scene.
/// </summary>
public static class TestGame
{
    public const string TestScene = "TestScene";

    public static string Assets => CatalogueRun.FindAssets();

    public static Platforms Platform(ISettingsStore? settings = null, List<string>? log = null) => new()
    {
        Settings = settings ?? new MemorySettingsStore(),
        Resources = new FolderResources(Path.Combine(Assets, "resources")),
        LogSink = (level, line) => { lock (log ?? []) log?.Add($"{level}: {line}"); },
    };

    /// <summary>Starts the game as <paramref name="start"/> says and runs its first frame; exceptions in components fail the test.</summary>
    public static HeadlessHost Start(GameStart start)
    {
        var definition = new MorvelanGame().With(g =>
        {
            foreach (var name in start.StandIns) g.Scenes.RegisterScene(name, s => StandIn(s, name));
            if (start.Build != null) g.Scenes.RegisterScene(TestScene, start.Build);
            start.Install?.Invoke(g);
        });
        if (start.Server != null) definition.ServerOrigin = start.Server;
        var platform = start.Platform ?? Platform(start.Profile?.Settings, start.Log);
        start.Profile?.Lend(platform);
        var host = new HeadlessHost(definition, platform, start.Shape, draw: false);
        host.Game.Scenes.CatchExceptions = false;
        // The set-up is game code run before the first frame: on the loop, as a frame runs it.
        host.OnLoop(() =>
        {
            if (start.Returning) CatalogueRun.PrepareProfile(host.Game, start.Language);
            start.Prepare?.Invoke();
            host.Start(start.Build != null ? TestScene : start.Scene);
        });
        host.Step();
        return host;
    }

    /// <summary>A game whose first scene is built by the test.</summary>
    public static HeadlessHost Start(Action<Scene> build, Platforms? platform = null, ScreenShape shape = ScreenShape.Standard) =>
        Start(new GameStart { Build = build, Platform = platform, Shape = shape });

    public static HeadlessHost Open(string catalogueEntry, Language language = Language.Japanese, ScreenShape shape = ScreenShape.Standard) =>
        CatalogueRun.Headless(Morvelan.Catalogue.Catalogue.Find(catalogueEntry)!, language, shape, Assets, catchExceptions: false);

    /// <summary>The one stand-in screen: paper ground and the name of the scene it stands for.</summary>
    public static void StandIn(Scene scene, string name)
    {
        var root = Kit.Panel("Screen", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        root.With(Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()));
        root.With(Kit.Label("Name", name, Anchor.Fill()));
        scene.Add(root.GameObject);
    }
}

/// <summary>A player's profile that outlives one start of the game: stored settings, package cache, push service.</summary>
public sealed class TestProfile : IDisposable
{
    readonly string cacheDir = Directory.CreateTempSubdirectory("morvelan-profile-").FullName;

    public ISettingsStore Settings { get; } = new MemorySettingsStore();
    public FakePush Push { get; } = new();
    /// <summary>The package cache of the latest start: what it transfers counts for that start only.</summary>
    public PackageCache Cache { get; private set; } = null!;

    /// <summary>Stores a flag before the game starts, as an earlier run would have left it.</summary>
    public void Flag(string key, bool value) => Settings.Set(key, SettingValue.Of(value ? 1 : 0));

    internal void Lend(Platforms platform)
    {
        // A fresh cache object over the same packages each start.
        platform.Extra[typeof(PackageCache)] = Cache = new PackageCache(cacheDir);
        platform.Extra[typeof(IPushService)] = Push;
    }

    public void Dispose()
    {
        try { Directory.Delete(cacheDir, recursive: true); } catch (IOException) { }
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
            var queue = GameContext.Current.MainThread;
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
