/*
 * Goes through every path in ApiPaths.All with valid fields and checks the typed reply. Calls
 * builds a table from path to a pair of functions: Make sends the request, usually through Ask
 * alone, and Check inspects what came back. The test first matches the table's keys against
 * ApiPaths.All, then runs the pairs in the order of that list, whatever order the table is written
 * in. A single player makes all the calls, so what one of them changes, such as items used or news
 * read, is there for the next. A path added to ApiPaths.All needs an entry in Calls before the
 * test can pass.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>Each of the game's calls, made as the game makes it and read back as its record.</summary>
public sealed class CallCatalogueTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>Valid own fields for every call, and what its reply must hold.</summary>
    public static Dictionary<string, (Func<Player, Task<BaseResponseObject>> Make, Action<BaseResponseObject> Check)> Calls() => new()
    {
        [ApiPaths.Maintenance] = (p => Ask<MaintenanceResponseObject>(p, ApiPaths.Maintenance), r => Assert.Equal("", ((MaintenanceResponseObject)r).body)),
        [ApiPaths.AssetBundles] = (p => Ask<AssetBundlesResponseObject>(p, ApiPaths.AssetBundles, ("operatingSystem", "Linux"), ("processorType", "x64"),
            ("systemMemorySize", "8192"), ("deviceModel", "PC"), ("deviceName", "desk"), ("deviceType", "Desktop")),
            r => Assert.Contains(((AssetBundlesResponseObject)r).asset_bundles!, b => b.asset_bundle_name == "audio_streaming" && b.type == 2)),
        [ApiPaths.Master] = (p => Ask<MasterResponseObject>(p, ApiPaths.Master), r =>
        {
            // Check receives the base type, so it casts back to the record that Make asked for; a
            // pair that names two unrelated types would throw at this point.
            var m = (MasterResponseObject)r;
            // Only the licence's name is searched for, so the rest of the text can change without
            // touching this test.
            Assert.Contains("SIL Open Font License", m.license);
            // The list must hold one width for each hostage sprite, so raising the number without
            // adding a width fails here.
            Assert.Equal(m.hostage_sprite_num, m.hostage_width_list!.Length);
            // Pinned to the exact number: a change to the recovery time on the server has to be
            // made here as well.
            Assert.Equal(30, m.gas_recovery_second);
        }
        ),
        [ApiPaths.CreateToken] = (p => Ask<CreateTokenResponseObject>(p, ApiPaths.CreateToken, ("device", "PC / Linux")),
            r => Assert.Equal(43, ((CreateTokenResponseObject)r).member_token!.Length)),
        [ApiPaths.User] = (p => Ask<UserResponseObject>(p, ApiPaths.User), r => Assert.Equal("Tester1", ((UserResponseObject)r).user_name)),
        [ApiPaths.CreateUser] = (p => Ask<CreateUserResponseObject>(p, ApiPaths.CreateUser, ("user_name", "Tester1")),
            r => Assert.Equal(10, ((CreateUserResponseObject)r).member_no!.Length)),
        [ApiPaths.UpdatePushRegistrationId] = (p => Ask<UpdatePushRegistrationIdResponseObject>(p, ApiPaths.UpdatePushRegistrationId, ("registration_id", "push-1")), _ => { }
        ),
        [ApiPaths.Areas] = (p => Ask<AreasResponseObject>(p, ApiPaths.Areas), r => Assert.Equal([1, 2, 3, 4, 5, 6], ((AreasResponseObject)r).areas!.Select(a => a.area_id))),
        [ApiPaths.AuthorMemories] = (p => Ask<AuthorMemoriesResponseObject>(p, ApiPaths.AuthorMemories, ("area_id", "1")),
            r => Assert.Equal(101, Assert.Single(((AuthorMemoriesResponseObject)r).author_memories!).mission_id)),
        [ApiPaths.AuthorMemory] = (p => Ask<AuthorMemoryResponseObject>(p, ApiPaths.AuthorMemory, ("mission_id", "101")),
            r => Assert.StartsWith("000-", ((AuthorMemoryResponseObject)r).phone_number)),
        [ApiPaths.Mission] = (p => Ask<MissionResponseObject>(p, ApiPaths.Mission, ("mission_id", "1")),
            r => Assert.True(((MissionResponseObject)r).radius > 0)),
        [ApiPaths.CheckMission] = (p => Ask<CheckMissionResponseObject>(p, ApiPaths.CheckMission, ("mission_id", "1"), ("lat", "36.18314"), ("lng", "-40.00")), _ => { }
        ),
        [ApiPaths.Enemies] = (p => Ask<EnemiesResponseObject>(p, ApiPaths.Enemies, ("mission_id", "1")),
            r => Assert.All(new[] { ((EnemiesResponseObject)r).enemies1, ((EnemiesResponseObject)r).enemies4 }, line => Assert.NotEmpty(line!))),
        [ApiPaths.Items] = (p => Ask<ItemsResponseObject>(p, ApiPaths.Items), r => Assert.Equal([1, 2, 3, 4, 8], ((ItemsResponseObject)r).items!.Select(i => i.item_id))),
        [ApiPaths.ItemEffect] = (p => Ask<ItemEffectResponseObject>(p, ApiPaths.ItemEffect, ("mission_id", "1")), r => Assert.Empty(((ItemEffectResponseObject)r).items!)),
        [ApiPaths.UseItem] = (p => Ask<UseItemResponseObject>(p, ApiPaths.UseItem, ("item_id", "3"), ("mission_id", "1")),
            r => Assert.Equal(2, ((UseItemResponseObject)r).owned_number)),
        [ApiPaths.BattleResult] = (p => Ask<BattleResultResponseObject>(p, ApiPaths.BattleResult, ("enemy_id", "111"), ("result", "lose"), ("evaluation", "0")),
            r => Assert.False(((BattleResultResponseObject)r).mission_finished_flag)),
        [ApiPaths.Collections] = (p => Ask<CollectionsResponseObject>(p, ApiPaths.Collections), r => Assert.Equal(6, ((CollectionsResponseObject)r).ranks!.Length)),
        [ApiPaths.ShopItems] = (p => Ask<ShopItemsResponseObject>(p, ApiPaths.ShopItems), r => Assert.All(((ShopItemsResponseObject)r).items!, i => Assert.True(i.unit_price > 0))),
        [ApiPaths.BuyShopItem] = (p => Ask<BuyShopItemResponseObject>(p, ApiPaths.BuyShopItem,
            ("receipt", """{"product_id":"drel.item.cannon","transaction_id":"t-catalogue"}""")), _ => { }
        ),
        [ApiPaths.FinishTutorial] = (p => Ask<BattleResultResponseObject>(p, ApiPaths.FinishTutorial), r => Assert.NotEmpty(((BattleResultResponseObject)r).items!)),
        [ApiPaths.NewsList] = (p => Ask<NewsListResponseObject>(p, ApiPaths.NewsList), r => Assert.Equal(8, ((NewsListResponseObject)r).news!.Length)),
        [ApiPaths.NewsDetail] = (p => Ask<NewsDetailResponseObject>(p, ApiPaths.NewsDetail, ("news_id", "1")), r => Assert.NotEmpty(((NewsDetailResponseObject)r).body!)),
        [ApiPaths.Ranking] = (p => Ask<RankingResponseObject>(p, ApiPaths.Ranking), r => Assert.Equal(1, ((RankingResponseObject)r).ranking![0].rank)),
        [ApiPaths.UpdateProfile] = (p => Ask<UpdateProfileResponseObject>(p, ApiPaths.UpdateProfile, ("user_name", "Tester1"), ("profile_image_id", "3")), _ => { }
        ),
        [ApiPaths.ArSpots] = (p => Ask<ArSpotsResponseObject>(p, ApiPaths.ArSpots), r => Assert.Equal(Enumerable.Range(1, 8), ((ArSpotsResponseObject)r).ar_spots!.Select(s => s.ar_spot_id))),
        [ApiPaths.CheckArSpot] = (p => Ask<CheckArSpotResponseObject>(p, ApiPaths.CheckArSpot, ("ar_spot_id", "4"), ("lat", "36.1755"), ("lng", "-39.9945")), _ => { }
        ),
        [ApiPaths.UnreadCount] = (p => Ask<UnreadCountResponseObject>(p, ApiPaths.UnreadCount), r => Assert.Equal(3, ((UnreadCountResponseObject)r).news_person)),
        [ApiPaths.ApplyCampaign] = (p => Ask<ApplyCampaignResponseObject>(p, ApiPaths.ApplyCampaign, ("campaign_id", "1")), r => Assert.Equal(3, ((ApplyCampaignResponseObject)r).items!.Length)),
        [ApiPaths.InformationList] = (p => Ask<InformationListResponseObject>(p, ApiPaths.InformationList), r => Assert.Equal("2026-12-29 08:30:00", ((InformationListResponseObject)r).updated_at)),
        [ApiPaths.InformationDetail] = (p => Ask<InformationDetailResponseObject>(p, ApiPaths.InformationDetail, ("information_id", "2")), r => Assert.Equal(2, ((InformationDetailResponseObject)r).news_id)),
        [ApiPaths.WeeklyRanking] = (p => Ask<WeeklyRankingResponseObject>(p, ApiPaths.WeeklyRanking), r => Assert.Equal("2026/12/28〜2027/01/03", ((RankingResponseObject)r).period_text)),
        [ApiPaths.MonthlyRanking] = (p => Ask<MonthlyRankingResponseObject>(p, ApiPaths.MonthlyRanking), r => Assert.Equal("2026/12/01〜2026/12/31", ((RankingResponseObject)r).period_text)),
        [ApiPaths.WeeklyRankingResults] = (p => Ask<RankingResultsResponseObject>(p, ApiPaths.WeeklyRankingResults), r => Assert.Empty(((RankingResultsResponseObject)r).results!)),
        [ApiPaths.MonthlyRankingResults] = (p => Ask<RankingResultsResponseObject>(p, ApiPaths.MonthlyRankingResults), r => Assert.Empty(((RankingResultsResponseObject)r).results!)),
        [ApiPaths.CannonResult] = (async p =>
        {
            // The cannon's report is preceded by the use of item 8, the order in which this entry
            // sets up the mission for it. The reply to this first call is dropped, so only the
            // report that follows is checked by the test.
            await p.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "8"), ("mission_id", "1"));
            // Several enemies go into one report as a single text, their ids parted by commas. The
            // check then expects that these two do not finish the mission.
            return await Ask<BattleResultResponseObject>(p, ApiPaths.CannonResult, ("enemy_ids", "141,142"));
        },
            r => Assert.False(((BattleResultResponseObject)r).mission_finished_flag)),
    };

    /// <summary>
    /// Widens the reply to the base type so that calls with different records fit one table. A Task
    /// of T cannot be converted to a Task of BaseResponseObject, even though T derives from it, so
    /// the result is awaited here and returned anew. T still decides which record the reply is read
    /// into, which is what lets Check cast it back.
    /// </summary>
    static async Task<BaseResponseObject> Ask<T>(Player p, string path, params (string, string)[] own) where T : BaseResponseObject =>
        await p.CallAsync<T>(path, own);

    [Fact]
    public async Task EveryCallAnswersWithItsRecord()
    {
        var calls = Calls();
        // Both sides are sorted, so only their contents matter. A path without an entry, an entry
        // without a path or a path listed twice fails here, before any request is sent. Without
        // this a surplus entry would go unnoticed, as the loop looks up only the paths in the
        // list.
        Assert.Equal(ApiPaths.All.Select(c => c.Path).Order(), calls.Keys.Order());
        // The expected periods fix the time the fixture's server must show: the week 2026/12/28 to
        // 2027/01/03 and the month of December 2026 overlap only from 28 to 31 December. The calls
        // that set a name send Tester1, the name the User check expects, so that check does not
        // depend on whether they ran before it.
        var player = await fixture.Test.NewPlayerAsync();
        // The calls are awaited one at a time and in a fixed order, because some checks count what
        // the player has. Using item 3 must leave 2, for example, so a second use of it earlier in
        // the run would break that check, and opening a personal news entry can lower the unread
        // count that another check expects to be 3.
        foreach (var call in ApiPaths.All)
        {
            var (make, check) = calls[call.Path];
            var reply = await make(player);
            // Comes before check, which reads fields that a refused reply need not fill. The
            // message names the path and the server's own error, since one test covers all the
            // calls and a bare failure would not tell which one it was.
            Assert.True(reply.ok, $"{call.Path}: {reply.error}");
            // The server's time must come with every reply, whatever its record, so it is tested
            // here and not in the separate checks.
            Assert.False(string.IsNullOrEmpty(reply.now));
            // Some entries have an empty check, among them CheckMission and UpdateProfile; for
            // those, ok and now are all that is tested.
            check(reply);
        }
    }
}
