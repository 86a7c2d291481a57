using Morvelan.Server.Content;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

/// <summary>A member's clears and the enemies defeated in the current lap of each mission.</summary>
public sealed class Progress
{
    public required IReadOnlyDictionary<int, (int Times, string FirstAt)> Clears { get; init; }

    public int Times(int missionId) => Clears.TryGetValue(missionId, out var c) ? c.Times : 0;

    public bool Finished(int missionId) => Times(missionId) > 0;

    public bool AreaFinished(AreaContent area) => DrelContent.PlayedMissions(area).All(m => Finished(m.MissionId));

    /// <summary>The area's boss mission: its one mission still open, as the mission map sees it.</summary>
    public bool IsBossMission(AreaContent area, MissionContent mission)
    {
        var open = DrelContent.PlayedMissions(area).Where(m => !Finished(m.MissionId)).ToList();
        return area.BossVoragId != 0 && open.Count == 1 && open[0].MissionId == mission.MissionId;
    }

    /// <summary>When the area's last mission was first cleared, or none while it is open.</summary>
    public string? AreaFinishedAt(AreaContent area) =>
        AreaFinished(area) ? DrelContent.PlayedMissions(area).Max(m => Clears[m.MissionId].FirstAt) : null;
}

public static class ProgressStore
{
    public static async Task<Progress> LoadAsync(Tx tx, string memberNo) => new()
    {
        Clears = (await tx.RowsAsync("SELECT mission_id, times, first_cleared_at FROM mission_clears WHERE member_no = @0",
            r => (r.GetInt32(0), r.GetInt32(1), r.GetString(2)), memberNo)).ToDictionary(c => c.Item1, c => (c.Item2, c.Item3)),
    };

    public static async Task<HashSet<int>> LapDefeatsAsync(Tx tx, string memberNo, int missionId) =>
        [.. await tx.RowsAsync("SELECT enemy_id FROM lap_defeats WHERE member_no = @0 AND mission_id = @1", r => r.GetInt32(0), memberNo, missionId)];

    public static Task AddLapDefeatAsync(Tx tx, string memberNo, int missionId, int enemyId) =>
        tx.ExecAsync("INSERT INTO lap_defeats (member_no, mission_id, enemy_id) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
            memberNo, missionId, enemyId);

    /// <summary>Counts a cleared lap, starts the next one with every enemy back, and returns the lap count.</summary>
    public static async Task<int> ClearLapAsync(Tx tx, string memberNo, int missionId, string now)
    {
        await tx.ExecAsync("DELETE FROM lap_defeats WHERE member_no = @0 AND mission_id = @1", memberNo, missionId);
        return await tx.ScalarAsync<int>("""
            INSERT INTO mission_clears (member_no, mission_id, times, first_cleared_at) VALUES (@0, @1, 1, @2)
            ON CONFLICT (member_no, mission_id) DO UPDATE SET times = mission_clears.times + 1
            RETURNING times
            """, memberNo, missionId, now);
    }

    /// <summary>Each kind of Vorag the member has beaten, with the first date.</summary>
    public static async Task<Dictionary<int, string>> VoragsBeatenAsync(Tx tx, string memberNo) =>
        (await tx.RowsAsync("SELECT vorag_id, MIN(fought_at) FROM battles WHERE member_no = @0 AND won = 1 GROUP BY vorag_id",
            r => (r.GetInt32(0), r.GetString(1)), memberNo)).ToDictionary(p => p.Item1, p => p.Item2);

    public static Task<int> WinsAsync(Tx tx, string memberNo) =>
        tx.ScalarAsync<int>("SELECT COUNT(*) FROM battles WHERE member_no = @0 AND won = 1", memberNo);

    public static Task RecordBattleAsync(Tx tx, string memberNo, int enemyId, int voragId, bool won, int evaluation, string now) =>
        tx.ExecAsync("INSERT INTO battles (battle_id, member_no, enemy_id, vorag_id, won, evaluation, fought_at) VALUES (@0, @1, @2, @3, @4, @5, @6)",
            Guid.NewGuid().ToString("N"), memberNo, enemyId, voragId, won ? 1 : 0, evaluation, now);
}
