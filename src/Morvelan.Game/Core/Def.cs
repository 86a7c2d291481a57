namespace Morvelan.Game.Core;

/// <summary>The game's constants: stored-settings keys, shared texts, resource paths, package names, addresses.</summary>
public static partial class Def
{
    /// <summary>Every stored-settings key; each key's text is its own name.</summary>
    public static class PlayerPrefsKey
    {
        public const string VAL_APP_ASPECT = nameof(VAL_APP_ASPECT);
        public const string IS_ASPECT_DEFAULT = nameof(IS_ASPECT_DEFAULT);
        public const string IS_LANGUAGE_SET = nameof(IS_LANGUAGE_SET);
        public const string APP_LANGUAGE_NUM = nameof(APP_LANGUAGE_NUM);
        public const string APP_LANGUAGE_CODE = nameof(APP_LANGUAGE_CODE);
        public const string IS_HIDE_AREA_FREE_MODE = nameof(IS_HIDE_AREA_FREE_MODE);
        public const string IS_PLAYED_PROLOGUE = nameof(IS_PLAYED_PROLOGUE);
        public const string IS_USER_REG_COMP = nameof(IS_USER_REG_COMP);
        public const string IS_INIT_DL = nameof(IS_INIT_DL);
        public const string IS_SHOW_TUTORIAL = nameof(IS_SHOW_TUTORIAL);
        public const string INFORMATION_UPDATED_DATE = nameof(INFORMATION_UPDATED_DATE);
        public const string IS_AR_MODE_SHOW = nameof(IS_AR_MODE_SHOW);
        public const string TEXT_USER_NAME = nameof(TEXT_USER_NAME);
        public const string VAL_AUDIO_VOLUME_BGM = nameof(VAL_AUDIO_VOLUME_BGM);
        public const string VAL_AUDIO_VOLUME_STREAMING = nameof(VAL_AUDIO_VOLUME_STREAMING);
        public const string VAL_AUDIO_VOLUME_SE = nameof(VAL_AUDIO_VOLUME_SE);
        public const string NUM_SELECT_PICTURE = nameof(NUM_SELECT_PICTURE);
        public const string IS_GPS_DEBUG_MODE = nameof(IS_GPS_DEBUG_MODE);
        public const string BATTLE_OPENING_BOSS = nameof(BATTLE_OPENING_BOSS);
        public const string VORAGS_CAMERA_RESET_FLAG = nameof(VORAGS_CAMERA_RESET_FLAG);
        public const string VORAGS_CAMERA_X = nameof(VORAGS_CAMERA_X);
        public const string ON_BATTLE = nameof(ON_BATTLE);
        public const string PRACTICE_BATTLE_FLAG = nameof(PRACTICE_BATTLE_FLAG);
        public const string PRACTICE_BATTLE_ENEMIES = nameof(PRACTICE_BATTLE_ENEMIES);
        public const string PRACTICE_BATTLE_CLEAR = nameof(PRACTICE_BATTLE_CLEAR);
        public const string PRACTICE_BATTLE_SHOWED_TUTOR = nameof(PRACTICE_BATTLE_SHOWED_TUTOR);
        public const string DEVICE_UNIQUE_IDENTIFIER = nameof(DEVICE_UNIQUE_IDENTIFIER);
        public const string GAS_VALUE = nameof(GAS_VALUE);
        public const string GAS_UPDATED_UNIXTIME = nameof(GAS_UPDATED_UNIXTIME);
        public const string HELP_VALUE = nameof(HELP_VALUE);
        public const string BATTLE_RESULT = nameof(BATTLE_RESULT);
        public const string MEMBER_TOKEN = nameof(MEMBER_TOKEN);
        public const string AREA_ID = nameof(AREA_ID);
        public const string MISSION_ID = nameof(MISSION_ID);
        public const string IS_MEMORIES = nameof(IS_MEMORIES);
        public const string ENEMY = nameof(ENEMY);
        public const string AR_SPOT_ID = nameof(AR_SPOT_ID);
        public const string IS_AREA_BOSS = nameof(IS_AREA_BOSS);
        public const string IS_TOP_BG_CHANGE = nameof(IS_TOP_BG_CHANGE);
        public const string SERVER_TIME = nameof(SERVER_TIME);
    }

