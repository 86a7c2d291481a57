using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Encounter;
using Morvelan.Game.Result;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.AroundBattle;

/// <summary>
/// The real game, headless, around one mission's battle. The scenes the road leads to that are not the
/// subject here stand as plain screens that say their name; the fight itself is reported as the battle
/// scene reports it, so the result has a real server reply to show.
/// </summary>
public static class AroundGame
{
    public static readonly string[] Elsewhere = ["MapScene", "TopMenuScene", "SelectAreaScene", "SelectMissionScene", "MenuScene"];

    /// <summary>A returning player in the mission, about to open <paramref name="firstScene"/>.</summary>
    public static GameStart At(string firstScene, string? origin = null, string token = "", int mission = 1, int area = 1,
        Action? prepare = null, string fight = "win", string[]? absent = null) => new()
        {
            Scene = firstScene,
            Server = origin,
            Install = g =>
            {
                foreach (var name in Elsewhere.Where(n => !g.Scenes.HasScene(n) && !(absent ?? []).Contains(n))) g.Scenes.RegisterScene(name, s => TestGame.StandIn(s, name));
                foreach (var name in absent ?? []) g.Scenes.RemoveScene(name);
                g.Scenes.RegisterScene("BattleScene", s => Fight(s, fight));
            },
            Prepare = () =>
            {
                PlayerPrefsZor.SetString(K.MEMBER_TOKEN, token);
                PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
                PlayerPrefsZor.SetInt(K.AREA_ID, area);
                PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, false);
                PlayerPrefsZor.SetBool(K.BATTLE_OPENING_BOSS, false);
                PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, true);
                prepare?.Invoke();
            },
        };

    /// <summary>The encounter once it stands and takes input.</summary>
    public static VoragsDirector Encounter(this HeadlessHost host)
    {
        host.InScene(VoragsDirector.SceneName);
        var director = host.Find<VoragsDirector>();
        host.Until(() => director.phase == VORAGS_PHASE.NO_SELECT, 30, "the encounter to take input");
        return director;
    }

    /// <summary>The billboards standing, with the enemy each carries.</summary>
    public static IEnumerable<BattleVoragLocalController> Billboards(this HeadlessHost host) =>
        host.Game.Scenes.AllObjects().Where(o => o.Name == "VoragPlane" && o.ActiveInHierarchy).Select(o => o.GetComponent<BattleVoragLocalController>()!);

    /// <summary>Holds an arrow until the camera has come far enough.</summary>
    public static void HoldArrow(this HeadlessHost host, string arrow, Func<bool> until)
    {
        var at = HeadlessHost.CenterOf(host.Named(arrow));
        host.PointerDown(at);
        host.Until(until, 10, "the camera to scroll");
        host.PointerUp(at);
        host.Step();
    }

    /// <summary>Taps each panel's button until the result leaves; gives the names of the panels in showing order.</summary>
    public static List<string> PlayResult(this HeadlessHost host)
    {
        host.InScene(SceneNames.BattleResult);
        host.Step();
        var result = host.Find<BattleResultController>();
        var shown = new List<string>();
        int last = -1;
        while (host.Scene() == SceneNames.BattleResult)
        {
            var panel = result.battle_result == "win" ? result.animations[result.animation_index].GameObject : result.BattleResultLoseObj;
            if (result.animation_index != last) shown.Add(panel.Name);
            last = result.animation_index;
            host.Until(() => !panel.GetComponent<Morvelan.Engine.Animation.Animation>()!.IsPlaying, 5, "the panel to settle");
            var button = panel.SelfAndDescendants().First(o => o.GetComponent<Button>() != null);
            host.Tap(button);
            host.Step();
            host.Step();
        }
        return shown;
    }

    /// <summary>Reports the chosen enemy's fight to the server the way the battle scene does, then shows the result.</summary>
    static void Fight(Scene scene, string result)
    {
        var root = new GameObject("Fight");
        root.Add(new FightReport { result = result });
        scene.Add(root);
    }

    sealed class FightReport : Component
    {
        public string result = "win";

        protected override async void Start()
        {
            var enemy = DataManager.LoadEnemy()!;
            var error = await APIManager.ConnectBattleResult(enemy.enemy_id, result, result == "win" ? 80 : 0).Owned(this);
            Assert.Equal("", error);
            PlayerPrefsZor.SetString(K.BATTLE_RESULT, result);
            GameContext.Current.Scenes.LoadScene(SceneNames.BattleResult);
        }
    }
}
