/*
 * Fills the encounter with built-in Vorags and walks the server's calls, for checking the scene
 * outside play. TestStart clears the director's children, picks a panorama from the stored mission
 * and spawns each line through the same MakeMap, SlotX and Spawn that the real set-up uses.
 * ApiTest1 and ApiTest2 run their requests strictly in sequence through Step, which returns false
 * on the first error so that the caller stops. ApiTest1 also writes preferences between calls, so
 * it changes the profile it runs on.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Encounter;

/// <summary>
/// The encounter's developer self-tests: a layout of built-in test Vorags in place of the server's, and two
/// walks through the server's calls. Nothing in play calls them; the development catalogue does, on a
/// throwaway profile.
/// </summary>
public sealed partial class VoragsDirector
{
    /// <summary>The test panoramas by mission number: the memory lane for 0 and anything past the table.</summary>
    static readonly string[] TestBackgrounds =
    [
        "mem", "bg_vorags_drel", "bg_vorags_drel", "bg_vorags_drel", "bg_vorags_drel",
        "bg_vorags_zuver", "bg_vorags_zuver", "bg_vorags_zuver", "bg_vorags_zuver",
        "bg_vorags_zararav", "bg_vorags_zararav", "bg_vorags_doro",
        "bg_vorags_okudrel", "bg_vorags_okudrel", "bg_vorags_okudrel", "bg_vorags_okudrel", "bg_vorags_vode",
    ];

    /// <summary>The area of each test panorama, whose boss leads the boss arrangement.</summary>
    static readonly int[] TestAreas = [0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 4, 5, 5, 5, 5, 6];

    // Rows of test pictures: picture, class, width, height, weak point x and z, legs hidden.
    static readonly TestVorag[] TestBosses =
    [
        new("gam_plathe", 4, 1.17f, 1.40f, 0.5f, 0.36f, false), new("gam_sirren", 4, 0.93f, 1.45f, 0.5f, 0.35f, false),
        new("gam_wagrun", 4, 1.01f, 1.35f, 0.5f, 0.45f, false), new("gam_vennik", 4, 0.68f, 1.50f, 0.5f, 0.68f, false),
        new("gam_frask", 4, 1.24f, 1.60f, 0.5f, 0.30f, false),
    ];
    static readonly TestVorag[] TestClass1 = [new("gam_tobble", 1, 0.34f, 0.40f, 0.5f, 0.57f, false), new("gam_tobblin", 1, 0.38f, 0.45f, 0.5f, 0.35f, false)];
    static readonly TestVorag[] TestClass2 = [new("gam_gorrow", 2, 0.62f, 0.60f, 0.5f, 0.34f, false), new("gam_tobbrack", 2, 0.47f, 0.70f, 0.5f, 0.46f, false)];
    static readonly TestVorag[] TestClass3 = [new("gam_lanternel", 3, 0.68f, 1.00f, 0.5f, 0.55f, false), new("gam_komaroth", 3, 0.60f, 0.95f, 0.5f, 0.40f, true)];

    /// <summary>Lays out the built-in test Vorags over the stored mission's panorama, in place of what stands.</summary>
    public void TestStart()
    {
        var rng = GameContext.Current.Random;
        // Walks a copy of the children, so destroying them cannot disturb the enumeration.
        foreach (var child in Transform.Children.ToArray()) Morvelan.Engine.Scenes.GameObject.Destroy(child.GameObject);
        int missionId = PlayerPrefsZor.GetInt(K.MISSION_ID, 0);
        // A stored 0 is replaced by a drawn number before the lookup, so the memory lane appears
        // for numbers outside the table, such as 17 or -1.
        if (missionId == 0) missionId = rng.Range(1, 17);
        int index = missionId >= 1 && missionId < TestBackgrounds.Length ? missionId : 0;
        bool memories = index == 0;
        // Mission 16 belongs to area 6, but TestBosses ends at area 5; the limit of 15 keeps the
        // boss lookup within its table.
        bool boss = !memories && PlayerPrefsZor.GetBool(K.IS_AREA_BOSS) && missionId <= 15;
        // Must come before the spawning: it sets the cameraRange that spaces the slots and the
        // lineAir that Spawn tints the pictures with.
        MakeMap(new Morvelan.Protocol.MissionResponseObject { author_memories_flag = memories, background_image = TestBackgrounds[index] });
        // Counts per line from the furthest to the nearest: a single Vorag close by for a memory,
        // one boss at the back behind ten small ones, or three, seven and ten with the back line
        // empty.
        int[] sizes = memories ? [0, 0, 0, 1] : boss ? [1, 0, 0, 10] : [0, 3, 7, 10];
        for (int line = 0; line < sizes.Length; line++)
        {
            int n = sizes[line];
            for (int i = 0; i < n; i++)
            {
                var vorag = Spawn(line, rng);
                var rows = boss && line == 0 ? [TestBosses[TestAreas[index] - 1]] : line switch { 1 => TestClass3, 2 => TestClass2, _ => TestClass1 };
                vorag.LoadRandomVorag(assetBundleBattle, rows, -1);
                // Ten Vorags over a range of 17 get slots 3.4 wide, the first centred at -15.3;
                // the random shift of up to one unit breaks up the even spacing.
                float x = SlotX(i, n, cameraRange) + rng.Range(-1f, 1f);
                vorag.Transform.Parent!.Position = new Vector3(x, -0.25f * line - 1.25f - (memories ? 4 - line : 0), 3 - 2 * line);
            }
        }
    }

    /// <summary>The start-up chain of calls, storing what a real start would store; it logs one value of each.</summary>
    public async Task ApiTest1()
    {
        // The language is stored before the first request goes out.
        PlayerPrefsZor.SetBool(K.IS_LANGUAGE_SET, true);
        PlayerPrefsZor.SetInt(K.APP_LANGUAGE_NUM, ZorUtility.LANGUAGE_ENGLISH);
        PlayerPrefsZor.SetString(K.APP_LANGUAGE_CODE, ZorUtility.GetCountryCode(ZorUtility.LANGUAGE_ENGLISH));
        if (!await Step(APIManager.ConnectMaintenance, () => "maintenance ok")) return;
        if (!await Step(APIManager.ConnectAssetBundles, () => $"packages {APIManager.GetAssetBundlesResponse()?.ok}")) return;
        if (!await Step(APIManager.ConnectMaster, () => $"gas_recovery_second {APIManager.GetMasterResponse()?.gas_recovery_second}")) return;
        // A token already in the profile is kept, so repeated runs go on with the same member.
        if (PlayerPrefsZor.GetString(K.MEMBER_TOKEN, "") == "")
        {
            if (!await Step(APIManager.ConnectCreateToken, () => "member token received")) return;
            PlayerPrefsZor.SetString(K.MEMBER_TOKEN, APIManager.GetCreateTokenResponse()?.member_token ?? "");
        }
        if (!await Step(APIManager.ConnectUser, () => $"user_name {APIManager.GetUserResponse()?.user_name}")) return;
        // Registers a name only when the user has none; the right side of the condition, and with
        // it the call, is skipped otherwise.
        if (string.IsNullOrEmpty(APIManager.GetUserResponse()?.user_name) &&
            !await Step(() => APIManager.ConnectCreateUser("Tester1"), () => $"member_no {APIManager.GetCreateUserResponse()?.member_no}")) return;
        if (!await Step(APIManager.ConnectAreas, () => $"areas {APIManager.GetAreasResponse()?.areas?.Length}")) return;
        var area = APIManager.GetAreasResponse()?.areas?.FirstOrDefault();
        // Falls back to area 1 when the list is missing or empty.
        PlayerPrefsZor.SetInt(K.AREA_ID, area?.area_id ?? 1);
        if (!await Step(APIManager.ConnectAuthorMemories, () => $"author memories {APIManager.GetAuthorMemoriesResponse()?.author_memories?.Length}")) return;
        if (APIManager.GetAuthorMemoriesResponse()?.author_memories?.FirstOrDefault() is { } memory)
        {
            // Stored ahead of the ConnectAuthorMemory call, and only for it: MISSION_ID is
            // overwritten below before the mission request.
            PlayerPrefsZor.SetInt(K.MISSION_ID, memory.mission_id);
            if (!await Step(APIManager.ConnectAuthorMemory, () => $"memory {APIManager.GetAuthorMemoryResponse()?.mission_name}")) return;
        }
        // The first mission of the first area, or 1 when there is none.
        PlayerPrefsZor.SetInt(K.MISSION_ID, area?.missions?.FirstOrDefault()?.mission_id ?? 1);
        // Nothing follows this call, so its result is not checked; Step still shows the dialog on
        // failure.
        await Step(APIManager.ConnectMission, () => $"mission {APIManager.GetMissionResponse()?.mission_title}");
    }

    /// <summary>The side features' calls one after the other; it logs one value of each.</summary>
    public async Task ApiTest2()
    {
        if (!await Step(APIManager.ConnectCollections, () => $"collections {APIManager.GetCollectionsResponse()?.ok}")) return;
        if (!await Step(APIManager.ConnectShopItems, () => $"shop items {APIManager.GetShopItemsResponse()?.items?.Length}")) return;
        if (!await Step(APIManager.ConnectFinishTutorial, () => $"tutorial items {APIManager.GetFinishTutorialResponse()?.items?.Length}")) return;
        if (!await Step(APIManager.ConnectNewsList, () => $"news {APIManager.GetNewsListResponse()?.news?.Length}")) return;
        // Only the first news entry is opened; an empty list skips the detail call and the test
        // goes on.
        if (APIManager.GetNewsListResponse()?.news?.FirstOrDefault() is { } news &&
            !await Step(() => APIManager.ConnectNewsDetail(news.news_id), () => $"news {news.news_id} read")) return;
        if (!await Step(APIManager.ConnectRanking, () => $"ranking {APIManager.GetRankingResponse()?.ok}")) return;
        if (!await Step(() => APIManager.ConnectUpdateProfile("Tester1", 1), () => "profile updated")) return;
        if (!await Step(APIManager.ConnectArSpots, () => $"spots {APIManager.GetArSpotsResponse()?.ar_spots?.Length}")) return;
        // Stores the first spot's id, or 1 when no spot came back.
        PlayerPrefsZor.SetInt(K.AR_SPOT_ID, APIManager.GetArSpotsResponse()?.ar_spots?.FirstOrDefault()?.ar_spot_id ?? 1);
        if (!await Step(APIManager.ConnectUnreadCount, () => $"unread {APIManager.GetUnreadCountResponse()?.ok}")) return;
        if (!await Step(() => APIManager.ConnectApplyCampaign(1), () => $"campaign items {APIManager.GetApplyCampaignResponse()?.items?.Length}")) return;
        if (!await Step(APIManager.ConnectInformationList, () => $"information {APIManager.GetInformationListResponse()?.information?.Length}")) return;
        // Works as the news does: the first entry is read, and an empty list is no failure.
        if (APIManager.GetInformationListResponse()?.information?.FirstOrDefault() is { } info &&
            !await Step(() => APIManager.ConnectInformationDetail(info.information_id), () => $"information {info.information_id} read")) return;
        if (!await Step(APIManager.ConnectWeeklyRanking, () => $"weekly {APIManager.GetWeeklyRankingResponse()?.ok}")) return;
        if (!await Step(APIManager.ConnectMonthlyRanking, () => $"monthly {APIManager.GetMonthlyRankingResponse()?.ok}")) return;
        if (!await Step(APIManager.ConnectWeeklyRankingResults, () => "weekly results")) return;
        await Step(APIManager.ConnectMonthlyRankingResults, () => "monthly results");
    }

    /// <summary>One call of a self-test: logs a value on success; a failure opens the error dialog and ends the test.</summary>
    async Task<bool> Step(Func<Task<string>> call, Func<string> value)
    {
        var error = await call().Owned(this);
        // An empty string means success; any other text is the error to show.
        if (error != "")
        {
            // Closing the dialog does nothing more, so the scene stays open, unlike Request, which
            // leaves for the map.
            ZorBaseDialog.ShowErrorDialog(Hud.DialogCanvas, error, () => { });
            return false;
        }
        // The text is built only now, after the call has succeeded, so the getters inside it read
        // the response just received.
        ZorLogger.Log(value());
        return true;
    }
}
