/*
 * Advances one phase, angle, by pi radians a second, or a tenth of that while slow. Yaw and offset
 * are both derived from it, so switching the speed changes the pace without making the picture
 * jump.
 */
using System.Globalization;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Battle;

/// <summary>The player's picture: a small lamplighter that bobs and yaws in a hurry.</summary>
public sealed class BattlePlayerLocalController : Component
{
    public float PIVOT_SWING_ANGLE = 10;
    public float VERTICAL_SWING_LENGTH = 0.01f;
    public float HORIZONTAL_SWING_LENGTH = 0.01f;
    public float SWING_SPEED = 2;
    public bool HASTY = true;
    public float angle;
    public bool slow;
    public string[][] playerMatrix = [["7-144", "0.15", "0.15"]];

    protected override void Start() =>
        Transform.LocalScale = new Vector3(float.Parse(playerMatrix[0][1], CultureInfo.InvariantCulture), 0, float.Parse(playerMatrix[0][2], CultureInfo.InvariantCulture));

    public void SetSlow(bool flag) => slow = flag;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        // With the defaults the sideways sway takes one second; the hasty yaw and the vertical bob
        // run at twice that rate, so the path is a figure of eight.
        Transform.LocalEulerAngles = new Vector3(e.X, PIVOT_SWING_ANGLE * MathF.Sin(angle * SWING_SPEED * (HASTY ? 2 : 1)) + 180, e.Z);
        Transform.LocalPosition = new Vector3(
            HORIZONTAL_SWING_LENGTH * MathF.Sin(angle * SWING_SPEED),
            VERTICAL_SWING_LENGTH * MathF.Sin(2 * angle * SWING_SPEED),
            Transform.LocalPosition.Z);
        angle += (slow ? MathF.PI / 10 : MathF.PI) * Time.deltaTime;
    }
}
