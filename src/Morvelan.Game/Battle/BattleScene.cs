/*
 * Assembles the object tree of the battle scene and wires it to one BattleDirector. Build creates
 * the director, then calls the part builders, each of which returns a small record of the widgets
 * it made. Build places those widgets in the tree, and HandOver copies the ones the director works
 * with into a BattleHud. Presses travel the other way: the seals and the attack button call
 * straight into the director. The part builders do not attach their widgets to the HUD, so a new
 * one needs a place in a With list in Build, and an entry in HandOver if the director is to drive
 * it.
 */
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Core.Widgets;
using SkiaSharp;
using B = Morvelan.Game.Battle.BattleArt;

namespace Morvelan.Game.Battle;

/// <summary>The layout of the battle scene: the world with its battlefield, the HUD, the cut-in layer, the menus and the practice pages.</summary>
public static class BattleScene
{
    public const string Name = SceneNames.Battle;

    public static void Build(Scene scene)
    {
        // The director exists before any widget because the world builder and the button handlers
        // need it. Its Hud is assigned only near the end of this method, so nothing called during
        // building may rely on it.
        var director = new BattleDirector();
        var layer = new GameObject("BattleDirector", ui: true);
        layer.Add(new Canvas { SortingOrder = 20 });
        Anchor.Fill().ApplyTo(layer.Rect!);
        layer.Add(director);

        var world = BattleWorld.Build(director);
        var hud = Kit.Panel("Canvas", Anchor.Fill());
        hud.GameObject.AddComponent<Canvas>();
        var gauges = Gauges();
        var buttons = Buttons(director);
        var target = Target(director);
        var overlay = Overlay();
        var prompts = Prompts();
        // The readouts and the seals stand still through most of the fight while prompts and cut-ins move beside
        // them: each set held on a sheet of its own is kept and drawn as one picture.
        var readouts = Kit.Panel("Readouts", Anchor.Fill()).With(gauges.Top, gauges.HpRow, gauges.GasRow, gauges.HelpRow, gauges.GasRecoveryText, gauges.DistanceText);
        // Several seals share one spot; all are attached here and none is hidden, which leaves the
        // choice to the director. The badge comes after both power seals because it lies over
        // them.
        var seals = Kit.Panel("Seals", Anchor.Fill()).With(
            buttons.Recover, buttons.RecoverOff, buttons.Power, buttons.PowerOff, buttons.Badge, buttons.Help, buttons.Shinendan, buttons.Jump, buttons.Pause);
        // Order matters in this list, as later children lie over earlier ones: the black panel
        // follows the gauges and seals, the cut-in follows the black panel, and the invisible
        // attack button follows the ring and core it covers. The prompts come last.
        hud.With(readouts,
            overlay.MarkerImage, target.RingImage, target.CoreImage, target.Attack, target.Count,
            seals,
            overlay.PlayerImage, overlay.BlackPanel, overlay.CutinImage, overlay.BloodRImage, overlay.BloodLImage,
            overlay.ArrowImage,
            prompts.TapJump, prompts.TapShinendan, prompts.TapPowerup, prompts.TapAttack, prompts.Swipe,
            prompts.JumpBack, prompts.JumpRing, prompts.ShinendanRing, prompts.PowerupRing);
        // Called once the HUD has its own children, so whatever the menus add to it lands after
        // them.
        var menus = BattleMenus.Build(hud, director);
        // The grades and the damage number read through the hit flash and the ink splash drawn over the fight.
        var judged = Kit.Panel("JudgementCanvas", Anchor.Fill()).With(target.Damage, overlay.AttackJudgementImage, overlay.AssaultJudgementImage);
        judged.GameObject.Add(new Canvas { SortingOrder = Canvas.OverScreenEffects });

        // Hud is filled before any object joins the scene, and the director's own layer joins
        // last, so the director enters with its widgets already in hand.
        director.Hud = HandOver(hud.GameObject, gauges, buttons, target, overlay, prompts, menus, Sprites(overlay.JudgeSprites));
        scene.Add(world);
        scene.Add(hud.GameObject);
        scene.Add(judged.GameObject);
        scene.Add(layer);
    }

