using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>Wins count towards the week and month they fall in, and become past results when those end.</summary>
public sealed class RankingPeriodTests
{
    [Fact]
    public async Task LastWeeksWinsBecomeAPastResult()
    {
        await using var test = await TestServer.StartAsync();
        var player = await test.NewPlayerAsync("Week1", lang: "en");
        // Three different Vorags of the first mission: one beaten in this lap cannot be beaten again.
        foreach (var enemy in new[] { "111", "121", "131" })
            Assert.True((await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult, ("enemy_id", enemy), ("result", "win"), ("evaluation", "10"))).ok);
        await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult, ("enemy_id", "132"), ("result", "lose"), ("evaluation", "0"));

        test.Clock.Now = TestServer.Now.AddDays(7);
        var weekly = await player.CallAsync<WeeklyRankingResponseObject>(ApiPaths.WeeklyRanking);
        Assert.Equal((0, "0"), (weekly.user_ranking!.rank, weekly.user_ranking.subjugation_number));
        var past = Assert.Single((await player.CallAsync<RankingResultsResponseObject>(ApiPaths.WeeklyRankingResults)).results!);
        Assert.Equal(("Week of 28 Dec 2026", "2026/12/28〜2027/01/03", "3"), (past.name, past.period_text, past.subjugation_number));
        // Three wins stand behind the townsfolk who calmed more in a week.
        var rivalsAhead = Morvelan.Server.Content.DrelContent.Load(Path.Combine(TestServer.RepoRoot(), "content")).Rivals.Rivals.Count(r => r.Weekly > 3);
        Assert.Equal(rivalsAhead + 1, past.rank);

        // A week on is January in Drel: December has become a past month.
        var monthly = await player.CallAsync<MonthlyRankingResponseObject>(ApiPaths.MonthlyRanking);
        Assert.Equal("2027/01/01〜2027/01/31", monthly.period_text);
        var december = Assert.Single((await player.CallAsync<RankingResultsResponseObject>(ApiPaths.MonthlyRankingResults)).results!);
        Assert.Equal(("December 2026", "3"), (december.name, december.subjugation_number));
    }
}
