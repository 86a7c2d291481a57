using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>
    /// The practice fight's pages: each fades in over the fight, waits for its OK, fades out and hands the
    /// player the move it taught; prompts pulse, and the next page falls due on its timer.
    /// </summary>
    sealed class PracticeTutor(BattleDirector d)
    {
        const float FadeTime = 0.5f;

        /// <summary>Opens a page, fading in over the fight in the player's language.</summary>
        public void Enter(string no)
        {
            d.tutorFadeInTime = FadeTime;
            d.tutorNo = no;
            SetAlpha(d.Hud.TutorBackImage, 0);
            SetAlpha(d.Hud.TutorImage, 0);
            Show(d.Hud.TutorBackImage);
            Show(d.Hud.TutorImage);
            var code = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp");
            ShowSized(d.Hud.TutorImage, Core.UI.Art.Sprite("Sprites/Practice/battle_frame" + no + (code != "jp" ? "_" + code : "")));
        }

        /// <summary>One frame of the pages: fades, pulses and the next page's timer. True while a fade runs.</summary>
        public bool Update()
        {
            if (d.tutorFadeInTime > 0 && FadeIn()) return true;
            if (d.tutorFadeOutTime > 0 && FadeOut()) return true;
            Pulse();
            if (d.nextTutorNo != "" && d.tutorNextTime > 0) CountDown();
            return false;
        }

        bool FadeIn()
        {
            d.tutorFadeInTime -= dt;
            var a = 1 - 2 * MathF.Max(d.tutorFadeInTime, 0);
            SetAlpha(d.Hud.TutorBackImage, a);
            SetAlpha(d.Hud.TutorImage, a);
            if (d.tutorFadeInTime > 0) return true;
            Show(d.Hud.TutorOKButton);
            if (d.tutorNo == TUTOR_NO_JUMP) { Show(d.Hud.TutorJumpBackImage); Show(d.Hud.TutorJumpButtonImage); }
            if (d.tutorNo == TUTOR_NO_SHINENDAN) Show(d.Hud.TutorShinendanButtonImage);
            if (d.tutorNo == TUTOR_NO_POWERUP) Show(d.Hud.TutorPowerupButtonImage);
            return false;
        }

        bool FadeOut()
        {
            d.tutorFadeOutTime -= dt;
            var a = 2 * MathF.Max(d.tutorFadeOutTime, 0);
            SetAlpha(d.Hud.TutorBackImage, a);
            SetAlpha(d.Hud.TutorImage, a);
            if (d.tutorFadeOutTime > 0) return true;
            Hide(d.Hud.TutorBackImage); Hide(d.Hud.TutorImage);
            Hide(d.Hud.TutorJumpBackImage); Hide(d.Hud.TutorJumpButtonImage); Hide(d.Hud.TutorShinendanButtonImage); Hide(d.Hud.TutorPowerupButtonImage);
            switch (d.tutorNo)
            {
                case TUTOR_NO_JUMP: Show(d.Hud.TutorTapJumpImage); break;
                case TUTOR_NO_ASSAULT:
                    d.phaseTime = 2 * d.AssaultRate;
                    d.subPhase = BATTLE_SUB_PHASE.ASSAULT_CUTIN;
                    PlaySe(SE_TYPE.BattleAssaultCutin);
                    break;
                case TUTOR_NO_SHINENDAN: Show(d.Hud.TutorTapShinendanImage); break;
                case TUTOR_NO_ATTACK: Show(d.Hud.TutorTapAttackImage); break;
                case TUTOR_NO_POWERUP: Show(d.Hud.TutorTapPowerupImage); break;
            }
            d.lastTutorNo = d.tutorNo;
            d.tutorNo = "";
            return false;
        }

        void Pulse()
        {
            var w = MathF.Sin(2 * Time.realtimeSinceStartup * MathF.PI / 3 * 5);
            foreach (var prompt in new[] { d.Hud.TutorTapJumpImage, d.Hud.TutorTapShinendanImage, d.Hud.TutorTapAttackImage, d.Hud.TutorTapPowerupImage })
            {
                Scale(prompt, 0.9f + 0.1f * w, 0.9f + 0.1f * w);
                SetAlpha(prompt, 0.75f + 0.25f * w);
            }
            foreach (var glow in new[] { d.Hud.TutorSwipeImage, d.Hud.TutorJumpBackImage, d.Hud.TutorJumpButtonImage, d.Hud.TutorShinendanButtonImage, d.Hud.TutorPowerupButtonImage })
                SetAlpha(glow, 0.6f + 0.4f * w);
        }

        void CountDown()
        {
            d.tutorNextTime -= dt;
            // A page falls due only while the player stands at an input. Opened mid-jump, its lesson would be
            // spent by the landing's check, and the button it teaches would stay shut.
            if (d.tutorNextTime <= 0 && d.subPhase is not (BATTLE_SUB_PHASE.MOVE_INPUT or BATTLE_SUB_PHASE.ATTACK_INPUT))
                d.tutorNextTime = float.Epsilon;
            if (d.tutorNextTime <= 0)
            {
                if (d.nextTutorNo == TUTOR_NO_ASSAULT) d.assaultTime = 0;
                else Enter(d.nextTutorNo);
            }
        }
    }
}
