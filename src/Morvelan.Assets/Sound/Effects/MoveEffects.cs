using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Effects;

/// <summary>The lantern's gas jet carrying each leap (three strengths, three takes each), the cut-ins and the dodge.</summary>
static class MoveEffects
{
    public static readonly EffectRecipe[] All =
    [
        .. Enumerable.Range(1, 3).SelectMany(level => Enumerable.Range(1, 3).Select(take => Leap(level, take))),
        new("se_battle_move_cutin", 0.5, -2, fx => fx
            .Noise(0, 0.35, 600, 4000, 1.2, 0.25, 0.7)
            .Click(0.3, 0.6, 2500)
            .Note(Drum.Large, 0.3, 0, 0.5, 1, 0.9)
            .Note(Drum.Rim, 0.42, 0, 0.1, 0.9, 0.4, 0.3)),
        new("se_battle_assault_cutin", 0.6, -2, fx => fx
            .Noise(0, 0.5, 200, 2500, 0.9, 0.45, 0.6)
            .Sweep(0, 0.5, 55, 110, 0.4, 0.7)
            .Note(Drum.Large, 0.5, 40, 0.6, 1, 1)
            .Note(Drum.Large, 0.5, 0, 0.6, 1, 0.6)
            .Roar(0.52, 0.7, 85, 60, 0.7, 0.4)),
        // A dodge: a swish past the ear, then a small rising chime for having made it.
        new("se_battle_avoid_success", 0.4, -3, fx => fx
            .Noise(0, 0.22, 5000, 900, 1.5, 0.08, 0.8, 0.6)
            .Note(Kit.Chime, 0.15, 86, 0.2, 0.7, 0.35)
            .Note(Kit.Chime, 0.22, 91, 0.3, 0.8, 0.4)),
    ];

    /// <summary>Higher leaps burn more gas: longer and lower in the jet, with a heavier push at the start.</summary>
    static EffectRecipe Leap(int level, int take)
    {
        double length = 0.3 + 0.22 * level, pitch = new[] { 1.0, 1.07, 0.94 }[take - 1];
        return new($"se_battle_move_{level}_{take}", 0.3, -3 - (3 - level), fx => fx
            .Click(0, 0.4, 3000)
            .Note(level == 3 ? Drum.Large : Drum.Small, 0, 0, 0.2, 0.5 + 0.15 * level, 0.5)
            .Noise(0.01, length, 1400 * pitch, 2800 * pitch / level, 0.9, 0.05, 0.7, 0.2 * (take - 2))
            .Noise(0.01, length * 0.8, 400 * pitch, 700 * pitch, 1.5, 0.04, 0.25 * level)
            .Sweep(0.02, length * 0.7, 180 * pitch * (1 + 0.3 * level), 300 * pitch * (1 + 0.3 * level), 0.08 * level, 0.5));
    }
}
