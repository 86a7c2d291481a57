/*
 * Holds the tutorial's package and reads page sprites from it; Awake calls LoadPackage before
 * Start asks for the first sprite.
 */
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;

namespace Morvelan.Game.TopMenu;

public sealed partial class TutorialDialog
{
    public AssetBundle? assetbundle;

    /// <summary>Keeps the loaded "tutorial" package for the pages.</summary>
    void LoadPackage() => assetbundle = AssetbundleManager.Instance.GetLoadedAssetbundle(Def.AssetbundleName.TUTORIAL);

    /// <summary>
    /// Gives null while no package is held; callers then keep the picture already shown.
    /// </summary>
    Sprite? TutorialSprite(string name) => assetbundle?.LoadSprite(name);
}
