/*
 * Registers ResultScene.Build as the builder for the battle result scene's name.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Result;

public static class ResultModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SceneNames.BattleResult, ResultScene.Build);
}
