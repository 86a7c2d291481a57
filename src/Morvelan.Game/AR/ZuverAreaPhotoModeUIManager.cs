using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;

namespace Morvelan.Game.AR;

/// <summary>
/// Two arrows that, in the plum village's photo mode, point the view towards its Vorag: none while the Vorag
/// is within about 26° of straight ahead, else the side to turn to (behind counts as the right).
/// </summary>
public sealed class ZuverAreaPhotoModeUIManager : Component
{
    public Image leftImage = null!;
    public Image rightImage = null!;
    public GameObject? targetObject;
    public GameObject? mainCameraObject;
    public bool isUpdateArrowProcess;

    /// <summary>The cosine of the widest angle still counted as looking at the target.</summary>
    const float LookingAt = 0.9f;

    /// <summary>Below this a side is no side: a target straight behind gets the right arrow, whatever the rounding.</summary>
    const float Level = 1e-4f;

    public void HideAll()
    {
        isUpdateArrowProcess = false;
        leftImage.Enabled = false;
        rightImage.Enabled = false;
    }

    public void StartArrowProcess(GameObject nextTargetObject, GameObject nextMainCamera)
    {
        ZorLogger.Log("やじるしの処理開始");
        targetObject = nextTargetObject;
        mainCameraObject = nextMainCamera;
        isUpdateArrowProcess = true;
    }

    protected override void Update()
    {
        if (isUpdateArrowProcess) UpdateArrowProcess();
    }

    public void UpdateArrowProcess()
    {
        if (targetObject is not { Alive: true } target || mainCameraObject is not { Alive: true } eye) return;
        var camera = eye.Transform;
        var toEye = camera.Position - target.Transform.Position;
        if (toEye.LengthSquared() < 1e-8f) return;
        var d = Vector3.Normalize(toEye);
        float ahead = Vector3.Dot(d, Vector3.Normalize(camera.Forward)), aside = Vector3.Dot(d, Vector3.Normalize(camera.Right));
        if (ahead <= -LookingAt)
        {
            leftImage.Enabled = false;
            rightImage.Enabled = false;
        }
        else
        {
            // The way from the target to the eye points right when the target lies to the left.
            leftImage.Enabled = aside > Level;
            rightImage.Enabled = aside <= Level;
        }
    }
}
