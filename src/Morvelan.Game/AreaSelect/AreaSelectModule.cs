using Morvelan.Engine;

namespace Morvelan.Game.AreaSelect;

/// <summary>The area selection's scene.</summary>
public static class AreaSelectModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SelectAreaController.SceneName, SelectAreaScene.Build);
}
