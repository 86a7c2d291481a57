using System.Globalization;
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>The overall, weekly and monthly rankings of Vorags calmed, and the player's past places.</summary>
static class RankingCalls
{
    const int ShownRows = 30;
    const int PastWeeks = 4, PastMonths = 3;

    public static void Register(CallTable table, ServerContext server)
    {
        var rivals = server.Content.Rivals;
        table.Add(ApiPaths.Ranking, request => Ranking(server, request, new RankingResponseObject(), null, r => r.Overall, "overall"));
        table.Add(ApiPaths.WeeklyRanking, request => Ranking(server, request, new WeeklyRankingResponseObject(),
            RankingPeriod.Containing(server.Time.Now, weekly: true), r => r.Weekly, "weekly"));
        table.Add(ApiPaths.MonthlyRanking, request => Ranking(server, request, new MonthlyRankingResponseObject(),
            RankingPeriod.Containing(server.Time.Now, weekly: false), r => r.Monthly, "monthly"));
        table.Add(ApiPaths.WeeklyRankingResults, request => Results(server, request, true, PastWeeks, r => r.Weekly));
        table.Add(ApiPaths.MonthlyRankingResults, request => Results(server, request, false, PastMonths, r => r.Monthly));
    }

    static async Task<List<(int Rank, Ranked Row)>> PlacedAsync(ServerContext server, RankingPeriod? period, Func<Rival, int> score) =>
        RankingStore.Place((await server.Db.ReadAsync(tx => RankingStore.MembersAsync(tx, period?.From, period?.To)))
            .Concat(server.Content.Rivals.Rivals.Select(r => new Ranked(r.UserName, r.ProfileImageId, r.AwardId, score(r), null))));

    static async Task<RankingResponseObject> Ranking(ServerContext server, ApiRequest request, RankingResponseObject reply,
        RankingPeriod? period, Func<Rival, int> score, string rewardKey)
    {
        var member = request.RequireMember;
        var placed = await PlacedAsync(server, period, score);
        var reward = server.Content.Rivals.Rewards.GetValueOrDefault(rewardKey) ?? new RankingReward();
        var own = placed.FirstOrDefault(p => p.Row.MemberNo == member.MemberNo);
        reply.totaled_at = server.Time.NowText;
        reply.period_text = period?.Text ?? "";
        reply.reward_flag = reward.RewardFlag;
        reply.reward_text = reward.RewardText[request.Lang];
        reply.reward_image = server.Pictures.Has(reward.RewardImage) ? server.PictureAddress(reward.RewardImage) : "";
        reply.user_ranking = own.Row != null ? Row(own.Rank, own.Row)
            : Row(0, new Ranked(member.UserName ?? "", member.ProfileImageId, member.RankId, 0, member.MemberNo));
        reply.ranking = [.. placed.Where(p => p.Rank > 0).Take(ShownRows).Select(p => Row(p.Rank, p.Row))];
        return reply;
    }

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

    /// <summary>The past periods in which the player calmed at least one Vorag, latest first.</summary>
    static async Task<RankingResultsResponseObject> Results(ServerContext server, ApiRequest request, bool weekly, int periods, Func<Rival, int> score)
    {
        var member = request.RequireMember;
        var current = RankingPeriod.Containing(server.Time.Now, weekly);
        var results = new List<RankingResultObject>();
        for (var back = 1; back <= periods; back++)
        {
            var period = current.Previous(back);
            var own = (await PlacedAsync(server, period, score)).FirstOrDefault(p => p.Row.MemberNo == member.MemberNo);
            if (own.Row == null) continue;
            results.Add(new RankingResultObject
            {
                name = period.Name(request.Lang),
                period_text = period.Text,
                rank = own.Rank,
                subjugation_number = own.Row.Score.ToString(CultureInfo.InvariantCulture),
                experience = 0,
            });
        }
        return new RankingResultsResponseObject { results = [.. results] };
    }
}
