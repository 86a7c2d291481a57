using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;
using SkiaSharp;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Encounter;

/// <summary>
/// The cannon: one cannon spent through the server, a cut-in, a fade, a sweep under the scope and a walk of
/// blasts along the lines, then the hit Vorags reported and the result shown as a win.
/// </summary>
public sealed partial class VoragsDirector
{
    /// <summary>At most this many Vorags, front line first, are hit by one shot.</summary>
    public const int MaxCannonTargets = 10;

    /// <summary>How often a request looks whether its error dialog has been closed, in real seconds.</summary>
    const float RetryPoll = 0.1f;

    /// <summary>How many times a cannon request is sent while the way to the server fails, the first included.</summary>
    public const int CannonAttempts = 3;


    /// <summary>The living ordinary Vorags of one line, in line order: bosses and townsfolk are never targets.</summary>
    public static List<int> GetCannonTargetEnemyIDList(EnemyObject[] enemyObjects) =>
        [.. enemyObjects.Where(e => !e.delete_flag && e.enemy_class != EnemyClass.CLASS_BOSS && e.enemy_class != EnemyClass.CLASS_RESCUE).Select(e => e.enemy_id)];

    /// <summary>The same list over the practice enemies; the practice battle never fires the cannon.</summary>
    public static List<int> GetCannonTargetEnemyIDList()
    {
        var e = DataManager.GetPractceEnemies();
        return [.. GetCannonTargetEnemyIDList(e.enemies4 ?? []), .. GetCannonTargetEnemyIDList(e.enemies3 ?? []),
            .. GetCannonTargetEnemyIDList(e.enemies2 ?? []), .. GetCannonTargetEnemyIDList(e.enemies1 ?? [])];
    }

    public void CheckCannonButton()
    {
        Hud.CannonFlare1Image.GameObject.SetActive(false);
        Hud.CannonFlare2Image.GameObject.SetActive(false);
        Hud.CannonButton.GameObject.SetActive(false);
        Hud.CannonImage.GameObject.SetActive(false);
        canUseCannon = false;
        if (ownedItemsDict[ItemID.CANNON] <= 0 || author_memories_flag || practiceBattleShowTutor)
        {
            Hud.CannonImage.GameObject.SetActive(true);
            return;
        }
        Hud.CannonButton.GameObject.SetActive(true);
        if (targetEnemyIdList.Count == 0) return;
        Hud.CannonFlare1Image.GameObject.SetActive(true);
        Hud.CannonFlare2Image.GameObject.SetActive(true);
        canUseCannon = true;
    }

    void TurnFlares(float dt)
    {
        Hud.CannonFlare1Image.Transform.LocalEulerAngles += new Vector3(0, 0, -45 * dt);
        Hud.CannonFlare2Image.Transform.LocalEulerAngles += new Vector3(0, 0, 90 * dt);
    }

