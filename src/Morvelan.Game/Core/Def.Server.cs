namespace Morvelan.Game.Core;

public static partial class Def
{
    /// <summary>The game server's address and the path of every call.</summary>
    public static class Server
    {
        public static string URI_SERVER => Addresses.Server;

        public const string API_MAINTENANCE = "/api/maintenance";
        public const string API_ASSET_BUNDLES = "/api/asset_bundle";
        public const string API_MASTER = "/api/master";
        public const string API_CREATE_TOKEN = "/api/token";
        public const string API_USER = "/api/user/show";
        public const string API_CREATE_USER = "/api/user";
        public const string API_UPDATE_PUSH_REGISTRATION_ID = "/api/registration_id/update";
        public const string API_AREAS = "/api/area";
        public const string API_AUTHOR_MEMORIES = "/api/author_memory";
        public const string API_AUTHOR_MEMORY = "/api/author_memory/show";
        public const string API_MISSION = "/api/mission/show";
        public const string API_CHECK_MISSION = "/api/mission/point";
        public const string API_ENEMIES = "/api/enemy";
        public const string API_ITEMS = "/api/user/item";
        public const string API_ITEM_EFFECT = "/api/item/effect";
        public const string API_USE_ITEM = "/api/item/used";
        public const string API_BATTLE_RESULT = "/api/battle";
        public const string API_COLLECTIONS = "/api/collection";
        public const string API_SHOP_ITEMS = "/api/item";
        public const string API_BUY_SHOP_ITEM = "/api/item/buy";
        public const string API_FINISH_TUTORIAL = "/api/tutorial";
        public const string API_NEWS_LIST = "/api/news";
        public const string API_NEWS_DETAIL = "/api/news/show";
        public const string API_RANKING = "/api/ranking";
        public const string API_UPDATE_PROFILE = "/api/user/update";
        public const string API_AR_SPOTS = "/api/ar_spot";
        public const string API_CHECK_AR_SPOT = "/api/ar_spot/point";
        public const string API_UNREAD_COUNT = "/api/unread_count";
        public const string API_APPLY_CAMPAIGN = "/api/campaign/apply";
        public const string API_INFORMATION_LIST = "/api/information";
        public const string API_INFORMATION_DETAIL = "/api/information/show";
        public const string API_WEEKLY_RANKING = "/api/ranking/weekly";
        public const string API_MONTHLY_RANKING = "/api/ranking/monthly";
        public const string API_WEEKLY_RANKING_RESULTS = "/api/ranking/weekly_results";
        public const string API_MONTHLY_RANKING_RESULTS = "/api/ranking/monthly_results";
        public const string API_CANNON_RESULT = "/api/cannon";
    }
}
