/*
 * Keeps one set of read entry ids per member and board, so the same entry id can be read on one
 * board and unread on the other.
 */
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

/// <summary>Which news and information entries a member has opened.</summary>
public static class BoardStore
{
    public const string News = "news", Information = "information";

    public static async Task<HashSet<int>> ReadAsync(Tx tx, string memberNo, string board) =>
        [.. await tx.RowsAsync("SELECT entry_id FROM board_reads WHERE member_no = @0 AND board = @1", r => r.GetInt32(0), memberNo, board)];

    /// <summary>
    /// Opening an entry again is harmless: a conflicting insert does nothing.
    /// </summary>
    public static Task MarkReadAsync(Tx tx, string memberNo, string board, int entryId) =>
        tx.ExecAsync("INSERT INTO board_reads (member_no, board, entry_id) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
            memberNo, board, entryId);
}
