namespace Morvelan.Game.Core.Audio;

/// <summary>The game's sound effects; <see cref="SeFiles"/> names the file of each.</summary>
public enum SE_TYPE
{
    Prologue1, Prologue2, Prologue3, Prologue4, Prologue5, Prologue6,
    ButtonOK, ButtonCancel, ButtonDisabled,
    BattleMove1_1, BattleMove1_2, BattleMove1_3, BattleMove2_1, BattleMove2_2, BattleMove2_3,
    BattleMove3_1, BattleMove3_2, BattleMove3_3,
    BattleAssaultCutin, BattleAvoidSuccess, BattleMoveCutin,
    BattleAttack1, BattleAttack2, BattleAttack3, BattleAttack4, BattleAttack5,
    BattlePowerup1, BattlePowerup2, BattleHelp, BattleGaugeMax, BattleRecover, BattleWinCutin, BattleDamage,
    BattleRoarThreat, BattleRoarNormal, BattleRoarAttack1, BattleRoarAttack2, BattleRoarDie1, BattleRoarDie2,
    BattleRoarCriticalHit1, BattleRoarCriticalHit2, BattleRoarExplosion, BattleRoarAssault,
    ClearArea, ClearMission, GetGus, GetRaisou1, GetRaisou2, GetSinendan, RankUp1, RankUp2,
    MysteryCutin, BattleResultWin, BattleResultLose, PurchaseItem,
}

/// <summary>The file of every effect under "Audio/SE/", in the order of <see cref="SE_TYPE"/>.</summary>
public static class SeFiles
{
    static readonly string[] Files =
    [
        "se_prologue_01", "se_prologue_02", "se_prologue_03", "se_prologue_04", "se_prologue_05", "se_prologue_06",
        "se_button_ok", "se_button_cancel", "se_button_disabled",
        "se_battle_move_1_1", "se_battle_move_1_2", "se_battle_move_1_3", "se_battle_move_2_1", "se_battle_move_2_2",
        "se_battle_move_2_3", "se_battle_move_3_1", "se_battle_move_3_2", "se_battle_move_3_3",
        "se_battle_assault_cutin", "se_battle_avoid_success", "se_battle_move_cutin",
        "se_battle_attack_1", "se_battle_attack_2", "se_battle_attack_3", "se_battle_attack_4", "se_battle_attack_5",
        "se_battle_powerup_1", "se_battle_powerup_2", "se_battle_help", "se_battle_gauge_max", "se_battle_recover",
        "se_battle_win_cutin", "se_battle_damage",
        "se_battle_roar_threat", "se_battle_roar_normal", "se_battle_roar_attack1", "se_battle_roar_attack2",
        "se_battle_roar_die1", "se_battle_roar_die2", "se_battle_roar_critical_hit1", "se_battle_roar_critical_hit2",
        "se_battle_roar_explosion", "se_battle_roar_assault",
        "se_clear_area", "se_clear_mission", "se_get_gus", "se_get_raisou_1", "se_get_raisou_2", "se_get_sinendan",
        "se_rankup_1", "se_rankup_2", "se_mystery_cutin", "se_battle_result_win", "se_battle_result_lose",
        "se_purchase_item",
    ];

    public static Dictionary<SE_TYPE, string> Table() =>
        Enum.GetValues<SE_TYPE>().ToDictionary(t => t, t => Files[(int)t]);
}
