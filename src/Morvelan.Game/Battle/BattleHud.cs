/*
 * Gathers the widgets and swap-in pictures that the director shows, hides and moves during a
 * fight. It holds references only; the rules for what is visible live in BattleDirector. The
 * required members must all be set in the initialiser, while the menu widgets come from the Menus
 * record that BattleMenus.Build returns.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Battle;

/// <summary>
/// The battle's widgets over the fight: gauges, buttons, the attack target, the cut-in layer, the menus and
/// the practice prompts, handed to the director by the scene's layout in one initialiser.
/// </summary>
public sealed class BattleHud
{
    public required GameObject Canvas { get; init; }
    public required Image MarkerImage { get; init; }
    public required Image PlayerImage { get; init; }
    public required Image HpGaugeImage { get; init; }
    public required Image GasGaugeImage { get; init; }
    public required Image HelpGaugeImage { get; init; }
    public required Image VoragHpGaugeImage { get; init; }
    public required Text GasRecoveryText { get; init; }
    public required Text DistanceText { get; init; }
    public required GameObject HelpGauge { get; init; }
    /// <summary>
    /// CheckHelpButton shows this at a gauge of exactly 100, and ShinendanButton only below that
    /// with an item owned.
    /// </summary>
    public required GameObject HelpButton { get; init; }
    public required GameObject ShinendanButton { get; init; }
    /// <summary>
    /// Trades places with RecoverImage by stock alone, so it can show while Recover would still
    /// refuse because gas is above 50.
    /// </summary>
    public required GameObject RecoverButton { get; init; }
    public required GameObject RecoverImage { get; init; }
    /// <summary>
    /// This button, PowerupImage and the four OnPowerup pictures are three exclusive looks: ready,
    /// none owned and active. A new picture must also join the hiding step in CheckPowerupButton,
    /// or it would linger.
    /// </summary>
    public required GameObject PowerupButton { get; init; }
    public required GameObject PowerupImage { get; init; }
    public required GameObject OnPowerupBackImage { get; init; }
    public required GameObject OnPowerupFlare1Image { get; init; }
    public required GameObject OnPowerupFlare2Image { get; init; }
    public required GameObject OnPowerupFrontImage { get; init; }
    public required GameObject JumpButton { get; init; }
    public required GameObject AttackButton { get; init; }
    /// <summary>
    /// CoreScreenPoint reads its anchored position as an offset from the screen's centre, so (0, 0)
    /// becomes (0.5, 0.5). Anchoring it elsewhere would shift that result.
    /// </summary>
    public required Image TargetCoreImage { get; init; }
    public required Image TargetRingImage { get; init; }
    public required Core.Widgets.ImageNo CountImageNo { get; init; }
    public required Core.Widgets.ImageNo DamageImageNo { get; init; }
    public required Image BlackPanel { get; init; }
    public required Image CutinImage { get; init; }
    public required Image BloodRImage { get; init; }
    public required Image BloodLImage { get; init; }
    public required Image ArrowImage { get; init; }
    public required Image AttackJudgementImage { get; init; }
    public required Image AssaultJudgementImage { get; init; }
    public required Image TutorTapJumpImage { get; init; }
    public required Image TutorTapPowerupImage { get; init; }
    public required Image TutorTapShinendanImage { get; init; }
    public required Image TutorTapAttackImage { get; init; }
    public required Image TutorSwipeImage { get; init; }
    /// <summary>The pause and gas-empty menus and the practice page, as their layout built them.</summary>
    public required BattleMenus.Widgets Menus { get; init; }
    /// <summary>
    /// From here to TutorOKButton the properties only read through to Menus. That record is
    /// positional with runs of the same type, so two swapped arguments in Build would compile and
    /// silently exchange widgets.
    /// </summary>
    public Image PauseBackImage => Menus.PauseBackImage;
    public Image PauseFrame1Image => Menus.PauseFrame1Image;
    public Image PauseFrame2Image => Menus.PauseFrame2Image;
    public Image PauseTextImage => Menus.PauseTextImage;
    public Image PauseBarImage => Menus.PauseBarImage;
    public Button PauseRetire1Button => Menus.PauseRetire1Button;
    public Button PauseRetire2Button => Menus.PauseRetire2Button;
    public Button PauseShopButton => Menus.PauseShopButton;
    /// <summary>
    /// Calls the same Recover as the battle's own button; a successful use also calls Close.
    /// </summary>
    public Button PauseRecoverButton => Menus.PauseRecoverButton;
    public Button CloseButton => Menus.CloseButton;
    public Image TutorBackImage => Menus.TutorBackImage;
    public Image TutorImage => Menus.TutorImage;
    public Button TutorOKButton => Menus.TutorOKButton;
    public required Image TutorJumpBackImage { get; init; }
    public required Image TutorJumpButtonImage { get; init; }
    public required Image TutorPowerupButtonImage { get; init; }
    public required Image TutorShinendanButtonImage { get; init; }

    /// <summary>The pictures the director swaps into its widgets.</summary>
    public required BattleSprites Sprites { get; init; }
}

/// <summary>The marker's looks by its colour, and the attack's grades from a miss to the best.</summary>
public sealed class BattleSprites
{
    /// <summary>
    /// Each picture must be named in the initialiser, but null is accepted, so code that uses one
    /// has to allow for its absence.
    /// </summary>
    public required Sprite? BlueMarker { get; init; }
    public required Sprite? YellowMarker { get; init; }
    public required Sprite? RedMarker { get; init; }
    public required Sprite? PinkMarker { get; init; }
    public required IReadOnlyList<Sprite?> AttackJudges { get; init; }
}
