namespace Morvelan.Assets.Pictures.Map;

/// <summary>The picture folders of the city's screens: area selection, missions, introduction, memories and the map.</summary>
public static class CityFolders
{
    public static IReadOnlyList<PictureFolder> All { get; } =
    [
        MapPictures.Folder,
        AreaSelect.AreaSelectPictures.Folder,
        MissionSelect.MissionSelectPictures.Folder,
        Introduction.IntroductionPictures.Folder,
        Memories.MemoriesPictures.Folder,
    ];
}
