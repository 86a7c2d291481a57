using Morvelan.Server.Api;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

public static class ItemStore
{
    /// <summary>Owned counts never pass this; the digit widgets show at most 999.</summary>
    public const int MaxOwned = 999;

    public static Dictionary<int, int> Owned(Tx tx, string memberNo) =>
        tx.Rows("SELECT item_id, owned_number FROM owned_items WHERE member_no = @0",
            r => (r.GetInt32(0), r.GetInt32(1)), memberNo).ToDictionary(p => p.Item1, p => p.Item2);

    public static int Count(Tx tx, string memberNo, int itemId) =>
        tx.Scalar<int?>("SELECT owned_number FROM owned_items WHERE member_no = @0 AND item_id = @1", memberNo, itemId) ?? 0;

    /// <summary>Adds to the member's count and returns the new count.</summary>
    public static int Grant(Tx tx, string memberNo, int itemId, int number)
    {
        var count = Math.Min(MaxOwned, Count(tx, memberNo, itemId) + number);
        tx.Exec("""
            INSERT INTO owned_items (member_no, item_id, owned_number) VALUES (@0, @1, @2)
            ON CONFLICT (member_no, item_id) DO UPDATE SET owned_number = excluded.owned_number
            """, memberNo, itemId, count);
        return count;
    }

    /// <summary>Takes one of the item, or refuses when there is none left.</summary>
    public static int TakeOne(Tx tx, string memberNo, int itemId)
    {
        var count = Count(tx, memberNo, itemId);
        if (count < 1) throw new ApiException(ApiError.NoItem);
        tx.Exec("UPDATE owned_items SET owned_number = @0 WHERE member_no = @1 AND item_id = @2", count - 1, memberNo, itemId);
        return count - 1;
    }

    public static HashSet<int> Effects(Tx tx, string memberNo, int missionId) =>
        [.. tx.Rows("SELECT item_id FROM item_effects WHERE member_no = @0 AND mission_id = @1", r => r.GetInt32(0), memberNo, missionId)];

    public static void AddEffect(Tx tx, string memberNo, int missionId, int itemId) =>
        tx.Exec("INSERT INTO item_effects (member_no, mission_id, item_id) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
            memberNo, missionId, itemId);

    public static void EndEffects(Tx tx, string memberNo, int missionId) =>
        tx.Exec("DELETE FROM item_effects WHERE member_no = @0 AND mission_id = @1", memberNo, missionId);
}
