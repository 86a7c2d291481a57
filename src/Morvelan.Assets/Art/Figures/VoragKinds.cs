using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>
/// Every kind of Vorag. Tobble is the common one, with two smaller and larger kin; the five bosses each
/// carry one shape no other has: tiles, a bell, four arms, antlers, a hump of roots and ice.
/// </summary>
public static class VoragKinds
{
    public static readonly VoragSpecies Tobble = new("Tobble", Material.Stone, new VoragBuild(), MaskStyle.Oni(Palette.Paper), CorePlace.Chest)
    {
        Behind = [VoragParts.ShoulderPine(-1)],
    };

    /// <summary>Small, round and mossy, with stubby limbs and a mask too big for it.</summary>
    public static readonly VoragSpecies Pebbit = new("Pebbit", Material.MossyStone,
        new VoragBuild { Leg = 150, LegWide = 44, Hip = 60, Stance = 30, Torso = 120, TorsoWide = 150, Shoulder = 150, ShoulderRise = 10, Upper = 90, Fore = 100, ArmWide = 44, Fist = 18, Neck = 130, Head = 1.2f },
        new MaskStyle(Palette.Paper.Mix(Palette.Moss, .25f), Palette.Moss.Mix(Palette.Ink, .3f), Crown.Stubs, Mouth.Round, Palette.Gold), CorePlace.Belly)
    {
        Behind = [VoragParts.Sapling],
        OnBody = [],
        CoreSize = 56,
    };

    /// <summary>Heavy in the shoulder, arms long enough to walk on its knuckles, a beard of moss.</summary>
    public static readonly VoragSpecies Gorrum = new("Gorrum", Material.Granite,
        new VoragBuild { Leg = 230, LegWide = 58, Stance = 60, Torso = 190, TorsoWide = 150, Shoulder = 230, ShoulderRise = 70, Upper = 210, Fore = 240, ArmWide = 70, Fist = 30, Neck = 40, Head = .9f },
        new MaskStyle(Palette.Stone.Mix(Palette.Paper, .55f), Palette.Indigo, Crown.None, Mouth.Grim, Palette.Vermilion), CorePlace.Chest)
    {
        Before = [VoragParts.MossBeard],
    };

    /// <summary>A stone lantern awake: a roofed fire box on a post for a body, stubby legs, a small mask for a finial.</summary>
    public static readonly VoragSpecies Lanternel = new("Lanternel", Material.Stone,
        new VoragBuild { Leg = 120, LegWide = 46, Hip = 52, Stance = 30, Torso = 330, TorsoWide = 110, Shoulder = 118, ShoulderRise = -90, Upper = 130, Fore = 150, ArmWide = 38, Fist = 17, Neck = 172, Head = .66f },
        new MaskStyle(Palette.Paper, Palette.Vermilion, Crown.Stubs, Mouth.Round, Palette.Gold), CorePlace.Chest)
    {
        Body = VoragParts.LanternBody,
        OnBody = [],
        CoreSize = 52,
    };

    /// <summary>A shrine's guardian dog sitting up on its haunches: a curled mane and tail, a snout with fangs, its ball at its paw.</summary>
    public static readonly VoragSpecies Komaroth = new("Komaroth", Material.MossyStone with { Body = Palette.Stone.Mix(Palette.Paper, .2f), Moss = 1.2f },
        new VoragBuild { Leg = 170, LegWide = 60, Hip = 74, Stance = 46, Torso = 180, TorsoWide = 118, Shoulder = 112, ShoulderRise = 10, Upper = 160, Fore = 180, ArmWide = 48, Fist = 22, Neck = 120, Head = .95f },
        new MaskStyle(Palette.Paper.Mix(Palette.Gold, .15f), Palette.Vermilion, Crown.None, Mouth.Grim, Palette.Gold), CorePlace.Chest)
    {
        Behind = [VoragParts.CurlTail],
        Legs = VoragParts.Haunches,
        OnBody = [VoragParts.Mane, VoragParts.Ball],
        Before = [VoragParts.Snout],
        CoreSize = 60,
    };

    /// <summary>A legless warden on a half-sunk boulder that wears the sacred rope; long arms, a beard of moss.</summary>
    public static readonly VoragSpecies Gorrow = new("Gorrow", Material.Granite with { Moss = 1.4f },
        new VoragBuild { Leg = 190, LegWide = 58, Stance = 60, Torso = 170, TorsoWide = 160, Shoulder = 220, ShoulderRise = 40, Upper = 170, Fore = 190, ArmWide = 66, Fist = 28, Neck = 70, Head = .95f },
        new MaskStyle(Palette.Stone.Mix(Palette.Paper, .7f), Palette.Indigo, Crown.Horns, Mouth.Grim, Palette.Gold), CorePlace.Chest)
    {
        Legs = VoragParts.BoulderBase,
        OnBody = [],
        Before = [VoragParts.MossBeard],
    };

