/*
 * Supplies the SQL that Migrations.ApplyAsync runs: each array here is one migration step,
 * executed statement by statement in array order inside the write transaction that Db.OpenAsync
 * starts. The members table leads the first step because later tables reference member_no, and an
 * index follows the table it covers. A database that has recorded a step does not run it again, so
 * an edit to that step's text reaches only databases that have not taken it yet. Composite primary
 * keys that begin with member_no hold one row per member and thing, and also serve lookups by
 * member.
 */
namespace Morvelan.Server.Data;

/// <summary>Tables in portable SQL: text keys made by the server, no engine-specific types or row ids.</summary>
static class Schema
{
    /// <summary>The tables as the first release made them; later changes are further steps of <see cref="Migrations"/>.</summary>
    public static readonly string[] First =
    [
        """
        CREATE TABLE IF NOT EXISTS members (
            member_no TEXT PRIMARY KEY,
            token_hash TEXT NOT NULL UNIQUE,
            device TEXT NOT NULL,
            user_name TEXT,
            profile_image_id INTEGER NOT NULL DEFAULT 0,
            experience INTEGER NOT NULL DEFAULT 0,
            rank_id INTEGER NOT NULL DEFAULT 0,
            tutorial_finished_at TEXT,
            debug_flag INTEGER NOT NULL DEFAULT 0,
            registration_id TEXT,
            created_at TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS owned_items (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            item_id INTEGER NOT NULL,
            owned_number INTEGER NOT NULL,
            PRIMARY KEY (member_no, item_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS item_effects (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            mission_id INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            PRIMARY KEY (member_no, mission_id, item_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS lap_defeats (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            mission_id INTEGER NOT NULL,
            enemy_id INTEGER NOT NULL,
            PRIMARY KEY (member_no, mission_id, enemy_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS mission_clears (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            mission_id INTEGER NOT NULL,
            times INTEGER NOT NULL,
            first_cleared_at TEXT NOT NULL,
            PRIMARY KEY (member_no, mission_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS battles (
            battle_id TEXT PRIMARY KEY,
            member_no TEXT NOT NULL REFERENCES members(member_no),
            enemy_id INTEGER NOT NULL,
            vorag_id INTEGER NOT NULL,
            won INTEGER NOT NULL,
            evaluation INTEGER NOT NULL,
            fought_at TEXT NOT NULL)
        """,
        "CREATE INDEX IF NOT EXISTS battles_by_time ON battles (fought_at, member_no)",
        """
        CREATE TABLE IF NOT EXISTS awards (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            collection_id INTEGER NOT NULL,
            obtained_at TEXT NOT NULL,
            PRIMARY KEY (member_no, collection_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS board_reads (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            board TEXT NOT NULL,
            entry_id INTEGER NOT NULL,
            PRIMARY KEY (member_no, board, entry_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS campaigns_applied (
            member_no TEXT NOT NULL REFERENCES members(member_no),
            campaign_id INTEGER NOT NULL,
            applied_at TEXT NOT NULL,
            PRIMARY KEY (member_no, campaign_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS purchases (
            receipt_hash TEXT PRIMARY KEY,
            member_no TEXT NOT NULL REFERENCES members(member_no),
            product_id TEXT NOT NULL,
            purchased_at TEXT NOT NULL)
        """,
        Store.CannonStore.Table,
    ];

    /// <summary>
    /// Second migration step: a database at version 1 runs just this, while an empty one runs First
    /// and then this in the same transaction, so battles exists by now. The column order matters.
    /// With member_no in front, one member's battles lie together; won then splits them, and
    /// vorag_id and fought_at let a query that needs no other column be answered from the index.
    /// battles_by_time starts with fought_at and so suits ranges of time across members. Each
    /// battle inserted updates both indexes.
    /// </summary>
    public static readonly string[] BattlesByMember =
    [
        "CREATE INDEX IF NOT EXISTS battles_by_member ON battles (member_no, won, vorag_id, fought_at)",
    ];
}
