using SkiaSharp;

namespace Morvelan.Assets.Art.Figures.Lamplighter;

/// <summary>
/// A lamplighter's pose. Arms and legs swing as a Vorag's do (<see cref="ArmSwing"/>, degrees away from the
/// body); the lantern is in the hand on the viewer's left, the staff in the right. <see cref="Lift"/> raises
/// the whole figure off the ground, <see cref="Staff"/> is the staff's angle from upright (degrees,
/// clockwise), <see cref="Wind"/> the way scarf and coat stream, and <see cref="Jet"/> lights the lantern's
/// gas jet that carries a leap. <see cref="Travel"/>, when not zero, trails speed lines behind a quick move;
/// <see cref="Swoosh"/> sweeps an arc behind the staff's head.
/// </summary>
public sealed record LamplighterPose(string Name, float Lean, float Lift, ArmSwing Lantern, ArmSwing StaffArm,
    ArmSwing LeftLeg, ArmSwing RightLeg, float Staff, SKPoint Wind, bool Jet = false, float HatTilt = 0)
{
    public SKPoint Travel { get; init; }
    public bool Swoosh { get; init; }

    public static readonly LamplighterPose Stand = new("stand", 0, 0, new(16, 8), new(22, 70), new(5, 0), new(5, 0), 0, new(.9f, .15f));
    public static readonly LamplighterPose Leap = new("leap", -6, 150, new(12, -4), new(150, 10), new(26, 14), new(10, -55), -20, new(.75f, .8f), Jet: true);
    public static readonly LamplighterPose DodgeLeft = new("dodge_left", -28, 30, new(75, 40), new(40, 60), new(55, -10), new(12, -30), 25, new(1, -.1f), HatTilt: -12) { Travel = new(-1, 0) };
    public static readonly LamplighterPose DodgeRight = new("dodge_right", 28, 30, new(40, 50), new(75, 30), new(12, -30), new(55, -10), -25, new(-1, -.1f), HatTilt: 12) { Travel = new(1, 0) };
    public static readonly LamplighterPose Strike = new("strike", 12, 20, new(70, 30), new(165, 15), new(30, -20), new(22, 0), 60, new(-1, .2f)) { Swoosh = true };
    public static readonly LamplighterPose Fall = new("fall", -55, 50, new(130, -30), new(110, 40), new(70, 40), new(45, 60), -70, new(1, -.6f), HatTilt: -40);
    public static readonly LamplighterPose Cheer = new("cheer", 0, 12, new(160, 10), new(165, 0), new(14, 0), new(14, 0), -10, new(.8f, -.25f));

    public static readonly IReadOnlyList<LamplighterPose> All = [Stand, Leap, DodgeLeft, DodgeRight, Strike, Fall, Cheer];
}
