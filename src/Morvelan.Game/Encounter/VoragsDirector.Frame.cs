/*
 * Runs the encounter frame by frame: refreshes flares, cries and the gas gauge, then steps the
 * current phase. A practice page holds the phases still while tutorNo is set. WAIT gives way to
 * NO_SELECT, where input is read; SELECTED closes the camera in, then loads the next scene or
 * hands a rescue to RESCUE_CUTIN. The timed steps share phaseTime, so it must be set before
 * entering one. END has no step, which stops phase work while a scene load is pending.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Protocol;
using SkiaSharp;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Encounter;

/// <summary>The encounter's frame: gauges, the practice page, and each phase's step.</summary>
public sealed partial class VoragsDirector
{
    protected override void Update()
    {
        if (!Ready) return;
        float dt = Time.deltaTime;
        if (canUseCannon) TurnFlares(dt);
        KeepCriesClear();
        if (!practiceBattleFlag)
        {
            gas = DataManager.GetGasValue();
            Hud.GasGaugeImage.FillAmount = gas / (float)maxGas;
            if (showGasRecoveryText) Hud.GasRecoveryText.Value = DataManager.getTimeTextForFullRecovery();
        }
        (Hud.Hint.Transform.Parent?.GameObject ?? Hud.Hint.GameObject).SetActive(phase is VORAGS_PHASE.WAIT or VORAGS_PHASE.NO_SELECT && tutorNo == "");
        // The arrows are in motion only in the frames they pulse.
        Pulsing(false);
        // TutorStep comes before the tutorNo test because it clears tutorNo when a fade-out ends,
        // letting the phases run again in that same frame. While the page stands open it returns
        // true, and the test below ends the frame.
        if (practiceBattleShowTutor && !TutorStep(dt)) return;
        if (tutorNo != "") return;

        switch (phase)
        {
            case VORAGS_PHASE.WAIT:
                phaseTime -= dt;
                if (phaseTime >= 0) break;
                if (!practiceBattleFlag) phase = VORAGS_PHASE.NO_SELECT;
                else
                {
                    // Practice runs a second countdown once phaseTime is below zero, then opens a
                    // page instead of moving on. The phase stays WAIT until TutorStep finishes
                    // that page's fade-out and sets NO_SELECT.
                    tutorWaitTime -= dt;
                    if (tutorWaitTime < 0) OpenTutor(TUTOR_NO_SELECT);
                }
                break;
            case VORAGS_PHASE.NO_SELECT:
                if (!PushButton() && !Drag()) ClickVorag();
                Pulsing(true);
                // The sine is moved from -1..1 to 0..1, and timer grows by a full turn a second,
                // so the arrows pulse once a second. At timer 0, p is 0.5 and alpha 127; at a
                // camera limit that side's arrow gets alpha 0.
                float p = (MathF.Sin(timer) + 1) / 2;
                Hud.ArrowLeftImage.Color = SKColors.White.WithAlpha((byte)(255 * (cameraX > cameraMinX ? p : 0)));
                Hud.ArrowRightImage.Color = SKColors.White.WithAlpha((byte)(255 * (cameraX < cameraMaxX ? p : 0)));
                timer += MathF.Tau * dt;
                break;
            case VORAGS_PHASE.SELECTED: Selected(dt); break;
            case VORAGS_PHASE.RESCUE_CUTIN: RescueCutIn(dt); break;
            case VORAGS_PHASE.CANNON: CannonStep(dt); break;
        }
    }

    void Pulsing(bool moving)
    {
        InMotion.On(Hud.ArrowLeftImage.GameObject).Moving = moving;
        InMotion.On(Hud.ArrowRightImage.GameObject).Moving = moving;
    }

    /// <summary>The practice page's fades; false while the page is still fading in, which ends the frame.</summary>
    bool TutorStep(float dt)
    {
        // Alpha climbs as the half second runs down: 0.5 left gives 0, 0.25 gives 0.5 and 0 gives
        // 1. The OK button appears only at the end, so it cannot start the fade-out early.
        if (tutorFadeInTime > 0)
        {
            tutorFadeInTime -= dt;
            SetTutorAlpha(1 - 2 * MathF.Max(tutorFadeInTime, 0));
            if (tutorFadeInTime <= 0) Hud.TutorOKButton.GameObject.SetActive(true);
            if (tutorFadeInTime > 0) return false;
        }
        if (tutorFadeOutTime > 0)
        {
            tutorFadeOutTime -= dt;
            SetTutorAlpha(2 * MathF.Max(tutorFadeOutTime, 0));
            if (tutorFadeOutTime <= 0)
            {
                Hud.TutorBackImage.GameObject.SetActive(false);
                Hud.TutorImage.GameObject.SetActive(false);
                // The page is compared before tutorNo is cleared, since only the selection page
                // moves the phase on.
                if (tutorNo == TUTOR_NO_SELECT) phase = VORAGS_PHASE.NO_SELECT;
                tutorNo = "";
            }
        }
        return true;
    }

    void SetTutorAlpha(float alpha)
    {
        var a = (byte)Math.Clamp(alpha * 255, 0, 255);
        Hud.TutorImage.Color = SKColors.White.WithAlpha(a);
        // The page's ground is a dim, never a black wall: it keeps the panorama in sight behind the page.
        Hud.TutorBackImage.Color = SKColors.Black.WithAlpha((byte)(a * 0.6f));
    }

    void Selected(float dt)
    {
        phaseTime -= dt;
        var cam = MainCamera.Transform;
        if (phaseTime > 0.5f)
        {
            // c falls from 1 at phaseTime 1 to 0 at 0.5, taking the camera's Z from CameraZ to
            // -near; the last half second holds still. X starts from the camera's present place,
            // so its remaining distance is multiplied by c again each frame and closes faster than
            // Z.
            float c = MathF.Cos((1 - phaseTime) * MathF.PI);
            var pos = cam.Position;
            // A Vorag is closed in on; a townsperson only a little, so that they stay whole under the card.
            float near = selectedEnemy?.enemy_class == EnemyClass.CLASS_RESCUE ? 8.5f : 7;
            cam.Position = new Vector3(clickedPosition.X + (pos.X - clickedPosition.X) * c, CameraY, -((-CameraZ - near) * c + near));
        }
        if (phaseTime >= 0) return;
        if (selectedEnemy?.enemy_class != EnemyClass.CLASS_RESCUE)
        {
            phase = VORAGS_PHASE.END;
            AudioManager.Instance.PlaySe(SE_TYPE.BattleRoarThreat);
            DataManager.SaveEnemy(selectedEnemy!);
            LoadNextScene();
            return;
        }
        Hud.CameraCutinImage.GameObject.SetActive(true);
        Hud.CameraCutinImage.RectTransform.AnchoredPosition = RescueCardAt;
        Hud.CameraCutinImage.Sprite = assetBundleBattleRescue.LoadSprite(selectedEnemy.enemy_image);
        if (Hud.CameraCutinImage.Sprite != null) Hud.CameraCutinImage.SetNativeSize();
        MoveHelpOntoCard(selectedEnemy);
        Hud.CameraCutinCard.GameObject.SetActive(true);
        // Roll -90 and scale 0 are the values RescueCutIn starts from, so the card does not show
        // at another size first.
        TurnRescueCard(-90, 0);
        phaseTime = RESCUE_CUTIN_TIME;
        phase = VORAGS_PHASE.RESCUE_CUTIN;
        AudioManager.Instance.PlaySe(SE_TYPE.BattleRoarAssault);
        Effects.RadialBlur(new Vector2(0.5f, 0.5f), 3, 0.05f);
        Effects.Shake(3, 20, 5);
    }

    /// <summary>The townsperson's cry moves from over their head onto the card's corner, so it reads above the
    /// panel rather than behind it.</summary>
    void MoveHelpOntoCard(EnemyObject enemy)
    {
        // Looks among the director's children for the HELP bubble that carries this enemy. Without
        // a bubble or its picture the card shows no cry, and a bubble that was found stays over
        // the head.
        var bubble = Transform.Children.Select(r => r.GameObject.FindChild("VoragPlane")?.GetComponent<BattleVoragLocalController>())
            .FirstOrDefault(v => v != null && v.HELP && v.GetEnemy() == enemy);
        var sprite = bubble == null ? null : assetBundleBattleRescue.LoadSprite(HelpPictureOf(enemy.enemy_id));
        Hud.CameraCutinHelpImage.GameObject.SetActive(sprite != null);
        if (sprite == null) return;
        bubble!.GameObject.SetActive(false);
        Hud.CameraCutinHelpImage.Sprite = sprite;
        Hud.CameraCutinHelpImage.RectTransform.Size = sprite.Size * HelpOnCardScale;
    }

    void TurnRescueCard(float roll, float scale)
    {
        foreach (var image in new[] { Hud.CameraCutinImage, Hud.CameraCutinCard })
        {
            image.Transform.LocalEulerAngles = new Vector3(0, 0, roll);
            image.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    void RescueCutIn(float dt)
    {
        if (phaseTime > 0)
        {
            phaseTime -= dt;
            float t = phaseTime;
            float roll = 10, scale = 0.9f;
            // During RESCUE_FADE_TIME c goes from 1 to 0, turning the card from -90 to 10 degrees
            // and growing it from 0 to 0.9; at half that time roll is about -61 and scale 0.26.
            // Afterwards it stands still until the time runs out.
            if (t > RESCUE_CUTIN_TIME - RESCUE_FADE_TIME)
            {
                float c = MathF.Cos((RESCUE_CUTIN_TIME - t) / RESCUE_FADE_TIME * MathF.PI / 2);
                roll = 10 - 100 * c;
                scale = (1 - c) * 0.9f;
            }
            TurnRescueCard(roll, scale);
            return;
        }
        phase = VORAGS_PHASE.END;
        DataManager.SaveEnemy(selectedEnemy!);
        LoadNextScene();
    }

    public async void LoadNextScene()
    {
        var enemy = selectedEnemy!;
        if (enemy.enemy_class != EnemyClass.CLASS_RESCUE) await Morvelan.Engine.Scenes.Await.RealSeconds(this, 2);
        PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, false);
        // cameraX is saved rather than the camera's own X, which Selected has moved toward the
        // chosen figure.
        PlayerPrefsZor.SetFloat(K.VORAGS_CAMERA_X, cameraX);
        bool boss = enemy.enemy_class == EnemyClass.CLASS_BOSS;
        PlayerPrefsZor.SetBool(K.BATTLE_OPENING_BOSS, boss);
        SceneManagerZor.LoadSceneAsync(this, boss ? SceneNames.BattleOpening : SceneNames.Battle);
    }

    public void OpenTutor(string no)
    {
        tutorFadeInTime = 0.5f;
        tutorNo = no;
        SetTutorAlpha(0);
        Hud.TutorBackImage.GameObject.SetActive(true);
        Hud.TutorImage.GameObject.SetActive(true);
        var code = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp");
        // The code jp adds no suffix and any other does, so "en" loads a name ending in _en; an
        // unset language counts as jp.
        Hud.TutorImage.Sprite = GameContext.Current.Resources.LoadSprite("Sprites/Practice/battle_frame" + no + (code != "jp" ? "_" + code : ""));
        if (Hud.TutorImage.Sprite != null) Hud.TutorImage.SetNativeSize();
    }

    /// <summary>
    /// Only starts the fade: TutorStep hides the page and clears tutorNo when the half second is
    /// over.
    /// </summary>
    public void CloseTutor()
    {
        tutorFadeOutTime = 0.5f;
        Hud.TutorOKButton.GameObject.SetActive(false);
    }

    public void Menu()
    {
        if (phase != VORAGS_PHASE.NO_SELECT || buttonFlag) return;
        if (!SceneManagerZor.OpenMenu(this, SceneName))
        {
            AudioManager.Instance.PlaySe(SE_TYPE.ButtonDisabled);
            return;
        }
        phase = VORAGS_PHASE.END;
        PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, false);
        PlayerPrefsZor.SetFloat(K.VORAGS_CAMERA_X, cameraX);
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
    }

    public void Back()
    {
        // buttonFlag is also held while Cannon awaits its spend request, so the scene cannot be
        // left then. It is cleared again below, but END keeps a second press out.
        if (phase != VORAGS_PHASE.NO_SELECT || buttonFlag) return;
        buttonFlag = true;
        phase = VORAGS_PHASE.END;
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        SceneManagerZor.LoadSceneAsync(this, practiceBattleFlag ? SceneNames.TopMenu : SceneNames.Map);
        buttonFlag = false;
    }
}
