using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>The server takes a battle report only for an enemy still standing, with a result and evaluation a battle can send.</summary>
public sealed class BattleReportTests(DatabaseFixture fixture) : IClassFixture<DatabaseFixture>
{
    [Theory, ClassData(typeof(Databases))]
    public async Task RefusedReportsChangeNothing(string database)
    {
        var player = await fixture.On(database).NewPlayerAsync("Report1");
        async Task<BattleResultResponseObject> Report(string enemy, string result, string evaluation) =>
            await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult, ("enemy_id", enemy), ("result", result), ("evaluation", evaluation));
        async Task<int> Experience() => (await player.CallAsync<UserResponseObject>(ApiPaths.User)).experience;

        var start = await Experience();
        // One graded hit deals at most 200 (a perfect tap at the fifth step), so no mean can be higher.
        Assert.False((await Report("111", "win", "201")).ok);
        Assert.False((await Report("111", "draw", "0")).ok);
        Assert.Equal(start, await Experience());

        Assert.True((await Report("111", "win", "200")).ok);
        var afterWin = await Experience();
        Assert.True(afterWin > start);
        // Beaten in this lap: neither a second win nor a loss against it is taken.
        Assert.False((await Report("111", "win", "50")).ok);
        Assert.False((await Report("111", "lose", "0")).ok);
        Assert.Equal(afterWin, await Experience());
    }
}
