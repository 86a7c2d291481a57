using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Result;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Catalogue;

/// <summary>Around the battle: the encounter, the openings, the result with its panels and cards, the cannon.</summary>
public static class AroundBattleEntries
{
    static readonly string[] ChainNames = ["Win", "MissionClear", "AreaClear", "RankUp", "Item3", "Item4"];

    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        Result("Result.Win", "win", new BattleResultResponseObject { ok = true }),
        Result("Result.Lose", "lose", new BattleResultResponseObject { ok = true }),
        .. ChainStates(),
        Practice("Encounter.Practice.Page", settle: 2.4f),
        Practice("Encounter.Practice", settle: 2.4f) with { Act = host => { CloseTutor(host); host.Wait(1.2f); } },
        Practice("Encounter.Practice.Selected", settle: 2.4f) with
        {
            Act = host =>
            {
                CloseTutor(host);
                host.Wait(0.8f);
                var enemy = host.Game.Scenes.AllObjects().First(o => o.Name == "VoragPlane");
                host.Tap(ScreenPointOf(host, enemy));
                host.Wait(0.6f);
            },
        },
    ];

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
        var ok = host.Game.Scenes.AllObjects().First(o => o.Name == "TutorOKButton");
        host.Until(() => ok.ActiveInHierarchy, 5, "the practice page's OK button");
        host.Tap(ok);
    }

    /// <summary>Where a world object stands on the screen, for tapping it.</summary>
    public static System.Numerics.Vector2 ScreenPointOf(HeadlessHost host, Engine.Scenes.GameObject obj)
    {
        var camera = Engine.Rendering.Camera.Main!;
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
        rank_up = new AwardObject { award_id = award, award_name = GameContext.CurrentOrNull == null ? "Town Warden" : ZorUtility.Pick("町の番人", "Town Warden"), award_image = "" },
        items = [.. (items.Length == 0 ? [3, 4] : items).Select(i => new ItemObject { item_id = i, get_number = 1 })],
    };

    /// <summary>Each panel of the full chain, reached by tapping the next plaque of every panel before it.</summary>
    static IEnumerable<CatalogueEntry> ChainStates() => ChainNames.Skip(1).Select((name, i) =>
        Result("Result.Chain." + name, "win", null) with
        {
            Act = host =>
            {
                for (int k = 0; k <= i; k++) AdvanceResult(host);
                host.Wait(1);
            },
        });

    /// <summary>Taps the panel on screen to go on, as a player would.</summary>
    public static void AdvanceResult(HeadlessHost host)
    {
        var controller = host.Game.Scenes.AllObjects().Select(o => o.GetComponent<BattleResultController>()).First(c => c != null)!;
        host.Until(() => !controller.animations[controller.animation_index].IsPlaying, 5, "the panel to settle");
        var current = controller.animations[controller.animation_index].GameObject;
        var button = current.SelfAndDescendants().First(o => o.GetComponent<Engine.UI.Button>() != null);
        host.Tap(button);
        host.Step();
    }

    static CatalogueEntry Result(string name, string result, BattleResultResponseObject? reply) => new(name,
        g => g.Scenes.LoadScene(BattleResultController.SceneName), Settle: 1.2f)
    {
        Prepare = _ =>
        {
            PlayerPrefsZor.SetString(K.BATTLE_RESULT, result);
            PlayerPrefsZor.SetInt(K.AREA_ID, 1);
            PlayerPrefsZor.SetInt(K.MISSION_ID, 2);
            PlayerPrefsZor.SetString(Def.Server.API_BATTLE_RESULT, ProtocolJson.Write(reply ?? FullWin()));
        },
    };
}
