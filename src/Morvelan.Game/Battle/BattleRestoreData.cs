using System.Numerics;

namespace Morvelan.Game.Battle;

/// <summary>
/// A running fight, kept in memory while the player visits the shop from the gas-empty menu; the battle
/// scene's next set-up puts it back. Gas and help are not in it: <see cref="DataManager"/> keeps them.
/// </summary>
public sealed class BattleRestoreData
{
    public int hp;
    public int voragHp;
    public bool powerup;
    public int attackStepNum;
    /// <summary>The battle's own list, shared rather than copied, so the result still averages every hit.</summary>
    public List<int> damageList = [];
    public BATTLE_PHASE phase;
    public BATTLE_SUB_PHASE subPhase;
    public Vector3 cameraPosition;
    public Quaternion cameraRotation = Quaternion.Identity;
    public Vector3 playerPosition;
    public Quaternion playerRotation = Quaternion.Identity;
    public Vector3 voragPosition;
    public Quaternion voragRotation = Quaternion.Identity;
    /// <summary>The battlefield drawn at the fight's set-up; a restored fight stands on the same one, with its scenery.</summary>
    public int battlefield;
}
