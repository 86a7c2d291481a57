using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AR;

/// <summary>The light and air of a spot: its sky from top to horizon, its sun, its ground, its far hills and its season's colours.</summary>
public sealed record SpotLight(SKColor SkyTop, SKColor SkyLow, SKColor Sun, float SunX, float SunHeight, SKColor FarHill, SKColor NearHill, SKColor Ground, SKColor GroundNear, SKColor Season)
{
    public bool Snow { get; init; }
    public bool Dusk { get; init; }
}

/// <summary>One world-anchored photo spot: where it is, how it looks, which Vorag rises there and how many pictures its opening has.</summary>
public sealed record ArSpot(string Key, string NameJp, string NameEn, SpotLight Light, VoragSpecies Vorag, VoragPose Pose, int Panels, string ShoutJp, string ShoutEn);

public static class ArSpots
{
    /// <summary>Zuver in spring: pale morning over plum blossom and the dam's grey wall.</summary>
    static readonly SpotLight Spring = new(Palette.Teal.Mix(Palette.Indigo, .35f), Palette.Paper.Mix(Palette.Teal, .25f), Palette.Paper.Mix(Palette.Gold, .4f), .2f, .55f,
        Palette.Teal.Mix(Palette.Paper, .35f), Palette.Moss.Mix(Palette.Teal, .35f), Palette.Moss.Mix(Palette.Gold, .25f), Palette.Moss.Mix(Palette.Ink, .25f), new SKColor(0xffe8a0b0));

    /// <summary>Drel's old streets in the morning: low gold sun, indigo shade.</summary>
    static readonly SpotLight Morning = new(Palette.Indigo.Mix(Palette.Teal, .3f), Palette.Gold.Mix(Palette.Paper, .5f), Palette.Vermilion.Mix(Palette.Gold, .45f), .62f, .35f,
        Palette.Teal.Mix(Palette.Indigo, .45f), Palette.Indigo.Mix(Palette.Moss, .4f), Palette.Clay.Mix(Palette.Paper, .35f), Palette.Clay.Mix(Palette.Ink, .3f), Palette.Moss);

    /// <summary>Zararav at dusk: vermilion sky, violet hills, lanterns and steam.</summary>
    static readonly SpotLight Dusk = new(Palette.Indigo.Mix(Palette.Ink, .25f), Palette.Vermilion.Mix(Palette.Gold, .35f), Palette.Gold.Mix(Palette.Vermilion, .3f), .75f, .12f,
        Palette.Indigo.Mix(Palette.Vermilion, .3f), Palette.Indigo.Mix(Palette.Ink, .3f), Palette.Stone.Mix(Palette.Clay, .4f), Palette.Ink.Mix(Palette.Clay, .35f), Palette.Gold)
    { Dusk = true };

    /// <summary>Okudrel under snow: white ground, black cedars, a low grey sky.</summary>
    static readonly SpotLight Snow = new(Palette.Stone.Mix(Palette.Indigo, .35f), Palette.Paper.Mix(Palette.Stone, .3f), Palette.Paper, .4f, .5f,
        Palette.Stone.Mix(Palette.Paper, .45f), Palette.Indigo.Mix(Palette.Stone, .45f), Palette.Paper.Mix(Palette.Stone, .12f), Palette.Paper.Mix(Palette.Teal, .18f), Palette.Ink.Mix(Palette.Moss, .35f))
    { Snow = true };

    /// <summary>Doro in autumn: clear blue, gold grass, red and clay leaves by the river.</summary>
    static readonly SpotLight Autumn = new(Palette.Indigo.Mix(Palette.Teal, .5f), Palette.Paper.Mix(Palette.Gold, .3f), Palette.Gold, .3f, .45f,
        Palette.Clay.Mix(Palette.Indigo, .45f), Palette.Clay.Mix(Palette.Moss, .35f), Palette.Gold.Mix(Palette.Clay, .35f), Palette.Clay.Mix(Palette.Ink, .3f), Palette.Vermilion);

    /// <summary>The station square at full morning: a higher sun, paler sky than the old streets.</summary>
    static readonly SpotLight Station = Morning with { SkyTop = Palette.Teal.Mix(Palette.Indigo, .2f), SkyLow = Palette.Paper.Mix(Palette.Teal, .15f), SunHeight = .6f, SunX = .1f, Sun = Palette.Paper.Mix(Palette.Gold, .5f) };

    public static IReadOnlyList<ArSpot> All { get; } =
    [
        new("dam", "ズーヴァダム", "Zuver Dam", Spring, VoragKinds.Sirren, VoragPose.Roar, 4, "ヴォラグ、浮上！", "A VORAG RISES!"),
        new("drel_area", "ドレル旧市街", "Drel Old Town", Morning, VoragKinds.Tobble, VoragPose.Smash, 7, "旧市街に、ヴォラグ！", "VORAG IN THE OLD TOWN!"),
        new("zuver_area", "ズーヴァ梅の里", "Zuver Plum Village", Spring, VoragKinds.Plathe, VoragPose.Sweep, 4, "梅の里が、揺れる！", "THE TERRACES SHAKE!"),
        new("rivaravidu", "リヴァラヴィドゥ湯の広場", "Rivaravidu Spa Square", Dusk, VoragKinds.Wagrun, VoragPose.Roar, 5, "湯けむりの奥から！", "OUT OF THE STEAM!"),
        new("drel_eki", "ドレル駅前", "Drel Station Square", Station, VoragKinds.Gorrum, VoragPose.Smash, 5, "駅前に、巨影！", "A SHADOW OVER THE STATION!"),
        new("forest_adventure", "ドレルの森の冒険広場", "Drel Forest Adventure Park", Snow, VoragKinds.Frask, VoragPose.Stagger, 5, "森が、目を覚ます！", "THE FOREST WAKES!"),
        new("river_walk", "ヴァンタブルック川歩き", "Vantabruck River Walk", Autumn, VoragKinds.Vennik, VoragPose.Roar, 5, "川霧の向こうに！", "BEYOND THE RIVER MIST!"),
    ];
}
