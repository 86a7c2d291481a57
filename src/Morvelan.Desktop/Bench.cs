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
/// The frame cost of every catalogue entry in a real window, beside a floor measured in the same run:
/// one full-screen picture and a swap. Figures are medians of many frames and only compare within a run.
/// </summary>
public static partial class Development
{
    const int WarmFrames = 20;
    const int MeasuredFrames = 240;

    /// <summary>With <paramref name="only"/>, just the entries whose name starts with it, beside the floor.</summary>
    public static int Bench(string? only, string? assets)
    {
        assets ??= CatalogueRun.FindAssets();
        var size = new ScreenState(ScreenShape.Standard).Size;
        using var window = new SdlWindow("Morvelan bench", size, 1);
        window.SetVsync(false);
        if (only == null) StartupTimes(window, assets);
        double floor = Floor(window, assets);
        Console.WriteLine($"{"entry",-32} {"median ms",10} {"x floor",8}");
        Console.WriteLine($"{"floor: one picture + swap",-32} {floor,10:0.00} {1,8:0.00}");
        if (only == null) Console.WriteLine($"{"map tile, cold paint (CPU)",-32} {ColdTile(assets),10:0.00}");
        foreach (var entry in Catalogue.Catalogue.Entries.Where(e => only == null || e.Name.StartsWith(only, StringComparison.Ordinal)))
        {
            double ms = Entry(window, entry, assets);
            Console.WriteLine($"{entry.Name,-32} {ms,10:0.00} {ms / floor,8:0.00}");
        }
        if (only != null) return 0;
        Audio.AudioBench.Run(assets, Console.Out);
        ServerBench.FirstFrame(window, assets, Catalogue.Catalogue.Entries[0]);
        ServerBench.Run(assets);
        return 0;
    }

    static double Floor(SdlWindow window, string assets)
    {
        using var picture = SKImage.FromEncodedData(Path.Combine(assets, "resources", "Sprites", "Common", "bg_paper.png"))
            ?? SKImage.Create(new SKImageInfo(720, 1280));
        using var texture = picture.ToRasterImage();
        return Median(window, () => window.BeginFrame().DrawImage(texture, new SKRect(0, 0, 720, 1280), new SKSamplingOptions(SKFilterMode.Linear), null));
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

    static double Entry(SdlWindow window, CatalogueEntry entry, string assets)
    {
        var platform = new Platforms { Settings = new MemorySettingsStore(), Resources = new FolderResources(Path.Combine(assets, "resources")) };
        var clock = new ManualClock();
        var host = new GameHost(CatalogueRun.Definition(), platform, clock, ScreenShape.Standard);
        CatalogueRun.Start(host.Game, entry, Language.Japanese);
        for (float t = 0; t < entry.Settle; t += HeadlessHost.FrameTime)
        {
            clock.Advance(HeadlessHost.FrameTime);
            host.Frame(null);
        }
        double ms = Median(window, () =>
        {
            clock.Advance(HeadlessHost.FrameTime);
            host.Frame(window.BeginFrame(), window.Drawn);
        });
        host.Stop();
        return ms;
    }

    /// <summary>The median time of a drawn and swapped frame, waiting for the driver each time.</summary>
    static double Median(SdlWindow window, Action draw)
    {
        var times = new List<double>(MeasuredFrames);
        var watch = new Stopwatch();
        for (int i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            watch.Restart();
            draw();
            window.EndFrame();
            window.Finish();
            if (i >= WarmFrames) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>
    /// How long a start takes in this window, with the server inside the process as ./run has it: from the
    /// process's start to the first drawn frame on a fresh profile, then for a returning player from the game's
    /// start to the top menu taking taps (the caution card is tapped as soon as it stands), first with an empty
    /// package cache and then with a full one.
    /// </summary>
    static void StartupTimes(SdlWindow window, string assets)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"morvelan-bench-{Environment.ProcessId}");
        try
        {
            var profile = Platform.Profile.At(folder);
            var server = InProcessServer.Start(profile.ServerData, assets, _ => { });
            var sinceProcess = DateTime.Now - Process.GetCurrentProcess().StartTime;
            var fresh = StartOnce(window, profile, server, assets, untilMenu: false);
            Console.WriteLine($"{"start: process to first frame",-32} {(sinceProcess + fresh.firstFrame).TotalMilliseconds,10:0} ms (fresh profile)");
            Returning(profile, server, assets);
            var cold = StartOnce(window, profile, server, assets, untilMenu: true);
            var warm = StartOnce(window, profile, server, assets, untilMenu: true);
            Console.WriteLine($"{"start: returning, empty cache",-32} {cold.menu.TotalMilliseconds,10:0} ms to the top menu (first frame {cold.firstFrame.TotalMilliseconds:0} ms)");
            Console.WriteLine($"{"start: returning, cached",-32} {warm.menu.TotalMilliseconds,10:0} ms to the top menu (first frame {warm.firstFrame.TotalMilliseconds:0} ms)");
            SynchronizationContext.SetSynchronizationContext(null);
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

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
        return new GameHost(definition, platform, new StopwatchClock(), ScreenShape.Standard);
    }

    /// <summary>One start in the window: the time to its first drawn frame, and (when asked) to the top menu at rest.</summary>
    static (TimeSpan firstFrame, TimeSpan menu) StartOnce(SdlWindow window, Platform.Profile profile, InProcessServer server, string assets, bool untilMenu)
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
        host.Stop();
        return (first ?? menu, menu);
    }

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
