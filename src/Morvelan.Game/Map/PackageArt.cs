using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;

namespace Morvelan.Game.Map;

/// <summary>
/// Pictures that belong to a content package ("area", "mission", "mystery", "memories", "map"), by their
/// name in it. A picture with a form for the player's language takes that form.
/// </summary>
public static class PackageArt
{
    public const string Root = "Packages/";

    public static string PathOf(string package, string name, string lang) => $"{Root}{package}/{lang}/{name}";

    public static Sprite? Sprite(string package, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var resources = GameContext.Current.Resources;
        var own = PathOf(package, name, ZorUtility.GetAppCountryCode());
        return resources.LoadSprite(resources.HasSprite(own) ? own : $"{Root}{package}/{name}");
    }
}