    public static class Common
    {
        public const float ASPECT_BOUND_VALUE = 0.55f;
        public const int SECRET_CAMPAIGN_ID_MENU = 1;
        public const int SECRET_CAMPAIGN_ID_TOP = 2;
        public const int SPOT_CLEAR_MAX = 99;

        public static string URI_MENU_FAQ => Addresses.WebSite + "/app/faq.html";
        public static string URI_MENU_CONTACT => Addresses.WebSite + "/program/app/contact";
        public static string URI_OFFICIAL_SITE => Addresses.WebSite + "/";
        public static string URI_ALBUM_INFORMATION_JP => Addresses.WebSite + "/album/";
        public static string URI_ALBUM_INFORMATION_EN => Addresses.WebSite + "/album/en/";
        public static string URI_ALBUM_SELL => Addresses.WebSite + "/album/buy/";
    }

    public static class Path
    {
        public const string PATH_AUDIO_BGM = "Audio/BGM/bgm_music_{0}";
        public const string PATH_AUDIO_SE = "Audio/SE/";
        public const string PATH_RESOURCE_PREFAB_COMMON = "Prefabs/Common/";
        public const string PATH_RESOURCE_PREFAB_CONTROLLER = "Prefabs/Controller/";
        public const string PATH_RESOURCE_PREFAB_DIALOG = "Prefabs/Dialog/";
        public const string PATH_RESOURCE_PREFAB_LOADING = "Prefabs/Loading/";
        public const string PATH_RESOURCE_SPRITE_SPLASH = "Sprites/Splash/";
        public const string PATH_RESOURCE_SPRITE_PROLOGUE = "Sprites/Prologue/";
        public const string PATH_RESOURCE_SPRITE_TOP = "Sprites/Top/";
        public const string PATH_RESOURCE_SPRITE_COMMON = "Sprites/Common/";
        public const string PATH_RESOURCE_SPRITE_AR = "Sprites/AR/";
        public const string PATH_RESOURCE_SPRITE_MEMORIES = "Sprites/Memories/";
        public const string PATH_RESOURCE_SPRITE_OWN_ITEM_LABEL_NUM = "Sprites/OwnItem/label_item_num_{0}";
        public const string PATH_RESOURCE_SPRITE_NEWS_TYPE = "Sprites/News/news_type_{0}";
        public const string PATH_RESOURCE_SPRITE_RANKING = "Sprites/Ranking/";
        public const string PATH_RESOURCE_SPRITE_RANKING_NUM = "Sprites/Ranking/rank_num_{0}";
        public const string PATH_RESOURCE_SPRITE_SETTING = "Sprites/Setting/";
        public const string PATH_RESOURCE_SPRITE_SHOP = "Sprites/Shop/";
        public const string PATH_RESOURCE_SPRITE_TUTORIAL_DOTS = "Sprites/Tutorial/sliderdots_{0}";
        public const string PATH_RESOURCE_SPRITE_MISSION_CLEAR_NUM = "Sprites/Mission/num_clear_{0}";
    }

    public static class AssetbundleName
    {
        public const string AUDIO_STREAMING = "audio_streaming";
        public const string TOP = "top";
        public const string AREA = "area";
        public const string MISSION = "mission";
        public const string MYSTERY = "mystery";
        public const string MAP = "map";
        public const string BATTLE = "battle";
        public const string BATTLE_CUTIN = "battle_cutin";
        public const string BATTLE_OPENING = "battle_opening";
        public const string BATTLE_RESULT = "battle_result";
        public const string BATTLE_RESCUE = "battle_rescue";
        public const string MEMORIES = "memories";
        public const string AR = "ar";
        public const string MENU = "menu";
        public const string COLLECTION = "collection";
        public const string ITEM = "item";
        public const string SHOP = "shop";
        public const string RANKING = "ranking";
        public const string STREAMING = "streaming";
        public const string SETTING = "setting";
        public const string TUTORIAL = "tutorial";
    }

    /// <summary>The kind folder of a package's download path.</summary>
    public enum ASSET_BUNDLE_TYPE { image = 1, audio = 2, font = 3 }

    public static class ResourceURI
    {
        /// <summary>{0} language code, {1} kind, {2} package name.</summary>
        public static string ASSETBUNDLE_ANDROID => Addresses.FileServer + "/assetbundle/android/{0}/{1}/{2}";
    }
}
