namespace Morvelan.Server.Data;

/// <summary>
/// The numbered steps that bring a database to the schema this server speaks. A database records the last step
/// it has taken; a server refuses one that a newer server has moved past, rather than write what it cannot read.
/// </summary>
static class Migrations
{
    /// <summary>Step n (from 1) is <c>Steps[n - 1]</c>. Only ever add to the end.</summary>
    static readonly string[][] Steps =
    [
        // The first release's tables; IF NOT EXISTS, so a profile made before versions were recorded keeps its data.
        Schema.First,
        // A member's wins and the Vorags beaten, counted on every profile the game opens, read from an index of
        // the member's battles rather than from the whole table.
        Schema.BattlesByMember,
    ];

    public static int Latest => Steps.Length;

    public static async Task ApplyAsync(Tx tx)
    {
        await tx.ExecAsync("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        var version = await tx.ScalarAsync<int?>("SELECT MAX(version) FROM schema_version") ?? 0;
        if (version > Latest)
            throw new SchemaTooNewException(version, Latest);
        for (var step = version + 1; step <= Latest; step++)
        {
            foreach (var statement in Steps[step - 1]) await tx.ExecAsync(statement);
            await tx.ExecAsync("INSERT INTO schema_version (version) VALUES (@0)", step);
        }
    }
}

public sealed class SchemaTooNewException(int found, int known) : Exception(
    $"the database is at schema version {found}, but this server knows versions up to {known}: run the newer server that made it")
{
    public int Found { get; } = found;
    public int Known { get; } = known;
}
