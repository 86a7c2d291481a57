/*
 * Shapes the rivals file: townspeople with set scores for the overall, weekly and monthly
 * rankings, and the rewards kept under text keys. DrelContent.Load reads it once, so these scores
 * stay fixed while that object is in use.
 */
namespace Morvelan.Server.Content;

public sealed class RivalsFile
{
    public List<Rival> Rivals { get; init; } = [];
    public Dictionary<string, RankingReward> Rewards { get; init; } = [];
}

/// <summary>A townsperson who stands in the rankings beside the players.</summary>
public sealed class Rival
{
    public string UserName { get; init; } = "";
    public int ProfileImageId { get; init; }
    public int AwardId { get; init; }
    public int Overall { get; init; }
    public int Weekly { get; init; }
    public int Monthly { get; init; }
}

public sealed class RankingReward
{
    public bool RewardFlag { get; init; }
    public string RewardImage { get; init; } = "";
    public Localized RewardText { get; init; } = new();
}
