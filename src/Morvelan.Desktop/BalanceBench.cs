using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Morvelan.Catalogue;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Protocol;
using Morvelan.Server.Content;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Desktop;

/// <summary>
/// How each Vorag of our content fights: simulated fights through the real battle, headless on the manual
/// clock, against a player who jumps at every mark, swipes the way the arrow points, calls for covering fire
/// when the gauge is full, and taps the core where the ring meets it with up to 50 ms of error either way.
/// Each line gives the share of fights won and the gas spent, as a share of a full gauge (median and worst).
/// A fight that empties the gauge counts as lost: the player would have had to retire.
/// </summary>
public static class BalanceBench
{
    public const string Name = "balance";

    const int BossFights = 200, OrdinaryFights = 50;

    /// <summary>How far the player's tap may fall from the ring's meeting point, before or after, in seconds.</summary>
    const float Jitter = 0.05f;

    /// <summary>How long the player takes to act on a mark or an arrow once it stands.</summary>
    const float Reaction = 0.3f;

    /// <summary>A fight still going after this much game time is called lost.</summary>
    const float LongestFight = 900;

    /// <summary>The bench command: "balance" runs these fights alone; a full bench runs them after the frame bench.</summary>
    public static int WithFrameBench(string? only, string? assets, Func<string?, string?, int> frameBench)
    {
        if (only == Name) return Run(assets ?? CatalogueRun.FindAssets(), Console.Out);
        int code = frameBench(only, assets);
        return only == null && code == 0 ? Run(assets ?? CatalogueRun.FindAssets(), Console.Out) : code;
    }

    public static int Run(string assets, TextWriter output)
    {
        var content = DrelContent.Load(ContentFolder(assets));
        var master = ProtocolJson.Write(Master());
        output.WriteLine($"{"vorag (class, hp)",-32} {"fights",6} {"won",6} {"gas mean",9} {"gas worst",10}  lost by hp / gas / time");
        foreach (var v in content.Vorags.Vorags.Where(v => v.EnemyClass != VoragContent.RescueClass))
        {
            int fights = v.EnemyClass == VoragContent.BossClass ? BossFights : OrdinaryFights;
            var results = new (Outcome outcome, float gas)[fights];
            Parallel.For(0, fights, i => results[i] = Fight(assets, Enemy(v), master, seed: v.VoragId * 1000 + i));
            var gas = results.Select(r => r.gas).Order().ToList();
            var label = string.Create(CultureInfo.InvariantCulture, $"{v.Name.En} ({v.EnemyClass}, {v.Hp})");
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label,-32} {fights,6} {Share(Outcome.Won),6:P0} {gas.Average(),9:0.00} {gas[^1],10:0.00}  {Share(Outcome.Hurt):P0} / {Share(Outcome.Drained):P0} / {Share(Outcome.TooLong):P0}"));
            double Share(Outcome o) => results.Count(r => r.outcome == o) / (double)fights;
        }
        return 0;

