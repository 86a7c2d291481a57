/*
 * Sends the game's requests to its server and reads back the replies kept from them. Connect
 * methods hand their own fields and a description from ApiCalls to Send, which adds the common
 * fields and picks GET or POST; ConnectAssetBundles builds its query itself. Await the call and
 * check that its text is empty before using the matching Get method, because a failed call leaves
 * the earlier reply in the settings. Mission, area and AR spot ids are taken from the settings as
 * well, so they must be stored before the call is made.
 */
using System.Globalization;
using System.Text;
using Morvelan.Engine;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Core.Api;

/// <summary>The server's calls: each builds its parameters and sends them; each reader parses the stored reply.</summary>
public static partial class APIManager
{
    /// <summary>
    /// The invariant culture keeps the sign and digits the same whatever the device's regional
    /// settings.
    /// </summary>
    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// A coordinate of 35.5 must go out as "35.5"; a culture with a decimal comma would write
    /// "35,5".
    /// </summary>
    static string Num(float f) => f.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Reads the id at the moment of the call; a key that was never set goes out as "0".
    /// </summary>
    static string Stored(string key) => Num(PlayerPrefsZor.GetInt(key, 0));

    /// <summary>URL escaping with a space sent as a plus sign.</summary>
    public static string Escape(string value) => Uri.EscapeDataString(value ?? "").Replace("%20", "+");

