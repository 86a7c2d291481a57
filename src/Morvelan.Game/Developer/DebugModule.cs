/*
 * Registers the developer dialog's builder with the scene registry, under the dialog prefab path
 * followed by the name DebugDialog.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.Developer;

/// <summary>The developer panel.</summary>
public static class DebugModule
{
    public static void Install(GameContext game) =>
        game.Scenes.RegisterTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(DIALOG_NAME.DebugDialog), DebugLayout.BuildDialog);
}