    /// <summary>
    /// The first four images are the fills the director drives; the panels are the rows that hold
    /// them, needed for placing. Of the panels only HelpRow is also handed over, as HelpGauge.
    /// </summary>
    sealed record GaugeParts(Image VoragHp, Image Hp, Image Gas, Image Help, Panel Top, Panel HpRow, Panel GasRow, Panel HelpRow, Text GasRecoveryText, Text DistanceText);

    /// <summary>Gauges: the enemy's along the top, the player's three over the bottom left, with the gas clock and the distance.</summary>
    static GaugeParts Gauges()
    {
        Image Gauge(string name, string fill) { var g = Img(name, Art.CommonSprite("gauge_fill_" + fill), Anchor.Fill()); g.Type = ImageType.Filled; return g; }
        var voragHp = Gauge("VoragHpGaugeImage", "enemy");
        var hp = Gauge("HpGaugeImage", "hp");
        var gas = Gauge("GasGaugeImage", "gas");
        var help = Gauge("HelpGaugeImage", "help");
        // With the default width the row is 310 wide. The frame stretches with the row but is 100
        // narrower and shifted 50 to the right, so it takes the right-hand 210 and leaves the
        // first 100 to the caption.
        Panel GaugeRow(string name, string caption, Image fill, float y, float width = 200) =>
            Kit.Panel(name, Anchor.BottomLeft(width + 110, 40, 24, y)).With(
                Kit.Label("Caption", caption, Anchor.At(0, 0.5f, 100, 40, 50), 24, Palette.Paper, FontFace.Display, outline: 5),
                Img("Frame", Art.CommonSprite("gauge_frame"), new Anchor(new(0, 0), new(1, 1), new(0.5f, 0.5f), new(50, 0), new(-100, 0))).With(fill));
        // The enemy has to be stored before the scene is built: its name is read once, here, and a
        // missing enemy or an empty name gives the caption VORAG.
        var enemyName = DataManager.LoadEnemy()?.enemy_name;
        var top = Kit.Panel("EnemyGauge", Anchor.TopBand(52, 26, 24)).With(
            Kit.Label("Caption", string.IsNullOrEmpty(enemyName) ? "VORAG" : enemyName, Anchor.At(0, 0.5f, 160, 44, 80), 24, Palette.Paper, FontFace.Display, outline: 5),
            Img("Frame", Art.CommonSprite("gauge_frame"), new Anchor(new(0, 0), new(1, 1), new(0.5f, 0.5f), new(40, 0), new(-200, 0))).With(voragHp));
        // The rows are 40 high and step by 46 (122, 168, 214), which leaves a gap of 6 between
        // them; a taller row needs a larger step.
        var hpRow = GaugeRow("HpGauge", "HP", hp, 214);
        var gasRow = GaugeRow("GasGauge", "GAS", gas, 168);
        var helpRow = GaugeRow("HelpGauge", "HELP", help, 122);
        // The gas clock stands at the foot, well clear of the gauges above it and left of the flare seal.
        var gasRecoveryText = Kit.Label("GasRecoveryText", "", Anchor.BottomLeft(310, 32, 24, 24), 22, Palette.Paper, outline: 5);
        gasRecoveryText.Alignment = TextAnchor.MiddleLeft;
        var distanceText = Kit.Label("DistanceText", "", Anchor.TopRight(200, 40, 30, 90), 28, Palette.Paper, FontFace.Display, outline: 5);
        return new(voragHp, hp, gas, help, top, hpRow, gasRow, helpRow, gasRecoveryText, distanceText);
    }

    sealed record ButtonParts(Button Pause, Button Jump, Button Help, Button Shinendan, Button Recover, Button RecoverOff, Button Power, Button PowerOff,
        Panel Badge, Image BadgeBack, Image Flare1, Image Flare2, Image BadgeFront);

