/*
 * Hands ShopScene's two builders to the game's scene registry as delegates: one under a scene
 * name, one under a template path.
 */
using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Shop;

/// <summary>The shop's scene and its row template.</summary>
public static class ShopModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterScene(SceneNames.Shop, ShopScene.Build);
        game.Scenes.RegisterTemplate(ShopItem.TemplatePath, ShopScene.BuildItem);
    }
}
