/*
 * Describes the game server's calls as data: a path constant in ApiPaths, then a property in
 * ApiCalls that joins the path to its method, token rule and reply type. The generic argument lets
 * code holding an ApiCalls property know the reply record at compile time, whereas All lists the
 * same objects as plain ApiCall, so there the reply type shows only in the runtime type. Reading
 * All initialises ApiCalls, which needs nothing back from ApiPaths but compile-time constants, so
 * the two classes have no initialisation cycle. A new call needs a constant, a property and an
 * entry in All; the compiler does not notice a missing entry.
 */
namespace Morvelan.Protocol;

/// <summary>One call of the game server: its path, whether it is a form POST, and whether it carries the member token.</summary>
public abstract record ApiCall(string Path, bool IsPost, bool NeedsToken = true);

/// <summary>A call of the game server together with the record of its reply.</summary>
public sealed record ApiCall<TReply>(string Path, bool IsPost, bool NeedsToken = true) : ApiCall(Path, IsPost, NeedsToken)
    where TReply : class;

/// <summary>The path of every call of the game server: the one place these strings are written.</summary>
public static class ApiPaths
{
    /// <summary>What every call's path starts with.</summary>
    public const string Prefix = "/api/";

    /// <summary>
    /// Each constant spells out its path in full and does not build on Prefix, so a change to
    /// Prefix must be repeated in all of them. Being const, the values are copied into assemblies
    /// that use them, which must be rebuilt after a change.
    /// </summary>
    public const string Maintenance = "/api/maintenance";
    public const string AssetBundles = "/api/asset_bundle";
    public const string Master = "/api/master";
    public const string CreateToken = "/api/token";
    public const string User = "/api/user/show";
    /// <summary>
    /// This path is also the beginning of User, Items and UpdateProfile, so a request has to be
    /// matched on the whole path: a "starts with" test for /api/user would also accept
    /// /api/user/show.
    /// </summary>
    public const string CreateUser = "/api/user";
    public const string UpdatePushRegistrationId = "/api/registration_id/update";
    public const string Areas = "/api/area";
    public const string AuthorMemories = "/api/author_memory";
    public const string AuthorMemory = "/api/author_memory/show";
    public const string Mission = "/api/mission/show";
    public const string CheckMission = "/api/mission/point";
    public const string Enemies = "/api/enemy";
    public const string Items = "/api/user/item";
    public const string ItemEffect = "/api/item/effect";
    public const string UseItem = "/api/item/used";
    public const string BattleResult = "/api/battle";
    public const string Collections = "/api/collection";
    /// <summary>
    /// The sale list sits at the bare /api/item, which also begins ItemEffect, UseItem and
    /// BuyShopItem; what the player owns is under /api/user/item.
    /// </summary>
    public const string ShopItems = "/api/item";
    public const string BuyShopItem = "/api/item/buy";
    public const string FinishTutorial = "/api/tutorial";
    public const string NewsList = "/api/news";
    public const string NewsDetail = "/api/news/show";
    public const string Ranking = "/api/ranking";
    public const string UpdateProfile = "/api/user/update";
    public const string ArSpots = "/api/ar_spot";
    public const string CheckArSpot = "/api/ar_spot/point";
    public const string UnreadCount = "/api/unread_count";
    public const string ApplyCampaign = "/api/campaign/apply";
    public const string InformationList = "/api/information";
    public const string InformationDetail = "/api/information/show";
    public const string WeeklyRanking = "/api/ranking/weekly";
    public const string MonthlyRanking = "/api/ranking/monthly";
    public const string WeeklyRankingResults = "/api/ranking/weekly_results";
    public const string MonthlyRankingResults = "/api/ranking/monthly_results";
    public const string CannonResult = "/api/cannon";

