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

    /// <summary>
    /// The attack: the camera runs at the weak point, a target comes up with a ring closing on it, a tap
    /// in time deals graded damage, and the player swings away for the next run until one side falls.
    /// </summary>
    sealed class AttackPhase(BattleDirector d)
    {
        const float ActionScaleTime = 0.25f, RingGrowth = 20, AwayX = 2000, AwayY = -1200, AwayTilt = 30, AwayTime = 2;
        const float CutinStartX = -800, KillTime = 1, WinTime = 0.5f;
        const float SplashReach = 170, SplashRise = 50, SplashLength = 7, SplashRightRed = 0.9f, SplashLeftRed = 0.7f;

        public void Update()
        {
            var toTarget = GetPlaneDistance(d.cam.Position, d.targetPosition);
            if (d.Tuning.ShowDistance) d.Hud.DistanceText.Value = MathF.Round(toTarget).ToString(CultureInfo.InvariantCulture) + "m";
            switch (d.subPhase)
            {
                case S.ATTACK_INIT:
                    d.MovePlayer();
                    d.subPhase = S.ATTACK_MOVE;
                    d.effects.RadialBlur(d.CoreScreenPoint, 0.5f, 0.1f);
                    if (d.Gauges.Gas < d.Tuning.UseGasInAttack) d.Empty();
                    break;
                case S.ATTACK_MOVE: Approach(toTarget); break;
                case S.ATTACK_INPUT:
                    d.MovePlayer();
                    // The target time is taken off here and again in UpdateTarget, so it runs at twice the frame
                    // time: a stated 1.5 s ring cycle lasts 0.75 s. Every timing value is tuned on that pace.
                    d.targetTime -= dt;
                    d.UpdateTarget();
                    break;
                case S.ATTACK_ACTION: Action(); break;
                case S.ATTACK_READY_SUCCESS:
                case S.ATTACK_READY_FAILURE:
                    d.UpdateSwingAway(d.subPhase == S.ATTACK_READY_SUCCESS);
                    break;
                case S.ATTACK_CUTIN: Cutin(); break;
                case S.ATTACK_KILL: Kill(); break;
                case S.ATTACK_WIN:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) _ = d.GoToResult(BattleResults.Win);
                    break;
                case S.ATTACK_LOSE:
                    d.phaseTime -= dt;
                    SetAlpha(d.Hud.CutinImage, d.phaseTime > 0.5f ? 1.5f - d.phaseTime : 1);
                    if (d.phaseTime <= 0) _ = d.GoToResult(BattleResults.Lose);
                    break;
            }
        }

        void Approach(float toTarget)
        {
            d.MovePlayer();
            if (!(toTarget <= d.Tuning.InputDistance || d.rescueNo > 0)) return;
            d.oldCameraPosition = d.cam.Position;
            d.voragPlane?.SetSlow(true);
            d.MakeTarget();
            d.subPhase = S.ATTACK_INPUT;
            if (d.practiceBattleShowTutor)
            {
                if (d.damage == 0 && d.lastTutorNo == TUTOR_NO_ATTACK)
                {
                    d.tutorNextTime = 1;
                    d.nextTutorNo = TUTOR_NO_ATTACK;
                    d.lastTutorNo = "";
                }
                d.CheckTutor();
            }
            d.effects.ComicFlash(d.CoreScreenPoint, d.inputTimeInAttack, 5, SKColors.White);
            d.effects.RadialBlur(d.CoreScreenPoint, d.inputTimeInAttack, d.BlurSize);
            d.PlayRandomSe(d.SE_TYPE_ATTACK_LIST);
        }

        /// <summary>The tap's damage shows and the ring widens; then the win cut-in, the swing away or the loss.</summary>
        void Action()
        {
            d.phaseTime -= dt;
            if (d.phaseTime > 0)
            {
                ShowHit(d.phaseTime);
                return;
            }
            Hide(d.Hud.TargetCoreImage); Hide(d.Hud.TargetRingImage); Hide(d.Hud.AttackButton); Hide(d.Hud.DamageImageNo); Hide(d.Hud.AttackJudgementImage);
            if (d.Gauges.VoragHp == 0)
            {
                Show(d.Hud.BlackPanel);
                d.ShowCutin("attack_", d.Tuning.AttackSpritesNum, CutinStartX, 0);
                d.phaseTime = ATTACK_CUTIN_TIME;
                d.subPhase = S.ATTACK_CUTIN;
                PlaySe(SE_TYPE.BattleWinCutin);
            }
            else if (d.Gauges.Hp > 0)
            {
                var left = Rng.Range(0, 2) == 0;
                d.awayDirection = left ? DIRECTION.LEFT : DIRECTION.RIGHT;
                AnchorAt(d.Hud.PlayerImage, left ? AwayX : -AwayX, AwayY);
                Turn(d.Hud.PlayerImage, left ? AwayTilt : -AwayTilt);
                Show(d.Hud.PlayerImage);
                d.phaseTime = AwayTime;
                d.subPhase = d.attackSuccess ? S.ATTACK_READY_SUCCESS : S.ATTACK_READY_FAILURE;
                d.effects.RadialBlur(d.CoreScreenPoint, 2, d.BlurSize);
            }
            else d.StartLoseCutin();
        }

        void ShowHit(float t)
        {
            if (d.damage >= 1)
            {
                d.Hud.DamageImageNo.SetNo(d.damage);
                var s = t > ActionScaleTime ? 0.5f + 0.5f * MathF.Sin((0.5f - t) * 2 * MathF.PI) : 1;
                Scale(d.Hud.DamageImageNo, s, s);
                var ring = d.Hud.TargetRingImage.Transform.LocalScale;
                Scale(d.Hud.TargetRingImage, ring.X + RingGrowth * dt, ring.Y + RingGrowth * dt);
            }
            if (d.attackSuccess)
            {
                var g = d.Hud.AttackJudgementImage.Transform.LocalScale;
                Scale(d.Hud.AttackJudgementImage, g.X + dt, g.Y + dt);
            }
        }

        void Cutin()
        {
            if (d.phaseTime > 0)
            {
                d.phaseTime -= dt;
                d.SlideSideways(d.phaseTime);
                return;
            }
            Show(d.Hud.BloodRImage);
            AnchorAt(d.Hud.BloodRImage, 0, 0);
            Turn(d.Hud.BloodRImage, Rng.Range(15, 40));
            Scale(d.Hud.BloodRImage, 0, 0);
            d.Hud.BloodRImage.Color = Tint(SplashRightRed, 1);
            Show(d.Hud.BloodLImage);
            AnchorAt(d.Hud.BloodLImage, 0, 0);
            d.Hud.BloodLImage.Transform.LocalEulerAngles = new Vector3(180, 180, Rng.Range(-40, -10));
            Scale(d.Hud.BloodLImage, 0, 0);
            d.Hud.BloodLImage.Color = Tint(SplashLeftRed, 1);
            Hide(d.Hud.BlackPanel);
            Hide(d.Hud.CutinImage);
            d.phaseTime = KillTime;
            d.subPhase = S.ATTACK_KILL;
            d.effects.HitFlash(1, new SKColor(0xd0, 0x41, 0x2b));
            d.effects.Shake(1, 30, 4);
            PlaySe(SE_TYPE.BattleAttack1);
        }

        /// <summary>Two splashes slash across, right then left, and fade; then the Vorag breaks.</summary>
        void Kill()
        {
            d.phaseTime -= dt;
            var t = d.phaseTime;
            if (t is > 0.7f and < 0.8f)
            {
                var k = (0.8f - t) / 0.1f;
                AnchorAt(d.Hud.BloodRImage, SplashReach * k, SplashRise * k);
                Scale(d.Hud.BloodRImage, SplashLength * k, 0.9f * k);
            }
            else if (t is > 0.2f and < 0.5f) d.Hud.BloodRImage.Color = Tint(SplashRightRed, (t - 0.2f) / 0.3f);
            if (t is > 0.6f and < 0.7f)
            {
                var k = (0.7f - t) / 0.1f;
                AnchorAt(d.Hud.BloodLImage, -SplashReach * k, SplashRise * k);
                Scale(d.Hud.BloodLImage, SplashLength * k, 0.8f * k);
            }
            else if (t is > 0.1f and < 0.4f) d.Hud.BloodLImage.Color = Tint(SplashLeftRed, (t - 0.1f) / 0.3f);
            if (t > 0) return;
            Hide(d.Hud.BloodRImage);
            Hide(d.Hud.BloodLImage);
            d.phaseTime = WinTime;
            d.subPhase = S.ATTACK_WIN;
            d.effects.RadialBlur(d.CoreScreenPoint, 2, 0.1f);
            d.PlayRandomSe(d.SE_TYPE_DIE_LIST);
            d.BreakVorag();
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
                AnchorAt(Hud.PlayerImage, x, (2 - t) * 1000 - 1200);
            }
            LookAt(cam, chasePosition);
            return;
        }
        Hide(Hud.PlayerImage);
        if (success) { if (attackStepNum != attackMaxStepNum) attackStepNum++; }
        else if (attackStepNum != 1) attackStepNum--;
        NextApproach();
    }

    void NextApproach()
    {
        SetTarget();
        Hide(Hud.BlackPanel);
        subPhase = S.ATTACK_MOVE;
        if (Gauges.Gas < Tuning.UseGasInAttack) Empty();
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
        Scale(Hud.TargetCoreImage, targetCoreRange, targetCoreRange);
        Show(Hud.TargetCoreImage);
        var c = targetCoreRange + r / a * 1.5f;
        Scale(Hud.TargetRingImage, c, c);
        Show(Hud.TargetRingImage);
        var b = targetCoreWidth * Tuning.AttackButtonSize + 30;
        Hud.AttackButton.Rect!.SizeDelta = new Vector2(b, b);
        Show(Hud.AttackButton);
        if (practiceBattleShowTutor) AnchorAt(Hud.TutorTapAttackImage, targetCoreStartPos.X, targetCoreStartPos.Y + 175);
        inputCount = Tuning.MaxInputCountInAttack;
    }

    void PlaceTarget(Vector3 at)
    {
        AnchorAt(Hud.TargetCoreImage, at.X, at.Y);
        AnchorAt(Hud.TargetRingImage, at.X, at.Y);
        AnchorAt(Hud.AttackButton, at.X, at.Y);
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
        if (n <= 3 && Tuning.ShowCountOnBattle) { Show(Hud.CountImageNo); Hud.CountImageNo.SetNo(n); }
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
        Scale(Hud.TargetRingImage, ring, ring);
        SetAlpha(Hud.TargetCoreImage, 0.3f + 0.5f * (1 - f));
        if (targetTime > 0) return;
        var grade = JudgeTap(a);
        if (powerup) damage *= 2;
        Gauges.HurtVorag(damage);
        Gauges.Gas = AddGasValue(-Tuning.UseGasInAttack);
        Gauges.FillGas();
        Hide(Hud.CountImageNo);
        phaseTime = 0.5f;
        subPhase = S.ATTACK_ACTION;
        TakeStrike(grade);
        if (practiceBattleShowTutor)
        {
            Hide(Hud.TutorTapAttackImage);
            Hide(Hud.TutorTapPowerupImage);
        }
    }

    /// <summary>The grade of the tap of this target (0 with none), its damage and its lettering and sound.</summary>
    float JudgeTap(float a)
    {
        damage = 0;
        attackSuccess = false;
        float grade = 0;
        if (targetAttackedTime > 0)
        {
            grade = 1 - targetAttackedTime % a / a;
            attackSuccess = grade >= Tuning.GoodHitRate;
            damage = GradeDamage(grade);
            AnchorAt(Hud.DamageImageNo, Hud.TargetCoreImage.RectTransform.AnchoredPosition.X, Hud.TargetCoreImage.RectTransform.AnchoredPosition.Y);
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
            ShowSized(Hud.AttackJudgementImage, attackJudgeSprites[level]);
            AnchorAt(Hud.AttackJudgementImage, 0, 300);
            Scale(Hud.AttackJudgementImage, 1, 1);
            Show(Hud.AttackJudgementImage);
            if (damage > 0) Show(Hud.DamageImageNo);
            lastGrade = level;
        }
        else lastGrade = 0;
        return grade;
    }

    /// <summary>A miss or a weak tap hurts the player; a good one lands on the Vorag, a top one heals too.</summary>
    void TakeStrike(float grade)
    {
        if (grade < 0.2f || damage == 0)
        {
            var loss = damage > 0 ? Tuning.DamagedInAttack / 5 : Tuning.DamagedInAttack;
            Gauges.Hp = Math.Max(Gauges.Hp - loss, 0);
            Gauges.FillHp();
            if (practiceBattleShowTutor && lastTutorNo == TUTOR_NO_POWERUP) lastTutorNo = TUTOR_NO_ATTACK;
            effects.BloodHit(0.5f, 0.5f);
            effects.Shake(0.5f, 20, 6);
            PlaySe(SE_TYPE.BattleDamage);
        }
        else
        {
            if (Grade(grade) == 4) Gauges.Hp += Tuning.RecoverHpInAttack;
            Gauges.Hp = Math.Min(Gauges.Hp, maxHp);
            Gauges.FillHp();
            effects.HitFlash(0.5f, new SKColor(0xd0, 0x41, 0x2b));
            effects.Shake(0.5f, 30, 2 * grade * attackStepNum / 5);
            effects.Zoom(new Vector2(0.5f, 0.5f), 0.5f, 0.5f * grade * attackStepNum / 5);
            HitVorag();
        }
    }

    /// <summary>The grade of the last judged attack, for the scene's ink splash.</summary>
    public int lastGrade;

    public void Attack()
    {
        if (phase != BATTLE_PHASE.ATTACK || subPhase != S.ATTACK_INPUT || targetAttackedTime != 0 || !TutorAllowsAttack()) return;
        targetAttackedTime = targetTime;
        targetTime = 0;
        if (practiceBattleShowTutor) Hide(Hud.TutorTapAttackImage);
    }

    public void PlayRandomSe(SE_TYPE[] ses) => PlaySe(ses[Rng.Range(0, ses.Length)]);

    /// <summary>Told when a hit lands and when the enemy breaks, so the scene can splash ink and shards.</summary>
    public Action? VoragHit, VoragBroken;

    void HitVorag() => VoragHit?.Invoke();
    void BreakVorag() => VoragBroken?.Invoke();
}
