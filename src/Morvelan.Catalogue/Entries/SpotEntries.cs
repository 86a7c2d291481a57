/*
 * Builds the entries for the AR spot list, its dialogs, the spot map and the cafe panels. Join
 * makes a player with missions 1 to 4 cleared, and most spot-list steps go through List, which
 * waits for the scroll view, or OpenDetail, which also taps a spot. MapAt stores the spot and
 * moves the device before the map scene loads. The top-menu entry passes its packages from Prepare
 * to its opener through the Road service, so Prepare has to run first.
 */
using System.Numerics;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.AR;
using Morvelan.Game.AR.Cafe;
using Morvelan.Game.ARMap;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Map;
using Morvelan.Game.SelectAR;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Catalogue.Entries;

/// <summary>The AR spots: the spot list with its dialogs and the camera prompt, and the spot map.</summary>
public static class SpotEntries
{
    /// <summary>Drel Old Town's spot, which opens with the first area.</summary>
    public const int OldTown = 2;
    /// <summary>
    /// MapAt's callers place the player relative to this point.
    /// </summary>
    public const double OldTownLat = 36.1818, OldTownLng = -40.00223;

    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("SelectAR", g => g.Scenes.LoadScene(SceneNames.SelectAR), Settle: 0.1f)
        {
            // Leaves IS_AR_MODE_SHOW unwritten by Join, so the explanation dialog opens over the
            // list; the other entries store it as true to reach the list directly.
            Prepare = _ => Join(explained: false),
            Act = h => { h.Until(() => Find<ARModeDialog>(h) != null, what: "the explanation"); h.Wait(0.4f); },
        },
        // The whole road as a player starts it: the "ar" package in memory, as the start-up leaves it, then the top menu.
        new("SelectAR.FromTopMenu", g => Catalogue.Over(g, Stage.SceneName, root => AssetbundleManager.Instance.DownloadAssetbundles(
            g.Service<Road>().packages, root, true, () => g.Scenes.LoadScene(SceneNames.TopMenu))), Settle: 0.5f)
        {
            Prepare = g =>
            {
                var member = Join();
                // Keeps only the AR package, so the opener downloads that one alone. If the server
                // did not list it, the dictionary would be empty.
                g.Service<Road>().packages = AssetbundleManager.ListOf(member.Call<AssetBundlesResponseObject>(ApiPaths.AssetBundles))
                    .Where(p => p.Key == Def.AssetbundleName.AR).ToDictionary();
                foreach (var flag in new[] { K.IS_SHOW_TUTORIAL, K.IS_PLAYED_PROLOGUE }) PlayerPrefsZor.SetBool(flag, true);
            },
            Act = h => h.Until(() => h.Game.Scenes.Active?.Name == SceneNames.TopMenu, what: "the top menu"),
        },
        new("SelectAR.List", g => g.Scenes.LoadScene(SceneNames.SelectAR), Settle: 0.1f)
        {
            Prepare = _ => Join(),
            Act = h => { List(h); h.Wait(0.3f); },
        },
        Detail("SelectAR.Detail", OldTown),
        Detail("SelectAR.Locked", 1),
        new("SelectAR.Camera", g => g.Scenes.LoadScene(SceneNames.SelectAR), Settle: 0.1f)
        {
            Prepare = _ => Join(),
            Act = h =>
            {
                var d = OpenDetail(h, OldTown);
                h.Tap(d.imgArButton);
                h.Until(() => Find<CameraPrompt>(h) != null, what: "the camera prompt");
                h.Wait(0.4f);
            },
        },
        new("SelectAR.NotLocated", g => g.Scenes.LoadScene(SceneNames.SelectAR), Settle: 0.1f)
        {
            Prepare = _ => { Join(); PlayerPrefsZor.SetInt(CameraPermission.StoreKey, 1); },
            Act = h =>
            {
                var d = OpenDetail(h, OldTown);
                // The button is tapped only after outstanding calls finish, so the tap is judged
                // with the player's data already in.
                h.Until(() => h.Game.MainThread.Outside == 0, what: "the player's reply");
                h.Tap(d.imgArButton);
                h.Until(() => Find<ARCautionDialog>(h) != null, what: "the caution");
                h.Wait(0.4f);
            },
        },
        MapAt("ARMap", OldTownLat, OldTownLng - 0.0005),
        MapAt("ARMap.Away", OldTownLat + 0.01, OldTownLng + 0.008),
        new("PhotoAR.Cafe.Panels", g => AREntries.Launch(g, ARSceneMode.Cafe), Settle: 0.1f)
        {
            Act = h =>
            {
                var mode = Until<CafeARModeController>(h, _ => true);
                h.Tap(mode.scanmodePage1Button);
                var view = mode.spotView;
                // Offsets are from the card: 0.1 to the side, 0.4 back along z, and up by the eye
                // height less the table height. The change goes through OnLoop, so it is made on
                // the game's loop rather than from the script driving it.
                h.OnLoop(() => view.Position = CafeLayout.CardAt + new Vector3(-0.1f, CafeLayout.EyeHeight - CafeLayout.TableHeight, -0.4f));
                var model = Until<CafeARModelManager>(h, m => m.PanelsShown);
                // Aims at the third picture of the list. This has to follow the wait for
                // PanelsShown, and reads the position inside the loop, so it aims where the
                // picture stands then.
                h.OnLoop(() => CafeAim.At(view, model.rayRecieveObjectList[2].GetComponent<CafeARPictureManager>()!.pictureObject.Transform.Position));
                h.Wait(0.2f);
            },
        },
    ];

    static CatalogueEntry Detail(string name, int spot) => new(name, g => g.Scenes.LoadScene(SceneNames.SelectAR), Settle: 0.1f)
    {
        Prepare = _ => Join(),
        Act = h => { OpenDetail(h, spot); h.Wait(0.4f); },
    };

    /// <summary>
    /// Degrees are added to the spot's position. ARMap, at 0.0005 less longitude, stands about 45
    /// metres away; ARMap.Away, at 36.1918, -39.99423, stands about 1.3 kilometres away.
    /// </summary>
    static CatalogueEntry MapAt(string name, double lat, double lng) => new(name, g => g.Scenes.LoadScene(SceneNames.ARMap), Settle: 0.1f)
    {
        Prepare = g =>
        {
            Join();
            PlayerPrefsZor.SetInt(K.AR_SPOT_ID, OldTown);
            DevicePosition.Of(g).MoveTo(lat, lng);
        },
        Act = h =>
        {
            // Both flags are needed: the map may be set up before the device's position has
            // arrived, or the other way round.
            var c = Until<ARMapController>(h, m => m.ready && m.located);
            h.Draw = true;
            // Draws one frame with drawing on before the missing tiles are counted, because tiles
            // are requested by drawing the map.
            h.Step();
            h.Until(() => c.map.MissingTiles == 0, what: "the map's tiles");
        },
    };

    static void List(HeadlessHost h) =>
        h.Until(() => Find<SelectARController>(h) is { objScrollView.ActiveSelf: true }, what: "the spot list");

    /// <summary>Taps a spot's button where it is drawn and waits for its dialog to have opened.</summary>
    public static ARDetailDialog OpenDetail(HeadlessHost h, int spot)
    {
        List(h);
        h.Wait(0.1f);
        // Looks only under the active scene's first root. First throws if the list has no button
        // for the spot.
        var item = h.Game.Scenes.Active!.Roots[0].GetComponentsInChildren<ARButtonItem>().First(i => i.spotID == spot);
        h.Tap(item.GameObject);
        h.Until(() => Find<ARDetailDialog>(h) != null, what: "the spot dialog");
        h.Wait(0.3f);
        return Find<ARDetailDialog>(h)!;
    }

    /// <summary>
    /// Holds the packages between Prepare and the opener of SelectAR.FromTopMenu; it starts empty,
    /// so it can be read before anything is stored.
    /// </summary>
    sealed class Road { public Dictionary<string, AssetBundleObject> packages = []; }

    /// <summary>A new player who has cleared Drel's first area, so its spots are open and new.</summary>
    static CatalogueServer.Member Join(bool explained = true)
    {
        var member = CatalogueServer.Join();
        foreach (var mission in new[] { 1, 2, 3, 4 }) member.Clear(mission);
        // Written only when true; with false the key is left as it is, not set to false.
        if (explained) PlayerPrefsZor.SetBool(K.IS_AR_MODE_SHOW, true);
        return member;
    }

    static T? Find<T>(HeadlessHost h) where T : Component => h.Game.Scenes.FindComponent<T>();

    static T Until<T>(HeadlessHost h, Func<T, bool> ready) where T : Component
    {
        // Each check looks the component up again, and the caller gets a last lookup after the
        // wait, so it holds the current instance.
        h.Until(() => Find<T>(h) is { } c && ready(c), what: typeof(T).Name);
        return Find<T>(h)!;
    }
}
