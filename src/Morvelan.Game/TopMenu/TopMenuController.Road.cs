/*
 * Runs the top menu's arrival and its button presses. StartTask either sends an unfinished player
 * along the first-run road, where PressStart picks the first step not yet done and a dialog's
 * callback leads on to the next, or fetches the unread count and the information list. The
 * progress flags are kept in PlayerPrefsZor, so they outlast the scene reload that ends a step.
 * Server calls answer with an error text, empty on success, and their data is then read from
 * APIManager.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;
using Morvelan.Game.Startup;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.TopMenu;

/// <summary>The start task, the first-run road and the buttons of the normal face.</summary>
public sealed partial class TopMenuController
{
    public async Task StartTask()
    {
        TapEffectManager.Instance.GameObject.SetActive(true);
        PlayerPrefsZor.SetBool(K.ON_BATTLE, false);

        if (!PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP) || !PlayerPrefsZor.GetBool(K.IS_INIT_DL))
        {
            PressStart();
            SubscribePush();
            return;
        }

        var error = await APIManager.ConnectUnreadCount().Owned(this);
        // An error ends the task here, so neither the list request nor the push subscription
        // follows.
        if (error != "") { ZorBaseDialog.ShowErrorDialog(GameObject, error, null); return; }
        objNoticeBadgeMenu.SetActive((APIManager.GetUnreadCountResponse()?.news_person ?? 0) > 0);

        error = await APIManager.ConnectInformationList().Owned(this);
        if (error != "") { ZorBaseDialog.ShowErrorDialog(GameObject, error, null); return; }
        resInformationList = APIManager.GetInformationListResponse();
        ShowNewerInformation();

        SubscribePush();
    }

    /// <summary>Opens the board by itself when the list has changed since it last did so. The date is kept only
    /// once the board has really been shown, so a list that could not be shown opens at the next visit.</summary>
    void ShowNewerInformation()
    {
        if (resInformationList is not { } list) return;
        var updated = list.updated_at ?? "";
        // Compared as text, so the server's date must sort correctly as a string, where "10" comes
        // before "9". A missing date is empty and does not open the board, while an empty stored
        // value lets any date through.
        if (string.CompareOrdinal(updated, PlayerPrefsZor.GetString(K.INFORMATION_UPDATED_DATE, "")) <= 0) return;
        if (OpenInformation(list)) PlayerPrefsZor.SetString(K.INFORMATION_UPDATED_DATE, updated);
    }

    public void PressStart()
    {
        // The tests follow the order of the road: a player without registration gets that dialog
        // even if the later flags are set.
        if (!PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP)) ShowUserRegisterDialog();
        else if (!PlayerPrefsZor.GetBool(K.IS_INIT_DL)) ShowInitDataDownloadDialog();
        else if (PlayerPrefsZor.GetBool(K.IS_SHOW_TUTORIAL)) MoveTopMenuScene();
        else PressTutorial();
    }

    public void ShowUserRegisterDialog()
    {
        var dialog = ZorBaseDialog.Create<UserRegisterDialog>(DIALOG_NAME.UserRegisterDialog, GameObject);
        dialog?.Show(dialog.GameObject, subCamera, GameObject, ShowInitDataDownloadDialog);
    }

    public void ShowInitDataDownloadDialog()
    {
        var dialog = ZorBaseDialog.Create<InitDataDownloadDialog>(DIALOG_NAME.InitDataDownloadDialog, GameObject);
        dialog?.Show(dialog.GameObject, subCamera, GameObject, MoveTopMenuScene);
    }

    public void ShowTutorialDialog() => PressTutorial();

    public void MoveTopMenuScene()
    {
        // Set here because the download dialog takes this method as its callback. The tutorial
        // dialog does too, and setting the flag again changes nothing.
        PlayerPrefsZor.SetBool(K.IS_INIT_DL, true);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu);
    }

    public void PressTutorial()
    {
        // With the flag set, the tutorial is played as a practice battle in the Vorags scene;
        // otherwise the tutorial dialog opens. The flags are written before the load is started,
        // so the new scene can find them.
        if (PlayerPrefsZor.GetBool(K.IS_SHOW_TUTORIAL))
        {
            PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, true);
            PlayerPrefsZor.SetBool(K.IS_MEMORIES, false);
            PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, true);
            PlayerPrefsZor.SetBool(K.IS_SHOW_TUTORIAL, true);
            SceneManagerZor.LoadSceneAsync(this, SceneNames.Vorags);
            return;
        }
        var dialog = ZorBaseDialog.Create<TutorialDialog>(DIALOG_NAME.TutorialDialog, GameObject);
        dialog?.Show(dialog.GameObject, subCamera, GameObject, MoveTopMenuScene);
    }

    public void PressGamePlay() => SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectArea);

    public void PressAR() => SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectAR);

    public void PressMenu() => SceneManagerZor.OpenMenu(this, SceneNames.TopMenu);

    /// <summary>The board from the last list the server sent; before any list has come, there is nothing to show.</summary>
    public void PressInformation()
    {
        resInformationList = APIManager.GetInformationListResponse();
        if (resInformationList != null) OpenInformation(resInformationList);
    }

    /// <summary>Shows the board with the list; false when there is no board to show.</summary>
    bool OpenInformation(InformationListResponseObject list)
    {
        var dialog = ZorBaseDialog.Create<ZorBaseDialog>(DIALOG_NAME.InformationDialog, GameObject);
        if (dialog == null) return false;
        (dialog as IInitWithInformation)?.Init(list);
        dialog.Show(dialog.GameObject, subCamera, GameObject, null);
        objInformationDialog = dialog.GameObject;
        return true;
    }

    public void PressStreaming()
    {
        var dialog = ZorBaseDialog.Create<ZorBaseDialog>(DIALOG_NAME.StreamingDialog, GameObject);
        // Leaves before the buttons are disabled: without a dialog there would be no callback to
        // turn them on again.
        if (dialog == null) return;
        buttonNormalTutorial.Interactable = buttonNormalStreaming.Interactable = buttonNormalInformation.Interactable = false;
        dialog.Show(dialog.GameObject, () =>
            buttonNormalTutorial.Interactable = buttonNormalStreaming.Interactable = buttonNormalInformation.Interactable = true);
    }

    public void PressPrologue()
    {
        objCanvasBg.SetActive(false);
        objCanvasParticle.SetActive(false);
        objCanvasPartsNormal.SetActive(false);
        var template = GameContext.Current.Scenes.LoadTemplate(PrologueLayout.TemplatePath);
        if (template == null) return;
        var prologue = template.Build();
        // Kept inactive until the cameras, the sound and the callback are set up; the last line of
        // the method switches it on.
        prologue.SetActive(false);
        prologue.Name = template.Name + "(Clone)";
        prologue.Transform.SetParent(Transform);
        // Looks at the first three children, or at all of them if there are fewer, and gives those
        // with a Canvas the main camera.
        for (int i = 0; i < Math.Min(3, prologue.Transform.ChildCount); i++)
            if (prologue.Transform.GetChild(i).GameObject.GetComponent<Engine.UI.Canvas>() is { } canvas) canvas.WorldCamera = Engine.Rendering.Camera.Main;
        var audio = AudioManager.Instance;
        // The true makes the search include inactive objects, which is needed as prologue is still
        // switched off.
        var story = prologue.GetComponentInChildren<PrologueAnimationController>(true)!;
        if (audio.IsActiveBgmInit()) audio.ActivateAudioBgmInit();
        else
        {
            // The music is muted for the story and the callback unmutes it, so the callback is
            // handed over before prologue is switched on.
            audio.MuteBgm(true);
            story.ReplayPrologueCallback(() =>
            {
                audio.DisabledBgmInit();
                audio.MuteBgm(false);
            });
        }
        prologue.SetActive(true);
    }

    public async void PressCampaignSecret()
    {
        // The flag covers both requests: it is cleared at once if the first reports an error,
        // otherwise right after the second, before that one's error is looked at.
        APIManager.SetManualSpinnerFlag(true);
        var error = await APIManager.ConnectApplyCampaign(Def.Common.SECRET_CAMPAIGN_ID_TOP).Owned(this);
        if (error != "")
        {
            APIManager.SetManualSpinnerFlag(false);
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        error = await APIManager.ConnectInformationList().Owned(this);
        APIManager.SetManualSpinnerFlag(false);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        resInformationList = APIManager.GetInformationListResponse();
        // A successful application opens the board only when the list now carries a later date
        // than the stored one.
        ShowNewerInformation();
    }
}
