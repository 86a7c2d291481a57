namespace Morvelan.Assets.Art.Figures;

/// <summary>
/// A species' proportions, in figure units (a common Vorag stands about 900 tall): lengths of the bones and
/// the width of the boulders laid along them. Silhouettes differ here first, colours last.
/// </summary>
public sealed record VoragBuild
{
    public float Leg { get; init; } = 290;
    public float LegWide { get; init; } = 50;
    public float Hip { get; init; } = 70;
    public float Stance { get; init; } = 40;
    public float Torso { get; init; } = 200;
    public float TorsoWide { get; init; } = 120;
    public float Shoulder { get; init; } = 176;
    public float ShoulderRise { get; init; } = 50;
    public float Upper { get; init; } = 150;
    public float Fore { get; init; } = 180;
    public float ArmWide { get; init; } = 54;
    public float Fist { get; init; } = 21;

    /// <summary>From chest to the mask's centre; small or below zero for a hunched head.</summary>
    public float Neck { get; init; } = 90;

    public float Head { get; init; } = 1;
}
