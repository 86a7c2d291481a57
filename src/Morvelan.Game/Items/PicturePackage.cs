using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;

namespace Morvelan.Game.Items;

/// <summary>
/// The pictures of one content package, looked up by the names the server's records carry, in the folders
/// that make it up (the first that has a name wins). Pictures that carry words have an English twin named
/// with "_en"; the player's language picks between them.
/// </summary>
public sealed class PicturePackage(string name, params string[] folders)
{
    public string Name { get; } = name;

    /// <summary>The Vorags are the battle's own; the panoramas are the encounter's.</summary>
    public static readonly PicturePackage Battle = new(Def.AssetbundleName.BATTLE, "Sprites/Battle/Vorags/", "Sprites/Encounter/");

    /// <summary>The encounter's townsfolk, bubbles and rescue cut-ins, then the battle's own townsfolk.</summary>
    public static readonly PicturePackage BattleRescue = new(Def.AssetbundleName.BATTLE_RESCUE, "Sprites/Encounter/", "Sprites/Battle/Rescue/");
    public static readonly PicturePackage BattleOpening = new(Def.AssetbundleName.BATTLE_OPENING, "Sprites/Opening/");
    public static readonly PicturePackage BattleResult = new(Def.AssetbundleName.BATTLE_RESULT, "Sprites/Result/");

    string? PathOf(string picture) =>
        folders.Select(f => f + picture).FirstOrDefault(GameContext.Current.Resources.HasSprite);

    /// <summary>Whether the package holds a picture of that name.</summary>
    public bool Has(string picture) => picture.Length > 0 && PathOf(picture) != null;

    /// <summary>The picture, in the player's language where it has one; null when the package lacks it.</summary>
    public Sprite? LoadSprite(string? picture)
    {
        if (string.IsNullOrEmpty(picture) || !Has(picture)) return null;
        if (ZorUtility.IsEnglish && Has(picture + "_en")) picture += "_en";
        return GameContext.Current.Resources.LoadSprite(PathOf(picture)!);
    }
}
