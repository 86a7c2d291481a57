/*
 * Serves three current rankings and two histories of past places. Members' scores come from
 * RankingStore under a period key, and the townspeople's from content, so each place shown has to
 * combine both. The current calls all go through Ranking and the histories through Results; a
 * score function picks which of a Rival's numbers applies. Past periods are closed in the store
 * when a history is first asked for, and later requests only read them.
 */
using System.Globalization;
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>The overall, weekly and monthly rankings of Vorags calmed, and the player's past places.</summary>
static class RankingCalls
{
    /// <summary>
    /// Also the number of members fetched. That is enough for a full table, since adding
    /// townspeople can only push members down: nobody below the tenth member can move into the
    /// first ten.
    /// </summary>
    const int ShownRows = 10;
    /// <summary>
    /// How many ended periods the histories look back over, and so the most entries each can
    /// return.
    /// </summary>
    const int PastWeeks = 4, PastMonths = 3;

    public static void Register(CallTable table, ServerContext server)
    {
        // No period means the overall ranking. The weekly and monthly calls work out their period
        // inside the handler, so each request uses the time at which it arrives. Each call passes
        // its own reply object, which Ranking fills and returns.
        table.Add(ApiPaths.Ranking, request => Ranking(server, request, new RankingResponseObject(), null, r => r.Overall, "overall"));
        table.Add(ApiPaths.WeeklyRanking, request => Ranking(server, request, new WeeklyRankingResponseObject(),
            RankingPeriod.Containing(server.Time.Now, weekly: true), r => r.Weekly, "weekly"));
        table.Add(ApiPaths.MonthlyRanking, request => Ranking(server, request, new MonthlyRankingResponseObject(),
            RankingPeriod.Containing(server.Time.Now, weekly: false), r => r.Monthly, "monthly"));
        table.Add(ApiPaths.WeeklyRankingResults, request => Results(server, request, true, PastWeeks, r => r.Weekly));
        table.Add(ApiPaths.MonthlyRankingResults, request => Results(server, request, false, PastMonths, r => r.Monthly));
    }

    /// <summary>The rankings a win reported now counts in: the overall one, this week and this month.</summary>
    public static string[] RankingsAt(DateTime now) =>
        [RankingStore.Overall, RankingPeriod.Containing(now, weekly: true).Key, RankingPeriod.Containing(now, weekly: false).Key];

    /// <summary>
    /// Puts townspeople in the same row form as members, with null in place of a member number, so
    /// both can be ranked together.
    /// </summary>
    static IEnumerable<Ranked> Rivals(ServerContext server, Func<Rival, int> score) =>
        server.Content.Rivals.Rivals.Select(r => new Ranked(r.UserName, r.ProfileImageId, r.AwardId, score(r), null));

    /// <summary>A member's place: one past every member and townsperson who scored more.</summary>
    static int PlaceOf(ServerContext server, Func<Rival, int> score, int own, int membersAbove) =>
        own > 0 ? 1 + membersAbove + server.Content.Rivals.Rivals.Count(r => score(r) > own) : 0;