    /// <summary>Every call, in catalogue order.</summary>
    public static IReadOnlyList<ApiCall> All { get; } =
    [
        ApiCalls.Maintenance,
        ApiCalls.AssetBundles,
        ApiCalls.Master,
        ApiCalls.CreateToken,
        ApiCalls.User,
        ApiCalls.CreateUser,
        ApiCalls.UpdatePushRegistrationId,
        ApiCalls.Areas,
        ApiCalls.AuthorMemories,
        ApiCalls.AuthorMemory,
        ApiCalls.Mission,
        ApiCalls.CheckMission,
        ApiCalls.Enemies,
        ApiCalls.Items,
        ApiCalls.ItemEffect,
        ApiCalls.UseItem,
        ApiCalls.BattleResult,
        ApiCalls.Collections,
        ApiCalls.ShopItems,
        ApiCalls.BuyShopItem,
        ApiCalls.FinishTutorial,
        ApiCalls.NewsList,
        ApiCalls.NewsDetail,
        ApiCalls.Ranking,
        ApiCalls.UpdateProfile,
        ApiCalls.ArSpots,
        ApiCalls.CheckArSpot,
        ApiCalls.UnreadCount,
        ApiCalls.ApplyCampaign,
        ApiCalls.InformationList,
        ApiCalls.InformationDetail,
        ApiCalls.WeeklyRanking,
        ApiCalls.MonthlyRanking,
        ApiCalls.WeeklyRankingResults,
        ApiCalls.MonthlyRankingResults,
        ApiCalls.CannonResult,
    ];
}

