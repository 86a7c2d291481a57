using Morvelan.Engine;

namespace Morvelan.Game.BattleOpening;

public static class BattleOpeningModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(BattleOpeningController.SceneName, BattleOpeningScene.Build);
}
