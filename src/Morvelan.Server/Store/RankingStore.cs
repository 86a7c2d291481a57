using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

/// <summary>One row of a ranking before it is placed: a registered member or a townsperson.</summary>
public sealed record Ranked(string UserName, int ProfileImageId, int AwardId, int Score, string? MemberNo);

/// <summary>
/// Scores kept per ranking (the overall one, each week, each month) as one row per member, counted up as the
/// wins come in, so that a place is one indexed count of the scores above and the top is read off the index.
/// A week or month that has ended is closed once: every member's place in it is written down for the past results.
/// </summary>
public static class RankingStore
{
    public const string Overall = "total";

    public static readonly string[] Tables =
    [
        """
        CREATE TABLE IF NOT EXISTS ranking_scores (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            ranking TEXT NOT NULL,
            score INTEGER NOT NULL,
            PRIMARY KEY (member_no, ranking))
        """,
        "CREATE INDEX IF NOT EXISTS ranking_scores_by_score ON ranking_scores (ranking, score)",
        """
        CREATE TABLE IF NOT EXISTS ranking_results (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            ranking TEXT NOT NULL,
            place INTEGER NOT NULL,
            score INTEGER NOT NULL,
            PRIMARY KEY (member_no, ranking))
        """,
        "CREATE TABLE IF NOT EXISTS ranking_closed (ranking TEXT PRIMARY KEY, closed_at TEXT NOT NULL)",
        // The overall scores of the wins already fought; weeks and months start counting from here on.
        """
        INSERT INTO ranking_scores (member_no, ranking, score)
        SELECT member_no, 'total', COUNT(*) FROM battles WHERE won = 1 GROUP BY member_no
        ON CONFLICT (member_no, ranking) DO NOTHING
        """,
    ];

    /// <summary>Counts one win in each ranking it falls in.</summary>
    public static async Task AddWinAsync(Tx tx, string memberNo, IEnumerable<string> rankings)
    {
        foreach (var ranking in rankings)
            await tx.ExecAsync("""
                INSERT INTO ranking_scores (member_no, ranking, score) VALUES (@0, @1, 1)
                ON CONFLICT (member_no, ranking) DO UPDATE SET score = ranking_scores.score + 1
                """, memberNo, ranking);
    }

    /// <summary>The best named members of a ranking, best first; equal scores in name order.</summary>
    public static Task<List<Ranked>> TopAsync(Tx tx, string ranking, int count) =>
        tx.RowsAsync("""
            SELECT m.member_no, m.user_name, m.profile_image_id, m.rank_id, s.score
            FROM ranking_scores s JOIN members m ON m.member_no = s.member_no
            WHERE s.ranking = @0 AND s.score > 0 AND m.user_name IS NOT NULL AND m.user_name <> ''
            ORDER BY s.score DESC, m.user_name
            LIMIT @1
            """, r => new Ranked(r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetString(0)), ranking, count);

    /// <summary>The member's score and how many members score more, in one query; (0, 0) when the member has none.</summary>
    public static async Task<(int Score, int Above)> OwnAsync(Tx tx, string memberNo, string ranking) =>
        (await tx.RowsAsync("""
            SELECT s.score, (SELECT COUNT(*) FROM ranking_scores o WHERE o.ranking = s.ranking AND o.score > s.score)
            FROM ranking_scores s WHERE s.member_no = @0 AND s.ranking = @1
            """, r => (r.GetInt32(0), Convert.ToInt32(r.GetValue(1), System.Globalization.CultureInfo.InvariantCulture)), memberNo, ranking))
        .FirstOrDefault();

    /// <summary>
    /// Writes down every member's place in a ranking that has ended, once however many servers ask at the same
    /// time; the places are among members, and the townsfolk ahead are added when they are read.
    /// </summary>
    public static async Task CloseAsync(Tx tx, string ranking, string now)
    {
        if (await tx.ExecAsync("INSERT INTO ranking_closed (ranking, closed_at) VALUES (@0, @1) ON CONFLICT (ranking) DO NOTHING", ranking, now) == 0)
            return;
        await tx.ExecAsync("""
            INSERT INTO ranking_results (member_no, ranking, place, score)
            SELECT member_no, ranking, RANK() OVER (ORDER BY score DESC), score FROM ranking_scores WHERE ranking = @0 AND score > 0
            ON CONFLICT (member_no, ranking) DO NOTHING
            """, ranking);
    }

    public static async Task<bool> IsClosedAsync(Tx tx, string ranking) =>
        await tx.ScalarAsync<long>("SELECT COUNT(*) FROM ranking_closed WHERE ranking = @0", ranking) > 0;

    /// <summary>The member's written-down places, by ranking.</summary>
    public static async Task<Dictionary<string, (int Place, int Score)>> ResultsAsync(Tx tx, string memberNo) =>
        (await tx.RowsAsync("SELECT ranking, place, score FROM ranking_results WHERE member_no = @0",
            r => (r.GetString(0), Convert.ToInt32(r.GetValue(1), System.Globalization.CultureInfo.InvariantCulture), r.GetInt32(2)), memberNo))
        .ToDictionary(p => p.Item1, p => (p.Item2, p.Item3));

    /// <summary>Places by score, equal scores sharing a place; a score of 0 is not ranked (place 0).</summary>
    public static List<(int Rank, Ranked Row)> Place(IEnumerable<Ranked> rows)
    {
        var ordered = rows.OrderByDescending(r => r.Score).ThenBy(r => r.UserName, StringComparer.Ordinal).ToList();
        var places = new List<(int, Ranked)>(ordered.Count);
        for (int i = 0; i < ordered.Count; i++)
        {
            int place = i > 0 && ordered[i].Score == ordered[i - 1].Score ? places[i - 1].Item1 : i + 1;
            places.Add((ordered[i].Score > 0 ? place : 0, ordered[i]));
        }
        return places;
    }
}
