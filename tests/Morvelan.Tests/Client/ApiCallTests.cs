/*
 * Drives the game's API calls against a running server and checks that each reply can be read back
 * as its typed record. Cases holds one entry per path, and the single test walks them in order
 * inside one game: prepare the preferences, confirm nothing is stored yet, call, read, check. The
 * cases share the preferences and one user on the server, so their order matters: the token and
 * the user are made before the calls that follow, and ids stored for one case stay for the next.
 * At the end the test looks for the token in places where it must not appear.
 */
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Client;

/// <summary>Every call of the game, from <see cref="APIManager"/> through HTTP to our server on loopback and back as its record.</summary>
public sealed class ApiCallTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Path is both the server's path and the key the reply is stored under. Connect gives an empty
    /// string on success and an error text otherwise. Read returns null when nothing is stored, and
    /// Check receives the record only after that has been ruled out. Before sets up preferences and
    /// may be left out.
    /// </summary>
    sealed record Case(string Path, Func<Task<string>> Connect, Func<object?> Read, Action<object> Check, Action? Before = null);

    /// <summary>
    /// Calls such as ConnectMission take no argument, so the id they are about is placed in the
    /// preferences beforehand.
    /// </summary>
    static void Stored(string key, int value) => PlayerPrefsZor.SetInt(key, value);

    /// <summary>
    /// The list is built at once, but its delegates run only when the test reaches them, so its
    /// order is the order of the calls. CreateUser must precede User, which expects the same name
    /// back. AuthorMemory leaves the mission id at 101 and Mission sets it to 1, where it stays for
    /// CheckMission. UseItem expects exactly 2 left, so no case that gives or spends item 3 may
    /// move ahead of it.
    /// </summary>
    static IEnumerable<Case> Cases() =>
    [
        new(ApiPaths.Maintenance, APIManager.ConnectMaintenance, APIManager.GetMaintenanceResponse, r => Assert.True(string.IsNullOrEmpty(((MaintenanceResponseObject)r).body))),
        new(ApiPaths.AssetBundles, APIManager.ConnectAssetBundles, APIManager.GetAssetBundlesResponse,
            r => Assert.Contains(((AssetBundlesResponseObject)r).asset_bundles!, b => b.asset_bundle_name == "audio_streaming" && b.type == 2 && b.version > 0)),
        new(ApiPaths.Master, APIManager.ConnectMaster, APIManager.GetMasterResponse, r => Assert.Equal(30, ((MasterResponseObject)r).gas_recovery_second)),
        new(ApiPaths.CreateToken, APIManager.ConnectCreateToken, APIManager.GetCreateTokenResponse, r =>
        {
            // This check also does a job: it puts the token under MEMBER_TOKEN for the calls after
            // it and for the search at the end of the test. The stored reply cannot serve for
            // that, as it is kept without the token.
            var token = ((CreateTokenResponseObject)r).member_token!;
            Assert.True(token.Length >= 22);
            PlayerPrefsZor.SetString(K.MEMBER_TOKEN, token);
        }),
        new(ApiPaths.CreateUser, () => APIManager.ConnectCreateUser("LanternOde"), APIManager.GetCreateUserResponse, r => Assert.NotEmpty(((CreateUserResponseObject)r).member_no!)),
        new(ApiPaths.User, APIManager.ConnectUser, APIManager.GetUserResponse, r => Assert.Equal("LanternOde", ((UserResponseObject)r).user_name)),
        new(ApiPaths.UpdatePushRegistrationId, () => APIManager.ConnectUpdatePushRegistrationId("push-1"), APIManager.GetUpdatePushRegistrationIdResponse, r => Assert.True(((BaseResponseObject)r).ok)),
        new(ApiPaths.Areas, APIManager.ConnectAreas, APIManager.GetAreasResponse, r => Assert.Equal([1, 2, 3, 4, 5, 6], ((AreasResponseObject)r).areas!.Select(a => a.area_id))),
        new(ApiPaths.AuthorMemories, APIManager.ConnectAuthorMemories, APIManager.GetAuthorMemoriesResponse,
            r => Assert.Equal(101, Assert.Single(((AuthorMemoriesResponseObject)r).author_memories!).mission_id), () => Stored(K.AREA_ID, 1)),
        new(ApiPaths.AuthorMemory, APIManager.ConnectAuthorMemory, APIManager.GetAuthorMemoryResponse,
            r => Assert.Equal(101, ((AuthorMemoryResponseObject)r).mission_id), () => Stored(K.MISSION_ID, 101)),
        new(ApiPaths.Mission, APIManager.ConnectMission, APIManager.GetMissionResponse, r => Assert.Equal(1, ((MissionResponseObject)r).mission_id), () => Stored(K.MISSION_ID, 1)),
        new(ApiPaths.CheckMission, () => APIManager.ConnectCheckMission(36.18314f, -40.00f), APIManager.GetCheckMissionResponse, r => Assert.True(((BaseResponseObject)r).ok)),
        new(ApiPaths.Enemies, APIManager.ConnectEnemies, APIManager.GetEnemiesResponse, r =>
        {
            // All four lines must hold an enemy; a null line fails too, because Assert.NotEmpty
            // rejects null.
            var e = (EnemiesResponseObject)r;
            Assert.All(new[] { e.enemies1, e.enemies2, e.enemies3, e.enemies4 }, line => Assert.NotEmpty(line!));
        }),
        new(ApiPaths.Items, APIManager.ConnectItems, APIManager.GetItemsResponse, r => Assert.Equal([1, 2, 3, 4, 8], ((ItemsResponseObject)r).items!.Select(i => i.item_id))),
        new(ApiPaths.ItemEffect, APIManager.ConnectItemEffect, APIManager.GetItemEffectResponse, r => Assert.NotNull(((ItemEffectResponseObject)r).items)),
        new(ApiPaths.UseItem, () => APIManager.ConnectUseItem(3), APIManager.GetUseItemResponse, r => Assert.Equal(2, ((UseItemResponseObject)r).owned_number)),
        new(ApiPaths.BattleResult, () => APIManager.ConnectBattleResult(111, "lose", 0), APIManager.GetBattleResultResponse, r => Assert.False(((BattleResultResponseObject)r).mission_finished_flag)),
        new(ApiPaths.Collections, APIManager.ConnectCollections, APIManager.GetCollectionsResponse, r => Assert.Equal(6, ((CollectionsResponseObject)r).ranks!.Length)),
        new(ApiPaths.ShopItems, APIManager.ConnectShopItems, APIManager.GetShopItemsResponse, r => Assert.All(((ShopItemsResponseObject)r).items!, i => Assert.True(i.unit_price > 0))),
        new(ApiPaths.BuyShopItem, () => APIManager.ConnectBuyShopItem(Receipts.Signed("drel.item.cannon", "t-client")),
            APIManager.GetBuyShopItemResponse, r => Assert.True(((BaseResponseObject)r).ok)),
        new(ApiPaths.FinishTutorial, APIManager.ConnectFinishTutorial, APIManager.GetFinishTutorialResponse, r => Assert.NotEmpty(((BattleResultResponseObject)r).items!)),
        new(ApiPaths.NewsList, APIManager.ConnectNewsList, APIManager.GetNewsListResponse, r => Assert.NotEmpty(((NewsListResponseObject)r).news!)),
        new(ApiPaths.NewsDetail, () => APIManager.ConnectNewsDetail(1), APIManager.GetNewsDetailResponse, r => Assert.Equal(1, ((NewsDetailResponseObject)r).news_id)),
        new(ApiPaths.Ranking, APIManager.ConnectRanking, () => APIManager.GetRankingResponse(), r => Assert.Equal(1, ((RankingResponseObject)r).ranking![0].rank)),
        new(ApiPaths.UpdateProfile, () => APIManager.ConnectUpdateProfile("LanternOde", 3), APIManager.GetUpdateProfileResponse, r => Assert.True(((BaseResponseObject)r).ok)),
        new(ApiPaths.ArSpots, APIManager.ConnectArSpots, APIManager.GetArSpotsResponse, r => Assert.Equal(Enumerable.Range(1, 8), ((ArSpotsResponseObject)r).ar_spots!.Select(s => s.ar_spot_id))),
        new(ApiPaths.CheckArSpot, () => APIManager.ConnectCheckArSpot(36.1755f, -39.9945f), APIManager.GetCheckArSpotResponse, r => Assert.True(((BaseResponseObject)r).ok),
            () => Stored(K.AR_SPOT_ID, 4)),
        new(ApiPaths.UnreadCount, APIManager.ConnectUnreadCount, APIManager.GetUnreadCountResponse, r => Assert.True(((UnreadCountResponseObject)r).news_person >= 0)),
        new(ApiPaths.ApplyCampaign, () => APIManager.ConnectApplyCampaign(1), APIManager.GetApplyCampaignResponse, r => Assert.NotEmpty(((ApplyCampaignResponseObject)r).items!)),
        new(ApiPaths.InformationList, APIManager.ConnectInformationList, APIManager.GetInformationListResponse, r => Assert.NotEmpty(((InformationListResponseObject)r).updated_at!)),
        new(ApiPaths.InformationDetail, () => APIManager.ConnectInformationDetail(2), APIManager.GetInformationDetailResponse, r => Assert.Equal(2, ((InformationDetailResponseObject)r).news_id)),
        new(ApiPaths.WeeklyRanking, APIManager.ConnectWeeklyRanking, APIManager.GetWeeklyRankingResponse, r =>
        {
            // The weekly reply can be read by its own method or by the general one given the path.
            // Both must find the same stored reply, so the period and the number of rows are
            // compared.
            var shared = APIManager.GetRankingResponse(ApiPaths.WeeklyRanking)!;
            Assert.Equal(((RankingResponseObject)r).period_text, shared.period_text);
            Assert.Equal(((RankingResponseObject)r).ranking!.Length, shared.ranking!.Length);
        }),
        new(ApiPaths.MonthlyRanking, APIManager.ConnectMonthlyRanking, APIManager.GetMonthlyRankingResponse, r => Assert.NotEmpty(((RankingResponseObject)r).period_text!)),
        new(ApiPaths.WeeklyRankingResults, APIManager.ConnectWeeklyRankingResults, () => APIManager.GetRankingResultsResponse(ApiPaths.WeeklyRankingResults),
            r => Assert.NotNull(((RankingResultsResponseObject)r).results)),
        new(ApiPaths.MonthlyRankingResults, APIManager.ConnectMonthlyRankingResults, () => APIManager.GetRankingResultsResponse(ApiPaths.MonthlyRankingResults),
            r => Assert.NotNull(((RankingResultsResponseObject)r).results)),
        // A volley is paid for by a cannon spent in the same mission (enemies 141 and 142 stand in mission 1).
        new(ApiPaths.CannonResult, async () =>
        {
            // If spending the item fails, its error text is returned in place of the volley's, so
            // the test's own assertion shows the cause. Spending also stores a reply under the
            // UseItem path, so this case has to come after the UseItem case, which expects that
            // path to be empty.
            var spent = await APIManager.ConnectUseItem(8);
            return spent != "" ? spent : await APIManager.ConnectCannonResult("141,142");
        }, APIManager.GetCannonResultResponse, r => Assert.NotNull(((BattleResultResponseObject)r).items), () => Stored(K.MISSION_ID, 1)),
    ];

    [Fact]
    public void EveryCallComesBackAsItsRecordAndIsKeptUnderItsPath()
    {
        var cases = Cases().ToList();
        // Both sides are sorted, so this checks coverage and not order: a path added to
        // ApiPaths.All without a case here fails before any call is made.
        Assert.Equal(ApiPaths.All.Select(c => c.Path).Order(), cases.Select(c => c.Path).Order());
        var log = new List<string>();
        // GetLeftPart keeps the scheme, host and port and drops the trailing slash, so paths that
        // begin with a slash can be joined to it.
        using var host = TestGame.Start(ClientGame.At(fixture.Test.Server.BaseAddress.GetLeftPart(UriPartial.Authority), log: log));
        foreach (var c in cases)
        {
            // Has to run before Connect, which takes its ids from the preferences.
            c.Before?.Invoke();
            // An empty slot beforehand proves that the record read below came from this call and
            // not from an earlier case.
            Assert.True(APIManager.GetResponseAPI<BaseResponseObject>(c.Path) == null, $"{c.Path} was stored before its call");
            // The call is run through the host to its end; any error text appears in the failure
            // message as the actual value.
            Assert.Equal("", host.Call(c.Connect));
            var record = c.Read();
            // Checked before Check runs, since its casts would let a null through and fail later
            // with a less telling error.
            Assert.True(record != null, $"{c.Path}: no record read back");
            c.Check(record);
            // Looked at after each call, so a spinner left up is blamed on the path that raised
            // it.
            Assert.False(Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing, $"{c.Path}: the spinner stayed up");
        }

        // The token lives under its key alone: not in the stored reply, not in the game's log, not in the server's.
        var token = PlayerPrefsZor.GetString(K.MEMBER_TOKEN, "");
        // Comes first because each string contains the empty string: without a token, the searches
        // below would fail for a misleading reason.
        Assert.NotEqual("", token);
        Assert.DoesNotContain(token, PlayerPrefsZor.GetString(ApiPaths.CreateToken, ""));
        // Shows that the reply itself was stored, so the search above did not pass merely because
        // the key was absent.
        Assert.True(APIManager.GetResponseAPI<CreateTokenResponseObject>(ApiPaths.CreateToken)!.ok);
        // The lock is held for the whole search, because a line added to the list during
        // enumeration would make it throw.
        lock (log) Assert.DoesNotContain(log, line => line.Contains(token));
        lock (fixture.Test.Log) Assert.DoesNotContain(fixture.Test.Log, line => line.Contains(token));
    }
}