    static async Task<RankingResponseObject> Ranking(ServerContext server, ApiRequest request, RankingResponseObject reply,
        RankingPeriod? period, Func<Rival, int> score, string rewardKey)
    {
        var member = request.RequireMember;
        var key = period?.Key ?? RankingStore.Overall;
        // Reads the top rows and the member's own score in one transaction, so the table and the
        // player's own row come from one read.
        var (top, own) = await server.Db.ReadAsync(async tx =>
            (await RankingStore.TopAsync(tx, key, ShownRows), await RankingStore.OwnAsync(tx, member.MemberNo, key)));
        // The members' best and every townsperson: the first rows of these, placed, are the first rows of the whole ranking.
        var placed = RankingStore.Place(top.Concat(Rivals(server, score)));
        // A ranking with no reward entry gets a default RankingReward, so the fields below can be
        // filled without a null check.
        var reward = server.Content.Rivals.Rewards.GetValueOrDefault(rewardKey) ?? new RankingReward();
        reply.totaled_at = server.Time.NowText;
        reply.period_text = period?.Text ?? "";
        reply.reward_flag = reward.RewardFlag;
        reply.reward_text = reward.RewardText[request.Lang];
        reply.reward_image = server.Pictures.Has(reward.RewardImage) ? server.PictureAddress(reward.RewardImage) : "";
        // The player's row is worked out apart from the table, as they may be far below it. With a
        // score of 12, three members above and two townspeople over 12, the place is 1 + 3 + 2 =
        // 6. Equal scores do not push the player down, and a score of 0 gives place 0.
        reply.user_ranking = Row(PlaceOf(server, score, own.Score, own.Above),
            new Ranked(member.UserName ?? "", member.ProfileImageId, member.RankId, own.Score, member.MemberNo));
        // Rows without a place above 0 are dropped before ten are taken, so the table can be
        // shorter than ten.
        reply.ranking = [.. placed.Where(p => p.Rank > 0).Take(ShownRows).Select(p => Row(p.Rank, p.Row))];
        return reply;
    }

    /// <summary>
    /// Used for the table and for the player's own row. An AwardId of 0 gives no image name, and
    /// the score is sent as text in the invariant culture.
    /// </summary>
    static RankingObject Row(int rank, Ranked row) => new()
    {
        rank = rank,
        user_name = row.UserName,
        profile_image_id = row.ProfileImageId,
        award_id = row.AwardId,
        award_name = "",
        award_image = row.AwardId > 0 ? $"award_RANK_{row.AwardId}" : "",
        subjugation_number = row.Score.ToString(CultureInfo.InvariantCulture),
        experience = 0,
    };

    /// <summary>
    /// The past periods in which the player calmed at least one Vorag, latest first. Periods that have ended are
    /// closed here on first asking: the places written down then are the ones every later asking reads.
    /// </summary>
    static async Task<RankingResultsResponseObject> Results(ServerContext server, ApiRequest request, bool weekly, int periods, Func<Rival, int> score)
    {
        var member = request.RequireMember;
        var current = RankingPeriod.Containing(server.Time.Now, weekly);
        // Counts back from the period now running, 1 being the one just before it. The running
        // period is never in the list, so it is never closed here, and the order is latest first.
        var past = Enumerable.Range(1, periods).Select(current.Previous).ToList();
        var now = server.Time.NowText;
        var open = new List<RankingPeriod>();
        // Looks for unclosed periods with a read only and returns null if there are any. Once all
        // are closed, requests finish here without a write transaction.
        var stored = await server.Db.ReadAsync(async tx =>
        {
            foreach (var period in past)
                if (!await RankingStore.IsClosedAsync(tx, period.Key)) open.Add(period);
            return open.Count == 0 ? await RankingStore.ResultsAsync(tx, member.MemberNo) : null;
        });
        // Runs only when something was left open. The results are read after the closing and in
        // the same transaction, so they include the places just written.
        stored ??= await server.Db.WriteAsync(async tx =>
        {
            foreach (var period in open) await RankingStore.CloseAsync(tx, period.Key, now);
            return await RankingStore.ResultsAsync(tx, member.MemberNo);
        });
        var results = new List<RankingResultObject>();
        foreach (var period in past)
        {
            // A period with no stored result for this member is skipped, so the reply may hold
            // fewer entries than periods asked for.
            if (!stored.TryGetValue(period.Key, out var own)) continue;
            // The stored place is joined by the townspeople who scored more, counted from content
            // at each request: place 3 with two of them above gives rank 5.
            results.Add(new RankingResultObject
            {
                name = period.Name(request.Lang),
                period_text = period.Text,
                rank = own.Place + server.Content.Rivals.Rivals.Count(r => score(r) > own.Score),
                subjugation_number = own.Score.ToString(CultureInfo.InvariantCulture),
                experience = 0,
            });
        }
        return new RankingResultsResponseObject { results = [.. results] };
    }
}
