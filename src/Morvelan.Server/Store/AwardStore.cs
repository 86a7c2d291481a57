/*
 * Reads and adds a member's awards inside the caller's transaction. RankFor uses no database: it
 * picks the largest AwardId among the ranks reached, so ids must rise along with the experience
 * thresholds.
 */
using Morvelan.Server.Content;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

public static class AwardStore
{
    public static async Task<Dictionary<int, string>> OwnedAsync(Tx tx, string memberNo) =>
        (await tx.RowsAsync("SELECT collection_id, obtained_at FROM awards WHERE member_no = @0",
            r => (r.GetInt32(0), r.GetString(1)), memberNo)).ToDictionary(p => p.Item1, p => p.Item2);

    public static async Task<bool> OwnsAsync(Tx tx, string memberNo, int collectionId) =>
        await tx.ScalarAsync<long>("SELECT COUNT(*) FROM awards WHERE member_no = @0 AND collection_id = @1", memberNo, collectionId) > 0;

    /// <summary>
    /// On a conflict with an existing row the insert is dropped, so a repeated grant succeeds
    /// quietly and the earlier obtained_at stays.
    /// </summary>
    public static Task GrantAsync(Tx tx, string memberNo, int collectionId, string now) =>
        tx.ExecAsync("INSERT INTO awards (member_no, collection_id, obtained_at) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
            memberNo, collectionId, now);

    /// <summary>The highest rank award that the experience reaches, or 0 below the first.</summary>
    public static int RankFor(AwardsFile awards, int experience) =>
        awards.Ranks.Where(r => experience >= r.Experience).Select(r => r.AwardId).DefaultIfEmpty(0).Max();
}
