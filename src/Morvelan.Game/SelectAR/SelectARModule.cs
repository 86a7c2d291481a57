/*
 * Ties the keys that the spot list and its dialogs are loaded by to the methods that build them;
 * the builders are handed over here, not run, so Install has to come before the first load.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.SelectAR;

/// <summary>The spot list's scene, its button template, its dialogs and the camera prompt.</summary>
public static class SelectARModule
{
    public static void Install(GameContext game)
    {
        // The dialogs' keys are this prefix plus a short name; the item template's constant
        // already holds its full path.
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        var s = game.Scenes;
        s.RegisterScene(SceneNames.SelectAR, SelectARScene.Build);
        s.RegisterTemplate(SelectARController.ItemTemplate, SelectARScene.BuildItem);
        s.RegisterTemplate(dialogs + SelectARController.DetailTemplate, SelectARScene.BuildDetail);
        s.RegisterTemplate(dialogs + SelectARController.ModeTemplate, ARModeDialog.Build);
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.ARCautionDialog), ARCautionDialog.Build);
        s.RegisterTemplate(dialogs + CameraPrompt.TemplateName, CameraPrompt.Build);
    }
}
