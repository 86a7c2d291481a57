using Morvelan.Protocol;
using Morvelan.Server;
using Morvelan.Server.Data;

namespace Morvelan.Tests.Server;

/// <summary>A database records its schema version: a profile from before versions opens with its data, a newer one is refused.</summary>
public sealed class SchemaVersionTests
{
    [Theory, ClassData(typeof(Databases))]
    public async Task OlderDatabasesOpenAndNewerOnesAreRefused(string database)
    {
        if (database == Databases.Postgres && TestServer.PostgresServer == null) Assert.Skip(TestServer.PostgresMissing);
        await using var test = await TestServer.StartAsync(database: database);
        var player = await test.NewPlayerAsync("Kept1");
        var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        var options = new ServerOptions
        {
            DataDirectory = test.DataDirectory,
            Database = test.Database,
            PackagesDirectory = test.PackagesDirectory,
            ContentDirectory = Path.Combine(TestServer.RepoRoot(), "content"),
        };

        // A database made before versions were recorded: the tables are there, the version table is not.
        await test.ExecAsync("DROP TABLE schema_version", memberNo);
        await using (var again = await GameServer.StartAsync(options)) { }
        Assert.Equal(1, await test.CountAsync("SELECT COUNT(*) FROM members WHERE member_no = @0", memberNo));
        // Every step is taken again, and each is recorded once.
        var steps = await test.CountAsync("SELECT MAX(version) FROM schema_version WHERE @0 <> ''", memberNo);
        Assert.True(steps > 0);
        Assert.Equal(steps, await test.CountAsync("SELECT COUNT(*) FROM schema_version WHERE version > 0 AND @0 <> ''", memberNo));

        await test.ExecAsync("INSERT INTO schema_version (version) VALUES (999) -- @0", memberNo);
        var refused = await Assert.ThrowsAsync<SchemaTooNewException>(() => GameServer.StartAsync(options));
        Assert.Contains("schema version 999", refused.Message);
    }
}
