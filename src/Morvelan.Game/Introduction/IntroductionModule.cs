using Morvelan.Engine;

namespace Morvelan.Game.Introduction;

/// <summary>The mission introduction's scene.</summary>
public static class IntroductionModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(MysteryController.SceneName, MysteryScene.Build);
}
