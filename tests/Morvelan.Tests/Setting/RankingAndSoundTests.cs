/*
 * Plays the ranking dialog, the member card and the settings scene in a headless game, with the
 * server chosen to suit each case. Tests about stored data use a real TestServer, whose clock can
 * be moved and whose database can be filled, while those about late or missing replies use a
 * ScriptedServer that answers by path. Start launches the game with a member token already saved,
 * and OpenRanking returns only when the first table is on screen. Tests that need a second player
 * or a restart dispose the first host before they start another.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Ranking;
using Morvelan.Game.Setting;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Setting;

/// <summary>The rankings over the server's clock and out-of-order replies, the language switch, and the volumes across a restart.</summary>
public sealed class RankingAndSoundTests
{
    /// <summary>
    /// The token is stored in Prepare so that the game starts as that member. Handing the same
    /// profile to two starts carries saved settings from one run to the next.
    /// </summary>
    static HeadlessHost Start(string origin, string token, string scene, Morvelan.Catalogue.Language language = Morvelan.Catalogue.Language.English,
        TestProfile? profile = null) => TestGame.Start(new GameStart
        {
            Scene = scene,
            Language = language,
            Server = origin,
            Profile = profile,
            StandIns = [SceneNames.Menu, SceneNames.Splash],
            Prepare = () => PlayerPrefsZor.SetString(K.MEMBER_TOKEN, token),
        });

    static string Origin(TestServer server) => server.Server.BaseAddress.ToString().TrimEnd('/');

    static RankingDialog OpenRanking(HeadlessHost host)
    {
        host.InScene(SceneNames.Menu);
        var dialog = RankingDialog.Open(host.Root())!;
        host.Until(() => dialog.textTitle.Value != "" && host.Quiet(), 10, "the ranking");
        host.Wait(0.4f);
        return dialog;
    }

    [Fact]
    public async Task AnEndedWeekChangesThePeriodAndJoinsThePastResults()
    {
        await using var server = await TestServer.StartAsync();
        var player = await server.NewPlayerAsync("Week1", lang: "en");
        var idle = await server.NewPlayerAsync("Idle1", lang: "en");
        var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        // Only the first player gets a score, filed under the week that starts on 28 December. The
        // idle player has none, which the second half of the test relies on.
        await server.ExecAsync("INSERT INTO ranking_scores (member_no, ranking, score) VALUES (@0, 'week 2026-12-28', 3)", memberNo);
        using (var host = Start(Origin(server), player.Token, SceneNames.Menu))
        {
            var ranking = OpenRanking(host);
            Assert.Equal("2026/12/28〜2027/01/03", ranking.textRewardDate.Value);
            // A place shows either as a medal picture or as digits, so one of the two being
            // visible means the player is ranked.
            Assert.True(ranking.ownRank.imgRank.Enabled || ranking.ownRank.objNums.ActiveSelf);
            host.TapOn("TabTOTAL");
            host.Until(() => ranking.nowRankingType == (int)RANKING_TYPE.TOTAL && host.Quiet(), 10, "the overall table");
            Assert.Equal((true, false, false), (ranking.imgMyID.ActiveSelf, ranking.imgResult.ActiveSelf, ranking.imgReward.ActiveSelf));
            Assert.False(ranking.textRewardDate.GameObject.ActiveSelf);

            // The clock moves before the tab is tapped, because the tap is what brings in the new
            // period. Seven days on, the week of 28 December to 3 January has ended and 4 to 10
            // January is current. The stored score belongs to the ended week, so the player's own
            // place is empty and that week turns up in the past results.
            server.Clock.Now = TestServer.Now.AddDays(7);
            host.TapOn("TabWEEKLY");
            host.Until(() => ranking.textRewardDate.Value == "2027/01/04〜2027/01/10", 10, "the new week");
            Assert.False(ranking.ownRank.imgRank.Enabled || ranking.ownRank.objNums.ActiveSelf);
            host.TapOn("ResultButton");
            host.Until(() => ranking.objRankingResult.ActiveSelf, 10, "the past results");
            // Assert.Single returns the only element and fails on none or several, so a week
            // listed twice would be caught.
            var row = Assert.Single(ranking.objRankingResultContent.Transform.Children).GameObject.GetComponent<RankingResultItem>()!;
            Assert.Equal("Week of 28 Dec 2026", row.textRankingTimes.Value);
            Assert.False(ranking.objTextNoHistory.ActiveSelf);
        }
        // The member is fixed by the token at the start, so the idle player needs a new host. The
        // server and its advanced clock carry on, so the week is over for this player too, but
        // without a score in it.
        using (var host = Start(Origin(server), idle.Token, SceneNames.Menu))
        {
            var ranking = OpenRanking(host);
            host.TapOn("ResultButton");
            host.Until(() => ranking.objRankingResult.ActiveSelf, 10, "the past results");
            Assert.True(ranking.objTextNoHistory.ActiveSelf);
            Assert.Equal("No history of participation in the ranking", ranking.textNoHistory.Value);
        }
    }

    [Fact]
    public void AReplyForATabNoLongerChosenIsDroppedAndNamesStayPlainText()
    {
        // The title goes into totaled_at, so the update text on screen tells which reply was
        // drawn.
        static string Table(string title, int rank, string name) => ProtocolJson.Write(new RankingResponseObject
        {
            ok = true,
            totaled_at = title,
            period_text = "",
            reward_text = "",
            reward_image = "",
            user_ranking = new RankingObject { rank = rank, user_name = "Me", subjugation_number = "1" },
            ranking = [new RankingObject { rank = 1, user_name = name, subjugation_number = "9" }],
        });
        // The semaphore starts at zero, so the monthly reply waits at its gate until Release is
        // called.
        var slow = new SemaphoreSlim(0);
        using var scripted = new ScriptedServer(r => r.Path switch
        {
            ApiPaths.WeeklyRanking => ScriptedReply.Json(Table("weekly", 3, "Wen")),
            ApiPaths.MonthlyRanking => ScriptedReply.Json(Table("monthly", 42, "Mona")) with { Gate = slow },
            ApiPaths.Ranking => ScriptedReply.Json(Table("total", 1234, "<b>Tot</b>")),
            _ => ScriptedReply.NotFound(),
        });
        using var host = Start(scripted.Origin, "token", SceneNames.Menu);
        var ranking = OpenRanking(host);
        host.TapOn("TabMONTHLY");
        // The spinner holds taps while a reply is on its way; the second press comes as one that beat it would.
        host.OnLoop(() => ranking.PressRankingTab((int)RANKING_TYPE.TOTAL));
        // The overall table must be on screen before the monthly reply is let go, so the replies
        // finish in the opposite order to the presses.
        host.Until(() => ranking.textUpdateDate.Value.Contains("total", StringComparison.Ordinal), 10, "the overall table");
        slow.Release();
        // A stored monthly response proves that the late reply did arrive. Without this wait the
        // checks below could pass merely because it was still on its way.
        host.Until(() => Morvelan.Game.Core.Api.APIManager.GetRankingResponse(ApiPaths.MonthlyRanking) != null && host.Quiet(), 10, "the monthly reply");
        host.Wait(0.5f);

        Assert.Equal("Overall ranking", ranking.textTitle.Value);
        Assert.Contains("total", ranking.textUpdateDate.Value, StringComparison.Ordinal);
        var row = Assert.Single(ranking.objRankingItems.Transform.Children).GameObject.GetComponent<RankingItem>()!;
        Assert.Equal("<b>Tot</b>", row.textName.Value);
        // Place 1234 shows three digits and the plus mark. Had the monthly reply been drawn, place
        // 42 would show two digits and no plus.
        Assert.Equal(3, ranking.ownRank.imgNums.Count(n => n.Enabled));
        Assert.True(ranking.ownRank.imgRankOver.Enabled);
    }

    [Fact]
    public void AQrPictureThatNeverArrivesShowsTheCommunicationErrorAndClosesTheCard()
    {
        // The variable is declared first because the handler needs the server's own origin for the
        // picture address; the handler runs only on a request, after the assignment.
        ScriptedServer? scripted = null;
        scripted = new ScriptedServer(r => r.Path switch
        {
            ApiPaths.User => ScriptedReply.Json(ProtocolJson.Write(new UserResponseObject
            {
                ok = true,
                user_name = "Qr1",
                member_no = "1234567890",
                user_qr_code = scripted!.Origin + "/qr/1234567890.png",
            })),
            _ => new ScriptedReply(200, []) { Silent = true },
        });
        using (scripted)
        {
            using var host = Start(scripted.Origin, "token", SceneNames.Menu);
            host.InScene(SceneNames.Menu);
            var card = MyIDDialog.Open(host.Root())!;
            host.Until(() => card.textUserId.Value == "1234567890", 10, "the profile");
            // The picture's request falls to the silent reply, so the game has to run one second
            // past the download's own time limit before it gives up.
            host.RunFree(Morvelan.Engine.Net.PictureDownload.TimeoutSeconds + 1);
            host.Until(() => !card.Alive, 5, "the card to close");
            host.Wait<Morvelan.Game.Core.Dialogs.ErrorDialog>(_ => true, "the error");
            Assert.Contains(host.Game.Scenes.AllObjects(), o => o.GetComponent<Morvelan.Engine.UI.Text>()?.Value == "Communication Error");
        }
    }

    [Fact]
    public async Task TheOtherLanguageAsksToDownloadAgainAndTheCurrentOneOpensNothing()
    {
        await using var server = await TestServer.StartAsync(builtPackages: true);
        var player = await server.NewPlayerAsync("Lang1");
        using var host = Start(Origin(server), player.Token, SceneNames.Setting, Morvelan.Catalogue.Language.Japanese);
        host.Wait<SettingController>(c => c.Ready, "the profile");
        host.TapOn("LanguageJp");
        // Japanese is the language the game started in. The host settles before the check so that
        // a dialog opening late would still be seen.
        host.Settled();
        Assert.Null(host.Game.Scenes.FindComponent<InitDataModifyDownloadDialog>());

        host.TapOn("LanguageEn");
        var dialog = host.Wait<InitDataModifyDownloadDialog>(d => d.buttonOk.Interactable, "the download size");
        host.Tap(dialog.buttonOk);
        host.Until(() => host.Scene() == SceneNames.Splash, 60, "the restart");
        Assert.Equal(ZorUtility.LANGUAGE_ENGLISH, PlayerPrefsZor.GetInt(K.APP_LANGUAGE_NUM, 0));
    }

    [Fact]
    public async Task TheMusicSliderActsAtOnceAndIsThereAfterARestart()
    {
        await using var server = await TestServer.StartAsync();
        var player = await server.NewPlayerAsync("Tune1");
        // The profile is declared outside both hosts, so it outlives the first and still holds the
        // saved volume when the second starts.
        using var profile = new TestProfile();
        using (var host = Start(Origin(server), player.Token, SceneNames.Setting, profile: profile))
        {
            var settings = host.Wait<SettingController>(c => c.Ready, "the profile");
            var track = settings.objSliderBgm.RectTransform.ScreenCorners();
            // A press a fifth of the way along the track.
            host.Tap(new System.Numerics.Vector2(track[0].X + (track[3].X - track[0].X) * 0.2f, (track[0].Y + track[1].Y) / 2));
            Assert.InRange(settings.objSliderBgm.Value, 0.15f, 0.25f);
            // The sources are compared with the slider while the settings are still open, so the
            // volume must follow without a save or a scene change.
            Assert.All(new[] { AudioManager.audioSourceBgmInit!, AudioManager.audioSourceBgm!, AudioManager.audioSourceAR! },
                s => Assert.Equal(settings.objSliderBgm.Value, s.Volume));
        }
        using (var host = Start(Origin(server), player.Token, SceneNames.Setting, profile: profile))
        {
            var settings = host.Wait<SettingController>(c => c.Ready, "the profile");
            Assert.InRange(settings.objSliderBgm.Value, 0.15f, 0.25f);
            // The fallback of 0 lies outside the range, so a volume that was never saved fails
            // here.
            Assert.InRange(PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_BGM, 0), 0.15f, 0.25f);
        }
    }
}
