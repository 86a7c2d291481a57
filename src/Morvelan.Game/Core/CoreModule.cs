using Morvelan.Engine;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;

namespace Morvelan.Game.Core;

/// <summary>The templates of the core: the message dialogs, the spinner, the tap effect and the audio manager.</summary>
public static class CoreModule
{
    public static void Install(GameContext game)
    {
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        var s = game.Scenes;
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.ErrorDialog), ErrorDialog.Build);
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.TextDialog), TextDialog.Build);
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.MaintenanceDialog), MaintenanceDialog.Build);
        s.RegisterTemplate(LoadingSpinnerController.TemplatePath, LoadingSpinnerController.Build);
        s.RegisterTemplate(TapEffectManager.TemplatePath, TapEffectManager.Build);
        s.RegisterTemplate(TapEffectManager.ParticlePath, TapEffectParticle.Build);
        s.RegisterTemplate(Audio.AudioManager.TemplatePath, Audio.AudioManager.Build);
    }
}
