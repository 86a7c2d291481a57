/*
 * Holds the parts of the move that outlive a single step: the jump button, the making and clearing
 * of markers, the cost of a jump and the shared cut-in and sound helpers. MakeMarker sets
 * markerType, and Jump starts the jump that this type then shapes until the landing. SpendGas
 * charges it at take-off and fills the help gauge, and CheckGasForMove decides after it whether
 * the player may choose again or must first get gas. The markers exist in two forms, in the world
 * or on the canvas, chosen by Tuning.Use3DMarker.
 */
using System.Globalization;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    static readonly Vector2 FlashAtMove = new(0.5f, 0.4f), FlashAtJumpUp = new(0.5f, 0.3f);

    /// <summary>The move and win cut-ins: in from the left in 0.2 s, standing, out to the right in the last 0.2 s.</summary>
    void SlideSideways(float t)
    {
        // t counts down from 1.5: x is -800 at 1.5, about -566 at 1.4 and 0 at 1.3, then about 566
        // at 0.1 and 800 at 0.
        var x = t > 1.3f ? -800 * MathF.Cos((1.5f - t) / 0.2f * MathF.PI / 2)
            : t < 0.2f ? 800 * MathF.Sin((0.2f - t) / 0.2f * MathF.PI / 2)
            : 0;
        AnchorAt(Hud.CutinImage, x, 0);
    }

    /// <summary>Shows a random cut-in of a family ("battle_01" ...) from the cut-in pictures at its own size.</summary>
    void ShowCutin(string prefix, int count, float x, float y)
    {
        // A count of 0 or less is raised to 1, so the picture numbered 01 has to exist. Numbers
        // take two digits: 3 becomes "03".
        var n = Rng.Range(1, Math.Max(1, count) + 1);
        ShowSized(Hud.CutinImage, assetBundleBattleCutin.LoadSprite(prefix + n.ToString("00", CultureInfo.InvariantCulture)));
        Hud.CutinImage.Color = SKColors.White;
        AnchorAt(Hud.CutinImage, x, y);
        Show(Hud.CutinImage);
    }

    void TakeOffFlash(Vector2 at)
    {
        // Blue flies longest and gets the longer flash with a blur. Red gets nothing here, since
        // Squat has already given it a shake and a sound.
        if (markerType == MARKER_TYPE.BLUE)
        {
            effects.ComicFlash(at, 1.35f, 5, SKColors.White);
            effects.RadialBlur(at, 1.35f, 0.05f);
            playMoveSE(1);
        }
        else if (markerType != MARKER_TYPE.RED)
        {
            effects.ComicFlash(at, 0.9f, 5, SKColors.White);
            playMoveSE(2);
        }
    }

    static void PlayParticles(BattleParticles? p, bool loop)
    {
        if (p == null) return;
        p.loop = loop;
        p.Play();
    }

    void ClearMarkers()
    {
        // Clears both marker forms, so callers need not ask which one is in use.
        markerParticles?.Stop();
        markerParticles?.Clear();
        Hide(marker);
        Hide(Hud.MarkerImage);
    }

    public void Jump()
    {
        // A marker must be standing, because its type decides what the jump does. Between a
        // landing and the next MakeMarker there is none, and the press is turned down.
        var markerShown = marker.ActiveSelf || Hud.MarkerImage.GameObject.ActiveSelf;
        if (phase != BATTLE_PHASE.MOVE || subPhase != S.MOVE_INPUT || !markerShown || !TutorAllowsJump())
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            return;
        }
        // Gas comes back while the player waits, so a jump can be asked for with less than it costs.
        if (Gauges.Gas < Tuning.UseGasInMove)
        {
            // Calling Empty again would restart its one-second wait.
            if (!empty) Empty();
            return;
        }
        // Leaving MOVE_INPUT blocks a second press and also stops the marker cycle, so markerType
        // keeps its value for the whole jump. No gas is taken yet; that happens at take-off.
        subPhase = S.MOVE_PLAYER_ACTION_START;
        assaultCount = 0;
        if (Tuning.Use3DMarker) markerParticles?.Pause();
        else Hud.MarkerImage.Color = SKColors.White;
        if (practiceBattleShowTutor) Hide(Hud.TutorTapJumpImage);
    }

    /// <summary>A tap in the world that hits the marker counts as the jump button.</summary>
    public void SecretJump()
    {
        var ray = mainCamera.ScreenPointToRay(GameContext.Current.Input.PointerPosition);
        // The hit is recognised by the object's name, so renaming the marker object would break
        // the tap. Jump makes its own checks again.
        if (Physics.Raycast(ray, out var hit) && hit.GameObject.Name == "Marker") Jump();
    }

    public void MakeMarker(float ptDistance)
    {
        var roll = Rng.Range(0, 100);
        // Red takes the low rolls, blue the top ones and green the band below blue. With rates red
        // 10, blue 20 and green 15, rolls 0 to 9 are red, 65 to 79 green and 80 to 99 blue. Blue
        // needs more distance than its jump covers; nearer, its rolls turn green for a hurt player
        // and yellow at full health.
        if (roll < Tuning.RedRate) markerType = MARKER_TYPE.RED;
        else if (roll >= 100 - Tuning.BlueRate && ptDistance > Tuning.JumpDistanceBlue) markerType = MARKER_TYPE.BLUE;
        else if (roll >= 100 - Tuning.BlueRate - Tuning.GreenRate && Gauges.Hp < 100) markerType = MARKER_TYPE.GREEN;
        else markerType = MARKER_TYPE.YELLOW;

        // Markers get shorter with assaultCount, down to a floor of 0.4 s. With a maximum of 2 s
        // and a count of 5, m is 1.5 and the marker stands for 1 to 1.5 s.
        var m = MathF.Max(Tuning.MaxMarkerMaxTime - 0.1f * assaultCount, 0.4f);
        markerMaxTime = Rng.Range(2 * m / 3, m);
        markerTime = 0;
        var k = Rng.Range(2f, 3f);
        if (Tuning.Use3DMarker)
        {
            if (markerParticles != null) markerParticles.startColor = MarkerColour(markerType);
            if (marker.GetComponent<SpriteRenderer>() is { } look) look.Sprite = MarkerSprite(markerType);
            marker.Transform.Position = weakPointPosition;
            marker.Transform.LocalRotation = vorag.Transform.LocalRotation;
            var (a, b) = enemy.enemy_class switch
            {
                4 => (Rng.Range(-5f, 5f), Rng.Range(-6f, -4f)),
                3 => (Rng.Range(-5f, 5f), Rng.Range(-4f, 1f)),
                2 => (Rng.Range(-5f, 5f), Rng.Range(-3f, 1f)),
                _ => (Rng.Range(-5f, 5f), Rng.Range(-1f, 1f)),
            };
            // Scales both offset and size with the distance. With ApproachedDistance 10,
            // moveDistance 20 and MoveDistanceRank4 50, f is 30 / 60 = 0.5, so spread and size are
            // halved.
            var f = (Tuning.ApproachedDistance + moveDistance) / (Tuning.ApproachedDistance + Tuning.MoveDistanceRank4);
            MoveLocal(marker.Transform, new Vector3(-f * a, f * b, -5));
            marker.Transform.LocalScale = new Vector3(k * f * 0.35f);
            if (markerParticles != null)
            {
                markerParticles.Stop();
                markerParticles.Clear();
                // Both times equal markerMaxTime, so the effect runs out when WaitForJump replaces
                // the marker.
                markerParticles.duration = markerMaxTime;
                markerParticles.startLifetime = markerMaxTime;
                markerParticles.Play();
            }
            Show(marker);
        }
        else
        {
            Hud.MarkerImage.Sprite = markerType switch { MARKER_TYPE.RED => Hud.Sprites.RedMarker, MARKER_TYPE.BLUE => Hud.Sprites.BlueMarker, _ => Hud.Sprites.YellowMarker };
            AnchorAt(Hud.MarkerImage, Rng.Range(-250, 250), Rng.Range(-150, 350));
            Turn(Hud.MarkerImage, Rng.Range(-45, 45));
            Scale(Hud.MarkerImage, k, k);
            Hud.MarkerImage.Color = SKColors.White;
            Show(Hud.MarkerImage);
        }
    }

    static SKColor MarkerColour(MARKER_TYPE t) => t switch
    {
        MARKER_TYPE.RED => new SKColor(255, 0, 0),
        MARKER_TYPE.BLUE => new SKColor(0, 128, 255),
        MARKER_TYPE.YELLOW => new SKColor(255, 255, 0),
        _ => new SKColor(0, 255, 0),
    };

    /// <summary>The world marker's look: each colour has its own shape as well.</summary>
    Sprite? MarkerSprite(MARKER_TYPE t) => t switch
    {
        MARKER_TYPE.RED => Hud.Sprites.RedMarker,
        MARKER_TYPE.BLUE => Hud.Sprites.BlueMarker,
        MARKER_TYPE.YELLOW => Hud.Sprites.YellowMarker,
        _ => Hud.Sprites.PinkMarker ?? Hud.Sprites.YellowMarker,
    };

    public void SpendGas(int useGas)
    {
        Gauges.Gas = AddGasValue(-useGas);
        Gauges.FillGas();
        if (Gauges.Help < 100)
        {
            var gain = markerType switch
            {
                MARKER_TYPE.BLUE => Tuning.AddHelpBlue,
                MARKER_TYPE.RED => Tuning.AddHelpRed,
                MARKER_TYPE.GREEN => Tuning.AddHelpGreen,
                _ => Tuning.AddHelpYellow,
            };
            Gauges.Help = AddHelpValue(gain);
            Gauges.FillHelp();
            CheckHelpButton();
            // The test for exactly 100 relies on AddHelpValue stopping there. The flag delays the
            // sound until CheckGasForMove, after the jump.
            if (Gauges.Help == 100) justHelpMax = true;
        }
    }

    public void CheckGasForMove()
    {
        // subPhase is left alone when gas is short, so once the menu closes the same step runs
        // again and repeats this check.
        if (Gauges.Gas < Tuning.UseGasInMove) Empty();
        else
        {
            Hide(Hud.BlackPanel);
            assaultTime = Rng.Range(Tuning.MinAssaultTime, Tuning.MaxAssaultTime);
            subPhase = S.MOVE_INPUT;
            if (practiceBattleShowTutor) CheckTutor();
        }
        if (justHelpMax)
        {
            justHelpMax = false;
            PlaySe(SE_TYPE.BattleGaugeMax);
        }
    }

    public void SetInputMove() => move.Enter();

    /// <summary>
    /// Level 1 is the blue take-off, 2 the yellow and green one, 3 the red one; other values fall
    /// back to the first list.
    /// </summary>
    public void playMoveSE(int level)
    {
        SE_TYPE[] list = level switch
        {
            2 => [SE_TYPE.BattleMove2_1, SE_TYPE.BattleMove2_2, SE_TYPE.BattleMove2_3],
            3 => [SE_TYPE.BattleMove3_1, SE_TYPE.BattleMove3_2, SE_TYPE.BattleMove3_3],
            _ => [SE_TYPE.BattleMove1_1, SE_TYPE.BattleMove1_2, SE_TYPE.BattleMove1_3],
        };
        PlaySe(list[Rng.Range(1, 3)]);
    }
}
