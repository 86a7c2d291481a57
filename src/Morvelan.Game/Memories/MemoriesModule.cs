using Morvelan.Engine;

namespace Morvelan.Game.Memories;

/// <summary>The authors' memories scene and its row template.</summary>
public static class MemoriesModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterScene(AuthorMemoriesController.SceneName, AuthorMemoriesScene.Build);
        game.Scenes.RegisterTemplate(AuthorMemoriesController.ItemTemplate, AuthorMemoriesScene.BuildItem);
    }
}
