using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;

namespace Morvelan.Game.TopMenu;

public sealed partial class TopMenuController
{
    /// <summary>A picture of the downloaded "top" package, or none while it has not been loaded.</summary>
    static Sprite? TopPackageSprite(string name) =>
        AssetbundleManager.Instance.GetLoadedAssetbundle(Def.AssetbundleName.TOP)?.LoadSprite(name);
}
