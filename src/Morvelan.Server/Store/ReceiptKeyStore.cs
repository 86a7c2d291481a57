using Morvelan.Protocol;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

/// <summary>
/// The key that store receipts are signed with. It is made the first time a server starts on its database and kept
/// there, so every process on that database checks receipts with the same key. It is never written to a log.
/// </summary>
public static class ReceiptKeyStore
{
    const string Name = "store_receipt_key";

    // The table is created here rather than by a numbered step: it holds one row that every server version reads
    // the same way, and an older server simply ignores it.
    const string Create = "CREATE TABLE IF NOT EXISTS server_secrets (name VARCHAR(64) PRIMARY KEY, secret TEXT NOT NULL)";

    /// <summary>Brings the key into being if the database has none yet (two servers starting at once agree on one).</summary>
    public static async Task<byte[]> EnsureAsync(Db db, string? given = null)
    {
        var key = given != null ? StoreReceipt.KeyFrom(given) ?? throw new ArgumentException("the receipt key setting is not base64 of 32 bytes") : null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await db.WriteAsync(async tx =>
                {
                    await tx.ExecAsync(Create);
                    await tx.ExecAsync("INSERT INTO server_secrets (name, secret) VALUES (@0, @1) ON CONFLICT DO NOTHING", Name, given ?? StoreReceipt.NewKey());
                    return key ?? await KeyAsync(tx);
                });
            }
            // Two servers making the table at the same moment: one of them loses the race once, then finds it made.
            catch (System.Data.Common.DbException) when (attempt < 3)
            {
            }
        }
    }

    /// <summary>The key, read in the caller's transaction unless the setting gives it.</summary>
    public static async Task<byte[]> KeyAsync(Tx tx, string? given = null) =>
        StoreReceipt.KeyFrom(given ?? await tx.ScalarAsync<string>("SELECT secret FROM server_secrets WHERE name = @0", Name))
        ?? throw new InvalidOperationException("the store's receipt key is missing or damaged");
}
