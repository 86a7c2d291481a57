using System.Globalization;
using System.Text;
using Morvelan.Engine;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;
using P = Morvelan.Game.Core.Def.Server;

namespace Morvelan.Game.Core.Api;

/// <summary>The server's calls: each builds its parameters and sends them; each reader parses the stored reply.</summary>
public static partial class APIManager
{
    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    static string Num(float f) => f.ToString(CultureInfo.InvariantCulture);
    static string Stored(string key) => Num(PlayerPrefsZor.GetInt(key, 0));

    /// <summary>URL escaping with a space sent as a plus sign.</summary>
    public static string Escape(string value) => Uri.EscapeDataString(value ?? "").Replace("%20", "+");

    static IEnumerable<(string name, string value)> Common(bool token, IEnumerable<(string, string)>? device = null)
    {
        yield return ("appVersion", GameIdentity.AppVersion);
        yield return ("deviceUniqueIdentifier", GameIdentity.DeviceId);
        foreach (var field in device ?? []) yield return field;
        yield return ("lang", PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp"));
        if (token) yield return ("member_token", PlayerPrefsZor.GetString(K.MEMBER_TOKEN, ""));
    }

    /// <summary>The query string: every value escaped except the language code, which goes as stored.</summary>
    public static string Query(bool token, params (string name, string value)[] own) => QueryOf(Common(token).Concat(own));

    static string QueryOf(IEnumerable<(string name, string value)> fields)
    {
        var q = new StringBuilder();
        foreach (var (name, value) in fields)
            q.Append(q.Length == 0 ? "" : "&").Append(name).Append('=').Append(name == "lang" ? value : Escape(value));
        return q.ToString();
    }

    static Form FormOf(bool token, params (string name, string value)[] own)
    {
        var form = new Form();
        foreach (var (name, value) in Common(token).Concat(own)) form.AddField(name, value);
        return form;
    }

    static Task<string> Get(string api, bool token = true, params (string, string)[] own) => ConnectGetAPI(api, Query(token, own));
    static Task<string> Post(string api, bool token = true, params (string, string)[] own) => ConnectPostAPI(api, FormOf(token, own));

    public static Task<string> ConnectMaintenance() => Get(P.API_MAINTENANCE, token: false);

    public static Task<string> ConnectAssetBundles()
    {
        var d = GameContext.Current.Platform.Device;
        (string, string)[] device =
        [
            ("operatingSystem", d.OperatingSystem), ("processorType", d.Processor), ("systemMemorySize", Num(d.MemoryMegabytes)),
            ("deviceModel", d.Model), ("deviceName", d.Name), ("deviceType", "Handheld"),
        ];
        return ConnectGetAPI(P.API_ASSET_BUNDLES, QueryOf(Common(false, device)));
    }

    public static Task<string> ConnectMaster() => Get(P.API_MASTER, token: false);

    public static Task<string> ConnectCreateToken()
    {
        var d = GameContext.Current.Platform.Device;
        return Post(P.API_CREATE_TOKEN, false, ("device", d.Name + " / " + d.OperatingSystem));
    }

    public static Task<string> ConnectUser() => Get(P.API_USER);
    public static Task<string> ConnectCreateUser(string user_name) => Post(P.API_CREATE_USER, true, ("user_name", user_name));
    public static Task<string> ConnectUpdatePushRegistrationId(string registration_id) => Post(P.API_UPDATE_PUSH_REGISTRATION_ID, true, ("registration_id", registration_id));
    public static Task<string> ConnectAreas() => Get(P.API_AREAS);
    public static Task<string> ConnectAuthorMemories() => Get(P.API_AUTHOR_MEMORIES, true, ("area_id", Stored(K.AREA_ID)));
    public static Task<string> ConnectAuthorMemory() => Get(P.API_AUTHOR_MEMORY, true, ("mission_id", Stored(K.MISSION_ID)));
    public static Task<string> ConnectMission() => Get(P.API_MISSION, true, ("mission_id", Stored(K.MISSION_ID)));
    public static Task<string> ConnectCheckMission(float lat, float lng) => Post(P.API_CHECK_MISSION, true, ("mission_id", Stored(K.MISSION_ID)), ("lat", Num(lat)), ("lng", Num(lng)));
    public static Task<string> ConnectEnemies() => Get(P.API_ENEMIES, true, ("mission_id", Stored(K.MISSION_ID)));
    public static Task<string> ConnectItems() => Get(P.API_ITEMS);
    public static Task<string> ConnectItemEffect() => Get(P.API_ITEM_EFFECT, true, ("mission_id", Stored(K.MISSION_ID)));
    public static Task<string> ConnectUseItem(int item_id) => Post(P.API_USE_ITEM, true, ("item_id", Num(item_id)), ("mission_id", Stored(K.MISSION_ID)));
    public static Task<string> ConnectBattleResult(int enemy_id, string result, int evaluation) => Post(P.API_BATTLE_RESULT, true, ("enemy_id", Num(enemy_id)), ("result", result), ("evaluation", Num(evaluation)));
    public static Task<string> ConnectCollections() => Get(P.API_COLLECTIONS);
    public static Task<string> ConnectShopItems() => Get(P.API_SHOP_ITEMS);
    public static Task<string> ConnectBuyShopItem(string receipt) => Post(P.API_BUY_SHOP_ITEM, true, ("receipt", receipt));
    public static Task<string> ConnectFinishTutorial() => Post(P.API_FINISH_TUTORIAL);
    public static Task<string> ConnectNewsList() => Get(P.API_NEWS_LIST);
    public static Task<string> ConnectNewsDetail(int news_id) => Get(P.API_NEWS_DETAIL, true, ("news_id", Num(news_id)));
    public static Task<string> ConnectRanking() => Get(P.API_RANKING);
    public static Task<string> ConnectUpdateProfile(string user_name, int profile_image_id) => Post(P.API_UPDATE_PROFILE, true, ("user_name", user_name), ("profile_image_id", Num(profile_image_id)));
    public static Task<string> ConnectArSpots() => Get(P.API_AR_SPOTS);
    public static Task<string> ConnectCheckArSpot(float lat, float lng) => Post(P.API_CHECK_AR_SPOT, true, ("ar_spot_id", Stored(K.AR_SPOT_ID)), ("lat", Num(lat)), ("lng", Num(lng)));
    public static Task<string> ConnectUnreadCount() => Get(P.API_UNREAD_COUNT);
    public static Task<string> ConnectApplyCampaign(int campaign_id) => Post(P.API_APPLY_CAMPAIGN, true, ("campaign_id", Num(campaign_id)));
    public static Task<string> ConnectInformationList() => Get(P.API_INFORMATION_LIST);
    public static Task<string> ConnectInformationDetail(int information_id) => Get(P.API_INFORMATION_DETAIL, true, ("information_id", Num(information_id)));
    public static Task<string> ConnectWeeklyRanking() => Get(P.API_WEEKLY_RANKING);
    public static Task<string> ConnectMonthlyRanking() => Get(P.API_MONTHLY_RANKING);
    public static Task<string> ConnectWeeklyRankingResults() => Get(P.API_WEEKLY_RANKING_RESULTS);
    public static Task<string> ConnectMonthlyRankingResults() => Get(P.API_MONTHLY_RANKING_RESULTS);
    public static Task<string> ConnectCannonResult(string enemy_ids) => Post(P.API_CANNON_RESULT, true, ("enemy_ids", enemy_ids));

    public static MaintenanceResponseObject? GetMaintenanceResponse() => GetResponseAPI<MaintenanceResponseObject>(P.API_MAINTENANCE);
    public static AssetBundlesResponseObject? GetAssetBundlesResponse() => GetResponseAPI<AssetBundlesResponseObject>(P.API_ASSET_BUNDLES);
    public static MasterResponseObject? GetMasterResponse() => GetResponseAPI<MasterResponseObject>(P.API_MASTER);

    /// <summary>The token reply of this run: the stored copy keeps no token, so it is read from memory.</summary>
    public static CreateTokenResponseObject? GetCreateTokenResponse() => S.lastToken ?? GetResponseAPI<CreateTokenResponseObject>(P.API_CREATE_TOKEN);

    public static UserResponseObject? GetUserResponse() => GetResponseAPI<UserResponseObject>(P.API_USER);
    public static CreateUserResponseObject? GetCreateUserResponse() => GetResponseAPI<CreateUserResponseObject>(P.API_CREATE_USER);
    public static UpdatePushRegistrationIdResponseObject? GetUpdatePushRegistrationIdResponse() => GetResponseAPI<UpdatePushRegistrationIdResponseObject>(P.API_UPDATE_PUSH_REGISTRATION_ID);
    public static AreasResponseObject? GetAreasResponse() => GetResponseAPI<AreasResponseObject>(P.API_AREAS);
    public static AuthorMemoriesResponseObject? GetAuthorMemoriesResponse() => GetResponseAPI<AuthorMemoriesResponseObject>(P.API_AUTHOR_MEMORIES);
    public static AuthorMemoryResponseObject? GetAuthorMemoryResponse() => GetResponseAPI<AuthorMemoryResponseObject>(P.API_AUTHOR_MEMORY);
    public static MissionResponseObject? GetMissionResponse() => GetResponseAPI<MissionResponseObject>(P.API_MISSION);
    public static CheckMissionResponseObject? GetCheckMissionResponse() => GetResponseAPI<CheckMissionResponseObject>(P.API_CHECK_MISSION);
    public static EnemiesResponseObject? GetEnemiesResponse() => GetResponseAPI<EnemiesResponseObject>(P.API_ENEMIES);
    public static ItemsResponseObject? GetItemsResponse() => GetResponseAPI<ItemsResponseObject>(P.API_ITEMS);
    public static ItemEffectResponseObject? GetItemEffectResponse() => GetResponseAPI<ItemEffectResponseObject>(P.API_ITEM_EFFECT);
    public static UseItemResponseObject? GetUseItemResponse() => GetResponseAPI<UseItemResponseObject>(P.API_USE_ITEM);
    public static BattleResultResponseObject? GetBattleResultResponse() => GetResponseAPI<BattleResultResponseObject>(P.API_BATTLE_RESULT);
    public static CollectionsResponseObject? GetCollectionsResponse() => GetResponseAPI<CollectionsResponseObject>(P.API_COLLECTIONS);
    public static ShopItemsResponseObject? GetShopItemsResponse() => GetResponseAPI<ShopItemsResponseObject>(P.API_SHOP_ITEMS);
    public static BuyShopItemResponseObject? GetBuyShopItemResponse() => GetResponseAPI<BuyShopItemResponseObject>(P.API_BUY_SHOP_ITEM);
    public static BattleResultResponseObject? GetFinishTutorialResponse() => GetResponseAPI<BattleResultResponseObject>(P.API_FINISH_TUTORIAL);
    public static NewsListResponseObject? GetNewsListResponse() => GetResponseAPI<NewsListResponseObject>(P.API_NEWS_LIST);
    public static NewsDetailResponseObject? GetNewsDetailResponse() => GetResponseAPI<NewsDetailResponseObject>(P.API_NEWS_DETAIL);
    public static RankingResponseObject? GetRankingResponse() => GetRankingResponse(P.API_RANKING);
    public static RankingResponseObject? GetRankingResponse(string api) => GetResponseAPI<RankingResponseObject>(api);
    public static UpdateProfileResponseObject? GetUpdateProfileResponse() => GetResponseAPI<UpdateProfileResponseObject>(P.API_UPDATE_PROFILE);
    public static ArSpotsResponseObject? GetArSpotsResponse() => GetResponseAPI<ArSpotsResponseObject>(P.API_AR_SPOTS);
    public static CheckArSpotResponseObject? GetCheckArSpotResponse() => GetResponseAPI<CheckArSpotResponseObject>(P.API_CHECK_AR_SPOT);
    public static UnreadCountResponseObject? GetUnreadCountResponse() => GetResponseAPI<UnreadCountResponseObject>(P.API_UNREAD_COUNT);
    public static ApplyCampaignResponseObject? GetApplyCampaignResponse() => GetResponseAPI<ApplyCampaignResponseObject>(P.API_APPLY_CAMPAIGN);
    public static InformationListResponseObject? GetInformationListResponse() => GetResponseAPI<InformationListResponseObject>(P.API_INFORMATION_LIST);
    public static InformationDetailResponseObject? GetInformationDetailResponse() => GetResponseAPI<InformationDetailResponseObject>(P.API_INFORMATION_DETAIL);
    public static WeeklyRankingResponseObject? GetWeeklyRankingResponse() => GetResponseAPI<WeeklyRankingResponseObject>(P.API_WEEKLY_RANKING);
    public static MonthlyRankingResponseObject? GetMonthlyRankingResponse() => GetResponseAPI<MonthlyRankingResponseObject>(P.API_MONTHLY_RANKING);
    public static RankingResultsResponseObject? GetRankingResultsResponse(string api) => GetResponseAPI<RankingResultsResponseObject>(api);
    public static BattleResultResponseObject? GetCannonResultResponse() => GetResponseAPI<BattleResultResponseObject>(P.API_CANNON_RESULT);
}
