using Morvelan.Engine.Scenes;
using Morvelan.Protocol;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// The download that a change of language needs: on OK the cache is cleared, the new language stored, every
/// package fetched in that language, and the game starts again at the start-up screen.
/// </summary>
public sealed class InitDataModifyDownloadDialog : PackageListDialog
{
    public int selectedLang;

    sealed class Slot { public Action? callback; }

    /// <summary>Kept like the first dialog's; this dialog restarts the game instead of calling it.</summary>
    public static Action? callback
    {
        get => Engine.GameContext.Current.Service<Slot>().callback;
        set => Engine.GameContext.Current.Service<Slot>().callback = value;
    }

    protected override Action? OpenersCallback { set => callback = value; }

    /// <summary>Asks for the package list while the old language is still stored.</summary>
    public Task Init(int langType)
    {
        selectedLang = langType;
        return FetchList();
    }

    protected override void Download(Dictionary<string, AssetBundleObject> list, GameObject screen)
    {
        // The old language's packages go before the new language is stored, so nothing of both is mixed.
        AssetbundleManager.UnloadAllAssetBundles(false);
        AssetbundleManager.ClearCache();
        PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.APP_LANGUAGE_NUM, selectedLang);
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.APP_LANGUAGE_CODE, ZorUtility.GetCountryCode(selectedLang));
        var manager = AssetbundleManager.Instance;
        manager.DownloadAssetbundleInit(list, screen, true, () => SceneManagerZor.LoadSceneAsync(manager, SceneNames.Splash));
    }

    public static GameObject Build() => Build<InitDataModifyDownloadDialog>(PackagesTexts.LanguageChangeDownload);
}
