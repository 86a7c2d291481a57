/*
 * Builds the catalogue entries for the battle opening, the encounter and the result. An entry
 * loads its scene by name alone, so the choices that shape it (mission, area, flags, a stored
 * server reply) travel through PlayerPrefsZor, written in Prepare. Act then drives the running
 * game through the headless host: it waits for a state with Until, taps as a player would, and
 * lets a short time pass so the picture lands at the wanted moment. Mission and Practice are the
 * two bases for the encounter; Cannon, SelfTest and several list items copy one of them using
 * "with" and swap only the steps that differ.
 */
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Battle;
using Morvelan.Game.BattleOpening;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Encounter;
using Morvelan.Game.Result;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Catalogue.Entries;

/// <summary>Around the battle: the encounter, the openings, the result with its panels and cards, the cannon.</summary>
public static class AroundBattleEntries
{
    /// <summary>
    /// Panels of the full win in the order they are tapped through; Item3 and Item4 match the
    /// default items 3 and 4 of FullWin. Must stay above All: static initializers run from top to
    /// bottom, and All walks ChainStates while it is being built, so a later field would still be
    /// null there.
    /// </summary>
    static readonly string[] ChainNames = ["Win", "MissionClear", "AreaClear", "RankUp", "Item3", "Item4"];

    /// <summary>
    /// "Mission(...) with { Act = ... }" replaces the Act alone and keeps the Prepare that joins
    /// the server and stores the mission record.
    /// </summary>
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        Result("Result.Win", BattleResults.Win, new BattleResultResponseObject { ok = true }),
        Result("Result.Lose", BattleResults.Lose, new BattleResultResponseObject { ok = true }),
        .. ChainStates(),
        Opening("Opening", 1, 1),
        Opening("Opening.Vode", 16, 6),
        Opening("Opening.Memories", 101, 1),
        Opening("Opening.Boss", 11, 4, boss: true),
        new("Opening.Error", g => g.Scenes.LoadScene(SceneNames.BattleOpening), Settle: 0.1f)
        {
            // No member on the server: the mission is refused, and the dialog says so.
            Prepare = g => { CatalogueServer.Join(); PlayerPrefsZor.SetString(K.MEMBER_TOKEN, "nobody"); },
            Act = h => { h.Until(() => Dialog(h), what: "the error dialog"); h.Wait(0.5f); },
        },
        Mission("Encounter", 1, 1),
        Mission("Encounter.Zuver", 5, 2, cameraX: 6),
        Mission("Encounter.Zararav", 9, 3, cameraX: -6),
        Mission("Encounter.Okudrel", 12, 5),
        Mission("Encounter.Vode", 16, 6, cameraX: 4),
        Mission("Encounter.Memories", 101, 1),
        Mission("Encounter.Boss", 11, 4, cameraX: 11),
        Mission("Encounter.Rescue", 2, 1) with
        {
            Act = host =>
            {
                var d = Ready(host);
                // Picks the first Vorag that is not flagged HELP and whose enemy is of the rescue
                // class. First throws if the mission has none, so the entry depends on mission
                // 1-2's data holding one.
                var rescue = host.Game.Scenes.AllObjects().Select(o => o.GetComponent<BattleVoragLocalController>())
                    .First(v => v != null && !v.HELP && v.GetEnemy()?.enemy_class == EnemyClass.CLASS_RESCUE)!;
                host.Tap(ScreenPointOf(rescue.GameObject));
                // The tap only starts the cut-in; waiting for the phase makes the 0.6 seconds
                // count from the cut-in itself.
                host.Until(() => d.State.Phase == VORAGS_PHASE.RESCUE_CUTIN, what: "the rescue cut-in");
                host.Wait(0.6f);
            },
        },
        Cannon("Encounter.Cannon.CutIn", VORAGS_SUB_PHASE.CANNON_CUTIN, 1.0f),
        Cannon("Encounter.Cannon.Scope", VORAGS_SUB_PHASE.CANNON_CAMERA_ACTION, 0.6f),
        Cannon("Encounter.Cannon.Blast", VORAGS_SUB_PHASE.CANNON_EXPLOSION, 1.7f),
        SelfTest("Encounter.SelfTest", 5, boss: false),
        SelfTest("Encounter.SelfTest.Boss", 1, boss: true),
        SelfTest("Encounter.SelfTest.Memories", 17, boss: false),
        Mission("Encounter.SelfTest.Api", 1, 1) with
        {
            Act = host =>
            {
                var d = Ready(host);
                // The two walks run one after the other: the second starts only once the first has
                // completed, so their calls do not mix.
                var first = d.ApiTest1();
                host.Until(() => first.IsCompleted, what: "the first walk of calls");
                var second = d.ApiTest2();
                host.Until(() => second.IsCompleted, what: "the second walk of calls");
                host.Wait(0.3f);
            },
        },
        Practice("Encounter.Practice.Page", settle: 2.4f),
        Practice("Encounter.Practice", settle: 2.4f) with { Act = host => { CloseTutor(host); host.Wait(1.2f); } },
        Practice("Encounter.Practice.Selected", settle: 2.4f) with
        {
            Act = host =>
            {
                // The practice page is closed first, and the pause gives the scene time to go on
                // before the enemy is tapped.
                CloseTutor(host);
                host.Wait(0.8f);
                var enemy = host.Game.Scenes.AllObjects().First(o => o.Name == "VoragPlane");
                host.Tap(ScreenPointOf(enemy));
                host.Wait(0.6f);
            },
        },
    ];

    /// <summary>
    /// Matches the instantiated copy by its "(Clone)" name, and only when it is active in the
    /// hierarchy, so a hidden dialog does not count.
    /// </summary>
    static bool Dialog(HeadlessHost host) => host.Game.Scenes.AllObjects().Any(o => o.Name == "ErrorDialog(Clone)" && o.ActiveInHierarchy);

    static CatalogueEntry Opening(string name, int mission, int area, bool boss = false) =>
        new(name, g => g.Scenes.LoadScene(SceneNames.BattleOpening), Settle: 0.1f)
        {
            Prepare = g =>
            {
                CatalogueServer.Join();
                PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
                PlayerPrefsZor.SetInt(K.AREA_ID, area);
                PlayerPrefsZor.SetBool(K.BATTLE_OPENING_BOSS, boss);
            },
            Act = h =>
            {
                // GetComponent gives null for objects without the controller, hence the filter;
                // First throws if the scene holds no controller.
                var opening = h.Game.Scenes.AllObjects().Select(o => o.GetComponent<BattleOpeningController>()).First(c => c != null)!;
                // A title that is no longer empty marks the mission data as having reached the
                // screen; the 2.4 seconds are counted from there, however long the reply took.
                h.Until(() => opening.missionTitle.Value != "", what: "the mission's opening");
                h.Wait(2.4f);
            },
        };

    /// <summary>A mission's encounter with the server's lines, the camera where a player would have left it.</summary>
    static CatalogueEntry Mission(string name, int mission, int area, float cameraX = 0) =>
        new(name, g => g.Scenes.LoadScene(VoragsDirector.SceneName), Settle: 0.1f)
        {
            Prepare = g =>
            {
                var member = CatalogueServer.Join();
                PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
                PlayerPrefsZor.SetInt(K.AREA_ID, area);
                PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, false);
                // A cameraX of 0 asks for the camera reset; any other value, such as 6 for
                // Encounter.Zuver, turns the reset off so that the stored position can stand.
                PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, cameraX == 0);
                PlayerPrefsZor.SetFloat(K.VORAGS_CAMERA_X, cameraX);
                // The encounter stands on the mission record the opening fetched.
                var record = member.Call<MissionResponseObject>(ApiPaths.Mission, ("mission_id", $"{mission}"));
                // The API path doubles as the prefs key under which the reply is kept as JSON.
                PlayerPrefsZor.SetString(ApiPaths.Mission, ProtocolJson.Write(record));
            },
            Act = h => { Ready(h); h.Wait(0.4f); },
        };

    /// <summary>
    /// Finds the encounter's director and returns it only once the phase is NO_SELECT, so callers
    /// can tap straight away. Throws if the scene has no director.
    /// </summary>
    static VoragsDirector Ready(HeadlessHost host)
    {
        var d = host.Game.Scenes.AllObjects().Select(o => o.GetComponent<VoragsDirector>()).First(c => c != null)!;
        host.Until(() => d.State.Phase == VORAGS_PHASE.NO_SELECT, what: "the encounter to take input");
        return d;
    }

    /// <summary>
    /// Mission 1-1 with the cannon button pressed, stopped "into" seconds after the given step
    /// begins: Encounter.Cannon.Blast stands 1.7 seconds into CANNON_EXPLOSION.
    /// </summary>
    static CatalogueEntry Cannon(string name, VORAGS_SUB_PHASE step, float into) => Mission(name, 1, 1) with
    {
        Act = host =>
        {
            var d = Ready(host);
            host.Tap(d.Hud.CannonButton);
            host.Until(() => d.State.Phase == VORAGS_PHASE.CANNON && d.State.SubPhase == step, 30, "the cannon's " + step);
            host.Wait(into);
        },
    };

    /// <summary>The developer's layout of test Vorags, over the panorama of a mission (17 and above: the memory lane).</summary>
    static CatalogueEntry SelfTest(string name, int mission, bool boss) => Practice(name, 0.1f) with
    {
        Prepare = g =>
        {
            // This Prepare replaces the one from Practice as a whole, so the practice flag has to
            // be set again here.
            PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, true);
            PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
            PlayerPrefsZor.SetBool(K.IS_AREA_BOSS, boss);
        },
        Act = host =>
        {
            var d = host.Game.Scenes.AllObjects().Select(o => o.GetComponent<VoragsDirector>()).First(c => c != null)!;
            // Waits for the director's own Ready flag, not for the NO_SELECT phase, before
            // TestStart lays out the test.
            host.Until(() => d.Ready, what: "the encounter");
            d.TestStart();
            host.Wait(0.5f);
        },
    };

    /// <summary>
    /// An encounter with the practice flag on. Unlike Mission it neither joins the server nor
    /// stores a mission record.
    /// </summary>
    static CatalogueEntry Practice(string name, float settle) => new(name, g => g.Scenes.LoadScene(Game.Encounter.VoragsDirector.SceneName), settle)
    {
        Prepare = _ =>
        {
            PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, true);
            PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, true);
        },
    };

    static void CloseTutor(HeadlessHost host)
    {
        // The button is looked up before it is visible, then awaited; tapping while it is inactive
        // would come too early.
        var ok = host.Game.Scenes.AllObjects().First(o => o.Name == "TutorOKButton");
        host.Until(() => ok.ActiveInHierarchy, 5, "the practice page's OK button");
        host.Tap(ok);
    }

    /// <summary>Where a world object stands on the screen, for tapping it.</summary>
    public static System.Numerics.Vector2 ScreenPointOf(Engine.Scenes.GameObject obj)
    {
        var camera = Engine.Rendering.Camera.Main!;
        // Aims 0.4 units above the object's position along Y, then drops the depth of the
        // projected point. Needs a main camera to be present.
        var p = camera.WorldToScreenPoint(obj.Transform.Position + new System.Numerics.Vector3(0, 0.4f, 0));
        return new(p.X, p.Y);
    }

    /// <summary>The reply of a win that clears the mission on its first lap and the area, with a rank-up and two items.</summary>
    public static BattleResultResponseObject FullWin(int award = 2, params int[] items) => new()
    {
        ok = true,
        mission_finished_flag = true,
        mission_lap_number = 1,
        area_finished_flag = true,
        ar_spot_opened_flag = true,
        rank_up = new AwardObject { award_id = award, award_name = GameContext.CurrentOrNull == null ? "Town Warden" : new Localized("町の番人", "Town Warden").Text, award_image = "" },
        items = [.. (items.Length == 0 ? [3, 4] : items).Select(i => new ItemObject { item_id = i, get_number = 1 })],
    };

    /// <summary>Each panel of the full chain, reached by tapping the next plaque of every panel before it.</summary>
    static IEnumerable<CatalogueEntry> ChainStates() => ChainNames.Skip(1).Select((name, i) =>
        Result("Result.Chain." + name, BattleResults.Win, null) with
        {
            Act = host =>
            {
                // Skip(1) leaves "Win" out but restarts the index at 0, so i + 1 taps are needed:
                // "RankUp" has i = 2 and takes three, through Win, MissionClear and AreaClear.
                for (int k = 0; k <= i; k++) AdvanceResult(host);
                host.Wait(1);
            },
        });

    /// <summary>Taps the panel on screen to go on, as a player would.</summary>
    public static void AdvanceResult(HeadlessHost host)
    {
        var controller = host.Game.Scenes.AllObjects().Select(o => o.GetComponent<BattleResultController>()).First(c => c != null)!;
        // The index moves along the chain as panels change, so the current panel is read afresh on
        // every call, and only after its animation has stopped.
        host.Until(() => !controller.animations[controller.animation_index].IsPlaying, 5, "the panel to settle");
        var current = controller.animations[controller.animation_index].GameObject;
        // The search stays inside the current panel, so a button of another panel cannot be hit.
        var button = current.SelfAndDescendants().First(o => o.GetComponent<Engine.UI.Button>() != null);
        host.Tap(button);
        host.Step();
    }

    /// <summary>
    /// The result scene takes its outcome and reply from the prefs, so no server is joined. A null
    /// reply means FullWin, which is built when Prepare runs and not with the list, because its
    /// award name depends on whether a game is current.
    /// </summary>
    static CatalogueEntry Result(string name, string result, BattleResultResponseObject? reply) => new(name,
        g => g.Scenes.LoadScene(SceneNames.BattleResult), Settle: 1.2f)
    {
        Prepare = _ =>
        {
            PlayerPrefsZor.SetString(K.BATTLE_RESULT, result);
            PlayerPrefsZor.SetInt(K.AREA_ID, 1);
            PlayerPrefsZor.SetInt(K.MISSION_ID, 2);
            PlayerPrefsZor.SetString(ApiPaths.BattleResult, ProtocolJson.Write(reply ?? FullWin()));
        },
    };
}
