/*
 * Gathers the folders of pictures into one static list, which PictureSection takes when it is
 * built without arguments. Nothing is painted here: each entry carries painters that run later, in
 * Picture.Render.
 */
using Morvelan.Assets.Pictures.Cannon;
using Morvelan.Assets.Pictures.Common;
using Morvelan.Assets.Pictures.Encounter;
using Morvelan.Assets.Pictures.Figures;
using Morvelan.Assets.Pictures.Opening;
using Morvelan.Assets.Pictures.Result;

namespace Morvelan.Assets.Pictures;

/// <summary>Every picture folder. A screen adds its pictures by adding its folder here.</summary>
public static class PictureRegistry
{
    /// <summary>
    /// No path may occur twice across these folders, or PictureSection.Build throws before
    /// painting. Each contact sheet is named by its folder's lower-cased name, so two names
    /// differing only in case would share one sheet file.
    /// </summary>
    public static IReadOnlyList<PictureFolder> Folders { get; } =
    [
        CommonPictures.Folder,
        FigureSamples.Folder,
        Startup.StartupPictures.Folder,
        TopMenu.TopMenuPictures.Folder,
        TopMenu.PackagePictures.Top,
        TopMenu.PackagePictures.Tutorial,
        Download.DownloadPictures.Folder,
        Battle.BattlePictures.Folder,
        EncounterPictures.Folder, OpeningPictures.Folder, ResultPictures.Folder, CannonPictures.Folder,
        .. Map.CityFolders.All,
        AR.ArPictures.Package,
        Shop.ShopPictures.Folder,
        Setting.ProfilePictures.Setting, Setting.ProfilePictures.Ranking, Setting.ProfilePictures.Collection, Setting.ProfilePictures.Rewards,
        SelectAR.SelectARPictures.Folder,
        ARMap.ARMapPictures.Folder,
        AR.Cafe.CafePictures.Folder,
        Menu.MenuPictures.Folder,
        Streaming.StreamingPictures.Folder,
    ];
}
