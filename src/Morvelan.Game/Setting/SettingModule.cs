/*
 * Puts the builders of the settings scene and its two dialogs into the game's scene registry,
 * which can then build them by key.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Setting;

/// <summary>The settings screen, the emblem picker and the member-ID card.</summary>
public static class SettingModule
{
    public static void Install(GameContext game)
    {
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        game.Scenes.RegisterScene(SceneNames.Setting, SettingScene.Build);
        // The key ends in the enum member's own name, so renaming the member changes the key.
        game.Scenes.RegisterTemplate(dialogs + nameof(DIALOG_NAME.SelectPictureDialog), SelectPictureDialog.Build);
        game.Scenes.RegisterTemplate(dialogs + nameof(DIALOG_NAME.MyIDDialog), MyIDDialog.Build);
    }
}
