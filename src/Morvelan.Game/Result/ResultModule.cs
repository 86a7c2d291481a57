using Morvelan.Engine;

namespace Morvelan.Game.Result;

public static class ResultModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(BattleResultController.SceneName, ResultScene.Build);
}
