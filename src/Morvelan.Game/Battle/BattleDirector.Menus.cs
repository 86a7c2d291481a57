/*
 * Handles the ways out of a running battle: the pause and empty-gas menus, the trip to the shop,
 * retiring, and the road to the result scene with its server requests. The menus share pause,
 * empty, pauseTime and buttonFlag with the frame update, which freezes time for the empty menu and
 * closes it once gas is back. GoToResult ends the battle, sends the outcome through Connect,
 * stores it in the preferences and loads the next scene. Connect is the common path of the
 * requests and owns the error dialog and the retry.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    public void Pause()
    {
        // buttonFlag is shared by the menu buttons: while one of them is being handled, the others
        // return at their guard.
        if (buttonFlag) return;
        buttonFlag = true;
        if (phase != BATTLE_PHASE.END && !practiceBattleShowTutor)
        {
            pause = true;
            Time.timeScale = 0;
            Show(Hud.PauseBackImage); Show(Hud.PauseFrame1Image); Show(Hud.PauseRetire1Button); Show(Hud.CloseButton);
            PlaySe(SE_TYPE.ButtonOK);
        }
        else PlaySe(SE_TYPE.ButtonDisabled);
        buttonFlag = false;
    }

    public void Empty()
    {
        empty = true;
        // Time is not stopped here. Update counts this second down and then freezes the world;
        // until then Close, Retire and Shop ignore presses.
        pauseTime = 1;
        Show(Hud.PauseBackImage); Show(Hud.PauseFrame2Image); Show(Hud.PauseTextImage); Show(Hud.PauseBarImage);
        // A gas cylinder in hand comes before the shop, and a practice battle offers no shop at
        // all, so there Retire may be the only button.
        if (Owned(ItemID.GAS_CYLINDER) > 0) Show(Hud.PauseRecoverButton);
        else if (!practiceBattleFlag) Show(Hud.PauseShopButton);
        Show(Hud.PauseRetire2Button);
    }

    public void Close()
    {
        if (pauseTime > 0 || buttonFlag) return;
        buttonFlag = true;
        empty = pause = false;
        Time.timeScale = 1;
        HideMenus();
        PlaySe(SE_TYPE.ButtonCancel);
        buttonFlag = false;
    }

    void HideMenus()
    {
        Hide(Hud.PauseBackImage); Hide(Hud.PauseFrame1Image); Hide(Hud.PauseFrame2Image); Hide(Hud.PauseTextImage); Hide(Hud.PauseBarImage);
        Hide(Hud.PauseRetire1Button); Hide(Hud.PauseRetire2Button); Hide(Hud.PauseShopButton); Hide(Hud.PauseRecoverButton); Hide(Hud.CloseButton);
    }

    public void Retire()
    {
        if (pauseTime > 0 || buttonFlag) return;
        buttonFlag = true;
        Time.timeScale = 1;
        // Retiring with no gas counts as a loss and goes through the result flow, whose own end
        // changes the scene. Retiring from the pause menu sends no result. In both cases
        // buttonFlag stays set, so a second press stops at the guard.
        if (empty) _ = GoToResult(BattleResults.Lose);
        else
        {
            phase = BATTLE_PHASE.END;
            PlayerPrefsZor.SetBool(K.ON_BATTLE, false);
            SceneManagerZor.LoadSceneAsync(this, SceneNames.Vorags);
        }
        PlaySe(SE_TYPE.ButtonOK);
    }

    public void Shop()
    {
        if (pauseTime > 0 || buttonFlag) return;
        // Loading is asked for first, because a refusal must leave the battle and its menu as they
        // were.
        if (!SceneManagerZor.LoadSceneAsync(this, SceneNames.Shop))
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            return;
        }
        // The snapshot has to be taken before phase becomes END below, or the battle would be
        // restored as finished. Gas is left out because Update reads it from DataManager outside
        // practice.
        restoreData = new BattleRestoreData
        {
            hp = Gauges.Hp,
            voragHp = Gauges.VoragHp,
            powerup = powerup,
            attackStepNum = attackStepNum,
            damageList = damageList,
            phase = phase,
            subPhase = subPhase,
            cameraPosition = cam.Position,
            cameraRotation = cam.LocalRotation,
            playerPosition = player.Transform.Position,
            playerRotation = player.Transform.LocalRotation,
            voragPosition = vorag.Transform.Position,
            voragRotation = vorag.Transform.LocalRotation,
            battlefield = battlefield,
        };
        Time.timeScale = 1;
        phase = BATTLE_PHASE.END;
        PlayerPrefsZor.SetBool(K.ON_BATTLE, true);
        PlaySe(SE_TYPE.ButtonOK);
    }

    /// <summary>
    /// A failure of the way to the server (no reply, a time-out, a server error): worth asking again. Any
    /// other failure is the server's refusal, which asking again cannot change.
    /// </summary>
    internal static bool IsTransportFailure(string error)
    {
        string[] plain = ["Communication Error", "通信に失敗しました。", "Timeout Error", "通信がタイムアウトしました。"];
        if (plain.Contains(error)) return true;
        // Looks for a status number in closing brackets: "Server Error (503)" gives 503 and counts
        // as a transport failure, "(404)" at the end of a message does not. Text without a number
        // there is taken as a refusal.
        var open = error.LastIndexOf('(');
        return open > 0 && error.EndsWith(')') && int.TryParse(error[(open + 1)..^1], out var status) && status >= 500;
    }

    /// <summary>
    /// One in-battle request: repeated after each error dialog while the way to the server fails; a
    /// refusal is shown once and ends the loop. True when the request succeeded.
    /// </summary>
    async Task<bool> Connect(Func<Task<string>> request, bool stopsTime)
    {
        // True from the start of a request until its error dialog is closed. The dialog's callback
        // clears it, and the loops below poll it, so a retry never starts under an open dialog.
        var onConnect = false;
        while (true)
        {
            while (onConnect) await Await.RealSeconds(this, 0.1f);
            onConnect = true;
            if (stopsTime) Time.timeScale = 0;
            var error = await request().Owned(this);
            if (stopsTime) Time.timeScale = 1;
            if (error == "") return true;
            Hud.Canvas.SetActive(false);
            var retry = IsTransportFailure(error);
            // The spinner would stand over the dialog and take its button's press; it comes back after.
            var spinning = APIManager.manualSpinnerFlag;
            if (spinning) APIManager.HideManualSpinner();
            ZorBaseDialog.ShowErrorDialog(GameObject, error, () =>
            {
                Hud.Canvas.SetActive(true);
                if (spinning) APIManager.ShowManualSpinner();
                onConnect = false;
            });
            ModifyErrorDialogRenderMode();
            // A refusal also waits for the dialog to be closed, so the caller does not move on
            // beneath it.
            if (!retry)
            {
                while (onConnect) await Await.RealSeconds(this, 0.1f);
                return false;
            }
        }
    }

    /// <summary>Spends an item on the server; on a refusal the count is read again, so the button shows what is owned.</summary>
    public Task<bool> ConnectUseItem(int item_id) =>
        ItemSpend.Spend(item_id, request => Connect(request, stopsTime: true), ownedItemsDict);

    public async Task ConnectFinishTutorial()
    {
        if (!await Connect(APIManager.ConnectFinishTutorial, stopsTime: false)) return;
        // Practice sends no battle result of its own, so this reply is stored under the battle
        // result's key. A missing reply becomes a plain ok, and null items become an empty list.
        var reply = APIManager.GetFinishTutorialResponse() ?? new BattleResultResponseObject { ok = true };
        reply.items ??= [];
        PlayerPrefsZor.SetString(ApiPaths.BattleResult, ProtocolJson.Write(reply));
    }

    public Task<bool> ConnectBattleResult(int enemy_id, string result, int evaluation) =>
        Connect(() => APIManager.ConnectBattleResult(enemy_id, result, evaluation), stopsTime: false);

    public Task<bool> ConnectUser() => Connect(APIManager.ConnectUser, stopsTime: false);

    public void ModifyErrorDialogRenderMode()
    {
        // The dialog hangs under the director's own screen layer, which stays above the battle's canvas.
        if (GameObject.Find("ErrorDialog(Clone)") is { } dialog) dialog.Transform.SetAsLastSibling();
    }

    /// <summary>The integer mean of the graded damages of a win, 0 otherwise.</summary>
    public static int Evaluation(string result, IReadOnlyList<int> damages) =>
        result == BattleResults.Win && damages.Count > 0 ? damages.Sum() / damages.Count : 0;

    public async Task GoToResult(string result)
    {
        Time.timeScale = 1;
        // END comes before the first await, so no phase step runs during the three seconds or the
        // requests.
        phase = BATTLE_PHASE.END;
        await Await.RealSeconds(this, 3);
        APIManager.ShowManualSpinner();
        var practiceBattleClear = false;
        if (practiceBattleFlag)
        {
            PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_SHOWED_TUTOR, true);
            if (result == BattleResults.Win)
            {
                practiceBattleClear = DataManager.DefeatPracticeEnemy(enemy.enemy_id);
                // The tutorial is reported only while the user data says it is unfinished; without
                // user data the pattern fails and nothing is sent.
                if (practiceBattleClear && APIManager.GetUserResponse() is { tutorial_finished_flag: false })
                {
                    await ConnectFinishTutorial();
                    await ConnectUser();
                }
            }
        }
        else
        {
            // A refused result still leads on to the result scene, which shows the cleared slot.
            if (await ConnectBattleResult(enemy.enemy_id, result, Evaluation(result, damageList))) await ConnectUser();
        }
        APIManager.HideManualSpinner();
        // These are written before the scene is loaded, so that it finds the outcome of this
        // battle.
        PlayerPrefsZor.SetString(K.BATTLE_RESULT, result);
        PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_CLEAR, practiceBattleClear);
        PlayerPrefsZor.SetBool(K.ON_BATTLE, false);
        LoadNextScene();
    }

    public void LoadNextScene() => SceneManagerZor.LoadSceneAsync(this, SceneNames.BattleResult);
}
