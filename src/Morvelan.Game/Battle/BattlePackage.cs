using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;

namespace Morvelan.Game.Battle;

/// <summary>
/// One of the battle's picture packages ("battle", "battle_rescue", "battle_cutin"), looked up by picture
/// name. The pictures are built into the game's resources, one folder per package.
/// </summary>
public sealed class BattlePackage(string name)
{
    public string Name { get; } = name;

    string Folder => Name switch
    {
        Def.AssetbundleName.BATTLE_RESCUE => "Sprites/Battle/Rescue/",
        Def.AssetbundleName.BATTLE_CUTIN => "Sprites/Battle/Cutin/",
        _ => "Sprites/Battle/Vorags/",
    };

    /// <summary>A picture by name; the cut-ins carry lettering, so an English player gets their "_en" version.</summary>
    public Sprite? LoadSprite(string picture)
    {
        if (string.IsNullOrEmpty(picture)) return null;
        if (Name == Def.AssetbundleName.BATTLE_CUTIN && ZorUtility.IsEnglish) picture += "_en";
        return GameContext.Current.Resources.LoadSprite(Folder + picture);
    }

    public Texture2D? LoadTexture(string picture) => LoadSprite(picture)?.Texture;

    public static BattlePackage Battle { get; } = new(Def.AssetbundleName.BATTLE);
    public static BattlePackage Rescue { get; } = new(Def.AssetbundleName.BATTLE_RESCUE);
    public static BattlePackage Cutin { get; } = new(Def.AssetbundleName.BATTLE_CUTIN);
}
