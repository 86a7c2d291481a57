/*
 * Plays the covering fire as a chain of sub-phases, one step per frame. Update picks the step from
 * subPhase, and the steps hand on by setting subPhase and the shared countdown phaseTime: signal,
 * camera run, cut-in, blasts, then a short fade back to the move. Whoever enters the phase must
 * have set both fields and placed the signal fire first. If the Vorag's health is 0 after the
 * blasts, Fell takes over in place of the fade.
 */
using System.Numerics;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>
    /// The flare: a signal rises from the player, the camera runs at the Vorag, the covering fire's cut-in
    /// drops in and three blasts follow, the middle one carrying the help damage.
    /// </summary>
    sealed class HelpPhase(BattleDirector d)
    {
        const float SignalRise = 10, CutinY = 1500, CutinSlide = 0.4f, BlastsTime = 1;
        static readonly Vector2 FlashAt = new(0.5f, 0.3f);
        static readonly SKColor Ember = new(0xd0, 0x41, 0x2b);

        public void Update()
        {
            switch (d.subPhase)
            {
                case S.HELP_SIGNAL: Signal(); break;
                case S.HELP_CAMERA_ACTION2:
                    MoveLocal(d.cam, new Vector3(0, 0, d.Tuning.CameraSpeed * dt));
                    if (GetPlaneDistance(d.cam.Position, d.vorag.Transform.Position) <= d.Tuning.ApproachedDistance)
                    {
                        Hide(d.signalFire);
                        Show(d.Hud.BlackPanel);
                        d.ShowCutin("covering_", d.Tuning.HelpSpritesNum, 0, -CutinY);
                        d.phaseTime = HELP_CUTIN_TIME;
                        d.subPhase = S.HELP_CUTIN;
                    }
                    break;
                case S.HELP_CUTIN: Cutin(); break;
                case S.HELP_ATTACK: Blast(); break;
                case S.HELP_FADE2:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) d.SetInputMove();
                    break;
            }
        }

        void Signal()
        {
            if (d.phaseTime > 0)
            {
                MoveLocal(d.signalFire.Transform, new Vector3(0, SignalRise * dt, SignalRise * dt));
                d.phaseTime -= dt;
                return;
            }
            LookAt(d.cam, d.weakPointPosition);
            // The time the camera would need for the whole distance, so that flash and blur cover
            // the run: 60 units at a speed of 30 give 2 s. The run itself ends sooner, at
            // ApproachedDistance.
            var t = GetPlaneDistance(d.cam.Position, d.vorag.Transform.Position) / d.Tuning.CameraSpeed;
            d.subPhase = S.HELP_CAMERA_ACTION2;
            d.effects.ComicFlash(FlashAt, t, 5, SKColors.White);
            d.effects.RadialBlur(FlashAt, t, 0.05f);
        }

        void Cutin()
        {
            if (d.phaseTime > 0)
            {
                d.phaseTime -= dt;
                var tt = d.phaseTime;
                // Quarter waves in and out: y is -1500 at the start, about -1061 after 0.2 s and 0
                // after 0.4 s; the last 0.4 s take it from 0 to 1500. In between it rests at 0.
                var y = tt > HELP_CUTIN_TIME - CutinSlide ? -CutinY * MathF.Cos((HELP_CUTIN_TIME - tt) / CutinSlide * MathF.PI / 2)
                    : tt < CutinSlide ? CutinY * MathF.Sin((CutinSlide - tt) / CutinSlide * MathF.PI / 2) : 0;
                AnchorAt(d.Hud.CutinImage, 0, y);
                return;
            }
            Hide(d.Hud.BlackPanel);
            Hide(d.Hud.CutinImage);
            // The first blast goes off right here. The count then steers Blast, which acts at 3, 2
            // and 1.
            d.explosionCount = 3;
            d.phaseTime = BlastsTime;
            d.subPhase = S.HELP_ATTACK;
            d.effects.HitFlash(0.5f, Ember);
            d.effects.Shake(0.5f, 30, 2);
            d.effects.Shockwave(new Vector2(0.3f, 0.4f), 0.5f, 2);
            PlaySe(SE_TYPE.BattleAttack1);
            d.HitVorag();
        }

        /// <summary>Each blast waits longer than the last; after the third the Vorag falls or the fight goes on.</summary>
        void Blast()
        {
            if (d.phaseTime > 0) { d.phaseTime -= dt; return; }
            var n = d.explosionCount;
            d.explosionCount = n - 1;
            if (n - 1 >= 1)
            {
                // n = 3 gives 1.5 s and n = 2 gives 2 s; the effects are set 0.5 s shorter than
                // the wait.
                d.phaseTime = (4 - n) * 0.5f + 1;
                d.effects.HitFlash(d.phaseTime - 0.5f, Ember);
                d.effects.Shake(d.phaseTime - 0.5f, 30, 4);
                // The damage is dealt once, at n = 2, together with the last hit. The pass at n =
                // 1 sets off no blast and only decides the outcome.
                if (n - 1 == 1)
                {
                    d.Gauges.HurtVorag(d.Tuning.HelpAttackDamage);
                    d.effects.Shockwave(new Vector2(0.5f, 0.6f), d.phaseTime - 0.5f, 2);
                }
                else d.effects.Shockwave(new Vector2(0.7f, 0.5f), d.phaseTime - 0.5f, 2);
                d.HitVorag();
                return;
            }
            d.phaseTime = 0.5f;
            if (d.Gauges.VoragHp == 0) d.Fell();
            else
            {
                d.subPhase = S.HELP_FADE2;
                d.effects.Fade(SKColors.Black, 1);
                d.PlayRandomSe(d.SE_TYPE_CRITICAL_HIT_LIST);
            }
        }
    }
}
