using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    public void OpenTutor(string no) => tutor.Enter(no);

    public void CloseTutor()
    {
        if (tutorNo == "" || tutorFadeInTime > 0 || tutorFadeOutTime > 0) return;
        tutorFadeOutTime = 0.5f;
        Hide(tutorOKButton);
        PlaySe(SE_TYPE.ButtonOK);
    }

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
            SetAlpha(d.tutorBackImage, 0);
            SetAlpha(d.tutorImage, 0);
            Show(d.tutorBackImage);
            Show(d.tutorImage);
            var code = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp");
            ShowSized(d.tutorImage, Core.UI.Art.Sprite("Sprites/Practice/battle_frame" + no + (code != "jp" ? "_" + code : "")));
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
            SetAlpha(d.tutorBackImage, a);
            SetAlpha(d.tutorImage, a);
            if (d.tutorFadeInTime > 0) return true;
            Show(d.tutorOKButton);
            if (d.tutorNo == TUTOR_NO_JUMP) { Show(d.tutorJumpBackImage); Show(d.tutorJumpButtonImage); }
            if (d.tutorNo == TUTOR_NO_SHINENDAN) Show(d.tutorShinendanButtonImage);
            if (d.tutorNo == TUTOR_NO_POWERUP) Show(d.tutorPowerupButtonImage);
            return false;
        }

        bool FadeOut()
        {
            d.tutorFadeOutTime -= dt;
            var a = 2 * MathF.Max(d.tutorFadeOutTime, 0);
            SetAlpha(d.tutorBackImage, a);
            SetAlpha(d.tutorImage, a);
            if (d.tutorFadeOutTime > 0) return true;
            Hide(d.tutorBackImage); Hide(d.tutorImage);
            Hide(d.tutorJumpBackImage); Hide(d.tutorJumpButtonImage); Hide(d.tutorShinendanButtonImage); Hide(d.tutorPowerupButtonImage);
            switch (d.tutorNo)
            {
                case TUTOR_NO_JUMP: Show(d.tutorTapJumpImage); break;
                case TUTOR_NO_ASSAULT:
                    d.phaseTime = 2 * d.AssaultRate;
                    d.subPhase = BATTLE_SUB_PHASE.ASSAULT_CUTIN;
                    PlaySe(SE_TYPE.BattleAssaultCutin);
                    break;
                case TUTOR_NO_SHINENDAN: Show(d.tutorTapShinendanImage); break;
                case TUTOR_NO_ATTACK: Show(d.tutorTapAttackImage); break;
                case TUTOR_NO_POWERUP: Show(d.tutorTapPowerupImage); break;
            }
            d.lastTutorNo = d.tutorNo;
            d.tutorNo = "";
            return false;
        }

        void Pulse()
        {
            var w = MathF.Sin(2 * Time.realtimeSinceStartup * MathF.PI / 3 * 5);
            foreach (var prompt in new[] { d.tutorTapJumpImage, d.tutorTapShinendanImage, d.tutorTapAttackImage, d.tutorTapPowerupImage })
            {
                Scale(prompt, 0.9f + 0.1f * w, 0.9f + 0.1f * w);
                SetAlpha(prompt, 0.75f + 0.25f * w);
            }
            foreach (var glow in new[] { d.tutorSwipeImage, d.tutorJumpBackImage, d.tutorJumpButtonImage, d.tutorShinendanButtonImage, d.tutorPowerupButtonImage })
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

    public void CheckTutor()
    {
        switch (lastTutorNo)
        {
            case TUTOR_NO_JUMP: nextTutorNo = TUTOR_NO_ASSAULT; tutorNextTime = 2; break;
            case TUTOR_NO_ASSAULT: nextTutorNo = TUTOR_NO_SHINENDAN; tutorNextTime = 2; break;
            case TUTOR_NO_SHINENDAN: nextTutorNo = TUTOR_NO_ATTACK; tutorNextTime = 0; ShowJumpHand(); break;
            case TUTOR_NO_ATTACK: nextTutorNo = TUTOR_NO_POWERUP; tutorNextTime = 1; break;
            case TUTOR_NO_POWERUP: Show(tutorTapAttackImage); break;
            default:
                if (tutorNextTime <= 0)
                {
                    if (nextTutorNo != "") ShowJumpHand();
                    else Show(tutorTapAttackImage);
                }
                break;
        }
        lastTutorNo = "";
    }

    /// <summary>The jump hand points at the jump button, which only the move phase has.</summary>
    void ShowJumpHand()
    {
        if (phase == BATTLE_PHASE.MOVE) Show(tutorTapJumpImage);
    }

    bool TutorAllowsJump() => !practiceBattleShowTutor || lastTutorNo == TUTOR_NO_JUMP || (lastTutorNo == "" && tutorNextTime <= 0);

    bool TutorAllowsAttack() => !practiceBattleShowTutor || lastTutorNo == TUTOR_NO_ATTACK || (lastTutorNo == "" && tutorNextTime <= 0);
}
