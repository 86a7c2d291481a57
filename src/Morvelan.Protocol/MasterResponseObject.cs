/*
 * Delivers the legal texts and the numbers that tune play, in one flat record. An int missing from
 * the JSON also reads as 0, so it falls under the same rule as a sent 0, and a real zero cannot be
 * expressed.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Master"/>: legal texts and the tuning values of play (a value of 0 keeps the game's own default).</summary>
public sealed class MasterResponseObject : BaseResponseObject
{
    public string? terms;
    public string? policy;
    public string? license;
    public int gas_recovery_second;
    /// <summary>
    /// A bool has no third state: a missing value reads as false, the same as a sent one.
    /// </summary>
    public bool show_gas_recovery_text;
    public bool show_count_on_battle;
    public int move_distance_rank1;
    public int move_distance_rank2;
    public int move_distance_rank3;
    public int move_distance_rank4;
    public int jump_distance_blue;
    public int jump_distance_yellow;
    public int use_gas_in_move;
    public int use_gas_in_attack;
    public int help_attack_damage;
    public int powerup_attack_damage;
    public int blue_rate;
    public int red_rate;
    public int green_rate;
    public int add_help_blue_v1_3;
    public int add_help_yellow_v1_3;
    public int add_help_red_v1_3;
    public int add_help_green_v1_3;
    /// <summary>
    /// When the master data names no step count, GradedDamage uses 5: Highest(0) gives 1.5 x 2 x
    /// 2/3 x 100 = 200.
    /// </summary>
    public int max_attack_step_num_rank;
    public int recover_hp_in_move;
    public int recover_hp_in_attack;
    public int excellent_hit_rate;
    public int very_good_hit_rate;
    public int good_hit_rate;
    public int normal_hit_rate;
    public float[]? hostage_width_list;
    public int hostage_sprite_num;
    public int battle_sprite_num;
    public int assault_sprite_num;
    public int attack_sprite_num;
    public int lose_sprite_num;
    public int powerup_sprite_num;
    public int help_sprite_num;
}
