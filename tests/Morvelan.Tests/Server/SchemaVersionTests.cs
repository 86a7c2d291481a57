/*
 * Starts a server, alters its database by hand to look older or newer, then starts a second
 * GameServer on the same data through Again and checks what that start did. Bringing the schema up
 * to date, or refusing it, happens inside GameServer.StartAsync, so starting is all the tests need
 * to do. The first server keeps running meanwhile and lends its helpers for reading the database
 * directly.
 */
using Morvelan.Protocol;
using Morvelan.Server;
using Morvelan.Server.Data;

namespace Morvelan.Tests.Server;

/// <summary>A database records its schema version: older ones are brought up to date with their data, a newer one is refused.</summary>
public sealed class SchemaVersionTests
{
    /// <summary>The schema version this server writes.</summary>
    const int Latest = 2;

    /// <summary>
    /// Points at the same data folder and database as the first server. Database is null on SQLite,
    /// where the data folder alone leads to the data.
    /// </summary>
    static ServerOptions Again(TestServer test) => new()
    {
        DataDirectory = test.DataDirectory,
        Database = test.Database,
        PackagesDirectory = test.PackagesDirectory,
        ContentDirectory = Path.Combine(TestServer.RepoRoot(), "content"),
    };

    /// <summary>
    /// Gives each test a server of its own, since dropping tables and versions would spoil a shared
    /// one. Assert.Skip throws, so no PostgreSQL start is tried without a cluster.
    /// </summary>
    static async Task<TestServer> StartAsync(string database)
    {
        if (database == Databases.Postgres && TestServer.PostgresServer == null) Assert.Skip(TestServer.PostgresMissing);
        return await TestServer.StartAsync(database: database);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task OlderDatabasesOpenAndNewerOnesAreRefused(string database)
    {
        await using var test = await StartAsync(database);
        var player = await test.NewPlayerAsync("Kept1");
        var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;

        // A database made before versions were recorded: the tables are there, the version table is not.
        await test.ExecAsync("DROP TABLE schema_version", memberNo);
        await using (var again = await GameServer.StartAsync(Again(test))) { }
        Assert.Equal(1, await test.CountAsync("SELECT COUNT(*) FROM members WHERE member_no = @0", memberNo));
        Assert.Equal(Latest, await test.CountAsync("SELECT MAX(version) FROM schema_version WHERE @0 <> ''", memberNo));

        // Comes last because no later start would accept this database: 999 is above Latest, which
        // is 2. The trailing SQL comment only carries the parameter name.
        await test.ExecAsync("INSERT INTO schema_version (version) VALUES (999) -- @0", memberNo);
        var refused = await Assert.ThrowsAsync<SchemaTooNewException>(() => GameServer.StartAsync(Again(test)));
        Assert.Contains("schema version 999", refused.Message);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task AFirstReleaseDatabaseGainsTheBattleIndexAndKeepsItsData(string database)
    {
        await using var test = await StartAsync(database);
        var player = await test.NewPlayerAsync("Veteran1");
        var enemies = await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", "11"));
        var enemy = enemies.enemies1!.Concat(enemies.enemies2!).First(e => e.enemy_class != 5);
        // A recorded win puts battle data in the database, so that the upgrade has something to
        // keep.
        Assert.True((await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult,
            ("enemy_id", $"{enemy.enemy_id}"), ("result", "win"), ("evaluation", "80"))).ok);
        var before = await player.CallAsync<UserResponseObject>(ApiPaths.User);
        var memberNo = before.member_no!;
        // The snapshot's table list leaves out schema_version, so the version row removed and
        // written again below does not disturb the comparison.
        var rows = await test.SnapshotAsync();
        string indexes = database == Databases.Sqlite
            ? "SELECT COUNT(*) FROM sqlite_master WHERE type = 'index' AND name = 'battles_by_member' AND @0 <> ''"
            : "SELECT COUNT(*) FROM pg_indexes WHERE indexname = 'battles_by_member' AND @0 <> ''";

        // The first release's schema is the second's without the index: taking it away and the version with it
        // leaves the database as that release left it.
        await test.ExecAsync("DROP INDEX battles_by_member", memberNo);
        await test.ExecAsync("DELETE FROM schema_version WHERE version > 1 AND @0 <> ''", memberNo);
        // Shows that the index is really gone, so that finding it afterwards can only be the
        // upgrade's work.
        Assert.Equal(0, await test.CountAsync(indexes, memberNo));

        await using var upgraded = await GameServer.StartAsync(Again(test));
        Assert.Equal(1, await test.CountAsync(indexes, memberNo));
        Assert.Equal(Latest, await test.CountAsync("SELECT MAX(version) FROM schema_version WHERE @0 <> ''", memberNo));
        Assert.Equal(rows, await test.SnapshotAsync());
        using var http = new HttpClient { BaseAddress = upgraded.BaseAddress };
        // The token issued by the first server works here because the member is read from the
        // shared database.
        var after = await new Player(http, "jp") { Token = player.Token }.CallAsync<UserResponseObject>(ApiPaths.User);
        Assert.Equal((before.experience, before.subjugation_number), (after.experience, after.subjugation_number));
        Assert.Equal("1", after.subjugation_number);
        if (database == Databases.Sqlite)
        {
            // Checks that the index is used and not merely present: SQLite's plan names the index
            // it picks. The statement is SQLite's own, hence the condition.
            var plan = await test.TextAsync("EXPLAIN QUERY PLAN SELECT COUNT(*) FROM battles WHERE member_no = @0 AND won = 1", memberNo);
            Assert.Contains("battles_by_member", plan);
        }
    }
}