    /// <summary>Buttons: the jump seal is the one main action, vermilion and largest; the power-up badge shines over its seal.</summary>
    static ButtonParts Buttons(BattleDirector director)
    {
        var pause = Kit.SealButton("PauseButton", Icon.Pause, "", SealStyle.Indigo, Anchor.TopRight(84, 84, 20, 90), director.Pause);
        var jump = Kit.SealButton("JumpButton", Icon.Next, BattleTexts.Jump, SealStyle.Vermilion, Anchor.BottomRight(200, 200, 36, 72), director.Jump, 28);
        // Help and Shinendan share place, text and handler and differ in name and colour, so a
        // press has the same effect whichever is shown. Moving one means moving the other, along
        // with the practice ring around them.
        var help = Kit.SealButton("HelpButton", Icon.Help, BattleTexts.Flare, SealStyle.Vermilion, Anchor.BottomRight(116, 116, 262, 84), () => director.Help());
        var shinendan = Kit.SealButton("ShinendanButton", Icon.Help, BattleTexts.Flare, SealStyle.Indigo, Anchor.BottomRight(116, 116, 262, 84), () => director.Help());
        var recover = Kit.SealButton("RecoverButton", Icon.Refill, BattleTexts.Refill, SealStyle.Indigo, Anchor.BottomLeft(116, 116, 28, 290), () => director.Recover());
        // The idle twin of the seal above: same place and picture, but no handler and not
        // interactable. Power and PowerOff are paired the same way.
        var recoverOff = Disabled(Kit.SealButton("RecoverImage", Icon.Refill, BattleTexts.Refill, SealStyle.Indigo, Anchor.BottomLeft(116, 116, 28, 290)));
        var power = Kit.SealButton("PowerupButton", Icon.Power, BattleTexts.Power, SealStyle.Indigo, Anchor.BottomRight(116, 116, 40, 330), () => director.Powerup());
        var powerOff = Disabled(Kit.SealButton("PowerupImage", Icon.Power, BattleTexts.Power, SealStyle.Indigo, Anchor.BottomRight(116, 116, 40, 330)));
        // Centred on the power seal: 140 wide at (28, 318) and 116 wide at (40, 330) both have
        // their middle at (98, 388) from the corner, so the badge stands out by 12 on each side.
        var badge = Kit.Panel("PowerupBadge", Anchor.BottomRight(140, 140, 28, 318));
        var badgeBack = Img("OnPowerupBackImage", B.Sprite("powerup_back"), Anchor.Fill());
        var flare1 = Img("OnPowerupFlare1Image", B.Sprite("powerup_flare_1"), Anchor.Fill());
        var flare2 = Img("OnPowerupFlare2Image", B.Sprite("powerup_flare_2"), Anchor.Fill());
        var badgeFront = Img("OnPowerupFrontImage", Art.Icon(Icon.Power), Anchor.Center(80, 80));
        badge.With(badgeBack, flare1, flare2, badgeFront);
        return new(pause, jump, help, shinendan, recover, recoverOff, power, powerOff, badge, badgeBack, flare1, flare2, badgeFront);
    }

    sealed record TargetParts(Image CoreImage, Image RingImage, Button Attack, Panel Count, ImageNo CountNo, Panel Damage, ImageNo DamageNo);

    /// <summary>The attack target: core, closing ring and an invisible button over them, with the count and the damage number.</summary>
    static TargetParts Target(BattleDirector director)
    {
        var core = Centered("TargetCoreImage", B.Sprite("target_core"), 120, 120);
        var ring = Centered("TargetRingImage", B.Sprite("target_ring"), 120, 120);
        // The button is 150 across against 120 for the core and ring, so a press up to 15 outside
        // the pictures still counts.
        var attack = new Button { ObjectName = "AttackButton", Rect = Anchor.Center(150, 150), Color = SKColors.Transparent };
        attack.OnClick += director.Attack;
        var count = Kit.Panel("CountImageNo", Anchor.Center(60, 80, 0, 120));
        var countNo = count.GameObject.AddComponent<ImageNo>();
        countNo._spriteList = Art.Digits(DigitStyle.Gold);
        countNo._textSpan = 50;
        // The damage number is drawn half as large again as the count, so it reads at a glance through the hit flash.
        var damage = Kit.Panel("DamageImageNo", Anchor.Center(90, 120));
        var damageNo = damage.GameObject.AddComponent<ImageNo>();
        damageNo._spriteList = Art.Digits(DigitStyle.Gold);
        damageNo._textSpan = 69;
        return new(core, ring, attack, count, countNo, damage, damageNo);
    }

