using System.Numerics;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    int Owned(int item) => ownedItemsDict.GetValueOrDefault(item);

    public async void Help()
    {
        if (buttonFlag) return;
        buttonFlag = true;
        var ok = phase == BATTLE_PHASE.MOVE && subPhase == S.MOVE_INPUT && (help == 100 || Owned(ItemID.SHINENDAN) > 0)
            && (!practiceBattleShowTutor || lastTutorNo == TUTOR_NO_SHINENDAN);
        if (!ok)
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        if (help == 100)
        {
            help = AddHelpValue(-100);
            helpFillAmount = help / 100f;
        }
        else if (!await SpendItem(ItemID.SHINENDAN)) return;
        CheckHelpButton();
        ClearMarkers();
        signalFire.Transform.Position = player.Transform.Position;
        signalFire.Transform.LocalRotation = player.Transform.LocalRotation;
        Show(signalFire);
        PlayParticles(signalParticles, loop: true);
        PlaySe(SE_TYPE.BattleHelp);
        phaseTime = 1;
        phase = BATTLE_PHASE.HELP;
        subPhase = S.HELP_SIGNAL;
        PlaySe(SE_TYPE.ButtonOK);
        if (practiceBattleShowTutor) Hide(tutorTapShinendanImage);
        buttonFlag = false;
    }

    /// <summary>
    /// Spends one owned item: in practice only its local count falls; otherwise through the server, whose
    /// reply gives the new count. False when the server refused it: the item is not used.
    /// </summary>
    async Task<bool> SpendItem(int item)
    {
        if (practiceBattleFlag)
        {
            ownedItemsDict[item] = Owned(item) - 1;
            return true;
        }
        if (await ConnectUseItem(item)) return true;
        buttonFlag = false;
        CheckHelpButton();
        CheckRecoverButton();
        CheckPowerupButton();
        return false;
    }

    void UpdateHelp()
    {
        switch (subPhase)
        {
            case S.HELP_SIGNAL:
                if (phaseTime > 0)
                {
                    MoveLocal(signalFire.Transform, new Vector3(0, 10 * dt, 10 * dt));
                    phaseTime -= dt;
                    break;
                }
                LookAt(cam, weakPointPosition);
                var t = GetPlaneDistance(cam.Position, vorag.Transform.Position) / Tuning.CameraSpeed;
                subPhase = S.HELP_CAMERA_ACTION2;
                effects.ComicFlash(new Vector2(0.5f, 0.3f), t, 5, SKColors.White);
                effects.RadialBlur(new Vector2(0.5f, 0.3f), t, 0.05f);
                break;
            case S.HELP_CAMERA_ACTION2:
                MoveLocal(cam, new Vector3(0, 0, Tuning.CameraSpeed * dt));
                if (GetPlaneDistance(cam.Position, vorag.Transform.Position) <= Tuning.ApproachedDistance)
                {
                    Hide(signalFire);
                    Show(blackPanel);
                    ShowCutin("covering_", Tuning.HelpSpritesNum, 0, -1500);
                    phaseTime = HELP_CUTIN_TIME;
                    subPhase = S.HELP_CUTIN;
                }
                break;
            case S.HELP_CUTIN:
                if (phaseTime > 0)
                {
                    phaseTime -= dt;
                    var tt = phaseTime;
                    var y = tt > 1.6f ? -1500 * MathF.Cos((2 - tt) / 0.4f * MathF.PI / 2)
                        : tt < 0.4f ? 1500 * MathF.Sin((0.4f - tt) / 0.4f * MathF.PI / 2) : 0;
                    AnchorAt(cutinImage, 0, y);
                    break;
                }
                Hide(blackPanel);
                Hide(cutinImage);
                explosionCount = 3;
                phaseTime = 1;
                subPhase = S.HELP_ATTACK;
                effects.HitFlash(0.5f, new SKColor(0xd0, 0x41, 0x2b));
                effects.Shake(0.5f, 30, 2);
                effects.Shockwave(new Vector2(0.3f, 0.4f), 0.5f, 2);
                PlaySe(SE_TYPE.BattleAttack1);
                HitVorag();
                break;
            case S.HELP_ATTACK:
                if (phaseTime > 0) { phaseTime -= dt; break; }
                var n = explosionCount;
                explosionCount = n - 1;
                if (n - 1 >= 1)
                {
                    phaseTime = (4 - n) * 0.5f + 1;
                    effects.HitFlash(phaseTime - 0.5f, new SKColor(0xd0, 0x41, 0x2b));
                    effects.Shake(phaseTime - 0.5f, 30, 4);
                    if (n - 1 == 1)
                    {
                        voragHp = Math.Max(voragHp - Tuning.HelpAttackDamage, 0);
                        voragHpFillAmount = maxVoragHp > 0 ? (float)voragHp / maxVoragHp : 0;
                        effects.Shockwave(new Vector2(0.5f, 0.6f), phaseTime - 0.5f, 2);
                    }
                    else effects.Shockwave(new Vector2(0.7f, 0.5f), phaseTime - 0.5f, 2);
                    HitVorag();
                    break;
                }
                phaseTime = 0.5f;
                if (voragHp == 0)
                {
                    phase = BATTLE_PHASE.ATTACK;
                    subPhase = S.ATTACK_WIN;
                    PlayRandomSe(SE_TYPE_DIE_LIST);
                    BreakVorag();
                }
                else
                {
                    subPhase = S.HELP_FADE2;
                    effects.Fade(SKColors.Black, 1);
                    PlayRandomSe(SE_TYPE_CRITICAL_HIT_LIST);
                }
                break;
            case S.HELP_FADE2:
                phaseTime -= dt;
                if (phaseTime <= 0) SetInputMove();
                break;
        }
    }

    public async void Powerup()
    {
        if (buttonFlag) return;
        buttonFlag = true;
        var standing = (phase == BATTLE_PHASE.MOVE && subPhase == S.MOVE_INPUT) || (phase == BATTLE_PHASE.ATTACK && subPhase == S.ATTACK_INPUT);
        var owned = Owned(ItemID.RAISOH_INFINITY) > 0 || Owned(ItemID.RAISOH_NORMAL) > 0;
        if (!standing || powerup || !owned || (practiceBattleShowTutor && lastTutorNo != TUTOR_NO_POWERUP))
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        int item;
        if (Owned(ItemID.RAISOH_INFINITY) > 0) { explosionCount = 3; item = ItemID.RAISOH_INFINITY; }
        else { explosionCount = 1; item = ItemID.RAISOH_NORMAL; }
        if (!await SpendItem(item)) return;
        if (phase == BATTLE_PHASE.ATTACK)
        {
            Hide(targetCoreImage); Hide(targetRingImage); Hide(attackButton); Hide(countImageNo);
        }
        else ClearMarkers();
        phaseTime = 0.5f;
        oldPhase = phase;
        phase = BATTLE_PHASE.POWERUP;
        subPhase = S.POWERUP_FADE1;
        effects.Fade(SKColors.Black, 1);
        PlaySe(SE_TYPE.ButtonOK);
        if (practiceBattleShowTutor)
        {
            Hide(tutorTapPowerupImage);
            nextTutorNo = "";
        }
        buttonFlag = false;
    }

    void UpdatePowerup()
    {
        var h = 1.2f * weakPointPosition.Y;
        if (rescueNo == 0 && subPhase is S.POWERUP_CAMERA_ACTION3 or S.POWERUP_CAMERA_ACTION4)
        {
            var up = cam.Position.Y < h ? 5 * dt : 1 * dt;
            var g = GetPlaneDistance(cam.Position, weakPointPosition);
            var forward = g > Tuning.ApproachedDistance ? 5 * dt : g < Tuning.ApproachedDistance ? -1 * dt : 0;
            var side = (awayDirection == DIRECTION.RIGHT ? 1 : -1) * 10 * dt;
            MoveLocal(cam, new Vector3(side, up, forward));
            LookAt(cam, weakPointPosition);
        }
        switch (subPhase)
        {
            case S.POWERUP_FADE1:
                phaseTime -= dt;
                if (phaseTime > 0) break;
                if (rescueNo == 0)
                {
                    var y0 = MathF.Max(h - 10, Tuning.PlayerDefaultY);
                    cam.Position = new Vector3(weakPointPosition.X, y0, weakPointPosition.Z);
                    LookAt(cam, weakPointPosition with { Y = y0 });
                    cam.LocalEulerAngles = new Vector3(0, vorag.Transform.LocalEulerAngles.Y + 180, 0);
                    MoveLocal(cam, new Vector3(0, 0, -2 * Tuning.ApproachedDistance));
                    LookAt(cam, weakPointPosition);
                    awayDirection = Rng.Range(0, 2) == 0 ? DIRECTION.LEFT : DIRECTION.RIGHT;
                    phaseTime = (h - y0) / 10;
                    effects.RadialBlur(new Vector2(0.5f, 0.5f), phaseTime, 0.1f);
                }
                else phaseTime = 0;
                subPhase = S.POWERUP_CAMERA_ACTION3;
                break;
            case S.POWERUP_CAMERA_ACTION3:
                phaseTime -= dt;
                if (phaseTime > 0) break;
                Show(blackPanel);
                ShowCutin("attack_raisou_", Tuning.PowerupSpritesNum, 0, 1500);
                phaseTime = POWERUP_CUTIN_TIME;
                subPhase = S.POWERUP_CUTIN;
                break;
            case S.POWERUP_CUTIN:
                if (phaseTime > 0)
                {
                    phaseTime -= dt;
                    var t = phaseTime;
                    var y = t > 1.6f ? 1500 * MathF.Cos((2 - t) / 0.4f * MathF.PI / 2)
                        : t < 0.4f ? -1500 * MathF.Sin((0.4f - t) / 0.4f * MathF.PI / 2) : 0;
                    AnchorAt(cutinImage, 0, y);
                    break;
                }
                Hide(blackPanel);
                Hide(cutinImage);
                Explode();
                break;
            case S.POWERUP_CAMERA_ACTION4:
                phaseTime -= dt;
                if (phaseTime <= 0) Explode();
                break;
            case S.POWERUP_EXPLOSION:
                phaseTime -= dt;
                if (phaseTime > 0) break;
                explosionParticles?.Clear();
                Hide(explosion);
                explosionCount--;
                if (explosionCount <= 0)
                {
                    phaseTime = 0.5f;
                    if (voragHp > 0)
                    {
                        subPhase = S.POWERUP_FADE2;
                        effects.Fade(SKColors.Black, 1);
                        PlaySe(SE_TYPE.BattleRoarExplosion);
                    }
                    else
                    {
                        phase = BATTLE_PHASE.ATTACK;
                        subPhase = S.ATTACK_WIN;
                        PlayRandomSe(SE_TYPE_DIE_LIST);
                        BreakVorag();
                    }
                }
                else if (rescueNo == 0)
                {
                    phaseTime = 0.5f;
                    subPhase = S.POWERUP_CAMERA_ACTION4;
                    effects.RadialBlur(new Vector2(0.5f, 0.5f), 0.5f, 0.1f);
                }
                else
                {
                    phaseTime = 0;
                    subPhase = S.POWERUP_CAMERA_ACTION4;
                }
                break;
            case S.POWERUP_FADE2:
                phaseTime -= dt;
                if (phaseTime > 0) break;
                powerup = true;
                CheckPowerupButton();
                phase = oldPhase;
                if (phase == BATTLE_PHASE.ATTACK)
                {
                    cam.Position = oldCameraPosition;
                    SetTarget();
                    Hide(blackPanel);
                    subPhase = S.ATTACK_MOVE;
                    effects.RadialBlur(CoreScreenPoint, 0.5f, 0.1f);
                }
                else SetInputMove();
                break;
        }
    }

    void Explode()
    {
        explosion.Transform.Position = weakPointPosition;
        explosion.Transform.LocalRotation = vorag.Transform.LocalRotation;
        MoveLocal(explosion.Transform, new Vector3(0, 0, 2));
        explosion.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * explosion.Transform.LocalRotation;
        Show(explosion);
        PlayParticles(explosionParticles, loop: false);
        voragHp = Math.Max(voragHp - Tuning.PowerupAttackDamage, 0);
        voragHpFillAmount = maxVoragHp > 0 ? (float)voragHp / maxVoragHp : 0;
        phaseTime = 1;
        subPhase = S.POWERUP_EXPLOSION;
        effects.Zoom(new Vector2(0.5f, 0.5f), 1, 0.5f);
        effects.Shockwave(new Vector2(0.5f, 0.5f), 1, 1);
        PlaySe(SE_TYPE.BattlePowerup2);
        HitVorag();
    }

    public async void Recover()
    {
        if (pauseTime > 0 || buttonFlag) return;
        buttonFlag = true;
        const int recovery = 50;
        var standing = empty || subPhase is S.MOVE_INPUT or S.ATTACK_INPUT;
        if (!standing || Owned(ItemID.GAS_CYLINDER) <= 0 || gas > maxGas - recovery
            || (practiceBattleShowTutor && !(lastTutorNo == "" && tutorNextTime <= 0)))
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        if (!await SpendItem(ItemID.GAS_CYLINDER)) return;
        gas = AddGasValue(recovery);
        gasFillAmount = gas / 100f;
        CheckRecoverButton();
        PlaySe(SE_TYPE.BattleRecover);
        buttonFlag = false;
        Close();
        buttonFlag = false;
    }

    public void CheckHelpButton()
    {
        Hide(helpButton);
        Hide(shinendanButton);
        if (help == 100) Show(helpButton);
        else if (Owned(ItemID.SHINENDAN) > 0) Show(shinendanButton);
    }

    public void CheckRecoverButton()
    {
        var owned = Owned(ItemID.GAS_CYLINDER) > 0;
        recoverButton.SetActive(owned);
        recoverImage.SetActive(!owned);
    }

    public void CheckPowerupButton()
    {
        Hide(powerupButton); Hide(powerupImage);
        Hide(onPowerupBackImage); Hide(onPowerupFlare1Image); Hide(onPowerupFlare2Image); Hide(onPowerupFrontImage);
        if (powerup)
        {
            Show(onPowerupBackImage); Show(onPowerupFlare1Image); Show(onPowerupFlare2Image); Show(onPowerupFrontImage);
        }
        else if (Owned(ItemID.RAISOH_INFINITY) > 0 || Owned(ItemID.RAISOH_NORMAL) > 0) Show(powerupButton);
        else Show(powerupImage);
    }

    public int AddGasValue(int additionalGas) =>
        practiceBattleFlag ? Math.Clamp(gas + additionalGas, 0, maxGas) : DataManager.AddGasValue(additionalGas);

    public int AddHelpValue(int additionalHelp) =>
        practiceBattleFlag ? Math.Clamp(help + additionalHelp, 0, maxHelp) : DataManager.AddHelpValue(additionalHelp);
}
