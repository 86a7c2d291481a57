using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Startup;

/// <summary>The start-up sequence: maintenance, token, master data, package list, profile, then the road.</summary>
public sealed partial class SplashController
{
    /// <summary>The package list of this run, kept between the awaited steps.</summary>
    AssetBundlesResponseObject? assetBundlesResponse;

    /// <summary>What a reply that came back but cannot be read counts as: a failed call.</summary>
    static string UnreadableReply => StartupTexts.CommunicationError;

    public async Task Init()
    {
        APIManager.ShowManualSpinner();

        var error = await APIManager.ConnectMaintenance().Owned(this);
        if (error != "") { Fail(error); return; }
        var maintenance = APIManager.GetMaintenanceResponse();
        if (maintenance == null) { Fail(UnreadableReply); return; }
        if (!string.IsNullOrEmpty(maintenance.body))
        {
            ShowMaintenance(maintenance);
            return;
        }

        if (PlayerPrefsZor.GetString(K.MEMBER_TOKEN, "") == "")
        {
            error = await APIManager.ConnectCreateToken().Owned(this);
            if (error != "") { Fail(error); return; }
            var token = APIManager.GetCreateTokenResponse()?.member_token;
            if (string.IsNullOrEmpty(token)) { Fail(UnreadableReply); return; }
            PlayerPrefsZor.SetString(K.MEMBER_TOKEN, token);
        }

        error = await APIManager.ConnectMaster().Owned(this);
        if (error != "") { Fail(error); return; }
        var master = APIManager.GetMasterResponse();
        if (master == null) { Fail(UnreadableReply); return; }
        ZorLogger.Log(master.terms ?? "");

        error = await APIManager.ConnectAssetBundles().Owned(this);
        if (error != "") { Fail(error); return; }
        assetBundlesResponse = APIManager.GetAssetBundlesResponse();
        if (assetBundlesResponse == null) { Fail(UnreadableReply); return; }

        error = await APIManager.ConnectUser().Owned(this);
        if (error != "") { Fail(error); return; }
        var user = APIManager.GetUserResponse();
        if (user == null) { Fail(UnreadableReply); return; }
        APIManager.HideManualSpinner();
        PlayerPrefsZor.SetBool(K.IS_USER_REG_COMP, !string.IsNullOrEmpty(user.user_name));

        Road();
    }

    void Road()
    {
        if (PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP) && PlayerPrefsZor.GetBool(K.IS_INIT_DL))
            UpdatePackages(PackageMap(assetBundlesResponse!));
        else if (PlayerPrefsZor.GetBool(K.IS_PLAYED_PROLOGUE))
            SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu);
        else
            objPrologueController.SetActive(true);
    }

    /// <summary>
    /// The server's packages by name, in list order. A name listed twice keeps its later entry (with a
    /// warning), and entries whose name cannot be a package's are left out: either would otherwise stop the download.
    /// </summary>
    public static Dictionary<string, AssetBundleObject> PackageMap(AssetBundlesResponseObject list)
    {
        var map = new Dictionary<string, AssetBundleObject>();
        foreach (var bundle in list.asset_bundles ?? [])
        {
            if (bundle == null || !Core.Packages.PackageName.IsValid(bundle.asset_bundle_name)) continue;
            if (map.ContainsKey(bundle.asset_bundle_name!))
                ZorLogger.LogWarning($"the package {bundle.asset_bundle_name} is listed twice; the later entry is used");
            map[bundle.asset_bundle_name!] = bundle;
        }
        return map;
    }

    /// <summary>The download's end: the packages are up to date.</summary>
    public void UpdatedAssetbundle() => SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu);

    void Fail(string error)
    {
        APIManager.HideManualSpinner();
        ZorBaseDialog.ShowErrorDialog(GameObject, error, ReloadSplash);
    }

    void ShowMaintenance(MaintenanceResponseObject reply)
    {
        var dialog = ZorBaseDialog.Create<MaintenanceDialog>(DIALOG_NAME.MaintenanceDialog, GameObject);
        if (dialog != null)
        {
            dialog.Init(reply.title ?? "", reply.body ?? "", reply.url ?? "", reply.link_name ?? "");
            dialog.Show(dialog.GameObject, ReloadSplash);
        }
        APIManager.HideManualSpinner();
    }

    void ReloadSplash() => SceneManagerZor.LoadSceneAsync(this, SceneNames.Splash);
}
