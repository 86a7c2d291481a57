/*
 * Registers the builder under the ARMap name, so Install must run before that scene is loaded.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.ARMap;

/// <summary>The spot map's scene.</summary>
public static class ARMapModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SceneNames.ARMap, ARMapScene.Build);
}
