using System.Globalization;
using System.Numerics;
using Morvelan.Game.Core.Audio;
using Morvelan.Protocol;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>The core picture's designed width, which sizes the attack button around it.</summary>
    public float targetCoreWidth = 120;

    public void SetTarget()
    {
        var w = weakPointPosition;
        targetPosition = chasePosition = new Vector3(w.X, w.Y * 2 / 3 + w.Y / 3 * attackStepNum / attackMaxStepNum, w.Z);
        voragPlane?.SetSlow(false);
    }

    public void SetPlayerPosition()
    {
        var angle = Rng.Range(180f, 360f) * MathF.PI / 180;
        var (r, height) = rescueNo > 0 ? (Tuning.InputDistance, chasePosition.Y - 1) : (Tuning.ApproachedDistance + Tuning.StartCameraPlayerDistance, Tuning.PlayerSquatY);
        cam.Position = new Vector3(chasePosition.X + r * MathF.Cos(angle), height, chasePosition.Z + r * MathF.Sin(angle));
        startPosition = cam.Position;
    }

    public void MovePlayer()
    {
        LookAt(cam, chasePosition);
        if (rescueNo == 0 && subPhase != S.ATTACK_INPUT) MoveLocal(cam, new Vector3(0, 0, Tuning.CameraSpeed * dt));
    }

    float BlurSize => rescueNo > 0 ? 0.05f : 0.1f;

    void UpdateAttack()
    {
        var d = GetPlaneDistance(cam.Position, targetPosition);
        if (Tuning.ShowDistance) distanceText.Value = MathF.Round(d).ToString(CultureInfo.InvariantCulture) + "m";
        switch (subPhase)
        {
            case S.ATTACK_INIT:
                MovePlayer();
                subPhase = S.ATTACK_MOVE;
                effects.RadialBlur(CoreScreenPoint, 0.5f, 0.1f);
                if (gas < Tuning.UseGasInAttack) Empty();
                break;
            case S.ATTACK_MOVE:
                MovePlayer();
                if (d <= Tuning.InputDistance || rescueNo > 0)
                {
                    oldCameraPosition = cam.Position;
                    voragPlane?.SetSlow(true);
                    MakeTarget();
                    subPhase = S.ATTACK_INPUT;
                    if (practiceBattleShowTutor)
                    {
                        if (damage == 0 && lastTutorNo == TUTOR_NO_ATTACK)
                        {
                            tutorNextTime = 1;
                            nextTutorNo = TUTOR_NO_ATTACK;
                            lastTutorNo = "";
                        }
                        CheckTutor();
                    }
                    effects.ComicFlash(CoreScreenPoint, inputTimeInAttack, 5, SKColors.White);
                    effects.RadialBlur(CoreScreenPoint, inputTimeInAttack, BlurSize);
                    PlayRandomSe(SE_TYPE_ATTACK_LIST);
                }
                break;
            case S.ATTACK_INPUT:
                MovePlayer();
                // The target time is taken off here and again in UpdateTarget, so it runs at twice the frame
                // time: a stated 1.5 s ring cycle lasts 0.75 s. Every timing value is tuned on that pace.
                targetTime -= dt;
                UpdateTarget();
                break;
            case S.ATTACK_ACTION:
                phaseTime -= dt;
                if (phaseTime > 0)
                {
                    var t = phaseTime;
                    if (damage >= 1)
                    {
                        damageImageNo.SetNo(damage);
                        var s = t > 0.25f ? 0.5f + 0.5f * MathF.Sin((0.5f - t) * 2 * MathF.PI) : 1;
                        Scale(damageImageNo, s, s);
                        var ring = targetRingImage.Transform.LocalScale;
                        Scale(targetRingImage, ring.X + 20 * dt, ring.Y + 20 * dt);
                    }
                    if (attackSuccess)
                    {
                        var g = attackJudgementImage.Transform.LocalScale;
                        Scale(attackJudgementImage, g.X + dt, g.Y + dt);
                    }
                    break;
                }
                Hide(targetCoreImage); Hide(targetRingImage); Hide(attackButton); Hide(damageImageNo); Hide(attackJudgementImage);
                if (voragHp == 0)
                {
                    Show(blackPanel);
                    ShowCutin("attack_", Tuning.AttackSpritesNum, -800, 0);
                    phaseTime = ATTACK_CUTIN_TIME;
                    subPhase = S.ATTACK_CUTIN;
                    PlaySe(SE_TYPE.BattleWinCutin);
                }
                else if (hp > 0)
                {
                    if (Rng.Range(0, 2) == 0)
                    {
                        awayDirection = DIRECTION.LEFT;
                        AnchorAt(playerImage, 2000, -1200);
                        Turn(playerImage, 30);
                    }
                    else
                    {
                        awayDirection = DIRECTION.RIGHT;
                        AnchorAt(playerImage, -2000, -1200);
                        Turn(playerImage, -30);
                    }
                    Show(playerImage);
                    phaseTime = 2;
                    subPhase = attackSuccess ? S.ATTACK_READY_SUCCESS : S.ATTACK_READY_FAILURE;
                    effects.RadialBlur(CoreScreenPoint, 2, BlurSize);
                }
                else StartLoseCutin();
                break;
            case S.ATTACK_READY_SUCCESS:
            case S.ATTACK_READY_FAILURE:
                UpdateSwingAway(subPhase == S.ATTACK_READY_SUCCESS);
                break;
            case S.ATTACK_CUTIN:
                if (phaseTime > 0)
                {
                    phaseTime -= dt;
                    SlideSideways(phaseTime);
                    break;
                }
                Show(bloodRImage);
                AnchorAt(bloodRImage, 0, 0);
                Turn(bloodRImage, Rng.Range(15, 40));
                Scale(bloodRImage, 0, 0);
                bloodRImage.Color = Tint(0.9f, 1);
                Show(bloodLImage);
                AnchorAt(bloodLImage, 0, 0);
                bloodLImage.Transform.LocalEulerAngles = new Vector3(180, 180, Rng.Range(-40, -10));
                Scale(bloodLImage, 0, 0);
                bloodLImage.Color = Tint(0.7f, 1);
                Hide(blackPanel);
                Hide(cutinImage);
                phaseTime = 1;
                subPhase = S.ATTACK_KILL;
                effects.HitFlash(1, new SKColor(0xd0, 0x41, 0x2b));
                effects.Shake(1, 30, 4);
                PlaySe(SE_TYPE.BattleAttack1);
                break;
            case S.ATTACK_KILL:
                {
                    phaseTime -= dt;
                    var t = phaseTime;
                    if (t is > 0.7f and < 0.8f)
                    {
                        var k = (0.8f - t) / 0.1f;
                        AnchorAt(bloodRImage, 170 * k, 50 * k);
                        Scale(bloodRImage, 7 * k, 0.9f * k);
                    }
                    else if (t is > 0.2f and < 0.5f) bloodRImage.Color = Tint(0.9f, (t - 0.2f) / 0.3f);
                    if (t is > 0.6f and < 0.7f)
                    {
                        var k = (0.7f - t) / 0.1f;
                        AnchorAt(bloodLImage, -170 * k, 50 * k);
                        Scale(bloodLImage, 7 * k, 0.8f * k);
                    }
                    else if (t is > 0.1f and < 0.4f) bloodLImage.Color = Tint(0.7f, (t - 0.1f) / 0.3f);
                    if (t <= 0)
                    {
                        Hide(bloodRImage);
                        Hide(bloodLImage);
                        phaseTime = 0.5f;
                        subPhase = S.ATTACK_WIN;
                        effects.RadialBlur(CoreScreenPoint, 2, 0.1f);
                        PlayRandomSe(SE_TYPE_DIE_LIST);
                        BreakVorag();
                    }
                    break;
                }
            case S.ATTACK_WIN:
                phaseTime -= dt;
                if (phaseTime <= 0) _ = GoToResult("win");
                break;
            case S.ATTACK_LOSE:
                phaseTime -= dt;
                SetAlpha(cutinImage, phaseTime > 0.5f ? 1.5f - phaseTime : 1);
                if (phaseTime <= 0) _ = GoToResult("lose");
                break;
        }
    }

    /// <summary>A splash's colour: red kept low so the ink reads dark, alpha as given.</summary>
    static SKColor Tint(float red, float alpha) =>
        new((byte)(255 * red), 255, 255, (byte)(255 * Math.Clamp(alpha, 0, 1)));

    void UpdateSwingAway(bool success)
    {
        if (phaseTime > 0)
        {
            phaseTime -= dt;
            var t = phaseTime;
            var wh = weakPointPosition.Y;
            if (rescueNo == 0)
            {
                var back = -Tuning.CameraSpeed / 10 * dt;
                float up;
                if (success) up = cam.Position.Y > 1.2f * wh ? -Tuning.CameraSpeed / 40 * dt : Tuning.CameraSpeed / 40 * dt;
                else up = cam.Position.Y < 2f / 3 * wh ? Tuning.CameraSpeed / 40 * dt : -Tuning.CameraSpeed / 40 * dt;
                var side = success ? (awayDirection == DIRECTION.RIGHT ? 1 : -1) * Tuning.CameraSpeed * dt : 0;
                MoveLocal(cam, new Vector3(side, up, back));
            }
            if (success)
            {
                var x = awayDirection == DIRECTION.LEFT ? 2000 - (2 - t) * 2000 : (2 - t) * 2000 - 2000;
                AnchorAt(playerImage, x, (2 - t) * 1000 - 1200);
            }
            LookAt(cam, chasePosition);
            return;
        }
        Hide(playerImage);
        if (success) { if (attackStepNum != attackMaxStepNum) attackStepNum++; }
        else if (attackStepNum != 1) attackStepNum--;
        NextApproach();
    }

    void NextApproach()
    {
        SetTarget();
        Hide(blackPanel);
        subPhase = S.ATTACK_MOVE;
        if (gas < Tuning.UseGasInAttack) Empty();
        else effects.RadialBlur(CoreScreenPoint, 0.5f, BlurSize);
    }

    public void MakeTarget()
    {
        var a = Tuning.InputStartSecond - Tuning.InputDiffSecond * (attackStepNum - 1);
        inputTimeInAttack = a;
        var r = Tuning.TargetCoreRandomStart ? Rng.Range(0f, a) : 0;
        targetMaxTime = targetTime = r + a * Tuning.MaxInputCountInAttack;
        targetAttackedTime = 0;
        targetCoreRange = Tuning.AttackButtonSize;
        targetCoreStartPos = new Vector3(Rng.Range(-1.25f * Tuning.AttackButtonRange, 1.25f * Tuning.AttackButtonRange), Rng.Range(-Tuning.AttackButtonRange, Tuning.AttackButtonRange), 0);
        if (Tuning.AttackButtonMove)
            targetCoreEndPos = new Vector3(Rng.Range(-1.25f * Tuning.AttackButtonRange, 1.25f * Tuning.AttackButtonRange), Rng.Range(-Tuning.AttackButtonRange, Tuning.AttackButtonRange), 0);
        PlaceTarget(targetCoreStartPos);
        Scale(targetCoreImage, targetCoreRange, targetCoreRange);
        Show(targetCoreImage);
        var c = targetCoreRange + r / a * 1.5f;
        Scale(targetRingImage, c, c);
        Show(targetRingImage);
        var b = targetCoreWidth * Tuning.AttackButtonSize + 30;
        attackButton.Rect!.SizeDelta = new Vector2(b, b);
        Show(attackButton);
        if (practiceBattleShowTutor) AnchorAt(tutorTapAttackImage, targetCoreStartPos.X, targetCoreStartPos.Y + 175);
        inputCount = Tuning.MaxInputCountInAttack;
    }

    void PlaceTarget(Vector3 at)
    {
        AnchorAt(targetCoreImage, at.X, at.Y);
        AnchorAt(targetRingImage, at.X, at.Y);
        AnchorAt(attackButton, at.X, at.Y);
    }

    /// <summary>The grade of a tap's timing value g, 4 excellent down to 0 miss.</summary>
    public int Grade(float g) =>
        g >= Tuning.ExcellentHitRate ? 4 : g >= Tuning.VeryGoodHitRate ? 3 : g >= Tuning.GoodHitRate ? 2 : g >= Tuning.NormalHitRate ? 1 : 0;

    /// <summary>The damage of a tap's timing value g at the current attack step.</summary>
    public int GradeDamage(float g) => GradedDamage.Of(g, attackStepNum);

    public void UpdateTarget()
    {
        var a = inputTimeInAttack;
        targetTime = MathF.Max(targetTime - dt, 0);
        var n = (int)MathF.Ceiling(targetTime / a);
        if (n <= 3 && Tuning.ShowCountOnBattle) { Show(countImageNo); countImageNo.SetNo(n); }
        if (n < inputCount)
        {
            inputCount = n;
            effects.ComicFlash(CoreScreenPoint, a, 5, SKColors.White);
            effects.RadialBlur(CoreScreenPoint, a, 0.1f);
        }
        var f = targetTime % a / a;
        float ring;
        if (targetAttackedTime <= 0)
        {
            ring = targetCoreRange + 1.5f * f;
            if (Tuning.AttackButtonMove) PlaceTarget(targetCoreEndPos + (targetCoreStartPos - targetCoreEndPos) * (targetTime / targetMaxTime));
        }
        else ring = targetCoreRange + 1.5f * (targetAttackedTime % a) / a;
        Scale(targetRingImage, ring, ring);
        SetAlpha(targetCoreImage, 0.3f + 0.5f * (1 - f));
        if (targetTime > 0) return;

        damage = 0;
        attackSuccess = false;
        float grade = 0;
        if (targetAttackedTime > 0)
        {
            grade = 1 - targetAttackedTime % a / a;
            attackSuccess = grade >= Tuning.GoodHitRate;
            damage = GradeDamage(grade);
            AnchorAt(damageImageNo, targetCoreImage.RectTransform.AnchoredPosition.X, targetCoreImage.RectTransform.AnchoredPosition.Y);
            var level = Grade(grade);
            switch (level)
            {
                case 4: PlaySe(SE_TYPE.BattleAttack1); break;
                case 3: PlaySe(SE_TYPE.BattleAttack2); break;
                case 2: PlaySe(SE_TYPE.BattleAttack3); break;
                case 1: PlaySe(SE_TYPE.BattleAttack4); break;
                default: damage = 0; break;
            }
            damageList.Add(damage);
            ShowSized(attackJudgementImage, attackJudgeSprites[level]);
            AnchorAt(attackJudgementImage, 0, 300);
            Scale(attackJudgementImage, 1, 1);
            Show(attackJudgementImage);
            if (damage > 0) Show(damageImageNo);
            lastGrade = level;
        }
        else lastGrade = 0;
        if (powerup) damage *= 2;
        voragHp = Math.Max(voragHp - damage, 0);
        voragHpFillAmount = maxVoragHp > 0 ? (float)voragHp / maxVoragHp : 0;
        gas = AddGasValue(-Tuning.UseGasInAttack);
        gasFillAmount = gas / 100f;
        Hide(countImageNo);
        phaseTime = 0.5f;
        subPhase = S.ATTACK_ACTION;
        if (grade < 0.2f || damage == 0)
        {
            var loss = damage > 0 ? Tuning.DamagedInAttack / 5 : Tuning.DamagedInAttack;
            hp = Math.Max(hp - loss, 0);
            hpFillAmount = hp / 100f;
            if (practiceBattleShowTutor && lastTutorNo == TUTOR_NO_POWERUP) lastTutorNo = TUTOR_NO_ATTACK;
            effects.BloodHit(0.5f, 0.5f);
            effects.Shake(0.5f, 20, 6);
            PlaySe(SE_TYPE.BattleDamage);
        }
        else
        {
            if (Grade(grade) == 4) hp += Tuning.RecoverHpInAttack;
            hp = Math.Min(hp, maxHp);
            hpFillAmount = hp / 100f;
            effects.HitFlash(0.5f, new SKColor(0xd0, 0x41, 0x2b));
            effects.Shake(0.5f, 30, 2 * grade * attackStepNum / 5);
            effects.Zoom(new Vector2(0.5f, 0.5f), 0.5f, 0.5f * grade * attackStepNum / 5);
            HitVorag();
        }
        if (practiceBattleShowTutor)
        {
            Hide(tutorTapAttackImage);
            Hide(tutorTapPowerupImage);
        }
    }

    /// <summary>The grade of the last judged attack, for the scene's ink splash.</summary>
    public int lastGrade;

    public void Attack()
    {
        if (phase != BATTLE_PHASE.ATTACK || subPhase != S.ATTACK_INPUT || targetAttackedTime != 0 || !TutorAllowsAttack()) return;
        targetAttackedTime = targetTime;
        targetTime = 0;
        if (practiceBattleShowTutor) Hide(tutorTapAttackImage);
    }

    public void PlayRandomSe(SE_TYPE[] ses) => PlaySe(ses[Rng.Range(0, ses.Length)]);

    /// <summary>Told when a hit lands and when the enemy breaks, so the scene can splash ink and shards.</summary>
    public Action? VoragHit, VoragBroken;

    void HitVorag() => VoragHit?.Invoke();
    void BreakVorag() => VoragBroken?.Invoke();
}
