/*
 * Turns arrow buttons and pointer input into camera movement along the lines and into the choice
 * of an enemy. The button handlers only set held flags, which PushButton turns into movement
 * scaled by frame time, while Drag follows the pointer; both move the camera through MoveCamera.
 * ClickVorag casts a ray on release and, from NO_SELECT only, stores the enemy hit and sets the
 * phase to SELECTED.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Battle;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.Encounter;

/// <summary>Looking along the lines and picking a Vorag: the arrows, the drag and the tap.</summary>
public sealed partial class VoragsDirector
{
    public const float TapMaxSeconds = TapRule.MaxSeconds, TapMaxMove = TapRule.MaxMove;

    const float ArrowSpeed = 10;

    /// <summary>
    /// Keeps cameraX equal to the clamped position, so a request for 16.2 on the ordinary map stops
    /// at 15; height and distance return to their fixed values.
    /// </summary>
    void MoveCamera(float x)
    {
        cameraX = Math.Clamp(x, cameraMinX, cameraMaxX);
        MainCamera.Transform.Position = new Vector3(cameraX, CameraY, CameraZ);
    }

    public bool PushButton()
    {
        // With both arrows held the steps cancel out, yet the result is still true.
        if (!pushLeft && !pushRight) return false;
        float x = MainCamera.Transform.Position.X;
        if (pushLeft) x -= ArrowSpeed * Time.deltaTime;
        if (pushRight) x += ArrowSpeed * Time.deltaTime;
        MoveCamera(x);
        return true;
    }

    public bool Drag()
    {
        var input = GameContext.Current.Input;
        var at = input.PointerPosition;
        var point = new Vector3(at.X, at.Y, 10);
        if (input.WorldPointerDown)
        {
            touchTime = 0;
            touchStartPos = touchMovePos = point;
        }
        if (input.WorldPointerHeld)
        {
            float width = GameContext.Current.Screen.Size.X;
            // The world follows the finger: 300 pixels right on a 1200-pixel screen moves the
            // camera 7 * 300 / 1200 = 1.75 units left.
            MoveCamera(MainCamera.Transform.Position.X - (point.X - touchMovePos.X) / width * DRAG_WORLD_UNITS_PER_SCREEN);
            touchMovePos = point;
            touchTime += Time.deltaTime;
        }
        if (!input.WorldPointerUp) return false;
        touchEndPos = point;
        // True only on the release of a drag; vertical travel is not counted.
        return !TapRule.IsTap(touchTime, touchEndPos.X - touchStartPos.X);
    }

    public void ClickVorag()
    {
        var input = GameContext.Current.Input;
        if (!input.WorldPointerUp || phase != VORAGS_PHASE.NO_SELECT) return;
        var ray = MainCamera.ScreenPointToRay(input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit) || hit.GameObject.Name != "VoragPlane") return;
        clickedPosition = hit.GameObject.Transform.Position;
        // A townsperson's help bubble is loaded with the same enemy record, so tapping either
        // picks that person.
        selectedEnemy = hit.GameObject.GetComponent<BattleVoragLocalController>()!.GetEnemy();
        phaseTime = 1;
        phase = VORAGS_PHASE.SELECTED;
        Effects.ComicFlash(new Vector2(0.5f, 0.7f), 3, 5, SKColors.Black);
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
    }

    public void PushDownLeftButton() { pushLeft = true; AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK); }
    public void PushUpLeftButton() { pushLeft = false; AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel); }
    public void PushDownRightButton() { pushRight = true; AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK); }
    public void PushUpRightButton() { pushRight = false; AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel); }

    /// <summary>A swipe's direction from its start and end; kept for a paged view of the lines.</summary>
    public DIRECTION GetDirection(Vector3 start, Vector3 end)
    {
        // The longer axis decides: (40, 10) is RIGHT, (20, 5) is NONE, and equal lengths such as
        // (25, 25) or no movement give TOUCH.
        float dx = end.X - start.X, dy = end.Y - start.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy)) return dx > 30 ? DIRECTION.RIGHT : dx < -30 ? DIRECTION.LEFT : DIRECTION.NONE;
        if (MathF.Abs(dy) > MathF.Abs(dx)) return dy > 30 ? DIRECTION.UP : dy < -30 ? DIRECTION.DOWN : DIRECTION.NONE;
        return DIRECTION.TOUCH;
    }

    public void Flick()
    {
        direction = GetDirection(touchStartPos, touchEndPos);
        if ((direction == DIRECTION.RIGHT && page > 0) || (direction == DIRECTION.LEFT && page < 6)) timer = maxTimer;
    }
}
