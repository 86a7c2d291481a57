using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>Who stands in a mission's encounter for one member, and when a lap of the mission is cleared.</summary>
static class Encounter
{
    /// <summary>The mission's enemies; the area boss only while this is the area's last open mission.</summary>
    public static List<EnemyPlacement> Standing(DrelContent content, AreaContent area, MissionContent mission, Progress progress)
    {
        var boss = progress.IsBossMission(area, mission);
        return [.. content.EnemiesOf(mission.MissionId).Where(e => !e.Vorag.IsBoss || boss).OrderBy(e => e.EnemyId)];
    }

    /// <summary>A lap is cleared once every Vorag standing has been beaten; rescues are welcome but not needed.</summary>
    public static bool LapCleared(IEnumerable<EnemyPlacement> standing, IReadOnlySet<int> defeated) =>
        standing.Where(e => !e.Vorag.IsRescue).All(e => defeated.Contains(e.EnemyId));
}
