/*
 * Steps the player's approach to the Vorag, one sub-phase per frame. After the opening camera run
 * the player waits for a marker; a jump squats, then either hops up and across or leaps directly,
 * and both ways meet in Land. From there the loop returns to the wait or, once the Vorag is near
 * enough, goes on through the cut-in and the camera tilt to StartAttack. The steps share
 * phaseTime, which counts up during jumps and down during waits, so a step that changes subPhase
 * must also set it for the next one that reads it.
 */
using System.Globalization;
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>
    /// The move phase: the camera closes on the player, markers come and go over the Vorag, a jump crosses
    /// part of the way, and once close the move cut-in leads into the attack. An assault may break in.
    /// </summary>
    sealed class MovePhase(BattleDirector d)
    {
        const float WaitBeforeCutin = 1, CameraUpTime = 2, CameraUpDegreesPerSecond = 20, CutinStartX = -800;
        const float SquatSpeed = 2, LandSpeed = 5, TrailTime = 0.1f, FollowSpeedRate = 0.8f;
        const float JumpTopBlue = 5, JumpTopYellow = 3;

        Transform Cam => d.cam;

        /// <summary>Hands the player the move: the camera where it was left and a fresh wait until an assault.</summary>
        public void Enter()
        {
            // When the camera does not follow jumps, it is set back by the gap that Land stored,
            // so returning from another phase does not pull it up to the player.
            d.SetCamera(d.Tuning.DoesCameraFollowPlayerInMove ? 0 : d.latestCameraPlayerDistance);
            d.assaultTime = Rng.Range(d.Tuning.MinAssaultTime, d.Tuning.MaxAssaultTime);
            d.phaseTime = 0.5f;
            d.phase = BATTLE_PHASE.MOVE;
            d.subPhase = S.MOVE_INPUT;
            if (d.practiceBattleShowTutor) d.CheckTutor();
        }

        public void Update()
        {
            // Both values are taken before the step moves anything, so the steps work from the
            // position at the start of the frame.
            var v = d.player.Transform.Position;
            var toVorag = GetPlaneDistance(v, d.vorag.Transform.Position);
            if (d.Tuning.ShowDistance) d.Hud.DistanceText.Value = MathF.Round(toVorag).ToString(CultureInfo.InvariantCulture) + "m";
            switch (d.subPhase)
            {
                case S.MOVE_INIT:
                    Hide(d.Hud.BlackPanel);
                    d.subPhase = S.MOVE_CAMERA_ACTION1;
                    break;
                case S.MOVE_CAMERA_ACTION1: CloseIn(v); break;
                case S.MOVE_INPUT: WaitForJump(toVorag); break;
                case S.MOVE_PLAYER_ACTION_START: Squat(v); break;
                case S.MOVE_PLAYER_ACTION1_1: HopUp(v); break;
                case S.MOVE_PLAYER_ACTION1_2: HopAcross(v); break;
                case S.MOVE_PLAYER_ACTION1_3: Land(v, toVorag); break;
                case S.MOVE_PLAYER_ACTION2_1: LeapAcross(v); break;
                case S.MOVE_CAMERA_ACTION2: Follow(v, toVorag); break;
                case S.MOVE_WAIT: WaitForCutin(); break;
                case S.MOVE_CUTIN: Cutin(); break;
                case S.MOVE_CAMERA_UP: CameraUp(); break;
            }
        }

        void CloseIn(Vector3 v)
        {
            MoveLocal(Cam, new Vector3(0, 0, d.Tuning.CameraSpeed * dt));
            if (GetPlaneDistance(Cam.Position, v) <= d.Tuning.CameraPlayerDistance)
            {
                // Must be cleared before Enter, which may place the camera by it.
                d.latestCameraPlayerDistance = 0;
                Enter();
            }
        }

        void WaitForJump(float toVorag)
        {
            // During the tutorial the countdown stands still, so waiting alone cannot bring on an
            // assault.
            if (!d.practiceBattleShowTutor) d.assaultTime -= dt;
            if (d.assaultTime <= 0)
            {
                d.ClearMarkers();
                d.assault.Enter();
                return;
            }
            // ClearMarkers does not reset this time, so after a landing the rest of the old
            // marker's time passes before a new one appears.
            d.markerTime += dt;
            // On the canvas the marker fades with 1 - sin(ratio), the ratio in radians: alpha is
            // 255 at the start, 132 halfway and about 40 at the end. It stays visible until it is
            // replaced.
            if (d.markerTime >= d.markerMaxTime) d.MakeMarker(toVorag);
            else if (!d.Tuning.Use3DMarker) d.Hud.MarkerImage.Color = SKColors.White.WithAlpha((byte)(255 * (1 - MathF.Sin(d.markerTime / d.markerMaxTime))));
        }

        void Squat(Vector3 v)
        {
            d.player.Transform.Position = v - new Vector3(0, SquatSpeed * dt, 0);
            // The step repeats until the squat height is reached; what follows runs once, at
            // take-off.
            if (d.player.Transform.Position.Y > d.Tuning.PlayerSquatY) return;
            if (d.markerType == MARKER_TYPE.RED)
            {
                PlayParticles(d.playerParticles, loop: true);
                d.effects.Shake(1, 60, 2);
                d.playMoveSE(3);
            }
            d.phaseTime = 0;
            // Red takes the hop even when hops are turned off, because it only goes up and comes
            // down on the spot.
            if (d.Tuning.DoesPlayerJumpUpInMove || d.markerType == MARKER_TYPE.RED)
            {
                d.subPhase = S.MOVE_PLAYER_ACTION1_1;
                return;
            }
            // The direct leap pays here; the hop pays at its top in HopUp. A jump passes just one
            // of the two, so it is charged once.
            d.SpendGas(d.Tuning.UseGasInMove);
            // The start point from which the leap measures its length.
            d.oldPlayerPosition = d.player.Transform.Position;
            PlayParticles(d.playerParticles, loop: true);
            d.phaseTime = 0;
            d.subPhase = S.MOVE_PLAYER_ACTION2_1;
            if (d.markerType == MARKER_TYPE.GREEN)
            {
                d.Gauges.Hp = Math.Min(d.Gauges.Hp + d.Tuning.RecoverHpInMove, maxHp);
                d.Gauges.FillHp();
            }
            d.TakeOffFlash(FlashAtMove);
        }

        void HopUp(Vector3 v)
        {
            var (t, h) = d.markerType switch { MARKER_TYPE.BLUE => (0.5f, 3f), MARKER_TYPE.RED => (0.9f, 2f), _ => (0.4f, 2.5f) };
            d.phaseTime += dt;
            // A quarter sine up to height h, with Min holding it at the top. Blue is at about 2.12
            // after 0.25 s and at 3 after 0.5 s.
            d.player.Transform.Position = new Vector3(v.X, h * MathF.Sin(MathF.Min(d.phaseTime, t) / t * MathF.PI / 2), v.Z);
            if (d.phaseTime < t) return;
            d.SpendGas(d.Tuning.UseGasInMove);
            if (d.markerType == MARKER_TYPE.RED)
            {
                // Red skips the stride and goes straight to landing, having spent its gas without
                // getting nearer.
                d.playerParticles?.Stop();
                d.phaseTime = 0;
                d.subPhase = S.MOVE_PLAYER_ACTION1_3;
            }
            else
            {
                d.oldPlayerPosition = d.player.Transform.Position;
                PlayParticles(d.playerParticles, loop: true);
                d.phaseTime = 0;
                d.subPhase = S.MOVE_PLAYER_ACTION1_2;
                d.TakeOffFlash(FlashAtJumpUp);
            }
        }

        void StopTrail()
        {
            // Cuts the trail 0.1 s into the jump and takes back the loop that take-off switched
            // on.
            if (d.phaseTime > TrailTime && d.playerParticles != null) { d.playerParticles.Stop(); d.playerParticles.loop = false; }
        }

        (float Length, float Time) Stride() =>
            d.markerType == MARKER_TYPE.BLUE ? (d.Tuning.JumpDistanceBlue, 1.2f) : (d.Tuning.JumpDistanceYellow, 0.8f);

        void HopAcross(Vector3 v)
        {
            StopTrail();
            var (l, c) = Stride();
            // a equals the top height of HopUp, so the two arcs join without a jump in height.
            var (a, b) = d.markerType == MARKER_TYPE.BLUE ? (3f, 2.5f) : (2.5f, 2f);
            d.phaseTime += dt;
            // For blue, y falls from 3 to 0.5 at 0.75 s and is back at about 1.53 when 1.2 s are
            // over; Land brings the player down from there.
            d.player.Transform.Position = new Vector3(v.X, a - b * MathF.Sin(d.phaseTime / c * MathF.PI * 0.8f), v.Z);
            MoveLocal(d.player.Transform, new Vector3(0, 0, l * dt / c));
            // The stride ends by distance, not by time, so it can overshoot l by part of a frame's
            // step.
            if (GetPlaneDistance(d.player.Transform.Position, d.oldPlayerPosition) >= l) d.subPhase = S.MOVE_PLAYER_ACTION1_3;
        }

        void Land(Vector3 v, float toVorag)
        {
            d.player.Transform.Position = v - new Vector3(0, LandSpeed * dt, 0);
            if (d.player.Transform.Position.Y > d.Tuning.PlayerDefaultY) return;
            // The extra distance the jump opened between camera and player, kept for Enter.
            d.latestCameraPlayerDistance = GetPlaneDistance(Cam.Position, v) - d.Tuning.CameraPlayerDistance;
            // Undoes the last step's sinking below the standing height.
            d.player.Transform.Position = new Vector3(v.X, d.Tuning.PlayerDefaultY, v.Z);
            d.ClearMarkers();
            // Red has not moved, so the player just chooses again. A camera that does not follow
            // also stays put until the player is within ApproachedDistance, and only then runs up.
            if (d.markerType == MARKER_TYPE.RED || (!d.Tuning.DoesCameraFollowPlayerInMove && toVorag > d.Tuning.ApproachedDistance)) d.CheckGasForMove();
            else d.subPhase = S.MOVE_CAMERA_ACTION2;
        }

        void LeapAcross(Vector3 v)
        {
            StopTrail();
            var (l, c) = Stride();
            var top = d.markerType == MARKER_TYPE.BLUE ? JumpTopBlue : JumpTopYellow;
            d.phaseTime += dt;
            // The height rises slowly, then faster, and reaches top as the stride ends. From a
            // squat height of -1 to a top of 5, halfway gives about 0.76.
            var y = d.Tuning.PlayerSquatY + (top - d.Tuning.PlayerSquatY) * (1 - MathF.Cos(d.phaseTime / c * MathF.PI / 2));
            d.player.Transform.Position = new Vector3(v.X, y, v.Z);
            MoveLocal(d.player.Transform, new Vector3(0, 0, l * dt / c));
            if (GetPlaneDistance(d.player.Transform.Position, d.oldPlayerPosition) >= l) d.subPhase = S.MOVE_PLAYER_ACTION1_3;
        }

        void Follow(Vector3 v, float toVorag)
        {
            MoveLocal(Cam, new Vector3(0, 0, d.Tuning.CameraSpeed * FollowSpeedRate * dt));
            if (GetPlaneDistance(Cam.Position, v) > d.Tuning.CameraPlayerDistance) return;
            d.SetCamera(0);
            // Still too far means another jump, if the gas allows it. Otherwise the approach is
            // over and the attack's lead-in starts.
            if (toVorag > d.Tuning.ApproachedDistance) d.CheckGasForMove();
            else
            {
                d.phaseTime = WaitBeforeCutin;
                d.subPhase = S.MOVE_WAIT;
                PlaySe(SE_TYPE.BattleMoveCutin);
            }
        }

        void WaitForCutin()
        {
            d.phaseTime -= dt;
            if (d.phaseTime > 0) return;
            Show(d.Hud.BlackPanel);
            // The cut-in is placed at the x where SlideSideways begins, so it does not flash up in
            // the middle first.
            d.ShowCutin("battle_", d.Tuning.BattleSpritesNum, CutinStartX, 0);
            d.HideMoveHud();
            d.phaseTime = MOVE_CUTIN_TIME;
            d.subPhase = S.MOVE_CUTIN;
            d.effects.RadialBlur(d.CoreScreenPoint, 1.5f, 0.1f);
        }

        void Cutin()
        {
            if (d.phaseTime > 0)
            {
                d.phaseTime -= dt;
                d.SlideSideways(d.phaseTime);
                return;
            }
            Hide(d.Hud.BlackPanel);
            Hide(d.Hud.CutinImage);
            d.phaseTime = CameraUpTime;
            d.subPhase = S.MOVE_CAMERA_UP;
            d.effects.Fade(SKColors.Black, 4);
            PlaySe(SE_TYPE.BattleRoarNormal);
        }

        void CameraUp()
        {
            // 20 degrees per second over CameraUpTime make a tilt of about 40 degrees, whatever
            // the frame rate.
            Cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -CameraUpDegreesPerSecond * dt * MathF.PI / 180) * Cam.LocalRotation;
            d.phaseTime -= dt;
            if (d.phaseTime > 0) return;
            d.StartAttack();
            if (d.practiceBattleShowTutor)
            {
                d.tutorNextTime = 2;
                d.nextTutorNo = TUTOR_NO_ATTACK;
            }
        }
    }
}
