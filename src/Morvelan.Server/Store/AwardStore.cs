using Morvelan.Server.Content;
using Morvelan.Server.Data;

namespace Morvelan.Server.Store;

public static class AwardStore
{
    public static Dictionary<int, string> Owned(Tx tx, string memberNo) =>
        tx.Rows("SELECT collection_id, obtained_at FROM awards WHERE member_no = @0",
            r => (r.GetInt32(0), r.GetString(1)), memberNo).ToDictionary(p => p.Item1, p => p.Item2);

    public static void Grant(Tx tx, string memberNo, int collectionId, string now) =>
        tx.Exec("INSERT INTO awards (member_no, collection_id, obtained_at) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
            memberNo, collectionId, now);

    /// <summary>The highest rank award that the experience reaches, or 0 below the first.</summary>
    public static int RankFor(AwardsFile awards, int experience) =>
        awards.Ranks.Where(r => experience >= r.Experience).Select(r => r.AwardId).DefaultIfEmpty(0).Max();
}
