using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Startup;

/// <summary>The start-up screen and the prologue's template, which the top menu's replay also makes.</summary>
public static class StartupModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterScene(SceneNames.Splash, SplashScene.Build);
        game.Scenes.RegisterTemplate(PrologueLayout.TemplatePath, PrologueLayout.Build);
    }
}
