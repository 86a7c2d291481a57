namespace Morvelan.Server.Content;

/// <summary>One enemy standing in a mission's encounter: which kind, in which line and slot.</summary>
public sealed record EnemyPlacement(int EnemyId, AreaContent Area, MissionContent Mission, int Line, VoragContent Vorag)
{
    /// <summary>The slot of the area boss, who joins the back line of the area's last open mission.</summary>
    const int BossSlot = 9;

    /// <summary>The boss looms behind the others: in the nearest line a Vorag of its height would fill the whole view.</summary>
    const int BackLine = 0;

    /// <summary>Mission 7, line 2 (0-based 1), slot 3 (0-based 2) is enemy 723: readable, and unique per mission.</summary>
    public static int IdOf(int missionId, int line, int slot) => missionId * 100 + (line + 1) * 10 + slot + 1;

    public static IEnumerable<EnemyPlacement> Of(AreaContent area, MissionContent mission, IReadOnlyDictionary<int, VoragContent> vorags)
    {
        for (var line = 0; line < mission.Lines.Count; line++)
            for (var slot = 0; slot < mission.Lines[line].Count; slot++)
                yield return new(IdOf(mission.MissionId, line, slot), area, mission, line, vorags[mission.Lines[line][slot]]);
        if (area.BossVoragId != 0 && !mission.AuthorMemory)
            yield return new(IdOf(mission.MissionId, BackLine, BossSlot - 1), area, mission, BackLine, vorags[area.BossVoragId]);
    }
}
