using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

/// <summary>Owned items, the power-ups in effect, and what grants items: receipts and campaigns.</summary>
public static class ItemStore
{
    /// <summary>Owned counts never pass this; the digit widgets show at most 999.</summary>
    public const int MaxOwned = 999;

    public static async Task<Dictionary<int, int>> OwnedAsync(Tx tx, string memberNo) =>
        (await tx.RowsAsync("SELECT item_id, owned_number FROM owned_items WHERE member_no = @0",
            r => (r.GetInt32(0), r.GetInt32(1)), memberNo)).ToDictionary(p => p.Item1, p => p.Item2);

    /// <summary>Adds to the member's count, never past <see cref="MaxOwned"/>, and returns the new count.</summary>
    public static async Task<int> GrantAsync(Tx tx, string memberNo, int itemId, int number) =>
        await tx.ScalarAsync<int>($"""
            INSERT INTO owned_items (member_no, item_id, owned_number) VALUES (@0, @1, CASE WHEN @2 > {MaxOwned} THEN {MaxOwned} ELSE @2 END)
            ON CONFLICT (member_no, item_id) DO UPDATE SET owned_number =
                CASE WHEN owned_items.owned_number > {MaxOwned} - excluded.owned_number THEN {MaxOwned}
                     ELSE owned_items.owned_number + excluded.owned_number END
            RETURNING owned_number
            """, memberNo, itemId, number);

    /// <summary>A new member's first items, in one statement: the member owns nothing yet, so nothing is added to.</summary>
    public static async Task GiveStartingAsync(Tx tx, string memberNo, IEnumerable<(int ItemId, int Number)> items)
    {
        var args = new List<object?> { memberNo };
        var rows = new List<string>();
        foreach (var (itemId, number) in items.GroupBy(i => i.ItemId, (id, same) => (id, same.Sum(i => i.Number))))
        {
            rows.Add($"(@0, @{args.Count}, @{args.Count + 1})");
            args.Add(itemId);
            args.Add(Math.Min(number, MaxOwned));
        }
        if (rows.Count > 0)
            await tx.ExecAsync($"INSERT INTO owned_items (member_no, item_id, owned_number) VALUES {string.Join(", ", rows)}", [.. args]);
    }

    /// <summary>Grants each item and returns the grants with the new owned counts.</summary>
    public static async Task<List<(int ItemId, int Number, int Owned)>> GrantAsync(Tx tx, string memberNo, IEnumerable<ItemGrant> grants)
    {
        var granted = new List<(int, int, int)>();
        foreach (var g in grants) granted.Add((g.ItemId, g.Number, await GrantAsync(tx, memberNo, g.ItemId, g.Number)));
        return granted;
    }

    /// <summary>Takes one of the item, or refuses when there is none left.</summary>
    public static async Task<int> TakeOneAsync(Tx tx, string memberNo, int itemId) =>
        await tx.ScalarAsync<int?>("""
            UPDATE owned_items SET owned_number = owned_number - 1
            WHERE member_no = @0 AND item_id = @1 AND owned_number > 0 RETURNING owned_number
            """, memberNo, itemId) ?? throw new ApiException(ApiError.NoItem);

    public static async Task<HashSet<int>> EffectsAsync(Tx tx, string memberNo, int missionId) =>
        [.. await tx.RowsAsync("SELECT item_id FROM item_effects WHERE member_no = @0 AND mission_id = @1", r => r.GetInt32(0), memberNo, missionId)];

    public static Task AddEffectAsync(Tx tx, string memberNo, int missionId, int itemId) =>
        tx.ExecAsync("INSERT INTO item_effects (member_no, mission_id, item_id) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
            memberNo, missionId, itemId);

    public static Task EndEffectsAsync(Tx tx, string memberNo, int missionId) =>
        tx.ExecAsync("DELETE FROM item_effects WHERE member_no = @0 AND mission_id = @1", memberNo, missionId);

    /// <summary>Records a store transaction (by its hash) once; false when it was credited before.</summary>
    public static async Task<bool> RecordPurchaseAsync(Tx tx, string receiptHash, string memberNo, string productId, string now) =>
        await tx.ExecAsync("""
            INSERT INTO purchases (receipt_hash, member_no, product_id, purchased_at) VALUES (@0, @1, @2, @3)
            ON CONFLICT DO NOTHING
            """, receiptHash, memberNo, productId, now) == 1;

    /// <summary>Marks a campaign applied for the member once; false when it already was.</summary>
    public static async Task<bool> ApplyCampaignAsync(Tx tx, string memberNo, int campaignId, string now) =>
        await tx.ExecAsync("INSERT INTO campaigns_applied (member_no, campaign_id, applied_at) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
            memberNo, campaignId, now) == 1;
}
