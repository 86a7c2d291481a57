/*
 * Runs the assault step by step, driven by the director's subPhase. Enter starts the charge, then
 * Update, called once a frame, takes it through the camera sinking, the cut-in with its swipe, the
 * throw or hit, and the fade back to movement. State lives in the director: phaseTime is the
 * countdown each step sets for the next, and avoidStatus is 0 while undecided, 1 after a right
 * swipe and 2 after a wrong one. If the hit leaves no HP, StartLoseCutin hands over to the attack
 * phase's losing steps instead of the fade.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>
    /// The assault: the Vorag charges, a cut-in slides over the screen with an arrow, and a swipe the way
    /// the arrow points dodges; any other swipe, or none, takes the hit.
    /// </summary>
    sealed class AssaultPhase(BattleDirector d)
    {
        /// <summary>
        /// SlideShare and CutinLength are both multiplied by the assault rate, so the proportions
        /// hold. At rate 1 the cut-in lasts 2 s with 0.4 s slides, leaving 1.2 s to swipe; at rate
        /// 0.4 it lasts 0.8 s with 0.16 s slides, leaving 0.48 s.
        /// </summary>
        const float CameraFloorY = 1.5f, CutinY = 1500, SlideShare = 0.4f, CutinLength = 2;
        const float JudgeTime = 0.4f, JudgeY = 100, JudgeScale = 2, ActionTime = 1, TrailStopTime = 0.9f, FadeTime = 0.5f;
        /// <summary>
        /// Public because the director's PlaceArrow reads them too; a nested class's private
        /// constants are out of its reach.
        /// </summary>
        public const float ArrowFarY = 1100, ArrowFarX = 800, ArrowSideY = 300;

        /// <summary>The charge begins: the camera sinks and shakes and the Vorag roars.</summary>
        public void Enter()
        {
            d.phaseTime = 1;
            d.phase = BATTLE_PHASE.ASSAULT;
            d.subPhase = S.ASSAULT_CAMERA_ACTION2;
            // Practice assaults don't shorten the window. The count rises before the first Update,
            // so AssaultRate already includes this assault.
            if (!d.practiceBattleShowTutor) d.assaultCount++;
            d.effects.Shake(1, 10, 10);
            PlaySe(SE_TYPE.BattleRoarAssault);
        }

        public void Update()
        {
            // Slide compares phaseTime with lengths built from this rate, so it has to stay the
            // same throughout one cut-in.
            var m = d.AssaultRate;
            switch (d.subPhase)
            {
                case S.ASSAULT_CAMERA_ACTION2: Sink(m); break;
                case S.ASSAULT_CUTIN: Cutin(m, SlideShare * m); break;
                case S.ASSAULT_ACTION: Action(); break;
                case S.ASSAULT_FADE2:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0)
                    {
                        // Only a dodge throws the player. ResetPlayer puts them back at the
                        // distance measured before the throw and makes the body kinematic again.
                        if (d.avoidStatus == 1) d.ResetPlayer(d.avoidDistance);
                        d.SetInputMove();
                    }
                    break;
            }
        }

        void Sink(float m)
        {
            if (d.cam.Position.Y > CameraFloorY) MoveLocal(d.cam, new Vector3(0, -1 * dt, 0));
            if (d.phaseTime > 0) d.phaseTime -= dt;
            // Tested again after the subtraction, so the cut-in is set up in the same frame in
            // which the timer runs out.
            if (d.phaseTime > 0) return;
            Show(d.Hud.BlackPanel);
            d.ShowCutin("assault_", d.Tuning.AssaultSpritesNum, 0, CutinY);
            // Must be cleared before the cut-in: Slide reads swipes only at 0, and a 1 left from
            // the last assault would count as a dodge.
            d.avoidStatus = 0;
            Show(d.Hud.ArrowImage);
            (d.avoidDirection, var turn, var sx, var sy) = Rng.Range(0, 4) switch
            {
                0 => (DIRECTION.UP, 270f, 0f, -ArrowFarY),
                1 => (DIRECTION.DOWN, 90f, 0f, ArrowFarY),
                2 => (DIRECTION.LEFT, 0f, ArrowFarX, ArrowSideY),
                _ => (DIRECTION.RIGHT, 180f, -ArrowFarX, ArrowSideY),
            };
            Turn(d.Hud.ArrowImage, turn);
            // These starting places equal PlaceArrow(1), so the arrow doesn't jump on its first
            // sliding frame. It travels the way it points: UP starts at y -1100 and rises to 0.
            AnchorAt(d.Hud.ArrowImage, sx, sy);
            d.AimSwipe();
            // The tutorial path returns before the cut-in timer is started or the sub-phase
            // changes.
            if (d.practiceBattleShowTutor)
            {
                if (d.tutorNo == "") d.OpenTutor(TUTOR_NO_ASSAULT);
                return;
            }
            d.phaseTime = CutinLength * m;
            d.subPhase = S.ASSAULT_CUTIN;
            PlaySe(SE_TYPE.BattleAssaultCutin);
        }

        void Cutin(float m, float r)
        {
            // Hidden on each frame and shown again by ReadSwipe, so the prompt is seen only while
            // a swipe is being read.
            if (d.practiceBattleShowTutor) Hide(d.Hud.TutorSwipeImage);
            // A swipe begun while the cut-in is still sliding in counts from where it began.
            if (GameContext.Current.Input.RawPointerDown) d.touchStartPos = GameContext.Current.Input.PointerPressPosition;
            if (d.phaseTime > 0) Slide(m, r);
            else EndCutin();
        }

        /// <summary>The cut-in slides in, stands while the swipe is read, and slides out in its last share.</summary>
        void Slide(float m, float r)
        {
            if (d.avoidStatus == 1)
            {
                d.judgementTime = MathF.Max(d.judgementTime - dt, 0);
                // Shrinks the lettering from 2 to 1 over JudgeTime: with 0.4 s left the scale is
                // 2, with 0.2 s about 1.71, with none 1.
                var s = 1 + MathF.Cos((JudgeTime - d.judgementTime) / JudgeTime * MathF.PI / 2);
                Scale(d.Hud.AssaultJudgementImage, s, s);
            }
            d.phaseTime -= dt;
            var t = d.phaseTime;
            if (t > CutinLength * m - r)
            {
                // Falls from 1 to 0 over the slide in. At rate 1, t = 2 gives 1, t = 1.8 about
                // 0.71 and t = 1.6 gives 0.
                var w = MathF.Cos((CutinLength * m - t) / r * MathF.PI / 2);
                AnchorAt(d.Hud.CutinImage, 0, CutinY * w);
                d.PlaceArrow(w);
                return;
            }
            if (t < r)
            {
                AnchorAt(d.Hud.CutinImage, 0, -CutinY * MathF.Sin((r - t) / r * MathF.PI / 2));
                return;
            }
            // A frame seldom ends exactly on the slide's last moment, so the picture and arrow are
            // set to their resting places here.
            AnchorAt(d.Hud.CutinImage, 0, 0);
            d.PlaceArrow(0);
            if (d.avoidStatus == 0) ReadSwipe();
        }

        void ReadSwipe()
        {
            if (d.practiceBattleShowTutor) Show(d.Hud.TutorSwipeImage);
            d.Flick();
            // Flick gives a direction only on the frame of release and NONE on the others, and
            // avoidDirection is one of the four ways, so an idle frame can't match.
            if (d.direction == d.avoidDirection)
            {
                d.avoidStatus = 1;
                d.judgementTime = JudgeTime;
                AnchorAt(d.Hud.AssaultJudgementImage, 0, JudgeY);
                Scale(d.Hud.AssaultJudgementImage, JudgeScale, JudgeScale);
                Show(d.Hud.AssaultJudgementImage);
                if (d.practiceBattleShowTutor) Hide(d.Hud.TutorSwipeImage);
            }
            else if (d.direction is not (DIRECTION.NONE or DIRECTION.TOUCH))
            {
                // A wrong swipe is final, and the zeroed timer makes the next Cutin call end the
                // step. A tap or too short a drag is ignored, so the player may try again.
                d.avoidStatus = 2;
                d.phaseTime = 0;
            }
        }

        void EndCutin()
        {
            Hide(d.Hud.ArrowImage);
            Hide(d.Hud.BlackPanel);
            Hide(d.Hud.CutinImage);
            Hide(d.Hud.AssaultJudgementImage);
            d.phaseTime = ActionTime;
            d.subPhase = S.ASSAULT_ACTION;
            if (d.avoidStatus == 1) Dodge();
            else
            {
                // Both 0, no swipe, and 2, a wrong swipe, end up here. HP stops at 0, which Action
                // tests once the hit has played out.
                d.Gauges.Hp = Math.Max(d.Gauges.Hp - d.Tuning.DamagedInMove, 0);
                d.Gauges.FillHp();
                d.effects.BloodHit(1, 0.5f);
                d.effects.Shake(1, 20, 6);
                PlaySe(SE_TYPE.BattleDamage);
                if (d.practiceBattleShowTutor && d.lastTutorNo == TUTOR_NO_ASSAULT) d.lastTutorNo = TUTOR_NO_JUMP;
            }
        }

        /// <summary>The dodge: the player is thrown clear the way of the swipe and falls back to the ground.</summary>
        void Dodge()
        {
            // Measured before the throw moves the player, since ResetPlayer needs the old
            // distance.
            d.avoidDistance = GetPlaneDistance(d.player.Transform.Position, d.vorag.Transform.Position);
            PlayParticles(d.playerParticles, loop: true);
            PlaySe(SE_TYPE.BattleAvoidSuccess);
            if (d.playerBody == null) return;
            d.playerBody.isKinematic = false;
            var t = d.player.Transform;
            var way = d.avoidDirection switch
            {
                DIRECTION.UP => Vector3.UnitY,
                DIRECTION.DOWN => -Forward(t) + Vector3.UnitY,
                DIRECTION.LEFT => -t.Right + Vector3.UnitY,
                _ => t.Right + Vector3.UnitY,
            };
            d.playerBody.GroundY = d.Tuning.PlayerDefaultY;
            // The sideways and backward ways add two unit vectors, so they are about 1.41 long
            // against 1 for UP and throw harder.
            d.playerBody.AddForce(d.Tuning.PlayerJumpSpeed * way);
        }

        void Action()
        {
            if (d.phaseTime > 0)
            {
                // The trail runs only for the first 0.1 s of the action.
                if (d.phaseTime < TrailStopTime) d.playerParticles?.Stop();
                d.phaseTime -= dt;
                return;
            }
            if (d.Gauges.Hp > 0)
            {
                d.phaseTime = FadeTime;
                d.subPhase = S.ASSAULT_FADE2;
                d.effects.Fade(SKColors.Black, 1);
            }
            else d.StartLoseCutin();
        }
    }
}
