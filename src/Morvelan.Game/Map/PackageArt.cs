using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core.Packages;

namespace Morvelan.Game.Map;

/// <summary>
/// Pictures of a loaded content package ("area", "mission", "mystery", "memories", "map"), by their name in it.
/// A package that is not loaded, or lacks the picture, gives none: the screen keeps what it had and says so in the log.
/// </summary>
public static class PackageArt
{
    public static Sprite? Sprite(string package, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var sprite = AssetbundleManager.Instance.GetLoadedAssetbundle(package)?.LoadSprite(name);
        if (sprite == null) GameContext.Current.Log.Warning($"no picture \"{name}\" in the package \"{package}\"");
        return sprite;
    }
}
