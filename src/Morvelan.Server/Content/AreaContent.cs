/*
 * Shapes the areas file, from which DrelContent.Load builds the mission and enemy look-ups.
 */
namespace Morvelan.Server.Content;

public sealed class AreasFile
{
    public List<AreaContent> Areas { get; init; } = [];
}

public sealed class AreaContent
{
    public int AreaId { get; init; }
    public string Key { get; init; } = "";
    public Localized Name { get; init; } = new();
    /// <summary>
    /// 0 means the area has no boss; any other value must be a known VoragId, or loading fails.
    /// </summary>
    public int BossVoragId { get; init; }
    public List<MissionContent> Missions { get; init; } = [];
}

public sealed class MissionContent
{
    /// <summary>
    /// Unique across all areas, since MissionById is keyed by it and enemy ids are built from it.
    /// </summary>
    public int MissionId { get; init; }
    public Localized Name { get; init; } = new();
    public Localized Title { get; init; } = new();
    public float Lat { get; init; }
    public float Lng { get; init; }
    public int Radius { get; init; }
    public float PinLat { get; init; }
    public float PinLng { get; init; }
    public string Zip { get; init; } = "";
    public Localized Address { get; init; } = new();
    public int MysteryActionNo { get; init; }
    public int BattleOpeningActionNo { get; init; }
    public List<string> Battlefields { get; init; } = [];
    /// <summary>Four lines of Vorag kinds, back line first.</summary>
    public List<List<int>> Lines { get; init; } = [];
    public Dictionary<string, string> Images { get; init; } = [];
    /// <summary>
    /// Marks a memory place, which gets no boss and does not count towards clearing the area.
    /// </summary>
    public bool AuthorMemory { get; init; }

    /// <summary>
    /// An image that is not listed gives an empty string, not an error.
    /// </summary>
    public string Image(string name) => Images.GetValueOrDefault(name, "");
}
