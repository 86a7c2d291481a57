using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

/// <summary>One row of a ranking before it is placed: a registered member or a townsperson.</summary>
public sealed record Ranked(string UserName, int ProfileImageId, int AwardId, int Score, string? MemberNo);

public static class RankingStore
{
    /// <summary>Registered members with their wins in [from, to); open ends count all time.</summary>
    public static Task<List<Ranked>> MembersAsync(Tx tx, string? from, string? to) =>
        tx.RowsAsync($"""
            SELECT m.member_no, m.user_name, m.profile_image_id, m.rank_id, CAST(COUNT(b.battle_id) AS INTEGER)
            FROM members m JOIN battles b ON b.member_no = m.member_no
            WHERE b.won = 1 AND m.user_name IS NOT NULL AND m.user_name <> ''
              {(from != null ? "AND b.fought_at >= @0" : "")} {(to != null ? "AND b.fought_at < @1" : "")}
            GROUP BY m.member_no, m.user_name, m.profile_image_id, m.rank_id
            """, r => new Ranked(r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetString(0)), from ?? "", to ?? "");

    /// <summary>Places by score, equal scores sharing a place; a score of 0 is not ranked (place 0).</summary>
    public static List<(int Rank, Ranked Row)> Place(IEnumerable<Ranked> rows)
    {
        var ordered = rows.OrderByDescending(r => r.Score).ThenBy(r => r.UserName, StringComparer.Ordinal).ToList();
        return [.. ordered.Select(r => (r.Score > 0 ? 1 + ordered.Count(o => o.Score > r.Score) : 0, r))];
    }
}
