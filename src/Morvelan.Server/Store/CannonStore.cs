using Morvelan.Server.Api;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

/// <summary>
/// Cannons spent in a mission's encounter and not yet fired: each spend pays for one volley in that mission,
/// so a volley cannot be reported without a cannon having been used for it.
/// </summary>
public static class CannonStore
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS cannon_spends (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            mission_id INTEGER NOT NULL,
            unredeemed INTEGER NOT NULL,
            PRIMARY KEY (member_no, mission_id))
        """;

    public static Task SpendAsync(Tx tx, string memberNo, int missionId) =>
        tx.ExecAsync("""
            INSERT INTO cannon_spends (member_no, mission_id, unredeemed) VALUES (@0, @1, 1)
            ON CONFLICT (member_no, mission_id) DO UPDATE SET unredeemed = cannon_spends.unredeemed + 1
            """, memberNo, missionId);

    /// <summary>Uses up one spend for a volley, or refuses when no cannon was spent in this mission.</summary>
    public static async Task RedeemAsync(Tx tx, string memberNo, int missionId)
    {
        if (await tx.ExecAsync("UPDATE cannon_spends SET unredeemed = unredeemed - 1 WHERE member_no = @0 AND mission_id = @1 AND unredeemed > 0",
            memberNo, missionId) != 1)
            throw new ApiException(ApiError.NoItem);
    }
}
