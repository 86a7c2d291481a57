using Morvelan.Protocol;
using Morvelan.Server;

namespace Morvelan.Tests.Server;

/// <summary>Account creation and result reports past their limits are refused the protocol's way; the log is stamped.</summary>
public sealed class RateLimitTests
{
    [Fact]
    public async Task PastTheLimitCallsAreRefusedWithAText()
    {
        await using var test = await TestServer.StartAsync(rateLimits: new RateLimits { AccountsPerAddress = 3, ReportsPerMember = 2, Window = TimeSpan.FromHours(1) });
        var player = await test.NewPlayerAsync("Fast1", lang: "en");
        var tokens = new List<CreateTokenResponseObject>();
        for (var i = 0; i < 3; i++) tokens.Add(await player.CallAsync<CreateTokenResponseObject>(ApiPaths.CreateToken, ("device", "Test")));
        Assert.Equal([true, true, false], tokens.Select(t => t.ok));
        Assert.Equal("Too many requests. Please wait a little and try again.", tokens[2].error);

        // Two reports pass the member's limit (refused or not, each counts); the third is not even looked at.
        var reports = new List<BaseResponseObject>();
        for (var i = 0; i < 3; i++)
            reports.Add(await player.CallAsync<BaseResponseObject>(ApiPaths.BattleResult, ("enemy_id", "0"), ("result", "win"), ("evaluation", "0")));
        Assert.Equal("Too many requests. Please wait a little and try again.", reports[2].error);
        Assert.NotEqual(reports[2].error, reports[0].error);

        // Other calls are not limited, and every log line starts with the UTC time.
        Assert.True((await player.CallAsync<UserResponseObject>(ApiPaths.User)).ok);
        lock (test.Log) Assert.All(test.StampedLog, line => Assert.StartsWith("2026-12-29T03:00:00.000Z ", line));
    }
}
