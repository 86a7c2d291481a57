namespace Morvelan.Game.Map;

/// <summary>The mission the map shows: its spot, radius and postal address.</summary>
public sealed class MissionData
{
    public int mission_id { get; set; } = 1;
    public int area_id { get; set; } = 1;
    public string mission_name { get; set; } = "";
    public double lat { get; set; }
    public double lon { get; set; }
    public int radius { get; set; }
    public string address { get; set; } = "";
}