    public async void Cannon()
    {
        if (buttonFlag) return;
        buttonFlag = true;
        if (phase != VORAGS_PHASE.NO_SELECT || !canUseCannon)
        {
            AudioManager.Instance.PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        var spent = await ConnectUseItem(ItemID.CANNON);
        if (!Alive) return;
        if (!spent)
        {
            CheckCannonButton();
            buttonFlag = false;
            return;
        }
        Hud.BlackPanel.GameObject.SetActive(true);
        Hud.CutinImage.GameObject.SetActive(true);
        Hud.CutinImage.RectTransform.AnchoredPosition = new Vector2(0, -1500);
        if (CannonCutinSprites.Count > 0)
        {
            Hud.CutinImage.Sprite = CannonCutinSprites[GameContext.Current.Random.Range(0, CannonCutinSprites.Count)];
            if (Hud.CutinImage.Sprite != null) Hud.CutinImage.SetNativeSize();
        }
        phaseTime = CANNON_CUTIN_TIME;
        phase = VORAGS_PHASE.CANNON;
        subPhase = VORAGS_SUB_PHASE.CANNON_CUTIN;
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        buttonFlag = false;
    }

    /// <summary>Counts the step's time down; true once it has run out.</summary>
    bool Waited(float dt)
    {
        phaseTime -= dt;
        return phaseTime <= 0;
    }

    /// <summary>The cut-in's drop, in canvas units, and the scope's sweep speed in world units a second.</summary>
    const float CannonCutinY = 1500, ScopeSweepSpeed = 10;

    void CannonStep(float dt)
    {
        var cam = MainCamera.Transform;
        switch (subPhase)
        {
            case VORAGS_SUB_PHASE.CANNON_CUTIN: CannonCutin(dt); break;
            case VORAGS_SUB_PHASE.CANNON_FADE1:
                if (!Waited(dt)) break;
                cam.Position = new Vector3(0, CameraY, CameraZ);
                subPhase = VORAGS_SUB_PHASE.CANNON_WAIT1;
                phaseTime = 0.5f;
                break;
            case VORAGS_SUB_PHASE.CANNON_WAIT1:
                if (!Waited(dt)) break;
                subPhase = VORAGS_SUB_PHASE.CANNON_SCOPE;
                phaseTime = 1;
                Hud.Scope.SetActive(true);
                break;
            case VORAGS_SUB_PHASE.CANNON_SCOPE:
                if (Waited(dt)) subPhase = VORAGS_SUB_PHASE.CANNON_CAMERA_ACTION;
                break;
            case VORAGS_SUB_PHASE.CANNON_CAMERA_ACTION: Sweep(cam, dt); break;
            case VORAGS_SUB_PHASE.CANNON_WAIT2:
                if (!Waited(dt)) break;
                explosionTimer = GameContext.Current.Random.Range(0.1f, 0.2f);
                explosionCount = 0;
                phaseTime = CANNON_EXPLOSION_TIME;
                subPhase = VORAGS_SUB_PHASE.CANNON_EXPLOSION;
                break;
            case VORAGS_SUB_PHASE.CANNON_EXPLOSION: Barrage(cam, dt); break;
            case VORAGS_SUB_PHASE.CANNON_WAIT3:
                if (!Waited(dt)) break;
                Hud.Explosion.SetActive(false);
                phase = VORAGS_PHASE.END;
                GoToResult();
                break;
        }
    }

    /// <summary>The cannon's cut-in drops in, stands and drops out; then the fade to the sweep.</summary>
    void CannonCutin(float dt)
    {
        float t = phaseTime -= dt;
        float y = t > CANNON_CUTIN_TIME - CANNON_FADE_TIME ? -CannonCutinY * MathF.Cos((CANNON_CUTIN_TIME - t) / CANNON_FADE_TIME * MathF.PI / 2)
            : t < CANNON_FADE_TIME ? CannonCutinY * MathF.Sin((CANNON_FADE_TIME - t) / CANNON_FADE_TIME * MathF.PI / 2) : 0;
        Hud.CutinImage.RectTransform.AnchoredPosition = new Vector2(0, y);
        if (t > 0) return;
        Hud.BlackPanel.GameObject.SetActive(false);
        Hud.CutinImage.GameObject.SetActive(false);
        subPhase = VORAGS_SUB_PHASE.CANNON_FADE1;
        phaseTime = 0.5f;
        Effects.Fade(SKColors.Black, 1);
    }

    /// <summary>Under the scope the camera runs to the left end of the lines.</summary>
    void Sweep(Transform cam, float dt)
    {
        float x = MathF.Max(cam.Position.X - ScopeSweepSpeed * dt, cameraMinX);
        cam.Position = new Vector3(x, CameraY, CameraZ);
        if (x > cameraMinX) return;
        subPhase = VORAGS_SUB_PHASE.CANNON_WAIT2;
        phaseTime = 1;
        Hud.Scope.SetActive(false);
    }

    /// <summary>The camera runs back to the right end in the barrage's time while the blasts walk along.</summary>
    void Barrage(Transform cam, float dt)
    {
        float x = MathF.Min(cam.Position.X + (cameraMaxX - cameraMinX) / CANNON_EXPLOSION_TIME * dt, cameraMaxX);
        cam.Position = new Vector3(x, CameraY, CameraZ);
        Explode(dt);
        if (!Waited(dt)) return;
        subPhase = VORAGS_SUB_PHASE.CANNON_WAIT3;
        phaseTime = 0.5f;
    }

    void Explode(float dt)
    {
        if (explosionTimer > 0)
        {
            explosionTimer -= dt;
            return;
        }
        var rng = GameContext.Current.Random;
        Hud.Explosion.SetActive(false);
        float c = 2 * cameraRange / 10;
        Hud.Explosion.Transform.Position = new Vector3(c * 0.5f + (c * (explosionCount + 0.5f) - cameraRange) + 1, rng.Range(-2f, 3f), rng.Range(-3f, 0f));
        Hud.Explosion.SetActive(true);
        Effects.HitFlash(0.5f, new SKColor(0xffd0412b).WithAlpha(150));
        Effects.Shake(0.5f, 20, 4);
        AudioManager.Instance.PlaySe(SE_TYPE.BattlePowerup2);
        explosionTimer = rng.Range(0.3f, 0.7f);
        explosionCount++;
    }

    public async void GoToResult()
    {
        Time.timeScale = 1;
        phase = VORAGS_PHASE.END;
        var reported = await ConnectCannonResult(string.Join(",", targetEnemyIdList));
        if (!Alive) return;
        if (!reported)
        {
            // The encounter is built again from the server, so it shows the lines and the cannons as they stand.
            SceneManagerZor.LoadSceneAsync(this, SceneName);
            return;
        }
        PlayerPrefsZor.SetString(K.BATTLE_RESULT, BattleResults.Win);
        // The cannon's win is a mission's, never the practice's: a clear left from practice must not lead to the top menu.
        PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_CLEAR, false);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.BattleResult);
    }

    /// <summary>Spends an item on the server. On a failure the owned count is read again, so the button shows what is owned.</summary>
    public Task<bool> ConnectUseItem(int item_id) =>
        ItemSpend.Spend(item_id, request => ConnectCannon(request, stopsTime: true), ownedItemsDict);

    public async Task<bool> ConnectCannonResult(string enemy_ids)
    {
        if (!await ConnectCannon(() => APIManager.ConnectCannonResult(enemy_ids), stopsTime: false)) return false;
        var reply = APIManager.GetCannonResultResponse() ?? new BattleResultResponseObject { ok = true };
        reply.items ??= [];
        DataManager.SaveObject(ApiPaths.BattleResult, reply);
        return true;
    }

    /// <summary>
    /// One cannon request. Each failure is shown in the error dialog; once it is closed, a failure of the way
    /// to the server is asked again, up to <see cref="CannonAttempts"/> sends, and a refusal is not, since
    /// asking again cannot change it. True when the request succeeded.
    /// </summary>
    async Task<bool> ConnectCannon(Func<Task<string>> request, bool stopsTime)
    {
        for (var attempt = 1; ; attempt++)
        {
            if (stopsTime) Time.timeScale = 0;
            var error = await request().Owned(this);
            if (stopsTime) Time.timeScale = 1;
            if (error == "") return true;
            var open = true;
            Hud.Canvas.SetActive(false);
            ZorBaseDialog.ShowErrorDialog(Hud.DialogCanvas, error, () =>
            {
                Hud.Canvas.SetActive(true);
                open = false;
            });
            ModifyErrorDialogRenderMode();
            while (open) await Morvelan.Engine.Scenes.Await.RealSeconds(this, RetryPoll);
            if (!BattleDirector.IsTransportFailure(error) || attempt >= CannonAttempts) return false;
        }
    }
}
