/*
 * Builds catalogue entries that show the top menu and its first-run dialogs with no real server
 * behind them. In each entry Prepare writes the stored flags that decide which face the menu
 * shows, Menu points the game at a loopback server and opens the scene, and the Act made by Ready
 * waits for the menu to come to rest before tapping anything. All entries share one lazily started
 * server, whose replies come from Answer. The flags, and for the registration dialogs the stored
 * master texts, have to be in place before the menu reads them.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.TopMenu;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Catalogue.Entries;

/// <summary>
/// The top menu in its two faces and the dialogs of the first run, against a scripted server that answers the
/// menu's calls and serves the built "top" and "tutorial" packages.
/// </summary>
public static class TopMenuEntries
{
    /// <summary>
    /// Making this list starts no game and no server: Ready() does run here, but returns a
    /// delegate, and the rest sits in lambdas. That is why the server field can be declared further
    /// down, although static initialisers run in textual order.
    /// </summary>
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("TopMenu.FirstRun", g => Menu(g), Settle: 0.2f) { Prepare = g => Flags(registered: true, downloaded: true, tutorial: false), Act = Ready() },
        new("TopMenu.Normal", g => Menu(g, Def.AssetbundleName.TOP), Settle: 0.2f) { Prepare = g => Flags(true, true, true), Act = Ready() },
        new("TopMenu.Normal.NextPicture", g => Menu(g, Def.AssetbundleName.TOP), Settle: 0.2f)
        {
            Prepare = g => Flags(true, true, true),
            Act = Ready(host => host.Wait(TopMenuScene.PictureSeconds)),
        },
        new("UserRegisterDialog", g => Menu(g), Settle: 0.2f) { Prepare = g => { Flags(false, false, false); StoreMaster(); }, Act = Ready() },
        new("UserRegisterDialog.Filled", g => Menu(g), Settle: 0.2f)
        {
            Prepare = g => { Flags(false, false, false); StoreMaster(); },
            Act = Ready(host =>
            {
                // Type takes text and no target, so the tap on the field has to come before it.
                host.Tap(Find(host, "UserName"));
                host.Type("Lamp01");
                host.Tap(Find(host, "CheckboxAgreement"));
                host.Wait(0.2f);
            }),
        },
        new("UserRegisterDialog.Terms", g => Menu(g), Settle: 0.2f)
        {
            Prepare = g => { Flags(false, false, false); StoreMaster(); },
            Act = Ready(host => { host.Tap(Find(host, "Terms")); host.Wait(0.5f); }),
        },
        new("UserRegisterDialog.Privacy", g => Menu(g), Settle: 0.2f)
        {
            Prepare = g => { Flags(false, false, false); StoreMaster(); },
            Act = Ready(host => { host.Tap(Find(host, "Terms")); host.Wait(0.5f); host.Tap(Find(host, "TabPrivacyOff")); host.Wait(0.2f); }),
        },
        new("TutorialDialog", g => Menu(g, Def.AssetbundleName.TUTORIAL), Settle: 0.2f)
        {
            Prepare = g => Flags(true, true, false),
            Act = Ready(host => { host.Tap(Find(host, "Start")); host.Wait(0.6f); }),
        },
        new("TutorialDialog.LastPage", g => Menu(g, Def.AssetbundleName.TUTORIAL), Settle: 0.2f)
        {
            Prepare = g => Flags(true, true, false),
            Act = Ready(host =>
            {
                host.Tap(Find(host, "Start"));
                host.Wait(0.6f);
                // Five taps, i = 0 to 4, lead from the first page to the sixth. Find runs again
                // before each tap, so a tap with no active "Next" on screen throws instead of
                // being skipped.
                for (int i = 0; i < 5; i++) host.Tap(Find(host, "Next"));
                host.Wait(0.2f);
            }),
        },
    ];

    /// <summary>Waits for the packages, the top menu and its calls (real requests to the scripted server), then acts.</summary>
    static Action<HeadlessHost> Ready(Action<HeadlessHost>? then = null) => host =>
    {
        // Active may still be null while the first scene loads, hence the null-conditional here;
        // the next wait uses Active! because this one has already seen the top menu.
        host.Until(() => host.Game.Scenes.Active?.Name == SceneNames.TopMenu && !host.Game.Scenes.LoadPending, 20, "the top menu");
        // A missing controller fails the pattern and simply keeps the wait going. The menu counts
        // as ready once it has started, no work is counted outside the main thread and the loading
        // spinner is gone.
        host.Until(() => host.Game.Scenes.Active!.Roots[0].GetComponent<TopMenuController>() is { Started: true }
            && host.Game.MainThread.Outside == 0 && !Game.Core.Scenes.LoadingSpinnerController.Showing, 20, "the top menu's calls");
        host.Wait(0.8f);
        then?.Invoke(host);
    };

    /// <summary>
    /// Inactive objects of the same name are passed over. A missing object throws with its name, so
    /// an entry stops at the step that went wrong instead of picturing the wrong state.
    /// </summary>
    static GameObject Find(HeadlessHost host, string name) => host.Game.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"nothing named {name} on screen");

    /// <summary>
    /// Writes every flag on each call, true or false, so nothing left from an earlier run shows
    /// through. The first run, for example, is registered and downloaded with the tutorial flag
    /// false.
    /// </summary>
    static void Flags(bool registered, bool downloaded, bool tutorial)
    {
        PlayerPrefsZor.SetBool(K.IS_USER_REG_COMP, registered);
        PlayerPrefsZor.SetBool(K.IS_INIT_DL, downloaded);
        PlayerPrefsZor.SetBool(K.IS_SHOW_TUTORIAL, tutorial);
        // These two are the same for all entries, including those where registered is false.
        PlayerPrefsZor.SetBool(K.IS_PLAYED_PROLOGUE, true);
        PlayerPrefsZor.SetString(K.MEMBER_TOKEN, "catalogue-member-token");
    }

    /// <summary>The master data's texts as the start-up screen would have stored them.</summary>
    static void StoreMaster()
    {
        // The language is read once, so both texts come from the same set: terms.en.txt with
        // policy.en.txt, or the jp pair.
        bool en = ZorUtility.IsEnglish;
        string Text(string name) => File.ReadAllText(Path.Combine(ContentDir, "texts", $"{name}.{(en ? "en" : "jp")}.txt"));
        PlayerPrefsZor.SetString(ApiPaths.Master, ProtocolJson.Write(new MasterResponseObject { ok = true, terms = Text("terms"), policy = Text("policy") }));
    }

    /// <summary>
    /// Two levels above the assets folder: assets at /r/x/assets give /r/content.
    /// </summary>
    static string ContentDir => Path.GetFullPath(Path.Combine(CatalogueRun.FindAssets(), "..", "..", "content"));

    /// <summary>Loads the given packages from the scripted server, as a returning player has them, then opens the top menu.</summary>
    static void Menu(GameContext game, params string[] packages)
    {
        // The port is picked when the server starts, so its origin is known only at run time and
        // must be set before the game makes a call. Reading it here is also what starts the
        // server.
        Addresses.UseOrigin(Server.Origin);
        if (packages.Length == 0)
        {
            game.Scenes.LoadScene(SceneNames.TopMenu);
            return;
        }
        Catalogue.Over(game, Stage.SceneName, root =>
        {
            // Keyed by package name, so naming a package twice in one call would throw.
            var list = packages.ToDictionary(p => p, p => new AssetBundleObject { asset_bundle_name = p, version = 1, type = (int)Def.ASSET_BUNDLE_TYPE.image });
            // The menu is loaded from the completion callback, so it opens after the packages have
            // been dealt with, not alongside them.
            AssetbundleManager.Instance.DownloadAssetbundles(list, root, true, () => game.Scenes.LoadScene(SceneNames.TopMenu));
        });
    }

    /// <summary>
    /// Lazy creates a single server even when several games running in parallel ask for it at once.
    /// </summary>
    static readonly Lazy<ScriptedServer> server = new(() => new ScriptedServer(Answer));
    static ScriptedServer Server => server.Value;

    /// <summary>
    /// Runs on the server's pool threads, possibly for several requests at once, so it works from
    /// the request and the built packages and keeps no state between calls.
    /// </summary>
    static ScriptedReply Answer(ScriptedRequest request)
    {
        switch (request.Path)
        {
            case ApiPaths.UnreadCount:
                return ScriptedReply.Json(ProtocolJson.Write(new UnreadCountResponseObject { ok = true, news_person = 2 }));
            case ApiPaths.InformationList:
                return ScriptedReply.Json(ProtocolJson.Write(new InformationListResponseObject { ok = true, updated_at = "", information = [] }));
        }
        // Dropping empty parts removes the one before the leading slash:
        // /assetbundle/android/en/image/top gives exactly the five parts the pattern below needs.
        var parts = request.Path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // /assetbundle/android/{lang}/{kind}/{name}: the package as the asset build wrote it.
        if (parts is ["assetbundle", "android", var lang, var kind, var name] && PackageName.IsValid(name) && lang is "jp" or "en" && kind == "image")
        {
            var file = Path.Combine(CatalogueRun.FindAssets(), "packages", lang, kind, name);
            // A package that was not built falls through to the 404 below.
            if (File.Exists(file)) return ScriptedReply.Bytes(File.ReadAllBytes(file));
        }
        return ScriptedReply.NotFound();
    }
}
