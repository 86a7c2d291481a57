using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>Something a species carries beyond its boulders, painted over the joints of the pose.</summary>
public delegate void VoragPart(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species);

/// <summary>Where the glowing core, the one place a Vorag can be hurt, sits on the body.</summary>
public enum CorePlace
{
    Chest,
    Belly,
    Brow,
}

/// <summary>
/// A kind of Vorag: its stuff, its proportions, its mask, its core, how many pairs of arms, and what it
/// carries behind, on and before its body. <see cref="Body"/> paints the trunk; most kinds use boulders.
/// </summary>
public sealed record VoragSpecies(string Name, Material Material, VoragBuild Build, MaskStyle Mask, CorePlace Core)
{
    public int ArmPairs { get; init; } = 1;
    public VoragPart Body { get; init; } = VoragParts.BoulderTrunk;

    /// <summary>Painted after what lies behind and before the trunk; most kinds stand on two boulder legs.</summary>
    public VoragPart Legs { get; init; } = VoragParts.BoulderLegs;
    /// <summary>Painted first, behind the legs.</summary>
    public IReadOnlyList<VoragPart> Behind { get; init; } = [];

    /// <summary>Painted on the trunk, under the arms and the mask.</summary>
    public IReadOnlyList<VoragPart> OnBody { get; init; } = [VoragParts.Rope];

    /// <summary>Painted last of all but the core.</summary>
    public IReadOnlyList<VoragPart> Before { get; init; } = [];

    /// <summary>The core's radius in figure units.</summary>
    public float CoreSize { get; init; } = 78;
}
