/*
 * Hands MapScene.Build to the game's scene registry as the builder for the name SceneNames.Map.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Map;

/// <summary>The mission map's scene.</summary>
public static class MapModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SceneNames.Map, MapScene.Build);
}
