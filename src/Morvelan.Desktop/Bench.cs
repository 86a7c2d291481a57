using System.Globalization;
using System.Diagnostics;
using Morvelan.Catalogue;
using Morvelan.Desktop.Platform;
using Morvelan.Desktop.Window;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using SkiaSharp;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Desktop;

/// <summary>
/// The frame cost of every catalogue entry in a real window, in the state the entry is named after (its act done,
/// server replies waited for as the tests wait), as multiples of a floor frame drawn before each of its frames, each
/// frame counted at its quickest over a few passes from a cold start.
/// </summary>
public static partial class Development
{
    const int StandingFrames = 120;

    /// <summary>The most frames a screen is given to come to rest after its act, and how many alike make it stand.</summary>
    const int SettleFrames = 60, StillToStand = 3;

    /// <summary>A frame over this many floors is a hitch: counted apart when it first draws a picture, over budget otherwise.</summary>
    public const double HitchRatio = 8;

    /// <summary>With <paramref name="only"/>, just the entries whose name starts with it.</summary>
    public static int Bench(string? only, string? assets, int repeat, int passes, string? json)
    {
        assets ??= CatalogueRun.FindAssets();
        var entries = Catalogue.Catalogue.Entries.Where(e => only == null || e.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
        if (entries.Count == 0)
        {
            Console.Error.WriteLine($"no catalogue entry starts with \"{only}\"");
            return 1;
        }
        var size = new ScreenState(ScreenShape.Standard).Size;
        using var window = new SdlWindow("Morvelan bench", size, 1);
        window.SetVsync(false);
        passes = Math.Max(1, passes);
        var report = new BenchReport(Console.Out) { Passes = passes };
        if (only == null) StartupTimes(window, assets, report);
        using var floorPicture = FloorPicture(assets);
        var frames = new BenchFrames(window, floorPicture);
        for (int run = 0; run < Math.Max(1, repeat); run++)
        {
            if (repeat > 1) report.Text($"run {run + 1} of {repeat}");
            report.EntryHeader();
            foreach (var entry in entries)
            {
                // One entry that cannot reach its state (a reply too slow on a busy machine) is reported, not the end of the bench.
                try { report.Entry(run, Entry(window, frames, entry, assets, report, passes)); }
                catch (Exception e) when (e is TimeoutException or InvalidOperationException) { report.Failed(entry.Name, e.Message); }
            }
        }
        report.Summary();
        foreach (var (label, name) in new[] { ("resident: top menu", "TopMenu.Normal"), ("resident: in a battle", "Battle.Move") })
            if (report.Find(name) is { } e) report.Figure(label, "MB", e.Resident / 1e6, $"after {name}'s frames");
        if (only == null)
            foreach (var (_, section) in Sections(window, assets)) section(report);
        if (json != null) report.WriteJson(json);
        return 0;
    }

    /// <summary>The bench's lines after the frame costs, one row each: a new line of figures is one more row here.</summary>
    static IEnumerable<(string Name, Action<BenchReport> Run)> Sections(SdlWindow window, string assets) =>
    [
        ("map tile", r => r.Figure("map tile, cold paint (CPU)", "ms", ColdTile(assets))),
        ("sound", r => Audio.AudioBench.Run(assets, r.Out)),
        ("server first frame", _ => ServerBench.FirstFrame(window, assets, Catalogue.Catalogue.Entries[0])),
        ("server", _ => ServerBench.Run(assets)),
        ("ranking", _ => ServerBench.Ranking(assets)),
    ];

    /// <summary>The screens held to the world's budget: the battle, the encounter, the opening before a battle and the photo scene.</summary>
    public static string KindOf(string entry) =>
        WorldPrefixes.Any(p => entry.StartsWith(p, StringComparison.Ordinal)) ? "world" : "menu";

    static readonly string[] WorldPrefixes = ["Battle.", "Encounter", "Opening", "PhotoAR"];

    /// <summary>
    /// The floor's picture, decoded: a picture read from a file is decoded only when first drawn, and asked for its
    /// pixels without <c>ensurePixelData</c> it comes back as itself, so letting the file's picture go would leave the
    /// floor drawing nothing.
    /// </summary>
    public static SKImage FloorPicture(string assets)
    {
        var file = Path.Combine(assets, "resources", "Sprites", "Common", "bg_paper.png");
        return SKImage.FromEncodedData(file)?.InMemory() ?? throw new InvalidOperationException($"the floor's picture {file} cannot be read: build the assets first");
    }

    /// <summary>The median time to paint one street-map tile of the old town from nothing, as a first visit does.</summary>
    static double ColdTile(string assets)
    {
        var json = File.ReadAllBytes(Path.Combine(assets, "resources", Game.Map.StreetMap.DrelMapData.ResourcePath));
        var data = Game.Map.StreetMap.DrelMapData.Parse(json);
        var (x, y) = Game.Map.Geo.CoordinatesToTile(Game.Map.DevicePosition.TownLng, Game.Map.DevicePosition.TownLat, 16);
        var times = Enumerable.Range(0, 15).Select(i => Game.Map.StreetMap.MapTiles.TimeColdPaint(data, 16, (int)x + i % 3 - 1, (int)y + i / 3 % 3 - 1)).Order().ToList();
        return times[times.Count / 2];
    }

    /// <summary>Passes more than asked that an entry over budget is given, when more than one pass is asked.</summary>
    public const int ExtraPasses = 2;

    /// <summary>
    /// One entry's figures from its passes, each from a cold start, every frame given the least it took in any of them
    /// (<see cref="BenchFrames.Least"/>): a frame slowed by another process's work in one pass is not in another's.
    /// An entry over budget is drawn again, a few times at most: a frame that is slow by its own work is slow in every
    /// pass, so another pass can only take away what the machine added.
    /// </summary>
    static BenchEntry Entry(SdlWindow window, BenchFrames frames, CatalogueEntry entry, string assets, BenchReport report, int passes)
    {
        var samples = new List<IReadOnlyList<BenchFrames.Sample>>(passes);
        long resident = 0;
        for (int pass = 1; ; pass++)
        {
            long afterPass = Pass(window, frames, entry, assets, pass == 1 ? report : null);
            if (pass == 1) resident = afterPass;
            samples.Add([.. frames.Samples]);
            if (pass < passes) continue;
            var figures = BenchEntry.Of(entry.Name, KindOf(entry.Name), BenchFrames.Least(samples), resident) with { Passes = pass };
            if (figures.Within || passes == 1 || pass == passes + ExtraPasses) return figures;
        }
    }

    /// <summary>
    /// One pass over an entry from a cold start: every frame from its first is drawn in the window beside a floor frame,
    /// as the game would draw it, and once it stands (settled, act done) the next frames are its figures. Gives the
    /// process's resident memory after them.
    /// </summary>
    static long Pass(SdlWindow window, BenchFrames frames, CatalogueEntry entry, string assets, BenchReport? report)
    {
        // What the entry before left is let go first, so that neither its memory nor its collection falls on this one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Pictures kept on the card from the entry before would hide this one's first appearances.
        window.PurgeGpu();
        frames.FloorFrame();
        frames.Clear();
        frames.Standing = false;
        // Photos taken on the bench go to a throwaway album, so their saving is measured as a player's is.
        var album = Path.Combine(Path.GetTempPath(), $"morvelan-bench-album-{Environment.ProcessId}");
        using var host = CatalogueRun.Settled(entry, Language.Japanese, ScreenShape.Standard, assets, catchExceptions: true, target: frames,
            services: new Dictionary<Type, object> { [typeof(IPhotoAlbum)] = DesktopAlbum.For(album) });
        // The game mixes its sound on a device's thread, not the frame's; the bench's game has no device.
        Engine.Audio.AudioSystem.Of(host.Game).UseOutput(mixer => new Engine.Audio.SilentAudioOutput(mixer));
        // A screen stands once the last change its act made has been drawn and kept, and the work it started outside
        // the frame (replies, map tiles) has landed, as the tests wait for it: it looks the same a few frames running.
        // One that keeps moving by itself stands after a second.
        for (int frame = 0, still = 0; frame < SettleFrames && still < StillToStand; frame++)
        {
            host.Wait(HeadlessHost.FrameTime);
            still = host.OnLoop(host.Game.Renderer.Changed) || host.Game.MainThread.Outside > 0 ? 0 : still + 1;
        }
        frames.Standing = true;
        // An entry that acts again once it stands (a second photo) runs its frames as a player's run, not waiting for
        // the work it starts outside the frame.
        bool free = entry.OnceStanding != null;
        if (entry.OnceStanding is { } press) host.OnLoop(() => press(host));
        // The screen's figures end where it hands over to another scene: the frame that builds the next one and the
        // frames after it are that screen's, not this one's.
        var scene = host.Game.Scenes.Active;
        int standing = 0;
        while (standing < StandingFrames && host.Game.Scenes.Active == scene)
        {
            if (free) host.Step();
            else host.Wait(HeadlessHost.FrameTime);
            standing++;
        }
        if (host.Game.Scenes.Active != scene)
        {
            frames.DropLast();
            report?.Text(FormattableString.Invariant($"{entry.Name}: the screen handed over to {host.Game.Scenes.Active?.Name ?? "nothing"} after {standing - 1} of its {StandingFrames} frames"));
        }
        var resident = Process.GetCurrentProcess().WorkingSet64;
        // A photo still being written as the frames end may hold the folder a moment: it is left for the next entry.
        try { if (Directory.Exists(album)) Directory.Delete(album, recursive: true); } catch (IOException) { }
        return resident;
    }

    /// <summary>
    /// How long a start takes in this window, with the server inside the process as ./run has it: from the
    /// process's start to the first drawn frame on a fresh profile, then for a returning player from the game's
    /// start to the top menu taking taps (the caution card is tapped as soon as it stands), first with an empty
    /// package cache and then with a full one.
    /// </summary>
    static void StartupTimes(SdlWindow window, string assets, BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"morvelan-bench-{Environment.ProcessId}");
        try
        {
            var profile = Platform.Profile.At(folder);
            var server = InProcessServer.Start(profile.ServerData, assets, _ => { });
            var startedAt = DateTimeOffset.UtcNow;
            var sinceProcess = startedAt.UtcDateTime - Process.GetCurrentProcess().StartTime.ToUniversalTime();
            var fresh = StartOnce(window, profile, server, assets, untilMenu: false);
            report.Figure("start: process to first frame", "ms", (sinceProcess + fresh.firstFrame).TotalMilliseconds, "fresh profile");
            // ./run says when it began and when its build check handed over: a play start is that check, then the
            // process. The bench's own set-up between the two (its database, a virtual screen) is left out.
            if (RunMs("MORVELAN_RUN_STARTED_MS") is { } runStarted && RunMs("MORVELAN_RUN_CHECKED_MS") is { } runChecked)
                report.Figure("start: ./run to first frame", "ms", runChecked - runStarted + (sinceProcess + fresh.firstFrame).TotalMilliseconds,
                    FormattableString.Invariant($"fresh profile; ./run's build check {runChecked - runStarted} ms"));
            Returning(profile, server, assets);
            var cold = StartOnce(window, profile, server, assets, untilMenu: true);
            var warm = StartOnce(window, profile, server, assets, untilMenu: true, then: host => Idle(window, host, assets, report));
            report.Figure("start: returning, empty cache", "ms", cold.menu.TotalMilliseconds, $"to the top menu (first frame {cold.firstFrame.TotalMilliseconds:0} ms)");
            report.Figure("start: returning, cached", "ms", warm.menu.TotalMilliseconds, $"to the top menu (first frame {warm.firstFrame.TotalMilliseconds:0} ms)");
            // The part a start must wait through by design, and the rest, which is the game's own cost.
            double waits = 1000 * (Game.Startup.SplashScene.CautionFadeInSeconds + Game.Startup.SplashScene.CautionFadeOutSeconds + Game.Core.Packages.AssetbundleManager.FinishedPauseSeconds);
            report.Figure("start: returning, cached, waits", "ms", waits, "the caution card's fades and the pause after the package check");
            report.Figure("start: returning, cached, the rest", "ms", warm.menu.TotalMilliseconds - waits);
            SynchronizationContext.SetSynchronizationContext(null);
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static long? RunMs(string name) =>
        long.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out long ms) ? ms : null;

    static GameHost Host(Platform.Profile profile, InProcessServer server, string assets, SqliteSettingsStore settings)
    {
        var platform = new Platforms
        {
            Settings = settings,
            Resources = new FolderResources(Path.Combine(assets, "resources")),
            Extra =
            {
                [typeof(Game.Core.Packages.PackageCache)] = new Game.Core.Packages.PackageCache(profile.PackageCache),
                [typeof(IPushService)] = new Platform.DesktopPushService(profile.PushTokenFile),
            },
        };
        var definition = new Game.MorvelanGame { ServerOrigin = server.Origin };
        var host = new GameHost(definition, platform, new StopwatchClock(), ScreenShape.Standard);
        // Mixed as a device mixes, on a thread of its own, and heard by nobody.
        Engine.Audio.AudioSystem.Of(host.Game).UseOutput(mixer => new Engine.Audio.SilentAudioOutput(mixer));
        return host;
    }

    /// <summary>One start in the window: the time to its first drawn frame, and (when asked) to the top menu at rest.</summary>
    static (TimeSpan firstFrame, TimeSpan menu) StartOnce(SdlWindow window, Platform.Profile profile, InProcessServer server, string assets, bool untilMenu,
        Action<GameHost>? then = null)
    {
        using var settings = new SqliteSettingsStore(profile.SettingsFile);
        var watch = Stopwatch.StartNew();
        var host = Host(profile, server, assets, settings);
        host.Start();
        TimeSpan? first = null;
        bool tapped = false;
        int quietFrames = 0;
        while (watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            bool drawsSplash = host.Game.Scenes.Active != null;
            host.Frame(window.BeginFrame(), window.Drawn);
            window.EndFrame();
            window.Finish();
            if (drawsSplash) first ??= watch.Elapsed;
            if (first != null && !untilMenu) break;
            var scenes = host.Game.Scenes;
            if (!tapped && scenes.Find(o => o.Name == "Card" && o.ActiveInHierarchy) is { } card && card.GetComponentInParent<CanvasGroup>() is { Alpha: >= 1 })
            {
                var at = HeadlessHost.CenterOf(card);
                host.Game.Input.Enqueue(new Engine.Input.PointerEvent(Engine.Input.PointerKind.Down, at));
                host.Game.Input.Enqueue(new Engine.Input.PointerEvent(Engine.Input.PointerKind.Up, at));
                tapped = true;
            }
            bool atRest = scenes.Active?.Name == SceneNames.TopMenu && !scenes.LoadPending && host.Game.MainThread.Outside == 0
                && !Game.Core.Scenes.LoadingSpinnerController.Showing;
            quietFrames = atRest ? quietFrames + 1 : 0;
            if (quietFrames >= 3) break;
        }
        var menu = watch.Elapsed;
        then?.Invoke(host);
        host.Stop();
        return (first ?? menu, menu);
    }

    /// <summary>The processor time the top menu takes standing idle in the game's own frame loop, in cores.</summary>
    static void Idle(SdlWindow window, GameHost host, string assets, BenchReport report)
    {
        var pump = new EventPump(window, host);
        var settle = Stopwatch.StartNew();
        Play.Frames(window, host, pump, () => settle.Elapsed > IdleSettle);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        int frames = 0;
        int drawn = Play.Frames(window, host, pump, () => { frames++; return watch.Elapsed > IdleMeasured; });
        process.Refresh();
        double cores = (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds;
        report.Figure("idle: top menu standing", "cores", cores,
            FormattableString.Invariant($"({frames / watch.Elapsed.TotalSeconds:0} frames a second, {drawn / watch.Elapsed.TotalSeconds:0} drawn, display {window.RefreshHertz:0} Hz)"));
        // A player's process, started as they start it: nothing left from other screens' entries.
        report.Figure("resident: top menu after a start", "MB", process.WorkingSet64 / 1e6, "a returning player's start, standing idle");
        using var floorPicture = FloorPicture(assets);
        var pacer = new FramePacer(window.RefreshHertz);
        cpu = process.TotalProcessorTime;
        watch.Restart();
        while (watch.Elapsed < IdleMeasured)
        {
            pacer.Wait();
            new BenchFrames(window, floorPicture).FloorFrame();
        }
        process.Refresh();
        report.Figure("idle: the floor frame at refresh", "cores", (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds);
    }

    static readonly TimeSpan IdleSettle = TimeSpan.FromSeconds(1), IdleMeasured = TimeSpan.FromSeconds(4);

    /// <summary>Makes the profile a returning player's: a member with a name, every first-run step done.</summary>
    static void Returning(Platform.Profile profile, InProcessServer server, string assets)
    {
        using var settings = new SqliteSettingsStore(profile.SettingsFile);
        var host = Host(profile, server, assets, settings);
        host.Game.MakeCurrent();
        // The calls resume on this game's loop, which the frames below drain.
        SynchronizationContext.SetSynchronizationContext(host.Game.MainThread);
        string Call(Func<Task<string>> call)
        {
            var task = call();
            var watch = Stopwatch.StartNew();
            while (!task.IsCompleted && watch.Elapsed < TimeSpan.FromSeconds(20)) { host.Frame(null); Thread.Sleep(5); }
            return task.IsCompleted ? task.Result : "time-out";
        }
        string Ok(string error) => error == "" ? "" : throw new InvalidOperationException($"bench set-up: {error}");
        Ok(Call(Game.Core.Api.APIManager.ConnectCreateToken));
        Game.Core.PlayerPrefsZor.SetString(Game.Core.Def.PlayerPrefsKey.MEMBER_TOKEN, Game.Core.Api.APIManager.GetCreateTokenResponse()!.member_token!);
        Ok(Call(() => Game.Core.Api.APIManager.ConnectCreateUser("Bench1")));
        foreach (var flag in new[] { K.IS_LANGUAGE_SET, K.IS_HIDE_AREA_FREE_MODE, K.IS_PLAYED_PROLOGUE, K.IS_USER_REG_COMP, K.IS_INIT_DL, K.IS_SHOW_TUTORIAL })
            Game.Core.PlayerPrefsZor.SetBool(flag, true);
        host.Stop();
    }
}
