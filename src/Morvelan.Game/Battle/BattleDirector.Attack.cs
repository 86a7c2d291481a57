/*
 * Holds the director's working parts of the attack: aiming and moving the camera, running the
 * target with its closing ring, judging the tap and swinging away. AttackPhase calls them as its
 * sub-phases advance, with SetTarget needed before SetPlayerPosition and MakeTarget before
 * UpdateTarget. Attack only records the moment of a tap; the next UpdateTarget settles it through
 * JudgeTap and TakeStrike. The shared attackStepNum links one run to the next: a good strike
 * raises it and a poor one lowers it, which changes the aim height, the ring's pace and the
 * damage.
 */
using System.Numerics;
using Morvelan.Game.Core.Audio;
using Morvelan.Protocol;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>The core picture's designed width, which sizes the attack button around it.</summary>
    float targetCoreWidth = 120;

    public void SetTarget()
    {
        var w = weakPointPosition;
        // The aim climbs through the top third of the weak point's height as the step rises. With
        // a height of 30 and 5 steps, step 1 aims at 22 and step 5 at 30. The height is a float,
        // so the step's share isn't cut to a whole number.
        targetPosition = chasePosition = new Vector3(w.X, w.Y * 2 / 3 + w.Y / 3 * attackStepNum / attackMaxStepNum, w.Z);
        // Lifts the slowdown that Approach puts on when a target comes up.
        voragPlane?.SetSlow(false);
    }

    public void SetPlayerPosition()
    {
        // Angles from 180 to 360 degrees have a sine of zero or less, so the camera starts on the
        // negative Z side of the target.
        var angle = Rng.Range(180f, 360f) * MathF.PI / 180;
        // A rescue starts right at the input distance because MovePlayer doesn't move the camera
        // then; otherwise it starts farther out and runs in.
        var (r, height) = rescueNo > 0 ? (Tuning.InputDistance, chasePosition.Y - 1) : (Tuning.ApproachedDistance + Tuning.StartCameraPlayerDistance, Tuning.PlayerSquatY);
        cam.Position = new Vector3(chasePosition.X + r * MathF.Cos(angle), height, chasePosition.Z + r * MathF.Sin(angle));
    }

    public void MovePlayer()
    {
        LookAt(cam, chasePosition);
        // The camera holds its place while a target is up, so only the tap's timing counts, and
        // turns to the aim point all the same.
        if (rescueNo == 0 && subPhase != S.ATTACK_INPUT) MoveLocal(cam, new Vector3(0, 0, Tuning.CameraSpeed * dt));
    }

    float BlurSize => rescueNo > 0 ? 0.05f : 0.1f;

    /// <summary>A splash's colour: red kept low so the ink reads dark, alpha as given.</summary>
    static SKColor Tint(float red, float alpha) =>
        new((byte)(255 * red), 255, 255, (byte)(255 * Math.Clamp(alpha, 0, 1)));

    /// <summary>
    /// Runs while phaseTime falls from 2 to 0, then sets the next step and starts the next run.
    /// Success swings sideways around the target; failure only backs off.
    /// </summary>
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
                // Steers the height towards 1.2 times the weak point's after a success and two
                // thirds of it after a failure: for 30, towards 36 or 20.
                if (success) up = cam.Position.Y > 1.2f * wh ? -Tuning.CameraSpeed / 40 * dt : Tuning.CameraSpeed / 40 * dt;
                else up = cam.Position.Y < 2f / 3 * wh ? Tuning.CameraSpeed / 40 * dt : -Tuning.CameraSpeed / 40 * dt;
                var side = success ? (awayDirection == DIRECTION.RIGHT ? 1 : -1) * Tuning.CameraSpeed * dt : 0;
                MoveLocal(cam, new Vector3(side, up, back));
            }
            if (success)
            {
                // Counts from 2, so phaseTime must start at AttackPhase's AwayTime. Going left, x
                // is 2000 at t = 2, 0 at t = 1 and -2000 at the end, while y climbs from -1200 to
                // 800.
                var x = awayDirection == DIRECTION.LEFT ? 2000 - (2 - t) * 2000 : (2 - t) * 2000 - 2000;
                AnchorAt(Hud.PlayerImage, x, (2 - t) * 1000 - 1200);
            }
            LookAt(cam, chasePosition);
            return;
        }
        Hide(Hud.PlayerImage);
        // The step stays between 1 and attackMaxStepNum, and changes before NextApproach because
        // SetTarget reads it.
        if (success) { if (attackStepNum != attackMaxStepNum) attackStepNum++; }
        else if (attackStepNum != 1) attackStepNum--;
        NextApproach();
    }

    void NextApproach()
    {
        SetTarget();
        Hide(Hud.BlackPanel);
        subPhase = S.ATTACK_MOVE;
        // The gas for the coming strike is checked before the run, though UpdateTarget spends it
        // only when the target ends.
        if (Gauges.Gas < Tuning.UseGasInAttack) Empty();
        else effects.RadialBlur(CoreScreenPoint, 0.5f, BlurSize);
    }

    public void MakeTarget()
    {
        // The length of one ring cycle, shorter at each step: with a start of 1.5 and a difference
        // of 0.2, step 3 gives 1.1.
        var a = Tuning.InputStartSecond - Tuning.InputDiffSecond * (attackStepNum - 1);
        inputTimeInAttack = a;
        var r = Tuning.TargetCoreRandomStart ? Rng.Range(0f, a) : 0;
        // A random part of a cycle comes on top of the whole ones, so the first closing can't be
        // foreseen. With a = 1, r = 0.5 and 3 counts, the target starts at 3.5.
        targetMaxTime = targetTime = r + a * Tuning.MaxInputCountInAttack;
        // Zero means not tapped yet; Attack and UpdateTarget both rely on that.
        targetAttackedTime = 0;
        targetCoreRange = Tuning.AttackButtonSize;
        targetCoreStartPos = new Vector3(Rng.Range(-1.25f * Tuning.AttackButtonRange, 1.25f * Tuning.AttackButtonRange), Rng.Range(-Tuning.AttackButtonRange, Tuning.AttackButtonRange), 0);
        if (Tuning.AttackButtonMove)
            targetCoreEndPos = new Vector3(Rng.Range(-1.25f * Tuning.AttackButtonRange, 1.25f * Tuning.AttackButtonRange), Rng.Range(-Tuning.AttackButtonRange, Tuning.AttackButtonRange), 0);
        PlaceTarget(targetCoreStartPos);
        Scale(Hud.TargetCoreImage, targetCoreRange, targetCoreRange);
        Show(Hud.TargetCoreImage);
        // The same ring size UpdateTarget works out for a remainder of r, so the ring starts where
        // its cycle stands.
        var c = targetCoreRange + r / a * 1.5f;
        Scale(Hud.TargetRingImage, c, c);
        Show(Hud.TargetRingImage);
        // The button reaches 15 units past the core on each side: a core of 120 at size 1 gets a
        // button of 150.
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
        // Cycles left, rounded up: 1.2 left at 0.5 a cycle gives 3.
        var n = (int)MathF.Ceiling(targetTime / a);
        if (n <= 3 && Tuning.ShowCountOnBattle) { Show(Hud.CountImageNo); Hud.CountImageNo.SetNo(n); }
        // Flashes once as each count is lost. The extra part cycle gives a higher n at first,
        // which doesn't flash.
        if (n < inputCount)
        {
            inputCount = n;
            effects.ComicFlash(CoreScreenPoint, a, 5, SKColors.White);
            effects.RadialBlur(CoreScreenPoint, a, 0.1f);
        }
        // Falls from 1 to 0 in each cycle, closing the ring from 1.5 above the core's scale down
        // to it.
        var f = targetTime % a / a;
        float ring;
        if (targetAttackedTime <= 0)
        {
            ring = targetCoreRange + 1.5f * f;
            // The weight goes from 1 to 0 over the target's life, so it moves from its start to
            // its end place.
            if (Tuning.AttackButtonMove) PlaceTarget(targetCoreEndPos + (targetCoreStartPos - targetCoreEndPos) * (targetTime / targetMaxTime));
        }
        else ring = targetCoreRange + 1.5f * (targetAttackedTime % a) / a;
        // After a tap the ring is drawn at its size at that moment, so the player sees how close
        // it was.
        Scale(Hud.TargetRingImage, ring, ring);
        SetAlpha(Hud.TargetCoreImage, 0.3f + 0.5f * (1 - f));
        // What follows runs once per target, whether it was tapped or ran out, since the sub-phase
        // then changes.
        if (targetTime > 0) return;
        var grade = JudgeTap(a);
        // Doubled after JudgeTap has added the damage to damageList, so the list holds the
        // undoubled value.
        if (powerup) damage *= 2;
        Gauges.HurtVorag(damage);
        // Gas is spent on a miss too.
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
        // Cleared first so that a target without a tap counts as a miss and not as the last
        // strike.
        damage = 0;
        attackSuccess = false;
        float grade = 0;
        if (targetAttackedTime > 0)
        {
            // The nearer the ring is to closing, the higher the grade: a tap with 0.6 left at 0.5
            // a cycle is 0.2 into the remainder, which gives 0.8.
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
                // A miss is forced to 0 before it is listed, and TakeStrike takes 0 as a miss.
                default: damage = 0; break;
            }
            damageList.Add(damage);
            ShowSized(Hud.AttackJudgementImage, Hud.Sprites.AttackJudges[level]);
            AnchorAt(Hud.AttackJudgementImage, 0, 300);
            Scale(Hud.AttackJudgementImage, 1, 1);
            Show(Hud.AttackJudgementImage);
            if (damage > 0) Show(Hud.DamageImageNo);
        }
        return grade;
    }

    /// <summary>A miss or a weak tap hurts the player; a good one lands on the Vorag, a top one heals too.</summary>
    void TakeStrike(float grade)
    {
        // Separate from attackSuccess: a tap under the good rate can still land here and yet swing
        // away as a failure.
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
            // Caps the healing at the player's full HP.
            Gauges.Hp = Math.Min(Gauges.Hp, maxHp);
            Gauges.FillHp();
            effects.HitFlash(0.5f, new SKColor(0xd0, 0x41, 0x2b));
            effects.Shake(0.5f, 30, 2 * grade * attackStepNum / 5);
            effects.Zoom(new Vector2(0.5f, 0.5f), 0.5f, 0.5f * grade * attackStepNum / 5);
            HitVorag();
        }
    }

    public void Attack()
    {
        // Accepts one tap per target: once a time is recorded, further taps are dropped.
        if (phase != BATTLE_PHASE.ATTACK || subPhase != S.ATTACK_INPUT || targetAttackedTime != 0 || !TutorAllowsAttack()) return;
        // The time must be saved before it is zeroed; the zero makes the next UpdateTarget settle
        // the strike.
        targetAttackedTime = targetTime;
        targetTime = 0;
        if (practiceBattleShowTutor) Hide(Hud.TutorTapAttackImage);
    }

    public void PlayRandomSe(SE_TYPE[] ses) => PlaySe(ses[Rng.Range(0, ses.Length)]);

    /// <summary>Told when a hit lands and when the enemy breaks, so the scene can splash ink and shards.</summary>

    void HitVorag() => World.VoragHit();
    void BreakVorag() => World.VoragBroken();
}
