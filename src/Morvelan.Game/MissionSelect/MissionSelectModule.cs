/*
 * Registers the mission list's scene, row templates and dialogs under the keys they are later
 * loaded by; the build methods are passed as delegates, so Install itself lays nothing out.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.MissionSelect;

/// <summary>The mission list's scene, its row templates and its two dialogs.</summary>
public static class MissionSelectModule
{
    public static void Install(GameContext game)
    {
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        var s = game.Scenes;
        s.RegisterScene(SceneNames.SelectMission, SelectMissionScene.Build);
        s.RegisterTemplate(SelectMissionController.ItemTemplate, SelectMissionScene.BuildItem);
        s.RegisterTemplate(SelectMissionController.MemoriesItemTemplate, SelectMissionScene.BuildMemoriesItem);
        // The key is the dialog path prefix plus the enum member's name, so renaming the member
        // changes the key too.
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.SelectMissionDialog), MissionDialogs.BuildMissionDialog);
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.SelectMemoriesDialog), MissionDialogs.BuildMemoriesDialog);
    }
}
