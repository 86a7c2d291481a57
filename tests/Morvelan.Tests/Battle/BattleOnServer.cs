/*
 * Joins a test server and a headless game so that battle tests can run from registration to the
 * stored result. StartAsync starts both, makes the player through the game's own requests and
 * saves the chosen enemy; OpenBattle then loads the battle and has to come before FightToAttack
 * and TapWithTiming, which play it. Battles reads what the server stored. Whoever calls StartAsync
 * disposes the result, which closes the game and the server.
 */
using System.Numerics;
using Microsoft.Data.Sqlite;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Tests.Server;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Tests.Battle;

/// <summary>
/// A registered player of the real server, in the real game on the manual clock, standing in the first
/// mission with one of its Vorags chosen: what the encounter leaves behind for the battle.
/// </summary>
public sealed class BattleOnServer : IAsyncDisposable
{
    public TestServer Server { get; private init; } = null!;
    public HeadlessHost Host { get; private init; } = null!;
    /// <summary>
    /// Looked up at each use, because loading a scene replaces the director; there is none before
    /// OpenBattle.
    /// </summary>
    public BattleDirector D => GameObject.FindObjectOfType<BattleDirector>()!;

    public static readonly string[] Neighbours = ["VoragsScene", "BattleResultScene", "ShopScene"];

    public static async Task<BattleOnServer> StartAsync(int enemyId = 111, IReadOnlyList<string>? standIns = null, Action? prepare = null)
    {
        var server = await TestServer.StartAsync();
        var host = TestGame.Start(new GameStart
        {
            Build = _ => { },
            Server = server.Server.BaseAddress.ToString().TrimEnd('/'),
            StandIns = standIns ?? Neighbours,
            Prepare = prepare,
        });
        var test = new BattleOnServer { Server = server, Host = host };
        test.Call(APIManager.ConnectCreateToken);
        // The order of these steps counts: the token is stored before the user is created, and
        // area and mission are set before the mission and its enemies are asked for.
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, APIManager.GetCreateTokenResponse()!.member_token!);
        test.Call(() => APIManager.ConnectCreateUser("Tester"));
        test.Call(APIManager.ConnectMaster);
        test.Call(APIManager.ConnectUser);
        PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.AREA_ID, 1);
        PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.MISSION_ID, 1);
        test.Call(APIManager.ConnectMission);
        test.Call(APIManager.ConnectEnemies);
        var enemies = APIManager.GetEnemiesResponse()!;
        // Searches the mission's four enemy lists together and throws if the id is missing or
        // appears twice.
        DataManager.SaveEnemy(new[] { enemies.enemies1!, enemies.enemies2!, enemies.enemies3!, enemies.enemies4! }.SelectMany(e => e).Single(e => e.enemy_id == enemyId));
        return test;
    }

    /// <summary>Runs one request of the game to its end, frames turning meanwhile.</summary>
    public void Call(Func<Task<string>> request) => Assert.Equal("", Host.Call(request));

    public BattleDirector OpenBattle()
    {
        Host.Game.Scenes.LoadScene(BattleScene.Name);
        Host.Step();
        // The director exists before its set-up is over and stays in phase END until then, so both
        // are waited for.
        Host.Until(() => GameObject.FindObjectOfType<BattleDirector>() is { State.Phase: not BATTLE_PHASE.END }, 20, "the battle's set-up");
        return D;
    }

    /// <summary>Jumps on every marker and dodges every assault until the attack phase begins.</summary>
    public void FightToAttack()
    {
        var d = D;
        // The condition also plays: at each check it may tap or swipe before it reports whether
        // the attack input is reached. The AvoidStatus test keeps it from swiping again once a
        // dodge is settled.
        Host.Until(() =>
        {
            if (d.State.Phase == BATTLE_PHASE.MOVE && d.State.SubPhase == S.MOVE_INPUT && d.State.MarkerShown) Host.Tap(d.Hud.JumpButton);
            if (d.State.Phase == BATTLE_PHASE.ASSAULT && d.State.SubPhase == S.ASSAULT_CUTIN && d.State.AvoidStatus == 0 && WindowOpen(d)) Swipe(d.State.AvoidDirection);
            return d.State.SubPhase == S.ATTACK_INPUT;
        }, 120, "the attack phase");
    }

    static bool WindowOpen(BattleDirector d)
    {
        // PhaseTime counts down, so the window opens at 1.6 m and closes at 0.6 m. At a rate of 1
        // after two assaults, m is 0.8 and a swipe fits between 1.28 and 0.48 seconds left; at the
        // floor of 0.4, between 0.64 and 0.24.
        var m = MathF.Max(d.Tuning.InputAssaultTimeRate - 0.1f * d.State.AssaultCount, 0.4f);
        return d.State.PhaseTime < 1.6f * m && d.State.PhaseTime > 0.6f * m;
    }

    public void Swipe(DIRECTION way)
    {
        var from = new Vector2(360, 640);
        var by = way switch
        {
            DIRECTION.UP => new Vector2(0, 220),
            DIRECTION.DOWN => new Vector2(0, -220),
            DIRECTION.LEFT => new Vector2(-220, 0),
            _ => new Vector2(220, 0),
        };
        Host.Drag(from, from + by, 4);
    }

    /// <summary>Taps the attack target when the ring stands where a tap earns the timing value g (1: on the core).</summary>
    public void TapWithTiming(float g)
    {
        var d = D;
        Host.Until(() => d.State.SubPhase == S.ATTACK_INPUT, 30, "the attack target");
        var a = d.State.InputTimeInAttack;
        // The time that should remain of the ring's cycle. With a cycle of 1 and g of 0.75 it is
        // 0.2498, just past the point where 0.75 is reached; for g of 1 it is 0.0002, just before
        // the cycle ends.
        var want = g >= 1 ? 0.0002f : a * (1 - g) - 0.0002f;
        // More than a whole cycle must be left, so the target cannot run out around the tap. The
        // ring is caught slightly early, and the next step closes the gap, halved because
        // TargetTime falls twice as fast as the clock.
        Host.Until(() => d.State.TargetTime > a && d.State.TargetTime % a - want is > 0.0005f and < 0.07f, 30, "the ring");
        Host.Step((d.State.TargetTime % a - want) / 2);
        var at = HeadlessHost.CenterOf(d.Hud.AttackButton);
        Host.PointerDown(at);
        Host.Step(1e-5f);
        Host.PointerUp(at);
        Host.Step(1e-5f);
        Host.Until(() => d.State.SubPhase != S.ATTACK_INPUT, 2, "the judgement");
    }

    /// <summary>
    /// Reads the server's database file directly and read-only, oldest battle first, so it shows
    /// what was stored and not what the game believes.
    /// </summary>
    public List<(int enemy, bool won, int evaluation)> Battles()
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(Server.DataDirectory, "server.db")};Mode=ReadOnly");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT enemy_id, won, evaluation FROM battles ORDER BY fought_at";
        using var r = cmd.ExecuteReader();
        var rows = new List<(int, bool, int)>();
        while (r.Read()) rows.Add((r.GetInt32(0), r.GetInt32(1) == 1, r.GetInt32(2)));
        return rows;
    }

    public async ValueTask DisposeAsync()
    {
        // The game goes first, so that it is not left running against a server that has already
        // stopped.
        Host.Dispose();
        await Server.DisposeAsync();
    }
}
