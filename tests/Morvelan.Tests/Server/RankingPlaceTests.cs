/*
 * Writes scores straight into the ranking_scores table and checks the places the API derives from
 * them. Each test starts its own server, because the expected places count exactly the members
 * created here and one test moves the clock. Scored prepares a member, and a local Ahead in each
 * test computes the expected place from the rivals in the content, so changed rival scores do not
 * break the tests.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>Places among members and townsfolk, read from the stored scores, and a week's places written down when it ends.</summary>
public sealed class RankingPlaceTests
{
    /// <summary>
    /// Loaded from the content folder in the repository and used only to work out expected places.
    /// </summary>
    static readonly Morvelan.Server.Content.RivalsFile Rivals = Morvelan.Server.Content.DrelContent.Load(Path.Combine(TestServer.RepoRoot(), "content")).Rivals;

    /// <summary>
    /// Creates a member and, for a score above zero, inserts a row under the given ranking. A score
    /// of 0 leaves the member without a row, which is the unplaced case.
    /// </summary>
    static async Task<(Player Player, string MemberNo)> Scored(TestServer test, string name, string ranking, int score)
    {
        var player = await test.NewPlayerAsync(name, lang: "en");
        var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        if (score > 0) await test.ExecAsync($"INSERT INTO ranking_scores (member_no, ranking, score) VALUES (@0, '{ranking}', {score})", memberNo);
        return (player, memberNo);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task EqualScoresSharePlacesBehindEveryoneAhead(string database)
    {
        if (database == Databases.Postgres && TestServer.PostgresServer == null) Assert.Skip(TestServer.PostgresMissing);
        await using var test = await TestServer.StartAsync(database: database);
        var a = await Scored(test, "Ayla1", "total", 500);
        var b = await Scored(test, "Bren2", "total", 500);
        var c = await Scored(test, "Cato3", "total", 2);
        var d = await Scored(test, "Dara4", "total", 0);
        // The place is one more than the number of those strictly ahead. If four rivals had more
        // than 500, both members with 500 would be 5th; the member with 2 adds those two members
        // to the rivals above 2.
        int Ahead(int score, int members) => 1 + members + Rivals.Rivals.Count(r => r.Overall > score);

        var replies = new List<RankingResponseObject>();
        foreach (var p in new[] { a, b, c, d }) replies.Add(await p.Player.CallAsync<RankingResponseObject>(ApiPaths.Ranking));
        // The last member has no score and gets place 0, not the place after everyone else.
        Assert.Equal([Ahead(500, 0), Ahead(500, 0), Ahead(2, 2), 0], replies.Select(r => r.user_ranking!.rank));
        Assert.Equal("500", replies[0].user_ranking!.subjugation_number);

        var top = replies[0].ranking!;
        // The list holds ten entries at most, townsfolk included.
        Assert.InRange(top.Length, 1, 10);
        Assert.Equal(top.Select(r => r.rank).Order(), top.Select(r => r.rank));
        // Scores arrive as text and are parsed, since as strings "90" would sort above "500".
        Assert.Equal(top.Select(r => int.Parse(r.subjugation_number!, System.Globalization.CultureInfo.InvariantCulture)).OrderDescending(),
            top.Select(r => int.Parse(r.subjugation_number!, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Contains(top, r => r.user_name == "Ayla1" && r.rank == Ahead(500, 0));
        Assert.DoesNotContain(top, r => r.user_name == "Dara4");
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task AnEndedWeekKeepsThePlacesItClosedWith(string database)
    {
        if (database == Databases.Postgres && TestServer.PostgresServer == null) Assert.Skip(TestServer.PostgresMissing);
        await using var test = await TestServer.StartAsync(database: database);
        // The key names the week by its Monday, and the server's starting clock lies in that week.
        const string week = "week 2026-12-28";
        var first = await Scored(test, "Wyn1", week, 40);
        var second = await Scored(test, "Wyn2", week, 30);
        var idle = await Scored(test, "Wyn3", week, 0);
        // Same rule as for the total ranking, but measured against the rivals' weekly scores.
        int Ahead(int score, int members) => 1 + members + Rivals.Rivals.Count(r => r.Weekly > score);

        var weekly = await first.Player.CallAsync<WeeklyRankingResponseObject>(ApiPaths.WeeklyRanking);
        Assert.Equal(("2026/12/28〜2027/01/03", Ahead(40, 0)), (weekly.period_text, weekly.user_ranking!.rank));
        // While the week is still running it must not show up among the past results.
        Assert.Empty((await first.Player.CallAsync<RankingResultsResponseObject>(ApiPaths.WeeklyRankingResults)).results!);

        // Seven days later the clock is in the next week, where nobody here has a score, so the
        // running place drops to 0.
        test.Clock.Now = TestServer.Now.AddDays(7);
        weekly = await first.Player.CallAsync<WeeklyRankingResponseObject>(ApiPaths.WeeklyRanking);
        Assert.Equal(("2027/01/04〜2027/01/10", 0), (weekly.period_text, weekly.user_ranking!.rank));
        var past = Assert.Single((await second.Player.CallAsync<RankingResultsResponseObject>(ApiPaths.WeeklyRankingResults)).results!);
        // One member, with 40, is ahead of this one's 30, hence the 1 passed to Ahead.
        Assert.Equal(("Week of 28 Dec 2026", Ahead(30, 1), "30"), (past.name, past.rank, past.subjugation_number));
        // A member without a score in the week gets no past result at all, rather than one with
        // place 0.
        Assert.Empty((await idle.Player.CallAsync<RankingResultsResponseObject>(ApiPaths.WeeklyRankingResults)).results!);

        // A score that reaches the week's row after it closed moves no one's written-down place.
        await test.ExecAsync($"UPDATE ranking_scores SET score = 99 WHERE member_no = @0 AND ranking = '{week}'", second.MemberNo);
        past = Assert.Single((await second.Player.CallAsync<RankingResultsResponseObject>(ApiPaths.WeeklyRankingResults)).results!);
        // With 99 this member would have passed the one with 40, so an unchanged place shows that
        // it was not worked out anew.
        Assert.Equal(Ahead(30, 1), past.rank);
    }
}
