using System.Data.Common;
using Morvelan.Server.Api;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

public static class MemberStore
{
    /// <summary>Experience stops here rather than wrap around into a negative number.</summary>
    public const int MaxExperience = int.MaxValue;

    const string Columns = "member_no, user_name, profile_image_id, experience, rank_id, tutorial_finished_at, debug_flag";

    /// <summary>A new member with the starting items; the token is handed out once and only its hash is kept.</summary>
    public static async Task<(string MemberNo, string Token)> CreateAsync(Tx tx, string device, bool debug, string now,
        IEnumerable<(int ItemId, int Number)> startingItems)
    {
        var token = Tokens.NewToken();
        var memberNo = Tokens.NewMemberNo();
        // A member number already taken (by this or any other process) leaves the insert undone; draw again.
        while (await tx.ExecAsync("""
            INSERT INTO members (member_no, token_hash, device, debug_flag, created_at) VALUES (@0, @1, @2, @3, @4)
            ON CONFLICT (member_no) DO NOTHING
            """, memberNo, Tokens.Hash(token), device, debug ? 1 : 0, now) == 0)
            memberNo = Tokens.NewMemberNo();
        await ItemStore.GiveStartingAsync(tx, memberNo, startingItems);
        return (memberNo, token);
    }

    public static async Task<Member> AuthenticateAsync(Db db, string token)
    {
        if (!Tokens.LooksLikeToken(token)) throw new ApiException(ApiError.Token);
        var hash = Tokens.Hash(token);
        return (await db.ReadAsync(tx => tx.RowsAsync($"SELECT {Columns} FROM members WHERE token_hash = @0", Read, hash))).FirstOrDefault()
            ?? throw new ApiException(ApiError.Token);
    }

    static Member Read(DbDataReader r) => new(
        r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4),
        r.IsDBNull(5) ? null : r.GetString(5), r.GetInt32(6) != 0);

    /// <summary>
    /// Holds the member's row until the transaction ends, so that the member's reads that follow see every
    /// report that came before and none that comes at the same time: one member's reports go one after another.
    /// </summary>
    public static async Task LockAsync(Tx tx, string memberNo)
    {
        if (await tx.ExecAsync("UPDATE members SET rank_id = rank_id WHERE member_no = @0", memberNo) != 1)
            throw new ApiException(ApiError.Token);
    }

    /// <summary>
    /// Adds experience in the database's own row, so that reports sent at once all count, and returns the rank
    /// held before and the new total. The row stays locked to this transaction until it ends.
    /// </summary>
    public static async Task<(int Experience, int RankBefore)> AddExperienceAsync(Tx tx, string memberNo, int experience) =>
        (await tx.RowsAsync($"""
            UPDATE members SET experience = CASE WHEN experience > {MaxExperience} - @0 THEN {MaxExperience} ELSE experience + @0 END
            WHERE member_no = @1 RETURNING experience, rank_id
            """, r => (r.GetInt32(0), r.GetInt32(1)), experience, memberNo)).Single();

    /// <summary>Raises the member's rank; a rank is never lowered.</summary>
    public static Task SetRankAsync(Tx tx, string memberNo, int rank) =>
        tx.ExecAsync("UPDATE members SET rank_id = @0 WHERE member_no = @1 AND rank_id < @0", rank, memberNo);

    /// <summary>Marks the tutorial finished; false when it already was.</summary>
    public static async Task<bool> FinishTutorialAsync(Tx tx, string memberNo, string now) =>
        await tx.ExecAsync("UPDATE members SET tutorial_finished_at = @0 WHERE member_no = @1 AND tutorial_finished_at IS NULL", now, memberNo) == 1;

    public static Task SetNameAsync(Tx tx, string memberNo, string name) =>
        tx.ExecAsync("UPDATE members SET user_name = @0 WHERE member_no = @1", name, memberNo);

    public static Task SetProfileAsync(Tx tx, string memberNo, string name, int picture) =>
        tx.ExecAsync("UPDATE members SET user_name = @0, profile_image_id = @1 WHERE member_no = @2", name, picture, memberNo);

    public static Task SetRegistrationIdAsync(Tx tx, string memberNo, string id) =>
        tx.ExecAsync("UPDATE members SET registration_id = @0 WHERE member_no = @1", id, memberNo);

    public static async Task<bool> SetDebugFlagAsync(Db db, string memberNo, bool debug) =>
        await db.WriteAsync(tx => tx.ExecAsync("UPDATE members SET debug_flag = @0 WHERE member_no = @1", debug ? 1 : 0, memberNo)) == 1;

    /// <summary>Single-byte letters and digits, 1 to 12 of them: the rule the registration dialog tells the player.</summary>
    public static bool IsValidUserName(string name) => name.Length is >= 1 and <= 12 && name.All(char.IsAsciiLetterOrDigit);
}
