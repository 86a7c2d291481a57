/*
 * Describes the prologue's effects as recipes whose lambdas stack layers on an Fx once Render
 * runs. Start times count in seconds from the beginning of the effect, so layers overlap freely
 * and their order in the chain does not place them in time.
 */
namespace Morvelan.Assets.Sound.Effects;

/// <summary>The prologue's six moments: the bell, the wind, the stirring stone, the waking, the lamp, the dawn.</summary>
static class PrologueEffects
{
    /// <summary>
    /// Fx works in an eight-second buffer and cuts the room send at its end, so long layers must
    /// start early enough. In the last recipe six notes 0.16 s apart from 0.1 would put a seventh
    /// at 1.06, which is where the closing chime at 1.05 comes in.
    /// </summary>
    public static readonly EffectRecipe[] All =
    [
        new("se_prologue_01", 0.9, -3, fx => fx
            .Click(0, 0.3, 1500)
            .Note(Kit.Temple, 0, 45, 4, 1, 0.9, room: 0.4)),
        new("se_prologue_02", 0.8, -5, fx => fx
            .Noise(0, 3.2, 350, 1300, 1.5, 1.2, 0.7, -0.3)
            .Noise(0.6, 2.6, 900, 420, 2, 0.8, 0.5, 0.3)
            .Note(Kit.Breath, 1.2, 74, 1.2, 0.5, 0.2)),
        new("se_prologue_03", 0.7, -3, fx => fx
            .Noise(0, 2.6, 90, 140, 0.7, 0.6, 1.2)
            .Roar(0.5, 1.8, 48, 55, 0.8, 0.5)
            .Note(Synth.Drum.Large, 0.2, 0, 0.5, 0.6, 0.6)
            .Note(Synth.Drum.Large, 1.1, 0, 0.5, 0.8, 0.6)
            .Note(Synth.Drum.Rim, 1.6, 0, 0.1, 0.5, 0.2, -0.5)),
        new("se_prologue_04", 0.8, -2, fx => fx
            .Click(0, 0.5, 2000)
            .Note(Synth.Drum.Large, 0, 0, 0.6, 1, 0.9)
            .Note(Synth.Drum.Large, 0.45, 0, 0.6, 1, 1)
            .Note(Kit.LongChime, 0.45, 73, 2, 0.9, 0.4, -0.3)
            .Note(Kit.LongChime, 0.47, 74, 2, 0.9, 0.35, 0.3)),
        new("se_prologue_05", 0.6, -4, fx => fx
            .Click(0, 0.6, 5000)
            .Click(0.05, 0.4, 5000)
            .Noise(0.06, 1.1, 700, 3200, 1.2, 0.15, 0.6)
            .Sweep(0.1, 1.0, 220, 330, 0.25, 0.6)),
        new("se_prologue_06", 0.8, -3, fx => fx
            .Note(Kit.Swell, 0, 62, 2, 0.8, 0.25)
            .Note(Kit.Swell, 0, 69, 2, 0.8, 0.2)
            .Run(Kit.String, 0.1, 0.16, [62, 64, 66, 69, 71, 74], 0.8, 0.5)
            .Note(Kit.LongChime, 1.05, 86, 1.5, 0.8, 0.4)),
    ];
}
