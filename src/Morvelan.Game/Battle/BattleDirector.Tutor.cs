/*
 * Runs the practice pages that teach the fight one action at a time. OpenTutor starts a page's
 * fade-in, TutorStep advances the fades and the timer, and CloseTutor starts the fade-out. When
 * that ends, the page's number moves from tutorNo to lastTutorNo, which unlocks the action just
 * taught. CheckTutor then uses up lastTutorNo to choose the next page and its delay.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    public void OpenTutor(string no)
    {
        tutorFadeInTime = 0.5f;
        tutorNo = no;
        SetAlpha(tutorBackImage, 0);
        SetAlpha(tutorImage, 0);
        Show(tutorBackImage);
        Show(tutorImage);
        var code = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp");
        // The language code is added for languages other than jp: page 2-1 loads battle_frame2-1
        // for jp and battle_frame2-1_en for en.
        ShowSized(tutorImage, Core.UI.Art.Sprite("Sprites/Practice/battle_frame" + no + (code != "jp" ? "_" + code : "")));
    }

    public void CloseTutor()
    {
        // A press counts only on a fully shown page, so it can neither cut the fade-in short nor
        // restart the fade-out.
        if (tutorNo == "" || tutorFadeInTime > 0 || tutorFadeOutTime > 0) return;
        tutorFadeOutTime = 0.5f;
        Hide(tutorOKButton);
        PlaySe(SE_TYPE.ButtonOK);
    }

    /// <summary>The practice overlay's frame: fades, pulses and the next page's timer. True while a fade runs.</summary>
    bool TutorStep()
    {
        if (tutorFadeInTime > 0)
        {
            tutorFadeInTime -= dt;
            // The half second left maps to alpha 0 to 1: 0.25 s left gives 0.5. Max stops a last
            // step below zero from passing 1.
            var a = 1 - 2 * MathF.Max(tutorFadeInTime, 0);
            SetAlpha(tutorBackImage, a);
            SetAlpha(tutorImage, a);
            if (tutorFadeInTime > 0) return true;
            Show(tutorOKButton);
            if (tutorNo == TUTOR_NO_JUMP) { Show(tutorJumpBackImage); Show(tutorJumpButtonImage); }
            if (tutorNo == TUTOR_NO_SHINENDAN) Show(tutorShinendanButtonImage);
            if (tutorNo == TUTOR_NO_POWERUP) Show(tutorPowerupButtonImage);
        }
        if (tutorFadeOutTime > 0)
        {
            tutorFadeOutTime -= dt;
            var a = 2 * MathF.Max(tutorFadeOutTime, 0);
            SetAlpha(tutorBackImage, a);
            SetAlpha(tutorImage, a);
            if (tutorFadeOutTime > 0) return true;
            Hide(tutorBackImage); Hide(tutorImage);
            Hide(tutorJumpBackImage); Hide(tutorJumpButtonImage); Hide(tutorShinendanButtonImage); Hide(tutorPowerupButtonImage);
            switch (tutorNo)
            {
                case TUTOR_NO_JUMP: Show(tutorTapJumpImage); break;
                // Closing this page starts the assault's cut-in, where the other pages only show a
                // tap prompt.
                case TUTOR_NO_ASSAULT:
                    phaseTime = 2 * AssaultRate;
                    subPhase = BATTLE_SUB_PHASE.ASSAULT_CUTIN;
                    PlaySe(SE_TYPE.BattleAssaultCutin);
                    break;
                case TUTOR_NO_SHINENDAN: Show(tutorTapShinendanImage); break;
                case TUTOR_NO_ATTACK: Show(tutorTapAttackImage); break;
                case TUTOR_NO_POWERUP: Show(tutorTapPowerupImage); break;
            }
            // Kept before tutorNo is cleared, since the gates and CheckTutor go by the last closed
            // page.
            lastTutorNo = tutorNo;
            tutorNo = "";
        }

        // One wave lasts 0.6 s. Prompts swing between 0.8 and 1.0 in scale and 0.5 and 1.0 in
        // alpha; glows between 0.2 and 1.0 in alpha.
        var w = MathF.Sin(2 * Time.realtimeSinceStartup * MathF.PI / 3 * 5);
        foreach (var prompt in new[] { tutorTapJumpImage, tutorTapShinendanImage, tutorTapAttackImage, tutorTapPowerupImage })
        {
            Scale(prompt, 0.9f + 0.1f * w, 0.9f + 0.1f * w);
            SetAlpha(prompt, 0.75f + 0.25f * w);
        }
        foreach (var glow in new[] { tutorSwipeImage, tutorJumpBackImage, tutorJumpButtonImage, tutorShinendanButtonImage, tutorPowerupButtonImage })
            SetAlpha(glow, 0.6f + 0.4f * w);

        // Needing a time above 0 makes a page fall due once, not on each later frame. The
        // float.Epsilon set below keeps the timer barely positive, so a held page is tried again
        // on the next frame.
        if (nextTutorNo != "" && tutorNextTime > 0)
        {
            tutorNextTime -= dt;
            // A page falls due only while the player stands at an input. Opened mid-jump, its lesson would be
            // spent by the landing's check, and the button it teaches would stay shut.
            if (tutorNextTime <= 0 && subPhase is not (BATTLE_SUB_PHASE.MOVE_INPUT or BATTLE_SUB_PHASE.ATTACK_INPUT))
                tutorNextTime = float.Epsilon;
            if (tutorNextTime <= 0)
            {
                if (nextTutorNo == TUTOR_NO_ASSAULT) assaultTime = 0;
                else OpenTutor(nextTutorNo);
            }
        }
        return false;
    }

    /// <summary>
    /// Clears lastTutorNo at the end, so a second call takes the default branch, which shows
    /// nothing while the timer still runs.
    /// </summary>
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

    /// <summary>
    /// With pages on, jumping is open after the jump page closes, or when no closed page is waiting
    /// and the timer has run out. During the 2 s that CheckTutor sets before the assault page, it
    /// is therefore shut.
    /// </summary>
    bool TutorAllowsJump() => !practiceBattleShowTutor || lastTutorNo == TUTOR_NO_JUMP || (lastTutorNo == "" && tutorNextTime <= 0);

    bool TutorAllowsAttack() => !practiceBattleShowTutor || lastTutorNo == TUTOR_NO_ATTACK || (lastTutorNo == "" && tutorNextTime <= 0);
}
