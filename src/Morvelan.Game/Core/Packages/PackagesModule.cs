using Morvelan.Engine;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.Core.Packages;

/// <summary>The templates of the content packages: the download screen and the two data-download dialogs.</summary>
public static class PackagesModule
{
    public static void Install(GameContext game)
    {
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        var s = game.Scenes;
        s.RegisterTemplate(AssetbundleManager.LoadingTemplate, LoadingController.Build);
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.InitDataDownloadDialog), InitDataDownloadDialog.Build);
        s.RegisterTemplate(dialogs + nameof(DIALOG_NAME.InitDataModifyDownloadDialog), InitDataModifyDownloadDialog.Build);
    }
}
