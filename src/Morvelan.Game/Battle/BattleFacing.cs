using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Battle;

/// <summary>Keeps a standing picture of the scenery turned toward the camera.</summary>
public sealed class BattleFacing : Component
{
    public Camera? Camera { get; set; }

    protected override void LateUpdate() => BattleVoragController.Face(Transform, Camera);
}
