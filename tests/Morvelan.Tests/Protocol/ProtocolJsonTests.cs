/*
 * Checks the two formats shared by client and server: JSON records and the binary package archive.
 * The JSON tests cover missing and unknown keys, culture, and one record type read as another. The
 * archive test writes a package, reads it back, then feeds the reader damaged bytes, which must
 * end in InvalidDataException. Everything runs in memory.
 */
using System.Globalization;
using Morvelan.Protocol;
using Morvelan.Protocol.Packages;

namespace Morvelan.Tests.Protocol;

public sealed class ProtocolJsonTests
{
    [Fact]
    public void AbsentKeysKeepDefaultsAndUnknownKeysAreDropped()
    {
        // The reply leaves out items and mission_finished_flag, which must read as null and false,
        // and adds a key that the record does not have.
        var reply = ProtocolJson.Read<BattleResultResponseObject>("""{"ok":true,"surprise":[1,2],"rank_up":{"award_id":2}}""")!;
        Assert.True(reply.ok);
        Assert.Null(reply.items);
        Assert.Equal(2, reply.rank_up!.award_id);
        Assert.False(reply.mission_finished_flag);
        // Empty text reads as null, while malformed text gives null through TryRead.
        Assert.Null(ProtocolJson.Read<UserResponseObject>(""));
        Assert.Null(ProtocolJson.TryRead<UserResponseObject>("not json"));
    }

    [Fact]
    public void WrittenRecordsReadBackEqualAndNumbersStayInvariant()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes 0.38 with a comma, which would break the JSON if numbers followed the
        // current culture. The finally block puts the old culture back, even when an assertion
        // fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var enemy = new EnemyObject { enemy_id = 20, enemy_image = "gam_tobble", width = 0.38f, weak_point_z = 0.83f, rock_flag = true, enemy_name = "トブル" };
            var json = ProtocolJson.Write(enemy);
            Assert.Contains("\"width\":0.38", json);
            Assert.Contains("トブル", json);
            // Compares the written text of both records, so every written field has to survive the
            // trip.
            Assert.Equal(json, ProtocolJson.Write(ProtocolJson.Read<EnemyObject>(json)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void WeeklyRankingReadsAsTheCommonRankingRecord()
    {
        var weekly = new WeeklyRankingResponseObject { ok = true, period_text = "2026/12/28〜2027/01/03", user_ranking = new RankingObject { rank = 3 } };
        var read = ProtocolJson.Read<RankingResponseObject>(ProtocolJson.Write(weekly))!;
        Assert.Equal((weekly.period_text, 3), (read.period_text, read.user_ranking!.rank));
        // Fixes the order of the leading keys and shows that null values are written out, not
        // skipped.
        Assert.StartsWith("{\"ok\":true,\"error\":null,\"now\":null,\"totaled_at\"", ProtocolJson.Write(weekly));
    }

    [Fact]
    public void PackagesRoundTripAndDamageIsReported()
    {
        using var stream = new MemoryStream();
        PackageArchive.Write(stream, [("b.png", [1, 2]), ("a/c.ogg", [3]), ("empty", [])]);
        var bytes = stream.ToArray();
        var files = PackageArchive.Read(new MemoryStream(bytes));
        // The names are sorted here, so the check does not depend on the order the reader returns.
        // The empty file must be kept too.
        Assert.Equal(["a/c.ogg", "b.png", "empty"], files.Keys.Order(StringComparer.Ordinal));
        Assert.Equal([1, 2], files["b.png"]);
        // One missing byte at the end is enough for a refusal.
        Assert.Throws<InvalidDataException>(() => PackageArchive.Read(new MemoryStream(bytes[..^1])));
        Assert.Throws<InvalidDataException>(() => PackageArchive.Read(new MemoryStream("nope"u8.ToArray())));

        // An index row that claims far more than the package holds is refused before anything is reserved for it.
        using var lying = new MemoryStream();
        using (var w = new BinaryWriter(lying, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // The literal types decide the layout: the u8 text goes out as four raw bytes, the
            // name gets a length prefix, a plain 1 takes four bytes and a long eight.
            w.Write("MVPK"u8);
            w.Write(1);
            w.Write(1);
            w.Write("huge.png");
            w.Write(0L);
            // Claims 2,147,483,647 while only three bytes follow.
            w.Write((long)int.MaxValue);
            w.Write([1, 2, 3]);
        }
        Assert.Throws<InvalidDataException>(() => PackageArchive.Read(new MemoryStream(lying.ToArray())));
    }
}