    sealed record OverlayParts(Image MarkerImage, Image PlayerImage, Image BlackPanel, Image CutinImage, Image BloodRImage, Image BloodLImage,
        Image ArrowImage, Image AttackJudgementImage, Image AssaultJudgementImage, IReadOnlyList<Sprite?> JudgeSprites);

    /// <summary>What passes over the fight and takes no press: the marker's mark, the player's cut-away, the cut-ins, the blood, the arrow and the grades.</summary>
    static OverlayParts Overlay()
    {
        var markerImage = Centered("MarkerImage", B.Sprite("marker_yellow"), 96, 96);
        var playerImage = Centered("PlayerImage", B.Sprite("player_away"), 520, 640);
        var blackPanel = Kit.Picture("BlackPanel", null, Anchor.Fill());
        blackPanel.RaycastTarget = false;
        var cutinImage = Centered("CutInImage", null, 720, 720);
        cutinImage.RaycastTarget = false;
        var bloodRImage = Centered("BloodRImage", B.Sprite("blood_splash"), 300, 120);
        var bloodLImage = Centered("BloodLImage", B.Sprite("blood_splash"), 300, 120);
        var arrowImage = Centered("ArrowImage", B.Sprite("arrow"), 260, 160);
        // Index 4 is just the first picture shown, but it means JudgeNames must keep at least five
        // entries, or building the scene fails here.
        var attackJudgementImage = Centered("AttackJudgementImage", B.Lettered(B.JudgeNames[4]), 400, 140);
        var assaultJudgementImage = Centered("AssaultJudgementImage", B.Lettered("judge_dodge"), 400, 140);
        // The grades are loaded once, in the order of JudgeNames, so a grade's index picks the
        // same entry in both lists. An entry is null where no picture was found.
        Sprite?[] judges = [.. B.JudgeNames.Select(B.Lettered)];
        // The black panel and the cut-in are absent because they are switched off above. A new
        // overlay must be added here, or it can catch presses meant for the buttons beneath it.
        foreach (var i in new[] { markerImage, playerImage, bloodRImage, bloodLImage, arrowImage, attackJudgementImage, assaultJudgementImage })
            i.RaycastTarget = false;
        return new(markerImage, playerImage, blackPanel, cutinImage, bloodRImage, bloodLImage, arrowImage, attackJudgementImage, assaultJudgementImage, judges);
    }

    sealed record PromptParts(Image TapJump, Image TapShinendan, Image TapPowerup, Image TapAttack, Image Swipe,
        Image JumpBack, Image JumpRing, Image ShinendanRing, Image PowerupRing);

    /// <summary>Practice prompts and highlights.</summary>
    static PromptParts Prompts()
    {
        // Prompts let presses through to the buttons they point at. Their places are worked out
        // from the seals, so the two must move together. The jump seal, 200 wide at (36, 72), has
        // its middle at (136, 172); the hand is 120 high and centred at 142, so its top is at 202
        // and its fingertip, 30 lower, at 172. The jump ring, 220 wide at (26, 62), leaves 10
        // around the same seal.
        Image Prompt(string name, string sprite, Anchor at) { var p = Img(name, B.Sprite(sprite), at); p.RaycastTarget = false; return p; }
        // The hand's fingertip, a quarter down its picture, rests on the middle of the jump button; it pulses
        // about its own middle, so the fingertip stays there.
        return new(
            Prompt("TutorTapJumpImage", "tutor_tap", Anchor.BottomRight(120, 120) with { Pivot = new(0.5f, 0.5f), Position = new(-136, 142) }),
            Prompt("TutorTapShinendanImage", "tutor_tap", Anchor.BottomRight(120, 120, 260, 206)),
            Prompt("TutorTapPowerupImage", "tutor_tap", Anchor.BottomRight(120, 120, 38, 452)),
            Prompt("TutorTapAttackImage", "tutor_tap", Anchor.Center(120, 120)),
            Prompt("TutorSwipeImage", "tutor_swipe", Anchor.Center(360, 200, 0, -260)),
            Prompt("TutorJumpBackImage", "tutor_glow", Anchor.BottomRight(280, 280, -4, 32)),
            Prompt("TutorJumpButtonImage", "tutor_ring", Anchor.BottomRight(220, 220, 26, 62)),
            Prompt("TutorShinendanButtonImage", "tutor_ring", Anchor.BottomRight(150, 150, 245, 67)),
            Prompt("TutorPowerupButtonImage", "tutor_ring", Anchor.BottomRight(150, 150, 23, 313)));
    }

