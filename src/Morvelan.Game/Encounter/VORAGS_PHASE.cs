namespace Morvelan.Game.Encounter;

/// <summary>The encounter's main phase.</summary>
public enum VORAGS_PHASE { WAIT = 0, NO_SELECT = 1, SELECTED = 2, RESCUE_CUTIN = 3, CANNON = 4, END = 5 }

/// <summary>The steps of the cannon's sequence.</summary>
public enum VORAGS_SUB_PHASE
{
    CANNON_CUTIN = 0, CANNON_FADE1 = 1, CANNON_WAIT1 = 2, CANNON_SCOPE = 3,
    CANNON_CAMERA_ACTION = 4, CANNON_WAIT2 = 5, CANNON_EXPLOSION = 6, CANNON_WAIT3 = 7,
}
