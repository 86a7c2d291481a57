using Morvelan.Engine;
using Morvelan.Engine.Rendering;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// The pictures of one content package, looked up by the names the server's records carry. They come from the
/// downloaded package once it is loaded; before that (a screen opened on its own, a test) from the copies built
/// into the game, in the folders that make the package up, the first that has the name winning. Pictures that
/// carry words have an English twin named with "_en"; the player's language picks between them.
/// </summary>
public sealed class PicturePackage(string name, params string[] builtInFolders)
{
    public string Name { get; } = name;

    /// <summary>Backgrounds and the Vorags: the battle's Vorags, the encounter's panoramas.</summary>
    public static readonly PicturePackage Battle = new(Def.AssetbundleName.BATTLE, "Sprites/Battle/Vorags/", "Sprites/Encounter/");

    /// <summary>The townsfolk to rescue, their help bubbles, and the rescued townsfolk of the battle and its cut-in.</summary>
    public static readonly PicturePackage BattleRescue = new(Def.AssetbundleName.BATTLE_RESCUE, "Sprites/Battle/Rescue/", "Sprites/Encounter/");
    public static readonly PicturePackage BattleCutin = new(Def.AssetbundleName.BATTLE_CUTIN, "Sprites/Battle/Cutin/");
    public static readonly PicturePackage BattleOpening = new(Def.AssetbundleName.BATTLE_OPENING, "Sprites/Opening/");
    public static readonly PicturePackage BattleResult = new(Def.AssetbundleName.BATTLE_RESULT, "Sprites/Result/");

    /// <summary>The photo spots' panoramas, scan pages, opening panels, clouds and Vorags; they come with the package only.</summary>
    public static readonly PicturePackage AR = new(Def.AssetbundleName.AR);

    /// <summary>The downloaded package, while it is loaded.</summary>
    public AssetBundle? Loaded => AssetbundleManager.Instance.GetLoadedAssetbundle(Name);

    /// <summary>The packages whose built-in copies were drawn in this game, each said once in the log.</summary>
    sealed class Fallbacks
    {
        public readonly HashSet<string> said = [];
    }

    string? BuiltInPath(string picture) =>
        builtInFolders.Select(f => f + picture).FirstOrDefault(GameContext.Current.Resources.HasSprite);

    /// <summary>Whether the package holds a picture of that name.</summary>
    public bool Has(string picture) => Has(Loaded, picture);

    bool Has(AssetBundle? bundle, string picture) =>
        picture.Length > 0 && (bundle != null ? bundle.Contains(picture) : BuiltInPath(picture) != null);

    /// <summary>The picture, in the player's language where it has one; null when the package lacks it.</summary>
    public Sprite? LoadSprite(string? picture)
    {
        if (string.IsNullOrEmpty(picture)) return null;
        var bundle = Loaded;
        if (ZorUtility.IsEnglish && Has(bundle, picture + "_en")) picture += "_en";
        if (bundle != null) return bundle.LoadSprite(picture);
        if (GameContext.Current.Service<Fallbacks>().said.Add(Name))
            ZorLogger.LogWarning($"the package \"{Name}\" is not loaded: its pictures come from the game's own copies");
        return BuiltInPath(picture) is { } path ? GameContext.Current.Resources.LoadSprite(path) : null;
    }

    public Texture2D? LoadTexture(string picture) => LoadSprite(picture)?.Texture;
}
