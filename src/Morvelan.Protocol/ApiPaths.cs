namespace Morvelan.Protocol;

/// <summary>One call of the game server: its path, whether it is a form POST, and whether it carries the member token.</summary>
public sealed record ApiCall(string Path, bool IsPost, bool NeedsToken = true);

/// <summary>The game server's calls, in catalogue order.</summary>
public static class ApiPaths
{
    public const string Maintenance = "/api/maintenance";
    public const string AssetBundles = "/api/asset_bundle";
    public const string Master = "/api/master";
    public const string CreateToken = "/api/token";
    public const string User = "/api/user/show";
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

    public static IReadOnlyList<ApiCall> All { get; } =
    [
        new(Maintenance, false, NeedsToken: false),
        new(AssetBundles, false, NeedsToken: false),
        new(Master, false, NeedsToken: false),
        new(CreateToken, true, NeedsToken: false),
        new(User, false),
        new(CreateUser, true),
        new(UpdatePushRegistrationId, true),
        new(Areas, false),
        new(AuthorMemories, false),
        new(AuthorMemory, false),
        new(Mission, false),
        new(CheckMission, true),
        new(Enemies, false),
        new(Items, false),
        new(ItemEffect, false),
        new(UseItem, true),
        new(BattleResult, true),
        new(Collections, false),
        new(ShopItems, false),
        new(BuyShopItem, true),
        new(FinishTutorial, true),
        new(NewsList, false),
        new(NewsDetail, false),
        new(Ranking, false),
        new(UpdateProfile, true),
        new(ArSpots, false),
        new(CheckArSpot, true),
        new(UnreadCount, false),
        new(ApplyCampaign, true),
        new(InformationList, false),
        new(InformationDetail, false),
        new(WeeklyRanking, false),
        new(MonthlyRanking, false),
        new(WeeklyRankingResults, false),
        new(MonthlyRankingResults, false),
        new(CannonResult, true),
    ];
}
