/*
 * The constructor turns a pose's angles into joint positions once, and the drawing code only reads
 * them. It works outwards from the pelvis, through chest and head to the limbs.
 */
using SkiaSharp;

namespace Morvelan.Assets.Art.Figures.Lamplighter;

/// <summary>The joints of the lamplighter in one pose: feet at y = 0 when standing, up is negative y.</summary>
public sealed class LamplighterSkeleton
{
    public const float Thigh = 84, Shin = 84, Torso = 116, Neck = 34, Upper = 62, Fore = 60, ShoulderHalf = 34, HipHalf = 16;

    /// <summary>
    /// Side is -1 for the viewer's left and 1 for the right; Joint is the elbow or knee, End the
    /// hand or foot.
    /// </summary>
    public readonly record struct Limb(int Side, SKPoint Root, SKPoint Joint, SKPoint End);

    public SKPoint Pelvis { get; }
    public SKPoint Chest { get; }
    public SKPoint Head { get; }
    public Limb LanternArm { get; }
    public Limb StaffArm { get; }
    public Limb LeftLeg { get; }
    public Limb RightLeg { get; }
    public float Lean { get; }

    public LamplighterSkeleton(LamplighterPose pose)
    {
        Lean = pose.Lean;
        float lean = pose.Lean * Limbs.Degree;
        // One full leg, 168 units, above the ground, plus the lift: a leap of 150 puts it at -318.
        // Arm reads Chest and Leg reads Pelvis, so both must be set before the limbs.
        Pelvis = new(0, -(Thigh + Shin) - pose.Lift);
        Chest = Pelvis + Limbs.Turn(new(0, -Torso), lean);
        Head = Chest + Limbs.Turn(new(0, -Neck), lean);
        LanternArm = Arm(-1, pose.Lantern, pose.Lean);
        StaffArm = Arm(1, pose.StaffArm, pose.Lean);
        // Legs take only 30 percent of the lean: 28 degrees becomes 8.4.
        LeftLeg = Leg(-1, pose.LeftLeg, pose.Lean * .3f);
        RightLeg = Leg(1, pose.RightLeg, pose.Lean * .3f);
    }

    Limb Arm(int side, ArmSwing swing, float lean)
    {
        var shoulder = Chest + Limbs.Turn(new(side * ShoulderHalf, 8), lean * Limbs.Degree);
        var (elbow, hand) = Limbs.Swing(shoulder, side, swing.Raise, swing.Bend, Upper, Fore, lean);
        return new(side, shoulder, elbow, hand);
    }

    Limb Leg(int side, ArmSwing swing, float lean)
    {
        var hip = Pelvis + Limbs.Turn(new(side * HipHalf, 0), lean * Limbs.Degree);
        var (knee, foot) = Limbs.Swing(hip, side, swing.Raise, swing.Bend, Thigh, Shin, lean);
        return new(side, hip, knee, foot);
    }
}
