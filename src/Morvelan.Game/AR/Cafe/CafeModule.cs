using Morvelan.Engine;

namespace Morvelan.Game.AR.Cafe;

/// <summary>The cafe's model template and its spot view.</summary>
public static class CafeModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterTemplate(CafeModel.TemplatePath, CafeModel.Build);
        game.Scenes.RegisterScene(CafeSpotScene.SceneName, CafeSpotScene.Build);
    }
}
