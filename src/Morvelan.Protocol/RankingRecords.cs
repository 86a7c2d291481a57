/*
 * Shapes the ranking replies: a board of rows with the player's own row beside it, and a separate
 * list of results. The weekly and monthly types inherit their fields and add none, so a field
 * added to the base reaches both. ApiHost serialises a reply by its runtime type, so fields added
 * to a derived type would go out too.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Ranking"/>; the weekly and monthly replies have exactly these fields.</summary>
public class RankingResponseObject : BaseResponseObject
{
    public string? totaled_at;
    public string? period_text;
    public bool reward_flag;
    public string? reward_text;
    public string? reward_image;
    public RankingObject? user_ranking;
    public RankingObject[]? ranking;
}

/// <summary><see cref="ApiPaths.WeeklyRanking"/>.</summary>
public sealed class WeeklyRankingResponseObject : RankingResponseObject;

/// <summary><see cref="ApiPaths.MonthlyRanking"/>.</summary>
public sealed class MonthlyRankingResponseObject : RankingResponseObject;

/// <summary>
/// One row, shared by the board and user_ranking, so a field added here appears in both.
/// </summary>
public sealed class RankingObject
{
    /// <summary>0 means not ranked.</summary>
    public int rank;
    public string? user_name;
    public int profile_image_id;
    public int award_id;
    public string? award_name;
    public string? award_image;
    public string? subjugation_number;
    public int experience;
}

/// <summary><see cref="ApiPaths.WeeklyRankingResults"/> and <see cref="ApiPaths.MonthlyRankingResults"/>.</summary>
public sealed class RankingResultsResponseObject : BaseResponseObject
{
    public RankingResultObject[]? results;
}

public sealed class RankingResultObject
{
    public string? name;
    public string? period_text;
    public int rank;
    public string? subjugation_number;
    public int experience;
}
