using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.UI;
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

    public static HeadlessHost Start(string firstScene, string? origin = null, string token = "", int mission = 1, int area = 1,
        Action? prepare = null, string fight = "win", string[]? absent = null)
    {
        var definition = new MorvelanGame().With(g =>
        {
            foreach (var name in Elsewhere.Where(n => !g.Scenes.HasScene(n) && !(absent ?? []).Contains(n))) g.Scenes.RegisterScene(name, s => Screen(s, name));
            g.Scenes.RegisterScene("BattleScene", s => Fight(s, fight));
        });
        var host = new HeadlessHost(definition, TestGame.Platform(), draw: false);
        host.Game.Scenes.CatchExceptions = false;
        Morvelan.Catalogue.CatalogueRun.PrepareProfile(host.Game, Morvelan.Catalogue.Language.Japanese);
        if (origin != null) Addresses.UseOrigin(origin);
        PlayerPrefsZor.SetString(K.MEMBER_TOKEN, token);
        PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
        PlayerPrefsZor.SetInt(K.AREA_ID, area);
        PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, false);
        PlayerPrefsZor.SetBool(K.BATTLE_OPENING_BOSS, false);
        PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, true);
        prepare?.Invoke();
        host.Start(firstScene);
        host.Step();
        return host;
    }

    public static string Scene(this HeadlessHost host) => host.Game.Scenes.Active?.Name ?? "";

    public static void UntilScene(this HeadlessHost host, string name, float seconds = 30) =>
        host.Until(() => host.Scene() == name, seconds, "the scene " + name);

    public static T Find<T>(this HeadlessHost host) where T : Component =>
        host.Game.Scenes.AllObjects().Select(o => o.GetComponent<T>()).First(c => c != null)!;

    public static GameObject Named(this HeadlessHost host, string name) => host.Game.Scenes.AllObjects().First(o => o.Name == name);

    /// <summary>The encounter once it stands and takes input.</summary>
    public static VoragsDirector Encounter(this HeadlessHost host)
    {
        host.UntilScene(VoragsDirector.SceneName);
        var director = host.Find<VoragsDirector>();
        host.Until(() => director.phase == VORAGS_PHASE.NO_SELECT, 30, "the encounter to take input");
        return director;
    }

    /// <summary>The billboards standing, with the enemy each carries.</summary>
    public static IEnumerable<BattleVoragLocalController> Billboards(this HeadlessHost host) =>
        host.Game.Scenes.AllObjects().Where(o => o.Name == "VoragPlane" && o.ActiveInHierarchy).Select(o => o.GetComponent<BattleVoragLocalController>()!);

    /// <summary>Where a billboard's body is on the screen.</summary>
    public static Vector2 ScreenPointOf(BattleVoragLocalController vorag)
    {
        var p = Camera.Main!.WorldToScreenPoint(vorag.Transform.Position + new Vector3(0, 0.5f, 0));
        return new(p.X, p.Y);
    }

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
        host.UntilScene(SceneNames.BattleResult);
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

    static void Screen(Scene scene, string name)
    {
        var root = Kit.Panel(name, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        root.With(Kit.Label("Name", name, Anchor.Fill()));
        scene.Add(root.GameObject);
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
