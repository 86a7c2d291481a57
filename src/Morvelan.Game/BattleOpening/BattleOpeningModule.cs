/*
 * Registers the title card's builder under its scene name for the game's scenes.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.BattleOpening;

public static class BattleOpeningModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SceneNames.BattleOpening, BattleOpeningScene.Build);
}
