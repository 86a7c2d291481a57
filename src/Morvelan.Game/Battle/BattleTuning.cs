/*
 * Holds the settings of a fight as a record whose defaults already form a complete tuning.
 * WithMaster and WithEnemy return a copy with some values replaced, so the caller must keep the
 * result; the instance they are called on stays as it was. A number of zero or below in the data
 * means not set and leaves the current value. The two methods replace different properties, so
 * their order does not affect the result; a property set by both would take the value of the later
 * call.
 */
using Morvelan.Protocol;

namespace Morvelan.Game.Battle;

/// <summary>
/// The numbers a fight is played by: the construction values, then the master data's overrides, then the
/// enemy's own. Settled once at set-up; the phases only read it.
/// </summary>
public sealed record BattleTuning
{
    /// <summary>
    /// Neither method replaces the values from here down to ShowDistance, so these defaults hold
    /// unless an initialiser or a with expression sets others.
    /// </summary>
    public float PlayerDefaultY { get; init; } = 1;
    public float PlayerSquatY { get; init; } = 0.6f;
    public float ApproachedDistance { get; init; } = 5;
    public float InputDistance { get; init; } = 5;
    public float CameraSpeed { get; init; } = 16.666666f;
    public float PlayerJumpSpeed { get; init; } = 400;
    public float StartCameraPlayerDistance { get; init; } = 10;
    public float CameraPlayerDistance { get; init; } = 2.2f;
    public bool Use3DMarker { get; init; } = true;
    public bool DoesCameraFollowPlayerInMove { get; init; }
    public bool DoesPlayerJumpUpInMove { get; init; }
    public bool ShowDistance { get; init; }
    public bool ShowGasRecoveryText { get; init; }
    public bool ShowCountOnBattle { get; init; }
    public float MoveDistanceRank1 { get; init; } = 10;
    public float MoveDistanceRank2 { get; init; } = 15;
    public float MoveDistanceRank3 { get; init; } = 20;
    public float MoveDistanceRank4 { get; init; } = 25;
    public int BlueRate { get; init; } = 20;
    public int RedRate { get; init; } = 20;
    public int GreenRate { get; init; } = 10;
    public float JumpDistanceBlue { get; init; } = 10;
    public float JumpDistanceYellow { get; init; } = 5;
    public int AddHelpBlue { get; init; } = 4;
    public int AddHelpYellow { get; init; } = 8;
    public int AddHelpRed { get; init; } = 20;
    public int AddHelpGreen { get; init; } = 4;
    public int UseGasInMove { get; init; } = 2;
    public int UseGasInAttack { get; init; } = 2;
    /// <summary>
    /// Starts from the step count GradedDamage has as its default, so the two agree until the
    /// master data sets another.
    /// </summary>
    public int MaxAttackStepNumRank { get; init; } = GradedDamage.DefaultSteps;
    public int HelpAttackDamage { get; init; } = 1000;
    public int PowerupAttackDamage { get; init; } = 200;
    public int RecoverHpInMove { get; init; } = 15;
    public int RecoverHpInAttack { get; init; } = 15;
    /// <summary>
    /// The four hit rates are fractions of one, falling from excellent to normal. Each is replaced
    /// separately, so master data that changes only some of them has to keep that order against the
    /// defaults that remain.
    /// </summary>
    public float ExcellentHitRate { get; init; } = 0.85f;
    public float VeryGoodHitRate { get; init; } = 0.7f;
    public float GoodHitRate { get; init; } = 0.5f;
    public float NormalHitRate { get; init; } = 0.3f;
    public int DamagedInMove { get; init; } = 25;
    public int DamagedInAttack { get; init; } = 20;
    public float MaxMarkerMaxTime { get; init; } = 1;
    /// <summary>
    /// The two bounds are replaced one at a time: an enemy that gives only a minimum of 3 fights
    /// with 3 to 5.
    /// </summary>
    public float MinAssaultTime { get; init; } = 2;
    public float MaxAssaultTime { get; init; } = 5;
    public float InputAssaultTimeRate { get; init; } = 1;
    public int AttackButtonRange { get; init; } = 100;
    public float AttackButtonSize { get; init; } = 1;
    public float InputStartSecond { get; init; } = 1.5f;
    public float InputDiffSecond { get; init; } = 0.15f;
    public int MaxInputCountInAttack { get; init; } = 10;
    public bool TargetCoreRandomStart { get; init; }
    public bool AttackButtonMove { get; init; }
    public int BattleSpritesNum { get; init; } = 8;
    public int AssaultSpritesNum { get; init; } = 8;
    public int AttackSpritesNum { get; init; } = 45;
    public int LoseSpritesNum { get; init; } = 14;
    public int PowerupSpritesNum { get; init; } = 13;
    public int HelpSpritesNum { get; init; } = 19;

