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
    public required GameObject HelpButton { get; init; }
    public required GameObject ShinendanButton { get; init; }
    public required GameObject RecoverButton { get; init; }
    public required GameObject RecoverImage { get; init; }
    public required GameObject PowerupButton { get; init; }
    public required GameObject PowerupImage { get; init; }
    public required GameObject OnPowerupBackImage { get; init; }
    public required GameObject OnPowerupFlare1Image { get; init; }
    public required GameObject OnPowerupFlare2Image { get; init; }
    public required GameObject OnPowerupFrontImage { get; init; }
    public required GameObject JumpButton { get; init; }
    public required GameObject AttackButton { get; init; }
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
    public required Image PauseBackImage { get; init; }
    public required Image PauseFrame1Image { get; init; }
    public required Image PauseFrame2Image { get; init; }
    public required Image PauseTextImage { get; init; }
    public required Image PauseBarImage { get; init; }
    public required Button PauseRetire1Button { get; init; }
    public required Button PauseRetire2Button { get; init; }
    public required Button PauseShopButton { get; init; }
    public required Button PauseRecoverButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Image TutorBackImage { get; init; }
    public required Image TutorImage { get; init; }
    public required Button TutorOKButton { get; init; }
    public required Image TutorJumpBackImage { get; init; }
    public required Image TutorJumpButtonImage { get; init; }
    public required Image TutorPowerupButtonImage { get; init; }
    public required Image TutorShinendanButtonImage { get; init; }

    /// <summary>The marker's looks by its colour: blue, yellow, red and pink.</summary>
    public required Sprite? BlueMarkerSprite { get; init; }
    public required Sprite? YellowMarkerSprite { get; init; }
    public required Sprite? RedMarkerSprite { get; init; }
    public required Sprite? PinkMarkerSprite { get; init; }

    /// <summary>The attack's grades, from a miss to the best.</summary>
    public required IReadOnlyList<Sprite?> AttackJudgeSprites { get; init; }
}
