using System.Numerics;
using Morvelan.Engine;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>The length factor of the dodge window: each assault since the last jump takes 0.1 off, down to 0.4.</summary>
    float AssaultRate => MathF.Max(Tuning.InputAssaultTimeRate - 0.1f * assaultCount, 0.4f);

    void UpdateAssault()
    {
        var m = AssaultRate;
        var r = 0.4f * m;
        switch (subPhase)
        {
            case S.ASSAULT_CAMERA_ACTION2:
                if (cam.Position.Y > 1.5f) MoveLocal(cam, new Vector3(0, -1 * dt, 0));
                if (phaseTime > 0) phaseTime -= dt;
                if (phaseTime <= 0)
                {
                    Show(blackPanel);
                    ShowCutin("assault_", Tuning.AssaultSpritesNum, 0, 1500);
                    avoidStatus = 0;
                    Show(arrowImage);
                    (avoidDirection, var turn, var sx, var sy) = Rng.Range(0, 4) switch
                    {
                        0 => (DIRECTION.UP, 270f, 0f, -1100f),
                        1 => (DIRECTION.DOWN, 90f, 0f, 1100f),
                        2 => (DIRECTION.LEFT, 0f, 800f, 300f),
                        _ => (DIRECTION.RIGHT, 180f, -800f, 300f),
                    };
                    Turn(arrowImage, turn);
                    AnchorAt(arrowImage, sx, sy);
                    AimSwipe();
                    if (practiceBattleShowTutor)
                    {
                        if (tutorNo == "") OpenTutor(TUTOR_NO_ASSAULT);
                        return;
                    }
                    phaseTime = 2 * m;
                    subPhase = S.ASSAULT_CUTIN;
                    PlaySe(SE_TYPE.BattleAssaultCutin);
                }
                break;
            case S.ASSAULT_CUTIN:
                if (practiceBattleShowTutor) Hide(tutorSwipeImage);
                // A swipe begun while the cut-in is still sliding in counts from where it began.
                if (GameContext.Current.Input.RawPointerDown) touchStartPos = GameContext.Current.Input.PointerPressPosition;
                if (phaseTime > 0)
                {
                    if (avoidStatus == 1)
                    {
                        judgementTime = MathF.Max(judgementTime - dt, 0);
                        var s = 1 + MathF.Cos((0.4f - judgementTime) / 0.4f * MathF.PI / 2);
                        Scale(assaultJudgementImage, s, s);
                    }
                    phaseTime -= dt;
                    var t = phaseTime;
                    if (t > 2 * m - r)
                    {
                        var w = MathF.Cos((2 * m - t) / r * MathF.PI / 2);
                        AnchorAt(cutinImage, 0, 1500 * w);
                        PlaceArrow(w);
                        return;
                    }
                    if (t < r)
                    {
                        AnchorAt(cutinImage, 0, -1500 * MathF.Sin((r - t) / r * MathF.PI / 2));
                        return;
                    }
                    AnchorAt(cutinImage, 0, 0);
                    PlaceArrow(0);
                    if (avoidStatus != 0) return;
                    if (practiceBattleShowTutor) Show(tutorSwipeImage);
                    Flick();
                    if (direction == avoidDirection)
                    {
                        avoidStatus = 1;
                        judgementTime = 0.4f;
                        AnchorAt(assaultJudgementImage, 0, 100);
                        Scale(assaultJudgementImage, 2, 2);
                        Show(assaultJudgementImage);
                        if (practiceBattleShowTutor) Hide(tutorSwipeImage);
                    }
                    else if (direction is not (DIRECTION.NONE or DIRECTION.TOUCH))
                    {
                        avoidStatus = 2;
                        phaseTime = 0;
                    }
                    return;
                }
                Hide(arrowImage);
                Hide(blackPanel);
                Hide(cutinImage);
                Hide(assaultJudgementImage);
                phaseTime = 1;
                subPhase = S.ASSAULT_ACTION;
                if (avoidStatus == 1)
                {
                    avoidDistance = GetPlaneDistance(player.Transform.Position, vorag.Transform.Position);
                    PlayParticles(playerParticles, loop: true);
                    PlaySe(SE_TYPE.BattleAvoidSuccess);
                    if (playerBody != null)
                    {
                        playerBody.isKinematic = false;
                        var t = player.Transform;
                        var way = avoidDirection switch
                        {
                            DIRECTION.UP => Vector3.UnitY,
                            DIRECTION.DOWN => -Forward(t) + Vector3.UnitY,
                            DIRECTION.LEFT => -t.Right + Vector3.UnitY,
                            _ => t.Right + Vector3.UnitY,
                        };
                        playerBody.GroundY = Tuning.PlayerDefaultY;
                        playerBody.AddForce(Tuning.PlayerJumpSpeed * way);
                    }
                }
                else
                {
                    hp = Math.Max(hp - Tuning.DamagedInMove, 0);
                    hpFillAmount = hp / 100f;
                    effects.BloodHit(1, 0.5f);
                    effects.Shake(1, 20, 6);
                    PlaySe(SE_TYPE.BattleDamage);
                    if (practiceBattleShowTutor && lastTutorNo == TUTOR_NO_ASSAULT) lastTutorNo = TUTOR_NO_JUMP;
                }
                break;
            case S.ASSAULT_ACTION:
                if (phaseTime > 0)
                {
                    if (phaseTime < 0.9f) playerParticles?.Stop();
                    phaseTime -= dt;
                    return;
                }
                if (hp > 0)
                {
                    phaseTime = 0.5f;
                    subPhase = S.ASSAULT_FADE2;
                    effects.Fade(SKColors.Black, 1);
                }
                else StartLoseCutin();
                break;
            case S.ASSAULT_FADE2:
                phaseTime -= dt;
                if (phaseTime <= 0)
                {
                    if (avoidStatus == 1) ResetPlayer(avoidDistance);
                    SetInputMove();
                }
                break;
        }
    }

    /// <summary>The swipe prompt, drawn swiping right, turned to swipe the way the arrow asks; a left swipe is
    /// mirrored rather than turned, so the hand stays upright.</summary>
    void AimSwipe()
    {
        var (degrees, mirror) = avoidDirection switch
        {
            DIRECTION.UP => (90f, 1f),
            DIRECTION.DOWN => (-90f, 1f),
            DIRECTION.LEFT => (0f, -1f),
            _ => (0f, 1f),
        };
        Turn(tutorSwipeImage, degrees);
        Scale(tutorSwipeImage, mirror, 1);
    }

    void PlaceArrow(float w)
    {
        switch (avoidDirection)
        {
            case DIRECTION.UP: AnchorAt(arrowImage, 0, -1100 * w); break;
            case DIRECTION.DOWN: AnchorAt(arrowImage, 0, 1100 * w); break;
            case DIRECTION.LEFT: AnchorAt(arrowImage, 800 * w, 300); break;
            default: AnchorAt(arrowImage, -800 * w, 300); break;
        }
    }

    void StartLoseCutin()
    {
        Show(blackPanel);
        ShowCutin("lose_", Tuning.LoseSpritesNum, 0, 0);
        cutinImage.Color = SKColors.White.WithAlpha(0);
        phaseTime = 1.5f;
        phase = BATTLE_PHASE.ATTACK;
        subPhase = S.ATTACK_LOSE;
    }

    /// <summary>Reads one swipe of the primary pointer: its start on the press, its direction on the release.</summary>
    public void Flick()
    {
        direction = DIRECTION.NONE;
        var input = GameContext.Current.Input;
        if (input.RawPointerDown) touchStartPos = input.PointerPressPosition;
        if (input.RawPointerUp)
        {
            touchEndPos = input.PointerPosition;
            direction = GetDirection();
        }
    }

    public DIRECTION GetDirection()
    {
        var dx = touchEndPos.X - touchStartPos.X;
        var dy = touchEndPos.Y - touchStartPos.Y;
        if (MathF.Abs(dy) < MathF.Abs(dx)) return dx > 30 ? DIRECTION.RIGHT : dx < -30 ? DIRECTION.LEFT : DIRECTION.NONE;
        if (MathF.Abs(dy) > MathF.Abs(dx)) return dy > 30 ? DIRECTION.UP : dy < -30 ? DIRECTION.DOWN : DIRECTION.NONE;
        return DIRECTION.TOUCH;
    }

    public void ResetPlayer(float range)
    {
        var angle = Rng.Range(180f, 360f) * MathF.PI / 180;
        var v = vorag.Transform.Position;
        player.Transform.Position = new Vector3(v.X + range * MathF.Cos(angle), Tuning.PlayerDefaultY, v.Z + range * MathF.Sin(angle));
        FacePlayerToEnemy();
        if (playerBody != null) playerBody.isKinematic = true;
    }
}
