using Morvelan.Engine;

namespace Morvelan.Game.Items;

/// <summary>The item-get card's template, shared by the battle result and the menu hub.</summary>
public static class ItemsModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterTemplate(GetItem.TemplatePath, GetItem.Build);
}
