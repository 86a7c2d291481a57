using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Battle;

/// <summary>The root of an enemy billboard: turns every frame to face the camera, with a fixed roll.</summary>
public sealed class BattleVoragController : Component
{
    public float ROTATION_Z;
    public Camera? mainCamera;

    protected override void Start() => mainCamera ??= Camera.Main;

    /// <summary>
    /// An enemy billboard: this root, which faces the camera, and its picture plane "VoragPlane" standing upright
    /// under it, tagged so the battle finds it.
    /// </summary>
    public static GameObject Billboard(string name, int sortingOrder = 0)
    {
        var root = new GameObject(name);
        root.AddComponent<BattleVoragController>();
        var plane = new GameObject("VoragPlane") { Tag = "VoragPlane" };
        plane.Add(new PlaneRenderer { SortingOrder = sortingOrder });
        plane.Add(new BattleVoragLocalController());
        plane.Transform.LocalEulerAngles = new System.Numerics.Vector3(-90, 180, 0);
        plane.Transform.SetParent(root.Transform);
        return root;
    }

    protected override void Update() => Face(Transform, mainCamera, ROTATION_Z);

    /// <summary>Yaw toward the camera on the ground plane; a picture's front is its back side turned 180 degrees.</summary>
    public static void Face(Transform t, Camera? camera, float roll = 0)
    {
        if (camera == null) return;
        var dx = camera.Transform.Position.X - t.Position.X;
        var dz = camera.Transform.Position.Z - t.Position.Z;
        var yaw = MathF.Atan2(dx, dz) * 180 / MathF.PI;
        t.LocalEulerAngles = new(0, yaw + 180, roll);
    }
}
