using System.Runtime.InteropServices;
using Morvelan.Catalogue;
using Morvelan.Desktop.Audio;
using Morvelan.Desktop.Platform;
using Morvelan.Desktop.Window;
using Morvelan.Engine;
using Morvelan.Engine.Audio;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game;

namespace Morvelan.Desktop;

/// <summary>Plays the game in a window, with the server inside the process unless another is named.</summary>
public static class Play
{
    /// <summary>The window's starting size as a fraction of the game's screen.</summary>
    const float WindowScale = 0.7f;

    public static int Run(PlayOptions options)
    {
        if (options.Position != null && DesktopPosition.Parse(options.Position) == null)
        {
            Console.Error.WriteLine($"--position takes LAT,LNG in degrees, such as 36.18,-40.00; not \"{options.Position}\"");
            return 2;
        }
        if (options.Server != null && ServerAddress.Reason(options.Server) is { } reason)
        {
            Console.Error.WriteLine($"--server: {reason}");
            return 2;
        }
        if (options.Scene != null && Catalogue.Catalogue.Find(options.Scene) == null)
        {
            Console.Error.WriteLine($"--scene: no catalogue entry \"{options.Scene}\"");
            return 2;
        }
        var log = new LogRing();
        var profile = options.Scene != null ? Platform.Profile.Throwaway() : options.Profile != null ? Platform.Profile.At(options.Profile) : Platform.Profile.Default();
        bool crashed = false;
        try
        {
            return RunIn(profile, options, log);
        }
        catch (Exception e)
        {
            crashed = true;
            var file = CrashLog.Write(profile, e, log.Recent());
            var message = $"Morvelan stopped because of an error.\nA report was written to:\n{file}";
            Console.Error.WriteLine(message);
            SdlWindow.Alert("Morvelan", message);
            return 70;
        }
        finally
        {
            // A throwaway profile goes when the window closes, but not the report the player was just told to read.
            if (options.Scene != null && !crashed) TryDelete(profile.Root);
        }
    }

    static int RunIn(Platform.Profile profile, PlayOptions options, LogRing log)
    {
        var assets = options.Assets ?? CatalogueRun.FindAssets();
        using var settings = new SqliteSettingsStore(profile.SettingsFile, m => log.Write(LogLevel.Warning, m));
        var platform = new Platforms
        {
            Settings = settings,
            Resources = new FolderResources(Path.Combine(assets, "resources")),
            Browser = new DesktopBrowser(m => log.Write(LogLevel.Warning, m)),
            LogSink = log.Write,
            QuietLogSink = log.Keep,
            Extra =
            {
                [typeof(Game.Core.Packages.PackageCache)] = new Game.Core.Packages.PackageCache(profile.PackageCache),
                [typeof(IPushService)] = new DesktopPushService(profile.PushTokenFile),
            },
        };
        platform.Extra[typeof(Game.Map.IPositionStore)] = new DesktopPosition(Path.Combine(profile.Root, "position.txt"), StartPosition(options.Position));
        platform.Extra[typeof(IPhotoAlbum)] = DesktopAlbum.For(options.Profile);
        platform.Extra[typeof(Game.Developer.DebugSwitch)] = new Game.Developer.DebugSwitch(options.Debug);
        platform.Extra[typeof(Game.Map.StreetMap.IMapTileStore)] = new FolderTileStore(OwnerOnly.CreateFolder(Path.Combine(profile.Root, "tiles")));
        var shape = options.Tall ? ScreenShape.Tall : ScreenShape.Standard;
        var entry = options.Scene is { } name ? Catalogue.Catalogue.Find(name) : null;
        var server = options.Server == null ? InProcessServer.Start(profile.ServerData, assets, line => log.Write(LogLevel.Info, "server: " + line)) : null;
        platform.Extra[typeof(IStore)] = new Game.Shop.Store.WindowStore(server != null ? server.ReceiptKeyAsync : SharedReceiptKey)
        {
            Switchable = entry != null || Environment.GetEnvironmentVariable(StoreSwitchSetting) == "1",
        };
        var definition = entry != null ? CatalogueRun.Definition() : new MorvelanGame();
        definition.ServerOrigin = server?.Origin ?? ServerAddress.Check(options.Server!);
        var host = new GameHost(definition, platform, new StopwatchClock(), shape, seed: Environment.TickCount);
        using var window = new SdlWindow("Morvelan", host.Game.Screen.Size, WindowScale);
        window.SetVsync(true);
        AudioSystem.Of(host.Game).UseOutput(mixer => SdlAudioOutput.Open(mixer, line => log.Write(LogLevel.Info, line)));
        if (entry != null) CatalogueRun.Start(host.Game, entry, Language.Japanese);
        else host.Start();
        var pump = new EventPump(window, host);
        // A signal to stop closes the game as the window's close button does: the loop ends and the settings are written.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            pump.RequestQuit();
        }
        Frames(window, host, pump, () => false);
        host.Stop();
        // The game's loop context has no one left to drain it: shut the server down outside it.
        SynchronizationContext.SetSynchronizationContext(null);
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>
    /// The window's frames, one per refresh of its display, until the window closes or <paramref name="stop"/> holds.
    /// A frame that would look as the one on screen does is not drawn, so a still screen leaves the processor idle.
    /// </summary>
    /// <returns>How many frames were drawn.</returns>
    public static int Frames(SdlWindow window, GameHost host, EventPump pump, Func<bool> stop)
    {
        var pacer = new FramePacer(window.RefreshHertz);
        bool typing = false;
        int drawn = 0;
        while (!pump.QuitRequested && !stop())
        {
            pacer.Wait();
            pump.Pump();
            if (!host.Game.Screen.Visible || window.Minimized) continue;
            if (host.Frame(window, redraw: window.Stale))
            {
                window.EndFrame();
                drawn++;
            }
            window.ShowHand(host.Game.Renderer.HitTest(host.Game.Input.PointerPosition) is { } hit && IsControl(hit));
            bool wantsText = host.Game.Input.Focus != null;
            if (wantsText != typing) window.TextInput(typing = wantsText);
        }
        return drawn;
    }

    /// <summary>With another server, the store signs with the key that server keeps, given as this setting.</summary>
    public const string ReceiptKeySetting = "MORVELAN_STORE_KEY";

    /// <summary>"1" shows the store sheet's switch of answers, for seeing each of the store's failures.</summary>
    public const string StoreSwitchSetting = "MORVELAN_STORE_SWITCH";

    static Task<byte[]?> SharedReceiptKey() => Task.FromResult(Protocol.StoreReceipt.KeyFrom(Environment.GetEnvironmentVariable(ReceiptKeySetting)));

    static (double Lat, double Lng)? StartPosition(string? text) => text == null ? null : DesktopPosition.Parse(text);

    static bool IsControl(Graphic hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Selectable>() is { } s) return s.IsInteractable();
        return false;
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