    /// <summary>
    /// Yields the fields that go ahead of a call's own. The iterator is lazy, so the settings are
    /// read while the query or form is being built, and a changed language or token shows in the
    /// next call.
    /// </summary>
    static IEnumerable<(string name, string value)> Common(bool token, IEnumerable<(string, string)>? device = null)
    {
        yield return ("appVersion", GameIdentity.AppVersion);
        yield return ("deviceUniqueIdentifier", GameIdentity.DeviceId);
        // Device fields belong between the identifier and the language; a null list adds nothing.
        foreach (var field in device ?? []) yield return field;
        // The fallback "jp" is the same one that selects the Japanese failure texts, so both sides
        // agree when no language is stored.
        yield return ("lang", PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp"));
        // A call that needs a token sends the field even when none is stored, with an empty value.
        if (token) yield return ("member_token", PlayerPrefsZor.GetString(K.MEMBER_TOKEN, ""));
    }

    /// <summary>The query string: every value escaped except the language code, which goes as stored.</summary>
    public static string Query(bool token, params (string name, string value)[] own) => QueryOf(Common(token).Concat(own));

    /// <summary>
    /// Joins the fields in the order given. Names are written as they are, so they must already
    /// suit a URL; the value "A B&amp;C" of user_name becomes user_name=A+B%26C.
    /// </summary>
    static string QueryOf(IEnumerable<(string name, string value)> fields)
    {
        var q = new StringBuilder();
        // An empty builder marks the first field, which gets no leading ampersand.
        foreach (var (name, value) in fields)
            q.Append(q.Length == 0 ? "" : "&").Append(name).Append('=').Append(name == "lang" ? value : Escape(value));
        return q.ToString();
    }

    /// <summary>
    /// Values go in unescaped, unlike in QueryOf: Escape would turn a space into a plus sign inside
    /// the value itself. AddField turns a null value into an empty string.
    /// </summary>
    static Form FormOf(bool token, params (string name, string value)[] own)
    {
        var form = new Form();
        foreach (var (name, value) in Common(token).Concat(own)) form.AddField(name, value);
        return form;
    }

    /// <summary>Sends a call with its own fields; its description says whether it goes as a GET or a form POST and carries the token.</summary>
    public static Task<string> Send(ApiCall call, params (string, string)[] own) =>
        call.IsPost ? ConnectPostAPI(call.Path, FormOf(call.NeedsToken, own)) : ConnectGetAPI(call.Path, Query(call.NeedsToken, own));

    /// <summary>The stored reply of a call as its record; none when nothing (readable) is stored.</summary>
    public static T? Reply<T>(ApiCall<T> call) where T : class => GetResponseAPI<T>(call.Path);

    public static Task<string> ConnectMaintenance() => Send(ApiCalls.Maintenance);

    /// <summary>
    /// Goes around Send because Send can only append fields after the common ones, while the device
    /// fields here come before the language. It is therefore a GET whatever the description's
    /// IsPost says; the path and the need for a token still come from the description.
    /// </summary>
    public static Task<string> ConnectAssetBundles()
    {
        var d = GameContext.Current.Platform.Device;
        (string, string)[] device =
        [
            ("operatingSystem", d.OperatingSystem), ("processorType", d.Processor), ("systemMemorySize", Num(d.MemoryMegabytes)),
            ("deviceModel", d.Model), ("deviceName", d.Name), ("deviceType", "Handheld"),
        ];
        return ConnectGetAPI(ApiCalls.AssetBundles.Path, QueryOf(Common(ApiCalls.AssetBundles.NeedsToken, device)));
    }

    public static Task<string> ConnectMaster() => Send(ApiCalls.Master);

    public static Task<string> ConnectCreateToken()
    {
        var d = GameContext.Current.Platform.Device;
        // Name and system share one field: "Tab" on "OS 9" is sent as "Tab / OS 9".
        return Send(ApiCalls.CreateToken, ("device", d.Name + " / " + d.OperatingSystem));
    }

    public static Task<string> ConnectUser() => Send(ApiCalls.User);
    public static Task<string> ConnectCreateUser(string user_name) => Send(ApiCalls.CreateUser, ("user_name", user_name));
    public static Task<string> ConnectUpdatePushRegistrationId(string registration_id) => Send(ApiCalls.UpdatePushRegistrationId, ("registration_id", registration_id));
    public static Task<string> ConnectAreas() => Send(ApiCalls.Areas);
    /// <summary>
    /// The area is the one stored under AREA_ID, so store the player's choice before calling.
    /// </summary>
    public static Task<string> ConnectAuthorMemories() => Send(ApiCalls.AuthorMemories, ("area_id", Stored(K.AREA_ID)));
    public static Task<string> ConnectAuthorMemory() => Send(ApiCalls.AuthorMemory, ("mission_id", Stored(K.MISSION_ID)));
    /// <summary>
    /// The mission calls take their mission from MISSION_ID; changing it between two calls makes
    /// the second one about another mission.
    /// </summary>
    public static Task<string> ConnectMission() => Send(ApiCalls.Mission, ("mission_id", Stored(K.MISSION_ID)));
    public static Task<string> ConnectCheckMission(float lat, float lng) => Send(ApiCalls.CheckMission, ("mission_id", Stored(K.MISSION_ID)), ("lat", Num(lat)), ("lng", Num(lng)));
    public static Task<string> ConnectEnemies() => Send(ApiCalls.Enemies, ("mission_id", Stored(K.MISSION_ID)));
    public static Task<string> ConnectItems() => Send(ApiCalls.Items);
    public static Task<string> ConnectItemEffect() => Send(ApiCalls.ItemEffect, ("mission_id", Stored(K.MISSION_ID)));
    /// <summary>
    /// The item comes from the caller but the mission from the settings, so both must belong
    /// together when this is called.
    /// </summary>
    public static Task<string> ConnectUseItem(int item_id) => Send(ApiCalls.UseItem, ("item_id", Num(item_id)), ("mission_id", Stored(K.MISSION_ID)));
    /// <summary>
    /// The result text goes out as given, without a check of its wording, and no mission id is sent
    /// with it.
    /// </summary>
    public static Task<string> ConnectBattleResult(int enemy_id, string result, int evaluation) => Send(ApiCalls.BattleResult, ("enemy_id", Num(enemy_id)), ("result", result), ("evaluation", Num(evaluation)));
    public static Task<string> ConnectCollections() => Send(ApiCalls.Collections);
    public static Task<string> ConnectShopItems() => Send(ApiCalls.ShopItems);
    public static Task<string> ConnectBuyShopItem(string receipt) => Send(ApiCalls.BuyShopItem, ("receipt", receipt));
    public static Task<string> ConnectFinishTutorial() => Send(ApiCalls.FinishTutorial);
    public static Task<string> ConnectNewsList() => Send(ApiCalls.NewsList);
    public static Task<string> ConnectNewsDetail(int news_id) => Send(ApiCalls.NewsDetail, ("news_id", Num(news_id)));
    public static Task<string> ConnectRanking() => Send(ApiCalls.Ranking);
    public static Task<string> ConnectUpdateProfile(string user_name, int profile_image_id) => Send(ApiCalls.UpdateProfile, ("user_name", user_name), ("profile_image_id", Num(profile_image_id)));
    public static Task<string> ConnectArSpots() => Send(ApiCalls.ArSpots);
    /// <summary>
    /// The position is the caller's, while the spot it is checked against is the one stored under
    /// AR_SPOT_ID.
    /// </summary>
    public static Task<string> ConnectCheckArSpot(float lat, float lng) => Send(ApiCalls.CheckArSpot, ("ar_spot_id", Stored(K.AR_SPOT_ID)), ("lat", Num(lat)), ("lng", Num(lng)));
    public static Task<string> ConnectUnreadCount() => Send(ApiCalls.UnreadCount);
    public static Task<string> ConnectApplyCampaign(int campaign_id) => Send(ApiCalls.ApplyCampaign, ("campaign_id", Num(campaign_id)));
    public static Task<string> ConnectInformationList() => Send(ApiCalls.InformationList);
    public static Task<string> ConnectInformationDetail(int information_id) => Send(ApiCalls.InformationDetail, ("information_id", Num(information_id)));
    public static Task<string> ConnectWeeklyRanking() => Send(ApiCalls.WeeklyRanking);
    public static Task<string> ConnectMonthlyRanking() => Send(ApiCalls.MonthlyRanking);
    public static Task<string> ConnectWeeklyRankingResults() => Send(ApiCalls.WeeklyRankingResults);
    public static Task<string> ConnectMonthlyRankingResults() => Send(ApiCalls.MonthlyRankingResults);
    /// <summary>
    /// The ids travel as one string, exactly as the caller joined them.
    /// </summary>
    public static Task<string> ConnectCannonResult(string enemy_ids) => Send(ApiCalls.CannonResult, ("enemy_ids", enemy_ids));

    /// <summary>
    /// The record type is inferred from the call's description, so a reader whose return type does
    /// not fit it fails to compile.
    /// </summary>
    public static MaintenanceResponseObject? GetMaintenanceResponse() => Reply(ApiCalls.Maintenance);
    public static AssetBundlesResponseObject? GetAssetBundlesResponse() => Reply(ApiCalls.AssetBundles);
    public static MasterResponseObject? GetMasterResponse() => Reply(ApiCalls.Master);

    /// <summary>The token reply of this run: the stored copy keeps no token, so it is read from memory.</summary>
    public static CreateTokenResponseObject? GetCreateTokenResponse() => S.lastToken ?? Reply(ApiCalls.CreateToken);

    /// <summary>
    /// Each read parses the stored text again and gives a new record; changing that record does not
    /// change what is stored.
    /// </summary>
    public static UserResponseObject? GetUserResponse() => Reply(ApiCalls.User);
    public static CreateUserResponseObject? GetCreateUserResponse() => Reply(ApiCalls.CreateUser);
    public static UpdatePushRegistrationIdResponseObject? GetUpdatePushRegistrationIdResponse() => Reply(ApiCalls.UpdatePushRegistrationId);
    public static AreasResponseObject? GetAreasResponse() => Reply(ApiCalls.Areas);
    public static AuthorMemoriesResponseObject? GetAuthorMemoriesResponse() => Reply(ApiCalls.AuthorMemories);
    public static AuthorMemoryResponseObject? GetAuthorMemoryResponse() => Reply(ApiCalls.AuthorMemory);
    /// <summary>
    /// One reply is kept per path, whatever the parameters were: after fetching mission 3 and then
    /// mission 5, only the reply for 5 is left. Fetch again when MISSION_ID changes.
    /// </summary>
    public static MissionResponseObject? GetMissionResponse() => Reply(ApiCalls.Mission);
    public static CheckMissionResponseObject? GetCheckMissionResponse() => Reply(ApiCalls.CheckMission);
    public static EnemiesResponseObject? GetEnemiesResponse() => Reply(ApiCalls.Enemies);
    public static ItemsResponseObject? GetItemsResponse() => Reply(ApiCalls.Items);
    public static ItemEffectResponseObject? GetItemEffectResponse() => Reply(ApiCalls.ItemEffect);
    public static UseItemResponseObject? GetUseItemResponse() => Reply(ApiCalls.UseItem);
    public static BattleResultResponseObject? GetBattleResultResponse() => Reply(ApiCalls.BattleResult);
    public static CollectionsResponseObject? GetCollectionsResponse() => Reply(ApiCalls.Collections);
    public static ShopItemsResponseObject? GetShopItemsResponse() => Reply(ApiCalls.ShopItems);
    public static BuyShopItemResponseObject? GetBuyShopItemResponse() => Reply(ApiCalls.BuyShopItem);
    /// <summary>
    /// Uses the battle result's record, as GetCannonResultResponse does, so a change to that record
    /// reaches all three readers.
    /// </summary>
    public static BattleResultResponseObject? GetFinishTutorialResponse() => Reply(ApiCalls.FinishTutorial);
    public static NewsListResponseObject? GetNewsListResponse() => Reply(ApiCalls.NewsList);
    public static NewsDetailResponseObject? GetNewsDetailResponse() => Reply(ApiCalls.NewsDetail);
    public static RankingResponseObject? GetRankingResponse() => Reply(ApiCalls.Ranking);
    /// <summary>
    /// Reads the reply stored under the given path as a ranking and sends nothing. Text that cannot
    /// be parsed as one gives null and a logged warning.
    /// </summary>
    public static RankingResponseObject? GetRankingResponse(string api) => GetResponseAPI<RankingResponseObject>(api);
    public static UpdateProfileResponseObject? GetUpdateProfileResponse() => Reply(ApiCalls.UpdateProfile);
    public static ArSpotsResponseObject? GetArSpotsResponse() => Reply(ApiCalls.ArSpots);
    public static CheckArSpotResponseObject? GetCheckArSpotResponse() => Reply(ApiCalls.CheckArSpot);
    public static UnreadCountResponseObject? GetUnreadCountResponse() => Reply(ApiCalls.UnreadCount);
    public static ApplyCampaignResponseObject? GetApplyCampaignResponse() => Reply(ApiCalls.ApplyCampaign);
    public static InformationListResponseObject? GetInformationListResponse() => Reply(ApiCalls.InformationList);
    public static InformationDetailResponseObject? GetInformationDetailResponse() => Reply(ApiCalls.InformationDetail);
    public static WeeklyRankingResponseObject? GetWeeklyRankingResponse() => Reply(ApiCalls.WeeklyRanking);
    public static MonthlyRankingResponseObject? GetMonthlyRankingResponse() => Reply(ApiCalls.MonthlyRanking);
    /// <summary>
    /// The weekly and monthly results have no reader with a fixed path; pass the path of the call
    /// that was sent, such as ApiCalls.MonthlyRankingResults.Path.
    /// </summary>
    public static RankingResultsResponseObject? GetRankingResultsResponse(string api) => GetResponseAPI<RankingResultsResponseObject>(api);
    public static BattleResultResponseObject? GetCannonResultResponse() => Reply(ApiCalls.CannonResult);
}
