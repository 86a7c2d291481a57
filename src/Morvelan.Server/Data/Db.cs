using Microsoft.Data.Sqlite;

namespace Morvelan.Server.Data;

/// <summary>
/// The server's SQLite file. Every piece of work runs in its own transaction, one at a time: the game's load is
/// small, and one writer at a time means no busy retries. WAL with synchronous=FULL, so a write that has been
/// answered survives a crash.
/// </summary>
public sealed class Db : IDisposable
{
    readonly string connectionString;
    readonly SemaphoreSlim gate = new(1, 1);

    public Db(string directory)
    {
        Directory.CreateDirectory(directory);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(directory, "server.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        Run(tx => { foreach (var statement in Schema.Statements) tx.Exec(statement); return 0; });
    }

    public T Run<T>(Func<Tx, T> work)
    {
        gate.Wait();
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using (var pragma = connection.CreateCommand())
            {
                pragma.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON;";
                pragma.ExecuteNonQuery();
            }
            using var transaction = connection.BeginTransaction();
            var result = work(new Tx(connection, transaction));
            transaction.Commit();
            return result;
        }
        finally
        {
            gate.Release();
        }
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        gate.Dispose();
    }
}
