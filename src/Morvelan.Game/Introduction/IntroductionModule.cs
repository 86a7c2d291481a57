/*
 * Registers the introduction's layout builder under the Mystery scene name, so loading that name
 * builds it.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Introduction;

/// <summary>The mission introduction's scene.</summary>
public static class IntroductionModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SceneNames.Mystery, MysteryScene.Build);
}
