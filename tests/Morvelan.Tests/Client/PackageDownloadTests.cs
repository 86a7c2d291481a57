/*
 * Runs the client's package download in a headless game, against the test file server for ordinary
 * downloads and a scripted server for slow, stalled or missing replies. Game starts a host with a
 * cache over this test's folder, List asks the server for its packages, and Download runs frames
 * until the callback. The folder outlives each host, so a second Game in one test acts as a later
 * start of the same install. AssetbundleManager is reached through static members, so its state
 * must be read while the host under test is the running one.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Protocol;
using Morvelan.Protocol.Packages;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.Client;

/// <summary>The package download from our file server into the on-disk cache, and what it does when the transfer goes wrong.</summary>
public sealed class PackageDownloadTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each begins with an empty
    /// cache, while several starts within one test share it.
    /// </summary>
    readonly string cacheDir = Directory.CreateTempSubdirectory("morvelan-cache-").FullName;

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so an IOException
        // in the clean-up is dropped.
        try { Directory.Delete(cacheDir, recursive: true); } catch (IOException) { }
    }

    sealed record Run(HeadlessHost Host, PackageCache Cache) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Each start gets a new PackageCache over the same folder. Its BytesTransferred therefore
    /// counts this start's traffic alone, while the packages of earlier starts are still on disk.
    /// </summary>
    Run Game(string origin)
    {
        var cache = new PackageCache(cacheDir);
        var platform = TestGame.Platform();
        platform.Extra[typeof(PackageCache)] = cache;
        return new(TestGame.Start(ClientGame.At(origin, platform)), cache);
    }

    string Origin => fixture.Test.Server.BaseAddress.GetLeftPart(UriPartial.Authority);

    static Dictionary<string, AssetBundleObject> List(HeadlessHost host)
    {
        Assert.Equal("", host.Call(APIManager.ConnectAssetBundles));
        return AssetbundleManager.ListOf(APIManager.GetAssetBundlesResponse()!);
    }

    /// <summary>Starts a download under the screen and runs frames until its callback; the bar's readings come back.</summary>
    static List<float> Download(HeadlessHost host, Dictionary<string, AssetBundleObject> list)
    {
        bool done = false;
        host.OnLoop(() => AssetbundleManager.Instance.DownloadAssetbundles(list, host.Root(), true, () => done = true));
        var bar = new List<float>();
        host.Until(() =>
        {
            // The loading screen may not exist yet, or may already be gone, on a given frame; such
            // frames add no reading.
            if (AssetbundleManager.loading is { Alive: true } l) bar.Add(l.slider.Value);
            return done;
        }, 30, "the download to finish");
        return bar;
    }

    [Fact]
    public void AFirstStartFetchesEverythingALaterOneNothingAndARaisedVersionOnlyItsPackage()
    {
        Dictionary<string, AssetBundleObject> list;
        using (var run = Game(Origin))
        {
            var (host, cache) = (run.Host, run.Cache);
            list = List(host);
            Assert.Equal(["audio_streaming", "top"], list.Keys.Order());
            var bar = Download(host, list);
            Assert.Equal(1, bar[^1]);
            // Equal to its own sorted copy means the bar never went back.
            Assert.Equal(bar.Order(), bar);
            Assert.Equal(list.Values.Sum(b => b.file_size), cache.BytesTransferred);
            Assert.True(AssetbundleManager.Instance.IsAssetContains("top", "bg_top"));
            Assert.Equal(3, AssetbundleManager.Instance.GetLoadedAssetbundle("top")!.LoadAsset("bg_top.png")!.Length);
        }
        using (var run = Game(Origin))
        {
            var (host, cache) = (run.Host, run.Cache);
            Download(host, list);
            Assert.Equal(0, cache.BytesTransferred);
            Assert.NotNull(AssetbundleManager.Instance.GetLoadedAssetbundle("audio_streaming"));
        }
        using (var run = Game(Origin))
        {
            var (host, cache) = (run.Host, run.Cache);
            // Only the client's copy of the list changes, not the server. The cached top no longer
            // matches the version asked for, while audio_streaming still does, so just top's bytes
            // are transferred.
            list["top"].version++;
            Download(host, list);
            Assert.Equal(list["top"].file_size, cache.BytesTransferred);
        }
    }

    [Fact]
    public void ADamagedCachedPackageIsFetchedAgain()
    {
        using (var first = Game(Origin)) Download(first.Host, List(first.Host));
        var file = Path.Combine(cacheDir, "audio_streaming.mvpk");
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0xff;
        // The shortened file can no longer be read as a whole package. The other package is left
        // intact, so the transfer below must come to the size of audio_streaming alone.
        File.WriteAllBytes(file, bytes[..^2]);

        using var run = Game(Origin);
        var (again, cache) = (run.Host, run.Cache);
        var list = List(again);
        Download(again, list);
        Assert.Equal(list["audio_streaming"].file_size, cache.BytesTransferred);
        Assert.NotNull(AssetbundleManager.Instance.GetLoadedAssetbundle("audio_streaming"));
    }

    /// <summary>
    /// An archive with one entry of the given size. The entry's name is stored too, so tests that
    /// need the exact length take it from the returned array.
    /// </summary>
    static byte[] Package(int bytes)
    {
        using var stream = new MemoryStream();
        PackageArchive.Write(stream, [("bg.png", new byte[bytes])]);
        return stream.ToArray();
    }

    /// <summary>
    /// Built anew at each read, so a test may change its list without touching another's. The type
    /// picks the folder in the request path: 1 goes to image, 2 to audio.
    /// </summary>
    static Dictionary<string, AssetBundleObject> Two => new()
    {
        ["top"] = new() { asset_bundle_name = "top", version = 3, type = 1 },
        ["audio_streaming"] = new() { asset_bundle_name = "audio_streaming", version = 3, type = 2 },
    };

    [Fact]
    public void TheBarRisesThroughEachPackageInTurnAndAnEmptyListEndsAtOnce()
    {
        // The server sends one chunk per release, and the next goes only once the bar has shown the last: every
        // step of each package is seen however busy the machine is.
        using var gate = new SemaphoreSlim(0);
        var package = Package(6 * ScriptedServer.ChunkBytes);
        using var server = new ScriptedServer(_ => ScriptedReply.Bytes(package) with { Gate = gate });
        using var run = Game(server.Origin);
        var host = run.Host;
        {
            bool finished = false;
            host.OnLoop(() => AssetbundleManager.Instance.DownloadAssetbundles(Two, host.Root(), true, () => finished = true));
            var bar = new List<float>();
            // Once the loading screen is gone, the last recorded value stands in, so the final
            // reading does not drop to 0.
            float Reading() => AssetbundleManager.loading is { Alive: true } l ? l.slider.Value : bar.LastOrDefault();
            while (!finished)
            {
                // Read before the release: taken afterwards, it might already include the new
                // chunk, and the wait would then look for a rise that never comes.
                float before = Reading();
                gate.Release();
                host.Until(() => Reading() > before || finished, 30, "the bar to rise");
                bar.Add(Reading());
            }
            Assert.Equal(bar.Order(), bar);
            Assert.Equal(1, bar[^1]);
            // Two packages share the bar, the first filling 0 to 0.5 and the second 0.5 to 1. A
            // reading strictly inside each half proves that it moves during a transfer, not just
            // when a package is complete.
            Assert.Contains(bar, v => v is > 0 and < 0.5f);
            Assert.Contains(bar, v => v is > 0.5f and < 1);
            Assert.Equal(["/assetbundle/android/jp/image/top", "/assetbundle/android/jp/audio/audio_streaming"], server.Requests.Select(r => r.Path));

            bool done = false;
            host.OnLoop(() => AssetbundleManager.Instance.DownloadAssetbundles([], host.Root(), true, () => done = true));
            // With nothing to fetch the bar is full straight away, but the callback still comes
            // about a second later: not yet after 0.9 seconds, done by 1.1.
            host.Wait(0.9f);
            Assert.False(done);
            Assert.Equal(1, AssetbundleManager.loading!.slider.Value);
            host.Wait(0.2f);
            Assert.True(done);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStalledTransferTimesOutAfterThirtySecondsWithOrWithoutALength(bool sendLength)
    {
        using var server = new ScriptedServer(_ => ScriptedReply.Bytes(Package(200 * 1024)) with { SendLength = sendLength, StallAfter = 50 * 1024 });
        using var run = Game(server.Origin);
        var host = run.Host;
        {
            bool done = false;
            host.OnLoop(() => AssetbundleManager.Instance.DownloadAssetbundles(Two, host.Root(), true, () => done = true));
            // The clock is run on only after the bytes before the stall have arrived, so the time
            // measured from here is time without progress.
            host.Until(() => run.Cache.BytesTransferred >= 50 * 1024, 10, "the first bytes");
            // Two seconds short of the limit there must be no dialog; the three seconds run below
            // go one past it.
            host.RunFree(AssetbundleManager.CONNECT_TIME_OUT - 2);
            Assert.Null(host.Game.Scenes.FindComponent<ErrorDialog>());

            host.RunFree(3);
            var dialog = host.Game.Scenes.FindComponent<ErrorDialog>();
            Assert.NotNull(dialog);
            Assert.Equal(CoreTexts.TimeoutErrorRestart.Jp, dialog.textDetail.Value);
            Assert.True(AssetbundleManager.Instance.flagTimeOut);
            host.RunFree(2);
            Assert.False(done);
            // One request in all: the stalled package was not asked for again, and the second
            // package was never started.
            Assert.Single(server.Requests);

            // Closing the dialog is what leads back to the start-up screen; until then the
            // download just stays unfinished.
            host.Tap(dialog.GameObject.FindChild("Close")!);
            host.Wait(0.5f);
            Assert.Equal("SplashScene", host.Game.Scenes.Active!.Name);
        }
    }

    [Fact]
    public void ProgressThatRisesWithinEachThirtySecondsNeverTimesOut()
    {
        using var gate = new SemaphoreSlim(0);
        var package = Package(4 * ScriptedServer.ChunkBytes);
        using var server = new ScriptedServer(_ => ScriptedReply.Bytes(package) with { Gate = gate });
        using var run = Game(server.Origin);
        var host = run.Host;
        bool done = false;
        host.OnLoop(() => AssetbundleManager.Instance.DownloadAssetbundles(new() { ["top"] = Two["top"] }, host.Root(), true, () => done = true));
        for (long chunk = 1; server.BodyBytesSent < package.Length; chunk++)
        {
            gate.Release();
            // The last chunk is usually a short one, so the target is capped at the package's
            // length; without the cap the wait could never be met.
            long expected = Math.Min(package.Length, chunk * ScriptedServer.ChunkBytes);
            host.Until(() => run.Cache.BytesTransferred >= expected && AssetbundleManager.loading!.slider.Value > 0, 10, "a chunk");
            // Each gap is five seconds under the limit, yet the gaps together go well past it. A
            // time-out measured from the start of the download would show the dialog here.
            host.RunFree(AssetbundleManager.CONNECT_TIME_OUT - 5);
            Assert.Null(host.Game.Scenes.FindComponent<ErrorDialog>());
        }
        host.Until(() => done, 10, "the download");
        Assert.False(AssetbundleManager.Instance.flagTimeOut);
    }

    [Fact]
    public void AReplyWithoutALengthStillArrives()
    {
        using var server = new ScriptedServer(_ => ScriptedReply.Bytes(Package(40 * 1024)) with { SendLength = false });
        using var run = Game(server.Origin);
        var host = run.Host;
        {
            Download(host, Two);
            Assert.NotNull(AssetbundleManager.Instance.GetLoadedAssetbundle("audio_streaming"));
        }
    }

    [Theory]
    [InlineData("missing on the server", "top")]
    [InlineData("not a package name", "../top")]
    [InlineData("not a package name", "top?x=1")]
    public void APackageThatCannotBeFetchedShowsTheRestartTextAndNeverCallsBack(string why, string name)
    {
        // Package paths get a 404 and other paths an empty JSON object, so a failure can come only
        // from the package itself.
        using var server = new ScriptedServer(r => r.Path.StartsWith("/assetbundle/", StringComparison.Ordinal) ? ScriptedReply.NotFound() : ScriptedReply.Json("{}"));
        using var run = Game(server.Origin);
        var host = run.Host;
        {
            bool done = false;
            var list = new Dictionary<string, AssetBundleObject> { [name] = new() { asset_bundle_name = name, version = 1, type = 1 } };
            host.OnLoop(() => AssetbundleManager.Instance.DownloadAssetbundles(list, host.Root(), true, () => done = true));
            host.Until(() => host.Game.Scenes.FindComponent<ErrorDialog>() != null, 10, why);
            Assert.Equal(CoreTexts.CommunicationErrorRestart.Jp, host.Game.Scenes.FindComponent<ErrorDialog>()!.textDetail.Value);
            // Two more seconds give a late callback the chance to show itself before it is ruled
            // out.
            host.Wait(2);
            Assert.False(done);
            // The plain name reaches the server and gets its 404. The names with a path step or a
            // query are turned down before a request is made, so the server sees none.
            Assert.Equal(name == "top" ? 1 : 0, server.Requests.Count);
        }
    }

    [Fact]
    public void APackageListKeepsOnlyEntriesWithPackageNames()
    {
        // Dropped are the null entry, the path, the empty name, the missing name and the one with
        // a capital letter. The entry with no version stays, so only the name decides, and the
        // order of the reply is kept.
        var reply = ProtocolJson.Read<AssetBundlesResponseObject>("""
            {"ok":true,"asset_bundles":[{"asset_bundle_name":"top","version":2,"type":1},null,{"asset_bundle_name":"../../etc"},
            {"asset_bundle_name":""},{"version":4},{"asset_bundle_name":"Top"},{"asset_bundle_name":"battle_cutin","type":1}]}
            """)!;
        using var host = TestGame.Start(ClientGame.At(Origin));
        Assert.Equal(["top", "battle_cutin"], AssetbundleManager.ListOf(reply).Keys);
    }
}
