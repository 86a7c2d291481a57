/*
 * Registers RankingDialog.Build as the ranking dialog's template, under the dialog prefab path
 * plus its name.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.Ranking;

public static class RankingModule
{
    public static void Install(GameContext game) =>
        game.Scenes.RegisterTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(DIALOG_NAME.RankingDialog), RankingDialog.Build);
}
