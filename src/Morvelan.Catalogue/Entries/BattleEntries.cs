using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Catalogue.Entries;

/// <summary>
/// The battle scene in its phases, menus and cut-in families. It opens as the practice battle, which needs
/// no server; the states past the practice pages are reached by setting the fight where it would stand.
/// </summary>
public static class BattleEntries
{
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        Entry("Battle.PracticePage", settle: 2.8f, act: null),
        Entry("Battle.Move", settle: 1, act: h => { Free(); h.Wait(2.5f); }),
        Entry("Battle.Rescue", settle: 1, act: h => { Free(); h.Wait(2.5f); }, rescue: true),
        Entry("Battle.Assault", settle: 1, act: h => { Free(); h.Wait(2.5f); D.StartAt(new BattleStart { AssaultTime = 0 }); h.Wait(1.9f); }),
        Entry("Battle.MoveCutin", settle: 1, act: h => { Free(); h.Wait(2); D.StartAt(BATTLE_PHASE.MOVE, S.MOVE_WAIT, 0.01f); h.Wait(0.5f); }),
        Entry("Battle.Attack", settle: 1, act: h => { ToAttack(h); h.Wait(0.4f); }),
        Entry("Battle.AttackJudged", settle: 1, act: h => { ToAttack(h); h.Wait(0.3f); D.Attack(); h.Wait(0.15f); }),
        Entry("Battle.WinCutin", settle: 1, act: h => { ToAttack(h); D.StartAt(new BattleStart { VoragHp = 0 }); D.Attack(); h.Wait(1.2f); }),
        Entry("Battle.Kill", settle: 1, act: h => { ToAttack(h); D.StartAt(new BattleStart { VoragHp = 0 }); D.Attack(); h.Wait(2.3f); }),
        Entry("Battle.LoseCutin", settle: 1, act: h => { ToAttack(h); D.StartAt(new BattleStart { Hp = 1 }); h.Until(() => D.State.SubPhase == S.ATTACK_LOSE, 40); h.Wait(1.3f); }),
        Entry("Battle.CoveringFire", settle: 1, act: h => { Free(); h.Wait(2.5f); D.Help(); h.Until(() => D.State.SubPhase == S.HELP_CUTIN, 30); h.Wait(1); }),
        Entry("Battle.Blast", settle: 1, act: h => { Free(); h.Wait(2.5f); D.Help(); h.Until(() => D.State.SubPhase == S.HELP_ATTACK, 30); h.Wait(0.2f); }),
        Entry("Battle.PowerupCutin", settle: 1, act: h => { Free(); h.Wait(2.5f); D.Powerup(); h.Until(() => D.State.SubPhase == S.POWERUP_CUTIN, 30); h.Wait(1); }),
        Entry("Battle.Pause", settle: 1, act: h => { Free(); h.Wait(2.5f); D.Pause(); h.Wait(0.3f); }),
        // The gas clock under the player's gauges, as a mission fight with gas short of full shows it.
        Entry("Battle.GasClock", settle: 1, act: h => { Free(); DataManager.AddGasValue(-45); D.StartAt(new BattleStart { Tuning = D.Tuning with { ShowGasRecoveryText = true } }); h.Wait(2.5f); }),
        Entry("Battle.GasEmpty", settle: 1, act: h => { Free(); h.Wait(2.5f); D.Empty(); h.Wait(1.2f); }),
        Entry("Battle.GasEmptyShop", settle: 1, act: h => { Free(); h.Wait(2.5f); D.StartAt(new BattleStart { OwnedItems = new Dictionary<int, int> { [ItemID.GAS_CYLINDER] = 0 }, Practice = false }); DataManager.AddGasValue(-100); D.Empty(); h.Wait(1.2f); }),
    ];

    static BattleDirector D => GameObject.FindObjectOfType<BattleDirector>()!;

    static CatalogueEntry Entry(string name, float settle, Action<HeadlessHost>? act, bool rescue = false) =>
        new(name, g => g.Scenes.LoadScene(BattleScene.Name), settle)
        {
            Prepare = g =>
            {
                PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.PRACTICE_BATTLE_FLAG, true);
                PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.AREA_ID, 1 + name.Length % 6);
                var enemy = DataManager.GetPractceEnemies().enemies2![0];
                // Kei the ferryman, waiting among the Vorags.
                if (rescue)
                {
                    enemy.enemy_class = EnemyClass.CLASS_RESCUE;
                    enemy.enemy_image = "rescue_kei";
                    (enemy.width, enemy.height) = (0.12f, 0.2f);
                }
                DataManager.SaveEnemy(enemy);
            },
            Act = act,
        };

    /// <summary>Lets the fight run past the practice pages, so a state shows as in any battle.</summary>
    static void Free()
    {
        var d = D;
        d.LeavePracticePages();
        d.StartAt(new BattleStart { Tuning = d.Tuning with { MaxAssaultTime = 30, MinAssaultTime = 30 }, AssaultTime = 30 });
    }

    static void ToAttack(HeadlessHost h)
    {
        Free();
        h.Wait(2);
        var d = D;
        // From the end of the approach: the move cut-in, the look up and the flight at the weak point.
        d.StartAt(BATTLE_PHASE.MOVE, S.MOVE_WAIT, 0.01f);
        h.Until(() => d.State.SubPhase == S.ATTACK_INPUT, 30);
    }
}
