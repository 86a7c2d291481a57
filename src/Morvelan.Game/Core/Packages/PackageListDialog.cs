using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Protocol;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// A download of every package, asked before it starts: the list and its size come from the server, OK downloads
/// under the opener's screen (what else it does is the derived dialog's), cancel just closes.
/// </summary>
public abstract class PackageListDialog : ZorBaseDialog
{
    public Text textInitDlSize = null!;
    public Image imgInitDLDialog = null!;
    public GameObject? objController;
    public AssetBundlesResponseObject? assetBundlesRes;
    public Button buttonOk = null!;

    /// <summary>The opener's step, kept where the derived dialog keeps it.</summary>
    protected abstract Action? OpenersCallback { set; }

    public override void Show(GameObject obj, Camera? camera, GameObject? controller, Action? cb)
    {
        OpenersCallback = cb;
        objController = controller;
        base.Show(obj, camera, controller, cb);
    }

    protected override void Start() => DownloadDialogLayout.UseLanguagePicture(imgInitDLDialog);

    /// <summary>Asks for the package list; on an error the error dialog replaces this one.</summary>
    protected async Task FetchList()
    {
        if (ReplacedByError(await APIManager.ConnectAssetBundles().Owned(this))) return;
        assetBundlesRes = APIManager.GetAssetBundlesResponse();
        textInitDlSize.Value = assetBundlesRes?.format_total_file_size ?? "";
        buttonOk.Interactable = assetBundlesRes != null;
    }

    public void PressDownloadOk()
    {
        // The list is what there is to download: without it there is nothing to start.
        if (assetBundlesRes == null) return;
        Download(AssetbundleManager.ListOf(assetBundlesRes), objController ?? GameObject.Transform.Root.GameObject);
        buttonOk.Interactable = false;
        DialogClose();
    }

    /// <summary>Starts the download of <paramref name="list"/> under <paramref name="screen"/>.</summary>
    protected abstract void Download(Dictionary<string, AssetBundleObject> list, GameObject screen);

    public void PressDownloadCancel() => DialogClose();

    /// <summary>The dialog's layout with <paramref name="notice"/>, wired to a new <typeparamref name="T"/>.</summary>
    protected static GameObject Build<T>(string notice) where T : PackageListDialog, new()
    {
        T? dialog = null;
        var parts = DownloadDialogLayout.Build(typeof(T).Name, notice, () => dialog!.PressDownloadOk(), () => dialog!.PressDownloadCancel());
        dialog = parts.Frame.Attach(new T());
        dialog.textInitDlSize = parts.Size;
        dialog.imgInitDLDialog = parts.Picture;
        dialog.buttonOk = parts.Ok;
        return parts.Frame.Object;
    }
}
