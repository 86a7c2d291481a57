/*
 * Registers the collection dialog's builder under its prefab path; Install must run before a scene
 * loads that path.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.Collection;

public static class CollectionModule
{
    public static void Install(GameContext game) =>
        game.Scenes.RegisterTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(DIALOG_NAME.CollectionDialog), CollectionDialog.Build);
}
