using Morvelan.Engine;

namespace Morvelan.Game.Items;

/// <summary>The item-get card's template, shared by the battle result and the menu hub, and the owned-items dialog.</summary>
public static class ItemsModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterTemplate(GetItem.TemplatePath, GetItem.Build);
        game.Scenes.RegisterTemplate(Core.Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(Core.Dialogs.DIALOG_NAME.OwnItemDialog), OwnItemDialog.Build);
        game.Scenes.RegisterTemplate(OwnItemItem.TemplatePath, OwnItemDialog.BuildItem);
    }
}
