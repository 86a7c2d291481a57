/*
 * Builds the recipes for clears, items, ranks and battle results, mostly as a run of notes capped
 * by a longer chime. Plain recipes stand in the table itself, while ItemGet and RankUp make those
 * that differ only in name and notes. The lambdas keep the note arrays they were given and read
 * them when Render runs, so the arrays must not be changed after the table is built.
 */
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Effects;

/// <summary>Clears, items and ranks: every reward rises; a loss falls.</summary>
static class RewardEffects
{
    /// <summary>
    /// Closing layers are timed by hand to the step after the run: in se_clear_area ten notes 0.1 s
    /// apart from 0.05 lead to the drum at 1.05, and in se_clear_mission six at 0.09 lead to the
    /// chime at 0.54. Changing a run's step or note count means moving that layer too.
    /// </summary>
    public static readonly EffectRecipe[] All =
    [
        new("se_clear_area", 0.8, -2, fx => fx
            .Note(Drum.Large, 0, 0, 0.6, 1, 0.8)
            .Note(Kit.Swell, 0, 60, 2.2, 0.8, 0.2)
            .Note(Kit.Swell, 0, 67, 2.2, 0.8, 0.2)
            .Run(Kit.LongChime, 0.05, 0.1, [60, 62, 64, 67, 69, 72, 74, 76, 79, 84], 0.9, 0.3)
            .Note(Drum.Large, 1.05, 0, 0.6, 1, 0.9)),
        new("se_clear_mission", 0.7, -2.5, fx => fx
            .Note(Drum.Small, 0, 0, 0.2, 0.9, 0.5)
            .Run(Kit.String, 0, 0.09, [67, 69, 72, 74, 76, 79], 0.9, 0.5)
            .Note(Kit.LongChime, 0.54, 84, 1, 0.9, 0.35)),
        new("se_get_gus", 0.5, -3, fx => fx
            .Noise(0, 0.4, 3000, 6000, 1.5, 0.02, 0.3)
            .Note(new Bell(0.5, 1.5), 0, 64, 0.3, 0.7, 0.3)
            .Run(Kit.Chime, 0.2, 0.08, [76, 81, 88], 0.8, 0.4)),
        ItemGet("se_get_raisou_1", [79, 84, 88]),
        ItemGet("se_get_raisou_2", [79, 84, 88, 91]),
        new("se_get_sinendan", 0.7, -3, fx => fx
            .Note(Drum.Large, 0, 55, 0.4, 0.8, 0.6)
            .Run(Kit.Chime, 0.05, 0.09, [72, 79, 84, 86, 91], 0.8, 0.4)),
        RankUp("se_rankup_1", [67, 69, 72, 74, 76, 79]),
        RankUp("se_rankup_2", [67, 69, 72, 74, 76, 79, 81, 84, 86, 91]),
        // A mystery opens: the dark scale's bells over a swell that grows rather than strikes.
        new("se_mystery_cutin", 0.9, -3, fx => fx
            .Noise(0, 0.8, 300, 1500, 1, 0.75, 0.4)
            .Note(Drum.Large, 0.8, 45, 0.6, 0.8, 0.7)
            .Note(Kit.LongChime, 0.8, 76, 1.5, 0.8, 0.3, -0.3)
            .Note(Kit.LongChime, 0.8, 77, 1.5, 0.8, 0.3, 0.3)
            .Note(Kit.LongChime, 1.0, 83, 1.5, 0.7, 0.25)),
        new("se_battle_result_win", 0.7, -2, fx => fx
            .Note(Drum.Large, 0, 0, 0.6, 1, 0.8)
            .Note(Drum.Small, 0.15, 0, 0.2, 0.9, 0.4)
            .Run(Kit.String, 0.15, 0.1, [64, 67, 69, 72, 76], 0.9, 0.5)
            .Note(Kit.LongChime, 0.65, 84, 1.4, 1, 0.35)
            .Note(Kit.LongChime, 0.65, 88, 1.4, 0.8, 0.25)),
        new("se_battle_result_lose", 0.6, -4, fx => fx
            .Note(Drum.Large, 0, 45, 0.6, 0.6, 0.7)
            .Run(new Pluck(1.2, 0.3), 0.1, 0.22, [64, 62, 58, 57, 52], 0.7, 0.5)),
    ];

    /// <summary>
    /// The closing chime takes the step after the last note, an octave above it: [79, 84, 88] puts
    /// it at 0.24 s on 100. The array needs at least one note, since notes[^1] throws on an empty
    /// one when rendering.
    /// </summary>
    static EffectRecipe ItemGet(string name, double[] notes) => new(name, 0.6, -3, fx => fx
        .Click(0, 0.3, 5000)
        .Run(Kit.Chime, 0, 0.08, notes, 0.85, 0.45)
        .Note(Kit.LongChime, notes.Length * 0.08, notes[^1] + 12, 0.8, 0.6, 0.2));

    /// <summary>
    /// Here the chime closes 5 semitones above the last note: six notes ending on 79 give 84 at
    /// 0.36 s, ten ending on 91 give 96 at 0.6 s.
    /// </summary>
    static EffectRecipe RankUp(string name, double[] notes) => new(name, 0.7, -2.5, fx => fx
        .Note(Drum.Small, 0, 0, 0.2, 0.8, 0.4)
        .Run(Kit.String, 0, 0.06, notes, 0.9, 0.45)
        .Note(Kit.LongChime, notes.Length * 0.06, notes[^1] + 5, 1.2, 0.9, 0.35));
}
