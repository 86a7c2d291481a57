namespace Morvelan.Game.Battle;

/// <summary>The colour of a move marker, which decides the jump it gives.</summary>
public enum MARKER_TYPE
{
    BLUE = 0,
    YELLOW = 1,
    RED = 2,
    GREEN = 3,
}