/// <summary>Each call of the game server described once: its path, its method, its token rule and its reply.</summary>
public static class ApiCalls
{
    /// <summary>
    /// NeedsToken defaults to true, so a call made without a token has to say so. Maintenance,
    /// AssetBundles, Master and CreateToken are the four that do, which lets them run before any
    /// token exists.
    /// </summary>
    public static ApiCall<MaintenanceResponseObject> Maintenance { get; } = new(ApiPaths.Maintenance, IsPost: false, NeedsToken: false);
    public static ApiCall<AssetBundlesResponseObject> AssetBundles { get; } = new(ApiPaths.AssetBundles, IsPost: false, NeedsToken: false);
    public static ApiCall<MasterResponseObject> Master { get; } = new(ApiPaths.Master, IsPost: false, NeedsToken: false);
    /// <summary>
    /// Has to go without a token because a caller has none yet; it is the only one of the four
    /// token-free calls that is a POST.
    /// </summary>
    public static ApiCall<CreateTokenResponseObject> CreateToken { get; } = new(ApiPaths.CreateToken, IsPost: true, NeedsToken: false);
    public static ApiCall<UserResponseObject> User { get; } = new(ApiPaths.User, IsPost: false);
    /// <summary>
    /// Keeps the default token rule, so even creating a user carries a token, and CreateToken has
    /// to come before it.
    /// </summary>
    public static ApiCall<CreateUserResponseObject> CreateUser { get; } = new(ApiPaths.CreateUser, IsPost: true);
    public static ApiCall<UpdatePushRegistrationIdResponseObject> UpdatePushRegistrationId { get; } = new(ApiPaths.UpdatePushRegistrationId, IsPost: true);
    public static ApiCall<AreasResponseObject> Areas { get; } = new(ApiPaths.Areas, IsPost: false);
    public static ApiCall<AuthorMemoriesResponseObject> AuthorMemories { get; } = new(ApiPaths.AuthorMemories, IsPost: false);
    public static ApiCall<AuthorMemoryResponseObject> AuthorMemory { get; } = new(ApiPaths.AuthorMemory, IsPost: false);
    public static ApiCall<MissionResponseObject> Mission { get; } = new(ApiPaths.Mission, IsPost: false);
    /// <summary>
    /// The reply adds no fields to the envelope, so the outcome can be read only from ok and error;
    /// CheckArSpot works the same way.
    /// </summary>
    public static ApiCall<CheckMissionResponseObject> CheckMission { get; } = new(ApiPaths.CheckMission, IsPost: true);
    public static ApiCall<EnemiesResponseObject> Enemies { get; } = new(ApiPaths.Enemies, IsPost: false);
    public static ApiCall<ItemsResponseObject> Items { get; } = new(ApiPaths.Items, IsPost: false);
    public static ApiCall<ItemEffectResponseObject> ItemEffect { get; } = new(ApiPaths.ItemEffect, IsPost: false);
    /// <summary>
    /// Answers with owned_number alone, not with an item list as the neighbouring item calls do.
    /// </summary>
    public static ApiCall<UseItemResponseObject> UseItem { get; } = new(ApiPaths.UseItem, IsPost: true);
    public static ApiCall<BattleResultResponseObject> BattleResult { get; } = new(ApiPaths.BattleResult, IsPost: true);
    public static ApiCall<CollectionsResponseObject> Collections { get; } = new(ApiPaths.Collections, IsPost: false);
    public static ApiCall<ShopItemsResponseObject> ShopItems { get; } = new(ApiPaths.ShopItems, IsPost: false);
    /// <summary>
    /// The reply is the bare envelope and holds no item count, so a caller that needs the owned
    /// number after buying has to get it from another call, such as Items.
    /// </summary>
    public static ApiCall<BuyShopItemResponseObject> BuyShopItem { get; } = new(ApiPaths.BuyShopItem, IsPost: true);
    /// <summary>
    /// Shares its reply record with BattleResult and CannonResult, so a field added or renamed for
    /// one of these calls changes all three.
    /// </summary>
    public static ApiCall<BattleResultResponseObject> FinishTutorial { get; } = new(ApiPaths.FinishTutorial, IsPost: true);
    public static ApiCall<NewsListResponseObject> NewsList { get; } = new(ApiPaths.NewsList, IsPost: false);
    /// <summary>
    /// Not a POST, although fetching the detail marks the entry read, so a repeated or early fetch
    /// is not free of effects.
    /// </summary>
    public static ApiCall<NewsDetailResponseObject> NewsDetail { get; } = new(ApiPaths.NewsDetail, IsPost: false);
    public static ApiCall<RankingResponseObject> Ranking { get; } = new(ApiPaths.Ranking, IsPost: false);
    public static ApiCall<UpdateProfileResponseObject> UpdateProfile { get; } = new(ApiPaths.UpdateProfile, IsPost: true);
    public static ApiCall<ArSpotsResponseObject> ArSpots { get; } = new(ApiPaths.ArSpots, IsPost: false);
    public static ApiCall<CheckArSpotResponseObject> CheckArSpot { get; } = new(ApiPaths.CheckArSpot, IsPost: true);
    public static ApiCall<UnreadCountResponseObject> UnreadCount { get; } = new(ApiPaths.UnreadCount, IsPost: false);
    public static ApiCall<ApplyCampaignResponseObject> ApplyCampaign { get; } = new(ApiPaths.ApplyCampaign, IsPost: true);
    public static ApiCall<InformationListResponseObject> InformationList { get; } = new(ApiPaths.InformationList, IsPost: false);
    public static ApiCall<InformationDetailResponseObject> InformationDetail { get; } = new(ApiPaths.InformationDetail, IsPost: false);
    public static ApiCall<WeeklyRankingResponseObject> WeeklyRanking { get; } = new(ApiPaths.WeeklyRanking, IsPost: false);
    public static ApiCall<MonthlyRankingResponseObject> MonthlyRanking { get; } = new(ApiPaths.MonthlyRanking, IsPost: false);
    /// <summary>
    /// The weekly and monthly results share one reply type, so the type does not tell which period
    /// a reply covers; the caller has to keep the call. The running rankings have a separate type
    /// each.
    /// </summary>
    public static ApiCall<RankingResultsResponseObject> WeeklyRankingResults { get; } = new(ApiPaths.WeeklyRankingResults, IsPost: false);
    public static ApiCall<RankingResultsResponseObject> MonthlyRankingResults { get; } = new(ApiPaths.MonthlyRankingResults, IsPost: false);
    public static ApiCall<BattleResultResponseObject> CannonResult { get; } = new(ApiPaths.CannonResult, IsPost: true);
}