    /// <summary>Kiln clay, scaled in roof tiles, broad and squat, its fire showing through the belly.</summary>
    public static readonly VoragSpecies Plathe = new("Plathe", Material.KilnClay,
        new VoragBuild { Leg = 240, LegWide = 62, Hip = 90, Stance = 50, Torso = 210, TorsoWide = 170, Shoulder = 210, ShoulderRise = 40, Upper = 150, Fore = 170, ArmWide = 62, Fist = 26, Neck = 95, Head = 1.05f },
        new MaskStyle(Palette.Paper.Mix(Palette.Clay, .3f), Palette.Indigo, Crown.TileRidge, Mouth.Fangs, Palette.Gold), CorePlace.Belly)
    {
        OnBody = [VoragParts.Tiles, VoragParts.KilnMouth],
    };

    /// <summary>River stone round a bronze bell that is its body; it rings where its core is.</summary>
    public static readonly VoragSpecies Sirren = new("Sirren", Material.RiverStone,
        new VoragBuild { Leg = 180, LegWide = 46, Hip = 90, Stance = 50, Torso = 300, TorsoWide = 170, Shoulder = 125, ShoulderRise = -30, Upper = 140, Fore = 150, ArmWide = 46, Fist = 22, Neck = 110, Head = .85f },
        new MaskStyle(Palette.Paper.Mix(Palette.Teal, .2f), Palette.Teal.Mix(Palette.Ink, .3f), Crown.None, Mouth.Round, Palette.Paper), CorePlace.Belly)
    {
        Body = VoragParts.Bell,
        OnBody = [],
        CoreSize = 64,
    };

    /// <summary>Basalt with lava in its seams, steam off its shoulders, four arms.</summary>
    public static readonly VoragSpecies Wagrun = new("Wagrun", Material.Basalt,
        new VoragBuild { Leg = 270, LegWide = 56, Stance = 60, Torso = 230, TorsoWide = 135, Shoulder = 190, ShoulderRise = 60, Upper = 150, Fore = 170, ArmWide = 50, Fist = 22, Neck = 95 },
        new MaskStyle(Palette.Vermilion.Mix(Palette.Ink, .15f), Palette.Gold, Crown.Horns, Mouth.Fangs, Palette.Paper), CorePlace.Chest)
    {
        ArmPairs = 2,
        Behind = [VoragParts.Steam],
        OnBody = [],
    };

    /// <summary>White chalk, thin and very tall, antlers wider than its shoulders; its core sits in the brow.</summary>
    public static readonly VoragSpecies Vennik = new("Vennik", Material.Chalk,
        new VoragBuild { Leg = 430, LegWide = 30, Hip = 62, Stance = 64, Torso = 260, TorsoWide = 72, Shoulder = 110, ShoulderRise = 40, Upper = 200, Fore = 230, ArmWide = 30, Fist = 16, Neck = 120, Head = .85f },
        new MaskStyle(Palette.Teal.Mix(Palette.Paper, .35f), Palette.Ink, Crown.Antlers, Mouth.Grim, Palette.Paper), CorePlace.Brow)
    {
        OnBody = [VoragParts.Sash],
        CoreSize = 44,
    };

    /// <summary>Cedar roots and ice, hunched under a huge snowy hump, head low between its shoulders.</summary>
    public static readonly VoragSpecies Frask = new("Frask", Material.Cedar,
        new VoragBuild { Leg = 240, LegWide = 66, Hip = 100, Stance = 70, Torso = 250, TorsoWide = 190, Shoulder = 250, ShoulderRise = 110, Upper = 200, Fore = 230, ArmWide = 72, Fist = 30, Neck = -10, Head = 1.35f },
        new MaskStyle(Palette.Paper.Mix(Palette.Teal, .35f), Palette.Indigo, Crown.Stubs, Mouth.Fangs, Palette.Teal.Mix(Palette.Paper, .5f)), CorePlace.Belly)
    {
        Behind = [VoragParts.Hump],
        OnBody = [],
        Before = [VoragParts.Roots, VoragParts.Icicles],
    };

    public static readonly IReadOnlyList<VoragSpecies> All = [Tobble, Pebbit, Gorrum, Lanternel, Komaroth, Gorrow, Plathe, Sirren, Wagrun, Vennik, Frask];

    public static VoragSpecies Named(string name) => All.First(s => s.Name == name);

    internal static SKColor Bronze => Palette.Teal.Mix(Palette.Gold, .3f).Mix(Palette.Ink, .1f);
}
