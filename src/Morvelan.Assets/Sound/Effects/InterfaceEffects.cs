namespace Morvelan.Assets.Sound.Effects;

/// <summary>Buttons and the shop: short, so they never get in the way of a second press.</summary>
static class InterfaceEffects
{
    public static readonly EffectRecipe[] All =
    [
        // Yes goes up, no comes down.
        new("se_button_ok", 0.3, -4, fx => fx
            .Click(0, 0.4)
            .Note(Kit.String, 0, 79, 0.08, 0.8, 0.7)
            .Note(Kit.String, 0.06, 84, 0.15, 0.9, 0.8)),
        new("se_button_cancel", 0.3, -6, fx => fx
            .Click(0, 0.3, 3000)
            .Note(Kit.String, 0, 76, 0.08, 0.7, 0.7)
            .Note(Kit.String, 0.07, 71, 0.12, 0.6, 0.7)),
        // Refused: a low, muffled knock with no ring and no room.
        new("se_button_disabled", 0, -10, fx => fx
            .Note(Kit.Thud, 0, 0, 0.05, 0.6, 0.8, room: 0)
            .Note(Kit.DullString, 0, 50, 0.05, 0.6, 0.4, room: 0)),
        new("se_purchase_item", 0.6, -3, fx => fx
            .Note(Kit.Thud, 0, 0, 0.05, 0.4, 0.2)
            .Note(Kit.Chime, 0, 96, 0.1, 0.8, 0.3)
            .Run(Kit.Chime, 0.05, 0.07, [84, 88, 91, 96], 0.8, 0.5)
            .Noise(0, 0.5, 6000, 9000, 2, 0.02, 0.05)),
    ];
}
