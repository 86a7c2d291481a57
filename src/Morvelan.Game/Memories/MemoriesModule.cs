/*
 * Registers the builders of the memories screen and its row; run Install before the screen is
 * opened, since Init loads the row template by key.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Memories;

/// <summary>The authors' memories scene and its row template.</summary>
public static class MemoriesModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterScene(SceneNames.AuthorMemories, AuthorMemoriesScene.Build);
        game.Scenes.RegisterTemplate(AuthorMemoriesController.ItemTemplate, AuthorMemoriesScene.BuildItem);
    }
}
