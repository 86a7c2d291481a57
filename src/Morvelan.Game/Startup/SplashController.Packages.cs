using Morvelan.Game.Core.Packages;
using Morvelan.Protocol;

namespace Morvelan.Game.Startup;

public sealed partial class SplashController
{
    /// <summary>Brings the cached packages up to the server's versions, then opens the top menu.</summary>
    void UpdatePackages(Dictionary<string, AssetBundleObject> packages) =>
        AssetbundleManager.Instance.DownloadAssetbundles(packages, GameObject, true, UpdatedAssetbundle);
}
