/*
 * Defines the battle strikes, support items and the player's hurt as a table of recipes that
 * EffectCatalogue joins with the other tables. Building the table makes no sound: a lambda runs
 * only when Render hands it a fresh Fx, which mixes the layers as they are added and then, in
 * Finish, adds the room and sets the peak. Layer gains therefore only balance the layers against
 * one another, while the recipe's third argument decides how loud the result is.
 */
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Effects;

/// <summary>Strikes, support items and the player's own hurt.</summary>
static class HitEffects
{
    /// <summary>
    /// Layers draw on the one Rng of their Fx in call order, so moving or inserting a noise layer
    /// changes the random values later ones receive. A pitch of 0 in Note reaches the instrument as
    /// 0 Hz, not as MIDI note 0.
    /// </summary>
    public static readonly EffectRecipe[] All =
    [
        // Graded strikes, best first: the better the hit, the higher and the longer the staff's bell rings.
        Strike(1, 88, 1.8, 1.0),
        Strike(2, 84, 1.2, 0.85),
        Strike(3, 81, 0.7, 0.7),
        Strike(4, 76, 0.35, 0.55),
        new("se_battle_attack_5", 0.15, -6, fx => fx
            .Note(Kit.Thud, 0, 0, 0.08, 0.7, 0.8)
            .Noise(0, 0.08, 500, 300, 1, 0.003, 0.3)),
        new("se_battle_powerup_1", 0.6, -3, fx => fx
            .Sweep(0, 0.7, 200, 800, 0.35, 0.5)
            .Noise(0, 0.7, 800, 5000, 1.5, 0.6, 0.2)
            .Run(Kit.Chime, 0.3, 0.08, [79, 84, 88, 91], 0.8, 0.35)),
        new("se_battle_powerup_2", 0.7, -2, fx => fx
            .Sweep(0, 0.9, 110, 660, 0.4, 0.7)
            .Noise(0, 0.9, 400, 6000, 1.2, 0.8, 0.3)
            .Note(Drum.Large, 0.9, 0, 0.6, 1, 0.9)
            .Note(Kit.LongChime, 0.9, 84, 1, 0.9, 0.35, -0.3)
            .Note(Kit.LongChime, 0.9, 91, 1, 0.9, 0.3, 0.3)),
        // The signal flare: a rising whistle, a pop, then sparks.
        new("se_battle_help", 0.7, -3, fx => fx
            .Sweep(0, 0.8, 700, 2400, 0.25, 0.1)
            .Noise(0, 0.8, 2000, 5000, 3, 0.7, 0.12)
            .Click(0.8, 0.8, 1500)
            .Note(Drum.Small, 0.8, 0, 0.2, 1, 0.6)
            .Run(Kit.Chime, 0.85, 0.05, [91, 96, 93, 98], 0.6, 0.25)),
        new("se_battle_gauge_max", 0.6, -3, fx => fx
            .Run(Kit.Chime, 0, 0.06, [76, 81, 84, 88], 0.8, 0.35)
            .Note(Kit.LongChime, 0.24, 93, 1, 1, 0.4)
            .Note(Kit.LongChime, 0.24, 100, 1, 0.8, 0.2)),
        new("se_battle_recover", 0.8, -5, fx => fx
            .Note(Kit.Swell, 0, 67, 1.2, 0.7, 0.25)
            .Run(Kit.String, 0.05, 0.12, [67, 69, 71, 74, 76, 79], 0.6, 0.4)
            .Noise(0, 1.2, 3000, 8000, 2, 0.5, 0.05)),
        new("se_battle_win_cutin", 0.6, -2, fx => fx
            .Note(Drum.Large, 0, 0, 0.6, 1, 0.9)
            .Note(Drum.Rim, 0.12, 0, 0.1, 0.9, 0.3)
            .Note(Drum.Large, 0.24, 0, 0.6, 1, 0.9)
            .Run(Kit.LongChime, 0.24, 0.09, [72, 76, 79, 84, 88], 0.9, 0.35)),
        // The player is hit: a blow, a crunch and a falling groan; dull, never bright.
        new("se_battle_damage", 0.3, -3, fx => fx
            .Click(0, 0.6, 1200)
            .Note(Drum.Large, 0, 70, 0.3, 1, 0.8)
            .Noise(0, 0.25, 900, 200, 0.8, 0.005, 0.6)
            .Sweep(0.02, 0.4, 260, 110, 0.3, 0.8)),
    ];

    /// <summary>
    /// Weight scales the blow and also the final level: grade 1 at 1.0 peaks at -1.5 dB, grade 4 at
    /// 0.55 peaks at -1.5 - 0.45 * 4 = -3.3 dB. The second bell is quieter, built with a shorter
    /// ring and 7 semitones higher, so 88 is joined by 95. Both start 5 ms after the click.
    /// </summary>
    static EffectRecipe Strike(int grade, double bellMidi, double ring, double weight) =>
        new($"se_battle_attack_{grade}", 0.4 + 0.1 * weight, -1.5 - (1 - weight) * 4, fx => fx
            .Click(0, 0.8 * weight, 2500)
            .Note(Drum.Large, 0, 0, 0.3, weight, 0.8)
            .Noise(0, 0.12 + 0.1 * weight, 3000, 800, 0.8, 0.003, 0.5 * weight)
            .Note(new Bell(ring), 0.005, bellMidi, ring, weight, 0.5)
            .Note(new Bell(ring * 0.8), 0.005, bellMidi + 7, ring, weight, 0.2 * weight));
}
