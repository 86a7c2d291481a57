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

    void UpdateMove()
    {
        var v = player.Transform.Position;
        var d = GetPlaneDistance(v, vorag.Transform.Position);
        if (Tuning.ShowDistance) distanceText.Value = MathF.Round(d).ToString(CultureInfo.InvariantCulture) + "m";
        var blue = markerType == MARKER_TYPE.BLUE;
        switch (subPhase)
        {
            case S.MOVE_INIT:
                Hide(blackPanel);
                subPhase = S.MOVE_CAMERA_ACTION1;
                break;
            case S.MOVE_CAMERA_ACTION1:
                MoveLocal(cam, new Vector3(0, 0, Tuning.CameraSpeed * dt));
                if (GetPlaneDistance(cam.Position, v) <= Tuning.CameraPlayerDistance)
                {
                    latestCameraPlayerDistance = 0;
                    SetInputMove();
                }
                break;
            case S.MOVE_INPUT:
                if (!practiceBattleShowTutor) assaultTime -= dt;
                if (assaultTime <= 0)
                {
                    ClearMarkers();
                    phaseTime = 1;
                    phase = BATTLE_PHASE.ASSAULT;
                    subPhase = S.ASSAULT_CAMERA_ACTION2;
                    if (!practiceBattleShowTutor) assaultCount++;
                    effects.Shake(1, 10, 10);
                    PlaySe(SE_TYPE.BattleRoarAssault);
                    return;
                }
                markerTime += dt;
                if (markerTime >= markerMaxTime) MakeMarker(d);
                else if (!Tuning.Use3DMarker) markerImage.Color = SKColors.White.WithAlpha((byte)(255 * (1 - MathF.Sin(markerTime / markerMaxTime))));
                break;
            case S.MOVE_PLAYER_ACTION_START:
                player.Transform.Position = v - new Vector3(0, 2 * dt, 0);
                if (player.Transform.Position.Y <= Tuning.PlayerSquatY)
                {
                    if (markerType == MARKER_TYPE.RED)
                    {
                        PlayParticles(playerParticles, loop: true);
                        effects.Shake(1, 60, 2);
                        playMoveSE(3);
                    }
                    phaseTime = 0;
                    if (Tuning.DoesPlayerJumpUpInMove || markerType == MARKER_TYPE.RED) subPhase = S.MOVE_PLAYER_ACTION1_1;
                    else
                    {
                        SpendGas(Tuning.UseGasInMove);
                        oldPlayerPosition = player.Transform.Position;
                        PlayParticles(playerParticles, loop: true);
                        phaseTime = 0;
                        subPhase = S.MOVE_PLAYER_ACTION2_1;
                        if (markerType == MARKER_TYPE.GREEN)
                        {
                            hp = Math.Min(hp + Tuning.RecoverHpInMove, maxHp);
                            hpFillAmount = hp / 100f;
                        }
                        TakeOffFlash(FlashAtMove);
                    }
                }
                break;
            case S.MOVE_PLAYER_ACTION1_1:
                {
                    var (t, h) = markerType switch { MARKER_TYPE.BLUE => (0.5f, 3f), MARKER_TYPE.RED => (0.9f, 2f), _ => (0.4f, 2.5f) };
                    phaseTime += dt;
                    player.Transform.Position = new Vector3(v.X, h * MathF.Sin(MathF.Min(phaseTime, t) / t * MathF.PI / 2), v.Z);
                    if (phaseTime >= t)
                    {
                        SpendGas(Tuning.UseGasInMove);
                        if (markerType == MARKER_TYPE.RED)
                        {
                            playerParticles?.Stop();
                            phaseTime = 0;
                            subPhase = S.MOVE_PLAYER_ACTION1_3;
                        }
                        else
                        {
                            oldPlayerPosition = player.Transform.Position;
                            PlayParticles(playerParticles, loop: true);
                            phaseTime = 0;
                            subPhase = S.MOVE_PLAYER_ACTION1_2;
                            TakeOffFlash(FlashAtJumpUp);
                        }
                    }
                    break;
                }
            case S.MOVE_PLAYER_ACTION1_2:
                {
                    if (phaseTime > 0.1f && playerParticles != null) { playerParticles.Stop(); playerParticles.loop = false; }
                    var (l, c) = blue ? (Tuning.JumpDistanceBlue, 1.2f) : (Tuning.JumpDistanceYellow, 0.8f);
                    var (a, b) = blue ? (3f, 2.5f) : (2.5f, 2f);
                    phaseTime += dt;
                    player.Transform.Position = new Vector3(v.X, a - b * MathF.Sin(phaseTime / c * MathF.PI * 0.8f), v.Z);
                    MoveLocal(player.Transform, new Vector3(0, 0, l * dt / c));
                    if (GetPlaneDistance(player.Transform.Position, oldPlayerPosition) >= l) subPhase = S.MOVE_PLAYER_ACTION1_3;
                    break;
                }
            case S.MOVE_PLAYER_ACTION1_3:
                player.Transform.Position = v - new Vector3(0, 5 * dt, 0);
                if (player.Transform.Position.Y <= Tuning.PlayerDefaultY)
                {
                    latestCameraPlayerDistance = GetPlaneDistance(cam.Position, v) - Tuning.CameraPlayerDistance;
                    player.Transform.Position = new Vector3(v.X, Tuning.PlayerDefaultY, v.Z);
                    ClearMarkers();
                    if (markerType == MARKER_TYPE.RED || (!Tuning.DoesCameraFollowPlayerInMove && d > Tuning.ApproachedDistance)) CheckGasForMove();
                    else subPhase = S.MOVE_CAMERA_ACTION2;
                }
                break;
            case S.MOVE_PLAYER_ACTION2_1:
                {
                    if (phaseTime > 0.1f && playerParticles != null) { playerParticles.Stop(); playerParticles.loop = false; }
                    var (l, c) = blue ? (Tuning.JumpDistanceBlue, 1.2f) : (Tuning.JumpDistanceYellow, 0.8f);
                    var top = blue ? 5f : 3f;
                    phaseTime += dt;
                    var y = Tuning.PlayerSquatY + (top - Tuning.PlayerSquatY) * (1 - MathF.Cos(phaseTime / c * MathF.PI / 2));
                    player.Transform.Position = new Vector3(v.X, y, v.Z);
                    MoveLocal(player.Transform, new Vector3(0, 0, l * dt / c));
                    if (GetPlaneDistance(player.Transform.Position, oldPlayerPosition) >= l) subPhase = S.MOVE_PLAYER_ACTION1_3;
                    break;
                }
            case S.MOVE_CAMERA_ACTION2:
                MoveLocal(cam, new Vector3(0, 0, Tuning.CameraSpeed * 0.8f * dt));
                if (GetPlaneDistance(cam.Position, v) <= Tuning.CameraPlayerDistance)
                {
                    SetCamera(0);
                    if (d > Tuning.ApproachedDistance) CheckGasForMove();
                    else
                    {
                        phaseTime = 1;
                        subPhase = S.MOVE_WAIT;
                        PlaySe(SE_TYPE.BattleMoveCutin);
                    }
                }
                break;
            case S.MOVE_WAIT:
                phaseTime -= dt;
                if (phaseTime <= 0)
                {
                    Show(blackPanel);
                    ShowCutin("battle_", Tuning.BattleSpritesNum, -800, 0);
                    HideMoveHud();
                    phaseTime = MOVE_CUTIN_TIME;
                    subPhase = S.MOVE_CUTIN;
                    effects.RadialBlur(CoreScreenPoint, 1.5f, 0.1f);
                }
                break;
            case S.MOVE_CUTIN:
                if (phaseTime > 0)
                {
                    phaseTime -= dt;
                    SlideSideways(phaseTime);
                }
                else
                {
                    Hide(blackPanel);
                    Hide(cutinImage);
                    phaseTime = 2;
                    subPhase = S.MOVE_CAMERA_UP;
                    effects.Fade(SKColors.Black, 4);
                    PlaySe(SE_TYPE.BattleRoarNormal);
                }
                break;
            case S.MOVE_CAMERA_UP:
                cam.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitX, -20 * dt * MathF.PI / 180) * cam.LocalRotation;
                phaseTime -= dt;
                if (phaseTime <= 0)
                {
                    StartAttack();
                    if (practiceBattleShowTutor)
                    {
                        tutorNextTime = 2;
                        nextTutorNo = TUTOR_NO_ATTACK;
                    }
                }
                break;
        }
    }

    /// <summary>The move and win cut-ins: in from the left in 0.2 s, standing, out to the right in the last 0.2 s.</summary>
    void SlideSideways(float t)
    {
        var x = t > 1.3f ? -800 * MathF.Cos((1.5f - t) / 0.2f * MathF.PI / 2)
            : t < 0.2f ? 800 * MathF.Sin((0.2f - t) / 0.2f * MathF.PI / 2)
            : 0;
        AnchorAt(cutinImage, x, 0);
    }

    /// <summary>Shows a random cut-in of a family ("battle_01" ...) from the cut-in pictures at its own size.</summary>
    void ShowCutin(string prefix, int count, float x, float y)
    {
        var n = Rng.Range(1, Math.Max(1, count) + 1);
        ShowSized(cutinImage, assetBundleBattleCutin.LoadSprite(prefix + n.ToString("00", CultureInfo.InvariantCulture)));
        cutinImage.Color = SKColors.White;
        AnchorAt(cutinImage, x, y);
        Show(cutinImage);
    }

    void TakeOffFlash(Vector2 at)
    {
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
        markerParticles?.Stop();
        markerParticles?.Clear();
        Hide(marker);
        Hide(markerImage);
    }

    public void Jump()
    {
        var markerShown = marker.ActiveSelf || markerImage.GameObject.ActiveSelf;
        if (phase != BATTLE_PHASE.MOVE || subPhase != S.MOVE_INPUT || !markerShown || !TutorAllowsJump())
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            return;
        }
        // Gas comes back while the player waits, so a jump can be asked for with less than it costs.
        if (gas < Tuning.UseGasInMove)
        {
            if (!empty) Empty();
            return;
        }
        subPhase = S.MOVE_PLAYER_ACTION_START;
        assaultCount = 0;
        if (Tuning.Use3DMarker) markerParticles?.Pause();
        else markerImage.Color = SKColors.White;
        if (practiceBattleShowTutor) Hide(tutorTapJumpImage);
    }

    /// <summary>A tap in the world that hits the marker counts as the jump button.</summary>
    public void SecretJump()
    {
        var ray = mainCamera.ScreenPointToRay(GameContext.Current.Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit) && hit.GameObject.Name == "Marker") Jump();
    }

    public void MakeMarker(float ptDistance)
    {
        var roll = Rng.Range(0, 100);
        if (roll < Tuning.RedRate) markerType = MARKER_TYPE.RED;
        else if (roll >= 100 - Tuning.BlueRate && ptDistance > Tuning.JumpDistanceBlue) markerType = MARKER_TYPE.BLUE;
        else if (roll >= 100 - Tuning.BlueRate - Tuning.GreenRate && hp < 100) markerType = MARKER_TYPE.GREEN;
        else markerType = MARKER_TYPE.YELLOW;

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
            var f = (Tuning.ApproachedDistance + moveDistance) / (Tuning.ApproachedDistance + Tuning.MoveDistanceRank4);
            MoveLocal(marker.Transform, new Vector3(-f * a, f * b, -5));
            marker.Transform.LocalScale = new Vector3(k * f * 0.35f);
            if (markerParticles != null)
            {
                markerParticles.Stop();
                markerParticles.Clear();
                markerParticles.duration = markerMaxTime;
                markerParticles.startLifetime = markerMaxTime;
                markerParticles.Play();
            }
            Show(marker);
        }
        else
        {
            markerImage.Sprite = markerType switch { MARKER_TYPE.RED => redMarkerSprite, MARKER_TYPE.BLUE => blueMarkerSprite, _ => yellowMarkerSprite };
            AnchorAt(markerImage, Rng.Range(-250, 250), Rng.Range(-150, 350));
            Turn(markerImage, Rng.Range(-45, 45));
            Scale(markerImage, k, k);
            markerImage.Color = SKColors.White;
            Show(markerImage);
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
        MARKER_TYPE.RED => redMarkerSprite,
        MARKER_TYPE.BLUE => blueMarkerSprite,
        MARKER_TYPE.YELLOW => yellowMarkerSprite,
        _ => pinkMarkerSprite ?? yellowMarkerSprite,
    };

    public void SpendGas(int useGas)
    {
        gas = AddGasValue(-useGas);
        gasFillAmount = gas / 100f;
        if (help < 100)
        {
            var gain = markerType switch
            {
                MARKER_TYPE.BLUE => Tuning.AddHelpBlue,
                MARKER_TYPE.RED => Tuning.AddHelpRed,
                MARKER_TYPE.GREEN => Tuning.AddHelpGreen,
                _ => Tuning.AddHelpYellow,
            };
            help = AddHelpValue(gain);
            helpFillAmount = help / 100f;
            CheckHelpButton();
            if (help == 100) justHelpMax = true;
        }
    }

    public void CheckGasForMove()
    {
        if (gas < Tuning.UseGasInMove) Empty();
        else
        {
            Hide(blackPanel);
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

    public void SetInputMove()
    {
        SetCamera(Tuning.DoesCameraFollowPlayerInMove ? 0 : latestCameraPlayerDistance);
        assaultTime = Rng.Range(Tuning.MinAssaultTime, Tuning.MaxAssaultTime);
        phaseTime = 0.5f;
        phase = BATTLE_PHASE.MOVE;
        subPhase = S.MOVE_INPUT;
        if (practiceBattleShowTutor) CheckTutor();
    }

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
