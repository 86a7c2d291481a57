/*
 * Flips the maintenance and debug switches on the shared servers and watches their effect through
 * ordinary calls, then checks that a member survives a restart. Maintenance acts on the whole
 * server, so its test must switch it off again, while the debug flag is set by member number and
 * needs no undoing. The restart test uses servers, a folder and, on PostgreSQL, a database of its
 * own, which Options and Register set up.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>The switches a developer or a test flips on a running server.</summary>
public sealed class ServerSwitchTests(DatabaseFixture fixture) : IClassFixture<DatabaseFixture>
{
    [Fact]
    public async Task MaintenanceClosesEveryCallButItsNotice()
    {
        var test = fixture.On(Databases.Sqlite);
        var player = await test.NewPlayerAsync();
        // The player is registered before this, since NewPlayerAsync asserts that its calls
        // succeed. The finally block reopens the server even after a failed assertion, or the
        // other tests of the class would meet a closed one.
        test.Server.Maintenance = true;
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
            test.Server.Maintenance = false;
        }
        // The notice call still answers once maintenance is over, but with an empty body.
        Assert.Equal("", (await player.CallAsync<MaintenanceResponseObject>(ApiPaths.Maintenance)).body);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task DebugFlagIsPerMember(string database)
    {
        var test = fixture.On(database);
        var dev = await test.NewPlayerAsync("Dev1");
        var other = await test.NewPlayerAsync("Other1");
        var memberNo = (await dev.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        Assert.True(await test.Server.SetDebugFlagAsync(memberNo, true));
        // False reports that no member has this number.
        Assert.False(await test.Server.SetDebugFlagAsync("0000000000", true));
        Assert.True((await dev.CallAsync<UserResponseObject>(ApiPaths.User)).debug_flag);
        // The second player is the control: a flag applied to the whole server would show up here.
        Assert.False((await other.CallAsync<UserResponseObject>(ApiPaths.User)).debug_flag);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task DataOutlivesARestart(string database)
    {
        if (database == Databases.Postgres && TestServer.PostgresServer == null) Assert.Skip(TestServer.PostgresMissing);
        // Only the name is chosen here and no folder is created, which is why the cleanup checks
        // that it exists.
        var path = Path.Combine(Path.GetTempPath(), "morvelan-restart-" + Guid.NewGuid().ToString("N"));
        // On SQLite both are null: the null connection goes into the options, and the null name
        // tells the cleanup that there is no database to drop.
        var (name, connection) = database == Databases.Postgres ? await TestServer.NewPostgresDatabaseAsync() : (null, null);
        try
        {
            string token;
            // The first server is disposed before the second starts, so the name read below can
            // only come from stored data.
            await using (var first = await Morvelan.Server.GameServer.StartAsync(Options(path, connection)))
                token = await Register(first);
            // Declared inside the try, so it is disposed before the finally block drops the
            // database and deletes the folder under it.
            await using var second = await Morvelan.Server.GameServer.StartAsync(Options(path, connection));
            using var http = new HttpClient { BaseAddress = second.BaseAddress };
            var reply = await http.GetStringAsync($"{ApiPaths.User}?appVersion=1&deviceUniqueIdentifier=d&lang=jp&member_token={token}",
                TestContext.Current.CancellationToken);
            Assert.Equal("Again1", ProtocolJson.Read<UserResponseObject>(reply)!.user_name);
        }
        finally
        {
            if (name != null) await TestServer.DropPostgresDatabaseAsync(name);
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
    }

    static Morvelan.Server.ServerOptions Options(string data, string? database) => new()
    {
        DataDirectory = data,
        Database = database,
        ContentDirectory = Path.Combine(TestServer.RepoRoot(), "content"),
        PackagesDirectory = Path.Combine(data, "packages"),
    };

    /// <summary>
    /// Registers over plain HTTP because Player's helper belongs to a TestServer: the first post
    /// gets a token, the second uses it to set the name the caller later looks for.
    /// </summary>
    static async Task<string> Register(Morvelan.Server.GameServer server)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        var common = new Dictionary<string, string> { ["appVersion"] = "1", ["deviceUniqueIdentifier"] = "d", ["lang"] = "jp" };
        // Each post copies the common fields, so that device and user_name stay out of each
        // other's form.
        var tokenReply = await http.PostAsync(ApiPaths.CreateToken, new FormUrlEncodedContent(new Dictionary<string, string>(common) { ["device"] = "PC" }),
            TestContext.Current.CancellationToken);
        var token = ProtocolJson.Read<CreateTokenResponseObject>(await tokenReply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!.member_token!;
        await http.PostAsync(ApiPaths.CreateUser, new FormUrlEncodedContent(new Dictionary<string, string>(common) { ["member_token"] = token, ["user_name"] = "Again1" }),
            TestContext.Current.CancellationToken);
        return token;
    }
}
