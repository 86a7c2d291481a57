using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// The download that a change of language needs: on OK the cache is cleared, the new language stored, every
/// package fetched in that language, and the game starts again at the start-up screen.
/// </summary>
public sealed class InitDataModifyDownloadDialog : ZorBaseDialog
{
    public Text textInitDlSize = null!;
    public Image imgInitDLDialog = null!;
    public GameObject? objController;
    public AssetBundlesResponseObject? assetBundlesRes;
    public int selectedLang;
    public Button buttonOk = null!;

    sealed class Slot { public Action? callback; }

    /// <summary>Kept like the first dialog's; this dialog restarts the game instead of calling it.</summary>
    public static Action? callback
    {
        get => Engine.GameContext.Current.Service<Slot>().callback;
        set => Engine.GameContext.Current.Service<Slot>().callback = value;
    }

    public override void Show(GameObject obj, Camera? camera, GameObject? controller, Action? cb)
    {
        callback = cb;
        objController = controller;
        base.Show(obj, camera, controller, cb);
    }

    protected override void Start() => DownloadDialogLayout.UseLanguagePicture(imgInitDLDialog);

    /// <summary>Asks for the package list while the old language is still stored.</summary>
    public async Task Init(int langType)
    {
        selectedLang = langType;
        var error = await APIManager.ConnectAssetBundles().Owned(this);
        if (error != "")
        {
            ShowErrorDialog(GameObject, error, null);
            DialogClose();
            return;
        }
        assetBundlesRes = APIManager.GetAssetBundlesResponse();
        textInitDlSize.Value = assetBundlesRes?.format_total_file_size ?? "";
        buttonOk.Interactable = assetBundlesRes != null;
    }

    public void PressDownloadOk()
    {
        if (assetBundlesRes == null) return;
        AssetbundleManager.UnloadAllAssetBundles(false);
        AssetbundleManager.ClearCache();
        PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.APP_LANGUAGE_NUM, selectedLang);
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.APP_LANGUAGE_CODE, ZorUtility.GetCountryCode(selectedLang));
        var list = AssetbundleManager.ListOf(assetBundlesRes);
        var manager = AssetbundleManager.Instance;
        manager.DownloadAssetbundleInit(list, objController ?? GameObject.Transform.Root.GameObject, true,
            () => SceneManagerZor.LoadSceneAsync(manager, SceneNames.Splash));
        buttonOk.Interactable = false;
        DialogClose();
    }

    public void PressDownloadCancel() => DialogClose();

    public static GameObject Build()
    {
        InitDataModifyDownloadDialog? dialog = null;
        var parts = DownloadDialogLayout.Build(nameof(InitDataModifyDownloadDialog),
            PackagesTexts.LanguageChangeDownload,
            () => dialog!.PressDownloadOk(), () => dialog!.PressDownloadCancel());
        dialog = parts.Frame.Attach(new InitDataModifyDownloadDialog());
        dialog.textInitDlSize = parts.Size;
        dialog.imgInitDLDialog = parts.Picture;
        dialog.buttonOk = parts.Ok;
        return parts.Frame.Object;
    }
}
