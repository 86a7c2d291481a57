/*
 * Plays the power-up sequence as a state machine that each Update call advances through the
 * director's subPhase and phaseTime. The path runs from the fade through PlaceCamera and the
 * cut-in to Explode and AfterBlast; further blasts loop back through POWERUP_CAMERA_ACTION4, and
 * the last one leads to Resume or Fell. The class keeps no state of its own, so explosionCount,
 * oldPhase and oldCameraPosition must already stand on the director when they are read. No step
 * here enters POWERUP_EXPLOSION; the sequence relies on Explode for that.
 */
using System.Numerics;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>
    /// The thunder spear: a fade, the camera set below the weak point and climbing, the spear's cut-in, then
    /// one blast or three; the fight takes up where it was, powered up, unless the Vorag fell.
    /// </summary>
    sealed class PowerupPhase(BattleDirector d)
    {
        const float CutinY = 1500, CutinSlide = 0.4f, ClimbSpeed = 10, BelowWeakPoint = 10, BlastGap = 0.5f;

        public void Update()
        {
            var h = 1.2f * d.weakPointPosition.Y;
            // The "or" joins the two sub-phases inside the pattern, so the rescueNo test covers
            // both. Circling comes before the switch, so the camera still moves on the frame that
            // ends the step.
            if (d.rescueNo == 0 && d.subPhase is S.POWERUP_CAMERA_ACTION3 or S.POWERUP_CAMERA_ACTION4) Circle(h);
            switch (d.subPhase)
            {
                case S.POWERUP_FADE1:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) PlaceCamera(h);
                    break;
                case S.POWERUP_CAMERA_ACTION3:
                    d.phaseTime -= dt;
                    if (d.phaseTime > 0) break;
                    Show(d.Hud.BlackPanel);
                    d.ShowCutin("attack_raisou_", d.Tuning.PowerupSpritesNum, 0, CutinY);
                    d.phaseTime = POWERUP_CUTIN_TIME;
                    d.subPhase = S.POWERUP_CUTIN;
                    break;
                case S.POWERUP_CUTIN: Cutin(); break;
                case S.POWERUP_CAMERA_ACTION4:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) d.Explode();
                    break;
                case S.POWERUP_EXPLOSION:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) AfterBlast();
                    break;
                case S.POWERUP_FADE2:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) Resume();
                    break;
            }
        }

        /// <summary>The camera climbs toward the weak point's height and circles it at the approach distance.</summary>
        void Circle(float h)
        {
            // Below h the camera rises at 5; from h upward it keeps drifting at 1.
            var up = d.cam.Position.Y < h ? 5 * dt : 1 * dt;
            var g = GetPlaneDistance(d.cam.Position, d.weakPointPosition);
            var forward = g > d.Tuning.ApproachedDistance ? 5 * dt : g < d.Tuning.ApproachedDistance ? -1 * dt : 0;
            var side = (d.awayDirection == DIRECTION.RIGHT ? 1 : -1) * 10 * dt;
            // A sideways step follows a tangent and so widens the distance a little; the forward
            // part pulls it back in, and LookAt re-aims the camera so that the next sidestep bends
            // into a circle.
            MoveLocal(d.cam, new Vector3(side, up, forward));
            LookAt(d.cam, d.weakPointPosition);
        }

        void PlaceCamera(float h)
        {
            if (d.rescueNo == 0)
            {
                var w = d.weakPointPosition;
                // With a weak point at Y 20, h is 24 and y0 is 14, unless PlayerDefaultY is higher
                // and acts as the floor.
                var y0 = MathF.Max(h - BelowWeakPoint, d.Tuning.PlayerDefaultY);
                d.cam.Position = new Vector3(w.X, y0, w.Z);
                LookAt(d.cam, w with { Y = y0 });
                // The yaw must be set before the local move, because the step back runs along it.
                // The final LookAt then tilts the camera up to the weak point.
                d.cam.LocalEulerAngles = new Vector3(0, d.vorag.Transform.LocalEulerAngles.Y + 180, 0);
                MoveLocal(d.cam, new Vector3(0, 0, -2 * d.Tuning.ApproachedDistance));
                LookAt(d.cam, w);
                d.awayDirection = Rng.Range(0, 2) == 0 ? DIRECTION.LEFT : DIRECTION.RIGHT;
                // ClimbSpeed turns the height into the step's length, (24 - 14) / 10 = 1; the
                // movement itself uses Circle's rates.
                d.phaseTime = (h - y0) / ClimbSpeed;
                d.effects.RadialBlur(new Vector2(0.5f, 0.5f), d.phaseTime, 0.1f);
            }
            else d.phaseTime = 0;
            d.subPhase = S.POWERUP_CAMERA_ACTION3;
        }

        void Cutin()
        {
            // The test uses the time left by the previous frame, so the frame that reaches zero
            // still draws the image and the next one hides it and calls Explode.
            if (d.phaseTime > 0)
            {
                d.phaseTime -= dt;
                var t = d.phaseTime;
                // The image eases from 1500 to 0 over the first 0.4, rests at 0, then eases to
                // -1500 over the last 0.4. At 0.2 from the start y is 1500 * cos(45°), about 1061;
                // with 0.2 left it is about -1061.
                var y = t > POWERUP_CUTIN_TIME - CutinSlide ? CutinY * MathF.Cos((POWERUP_CUTIN_TIME - t) / CutinSlide * MathF.PI / 2)
                    : t < CutinSlide ? -CutinY * MathF.Sin((CutinSlide - t) / CutinSlide * MathF.PI / 2) : 0;
                AnchorAt(d.Hud.CutinImage, 0, y);
                return;
            }
            Hide(d.Hud.BlackPanel);
            Hide(d.Hud.CutinImage);
            d.Explode();
        }

        void AfterBlast()
        {
            d.explosionParticles?.Clear();
            Hide(d.explosion);
            d.explosionCount--;
            // VoragHp is judged once the count runs out, so a Vorag at zero after the first of
            // three blasts still goes through the other two.
            if (d.explosionCount <= 0)
            {
                d.phaseTime = 0.5f;
                if (d.Gauges.VoragHp > 0)
                {
                    d.subPhase = S.POWERUP_FADE2;
                    d.effects.Fade(SKColors.Black, 1);
                    PlaySe(SE_TYPE.BattleRoarExplosion);
                }
                else d.Fell();
            }
            else if (d.rescueNo == 0)
            {
                d.phaseTime = BlastGap;
                d.subPhase = S.POWERUP_CAMERA_ACTION4;
                d.effects.RadialBlur(new Vector2(0.5f, 0.5f), 0.5f, 0.1f);
            }
            else
            {
                // A rescue fight has no camera move between blasts: with no time to wait, the next
                // Update calls Explode.
                d.phaseTime = 0;
                d.subPhase = S.POWERUP_CAMERA_ACTION4;
            }
        }

        void Resume()
        {
            d.powerup = true;
            d.CheckPowerupButton();
            d.phase = d.oldPhase;
            // An attack goes back to the saved camera position before SetTarget runs; any other
            // phase returns to the move input.
            if (d.phase == BATTLE_PHASE.ATTACK)
            {
                d.cam.Position = d.oldCameraPosition;
                d.SetTarget();
                Hide(d.Hud.BlackPanel);
                d.subPhase = S.ATTACK_MOVE;
                d.effects.RadialBlur(d.CoreScreenPoint, 0.5f, 0.1f);
            }
            else d.SetInputMove();
        }
    }
}
