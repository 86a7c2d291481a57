using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Protocol;

namespace Morvelan.Game.Core.Packages;

/// <summary>The first data download: shows the size of all packages and, on OK, downloads them under the opener's screen.</summary>
public sealed class InitDataDownloadDialog : ZorBaseDialog
{
    public Text textInitDlSize = null!;
    public Image imgInitDLDialog = null!;
    public GameObject? objController;
    public AssetBundlesResponseObject? assetBundlesRes;
    public Button buttonOk = null!;

    sealed class Slot { public Action? callback; }

    /// <summary>What runs when the download has finished (the opener's step).</summary>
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

    protected override void Start()
    {
        DownloadDialogLayout.UseLanguagePicture(imgInitDLDialog);
        _ = Init();
    }

    public async Task Init()
    {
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
        // The list is what there is to download: without it there is nothing to start.
        if (assetBundlesRes == null) return;
        AssetbundleManager.UnloadAllAssetBundles(true);
        var list = AssetbundleManager.ListOf(assetBundlesRes);
        AssetbundleManager.Instance.DownloadAssetbundleInit(list, objController ?? GameObject.Transform.Root.GameObject, true, callback);
        buttonOk.Interactable = false;
        DialogClose();
    }

    public void PressDownloadCancel() => DialogClose();

    public static GameObject Build()
    {
        InitDataDownloadDialog? dialog = null;
        var parts = DownloadDialogLayout.Build(nameof(InitDataDownloadDialog),
            PackagesTexts.FirstDownload,
            () => dialog!.PressDownloadOk(), () => dialog!.PressDownloadCancel());
        dialog = parts.Frame.Attach(new InitDataDownloadDialog());
        dialog.textInitDlSize = parts.Size;
        dialog.imgInitDLDialog = parts.Picture;
        dialog.buttonOk = parts.Ok;
        return parts.Frame.Object;
    }
}
