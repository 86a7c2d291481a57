/*
 * Describes one mission for play: its images, search circle, pin, battle openings and terrain. It
 * has neither mission_name nor an area number, so a caller that needs them has to keep them from
 * the area list.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Mission"/>: one mission in full.</summary>
public sealed class MissionResponseObject : BaseResponseObject
{
    public int mission_id;
    public string? mission_title;
    public string? title_image;
    public string? mystery_image1;
    public string? mystery_image2;
    public string? mystery_image3;
    public string? mystery_message_image;
    public int mystery_action_no;
    public float center_lat;
    public float center_lng;
    public int radius;
    /// <summary>
    /// The pin has its own coordinates, separate from the centre that radius belongs to.
    /// </summary>
    public float pin_lat;
    public float pin_lng;
    public string? pin_image;
    public string? battle_opening_image1;
    public string? battle_opening_image2;
    public string? area_boss_opening_title_image;
    public string? area_boss_opening_image1;
    public string? area_boss_opening_image2;
    public int battle_opening_action_no;
    public string? background_image;
    /// <summary>
    /// The five terrain flags are independent, so the record itself allows several or none to be
    /// true.
    /// </summary>
    public bool house_flag;
    public bool wall_flag;
    public bool forest_flag;
    public bool grassy_plain_flag;
    public bool lake_flag;
    public string? zip;
    public string? address;
    public bool author_memories_flag;
    public bool mission_finished_flag;
    public int mission_finished_times;
}
