/*
 * Builds the catalogue entries for area selection, mission list, mystery scenes, memories and map.
 * An entry's Prepare joins a new player and stores the ids the screen needs, its opener loads the
 * scene, and its Act waits or taps until the moment to show. Join and Load share the Packages
 * service: Join fills its list and Load downloads it, so Prepare has to run before the opener.
 * Mystery and MapOf build the repeated shapes through Choose. The two dialog entries have no
 * Prepare and open over the stage scene.
 */
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.AreaSelect;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Introduction;
using Morvelan.Game.Map;
using Morvelan.Game.Memories;
using Morvelan.Game.MissionSelect;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Catalogue.Entries;

/// <summary>The city and its missions: area selection, mission list, introduction, memories and the mission map.</summary>
public static class MapEntries
{
    /// <summary>A spot of Doro's highland pasture, a little off its centre.</summary>
    public const double DoroLat = 36.1449, DoroLng = -39.9899;

    /// <summary>
    /// Static initialisers run in textual order, so this list is built before CityPackages below is
    /// assigned. That works because the array is only reached from lambdas, which run later;
    /// reading it directly in this initialiser would find null.
    /// </summary>
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("SelectArea", g => Load(g, SceneNames.SelectArea), Settle: 0.1f)
        {
            Prepare = g => Join(g, developer: true),
            Act = h => h.Until(() => Find<SelectAreaController>(h)?.nearestPartsObject.ActiveSelf == true, what: "the nearest-area marker"),
        },
        new("SelectArea.Position", g => Load(g, SceneNames.SelectArea), Settle: 0.1f)
        {
            Prepare = g =>
            {
                Join(g).Clear(11);
                // The device is moved during Prepare, so the position is already set when the
                // scene starts to load.
                DevicePosition.Of(g).MoveTo(DoroLat, DoroLng);
            },
            Act = h => h.Until(() => Find<SelectAreaController>(h)?.nearestPartsObject.ActiveSelf == true, what: "the nearest-area marker"),
        },
        new("SelectMission", g => Load(g, SceneNames.SelectMission), Settle: 0.1f)
        {
            Prepare = g =>
            {
                var member = Join(g);
                member.Clear(1, laps: 3);
                member.Clear(2);
                // Load passes on nothing but the scene name, so the chosen area travels through
                // the stored AREA_ID and must be written before the scene opens.
                PlayerPrefsZor.SetInt(K.AREA_ID, 1);
            },
            Act = h => { h.Until(() => Find<SelectMissionController>(h)?.Mission_drel.ActiveSelf == true, what: "the mission rows"); h.Wait(0.3f); },
        },
        new("SelectMission.Vode", g => Load(g, SceneNames.SelectMission), Settle: 0.1f)
        {
            Prepare = g => { Join(g); PlayerPrefsZor.SetInt(K.AREA_ID, 6); },
            Act = h => { h.Until(() => Find<SelectMissionController>(h)?.Mission_drel.ActiveSelf == true, what: "the mission rows"); h.Wait(0.3f); },
        },
        new("SelectMissionDialog", g => Catalogue.Over(g, Stage.SceneName, root =>
        {
            // With no Prepare on this entry, the area is stored here, ahead of creating the
            // dialog.
            PlayerPrefsZor.SetInt(K.AREA_ID, 2);
            var d = ZorBaseDialog.Create<SelectMissionDialog>(DIALOG_NAME.SelectMissionDialog, root)!;
            d.Show(d.GameObject, null);
        })),
        new("SelectMemoriesDialog", g => Catalogue.Over(g, Stage.SceneName, root =>
        {
            var d = ZorBaseDialog.Create<SelectMemoriesDialog>(DIALOG_NAME.SelectMemoriesDialog, root)!;
            d.Show(d.GameObject, null);
        })),
        Mystery("Mystery", area: 1, mission: 1, at: 4.3f),
        Mystery("Mystery.Clues3", area: 1, mission: 3, at: 5.5f),
        Mystery("Mystery.Night", area: 2, mission: 7, at: 8.8f),
        new("Mystery.Closing", g => Load(g, SceneNames.Mystery), Settle: 0.1f)
        {
            Prepare = g => Choose(g, 5, 12),
            Act = h =>
            {
                var c = Until<MysteryController>(h, m => m.loaded);
                h.Until(() => c.SkipButton.ActiveSelf, what: "the skip button");
                h.Tap(c.SkipButton);
                // Nothing is checked after the tap on the skip button, so this fixed wait alone
                // decides which moment of the closing is shown.
                h.Wait(3.2f);
            },
        },
        MapOf("Map", area: 1, mission: 2),
        MapOf("Map.Boss", area: 4, mission: 11),
        new("Map.Refused", g => Load(g, SceneNames.Map), Settle: 0.1f)
        {
            Prepare = g => Choose(g, 1, 999),
            Act = h => { h.Until(() => Find<ErrorDialog>(h) != null, what: "the error dialog"); h.Wait(0.4f); },
        },
        new("Memories", g => Load(g, SceneNames.AuthorMemories), Settle: 0.1f)
        {
            Prepare = g => { Join(g).Clear(101); PlayerPrefsZor.SetInt(K.AREA_ID, 1); },
            Act = h => { h.Until(() => Find<AuthorMemoriesItem>(h) != null, what: "the memory rows"); h.Wait(0.9f); },
        },
        new("Memories.Detail", g => Load(g, SceneNames.AuthorMemories), Settle: 0.1f)
        {
            Prepare = g => { Join(g); PlayerPrefsZor.SetInt(K.AREA_ID, 2); },
            Act = h =>
            {
                // The predicate accepts the first row found, so this waits only for a row to
                // exist; the pause after it lets the page come to rest before the tap.
                var row = Until<AuthorMemoriesItem>(h, _ => true);
                h.Wait(0.9f);
                h.Tap(row.GameObject);
                h.Until(() => Find<AuthorMemoriesController>(h)!.objMemoriesDetail.ActiveSelf, what: "the detail page");
                h.Wait(0.2f);
            },
        },
    ];

    /// <summary>
    /// The at value is a time on the scene director's own clock, not a wait counted from the
    /// opening of the scene.
    /// </summary>
    static CatalogueEntry Mystery(string name, int area, int mission, float at) => new(name, g => Load(g, SceneNames.Mystery), Settle: 0.1f)
    {
        Prepare = g => Choose(g, area, mission),
        Act = h =>
        {
            var c = Until<MysteryController>(h, m => m.loaded);
            // The && binds tighter than the ||, so the wait ends either at the asked time or at a
            // pause later than 4. With at 8.8, a pause at 6 ends it early, while a pause at 3 does
            // not. Without the second half, a director paused before the asked time would never
            // satisfy the wait.
            h.Until(() => c.director.Time >= at || c.director.State == Engine.Animation.PlayState.Paused && c.director.Time > 4, what: "the moment to show");
            h.Wait(0.1f);
        },
    };

    static CatalogueEntry MapOf(string name, int area, int mission) => new(name, g => Load(g, SceneNames.Map), Settle: 0.1f)
    {
        Prepare = g => Choose(g, area, mission),
        Act = h =>
        {
            var c = Until<MapController>(h, m => m.init_comp_flg);
            // Tiles are asked for as the map is drawn.
            h.Draw = true;
            // One drawn frame has to come before the count is read: until the map has been drawn
            // it has asked for no tiles, and a count of zero would then mean nothing.
            h.Step();
            h.Until(() => c.map.MissingTiles == 0, what: "the map's tiles");
        },
    };

    /// <summary>
    /// The ids are stored unchecked, which Map.Refused uses: it passes mission 999 and waits for
    /// the error dialog.
    /// </summary>
    static void Choose(GameContext g, int area, int mission)
    {
        Join(g);
        PlayerPrefsZor.SetInt(K.AREA_ID, area);
        PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
    }

    /// <summary>The packages of these screens, as the start-up would have downloaded them, then the scene.</summary>
    static void Load(GameContext game, string scene)
    {
        var list = game.Service<Packages>().list;
        // The list is empty when Join has not run for this context or no package matched; there is
        // then nothing to download and the scene loads at once. Otherwise the load sits in the
        // download's callback.
        if (list.Count == 0) { game.Scenes.LoadScene(scene); return; }
        Catalogue.Over(game, Stage.SceneName, root => AssetbundleManager.Instance.DownloadAssetbundles(list, root, true, () => game.Scenes.LoadScene(scene)));
    }

    /// <summary>
    /// Keys that Join keeps from the server's package list. A name the server does not list is left
    /// out without an error.
    /// </summary>
    static readonly string[] CityPackages =
        [Def.AssetbundleName.AREA, Def.AssetbundleName.MISSION, Def.AssetbundleName.MYSTERY, Def.AssetbundleName.MEMORIES, Def.AssetbundleName.MAP];

    /// <summary>
    /// Carries the package list from Join to Load through the game context's services. It starts
    /// empty rather than null, so Load can read the count even if nothing was joined.
    /// </summary>
    sealed class Packages { public Dictionary<string, AssetBundleObject> list = []; }

    /// <summary>Joins the catalogue's server as a new player and lists the city's packages for <see cref="Load"/>.</summary>
    static CatalogueServer.Member Join(GameContext game, bool developer = false)
    {
        var member = CatalogueServer.Join(developer);
        var all = AssetbundleManager.ListOf(member.Call<AssetBundlesResponseObject>(ApiPaths.AssetBundles));
        // The list is replaced, not added to, so packages of an earlier join do not linger.
        game.Service<Packages>().list = all.Where(p => CityPackages.Contains(p.Key)).ToDictionary();
        return member;
    }

    static T? Find<T>(HeadlessHost h) where T : Component => h.Game.Scenes.FindComponent<T>();

    static T Until<T>(HeadlessHost h, Func<T, bool> ready) where T : Component
    {
        // The component is looked up afresh at each check, so one that appears late or is replaced
        // is still found. The type's name labels the wait.
        h.Until(() => Find<T>(h) is { } c && ready(c), what: typeof(T).Name);
        return Find<T>(h)!;
    }
}
