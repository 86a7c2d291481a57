using Morvelan.Catalogue.Scripted;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;
using Morvelan.Protocol;

namespace Morvelan.Catalogue.Entries;

/// <summary>The data-download dialogs and the download screen, against a scripted server of their own.</summary>
public static class ClientEntries
{
    /// <summary>Bytes of the package that the time-out state sends before it stalls.</summary>
    const int StalledPackageBytes = 256 * 1024;

    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("InitDataDownloadDialog", g => Dialog<InitDataDownloadDialog>(g, Game.Core.Dialogs.DIALOG_NAME.InitDataDownloadDialog, _ => { }))
        {
            Act = host => host.Until(() => host.Game.Scenes.FindComponent<InitDataDownloadDialog>()?.buttonOk.Interactable == true, 10, "the package list"),
        },
        new("InitDataModifyDownloadDialog", g => Dialog<InitDataModifyDownloadDialog>(g, Game.Core.Dialogs.DIALOG_NAME.InitDataModifyDownloadDialog,
            d => _ = d.Init(ZorUtility.IsEnglish ? ZorUtility.LANGUAGE_JAPANESE : ZorUtility.LANGUAGE_ENGLISH)))
        {
            Act = host => host.Until(() => host.Game.Scenes.FindComponent<InitDataModifyDownloadDialog>()?.buttonOk.Interactable == true, 10, "the package list"),
        },
        new("LoadingInitDownload", g => Catalogue.Over(g, Stage.SceneName, root =>
        {
            var screen = GameObject.Instantiate(GameContext.Current.Scenes.LoadTemplate(AssetbundleManager.LoadingTemplate)!, root.Transform);
            screen.GetComponent<LoadingController>()!.AssetbundleDownloadProgress(0.42f, false);
        })),
        new("LoadingInitDownload.TimeOut", g => Catalogue.Over(g, Stage.SceneName, root =>
        {
            Addresses.UseOrigin(Server.Origin);
            var entry = new AssetBundleObject { asset_bundle_name = "top", version = 7, type = 1 };
            AssetbundleManager.Instance.DownloadAssetbundles(new() { ["top"] = entry }, root, true, null);
        }), Settle: 0)
        {
            // The package stops part-way on purpose: once the game holds every byte that will come, the
            // frames run free to the time-out instead of waiting for bytes that never arrive.
            Act = host =>
            {
                host.Until(() => PackageCache.Current.BytesTransferred >= StalledPackageBytes / 3, 10, "the first bytes");
                host.RunFree(AssetbundleManager.CONNECT_TIME_OUT + 1);
            },
        },
        new("LoadingInitDownload.Error", g => Catalogue.Over(g, Stage.SceneName, root =>
        {
            Addresses.UseOrigin(Server.Origin);
            var entry = new AssetBundleObject { asset_bundle_name = MissingPackage, version = 7, type = 1 };
            AssetbundleManager.Instance.DownloadAssetbundles(new() { [MissingPackage] = entry }, root, true, null);
        }))
        {
            Act = host =>
            {
                host.Until(() => host.Game.Scenes.FindComponent<Game.Core.Dialogs.ErrorDialog>() != null, 10, "the error");
                host.Wait(0.5f);
            },
        },
    ];

    /// <summary>A package the scripted file server does not have.</summary>
    const string MissingPackage = "news";

    static void Dialog<T>(GameContext game, Game.Core.Dialogs.DIALOG_NAME name, Action<T> init) where T : Game.Core.Dialogs.ZorBaseDialog =>
        Catalogue.Over(game, Stage.SceneName, root =>
        {
            UseScriptedServerUnlessOneRuns();
            var dialog = Game.Core.Dialogs.ZorBaseDialog.Create<T>(name, root)!;
            dialog.Show(dialog.GameObject, null, root, null);
            init(dialog);
        });

    /// <summary>
    /// Pictures and tests have no server: they get the scripted one. In a window (--scene) the game server
    /// runs inside the process, and OK then downloads the real packages from it.
    /// </summary>
    static void UseScriptedServerUnlessOneRuns()
    {
        if (Addresses.Server == new Game.MorvelanGame().ServerOrigin) Addresses.UseOrigin(Server.Origin);
    }

    static readonly Lazy<ScriptedServer> server = new(() => new ScriptedServer(Answer));
    static ScriptedServer Server => server.Value;

    /// <summary>The package list of a full download, and a package that stops arriving part-way.</summary>
    static ScriptedReply Answer(ScriptedRequest request)
    {
        if (request.Path == ApiPaths.AssetBundles)
        {
            var reply = new AssetBundlesResponseObject
            {
                ok = true,
                asset_bundles = [new() { asset_bundle_name = "top", version = 1, type = 1, file_size = 2_400_000 }],
                total_file_size = 19_518_000,
                format_total_file_size = "18.6MB",
            };
            return ScriptedReply.Json(ProtocolJson.Write(reply));
        }
        if (request.Path.EndsWith("/" + MissingPackage, StringComparison.Ordinal)) return ScriptedReply.NotFound();
        if (request.Path.StartsWith("/assetbundle/", StringComparison.Ordinal))
            return ScriptedReply.Bytes(new byte[StalledPackageBytes]) with { StallAfter = StalledPackageBytes / 3 };
        return ScriptedReply.NotFound();
    }
}
