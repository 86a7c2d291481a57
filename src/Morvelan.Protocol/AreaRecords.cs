/*
 * Carries the areas with their missions nested inside, so one reply fills both levels. A mission
 * entry is the short form; MissionResponseObject holds the full one.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Areas"/>.</summary>
public sealed class AreasResponseObject : BaseResponseObject
{
    public AreaObject[]? areas;
}

public sealed class AreaObject
{
    public int area_id;
    public string? area_name;
    public bool area_finished_flag;
    public bool exist_author_memories;
    /// <summary>
    /// Null when the reply leaves the list out, so check before looping.
    /// </summary>
    public MissionObject[]? missions;
}

/// <summary>One mission inside an area.</summary>
public sealed class MissionObject
{
    public int mission_id;
    public string? mission_name;
    public string? mission_title;
    public float center_lat;
    public float center_lng;
    public int radius;
    public bool author_memories_flag;
    public bool mission_finished_flag;
    public int mission_finished_times;
}
