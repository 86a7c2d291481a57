using Morvelan.Assets.Pictures.Common;
using Morvelan.Assets.Pictures.Figures;

namespace Morvelan.Assets.Pictures;

/// <summary>Every picture folder. A screen adds its pictures by adding its folder here.</summary>
public static class PictureRegistry
{
    public static IReadOnlyList<PictureFolder> Folders { get; } =
    [
        CommonPictures.Folder,
        FigureSamples.Folder,
        Startup.StartupPictures.Folder,
        TopMenu.TopMenuPictures.Folder,
        TopMenu.PackagePictures.Top,
        TopMenu.PackagePictures.Tutorial,
        Download.DownloadPictures.Folder,
        BattleScreen.BattlePictures.Folder,
    ];
}
