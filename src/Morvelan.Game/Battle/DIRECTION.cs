namespace Morvelan.Game.Battle;

/// <summary>A swipe read from the pointer; <c>TOUCH</c> is a press and release without movement.</summary>
public enum DIRECTION
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    LEFT = 3,
    RIGHT = 4,
    TOUCH = 5,
}
