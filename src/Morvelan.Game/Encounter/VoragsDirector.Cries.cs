using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Battle;

namespace Morvelan.Game.Encounter;

/// <summary>
/// A townsperson's cry hangs over their head, unless that would cover the glowing core of a Vorag standing
/// behind them on the screen; then it hangs higher or to one side. The view scrolls and nearer lines slide past farther
/// ones, so the choice is made again each frame, and a cry stays where it is while that place is clear.
/// </summary>
public sealed partial class VoragsDirector
{
    /// <summary>A cry's billboard and where its root hangs when nothing is in the way.</summary>
    sealed record Cry(BattleVoragLocalController Bubble, Vector3 Home);

    readonly List<Cry> cries = [];

    /// <summary>The Vorags of the lines, whose cores a cry keeps clear of.</summary>
    readonly List<BattleVoragLocalController> standing = [];

    /// <summary>
    /// Where a cry may hang instead, in its own widths across and heights up from over the head: higher first,
    /// then to either side, then both, then further.
    /// </summary>
    static readonly Vector2[] CryPlaces = [new(0, 0), new(0, 1), new(-0.8f, 0), new(0.8f, 0), new(-0.8f, 1), new(0.8f, 1), new(0, 2), new(-1.6f, 0), new(1.6f, 0)];

    /// <summary>The encounter's camera, found once.</summary>
    Camera? cryCamera;

    /// <summary>A cry's corners on the screen, kept between frames so that the check makes no garbage.</summary>
    readonly Vector2[] cryCorners = new Vector2[4];

    /// <summary>Room kept round a core on the screen, in units, beyond the cry's pulse and its tilt.</summary>
    const float CoreRoom = 24;

    void KeepCriesClear()
    {
        if (cries.Count == 0 || (cryCamera ??= Camera.Main) is not { } camera) return;
        standing.RemoveAll(v => v.GameObject.Destroyed);
        cries.RemoveAll(c => c.Bubble.GameObject.Destroyed);
        foreach (var cry in cries)
        {
            var root = cry.Bubble.Transform.Parent!;
            if (!root.GameObject.ActiveInHierarchy) continue;
            var size = PlaneUnits * cry.Bubble.baseScale;
            if (Clear(camera, cry, root.Position)) continue;
            foreach (var place in CryPlaces)
            {
                var at = cry.Home + new Vector3(place.X * size.X, place.Y * size.Z, 0);
                if (!Clear(camera, cry, at)) continue;
                root.Position = at;
                break;
            }
        }
    }

    /// <summary>Whether the cry, with its root at <paramref name="at"/>, leaves every core behind it in sight.</summary>
    bool Clear(Camera camera, Cry cry, Vector3 at)
    {
        // The cry's picture as it is drawn now (tilted, pulsing), moved to stand on that root.
        var root = cry.Bubble.Transform.Parent!.Position;
        var toWorld = cry.Bubble.Transform.LocalToWorld;
        var corners = cryCorners;
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector3(i is 0 or 3 ? -5 : 5, 0, i < 2 ? -5 : 5);
            var p = camera.WorldToScreenPoint(Vector3.Transform(local, toWorld) - root + at);
            if (p.Z <= 0) return true;
            corners[i] = new Vector2(p.X, p.Y);
        }
        // Grown by the rest of its pulse and by room round the core.
        var middle = (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
        for (int i = 0; i < 4; i++)
        {
            var outward = corners[i] - middle;
            corners[i] = middle + outward * 1.1f + Vector2.Normalize(outward) * CoreRoom;
        }
        foreach (var vorag in standing)
        {
            var foot = vorag.Transform.Parent!.Position;
            // Only a Vorag drawn behind the cry can be covered by it.
            if (foot.Z < at.Z || !vorag.GameObject.ActiveInHierarchy || vorag.enemy is not { } record) continue;
            var core = camera.WorldToScreenPoint(foot + new Vector3(0, PlaneUnits * vorag.baseScale.Z * record.weak_point_z, 0));
            if (core.Z > 0 && Inside(corners, new Vector2(core.X, core.Y))) return false;
        }
        return true;
    }

    /// <summary>Whether a point lies in a convex quadrilateral given corner by corner.</summary>
    static bool Inside(Vector2[] quad, Vector2 point)
    {
        bool anyLeft = false, anyRight = false;
        for (int i = 0; i < 4; i++)
        {
            var (a, b) = (quad[i], quad[(i + 1) % 4]);
            var side = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            anyLeft |= side > 0;
            anyRight |= side < 0;
        }
        return !(anyLeft && anyRight);
    }
}
