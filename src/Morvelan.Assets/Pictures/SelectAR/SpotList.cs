using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Pictures.AR;
using Morvelan.Assets.Pictures.Map;

namespace Morvelan.Assets.Pictures.SelectAR;

/// <summary>One spot as the list, its dialog and its map card show it: its id, names, district and what stands there.</summary>
public sealed record ListedSpot(int Id, string NameJp, string NameEn, District District, VoragSpecies Vorag, VoragPose Pose)
{
    public bool Cafe => Id == 4;
}

public static class SpotList
{
    static ListedSpot Of(int id, string key, District d)
    {
        var s = ArSpots.All.First(x => x.Key == key);
        return new(id, s.NameJp, s.NameEn, d, s.Vorag, s.Pose);
    }

    /// <summary>The eight spots by id, as the server lists them.</summary>
    public static IReadOnlyList<ListedSpot> All { get; } =
    [
        Of(1, "dam", District.Zuver),
        Of(2, "drel_area", District.Drel),
        Of(3, "zuver_area", District.Zuver),
        new(4, "古書と珈琲 ひなた堂", "Hinatado Books and Coffee", District.Drel, VoragKinds.Tobble, VoragPose.Idle),
        Of(5, "rivaravidu", District.Zararav),
        Of(6, "drel_eki", District.Drel),
        Of(7, "forest_adventure", District.Okudrel),
        Of(8, "river_walk", District.Doro),
    ];
}
