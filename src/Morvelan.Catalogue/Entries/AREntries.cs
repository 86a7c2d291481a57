using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Game.AR;
using Morvelan.Game.AR.ARDebug;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Packages;
using Morvelan.Protocol;

namespace Morvelan.Catalogue.Entries;

/// <summary>The photo spots: each spot's scan page, its opening and its Vorag standing in the place; a spot without a mode; the debug launcher.</summary>
public static class AREntries
{
    /// <summary>The seconds after the begin button at which the opening is in full swing.</summary>
    const float MidOpening = 6;

    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        .. ARSpot.All.SelectMany(s => new[] { Scan(s), Standing(s) }),
        Opening(ARSpot.Of(ARSceneMode.Dam)),
        Opening(ARSpot.Of(ARSceneMode.DrelArea)),
        Shutter(ARSpot.Of(ARSceneMode.Dam)),
        new("PhotoAR.Cafe", g => Launch(g, ARSceneMode.Cafe), Settle: 0.3f)
        {
            Act = h => h.Until(() => h.Game.Scenes.FindComponent<ARSceneController>()?.Running is Game.AR.Cafe.CafeARModeController { uiScanObject.ActiveInHierarchy: true }, what: "the cafe's scan page"),
        },
        new("DebugAR", g => g.Scenes.LoadScene(DebugARScene.SceneName), Settle: 0.6f),
    ];

    public static string NameOf(ARSpot spot) => "PhotoAR." + string.Concat(spot.Key.Split('_').Select(w => char.ToUpperInvariant(w[0]) + w[1..]));

    static CatalogueEntry Scan(ARSpot spot) => new(NameOf(spot), g => Launch(g, spot.Mode), Settle: 0.3f)
    {
        Act = h => h.Until(() => Running(h)?.uiScanTutorial1Object.ActiveInHierarchy == true, what: "the first scan page"),
    };

    static CatalogueEntry Opening(ARSpot spot) => new(NameOf(spot) + ".Opening", g => Launch(g, spot.Mode), Settle: 0.3f)
    {
        Act = h =>
        {
            Begin(h);
            h.Wait(MidOpening);
        },
    };

    /// <summary>The spot in photo mode: the Vorag stands in the place, and the view is tipped up a little to take it in.</summary>
    static CatalogueEntry Standing(ARSpot spot) => new(NameOf(spot) + ".Vorag", g => Launch(g, spot.Mode), Settle: 0.3f)
    {
        Act = h =>
        {
            Begin(h);
            var mode = Running(h)!;
            h.Until(() => mode.uiPhotoObject.ActiveSelf, seconds: 30, what: "the photo mode");
            mode.spotView.Pitch = -12;
            h.Wait(0.5f);
        },
    };

    /// <summary>
    /// The shutter just pressed: the flash, then the photo read and saved while the view goes on. On the bench the
    /// first photo is let finish and the shutter pressed again once the view stands, so the figures hold a whole
    /// photo: the flash, the interface off, the read, the frames drawn while it is encoded and written, the interface back.
    /// </summary>
    static CatalogueEntry Shutter(ARSpot spot) => new(NameOf(spot) + ".Shutter", g => Launch(g, spot.Mode), Settle: 0.3f)
    {
        Act = h =>
        {
            Begin(h);
            var mode = Running(h)!;
            h.Until(() => mode.uiPhotoObject.ActiveSelf, seconds: 30, what: "the photo mode");
            h.Tap(mode.uiPhotoObject.FindChild("ShutterButton")!);
        },
        OnceStanding = h =>
        {
            var mode = Running(h)!;
            h.Until(() => mode.uiPhotoObject.ActiveSelf && h.Game.MainThread.Outside == 0, what: "the first photo saved");
            h.Tap(mode.uiPhotoObject.FindChild("ShutterButton")!);
        },
    };

    /// <summary>Through both scan pages by tapping their buttons, into the opening.</summary>
    public static void Begin(HeadlessHost h)
    {
        h.Until(() => Running(h)?.uiScanTutorial1Object.ActiveInHierarchy == true, what: "the first scan page");
        var mode = Running(h)!;
        h.Tap(mode.scanmodePage1Button);
        h.Until(() => mode.uiScanTutorial2Object.ActiveInHierarchy, what: "the second scan page");
        h.Tap(mode.scanmodePage2Button);
        h.Until(() => mode.uiOpeningObject.ActiveInHierarchy, what: "the opening");
    }

    public static WorldAnchoredModeController? Running(HeadlessHost h) =>
        h.Game.Scenes.FindComponent<ARSceneController>()?.Running as WorldAnchoredModeController;

    /// <summary>
    /// As the spot list does it: the "ar" package in memory, the spot's music on, then the photo scene in the
    /// player's language.
    /// </summary>
    public static void Launch(GameContext game, ARSceneMode mode)
    {
        var member = CatalogueServer.Join();
        var packages = AssetbundleManager.ListOf(member.Call<AssetBundlesResponseObject>(ApiPaths.AssetBundles))
            .Where(p => p.Key == Def.AssetbundleName.AR).ToDictionary();
        var language = ARSceneControllerSingleton.LanguageOf(ZorUtility.GetAppCountryCode());
        Catalogue.Over(game, Stage.SceneName, root => AssetbundleManager.Instance.DownloadAssetbundles(packages, root, true, () =>
        {
            AudioManager.Instance.PlayARBgm(BGM_TYPE.Bgm11);
            ARSceneControllerSingleton.Instance.LoadARScene(mode, language);
        }));
    }
}
