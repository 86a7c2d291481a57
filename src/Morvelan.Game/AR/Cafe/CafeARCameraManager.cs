using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// On the cafe's camera: the panel straight ahead, within reach, is the one shown. Looking into empty space changes
/// nothing, so the last panel stays. It runs after the statuette's own rule every frame, so where both touch one
/// panel the ray has the last word.
/// </summary>
public sealed class CafeARCameraManager : Component
{
    /// <summary>How far ahead the ray reaches, in metres.</summary>
    public const float Reach = 0.8f;

    public CafeARPictureManager? preCafeARPictureManager;

    protected override void LateUpdate()
    {
        var ray = new Ray(Transform.Position, Transform.Forward);
        if (!Physics.Raycast(ray, out var hit, Reach)) return;
        if (preCafeARPictureManager != null)
        {
            preCafeARPictureManager.HidePitcture();
            preCafeARPictureManager = null;
        }
        // A panel's picture carries the collider; its manager is on the panel above it.
        var manager = hit.GameObject.GetComponent<CafeARPictureManager>() ?? hit.GameObject.Transform.Parent?.GameObject.GetComponent<CafeARPictureManager>();
        if (manager == null) return;
        preCafeARPictureManager = manager;
        manager.ShowPitcture();
    }
}
