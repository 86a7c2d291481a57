/*
 * Shapes the Vorag file: the kinds of enemy, their fighting figures and what they drop. A kind is
 * shared by its placements, and Records.Enemy copies its figures into replies, so a change here
 * reaches each enemy of that kind.
 */
namespace Morvelan.Server.Content;

public sealed class VoragsFile
{
    /// <summary>
    /// The keys are class numbers, written as strings in JSON and parsed to int.
    /// </summary>
    public Dictionary<int, int> ExperienceByClass { get; init; } = [];
    public List<VoragContent> Vorags { get; init; } = [];
}

public sealed class VoragContent
{
    public const int BossClass = 4;
    public const int RescueClass = 5;

    /// <summary>
    /// Must be unique, and 0 cannot serve as an area's boss because BossVoragId 0 means none.
    /// </summary>
    public int VoragId { get; init; }
    public string Key { get; init; } = "";
    public string Image { get; init; } = "";
    public Localized Name { get; init; } = new();
    public Localized Description { get; init; } = new();
    public int EnemyClass { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float WeakPointX { get; init; }
    public float WeakPointZ { get; init; }
    public bool RockFlag { get; init; }
    public int Hp { get; init; }
    public int DamagedInMove { get; init; }
    public int DamagedInAttack { get; init; }
    public float MaxMarkerMaxTime { get; init; }
    public float MinAssaultTime { get; init; }
    public float MaxAssaultTime { get; init; }
    public float InputAssaultTimeRate { get; init; }
    public int AttackButtonRange { get; init; }
    public float AttackButtonSize { get; init; }
    public float InputStartSecond { get; init; }
    public float InputDiffSecond { get; init; }
    public int MaxInputCountInAttack { get; init; }
    public bool TargetCoreRandomStart { get; init; }
    public bool AttackButtonMove { get; init; }
    public List<ItemGrant> Drops { get; init; } = [];

    /// <summary>
    /// Derived from EnemyClass: class 5 is a rescue, class 4 a boss, and other classes are neither.
    /// </summary>
    public bool IsRescue => EnemyClass == RescueClass;
    public bool IsBoss => EnemyClass == BossClass;
}

/// <summary>A number of one item, given by a win, a campaign or the start.</summary>
public sealed class ItemGrant
{
    public int ItemId { get; init; }
    public int Number { get; init; }
}
