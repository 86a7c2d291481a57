namespace Morvelan.Server.Content;

public sealed class AwardsFile
{
    public List<RankAward> Ranks { get; init; } = [];
    public AwardTemplate AreaAward { get; init; } = new();
    public AwardTemplate MissionAward { get; init; } = new();
}

public sealed class RankAward
{
    public int AwardId { get; init; }
    public int Experience { get; init; }
    public Localized Name { get; init; } = new();
    public Localized Description { get; init; } = new();
}

/// <summary>Name and description with "{0}" standing for the area's or mission's name.</summary>
public sealed class AwardTemplate
{
    public Localized Name { get; init; } = new();
    public Localized Description { get; init; } = new();
}

/// <summary>Collection numbers: one hundred per kind, so each number is also a distinct profile picture.</summary>
public static class CollectionIds
{
    public const int Rank = 100, Area = 200, Mission = 300, Vorag = 400;
}