    /// <summary>The master data's tuning: integers above 0 replace, the two flags only switch on, rates are percent.</summary>
    public BattleTuning WithMaster(MasterResponseObject? m)
    {
        // Without master data the same instance comes back rather than a copy, which works because
        // its properties cannot be set after construction.
        if (m == null) return this;
        // Master data cannot bring a value down to 0: a red_rate of 5 gives 5, but a red_rate of 0
        // leaves the default 20.
        static int I(int v, int field) => v > 0 ? v : field;
        static float F(int v, float field) => v > 0 ? v : field;
        // The division must be in floats: 85 becomes 0.85, while integer division would turn every
        // rate below 100 into 0.
        static float R(int v, float field) => v > 0 ? v / 100f : field;
        // Names on the right are read from this instance, names on the left are set in the copy.
        // The show flags are joined with or, so a false in the data does not switch off a flag
        // that is already on.
        return this with
        {
            MoveDistanceRank1 = F(m.move_distance_rank1, MoveDistanceRank1),
            MoveDistanceRank2 = F(m.move_distance_rank2, MoveDistanceRank2),
            MoveDistanceRank3 = F(m.move_distance_rank3, MoveDistanceRank3),
            MoveDistanceRank4 = F(m.move_distance_rank4, MoveDistanceRank4),
            BlueRate = I(m.blue_rate, BlueRate),
            RedRate = I(m.red_rate, RedRate),
            GreenRate = I(m.green_rate, GreenRate),
            JumpDistanceBlue = F(m.jump_distance_blue, JumpDistanceBlue),
            JumpDistanceYellow = F(m.jump_distance_yellow, JumpDistanceYellow),
            AddHelpBlue = I(m.add_help_blue_v1_3, AddHelpBlue),
            AddHelpYellow = I(m.add_help_yellow_v1_3, AddHelpYellow),
            AddHelpRed = I(m.add_help_red_v1_3, AddHelpRed),
            AddHelpGreen = I(m.add_help_green_v1_3, AddHelpGreen),
            UseGasInMove = I(m.use_gas_in_move, UseGasInMove),
            UseGasInAttack = I(m.use_gas_in_attack, UseGasInAttack),
            MaxAttackStepNumRank = I(m.max_attack_step_num_rank, MaxAttackStepNumRank),
            HelpAttackDamage = I(m.help_attack_damage, HelpAttackDamage),
            PowerupAttackDamage = I(m.powerup_attack_damage, PowerupAttackDamage),
            RecoverHpInMove = I(m.recover_hp_in_move, RecoverHpInMove),
            RecoverHpInAttack = I(m.recover_hp_in_attack, RecoverHpInAttack),
            ExcellentHitRate = R(m.excellent_hit_rate, ExcellentHitRate),
            VeryGoodHitRate = R(m.very_good_hit_rate, VeryGoodHitRate),
            GoodHitRate = R(m.good_hit_rate, GoodHitRate),
            NormalHitRate = R(m.normal_hit_rate, NormalHitRate),
            BattleSpritesNum = I(m.battle_sprite_num, BattleSpritesNum),
            AssaultSpritesNum = I(m.assault_sprite_num, AssaultSpritesNum),
            AttackSpritesNum = I(m.attack_sprite_num, AttackSpritesNum),
            LoseSpritesNum = I(m.lose_sprite_num, LoseSpritesNum),
            PowerupSpritesNum = I(m.powerup_sprite_num, PowerupSpritesNum),
            HelpSpritesNum = I(m.help_sprite_num, HelpSpritesNum),
            ShowGasRecoveryText = ShowGasRecoveryText || m.show_gas_recovery_text,
            ShowCountOnBattle = ShowCountOnBattle || m.show_count_on_battle,
        };
    }

    /// <summary>The enemy's own tuning: integers of at least 1 and floats above 0 replace, flags only switch on.</summary>
    public BattleTuning WithEnemy(EnemyObject e)
    {
        // For integers this is the same test as above 0 in WithMaster. Unlike there, the argument
        // must not be null, as it is read without a check.
        static int I(int v, int field) => v >= 1 ? v : field;
        // Floats are taken as they are, with no percent step: 0.5 stays 0.5. Zero, negative
        // numbers and NaN fail the comparison and keep the current value.
        static float F(float v, float field) => v > 0 ? v : field;
        return this with
        {
            DamagedInMove = I(e.damaged_in_move, DamagedInMove),
            DamagedInAttack = I(e.damaged_in_attack, DamagedInAttack),
            MaxMarkerMaxTime = F(e.max_marker_max_time, MaxMarkerMaxTime),
            MinAssaultTime = F(e.min_assault_time, MinAssaultTime),
            MaxAssaultTime = F(e.max_assault_time, MaxAssaultTime),
            InputAssaultTimeRate = F(e.input_assault_time_rate, InputAssaultTimeRate),
            AttackButtonRange = I(e.attack_button_range, AttackButtonRange),
            AttackButtonSize = F(e.attack_button_size, AttackButtonSize),
            InputStartSecond = F(e.input_start_second, InputStartSecond),
            InputDiffSecond = F(e.input_diff_second, InputDiffSecond),
            MaxInputCountInAttack = I(e.max_input_count_in_attack, MaxInputCountInAttack),
            TargetCoreRandomStart = TargetCoreRandomStart || e.target_core_random_start,
            AttackButtonMove = AttackButtonMove || e.attack_button_move,
        };
    }
}
