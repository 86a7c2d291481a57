namespace Morvelan.Game.Battle;

/// <summary>The values of an enemy record's <c>enemy_class</c>.</summary>
public static class EnemyClass
{
    /// <summary>Ordinary enemy, first class.</summary>
    public const int CLASS_4 = 1;
    /// <summary>Ordinary enemy, second class.</summary>
    public const int CLASS_7 = 2;
    /// <summary>Ordinary enemy, third class.</summary>
    public const int CLASS_10 = 3;
    /// <summary>The area boss: leads through the boss opening; the cannon cannot aim at it.</summary>
    public const int CLASS_BOSS = 4;
    /// <summary>A townsperson to rescue: leads through the rescue cut-in; the cannon cannot aim at it.</summary>
    public const int CLASS_RESCUE = 5;
}
