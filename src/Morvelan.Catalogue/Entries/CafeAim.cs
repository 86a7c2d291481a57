using System.Numerics;
using Morvelan.Engine.Rendering;

namespace Morvelan.Catalogue.Entries;

/// <summary>Turns a spot view to look straight at a point, as a player aiming the phone would.</summary>
public static class CafeAim
{
    public static void At(SpotView view, Vector3 point)
    {
        var d = point - view.Position;
        view.Yaw = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        view.Pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180 / MathF.PI;
    }
}
