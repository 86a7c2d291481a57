namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.BattleResult"/>, <see cref="ApiPaths.FinishTutorial"/> and <see cref="ApiPaths.CannonResult"/>.</summary>
public sealed class BattleResultResponseObject : BaseResponseObject
{
    public ItemObject[]? items;
    public AwardObject? rank_up;
    public int mission_lap_number;
    public bool mission_finished_flag;
    public bool area_finished_flag;
    /// <summary>The cleared area has a spot, which has just opened; an area without one opens nothing.</summary>
    public bool ar_spot_opened_flag;
}

/// <summary>A rank award; <c>award_id</c> above 0 in a battle reply means a new rank.</summary>
public sealed class AwardObject
{
    public int award_id;
    public string? award_name;
    public string? award_image;
}
