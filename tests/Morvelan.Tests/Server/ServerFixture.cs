namespace Morvelan.Tests.Server;

/// <summary>One server shared by the tests of a class; each test makes its own players.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public TestServer Test { get; private set; } = null!;

    public async ValueTask InitializeAsync() => Test = await TestServer.StartAsync();

    public async ValueTask DisposeAsync() => await Test.DisposeAsync();
}

/// <summary>The databases a server runs on: every test that takes this table runs once on each.</summary>
public sealed class Databases : TheoryData<string>
{
    public const string Sqlite = "sqlite", Postgres = "postgresql";

    public Databases() : base(Sqlite, Postgres) { }
}

/// <summary>A server on each database, shared by the tests of a class; PostgreSQL's tests skip where it cannot be had.</summary>
public sealed class DatabaseFixture : IAsyncLifetime
{
    TestServer? sqlite, postgres;

    public TestServer On(string database)
    {
        if (database == Databases.Sqlite) return sqlite!;
        if (postgres == null) Assert.Skip(TestServer.PostgresMissing);
        return postgres;
    }

    public async ValueTask InitializeAsync()
    {
        sqlite = await TestServer.StartAsync();
        if (TestServer.PostgresServer != null) postgres = await TestServer.StartAsync(database: Databases.Postgres);
    }

    public async ValueTask DisposeAsync()
    {
        if (sqlite != null) await sqlite.DisposeAsync();
        if (postgres != null) await postgres.DisposeAsync();
    }
}
