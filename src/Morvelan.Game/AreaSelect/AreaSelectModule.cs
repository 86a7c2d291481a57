/*
 * Registers the builder under the SelectArea name, so Install must run before that scene is
 * loaded.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.AreaSelect;

/// <summary>The area selection's scene.</summary>
public static class AreaSelectModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SceneNames.SelectArea, SelectAreaScene.Build);
}
