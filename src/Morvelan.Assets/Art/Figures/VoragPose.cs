namespace Morvelan.Assets.Art.Figures;

/// <summary>
/// One arm's swing, in degrees: <see cref="Raise"/> from hanging (0) through held out (90) to straight up
/// (180), always away from the body; <see cref="Bend"/> turns the forearm further the same way at the elbow.
/// </summary>
public readonly record struct ArmSwing(float Raise, float Bend);

/// <summary>
/// A Vorag's pose: a handful of angles from which the rig finds every joint. Left and right are as the
/// viewer sees them. <see cref="Lean"/> tips the upper body (degrees, positive to the viewer's right),
/// <see cref="Crouch"/> (0..1) sinks the hips and spreads the knees.
/// </summary>
public sealed record VoragPose(string Name, float Lean, float Crouch, ArmSwing Left, ArmSwing Right, float Spread = 1)
{
    public static readonly VoragPose Idle = new("idle", 0, 0, new(14, 6), new(14, 6));
    public static readonly VoragPose Roar = new("roar", -4, .15f, new(150, 22), new(150, 22), 1.15f);
    public static readonly VoragPose Smash = new("smash", 9, .35f, new(40, 70), new(170, -10), 1.2f);
    public static readonly VoragPose Sweep = new("sweep", -10, .25f, new(95, 15), new(60, 50), 1.1f);
    public static readonly VoragPose Stagger = new("stagger", -14, .1f, new(70, -20), new(110, 30), .85f);
    /// <summary>One fist raised high to strike, the other hanging: the smash before it falls, narrow enough for a slim picture.</summary>
    public static readonly VoragPose Raise = new("raise", 4, .2f, new(14, 6), new(170, -10), 1.1f);

    public static readonly IReadOnlyList<VoragPose> All = [Idle, Roar, Smash, Sweep, Stagger];
}
