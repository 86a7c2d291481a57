using Morvelan.Engine.Scenes;
using Morvelan.Protocol;

namespace Morvelan.Game.Core.Packages;

/// <summary>The first data download: shows the size of all packages and, on OK, downloads them under the opener's screen.</summary>
public sealed class InitDataDownloadDialog : PackageListDialog
{
    sealed class Slot { public Action? callback; }

    /// <summary>What runs when the download has finished (the opener's step).</summary>
    public static Action? callback
    {
        get => Engine.GameContext.Current.Service<Slot>().callback;
        set => Engine.GameContext.Current.Service<Slot>().callback = value;
    }

    protected override Action? OpenersCallback { set => callback = value; }

    protected override void Start()
    {
        base.Start();
        _ = Init();
    }

    public Task Init() => FetchList();

    protected override void Download(Dictionary<string, AssetBundleObject> list, GameObject screen)
    {
        AssetbundleManager.UnloadAllAssetBundles(true);
        AssetbundleManager.Instance.DownloadAssetbundleInit(list, screen, true, callback);
    }

    public static GameObject Build() => Build<InitDataDownloadDialog>(PackagesTexts.FirstDownload);
}
