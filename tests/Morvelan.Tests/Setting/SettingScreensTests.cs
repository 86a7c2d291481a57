/*
 * Drives the settings scene, the emblem picker, the ranking dialog and the collection book in a
 * headless game. Except for the rank mark test, which needs no server, each test starts its own
 * TestServer, creates a player, adds awards straight to the database where needed, and only then
 * starts the game with that player's token. Results are checked on both sides: in what the screen
 * or the saved preferences hold, and in what the API or the server's log reports.
 */
using Morvelan.Engine.Hosting;
using Morvelan.Engine.UI;
using Morvelan.Game.Collection;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Ranking;
using Morvelan.Game.Setting;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Setting;

/// <summary>The settings, the rankings' places and the collection book, headless against the real server.</summary>
public sealed class SettingScreensTests
{
    static HeadlessHost Start(TestServer server, Player player, string scene = SceneNames.Setting) => TestGame.Start(new GameStart
    {
        Scene = scene,
        Language = Morvelan.Catalogue.Language.English,
        Server = server.Server.BaseAddress.ToString().TrimEnd('/'),
        StandIns = [SceneNames.Menu],
        Prepare = () => PlayerPrefsZor.SetString(K.MEMBER_TOKEN, player.Token),
    });

    /// <summary>
    /// Counts the server's log lines that mention the update path. The server belongs to one test,
    /// so requests from other tests don't add to the number.
    /// </summary>
    static int Updates(TestServer server) => server.LogLines().Count(l => l.Contains(ApiPaths.UpdateProfile, StringComparison.Ordinal));

    [Fact]
    public async Task RenamingSendsOneUpdateAndARefusedNameShowsTheServersText()
    {
        await using var server = await TestServer.StartAsync();
        var player = await server.NewPlayerAsync("Alpha", lang: "en");
        using var host = Start(server, player);
        var settings = host.Wait<SettingController>(c => c.Ready, "the profile");
        Assert.Equal("Alpha", settings.inputUserName.Value);

        settings.inputUserName.Value = "Beta";
        host.TapOn("OK");
        var notice = host.Wait<TextDialog>(_ => true, "the notice");
        Assert.Equal("User name changed.", notice.textDetail.Value);
        Assert.Equal("Beta", (await player.CallAsync<UserResponseObject>(ApiPaths.User)).user_name);
        Assert.Equal(1, Updates(server));
        host.Press(notice.GameObject.FindChild("Close")!);
        host.Until(() => !notice.Alive, 5, "the notice to close");

        // The name is still Beta, so a second OK has nothing to change and the count must stay at
        // 1. Settling first gives a stray request time to reach the log.
        host.TapOn("OK");
        host.Settled();
        Assert.Equal(1, Updates(server));

        settings.inputUserName.Value = "Bad name!";
        host.TapOn("OK");
        var error = host.Wait<ErrorDialog>(_ => true, "the refusal");
        // The space and the exclamation mark break the name rule. The server's message is found by
        // its A-Z part among the texts on screen, and First throws if none has it.
        Assert.Contains("letters (A-Z) and digits (0-9)", host.Game.Scenes.AllObjects().Select(o => o.GetComponent<Text>()?.Value ?? "").First(t => t.Contains("A-Z")));
        // The saved name is still the last accepted one, so a refused name must not reach the
        // preferences.
        Assert.Equal("Beta", PlayerPrefsZor.GetString(K.TEXT_USER_NAME, ""));
        _ = error;
    }

