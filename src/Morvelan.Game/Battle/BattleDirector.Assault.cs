using System.Numerics;
using Morvelan.Engine;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>The length factor of the dodge window: each assault since the last jump takes 0.1 off, down to 0.4.</summary>
    float AssaultRate => MathF.Max(Tuning.InputAssaultTimeRate - 0.1f * assaultCount, 0.4f);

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
        Turn(Hud.TutorSwipeImage, degrees);
        Scale(Hud.TutorSwipeImage, mirror, 1);
    }

    void PlaceArrow(float w)
    {
        const float y = AssaultPhase.ArrowFarY, x = AssaultPhase.ArrowFarX, sideY = AssaultPhase.ArrowSideY;
        switch (avoidDirection)
        {
            case DIRECTION.UP: AnchorAt(Hud.ArrowImage, 0, -y * w); break;
            case DIRECTION.DOWN: AnchorAt(Hud.ArrowImage, 0, y * w); break;
            case DIRECTION.LEFT: AnchorAt(Hud.ArrowImage, x * w, sideY); break;
            default: AnchorAt(Hud.ArrowImage, -x * w, sideY); break;
        }
    }

    void StartLoseCutin()
    {
        Show(Hud.BlackPanel);
        ShowCutin("lose_", Tuning.LoseSpritesNum, 0, 0);
        Hud.CutinImage.Color = SKColors.White.WithAlpha(0);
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