    /// <summary>
    /// PinkMarker carries the green marker picture. The judge pictures are passed in, already
    /// loaded by Overlay, and may contain nulls.
    /// </summary>
    static BattleSprites Sprites(IReadOnlyList<Sprite?> judges) => new()
    {
        BlueMarker = B.Sprite("marker_blue"),
        YellowMarker = B.Sprite("marker_yellow"),
        RedMarker = B.Sprite("marker_red"),
        PinkMarker = B.Sprite("marker_green"),
        AttackJudges = judges,
    };

    /// <summary>Every widget the director drives, in one initialiser.</summary>
    static BattleHud HandOver(GameObject canvas, GaugeParts g, ButtonParts b, TargetParts t, OverlayParts o, PromptParts p, BattleMenus.Widgets m, BattleSprites sprites) => new()
    {
        Canvas = canvas,
        Sprites = sprites,
        Menus = m,
        MarkerImage = o.MarkerImage,
        PlayerImage = o.PlayerImage,
        BlackPanel = o.BlackPanel,
        CutinImage = o.CutinImage,
        BloodRImage = o.BloodRImage,
        BloodLImage = o.BloodLImage,
        ArrowImage = o.ArrowImage,
        AttackJudgementImage = o.AttackJudgementImage,
        AssaultJudgementImage = o.AssaultJudgementImage,
        HpGaugeImage = g.Hp,
        GasGaugeImage = g.Gas,
        HelpGaugeImage = g.Help,
        VoragHpGaugeImage = g.VoragHp,
        GasRecoveryText = g.GasRecoveryText,
        DistanceText = g.DistanceText,
        HelpGauge = g.HelpRow.GameObject,
        HelpButton = b.Help.GameObject,
        ShinendanButton = b.Shinendan.GameObject,
        JumpButton = b.Jump.GameObject,
        RecoverButton = b.Recover.GameObject,
        RecoverImage = b.RecoverOff.GameObject,
        PowerupButton = b.Power.GameObject,
        PowerupImage = b.PowerOff.GameObject,
        OnPowerupBackImage = b.BadgeBack.GameObject,
        OnPowerupFlare1Image = b.Flare1.GameObject,
        OnPowerupFlare2Image = b.Flare2.GameObject,
        OnPowerupFrontImage = b.BadgeFront.GameObject,
        AttackButton = t.Attack.GameObject,
        TargetCoreImage = t.CoreImage,
        TargetRingImage = t.RingImage,
        CountImageNo = t.CountNo,
        DamageImageNo = t.DamageNo,
        TutorTapJumpImage = p.TapJump,
        TutorTapPowerupImage = p.TapPowerup,
        TutorTapShinendanImage = p.TapShinendan,
        TutorTapAttackImage = p.TapAttack,
        TutorSwipeImage = p.Swipe,
        TutorJumpBackImage = p.JumpBack,
        TutorJumpButtonImage = p.JumpRing,
        TutorPowerupButtonImage = p.PowerupRing,
        TutorShinendanButtonImage = p.ShinendanRing,
    };

    static Image Img(string name, Sprite? sprite, Anchor rect) => Kit.Picture(name, sprite, rect);
    static Image Centered(string name, Sprite? sprite, float w, float h) => Img(name, sprite, Anchor.Center(w, h));

    /// <summary>
    /// Returns the button it was given, so a seal can be built and switched off in one expression.
    /// </summary>
    static Button Disabled(Button b)
    {
        b.Interactable = false;
        return b;
    }
}
