namespace Morvelan.Server;

public sealed class ServerOptions
{
    /// <summary>Where the server keeps its database.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>
    /// A PostgreSQL database shared by any number of server processes: an Npgsql connection string or a
    /// postgresql:// address. None keeps the SQLite file in <see cref="DataDirectory"/>.
    /// </summary>
    public string? Database { get; init; }

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>The built content packages and their list.</summary>
    public string PackagesDirectory { get; init; } = Path.Combine("artifacts", "assets", "packages");

    /// <summary>Drel as data: the repository's content folder.</summary>
    public string ContentDirectory { get; init; } = "content";

    /// <summary>Receives one line per request and per notable event; never a token, query or body.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Start closed for maintenance.</summary>
    public bool Maintenance { get; init; }

    /// <summary>Give every new member the developer flag (area-free play, no spot distance check).</summary>
    public bool DebugForNewMembers { get; init; }

    /// <summary>
    /// How fast one client address and one member may make accounts and report results; null (the in-process
    /// server's choice, with one player) takes every request. `serve` sets the limits.
    /// </summary>
    public RateLimits? RateLimits { get; init; }

    /// <summary>
    /// The key store receipts are signed with, as the store was given it (base64 of 32 bytes). None takes the key
    /// that the first server on this database made and kept there.
    /// </summary>
    public string? ReceiptKey { get; init; }

    /// <summary>The clock behind every date the server writes; tests hand in their own.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

/// <summary>Limits per minute, each counted in a fixed window of its own per client address or per member.</summary>
public sealed record RateLimits
{
    /// <summary>New member tokens one address may ask for.</summary>
    public int AccountsPerAddress { get; init; } = 30;

    /// <summary>Battle, cannon and tutorial results one address may report: many players can share an address.</summary>
    public int ReportsPerAddress { get; init; } = 1200;

    /// <summary>Results one member may report; a real battle takes seconds.</summary>
    public int ReportsPerMember { get; init; } = 120;

    public TimeSpan Window { get; init; } = TimeSpan.FromMinutes(1);
}
