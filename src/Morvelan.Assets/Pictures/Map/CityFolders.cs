namespace Morvelan.Assets.Pictures.Map;

/// <summary>The picture folders of the city's screens: area selection, missions, introduction, memories and the map.</summary>
public static class CityFolders
{
    public static IReadOnlyList<PictureFolder> All { get; } =
    [
        MapPictures.Folder,
        OnePixelAUnit(MapPictures.Package),
        AreaSelect.AreaSelectPictures.Folder,
        OnePixelAUnit(AreaSelect.AreaSelectPictures.Package),
        MissionSelect.MissionSelectPictures.Folder,
        OnePixelAUnit(MissionSelect.MissionSelectPictures.Package),
        OnePixelAUnit(Introduction.IntroductionPictures.Folder),
        Memories.MemoriesPictures.Folder,
        OnePixelAUnit(Memories.MemoriesPictures.Package),
    ];

    /// <summary>
    /// Pictures in a content package carry no manifest, so they are read at one pixel a unit: they are painted so,
    /// and screens give them their own size.
    /// </summary>
    static PictureFolder OnePixelAUnit(PictureFolder f) => f with { Pictures = [.. f.Pictures.Select(p => p with { Scale = 1 })] };
}
