/*
 * Builds the roars as recipes around the synthesised voice of Fx.Roar, with drums, noise and
 * clicks layered on for blows, footfalls and explosions. The local Roar helper makes the plain
 * calls, and Shards scatters random rim hits over the dying ones. That scatter comes from the
 * effect's own Rng, which Fx obtains from the recipe's name, so it is tied to the name and to the
 * layers drawn before it.
 */
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Effects;

/// <summary>The Vorags' voices: low and rough, stone grinding in a throat.</summary>
static class RoarEffects
{
    /// <summary>
    /// The two frequencies of a roar are its start and end pitch in Hz, so the threat climbs from
    /// 68 to 88 while the normal roar sinks from 90 to 76. In the dying recipes the inner chain is
    /// Shards' argument and so is laid down before the first shard.
    /// </summary>
    public static readonly EffectRecipe[] All =
    [
        Roar("threat", 1.6, 68, 88, 0.8),
        Roar("normal", 1.0, 90, 76, 0.6),
        new("se_battle_roar_attack1", 0.5, -2, fx => fx
            .Note(Drum.Large, 0, 0, 0.4, 0.8, 0.7)
            .Roar(0, 0.8, 115, 80, 0.7, 0.9)),
        new("se_battle_roar_attack2", 0.5, -2, fx => fx
            .Noise(0, 0.3, 400, 200, 0.8, 0.01, 0.5)
            .Roar(0.05, 1.0, 95, 125, 0.8, 0.9)),
        // Dying: the voice sinks and the body cracks into shards.
        new("se_battle_roar_die1", 0.7, -2, fx => Shards(fx
            .Roar(0, 2.0, 100, 38, 0.9, 0.9)
            .Noise(0.6, 1.6, 160, 80, 0.7, 0.3, 0.6), 1.0, 8)),
        new("se_battle_roar_die2", 0.7, -2, fx => Shards(fx
            .Roar(0, 2.4, 82, 33, 1.0, 0.9)
            .Note(Drum.Large, 1.6, 45, 0.6, 1, 0.8), 1.2, 14)),
        new("se_battle_roar_critical_hit1", 0.5, -2, fx => fx
            .Click(0, 0.5, 2000)
            .Roar(0, 1.0, 150, 85, 0.7, 0.9)),
        new("se_battle_roar_critical_hit2", 0.5, -2, fx => fx
            .Click(0, 0.5, 2000)
            .Roar(0, 1.2, 165, 70, 0.9, 0.9)),
        new("se_battle_roar_explosion", 0.8, -1.5, fx => fx
            .Click(0, 1, 800)
            .Note(Drum.Large, 0, 38, 0.8, 1, 1)
            .Noise(0, 2.0, 1200, 90, 0.6, 0.005, 1)
            .Roar(0.15, 1.6, 70, 40, 1.0, 0.5)),
        // The charge: the roar over heavy footfalls.
        new("se_battle_roar_assault", 0.6, -2, fx => fx
            .Roar(0, 1.7, 78, 96, 0.8, 0.8)
            .Note(Drum.Large, 0, 50, 0.5, 0.9, 0.6)
            .Note(Drum.Large, 0.45, 50, 0.5, 0.9, 0.6)
            .Note(Drum.Large, 0.9, 50, 0.5, 1, 0.7)),
    ];

    /// <summary>
    /// The inner fx.Roar is the layer method of Fx, not a call back to this helper.
    /// </summary>
    static EffectRecipe Roar(string kind, double seconds, double fromHz, double toHz, double roughness) =>
        new($"se_battle_roar_{kind}", 0.6, -2, fx => fx.Roar(0, seconds, fromHz, toHz, roughness, 0.9));

    static void Shards(Fx fx, double from, int count)
    {
        // Each pass takes its time first, then pitch, velocity and pan; reordering these draws
        // changes the pattern.
        for (int i = 0; i < count; i++)
        {
            double at = from + fx.Rng.Range(0, 0.9);
            fx.Note(Drum.Rim, at, 76 + fx.Rng.Below(20), 0.05, fx.Rng.Range(0.3, 0.8), 0.25, fx.Rng.Range(-0.7, 0.7));
        }
    }
}
