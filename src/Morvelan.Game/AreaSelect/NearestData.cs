namespace Morvelan.Game.AreaSelect;

/// <summary>Where the nearest-area marker stands beside one area's button.</summary>
public sealed class NearestData
{
    public int area_id { get; set; } = 1;
    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }
}
