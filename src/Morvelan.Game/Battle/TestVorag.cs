using Morvelan.Protocol;

namespace Morvelan.Game.Battle;

/// <summary>A test picture fought in place of a record: picture, class, size, weak point and whether its legs are hidden.</summary>
public sealed record TestVorag(string Image, int EnemyClass, float Width, float Height, float WeakPointX, float WeakPointZ, bool Rock)
{
    /// <summary>The enemy record of this picture, with its class's hit points.</summary>
    public EnemyObject ToEnemy() => new()
    {
        enemy_image = Image,
        enemy_class = EnemyClass,
        width = Width,
        height = Height,
        weak_point_x = WeakPointX,
        weak_point_z = WeakPointZ,
        rock_flag = Rock,
        hp = DataManager.GetEnemyHp(EnemyClass),
    };
}
