using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Effects;

/// <summary>One effect: its file name (without ".wav"), how it is layered, the room it sits in and its peak level.</summary>
public sealed record EffectRecipe(string Name, double RoomSize, double PeakDb, Action<Fx> Build)
{
    public StereoBuffer Render()
    {
        var fx = new Fx(Name);
        Build(fx);
        return fx.Finish(RoomSize, PeakDb);
    }
}

/// <summary>Every effect of the game, by the names the game asks for.</summary>
public static class EffectCatalogue
{
    public static IReadOnlyList<EffectRecipe> All { get; } =
        [.. PrologueEffects.All, .. InterfaceEffects.All, .. MoveEffects.All, .. HitEffects.All, .. RoarEffects.All, .. RewardEffects.All];
}

/// <summary>Instruments shared by the effect recipes.</summary>
static class Kit
{
    public static readonly Pluck String = new(1.4, 0.7);
    public static readonly Pluck DullString = new(0.25, 0.1, 0.04);
    public static readonly Bell Chime = new(1.2);
    public static readonly Bell LongChime = new(2.5);
    public static readonly Bell Temple = new(6, 0.6);
    public static readonly Flute Breath = new(0.3);
    public static readonly Pad Swell = new(0.3, 0.8, 2400);
    public static readonly Drum Thud = new(140, 0.08, 0.3, 500, 0.3, 0.02);
}