        MasterResponseObject Master()
        {
            var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder(assets), "master.json")));
            var m = ProtocolJson.Read<MasterResponseObject>(file.RootElement.GetProperty("tuning").GetRawText())!;
            m.ok = true;
            return m;
        }
    }

    static string ContentFolder(string assets) => Path.GetFullPath(Path.Combine(assets, "..", "..", "content"));

    static EnemyObject Enemy(VoragContent v) => new()
    {
        enemy_id = v.VoragId,
        vorag_id = v.VoragId,
        enemy_name = v.Name.En,
        enemy_image = v.Image,
        enemy_class = v.EnemyClass,
        width = v.Width,
        height = v.Height,
        weak_point_x = v.WeakPointX,
        weak_point_z = v.WeakPointZ,
        rock_flag = v.RockFlag,
        hp = v.Hp,
        damaged_in_move = v.DamagedInMove,
        damaged_in_attack = v.DamagedInAttack,
        max_marker_max_time = v.MaxMarkerMaxTime,
        min_assault_time = v.MinAssaultTime,
        max_assault_time = v.MaxAssaultTime,
        input_assault_time_rate = v.InputAssaultTimeRate,
        attack_button_range = v.AttackButtonRange,
        attack_button_size = v.AttackButtonSize,
        input_start_second = v.InputStartSecond,
        input_diff_second = v.InputDiffSecond,
        max_input_count_in_attack = v.MaxInputCountInAttack,
        target_core_random_start = v.TargetCoreRandomStart,
        attack_button_move = v.AttackButtonMove,
    };

    enum Outcome { Won, Hurt, Drained, TooLong }

    /// <summary>One fight from a full gauge: how it ended, and the share of the gauge it took.</summary>
    static (Outcome outcome, float gas) Fight(string assets, EnemyObject enemy, string master, int seed)
    {
        var platform = new Platforms { Settings = new MemorySettingsStore(), Resources = new FolderResources(Path.Combine(assets, "resources")) };
        using var host = new HeadlessHost(CatalogueRun.Definition(), platform, ScreenShape.Standard, seed, draw: false);
        var jitter = new RandomSource(seed);
        host.Game.MakeCurrent();
        CatalogueRun.PrepareProfile(host.Game, Catalogue.Language.English);
        PlayerPrefsZor.SetString(ApiPaths.Master, master);
        // The battle without a server is the practice battle; its pages are left out, so it is a plain fight.
        PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.PRACTICE_BATTLE_FLAG, true);
        DataManager.SaveEnemy(enemy);
        host.Game.Scenes.LoadScene(BattleScene.Name);
        host.Step();
        host.Step();
        var d = GameObject.FindObjectOfType<BattleDirector>()!;
        AsAPlainFight(d);
        host.Step();
        int startGas = d.Gauges.Gas;

        float markerSeen = -1, arrowSeen = -1, elapsed = 0;
        bool tapped = false;
        while (elapsed < LongestFight)
        {
            if (d.Gauges.VoragHp == 0) return (Outcome.Won, Spent());
            if (d.Gauges.Hp == 0) return (Outcome.Hurt, Spent());
            if (d.State.Empty) return (Outcome.Drained, Spent());
            bool markShown = d.State.MarkerShown || d.Hud.MarkerImage.GameObject.ActiveSelf;
            if (d.State.Phase == BATTLE_PHASE.MOVE && d.State.SubPhase == S.MOVE_INPUT)
            {
                if (d.Hud.HelpButton.ActiveInHierarchy) { host.Tap(d.Hud.HelpButton); elapsed += HeadlessHost.FrameTime; continue; }
                if (markShown && markerSeen < 0) markerSeen = elapsed;
                if (markShown && elapsed - markerSeen >= Reaction)
                {
                    host.Tap(d.Hud.JumpButton);
                    markerSeen = -1;
                    elapsed += HeadlessHost.FrameTime;
                    continue;
                }
            }
            else markerSeen = -1;

            if (d.State.Phase == BATTLE_PHASE.ASSAULT && d.State.SubPhase == S.ASSAULT_CUTIN && d.State.AvoidStatus == 0)
            {
                if (arrowSeen < 0) arrowSeen = elapsed;
                // The arrow slides in over the first 0.4 of the window's pace; the player swipes once it stands.
                float pace = MathF.Max(d.Tuning.InputAssaultTimeRate - 0.1f * d.State.AssaultCount, 0.4f);
                if (elapsed - arrowSeen >= 0.4f * pace + Reaction / 2)
                {
                    Swipe(host, d.State.AvoidDirection);
                    elapsed += 10 * HeadlessHost.FrameTime;
                    continue;
                }
            }
            else arrowSeen = -1;

            if (d.State.Phase == BATTLE_PHASE.ATTACK && d.State.SubPhase == S.ATTACK_INPUT && !tapped)
            {
                elapsed += TapAtTheMeeting(host, d, jitter.Range(-Jitter, Jitter));
                tapped = true;
                continue;
            }
            if (d.State.SubPhase != S.ATTACK_INPUT) tapped = false;
            host.Step();
            elapsed += HeadlessHost.FrameTime;
        }
        return (Outcome.TooLong, Spent());

        float Spent() => (startGas - d.Gauges.Gas) / (float)BattleDirector.maxGas;
    }

    /// <summary>No practice pages, the record's own hit points, a full gauge and no items in hand.</summary>
    static void AsAPlainFight(BattleDirector d)
    {
        d.LeavePracticePages();
        var hp = DataManager.LoadEnemy()!.hp;
        d.StartAt(new BattleStart
        {
            MaxVoragHp = hp,
            VoragHp = hp,
            Gas = BattleDirector.maxGas,
            OwnedItems = d.State.OwnedItems.Keys.ToDictionary(item => item, _ => 0),
        });
        d.CheckHelpButton();
        d.CheckRecoverButton();
        d.CheckPowerupButton();
    }

    /// <summary>
    /// Waits for the first time the ring closes on the core and taps there, off by <paramref name="error"/> seconds.
    /// The ring's clock runs at twice game time (see the battle's target), so a game second is two of its own.
    /// </summary>
    static float TapAtTheMeeting(HeadlessHost host, BattleDirector d, float error)
    {
        float a = d.State.InputTimeInAttack;
        float meeting = a * MathF.Floor((d.State.TargetTime - 1e-4f) / a);
        if (meeting <= 0) meeting = d.State.TargetTime / 2;
        float wait = MathF.Max((d.State.TargetTime - meeting) / 2 + error, 0), spent = 0;
        while (wait - spent > HeadlessHost.FrameTime)
        {
            host.Step();
            spent += HeadlessHost.FrameTime;
        }
        if (wait > spent) host.Step(wait - spent);
        var at = HeadlessHost.CenterOf(d.Hud.AttackButton);
        host.PointerDown(at);
        host.Step(1e-5f);
        host.PointerUp(at);
        host.Step(1e-5f);
        return wait;
    }

    static void Swipe(HeadlessHost host, DIRECTION way)
    {
        var from = new Vector2(360, 640);
        var by = way switch
        {
            DIRECTION.UP => new Vector2(0, 200),
            DIRECTION.DOWN => new Vector2(0, -200),
            DIRECTION.LEFT => new Vector2(-200, 0),
            _ => new Vector2(200, 0),
        };
        host.Drag(from, from + by);
    }
}
