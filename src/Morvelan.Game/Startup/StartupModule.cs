using Morvelan.Engine;

namespace Morvelan.Game.Startup;

/// <summary>The start-up screen and the prologue's template, which the top menu's replay also makes.</summary>
public static class StartupModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterScene(SplashController.SceneName, SplashScene.Build);
        game.Scenes.RegisterTemplate(PrologueLayout.TemplatePath, PrologueLayout.Build);
    }
}
