using System.Collections.Concurrent;
using System.Data;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Morvelan.Server.Data;

/// <summary>
/// The server's database: the SQLite file in the profile, or a PostgreSQL database that several server
/// processes share. The tables, the migrations and every statement are the same for both; only how a
/// transaction is begun and kept apart from the others differs.
/// </summary>
public abstract class Db : IAsyncDisposable
{
    /// <summary>The SQLite file in <paramref name="directory"/>, or the PostgreSQL database of <paramref name="connection"/>.</summary>
    public static async Task<Db> OpenAsync(string directory, string? connection)
    {
        Db db = string.IsNullOrWhiteSpace(connection) ? new SqliteDb(directory) : new PostgresDb(PostgresDb.ConnectionString(connection));
        try
        {
            await db.WriteAsync(async tx =>
            {
                await db.LockSchemaAsync(tx);
                await Migrations.ApplyAsync(tx);
                return 0;
            });
        }
        catch
        {
            await db.DisposeAsync();
            throw;
        }
        return db;
    }

    /// <summary>Work that only reads: it never waits for a writer, and sees only committed work.</summary>
    public abstract Task<T> ReadAsync<T>(Func<Tx, Task<T>> work);

    /// <summary>
    /// A read-modify-write: one transaction, committed or rolled back whole. Its changes are made in SQL
    /// (an UPDATE of the row's own value, an INSERT that does nothing on a conflict), and a member's row is
    /// locked for work that reads before it writes, so that no two writers, in this process or another, lose an update.
    /// </summary>
    public abstract Task<T> WriteAsync<T>(Func<Tx, Task<T>> work);

    /// <summary>Keeps a second process from migrating at the same time.</summary>
    protected virtual Task LockSchemaAsync(Tx tx) => Task.CompletedTask;

    public abstract ValueTask DisposeAsync();
}

/// <summary>
/// SQLite: reads run in deferred transactions beside the writer (WAL keeps them apart). SQLite has one writer,
/// so writes queue for it, awaited rather than spun on; the writer takes every write waiting and commits them
/// together, each in a savepoint of its own, so that one flush to disk serves them all and a refused one is
/// undone alone. A write's caller hears of it only once it is committed. Connections are opened and set up
/// once and then kept. WAL with synchronous=FULL, so a write that has been answered survives a crash.
/// </summary>
sealed class SqliteDb : Db
{
    /// <summary>Open connections kept between pieces of work; more than this at once are closed after use.</summary>
    const int MaxIdle = 32;

    /// <summary>Writes committed together at most.</summary>
    const int MaxBatch = 64;

    readonly string connectionString;
    readonly ConcurrentBag<SqliteConnection> idle = [];
    readonly Channel<Pending> writes = Channel.CreateUnbounded<Pending>(new UnboundedChannelOptions { SingleReader = true });
    readonly Task writer;
    int idleCount;

    public SqliteDb(string directory)
    {
        Directory.CreateDirectory(directory);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(directory, "server.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The connections are kept here, set up once each.
            Pooling = false,
        }.ToString();
        writer = Task.Run(WriteLoopAsync);
    }

    abstract class Pending
    {
        public Exception? Error;

        public abstract Task RunAsync(Tx tx);

        public abstract void Finish(Exception? failure);
    }

    sealed class Pending<T>(Func<Tx, Task<T>> work) : Pending
    {
        readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T? result;

        public Task<T> Task => done.Task;

        public override async Task RunAsync(Tx tx) => result = await work(tx);

        public override void Finish(Exception? failure)
        {
            if ((failure ?? Error) is { } e) done.TrySetException(e);
            else done.TrySetResult(result!);
        }
    }

    public override async Task<T> ReadAsync<T>(Func<Tx, Task<T>> work)
    {
        var connection = await TakeAsync();
        var keep = false;
        try
        {
            await using var transaction = connection.BeginTransaction(deferred: true);
            var result = await work(new Tx(connection, transaction));
            await transaction.CommitAsync();
            keep = true;
            return result;
        }
        finally
        {
            await GiveBackAsync(connection, keep);
        }
    }

    public override async Task<T> WriteAsync<T>(Func<Tx, Task<T>> work)
    {
        var pending = new Pending<T>(work);
        ObjectDisposedException.ThrowIf(!writes.Writer.TryWrite(pending), this);
        return await pending.Task;
    }

