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

    /// <summary>The scope the camera sweeps under: its picture with black bands to the screen's edges.</summary>
    public GameObject scope = null!;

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
        cannonFlare1Image.GameObject.SetActive(false);
        cannonFlare2Image.GameObject.SetActive(false);
        cannonButton.GameObject.SetActive(false);
        cannonImage.GameObject.SetActive(false);
        canUseCannon = false;
        if (ownedItemsDict[ItemID.CANNON] <= 0 || author_memories_flag || practiceBattleShowTutor)
        {
            cannonImage.GameObject.SetActive(true);
            return;
        }
        cannonButton.GameObject.SetActive(true);
        if (targetEnemyIdList.Count == 0) return;
        cannonFlare1Image.GameObject.SetActive(true);
        cannonFlare2Image.GameObject.SetActive(true);
        canUseCannon = true;
    }

    void TurnFlares(float dt)
    {
        cannonFlare1Image.Transform.LocalEulerAngles += new Vector3(0, 0, -45 * dt);
        cannonFlare2Image.Transform.LocalEulerAngles += new Vector3(0, 0, 90 * dt);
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
        blackPanel.GameObject.SetActive(true);
        cutinImage.GameObject.SetActive(true);
        cutinImage.RectTransform.AnchoredPosition = new Vector2(0, -1500);
        if (cannonCutinSprites.Length > 0)
        {
            cutinImage.Sprite = cannonCutinSprites[GameContext.Current.Random.Range(0, cannonCutinSprites.Length)];
            if (cutinImage.Sprite != null) cutinImage.SetNativeSize();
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

    void CannonStep(float dt)
    {
        var cam = MainCamera.Transform;
        switch (subPhase)
        {
            case VORAGS_SUB_PHASE.CANNON_CUTIN:
                {
                    float t = phaseTime -= dt;
                    float y = t > CANNON_CUTIN_TIME - CANNON_FADE_TIME ? -1500 * MathF.Cos((CANNON_CUTIN_TIME - t) / CANNON_FADE_TIME * MathF.PI / 2)
                        : t < CANNON_FADE_TIME ? 1500 * MathF.Sin((CANNON_FADE_TIME - t) / CANNON_FADE_TIME * MathF.PI / 2) : 0;
                    cutinImage.RectTransform.AnchoredPosition = new Vector2(0, y);
                    if (t > 0) break;
                    blackPanel.GameObject.SetActive(false);
                    cutinImage.GameObject.SetActive(false);
                    subPhase = VORAGS_SUB_PHASE.CANNON_FADE1;
                    phaseTime = 0.5f;
                    effects.Fade(SKColors.Black, 1);
                    break;
                }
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
                scope.SetActive(true);
                break;
            case VORAGS_SUB_PHASE.CANNON_SCOPE:
                if (Waited(dt)) subPhase = VORAGS_SUB_PHASE.CANNON_CAMERA_ACTION;
                break;
            case VORAGS_SUB_PHASE.CANNON_CAMERA_ACTION:
                {
                    float x = MathF.Max(cam.Position.X - 10 * dt, cameraMinX);
                    cam.Position = new Vector3(x, CameraY, CameraZ);
                    if (x > cameraMinX) break;
                    subPhase = VORAGS_SUB_PHASE.CANNON_WAIT2;
                    phaseTime = 1;
                    scope.SetActive(false);
                    break;
                }
            case VORAGS_SUB_PHASE.CANNON_WAIT2:
                if (!Waited(dt)) break;
                explosionTimer = GameContext.Current.Random.Range(0.1f, 0.2f);
                explosionCount = 0;
                phaseTime = CANNON_EXPLOSION_TIME;
                subPhase = VORAGS_SUB_PHASE.CANNON_EXPLOSION;
                break;
            case VORAGS_SUB_PHASE.CANNON_EXPLOSION:
                {
                    float x = MathF.Min(cam.Position.X + (cameraMaxX - cameraMinX) / CANNON_EXPLOSION_TIME * dt, cameraMaxX);
                    cam.Position = new Vector3(x, CameraY, CameraZ);
                    Explode(dt);
                    if (!Waited(dt)) break;
                    subPhase = VORAGS_SUB_PHASE.CANNON_WAIT3;
                    phaseTime = 0.5f;
                    break;
                }
            case VORAGS_SUB_PHASE.CANNON_WAIT3:
                if (!Waited(dt)) break;
                explosion.SetActive(false);
                phase = VORAGS_PHASE.END;
                GoToResult();
                break;
        }
    }

    void Explode(float dt)
    {
        if (explosionTimer > 0)
        {
            explosionTimer -= dt;
            return;
        }
        var rng = GameContext.Current.Random;
        explosion.SetActive(false);
        float c = 2 * cameraRange / 10;
        explosion.Transform.Position = new Vector3(c * 0.5f + (c * (explosionCount + 0.5f) - cameraRange) + 1, rng.Range(-2f, 3f), rng.Range(-3f, 0f));
        explosion.SetActive(true);
        effects.HitFlash(0.5f, new SKColor(0xffd0412b).WithAlpha(150));
        effects.Shake(0.5f, 20, 4);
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
        PlayerPrefsZor.SetString(K.BATTLE_RESULT, "win");
        // The cannon's win is a mission's, never the practice's: a clear left from practice must not lead to the top menu.
        PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_CLEAR, false);
        SceneManagerZor.LoadSceneAsync(this, "BattleResultScene");
    }

    /// <summary>Spends an item on the server. On a failure the owned count is read again, so the button shows what is owned.</summary>
    public async Task<bool> ConnectUseItem(int item_id)
    {
        if (await ConnectCannon(() => APIManager.ConnectUseItem(item_id), stopsTime: true))
        {
            ownedItemsDict[item_id] = APIManager.GetUseItemResponse()?.owned_number ?? 0;
            return true;
        }
        if (await ConnectCannon(APIManager.ConnectItems, stopsTime: true))
        {
            var owned = APIManager.GetItemsResponse()?.items?.FirstOrDefault(i => i.item_id == item_id);
            ownedItemsDict[item_id] = owned?.owned_number ?? 0;
        }
        return false;
    }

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
            canvas.SetActive(false);
            ZorBaseDialog.ShowErrorDialog(dialogCanvas, error, () =>
            {
                canvas.SetActive(true);
                open = false;
            });
            ModifyErrorDialogRenderMode();
            while (open) await Morvelan.Engine.Scenes.Await.RealSeconds(this, RetryPoll);
            if (!BattleDirector.IsTransportFailure(error) || attempt >= CannonAttempts) return false;
        }
    }
}
