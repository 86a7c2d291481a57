/*
 * Steps the attack once a frame by the director's subPhase. A run goes from the approach through
 * the target's input to the strike's action, and then branches: an emptied Vorag leads to the
 * cut-in, the kill and the win, an emptied player to the loss, and otherwise the swing away leads
 * back to the approach through NextApproach. The director's phaseTime is the shared countdown, set
 * by each step for the one after it. The aim, the ring and the judging are done by the director's
 * own methods.
 */
using System.Globalization;
using System.Numerics;
using Morvelan.Game.Core.Audio;
using Morvelan.Protocol;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>
    /// The attack: the camera runs at the weak point, a target comes up with a ring closing on it, a tap
    /// in time deals graded damage, and the player swings away for the next run until one side falls.
    /// </summary>
    sealed class AttackPhase(BattleDirector d)
    {
        /// <summary>
        /// AwayX, AwayY and AwayTime have to agree with the numbers written out in UpdateSwingAway,
        /// or the player's picture would jump as it sets off.
        /// </summary>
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
                    // Lasts one frame: it turns the camera to the target and hands over to the
                    // approach, with the same gas check as NextApproach.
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
                    // Moves on to ATTACK_ACTION by itself when the target is tapped or runs out.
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
                    // StartLoseCutin sets 1.5 s and a clear picture. It fades in over the first
                    // second, with alpha 0.25 at 1.25 s left, and stands in full for the last half
                    // second.
                    SetAlpha(d.Hud.CutinImage, d.phaseTime > 0.5f ? 1.5f - d.phaseTime : 1);
                    if (d.phaseTime <= 0) _ = d.GoToResult(BattleResults.Lose);
                    break;
            }
        }

        void Approach(float toTarget)
        {
            d.MovePlayer();
            // A rescue gets its target at once, as its camera doesn't run and couldn't close the
            // distance.
            if (!(toTarget <= d.Tuning.InputDistance || d.rescueNo > 0)) return;
            d.oldCameraPosition = d.cam.Position;
            d.voragPlane?.SetSlow(true);
            // Comes before the effects below, which take their length from the inputTimeInAttack
            // it sets.
            d.MakeTarget();
            d.subPhase = S.ATTACK_INPUT;
            if (d.practiceBattleShowTutor)
            {
                // MakeTarget leaves damage alone, so it still tells of the previous strike here. A
                // zero queues the attack tutorial again.
                if (d.damage == 0 && d.lastTutorNo == TUTOR_NO_ATTACK)
                {
                    d.tutorNextTime = 1;
                    d.nextTutorNo = TUTOR_NO_ATTACK;
                    d.lastTutorNo = "";
                }
                d.CheckTutor();
            }
            // The first flash of the target; UpdateTarget gives the others as the counts fall.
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
            // Kept up through the action so that ShowHit can animate them, and cleared before any
            // branch.
            Hide(d.Hud.TargetCoreImage); Hide(d.Hud.TargetRingImage); Hide(d.Hud.AttackButton); Hide(d.Hud.DamageImageNo); Hide(d.Hud.AttackJudgementImage);
            // The Vorag is checked first, so if both gauges are at 0 the battle is won.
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
                // The picture starts on the side opposite to its flight: going left it starts at
                // 2000, where UpdateSwingAway has it with 2 s left.
                AnchorAt(d.Hud.PlayerImage, left ? AwayX : -AwayX, AwayY);
                Turn(d.Hud.PlayerImage, left ? AwayTilt : -AwayTilt);
                Show(d.Hud.PlayerImage);
                d.phaseTime = AwayTime;
                // JudgeTap set this from the good rate, and it decides whether the attack step
                // rises or falls.
                d.subPhase = d.attackSuccess ? S.ATTACK_READY_SUCCESS : S.ATTACK_READY_FAILURE;
                d.effects.RadialBlur(d.CoreScreenPoint, 2, d.BlurSize);
            }
            else d.StartLoseCutin();
        }

        /// <summary>
        /// Takes the time left of the half second UpdateTarget sets, so t runs from 0.5 to 0.
        /// </summary>
        void ShowHit(float t)
        {
            if (d.damage >= 1)
            {
                d.Hud.DamageImageNo.SetNo(d.damage);
                // The number grows from half size at t = 0.5 to full size at t = 0.25, then holds.
                var s = t > ActionScaleTime ? 0.5f + 0.5f * MathF.Sin((0.5f - t) * 2 * MathF.PI) : 1;
                Scale(d.Hud.DamageImageNo, s, s);
                var ring = d.Hud.TargetRingImage.Transform.LocalScale;
                // Grows from the size the ring had at the tap by 20 a second, about 10 over the
                // whole action.
                Scale(d.Hud.TargetRingImage, ring.X + RingGrowth * dt, ring.Y + RingGrowth * dt);
            }
            if (d.attackSuccess)
            {
                var g = d.Hud.AttackJudgementImage.Transform.LocalScale;
                // JudgeTap set the scale to 1, so the lettering reaches about 1.5 by the end.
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
            // Both splashes are shown at scale 0, so nothing is seen until Kill begins to stretch
            // them.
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
            // Time falls from 1 s. The right splash grows from 0.8 to 0.7 and fades from 0.5 to
            // 0.2; the left one does each 0.1 s later. The left has its own chain of tests because
            // its steps overlap the right one's fade.
            d.phaseTime -= dt;
            var t = d.phaseTime;
            if (t is > 0.7f and < 0.8f)
            {
                // Runs from 0 to 1 in a tenth of a second: at t = 0.75 it is 0.5, which puts the
                // splash at (85, 25) with scale (3.5, 0.45).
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
            // The ending below runs once, since it moves the sub-phase on to ATTACK_WIN, which
            // waits WinTime before the result.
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
}
