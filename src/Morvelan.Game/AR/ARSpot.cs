using Morvelan.Engine.Rendering;
using Morvelan.Game.Core.Packages;

namespace Morvelan.Game.AR;

/// <summary>How a spot's Vorag stands: a super-large one that towers over the whole view, or a main one.</summary>
public enum VoragStature { SuperLarge, Main }

/// <summary>
/// One world-anchored spot as the photo scene shows it: its pictures' names in the "ar" package, how many
/// panels its opening has, and where and how tall its Vorag stands in front of the eye.
/// </summary>
public sealed record ARSpot(ARSceneMode Mode, string Key, int OpeningPictures, VoragStature Stature, float Distance, float Height)
{
    /// <summary>Where the view faces when the spot opens, in degrees: towards the place's landmark, where the Vorag will rise.</summary>
    public float Facing { get; init; } = 180;

    /// <summary>The world-anchored spots, in the order of their modes.</summary>
    public static IReadOnlyList<ARSpot> All { get; } =
    [
        new(ARSceneMode.Dam, "dam", 4, VoragStature.SuperLarge, 44, 48) { Facing = 187 },
        new(ARSceneMode.DrelArea, "drel_area", 7, VoragStature.Main, 26, 27),
        new(ARSceneMode.ZuverArea, "zuver_area", 4, VoragStature.Main, 26, 27),
        new(ARSceneMode.Rivaravidu, "rivaravidu", 5, VoragStature.SuperLarge, 46, 50),
        new(ARSceneMode.DrelEki, "drel_eki", 5, VoragStature.SuperLarge, 42, 46),
        new(ARSceneMode.ForestAdventureDrel, "forest_adventure", 5, VoragStature.SuperLarge, 40, 44),
        new(ARSceneMode.RiverWalkVantabruck, "river_walk", 5, VoragStature.SuperLarge, 48, 54),
    ];

    public static ARSpot Of(ARSceneMode mode) => All.First(s => s.Mode == mode);

    static PicturePackage Package => PicturePackage.AR;

    public string Panorama => $"panorama_{Key}";
    public string Body => $"vorag_{Key}_body";
    public string Shadow => $"vorag_{Key}_shadow";
    public string Core => $"vorag_{Key}_core";
    public string Page1Title => $"scan_{Key}_page1_title";
    public string Page1Button => $"scan_{Key}_page1_button";
    public string Page2Title => $"scan_{Key}_page2_title";
    public string Page2Button => $"scan_{Key}_page2_button";
    public string Opening(int i) => $"opening_{Key}_{i}";

    /// <summary>
    /// A picture's list by language position: the package holds the Japanese one under its name and the English
    /// one under the name with "_en"; a language package holds its own only, and the missing places stay empty.
    /// </summary>
    public static List<Texture2D?> Languages(string name)
    {
        var bundle = Package.Loaded;
        return [bundle?.LoadSprite(name)?.Texture, bundle?.LoadSprite(name + "_en")?.Texture];
    }

    public static Sprite? Picture(string name) => Package.Loaded?.LoadSprite(name);
}
