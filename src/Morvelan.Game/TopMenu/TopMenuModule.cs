/*
 * Ties names to the static Build methods of this folder: one scene and two dialog templates. Each
 * template key is the dialog prefab path plus the enum member's name, so renaming a member also
 * changes its key.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.TopMenu;

/// <summary>The top menu and the two first-run dialogs it opens.</summary>
public static class TopMenuModule
{
    public static void Install(GameContext game)
    {
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        game.Scenes.RegisterScene(SceneNames.TopMenu, TopMenuScene.Build);
        game.Scenes.RegisterTemplate(dialogs + nameof(DIALOG_NAME.UserRegisterDialog), UserRegisterLayout.Build);
        game.Scenes.RegisterTemplate(dialogs + nameof(DIALOG_NAME.TutorialDialog), TutorialLayout.Build);
    }
}
