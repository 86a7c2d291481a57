/*
 * Sends requests that must be refused and checks the reply, the stored data and the log. Cases
 * pairs each broken value with both databases, and the main theory lays that value over the call's
 * entry in Valid, or over a common field, before sending it. The remaining tests cover refusals
 * tied to the language, the method or path, and the size of the form, on the SQLite server alone.
 * Servers come from the class fixture and are shared between tests, so the theory compares
 * snapshots taken before and after its own call instead of expecting known contents.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>Hostile and broken requests: every one answers ok false with a text in the request's language and changes nothing.</summary>
public sealed class BadInputTests(DatabaseFixture fixture) : IClassFixture<DatabaseFixture>
{
    /// <summary>Refusals that come before any database work: the same on either.</summary>
    TestServer Test => fixture.On(Databases.Sqlite);

    /// <summary>
    /// Begins with 1, an id that exists, so a parser that stops at the first character that is no
    /// digit would take it for a good one.
    /// </summary>
    const string Sql = "1; DROP TABLE members; --";
    const string PathText = "../../etc/passwd";
    /// <summary>
    /// Plain digits, so as a text value it has nothing wrong but its length.
    /// </summary>
    static readonly string Long = new('9', 5000);

    /// <summary>Each call with its own fields broken in the ways that matter to it, on each database.</summary>
    public static TheoryData<string, string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string, string>();
        void Add(string path, string field, params string[] values)
        {
            // One value gives two rows, so the eight badIds make sixteen cases for a call.
            foreach (var v in values)
                foreach (var database in new[] { Databases.Sqlite, Databases.Postgres }) data.Add(database, path, field, v);
        }
        // 99999999999 is beyond a 32-bit integer (at most 2147483647), while 999999 fits one and
        // has to fail for want of a record with that id.
        string[] badIds = ["", "abc", "1.5", "-1", "99999999999", "999999", Sql, PathText];
        Add(ApiPaths.CreateToken, "device", "", Long);
        Add(ApiPaths.CreateUser, "user_name", "", "thirteenchars", "名前", "a b", "x'--", Long);
        Add(ApiPaths.UpdatePushRegistrationId, "registration_id", "", Long);
        Add(ApiPaths.AuthorMemories, "area_id", badIds);
        // Mission 1 is good enough for the Mission call but must be refused here, where 101 is a
        // valid id.
        Add(ApiPaths.AuthorMemory, "mission_id", [.. badIds, "1"]);
        Add(ApiPaths.Mission, "mission_id", [.. badIds, new string('1', 20_000)]);
        // 91 passes the 90 degree limit of a latitude. 36.0 is a proper latitude about 20 km from
        // the valid 36.18314, so that case tests the place and not the format.
        Add(ApiPaths.CheckMission, "lat", "", "north", "NaN", "91", "36.0");
        Add(ApiPaths.Enemies, "mission_id", badIds);
        Add(ApiPaths.ItemEffect, "mission_id", badIds);
        // 5 is a well-formed number, but the items call lists only 1, 2, 3, 4 and 8.
        Add(ApiPaths.UseItem, "item_id", [.. badIds, "5"]);
        Add(ApiPaths.BattleResult, "enemy_id", [.. badIds, "149"]);
        Add(ApiPaths.BattleResult, "result", "", "draw", Sql);
        Add(ApiPaths.BattleResult, "evaluation", "", "-3", "lots");
        // The receipt for drel.item.none is well-formed JSON with both fields, so its refusal has
        // to come from the product and not from the parsing.
        Add(ApiPaths.BuyShopItem, "receipt", "", "not json", "{}", """{"product_id":"drel.item.none","transaction_id":"t"}""", Long);
        Add(ApiPaths.NewsDetail, "news_id", badIds);
        Add(ApiPaths.UpdateProfile, "user_name", "", "thirteenchars", Sql);
        Add(ApiPaths.UpdateProfile, "profile_image_id", "", "-1", "150", Sql);
        Add(ApiPaths.CheckArSpot, "ar_spot_id", badIds);
        // 181 passes the 180 degree limit; -40.70 does not, but lies some 60 km west of the valid
        // -39.9945.
        Add(ApiPaths.CheckArSpot, "lng", "", "east", "181", "-40.70");
        Add(ApiPaths.ApplyCampaign, "campaign_id", badIds);
        Add(ApiPaths.InformationDetail, "information_id", badIds);
        // "111," holds a good id followed by an empty part, and the long list holds 41 ids: 121,
        // then 1 to 40.
        Add(ApiPaths.CannonResult, "enemy_ids", "", ",", "111,", "abc", "149", "111,511", "121," + string.Join(",", Enumerable.Range(1, 40)), Sql);
        // The common fields: one broken on every call, and each in every way on calls with and without a token.
        foreach (var call in ApiPaths.All) Add(call.Path, "deviceUniqueIdentifier", "");
        foreach (var path in new[] { ApiPaths.Maintenance, ApiPaths.Master, ApiPaths.Areas, ApiPaths.BattleResult })
        {
            Add(path, "appVersion", "", Long);
            Add(path, "deviceUniqueIdentifier", Long);
            Add(path, "lang", "", "fr", Sql);
        }
        return data;
    }

    /// <summary>Valid fields of each call, so that one broken field is the only fault.</summary>
    static readonly Dictionary<string, (string, string)[]> Valid = new()
    {
        [ApiPaths.CreateToken] = [("device", "PC")],
        [ApiPaths.CreateUser] = [("user_name", "Good1")],
        [ApiPaths.UpdatePushRegistrationId] = [("registration_id", "r")],
        [ApiPaths.AuthorMemories] = [("area_id", "1")],
        [ApiPaths.AuthorMemory] = [("mission_id", "101")],
        [ApiPaths.Mission] = [("mission_id", "1")],
        [ApiPaths.CheckMission] = [("mission_id", "1"), ("lat", "36.18314"), ("lng", "-40.00")],
        [ApiPaths.Enemies] = [("mission_id", "1")],
        [ApiPaths.ItemEffect] = [("mission_id", "1")],
        [ApiPaths.UseItem] = [("item_id", "4"), ("mission_id", "1")],
        [ApiPaths.BattleResult] = [("enemy_id", "111"), ("result", "win"), ("evaluation", "50")],
        [ApiPaths.BuyShopItem] = [("receipt", """{"product_id":"drel.item.cannon","transaction_id":"t-valid"}""")],
        [ApiPaths.NewsDetail] = [("news_id", "1")],
        [ApiPaths.UpdateProfile] = [("user_name", "Good1"), ("profile_image_id", "1")],
        [ApiPaths.CheckArSpot] = [("ar_spot_id", "4"), ("lat", "36.1755"), ("lng", "-39.9945")],
        [ApiPaths.ApplyCampaign] = [("campaign_id", "2")],
        [ApiPaths.InformationDetail] = [("information_id", "1")],
        [ApiPaths.CannonResult] = [("enemy_ids", "141,142")],
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task BrokenFieldIsRefusedAndChangesNothing(string database, string path, string field, string value)
    {
        var server = fixture.On(database);
        // Made before the first snapshot, since a new member is itself a change to the data.
        var player = await server.NewPlayerAsync("Before1", lang: "en");
        var before = await server.SnapshotAsync();
        // The good value of the broken field is dropped and the broken one put last. For a common
        // field such as lang nothing is dropped, as Valid holds only a call's own fields; a call
        // with no entry there starts from an empty list.
        var own = Valid.GetValueOrDefault(path, []).Where(f => f.Item1 != field).Append((field, value));
        // A broken common field can now stand twice, as the player's own and as the appended one.
        // Both take the broken value and the grouping leaves one of them: with lang broken as fr,
        // the player's en turns into fr and a single lang=fr is sent.
        var fields = player.Fields(path, [.. own]).Select(f => f.Key == field ? new(field, value) : f)
            .GroupBy(f => f.Key).Select(g => g.Last());
        var reply = await player.SendAsync<BaseResponseObject>(path, fields);
        Assert.False(reply.ok);
        Assert.False(string.IsNullOrEmpty(reply.error));
        // The pattern takes printable ASCII, space to tilde, which any Japanese character fails. A
        // request whose lang is itself broken names no usable language, so the check is left out
        // for it.
        if (field != "lang") Assert.Matches("^[ -~]+$", reply.error); // English, as the request asked
        Assert.Equal(before, await server.SnapshotAsync());
        // Neither the token nor the sent value may reach the log. Values of up to three characters
        // are not looked for, because the empty string is found in every line and ones like 1 or
        // -1 turn up by chance; a null character is searched for instead.
        Assert.DoesNotContain(server.LogLines(), line => line.Contains(player.Token) || line.Contains(value.Length > 3 ? value : "\0"));
    }

    [Fact]
    public async Task JapaneseRequestsAreRefusedInJapanese()
    {
        var player = await Test.NewPlayerAsync(lang: "jp");
        var reply = await player.CallAsync<BaseResponseObject>(ApiPaths.Mission, ("mission_id", "abc"));
        Assert.Equal("リクエストが正しくありません。", reply.error);
    }

    [Theory]
    [InlineData("GET", ApiPaths.BattleResult)]
    [InlineData("POST", ApiPaths.Areas)]
    [InlineData("GET", "/api/../api/user/show")]
    [InlineData("GET", "/api/nothing_here")]
    public async Task WrongMethodOrUnknownPathIsRefused(string method, string path)
    {
        using var response = await Test.Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), path + "?lang=en"),
            TestContext.Current.CancellationToken);
        // A refusal travels in the ok of the body, so the HTTP status stays 200 even for an
        // unknown path.
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.False(ProtocolJson.Read<BaseResponseObject>(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!.ok);
    }

    [Fact]
    public async Task UnreadableFormIsRefusedInTheQuerysLanguage()
    {
        // More fields than any form has: the form is never read, so only the query tells the language.
        var fields = Enumerable.Range(0, 40).Select(i => new KeyValuePair<string, string>($"f{i}", "x"));
        using var response = await Test.Http.PostAsync(ApiPaths.CreateUser + "?lang=en", new FormUrlEncodedContent(fields),
            TestContext.Current.CancellationToken);
        var reply = ProtocolJson.Read<BaseResponseObject>(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!;
        Assert.False(reply.ok);
        Assert.Equal("The request is not valid.", reply.error);
    }

    [Fact]
    public async Task OversizedBodyIsRefused()
    {
        var player = await Test.NewPlayerAsync();
        // The name is short and plain, so the 100,000 characters of filler are what should get the
        // form refused.
        var fields = player.Fields(ApiPaths.CreateUser, ("user_name", "Ok1"), ("filler", new string('x', 100_000)));
        Assert.False((await player.SendAsync<BaseResponseObject>(ApiPaths.CreateUser, fields)).ok);
    }
}
