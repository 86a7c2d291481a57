using Morvelan.Assets.Packages;
using Morvelan.Protocol;
using Morvelan.Server;

namespace Morvelan.Tests.Server;

/// <summary>A real server on loopback over a throwaway data folder, with a few small packages built for it.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 12, 29, 3, 0, 0, TimeSpan.Zero);

    readonly string dir = Directory.CreateTempSubdirectory("morvelan-server-").FullName;
    public GameServer Server { get; private set; } = null!;
    public HttpClient Http { get; private set; } = null!;
    public string DataDirectory => Path.Combine(dir, "data");
    /// <summary>Small packages of the test's own, or the ones the asset build made from the game's pictures.</summary>
    public string PackagesDirectory { get; private set; } = "";
    public List<string> Log { get; } = [];
    public List<string> StampedLog { get; } = [];

    /// <summary>The log as it stands: the server adds to it from its own threads while a test reads.</summary>
    public string[] LogLines()
    {
        lock (Log) return [.. Log];
    }
    /// <summary>The server's clock; a test may move it.</summary>
    public MovableClock Clock { get; } = new(Now);

    public static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Morvelan.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository not found");
    }

    /// <summary>The test cluster's connection string, which ./test sets when it has started one.</summary>
    public static string? PostgresServer => Environment.GetEnvironmentVariable("MORVELAN_TEST_DATABASE") is { Length: > 0 } s ? s : null;

    public static string PostgresMissing => Environment.GetEnvironmentVariable("MORVELAN_POSTGRES_MISSING") is { Length: > 0 } s ? s
        : "no PostgreSQL test cluster: ./test starts one";

    /// <summary>This server's own PostgreSQL database, made on the test cluster; null on SQLite.</summary>
    public string? Database { get; private set; }
    string? databaseName;

    /// <summary>A fresh, empty database on the test cluster, for one server or several sharing it.</summary>
    public static async Task<(string Name, string ConnectionString)> NewPostgresDatabaseAsync()
    {
        var name = "morvelan_" + Guid.NewGuid().ToString("N");
        await using var admin = new Npgsql.NpgsqlConnection(PostgresServer);
        await admin.OpenAsync();
        await using (var create = new Npgsql.NpgsqlCommand($"CREATE DATABASE {name}", admin)) await create.ExecuteNonQueryAsync();
        return (name, new Npgsql.NpgsqlConnectionStringBuilder(PostgresServer) { Database = name }.ConnectionString);
    }

    public static async Task DropPostgresDatabaseAsync(string name)
    {
        Npgsql.NpgsqlConnection.ClearAllPools();
        await using var admin = new Npgsql.NpgsqlConnection(PostgresServer);
        await admin.OpenAsync();
        await using var drop = new Npgsql.NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", admin);
        await drop.ExecuteNonQueryAsync();
    }

    /// <summary>Runs one statement straight on the server's database, for a test to set up what no call can.</summary>
    public Task<int> ExecAsync(string sql, string memberNo) => RunAsync(sql, memberNo, c => c.ExecuteNonQueryAsync());

    /// <summary>One number read straight from the server's database.</summary>
    public async Task<long> CountAsync(string sql, string memberNo) => Convert.ToInt64(await RunAsync(sql, memberNo, c => c.ExecuteScalarAsync()),
        System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every row a query gives, its values in order, as one text.</summary>
    public Task<string> TextAsync(string sql, string memberNo) => RunAsync(sql, memberNo, async c =>
    {
        await using var reader = await c.ExecuteReaderAsync();
        var text = new System.Text.StringBuilder();
        while (await reader.ReadAsync())
            for (var i = 0; i < reader.FieldCount; i++) text.Append(reader.GetValue(i)).Append('|');
        return text.ToString();
    });

    async Task<T> RunAsync<T>(string sql, string memberNo, Func<System.Data.Common.DbCommand, Task<T>> run)
    {
        await using var connection = await OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        var parameter = command.CreateParameter();
        parameter.ParameterName = "@0";
        parameter.Value = memberNo;
        command.Parameters.Add(parameter);
        return await run(command);
    }

    async Task<System.Data.Common.DbConnection> OpenAsync()
    {
        System.Data.Common.DbConnection connection = Database != null
            ? new Npgsql.NpgsqlConnection(Database)
            : new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataDirectory, "server.db")};Pooling=False");
        await connection.OpenAsync();
        return connection;
    }

    static readonly string[] Tables = ["members", "owned_items", "item_effects", "lap_defeats", "mission_clears", "battles", "awards",
        "board_reads", "campaigns_applied", "purchases", "cannon_spends"];

    /// <summary>Every row of every table as text, so a test can show that a refused call changed nothing.</summary>
    public async Task<string> SnapshotAsync()
    {
        await using var connection = await OpenAsync();
        var text = new System.Text.StringBuilder();
        foreach (var table in Tables)
        {
            await using var command = connection.CreateCommand();
            command.CommandText = $"SELECT * FROM {table} ORDER BY 1, 2";
            await using var reader = await command.ExecuteReaderAsync();
            while (await reader.ReadAsync())
                for (var i = 0; i < reader.FieldCount; i++) text.Append(reader.GetValue(i)).Append('|');
            text.Append('\n');
        }
        return text.ToString();
    }

    public static async Task<TestServer> StartAsync(bool debugForNewMembers = false, bool builtPackages = false, string database = Databases.Sqlite,
        RateLimits? rateLimits = null, string? sharedDatabase = null)
    {
        var test = new TestServer();
        if (sharedDatabase != null) test.Database = sharedDatabase;
        else if (database == Databases.Postgres) (test.databaseName, test.Database) = await NewPostgresDatabaseAsync();
        if (builtPackages) test.PackagesDirectory = Path.Combine(TestGame.Assets, "packages");
        else
        {
            var assets = Path.Combine(test.dir, "assets");
            Write(Path.Combine(assets, "pictures", "top", "bg_top.png"), [1, 2, 3]);
            Write(Path.Combine(assets, "pictures", "top", "en", "bg_top.png"), [4, 5]);
            Write(Path.Combine(assets, "sound", "streaming", "track_01.ogg"), [9, 9, 9, 9]);
            new PackageSection(Path.Combine(RepoRoot(), "content")).Build(assets);
            test.PackagesDirectory = Path.Combine(assets, "packages");
        }
        test.Server = await GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = test.DataDirectory,
            Database = test.Database,
            PackagesDirectory = test.PackagesDirectory,
            ContentDirectory = Path.Combine(RepoRoot(), "content"),
            Log = line =>
            {
                // Kept without the time stamp, which the clock of the test makes the same on every line.
                lock (test.Log)
                {
                    test.StampedLog.Add(line);
                    test.Log.Add(line[(line.IndexOf(' ') + 1)..]);
                }
            },
            DebugForNewMembers = debugForNewMembers,
            Clock = test.Clock,
            RateLimits = rateLimits,
        });
        test.Http = new HttpClient { BaseAddress = test.Server.BaseAddress };
        return test;
    }

    static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A member with a token and, unless told otherwise, a registered name.</summary>
    public async Task<Player> NewPlayerAsync(string? name = "Tester1", string lang = "jp")
    {
        var player = new Player(this, lang);
        var token = await player.CallAsync<CreateTokenResponseObject>(ApiPaths.CreateToken, ("device", "Test / Linux"));
        Assert.True(token.ok, token.error);
        player.Token = token.member_token!;
        if (name != null) Assert.True((await player.CallAsync<CreateUserResponseObject>(ApiPaths.CreateUser, ("user_name", name))).ok);
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        if (databaseName != null) await DropPostgresDatabaseAsync(databaseName);
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    public sealed class MovableClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
