namespace Morvelan.Game.Battle;

/// <summary>The battle scene's main phase.</summary>
public enum BATTLE_PHASE
{
    MOVE = 0,
    ATTACK = 1,
    HELP = 2,
    POWERUP = 3,
    ASSAULT = 4,
    END = 5,
}