    async Task WriteLoopAsync()
    {
        var batch = new List<Pending>(MaxBatch);
        while (await writes.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && writes.Reader.TryRead(out var next)) batch.Add(next);
            SqliteConnection? connection = null;
            Exception? failure = null;
            var keep = false;
            try
            {
                connection = await TakeAsync();
                await using var transaction = connection.BeginTransaction(deferred: false);
                var tx = new Tx(connection, transaction);
                foreach (var pending in batch)
                {
                    transaction.Save("work");
                    try
                    {
                        await pending.RunAsync(tx);
                    }
                    catch (Exception e)
                    {
                        pending.Error = e;
                        transaction.Rollback("work");
                    }
                    transaction.Release("work");
                }
                await transaction.CommitAsync();
                keep = true;
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                if (connection != null) await GiveBackAsync(connection, keep);
            }
            foreach (var pending in batch) pending.Finish(failure);
        }
    }

    async Task GiveBackAsync(SqliteConnection connection, bool keep)
    {
        if (keep && Interlocked.Increment(ref idleCount) <= MaxIdle) idle.Add(connection);
        else
        {
            if (keep) Interlocked.Decrement(ref idleCount);
            await connection.DisposeAsync();
        }
    }

    async Task<SqliteConnection> TakeAsync()
    {
        if (idle.TryTake(out var kept))
        {
            Interlocked.Decrement(ref idleCount);
            return kept;
        }
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync();
        await using var settings = connection.CreateCommand();
        // journal_mode is kept in the file; the others belong to the connection and are set once, here.
        settings.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;";
        await settings.ExecuteNonQueryAsync();
        return connection;
    }

    public override async ValueTask DisposeAsync()
    {
        writes.Writer.TryComplete();
        await writer;
        while (idle.TryTake(out var connection)) await connection.DisposeAsync();
    }
}

/// <summary>
/// PostgreSQL through Npgsql's own pool. Transactions are READ COMMITTED: every change is made in SQL on the
/// row's current value, and work that reads before it writes first locks the member's row, so writers of one
/// member go one after another across processes while readers never wait. Reads run without a transaction of
/// their own, which READ COMMITTED would not make more consistent and which costs a round trip to commit.
/// A deadlock or serialization failure that the database breaks off is tried again from the start.
/// </summary>
sealed class PostgresDb(string connectionString) : Db
{
    const int Attempts = 5;

    readonly NpgsqlDataSource source = NpgsqlDataSource.Create(Tuned(connectionString));

    /// <summary>
    /// The server's few statements are prepared once per connection and reused, so the database parses and
    /// plans each once rather than on every call; and a connection given back to the pool keeps them, since
    /// the server sets nothing on a connection that a reset would have to undo. A setting named in the
    /// connection string wins.
    /// </summary>
    static string Tuned(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (!HasKey(connectionString, "Max Auto Prepare", "MaxAutoPrepare")) builder.MaxAutoPrepare = 64;
        if (!HasKey(connectionString, "Auto Prepare Min Usages", "AutoPrepareMinUsages")) builder.AutoPrepareMinUsages = 2;
        if (!HasKey(connectionString, "No Reset On Close", "NoResetOnClose")) builder.NoResetOnClose = true;
        return builder.ConnectionString;
    }

    static bool HasKey(string connectionString, params string[] names) =>
        new System.Data.Common.DbConnectionStringBuilder { ConnectionString = connectionString }.Keys.Cast<string>()
            .Any(k => names.Any(n => string.Equals(k.Replace(" ", ""), n.Replace(" ", ""), StringComparison.OrdinalIgnoreCase)));

    /// <summary>An Npgsql connection string as given, or one made from a postgresql:// address.</summary>
    public static string ConnectionString(string text)
    {
        if (!text.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase) && !text.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase))
            return text;
        var uri = new Uri(text);
        var builder = new NpgsqlConnectionStringBuilder { Host = uri.Host };
        if (uri.Port > 0) builder.Port = uri.Port;
        if (uri.UserInfo.Length > 0)
        {
            var parts = uri.UserInfo.Split(':', 2);
            builder.Username = Uri.UnescapeDataString(parts[0]);
            if (parts.Length > 1) builder.Password = Uri.UnescapeDataString(parts[1]);
        }
        var database = Uri.UnescapeDataString(uri.AbsolutePath.TrimStart('/'));
        if (database.Length > 0) builder.Database = database;
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=', 2);
            builder[Uri.UnescapeDataString(kv[0])] = kv.Length > 1 ? Uri.UnescapeDataString(kv[1]) : "";
        }
        return builder.ConnectionString;
    }

    public override async Task<T> ReadAsync<T>(Func<Tx, Task<T>> work)
    {
        await using var connection = await source.OpenConnectionAsync();
        return await work(new Tx(connection, null));
    }

    public override async Task<T> WriteAsync<T>(Func<Tx, Task<T>> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var connection = await source.OpenConnectionAsync();
                await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted);
                var result = await work(new Tx(connection, transaction));
                await transaction.CommitAsync();
                return result;
            }
            catch (PostgresException e) when (attempt < Attempts && e.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure)
            {
            }
        }
    }

    protected override Task LockSchemaAsync(Tx tx) => tx.ExecAsync("SELECT pg_advisory_xact_lock(7283001)");

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
