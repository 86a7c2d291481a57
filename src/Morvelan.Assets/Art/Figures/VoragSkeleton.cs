/*
 * Turns a build's lengths and a pose's angles into the joint positions the painters read. The
 * constructor works outward from the pelvis: crouch sets its height, then chest, head and arms
 * each build on the joint before. The legs follow the pelvis but ignore the lean, so the feet stay
 * on the ground.
 */
using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>The joints of one Vorag in one pose, in figure units: feet on y = 0, up is negative y.</summary>
public sealed class VoragSkeleton
{
    public readonly record struct Arm(int Side, SKPoint Shoulder, SKPoint Elbow, SKPoint Fist, float Scale);

    public readonly record struct Leg(int Side, SKPoint Hip, SKPoint Knee, SKPoint Foot);

    public SKPoint Pelvis { get; }
    public SKPoint Chest { get; }
    public SKPoint Head { get; }
    /// <summary>
    /// Kept in degrees for the painters; the constructor's local of the same name is in radians.
    /// </summary>
    public float Lean { get; }
    public IReadOnlyList<Arm> Arms { get; }
    public IReadOnlyList<Leg> Legs { get; }

    public VoragSkeleton(VoragBuild b, VoragPose pose, int armPairs)
    {
        Lean = pose.Lean;
        float lean = pose.Lean * Limbs.Degree;
        // Full crouch lowers the hips to 70% of the leg length; a crouch of .35 leaves 89.5%.
        Pelvis = new(0, -b.Leg * (1 - .3f * pose.Crouch));
        Chest = Pelvis + Turn(new(0, -b.Torso), lean);
        Head = Chest + Turn(new(0, -b.Neck), lean * 1.3f);
        var arms = new List<Arm>();
        for (int pair = 0; pair < armPairs; pair++)
        {
            // Lower pairs sit further down the trunk and a little narrower, and are a little smaller.
            float drop = pair * b.Torso * .45f, narrow = 1 - pair * .12f, scale = 1 - pair * .18f;
            // The top pair is added first, so a first-match search by side finds the uppermost
            // shoulder.
            foreach (var (side, swing) in new[] { (-1, pose.Left), (1, pose.Right) })
            {
                var shoulder = Chest + Turn(new(side * b.Shoulder * narrow, -b.ShoulderRise + drop), lean);
                var (elbow, fist) = Limbs.Swing(shoulder, side, swing.Raise + pair * 25, swing.Bend, b.Upper * scale, b.Fore * scale, pose.Lean);
                arms.Add(new(side, shoulder, elbow, fist, scale));
            }
        }
        Arms = arms;
        Legs = [.. new[] { -1, 1 }.Select(side =>
        {
            var hip = Pelvis + new SKPoint(side * b.Hip, 10);
            var foot = new SKPoint(side * (b.Hip + b.Stance) * pose.Spread, 0);
            // The knee bulges outward from the midpoint by .3 of the leg width when standing, 1.3
            // at full crouch.
            var knee = Brush.Lerp(hip, foot, .5f) + new SKPoint(side * b.LegWide * (.3f + pose.Crouch), 0);
            return new Leg(side, hip, knee, foot);
        })];
    }

    static SKPoint Turn(SKPoint p, float angle) => Limbs.Turn(p, angle);
}
