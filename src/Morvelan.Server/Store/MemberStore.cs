using Morvelan.Server.Api;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

public static class MemberStore
{
    const string Columns = "member_no, user_name, profile_image_id, experience, rank_id, tutorial_finished_at, debug_flag";

    /// <summary>A new member with the starting items; the token is handed out once and only its hash is kept.</summary>
    public static (string MemberNo, string Token) Create(Tx tx, string device, bool debug, string now, IEnumerable<(int ItemId, int Number)> startingItems)
    {
        var token = Tokens.NewToken();
        var memberNo = Tokens.NewMemberNo();
        while (tx.Scalar<long>("SELECT COUNT(*) FROM members WHERE member_no = @0", memberNo) > 0)
            memberNo = Tokens.NewMemberNo();
        tx.Exec("INSERT INTO members (member_no, token_hash, device, debug_flag, created_at) VALUES (@0, @1, @2, @3, @4)",
            memberNo, Tokens.Hash(token), device, debug ? 1 : 0, now);
        foreach (var (itemId, number) in startingItems) ItemStore.Grant(tx, memberNo, itemId, number);
        return (memberNo, token);
    }

    public static Member Authenticate(Db db, string token)
    {
        if (!Tokens.LooksLikeToken(token)) throw new ApiException(ApiError.Token);
        var hash = Tokens.Hash(token);
        return db.Run(tx => tx.Rows($"SELECT {Columns} FROM members WHERE token_hash = @0", Read, hash).FirstOrDefault())
            ?? throw new ApiException(ApiError.Token);
    }

    public static Member Reload(Tx tx, string memberNo) =>
        tx.Rows($"SELECT {Columns} FROM members WHERE member_no = @0", Read, memberNo).Single();

    static Member Read(Microsoft.Data.Sqlite.SqliteDataReader r) => new(
        r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4),
        r.IsDBNull(5) ? null : r.GetString(5), r.GetInt32(6) != 0);

    public static bool SetDebugFlag(Db db, string memberNo, bool debug) =>
        db.Run(tx => tx.Exec("UPDATE members SET debug_flag = @0 WHERE member_no = @1", debug ? 1 : 0, memberNo)) == 1;

    /// <summary>Single-byte letters and digits, 1 to 12 of them: the rule the registration dialog tells the player.</summary>
    public static bool IsValidUserName(string name) => name.Length is >= 1 and <= 12 && name.All(char.IsAsciiLetterOrDigit);
}
