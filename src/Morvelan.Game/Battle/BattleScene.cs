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
        var director = new BattleDirector();
        var layer = new GameObject("BattleDirector", ui: true);
        layer.Add(new Canvas { SortingOrder = 20 });
        Anchor.Fill().ApplyTo(layer.Rect!);
        layer.Add(director);

        var world = BattleWorld.Build(director);
        var hud = Kit.Panel("Canvas", Anchor.Fill());
        hud.GameObject.AddComponent<Canvas>();

        Image Img(string name, Sprite? sprite, Anchor rect, bool touch = false) => Kit.Picture(name, sprite, rect, touch: touch);
        Image Centered(string name, Sprite? sprite, float w, float h) => Img(name, sprite, Anchor.Center(w, h));

        // Gauges: the enemy's along the top, the player's three over the bottom left.
        Image Gauge(string name, string fill) { var g = Img(name, Art.CommonSprite("gauge_fill_" + fill), Anchor.Fill()); g.Type = ImageType.Filled; return g; }
        var voragHpGaugeImage = Gauge("VoragHpGaugeImage", "enemy");
        var hpGaugeImage = Gauge("HpGaugeImage", "hp");
        var gasGaugeImage = Gauge("GasGaugeImage", "gas");
        var helpGaugeImage = Gauge("HelpGaugeImage", "help");
        Panel GaugeRow(string name, string caption, Image fill, float y, float width = 200) =>
            Kit.Panel(name, Anchor.BottomLeft(width + 110, 40, 24, y)).With(
                Kit.Label("Caption", caption, Anchor.At(0, 0.5f, 100, 40, 50), 24, Palette.Paper, FontFace.Display, outline: 5),
                Img("Frame", Art.CommonSprite("gauge_frame"), new Anchor(new(0, 0), new(1, 1), new(0.5f, 0.5f), new(50, 0), new(-100, 0))).With(fill));
        var enemyName = DataManager.LoadEnemy()?.enemy_name;
        var top = Kit.Panel("EnemyGauge", Anchor.TopBand(52, 26, 24)).With(
            Kit.Label("Caption", string.IsNullOrEmpty(enemyName) ? "VORAG" : enemyName, Anchor.At(0, 0.5f, 160, 44, 80), 24, Palette.Paper, FontFace.Display, outline: 5),
            Img("Frame", Art.CommonSprite("gauge_frame"), new Anchor(new(0, 0), new(1, 1), new(0.5f, 0.5f), new(40, 0), new(-200, 0))).With(voragHpGaugeImage));
        var hpRow = GaugeRow("HpGauge", "HP", hpGaugeImage, 214);
        var gasRow = GaugeRow("GasGauge", "GAS", gasGaugeImage, 168);
        var helpGauge = GaugeRow("HelpGauge", "HELP", helpGaugeImage, 122).GameObject;
        var gasRecoveryText = Kit.Label("GasRecoveryText", "", Anchor.BottomLeft(420, 34, 24, 82), 24, Palette.Paper, outline: 5);
        gasRecoveryText.Alignment = TextAnchor.MiddleLeft;
        var distanceText = Kit.Label("DistanceText", "", Anchor.TopRight(200, 40, 30, 90), 28, Palette.Paper, FontFace.Display, outline: 5);

        // Buttons: the jump seal is the one main action, vermilion and largest.
        var pause = Kit.SealButton("PauseButton", Icon.Pause, "", SealStyle.Indigo, Anchor.TopRight(84, 84, 20, 90), director.Pause);
        var jump = Kit.SealButton("JumpButton", Icon.Next, BattleTexts.Jump, SealStyle.Vermilion, Anchor.BottomRight(200, 200, 36, 72), director.Jump, 28);
        var help = Kit.SealButton("HelpButton", Icon.Help, BattleTexts.Flare, SealStyle.Vermilion, Anchor.BottomRight(116, 116, 262, 84), () => director.Help());
        var shinendan = Kit.SealButton("ShinendanButton", Icon.Help, BattleTexts.Flare, SealStyle.Indigo, Anchor.BottomRight(116, 116, 262, 84), () => director.Help());
        var recover = Kit.SealButton("RecoverButton", Icon.Refill, BattleTexts.Refill, SealStyle.Indigo, Anchor.BottomLeft(116, 116, 28, 290), () => director.Recover());
        var recoverOff = Disabled(Kit.SealButton("RecoverImage", Icon.Refill, BattleTexts.Refill, SealStyle.Indigo, Anchor.BottomLeft(116, 116, 28, 290)));
        var power = Kit.SealButton("PowerupButton", Icon.Power, BattleTexts.Power, SealStyle.Indigo, Anchor.BottomRight(116, 116, 40, 330), () => director.Powerup());
        var powerOff = Disabled(Kit.SealButton("PowerupImage", Icon.Power, BattleTexts.Power, SealStyle.Indigo, Anchor.BottomRight(116, 116, 40, 330)));
        var badge = Kit.Panel("PowerupBadge", Anchor.BottomRight(140, 140, 28, 318));
        var badgeBack = Img("OnPowerupBackImage", B.Sprite("powerup_back"), Anchor.Fill());
        var flare1 = Img("OnPowerupFlare1Image", B.Sprite("powerup_flare_1"), Anchor.Fill());
        var flare2 = Img("OnPowerupFlare2Image", B.Sprite("powerup_flare_2"), Anchor.Fill());
        var badgeFront = Img("OnPowerupFrontImage", Art.Icon(Icon.Power), Anchor.Center(80, 80));
        badge.With(badgeBack, flare1, flare2, badgeFront);

        // The attack target: core, closing ring and an invisible button over them.
        var targetCoreImage = Centered("TargetCoreImage", B.Sprite("target_core"), 120, 120);
        var targetRingImage = Centered("TargetRingImage", B.Sprite("target_ring"), 120, 120);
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
        var countImageNo = countNo;
        var damageImageNo = damageNo;

        var markerImage = Centered("MarkerImage", B.Sprite("marker_yellow"), 96, 96);
        var playerImage = Centered("PlayerImage", B.Sprite("player_away"), 520, 640);
        var blackPanel = Kit.Picture("BlackPanel", null, Anchor.Fill());
        blackPanel.RaycastTarget = false;
        var cutinImage = Centered("CutInImage", null, 720, 720);
        cutinImage.RaycastTarget = false;
        var bloodRImage = Centered("BloodRImage", B.Sprite("blood_splash"), 300, 120);
        var bloodLImage = Centered("BloodLImage", B.Sprite("blood_splash"), 300, 120);
        var arrowImage = Centered("ArrowImage", B.Sprite("arrow"), 260, 160);
        var attackJudgementImage = Centered("AttackJudgementImage", B.Lettered(B.JudgeNames[4]), 400, 140);
        var assaultJudgementImage = Centered("AssaultJudgementImage", B.Lettered("judge_dodge"), 400, 140);
        foreach (var i in new[] { markerImage, playerImage, bloodRImage, bloodLImage, arrowImage, attackJudgementImage, assaultJudgementImage })
            i.RaycastTarget = false;

        // Practice prompts and highlights.
        Image Prompt(string name, string sprite, Anchor at) { var p = Img(name, B.Sprite(sprite), at); p.RaycastTarget = false; return p; }
        // The hand's fingertip, a quarter down its picture, rests on the middle of the jump button; it pulses
        // about its own middle, so the fingertip stays there.
        var tutorTapJumpImage = Prompt("TutorTapJumpImage", "tutor_tap", Anchor.BottomRight(120, 120) with { Pivot = new(0.5f, 0.5f), Position = new(-136, 142) });
        var tutorTapShinendanImage = Prompt("TutorTapShinendanImage", "tutor_tap", Anchor.BottomRight(120, 120, 260, 206));
        var tutorTapPowerupImage = Prompt("TutorTapPowerupImage", "tutor_tap", Anchor.BottomRight(120, 120, 38, 452));
        var tutorTapAttackImage = Prompt("TutorTapAttackImage", "tutor_tap", Anchor.Center(120, 120));
        var tutorSwipeImage = Prompt("TutorSwipeImage", "tutor_swipe", Anchor.Center(360, 200, 0, -260));
        var tutorJumpBackImage = Prompt("TutorJumpBackImage", "tutor_glow", Anchor.BottomRight(280, 280, -4, 32));
        var tutorJumpButtonImage = Prompt("TutorJumpButtonImage", "tutor_ring", Anchor.BottomRight(220, 220, 26, 62));
        var tutorShinendanButtonImage = Prompt("TutorShinendanButtonImage", "tutor_ring", Anchor.BottomRight(150, 150, 245, 67));
        var tutorPowerupButtonImage = Prompt("TutorPowerupButtonImage", "tutor_ring", Anchor.BottomRight(150, 150, 23, 313));

        hud.With(top, hpRow, gasRow, helpGauge.GetComponent<Panel>()!, gasRecoveryText, distanceText,
            markerImage, targetRingImage, targetCoreImage, attack, count,
            recover, recoverOff, power, powerOff, badge, help, shinendan, jump, pause,
            playerImage, blackPanel, cutinImage, bloodRImage, bloodLImage,
            arrowImage,
            tutorTapJumpImage, tutorTapShinendanImage, tutorTapPowerupImage, tutorTapAttackImage, tutorSwipeImage,
            tutorJumpBackImage, tutorJumpButtonImage, tutorShinendanButtonImage, tutorPowerupButtonImage);
        var menus = BattleMenus.Build(hud, director);
        // The grades and the damage number read through the hit flash and the ink splash drawn over the fight.
        var judged = Kit.Panel("JudgementCanvas", Anchor.Fill()).With(damage, attackJudgementImage, assaultJudgementImage);
        judged.GameObject.Add(new Canvas { SortingOrder = Canvas.OverScreenEffects });

        var canvas = hud.GameObject;
        var jumpButton = jump.GameObject;
        var attackButton = attack.GameObject;
        var helpButton = help.GameObject;
        var shinendanButton = shinendan.GameObject;
        var recoverButton = recover.GameObject;
        var recoverImage = recoverOff.GameObject;
        var powerupButton = power.GameObject;
        var powerupImage = powerOff.GameObject;
        var onPowerupBackImage = badgeBack.GameObject;
        var onPowerupFlare1Image = flare1.GameObject;
        var onPowerupFlare2Image = flare2.GameObject;
        var onPowerupFrontImage = badgeFront.GameObject;

        director.Hud = new BattleHud
        {
            Canvas = canvas,
            MarkerImage = markerImage,
            PlayerImage = playerImage,
            HpGaugeImage = hpGaugeImage,
            GasGaugeImage = gasGaugeImage,
            HelpGaugeImage = helpGaugeImage,
            VoragHpGaugeImage = voragHpGaugeImage,
            GasRecoveryText = gasRecoveryText,
            DistanceText = distanceText,
            HelpGauge = helpGauge,
            HelpButton = helpButton,
            ShinendanButton = shinendanButton,
            RecoverButton = recoverButton,
            RecoverImage = recoverImage,
            PowerupButton = powerupButton,
            PowerupImage = powerupImage,
            OnPowerupBackImage = onPowerupBackImage,
            OnPowerupFlare1Image = onPowerupFlare1Image,
            OnPowerupFlare2Image = onPowerupFlare2Image,
            OnPowerupFrontImage = onPowerupFrontImage,
            JumpButton = jumpButton,
            AttackButton = attackButton,
            TargetCoreImage = targetCoreImage,
            TargetRingImage = targetRingImage,
            CountImageNo = countImageNo,
            DamageImageNo = damageImageNo,
            BlackPanel = blackPanel,
            CutinImage = cutinImage,
            BloodRImage = bloodRImage,
            BloodLImage = bloodLImage,
            ArrowImage = arrowImage,
            AttackJudgementImage = attackJudgementImage,
            AssaultJudgementImage = assaultJudgementImage,
            TutorTapJumpImage = tutorTapJumpImage,
            TutorTapPowerupImage = tutorTapPowerupImage,
            TutorTapShinendanImage = tutorTapShinendanImage,
            TutorTapAttackImage = tutorTapAttackImage,
            TutorSwipeImage = tutorSwipeImage,
            PauseBackImage = menus.PauseBackImage,
            PauseFrame1Image = menus.PauseFrame1Image,
            PauseFrame2Image = menus.PauseFrame2Image,
            PauseTextImage = menus.PauseTextImage,
            PauseBarImage = menus.PauseBarImage,
            PauseRetire1Button = menus.PauseRetire1Button,
            PauseRetire2Button = menus.PauseRetire2Button,
            PauseShopButton = menus.PauseShopButton,
            PauseRecoverButton = menus.PauseRecoverButton,
            CloseButton = menus.CloseButton,
            TutorBackImage = menus.TutorBackImage,
            TutorImage = menus.TutorImage,
            TutorOKButton = menus.TutorOKButton,
            TutorJumpBackImage = tutorJumpBackImage,
            TutorJumpButtonImage = tutorJumpButtonImage,
            TutorPowerupButtonImage = tutorPowerupButtonImage,
            TutorShinendanButtonImage = tutorShinendanButtonImage,
            BlueMarkerSprite = B.Sprite("marker_blue"),
            YellowMarkerSprite = B.Sprite("marker_yellow"),
            RedMarkerSprite = B.Sprite("marker_red"),
            PinkMarkerSprite = B.Sprite("marker_green"),
            AttackJudgeSprites = [.. B.JudgeNames.Select(B.Lettered)],
        };

        scene.Add(world);
        scene.Add(hud.GameObject);
        scene.Add(judged.GameObject);
        scene.Add(layer);
    }

    static Button Disabled(Button b)
    {
        b.Interactable = false;
        return b;
    }
}
