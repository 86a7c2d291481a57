using Morvelan.Game.Core.Audio;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    public void OpenTutor(string no) => tutor.Enter(no);

    public void CloseTutor()
    {
        if (tutorNo == "" || tutorFadeInTime > 0 || tutorFadeOutTime > 0) return;
        tutorFadeOutTime = 0.5f;
        Hide(Hud.TutorOKButton);
        PlaySe(SE_TYPE.ButtonOK);
    }

    public void CheckTutor()
    {
        switch (lastTutorNo)
        {
            case TUTOR_NO_JUMP: nextTutorNo = TUTOR_NO_ASSAULT; tutorNextTime = 2; break;
            case TUTOR_NO_ASSAULT: nextTutorNo = TUTOR_NO_SHINENDAN; tutorNextTime = 2; break;
            case TUTOR_NO_SHINENDAN: nextTutorNo = TUTOR_NO_ATTACK; tutorNextTime = 0; ShowJumpHand(); break;
            case TUTOR_NO_ATTACK: nextTutorNo = TUTOR_NO_POWERUP; tutorNextTime = 1; break;
            case TUTOR_NO_POWERUP: Show(Hud.TutorTapAttackImage); break;
            default:
                if (tutorNextTime <= 0)
                {
                    if (nextTutorNo != "") ShowJumpHand();
                    else Show(Hud.TutorTapAttackImage);
                }
                break;
        }
        lastTutorNo = "";
    }

    /// <summary>The jump hand points at the jump button, which only the move phase has.</summary>
    void ShowJumpHand()
    {
        if (phase == BATTLE_PHASE.MOVE) Show(Hud.TutorTapJumpImage);
    }

    bool TutorAllowsJump() => !practiceBattleShowTutor || lastTutorNo == TUTOR_NO_JUMP || (lastTutorNo == "" && tutorNextTime <= 0);

    bool TutorAllowsAttack() => !practiceBattleShowTutor || lastTutorNo == TUTOR_NO_ATTACK || (lastTutorNo == "" && tutorNextTime <= 0);
}
