using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>The switches a developer or a test flips on a running server.</summary>
public sealed class ServerSwitchTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task MaintenanceClosesEveryCallButItsNotice()
    {
        var player = await fixture.Test.NewPlayerAsync();
        fixture.Test.Server.Maintenance = true;
        try
        {
            var notice = await player.CallAsync<MaintenanceResponseObject>(ApiPaths.Maintenance);
            Assert.True(notice.ok);
            Assert.Equal("ただいまメンテナンスを行っています。終了までしばらくお待ちください。", notice.body);
            foreach (var path in new[] { ApiPaths.Master, ApiPaths.User, ApiPaths.BattleResult })
                Assert.Equal(BaseResponseObject.MaintenanceError, (await player.CallAsync<BaseResponseObject>(path)).error);
        }
        finally
        {
            fixture.Test.Server.Maintenance = false;
        }
        Assert.Equal("", (await player.CallAsync<MaintenanceResponseObject>(ApiPaths.Maintenance)).body);
    }

    [Fact]
    public async Task DebugFlagIsPerMember()
    {
        var dev = await fixture.Test.NewPlayerAsync("Dev1");
        var other = await fixture.Test.NewPlayerAsync("Other1");
        var memberNo = (await dev.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        Assert.True(await fixture.Test.Server.SetDebugFlagAsync(memberNo, true));
        Assert.False(await fixture.Test.Server.SetDebugFlagAsync("0000000000", true));
        Assert.True((await dev.CallAsync<UserResponseObject>(ApiPaths.User)).debug_flag);
        Assert.False((await other.CallAsync<UserResponseObject>(ApiPaths.User)).debug_flag);
    }

    [Fact]
    public async Task DataOutlivesARestart()
    {
        var path = Path.Combine(Path.GetTempPath(), "morvelan-restart-" + Guid.NewGuid().ToString("N"));
        string token;
        await using (var first = await Morvelan.Server.GameServer.StartAsync(Options(path)))
            token = await Register(first);
        await using var second = await Morvelan.Server.GameServer.StartAsync(Options(path));
        using var http = new HttpClient { BaseAddress = second.BaseAddress };
        var reply = await http.GetStringAsync($"{ApiPaths.User}?appVersion=1&deviceUniqueIdentifier=d&lang=jp&member_token={token}",
            TestContext.Current.CancellationToken);
        Assert.Equal("Again1", ProtocolJson.Read<UserResponseObject>(reply)!.user_name);
        Directory.Delete(path, recursive: true);
    }

    static Morvelan.Server.ServerOptions Options(string data) => new()
    {
        DataDirectory = data,
        ContentDirectory = Path.Combine(TestServer.RepoRoot(), "content"),
        PackagesDirectory = Path.Combine(data, "packages"),
    };

    static async Task<string> Register(Morvelan.Server.GameServer server)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        var common = new Dictionary<string, string> { ["appVersion"] = "1", ["deviceUniqueIdentifier"] = "d", ["lang"] = "jp" };
        var tokenReply = await http.PostAsync(ApiPaths.CreateToken, new FormUrlEncodedContent(new Dictionary<string, string>(common) { ["device"] = "PC" }),
            TestContext.Current.CancellationToken);
        var token = ProtocolJson.Read<CreateTokenResponseObject>(await tokenReply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!.member_token!;
        await http.PostAsync(ApiPaths.CreateUser, new FormUrlEncodedContent(new Dictionary<string, string>(common) { ["member_token"] = token, ["user_name"] = "Again1" }),
            TestContext.Current.CancellationToken);
        return token;
    }
}
