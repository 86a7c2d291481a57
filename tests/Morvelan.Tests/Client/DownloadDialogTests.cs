/*
 * Exercises the first-download dialog and the language-change dialog from opening to closing.
 * Answer plays both the game server and the file server, Start builds a game that uses it with a
 * temporary package cache, and Open shows a dialog under the root object. The tests then tap
 * buttons and judge by the dialog's state, the preferences, the cache directory and the requests
 * the server recorded. Replies come over HTTP, so the tests wait with host.Until for a visible
 * sign before they go on.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Protocol;
using Morvelan.Protocol.Packages;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Client;

/// <summary>The two data-download dialogs, tapped as a player would, against a scripted file and game server.</summary>
public sealed class DownloadDialogTests : IDisposable
{
    /// <summary>
    /// Starts set, so the package list is answered at once; a test that wants to see the dialog
    /// before the list arrives resets it first.
    /// </summary>
    readonly ManualResetEventSlim listReady = new(true);
    /// <summary>
    /// Takes its replies from a function, unlike the class of the same name in
    /// Morvelan.Tests.Battle, which plays queues of replies.
    /// </summary>
    readonly ScriptedServer server;
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own empty cache.
    /// </summary>
    readonly string cacheDir = Directory.CreateTempSubdirectory("morvelan-cache-").FullName;

    public DownloadDialogTests() => server = new ScriptedServer(Answer);

    public void Dispose()
    {
        server.Dispose();
        // A file still in use must not turn a finished test into a failure, so the directory is
        // then left behind.
        try { Directory.Delete(cacheDir, recursive: true); } catch (IOException) { }
    }

    ScriptedReply Answer(ScriptedRequest r)
    {
        if (r.Path == "/api/asset_bundle")
        {
            // The limit keeps a test that fails before setting the event from holding this request
            // forever; after 20 s the list is sent anyway.
            listReady.Wait(TimeSpan.FromSeconds(20));
            return ScriptedReply.Json(ProtocolJson.Write(new AssetBundlesResponseObject
            {
                ok = true,
                format_total_file_size = "1.2MB",
                asset_bundles = [new() { asset_bundle_name = "top", version = 5, type = 1 }, new() { asset_bundle_name = "font", version = 5, type = 3 }],
            }));
        }
        using var stream = new MemoryStream();
        // Any path but the list gets this same small archive, whichever package was asked for.
        PackageArchive.Write(stream, [("a.png", new byte[2048])]);
        return ScriptedReply.Bytes(stream.ToArray());
    }

    HeadlessHost Start()
    {
        var platform = TestGame.Platform();
        // The cache is registered by its type before the game starts, so the game works in the
        // temporary directory.
        platform.Extra[typeof(PackageCache)] = new PackageCache(cacheDir);
        return TestGame.Start(ClientGame.At(server.Origin, platform));
    }

    static T Open<T>(HeadlessHost host, DIALOG_NAME name, Action? callback) where T : ZorBaseDialog
    {
        var dialog = ZorBaseDialog.Create<T>(name, host.Root())!;
        dialog.Show(dialog.GameObject, null, host.Root(), callback);
        // One step is run so that the dialog has had a frame before the test touches it.
        host.Step();
        return dialog;
    }

    [Fact]
    public void OkWaitsForTheListThenDownloadsUnderTheOpenerAndCallsBackOnce()
    {
        // Reset before the game starts, so the list cannot slip through early.
        listReady.Reset();
        using var host = Start();
        int calls = 0;
        var dialog = Open<InitDataDownloadDialog>(host, DIALOG_NAME.InitDataDownloadDialog, () => calls++);
        host.Wait(0.5f);
        Assert.False(dialog.buttonOk.Interactable);
        // Tapping the disabled button must change nothing: the dialog stays open and no loader
        // appears.
        host.Tap(dialog.buttonOk);
        Assert.True(dialog.IsOpen);
        Assert.Null(AssetbundleManager.loading);

        listReady.Set();
        host.Until(() => dialog.buttonOk.Interactable, 10, "the package list");
        Assert.Equal("1.2MB", dialog.textInitDlSize.Value);
        host.Tap(dialog.buttonOk);
        // The loader hangs under the opener and not under the dialog, so it does not depend on the
        // dialog staying up.
        Assert.Same(host.Root(), AssetbundleManager.loading!.Transform.Parent!.GameObject);
        host.Until(() => calls > 0, 20, "the download");
        // The extra second gives a second callback time to show itself.
        host.Wait(1);
        Assert.Equal(1, calls);
        Assert.False(dialog.IsOpen);
        // Pins the order as well as the paths: the list first, then the packages in list order,
        // with type 1 under image and type 3 under font.
        Assert.Equal(["/api/asset_bundle", "/assetbundle/android/jp/image/top", "/assetbundle/android/jp/font/font"], server.Requests.Select(r => r.Path));
    }

    [Fact]
    public void CancelClosesAndDownloadsNothing()
    {
        using var host = Start();
        int calls = 0;
        var dialog = Open<InitDataDownloadDialog>(host, DIALOG_NAME.InitDataDownloadDialog, () => calls++);
        host.Until(() => dialog.buttonOk.Interactable, 10, "the package list");
        host.Tap(dialog.GameObject.FindChild("Cancel")!);
        host.Wait(1);
        Assert.False(dialog.IsOpen);
        Assert.Equal(0, calls);
        // The one request is the list, so no package was fetched.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void AListThatCannotBeHadShowsTheErrorAndClosesTheDialog()
    {
        // Replaces Answer before the game starts, so the very first list request already fails.
        server.Respond = _ => ScriptedReply.Json("", 500);
        using var host = Start();
        var dialog = Open<InitDataDownloadDialog>(host, DIALOG_NAME.InitDataDownloadDialog, null);
        host.Until(() => host.Game.Scenes.FindComponent<ErrorDialog>() != null, 10, "the error");
        host.Wait(1);
        Assert.Equal("通信に失敗しました。(500)", host.Game.Scenes.FindComponent<ErrorDialog>()!.textDetail.Value);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void ChangingLanguageClearsTheCacheFetchesInTheNewLanguageAndRestarts()
    {
        // Planted before the start so that there is something for the language change to clear.
        File.WriteAllBytes(Path.Combine(cacheDir, "old.mvpk"), [1, 0, 0, 0]);
        using var host = Start();
        var dialog = Open<InitDataModifyDownloadDialog>(host, DIALOG_NAME.InitDataModifyDownloadDialog, null);
        // Init runs on the game's loop and its task is not awaited; the enabled button is the sign
        // that the list is in.
        _ = host.OnLoop(() => dialog.Init(ZorUtility.LANGUAGE_ENGLISH));
        host.Until(() => dialog.buttonOk.Interactable, 10, "the package list");
        // The list is still asked for in the old language, because the new one takes effect only
        // on OK.
        Assert.Contains("lang=jp", server.Requests.Single().Query);

        host.Tap(dialog.buttonOk);
        // Checked straight after the tap: language and cache change at once, before the packages
        // arrive.
        Assert.Equal("en", PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, ""));
        Assert.Equal(ZorUtility.LANGUAGE_ENGLISH, PlayerPrefsZor.GetInt(K.APP_LANGUAGE_NUM, 0));
        Assert.False(File.Exists(Path.Combine(cacheDir, "old.mvpk")));
        host.Until(() => host.Game.Scenes.Active!.Name == "SplashScene", 20, "the restart");
        // Skipping the first request leaves only packages, so the list is not asked for again; the
        // paths now carry en.
        Assert.Equal(["/assetbundle/android/en/image/top", "/assetbundle/android/en/font/font"], server.Requests.Skip(1).Select(r => r.Path));
    }

    [Fact]
    public void CancellingTheLanguageChangeKeepsTheLanguage()
    {
        using var host = Start();
        var dialog = Open<InitDataModifyDownloadDialog>(host, DIALOG_NAME.InitDataModifyDownloadDialog, null);
        // Choosing English through Init must not touch the preferences by itself, which the last
        // two checks confirm.
        _ = host.OnLoop(() => dialog.Init(ZorUtility.LANGUAGE_ENGLISH));
        host.Until(() => dialog.buttonOk.Interactable, 10, "the package list");
        host.Tap(dialog.GameObject.FindChild("Cancel")!);
        host.Wait(1);
        Assert.False(dialog.IsOpen);
        Assert.Equal("jp", PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, ""));
        Assert.Equal(ZorUtility.LANGUAGE_JAPANESE, PlayerPrefsZor.GetInt(K.APP_LANGUAGE_NUM, 0));
    }
}