    [Fact]
    public async Task OwnedAwardsJoinThePickerAndAChosenOneReachesTheRanking()
    {
        await using var server = await TestServer.StartAsync();
        var player = await server.NewPlayerAsync("Pick1", lang: "en");
        var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        foreach (var award in new[] { 101, 102 })
            await server.ExecAsync($"INSERT INTO awards (member_no, collection_id, obtained_at) VALUES (@0, {award}, '2026-12-29 12:00:00')", memberNo);
        using var host = Start(server, player);
        host.Wait<SettingController>(c => c.Ready, "the profile");
        host.TapOn("Picture");
        var picker = host.Wait<SelectPictureDialog>(d => d.objPictureContent.Transform.Children.Count > 0, "the emblems");
        var cells = picker.objPictureContent.Transform.Children.Select(c => c.GameObject.GetComponent<SelectPictureItem>()!).ToList();
        // Emblems 0 to 9 come first and the owned awards follow, twelve cells in all, so cells[10]
        // pressed below is award 101.
        Assert.Equal([.. Enumerable.Range(0, 10), 101, 102], cells.Select(c => c.iconNo));

        host.Wait(0.5f);
        host.Press(cells[10].GameObject);
        host.Press(picker.objCloseButton);
        // The server and the preferences are read only once the picker has gone, so the choice
        // must have reached both by then.
        host.Until(() => !picker.Alive, 10, "the picker to close");
        Assert.Equal(101, (await player.CallAsync<UserResponseObject>(ApiPaths.User)).profile_image_id);
        Assert.Equal(101, PlayerPrefsZor.GetInt(K.NUM_SELECT_PICTURE, 0));

        var ranking = RankingDialog.Open(host.Root())!;
        host.Until(() => ranking.textTitle.Value != "", 10, "the ranking");
        // Assert.Same compares references, so it passes only when the dialog holds the very sprite
        // object that the package returns for this name.
        Assert.Same(RankingPictures.Package.LoadSprite("icon_picture_101"), ranking.imgPicture.Sprite);
    }

    [Fact]
    public void PlacesAreMedalsToTenThenDigitsCappedWithAPlus()
    {
        using var host = TestGame.Start(scene => { });
        var (mark, box) = RankMark.Build("Rank", Anchor.Center(100, 100), 100);
        // One mark is reused for all the cases, so their order matters: 45 after 123 checks that
        // the third digit is switched off again. 123 fills all three digits without a plus, 1234
        // exceeds them, and 0 shows nothing at all.
        foreach (var (rank, digits, plus, medal) in new[] { (7, 0, false, true), (42, 2, false, false), (1234, 3, true, false), (0, 0, false, false), (123, 3, false, false), (45, 2, false, false) })
        {
            mark.Show(rank);
            Assert.Equal(medal, mark.imgRank.Enabled);
            Assert.Equal(digits > 0, mark.objNums.ActiveSelf);
            Assert.Equal(digits, mark.imgNums.Count(n => n.Enabled));
            Assert.Equal(plus, mark.imgRankOver.Enabled);
        }
        mark.Show(1234);
        var gold = Morvelan.Game.Core.UI.Art.Digits(Morvelan.Game.Core.UI.DigitStyle.Gold);
        // A place beyond three digits isn't cut to its first digits: 1234 reads as 999 with the
        // plus beside it.
        Assert.Equal([gold[9], gold[9], gold[9]], mark.imgNums.Select(n => n.Sprite));
        _ = box;
    }

    [Fact]
    public async Task BlankAwardsTakeNoTapAndAGrantedRankAwardShowsItsDetail()
    {
        await using var server = await TestServer.StartAsync();
        var player = await server.NewPlayerAsync("Book1", lang: "en");
        var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        await server.ExecAsync("INSERT INTO awards (member_no, collection_id, obtained_at) VALUES (@0, 103, '2026-12-29 12:00:00')", memberNo);
        using var host = Start(server, player, SceneNames.Menu);
        host.InScene(SceneNames.Menu);
        PlayerPrefsZor.SetString(K.TEXT_USER_NAME, "Book1");
        var book = CollectionDialog.Open(host.Root())!;
        host.Until(() => book.Filled, 10, "the book");
        host.Wait(0.5f);
        // Searches a single group of the book, where Single throws if the number is missing or
        // appears twice. Award 103 is found as number 3 of the rank group.
        CollectionItem Cell(Morvelan.Engine.Scenes.GameObject parent, int subId) => parent.Transform.Children.Select(c => c.GameObject.GetComponent<CollectionItem>()!).Single(i => i.collectionNum == subId);

        var area = Cell(book.objItemsAwardArea, 1);
        Assert.Same(CollectionDialog.Package.LoadSprite("award_AREA_0_blank"), area.icon.Sprite);
        // The blank cell is pressed first, while the detail is still closed; after the rank award
        // has opened it, this check would prove nothing.
        host.Press(area.GameObject);
        Assert.False(book.objCollectionDetail.ActiveSelf);

        var rank = Cell(book.objItemsAwardRank, 3);
        Assert.Same(CollectionDialog.Package.LoadSprite("award_RANK_3"), rank.icon.Sprite);
        host.Press(rank.GameObject);
        Assert.True(book.objCollectionDetail.ActiveSelf);
        Assert.Equal(("Book1", "No.03", "Obtained 2026-12-29 12:00:00"), (book.textUserName.Value, book.textUserID.Value, book.textGotDate.Value));
    }
}
