using Microsoft.Data.Sqlite;
using Morvelan.Engine.Platform;

namespace Morvelan.Desktop.Platform;

/// <summary>
/// The stored settings in one SQLite file in the profile. Every write is its own durable transaction
/// (WAL, synchronous=FULL), so a kill at any moment loses no write that had returned. A file that cannot
/// be read is moved aside, kept for inspection, and the game starts on defaults.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    readonly SqliteConnection db;
    readonly Dictionary<string, SettingValue> cache = [];

    public SqliteSettingsStore(string path, Action<string>? warn = null)
    {
        Path = path;
        try { db = Open(path); }
        catch (SqliteException e)
        {
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            SqliteConnection.ClearAllPools();
            File.Move(path, aside);
            foreach (var side in new[] { "-wal", "-shm" }) if (File.Exists(path + side)) File.Move(path + side, aside + side);
            warn?.Invoke($"the settings file could not be read ({e.SqliteErrorCode}); it was kept as {System.IO.Path.GetFileName(aside)} and the game starts on defaults");
            DamagedCopy = aside;
            db = Open(path);
        }
    }

    public string Path { get; }

    /// <summary>Where an unreadable settings file was kept, when this start found one.</summary>
    public string? DamagedCopy { get; }

    SqliteConnection Open(string path)
    {
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        conn.Open();
        try
        {
            Exec(conn, "PRAGMA journal_mode=WAL");
            Exec(conn, "PRAGMA synchronous=FULL");
            Exec(conn, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT)");
            Exec(conn, "PRAGMA quick_check");
            using var cmd = conn.CreateCommand();
            cmd.CommandText = "SELECT key, kind, ival, fval, sval FROM settings";
            using var r = cmd.ExecuteReader();
            cache.Clear();
            while (r.Read())
            {
                var kind = (SettingKind)r.GetInt32(1);
                cache[r.GetString(0)] = new SettingValue(kind, r.IsDBNull(2) ? 0 : r.GetInt64(2), r.IsDBNull(3) ? 0 : r.GetDouble(3), r.IsDBNull(4) ? null : r.GetString(4));
            }
        }
        catch
        {
            conn.Dispose();
            throw;
        }
        OwnerOnly.Restrict(path);
        return conn;
    }

    static void Exec(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public bool TryGet(string key, out SettingValue value) => cache.TryGetValue(key, out value);

    public void Set(string key, SettingValue value)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "INSERT INTO settings (key, kind, ival, fval, sval) VALUES ($k, $kind, $i, $f, $s) " +
                          "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ival = excluded.ival, fval = excluded.fval, sval = excluded.sval";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$kind", (int)value.Kind);
        cmd.Parameters.AddWithValue("$i", value.Int);
        cmd.Parameters.AddWithValue("$f", value.Float);
        cmd.Parameters.AddWithValue("$s", (object?)value.Text ?? DBNull.Value);
        cmd.ExecuteNonQuery();
        cache[key] = value;
    }

    public bool Delete(string key)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "DELETE FROM settings WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.ExecuteNonQuery();
        return cache.Remove(key);
    }

    public void DeleteAll()
    {
        Exec(db, "DELETE FROM settings");
        cache.Clear();
    }

    public void Dispose() => db.Dispose();
}
