/*
 * Tests the top menu from a prepared profile against a scripted server: background order,
 * information board, first-run dialogs, prologue replay and campaign button. Menu sets the
 * progress flags, starts the game, jumps to the top menu and returns once the start-up calls have
 * settled. Replies that the menu needs while starting must therefore be scripted before Menu is
 * called, and those meant for a later tap after it. Results are read from the controller, the
 * stored preferences and the server's count of calls per path.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.TopMenu;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Startup;

/// <summary>The top menu's rules and its first-run dialogs, against a scripted server.</summary>
public sealed class TopMenuTests : IDisposable
{
    readonly TestProfile profile = new();
    /// <summary>
    /// A path without a scripted reply gets a bare ok, so a test scripts just the answers it
    /// depends on.
    /// </summary>
    readonly ScriptedServer server = new() { Otherwise = ScriptedReply.Json("""{"ok":true}""") };

    public void Dispose()
    {
        server.Dispose();
        profile.Dispose();
    }

    /// <summary>The path's replies in turn: the last one stays, the ones before it are used once each.</summary>
    void Reply(string path, params string[] json) => server.On(path, [.. json.Select(j => (200, j))]);

    /// <summary>
    /// The defaults describe a player who has finished everything and so gets the normal menu;
    /// switching a flag off brings back that part of the first run. The flags are written before
    /// the game starts.
    /// </summary>
    HeadlessHost Menu(bool registered = true, bool downloaded = true, bool tutorial = true, bool board = false)
    {
        profile.Flag(K.IS_USER_REG_COMP, registered);
        profile.Flag(K.IS_INIT_DL, downloaded);
        profile.Flag(K.IS_SHOW_TUTORIAL, tutorial);
        profile.Flag(K.IS_PLAYED_PROLOGUE, true);
        var host = TestGame.Start(StartupGame.Later(profile, server.Origin));
        host.Game.MakeCurrent();
        // A plain dialog stands in for the information board where a test needs one; elsewhere the menu has none.
        host.Game.Scenes.RemoveTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(DIALOG_NAME.InformationDialog));
        if (board)
            host.Game.Scenes.RegisterTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(DIALOG_NAME.InformationDialog), () =>
            {
                var dialog = new Morvelan.Engine.Scenes.GameObject("InformationDialog");
                dialog.AddComponent<ZorBaseDialog>();
                return dialog;
            });
        // The load comes after the template is settled, because the menu may open the information
        // board during its own start.
        Morvelan.Game.Core.Scenes.SceneManagerZor.LoadSceneAsync(null, SceneNames.TopMenu);
        host.InScene(SceneNames.TopMenu);
        // The start task ends by subscribing to the push service, or stops early at an error dialog.
        host.Until(() => host.Quiet() && (profile.Push.Checks > 0 || host.Find("ErrorDialog(Clone)") != null), 20, "the menu's start");
        // The push token comes a moment after the subscription, and its call shows the spinner like any other.
        if (profile.Push.Checks > 0)
            host.Until(() => server.CountOf(ApiPaths.UpdatePushRegistrationId) > 0 && host.Quiet(), 20, "the push token's call");
        host.Wait(0.5f);
        return host;
    }

    /// <summary>
    /// Reads the active scene afresh on each call, since a reload replaces the controller. It needs
    /// the top menu to be the active scene with its controller on the first root.
    /// </summary>
    static TopMenuController Controller(HeadlessHost host) => host.Game.Scenes.Active!.Roots[0].GetComponent<TopMenuController>()!;

    [Fact]
    public void TheShuffledOrderIsAPermutationThatNeverOpensOnPictureOneAndWrapsBackToItsStart()
    {
        using var host = Menu();
        var menu = Controller(host);
        bool sawOneFirst = false;
        // If picture 1 leads one time in six, 300 runs give about 50 such orders, so the check
        // after the loop does not hang on luck.
        for (int run = 0; run < 300; run++)
        {
            menu.PrepTopBgShuffle();
            // The order and its counter are static, so they are read straight after the shuffle
            // that set them.
            var order = TopMenuController.arrayShuffle;
            Assert.Equal([1, 2, 3, 4, 5, 6], order.Order());
            Assert.NotEqual(1, order[TopMenuController.countTopBgImage]);
            if (order[0] != 1) continue;
            sawOneFirst = true;
            // Picture 1 is skipped at first and shown once the order has wrapped round.
            var shown = new List<int>();
            for (int i = 0; i < 6; i++)
            {
                shown.Add(order[TopMenuController.countTopBgImage]);
                menu.SwitchTopBackgroundImage();
            }
            // For the order 1, 4, 2, 6, 3, 5 the counter starts at index 1, showing 4, 2, 6, 3, 5
            // and then, after wrapping, 1.
            Assert.Equal([.. order[1..], 1], shown);
        }
        Assert.True(sawOneFirst);
    }

    [Theory]
    // stored date, the list's date, whether a board exists, the date after the visit, whether the board opened
    [InlineData("", "2026-12-01 10:00:00", true, "2026-12-01 10:00:00", true)]
    [InlineData("2026-12-01 10:00:00", "2026-12-01 10:00:00", true, "2026-12-01 10:00:00", false)]
    [InlineData("2026-12-02 09:00:00", "2026-12-01 10:00:00", true, "2026-12-02 09:00:00", false)]
    [InlineData("", "2026-12-01 10:00:00", false, "", false)]   // nothing was shown, so nothing is spent
    public void TheInformationDateMovesOnOnlyWhenANewerListHasBeenShown(string stored, string updated, bool board, string after, bool opened)
    {
        Reply(ApiPaths.UnreadCount, """{"ok":true,"news_person":3}""");
        Reply(ApiPaths.InformationList, $$"""{"ok":true,"updated_at":"{{updated}}","information":[]}""");
        // Written straight into the profile's settings, so the date is already there when the menu
        // compares it with the list's.
        profile.Settings.Set(K.INFORMATION_UPDATED_DATE, Morvelan.Engine.Platform.SettingValue.Of(stored));
        using var host = Menu(board: board);
        // A stored date later than the list's is kept, so the date does not move backwards.
        Assert.Equal(after, PlayerPrefsZor.GetString(K.INFORMATION_UPDATED_DATE));
        Assert.Equal(opened, Controller(host).objInformationDialog != null);
        // The badge follows the unread count of 3 and shows whether or not a board opened.
        Assert.True(Controller(host).objNoticeBadgeMenu.ActiveSelf);
        Assert.Equal(1, profile.Push.Checks);
    }

    [Fact]
    public void AFailedUnreadCountShowsTheErrorAndSkipsTheInformationAndThePushService()
    {
        // The start asks for the unread count first, and a failure there ends the whole chain.
        // This is why Menu also accepts an error dialog as the end of the start.
        Reply(ApiPaths.UnreadCount, """{"ok":false,"error":"だめでした"}""");
        using var host = Menu();
        Assert.Equal("だめでした", host.WaitFor("ErrorDialog(Clone)").GetComponent<ErrorDialog>()!.textDetail.Value);
        Assert.False(Controller(host).objNoticeBadgeMenu.ActiveSelf);
        Assert.Equal(0, server.CountOf(ApiPaths.InformationList));
        Assert.Equal(0, profile.Push.Checks);
    }

    [Fact]
    public void TheInformationButtonDoesNothingBeforeAnyListHasBeenStored()
    {
        Reply(ApiPaths.InformationList, """{"ok":false,"error":"x"}""");
        using var host = Menu();
        // Closes the error dialog raised by the failed list, which would otherwise be in the way
        // of the button.
        host.TapOn("Close");
        host.Wait(0.5f);
        // The list is stored under its API path as the key; deleting it ensures that there is
        // nothing for the button to show.
        PlayerPrefsZor.DeleteKey(ApiPaths.InformationList);
        host.TapOn("Information");
        host.Wait(0.5f);
        Assert.Null(Controller(host).objInformationDialog);
        Assert.Equal(SceneNames.TopMenu, host.Scene());
    }

    [Fact]
    public void ThePracticeButtonOfASeenTutorialStartsTheBattleWithItsFlags()
    {
        using var host = Menu();
        host.TapOn("Tutorial");
        host.InScene(SceneNames.Vorags);
        Assert.True(PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG));
        Assert.True(PlayerPrefsZor.GetBool(K.VORAGS_CAMERA_RESET_FLAG));
        Assert.False(PlayerPrefsZor.GetBool(K.IS_MEMORIES));
    }

    [Fact]
    public void ClosingTheTutorialMarksItSeenAndReloadsTheMenuInItsNormalFace()
    {
        using var host = Menu(tutorial: false);
        Assert.False(Controller(host).IsNormalFace);
        host.Tap(host.WaitFor("CanvasPartsInit").FindChild("Start")!);
        var tutorial = host.WaitFor("TutorialDialog(Clone)").GetComponent<TutorialDialog>()!;
        Assert.False(tutorial.buttonPrevious.Interactable);
        // Calls the handler directly, past the disabled button, to show that the index itself does
        // not drop below 0.
        tutorial.PressPrevious();
        Assert.Equal(0, tutorial.nowImageNo);
        host.Tap(tutorial.objCloseButton);
        // The reload brings a new controller, so it is looked up on every poll, and the pattern
        // also copes with null while the scenes change.
        host.Until(() => Controller(host) is { IsNormalFace: true }, 10, "the normal face");
        Assert.True(PlayerPrefsZor.GetBool(K.IS_SHOW_TUTORIAL));
        Assert.True(PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG));
    }

    [Fact]
    public void AProfileThatFailsAfterTheUserWasMadeKeepsTheDialogAndTheNextPressFinishes()
    {
        // The first reply fails the profile request on the first press; the second one stays in
        // place for the retry.
        Reply(ApiPaths.User, """{"ok":false,"error":"一時的なエラー"}""", """{"ok":true,"user_name":"Lamp01"}""");
        using var host = Menu(registered: false, downloaded: false, tutorial: false);
        var dialog = host.WaitFor("UserRegisterDialog(Clone)").GetComponent<UserRegisterDialog>()!;
        host.Tap(dialog.inputUserName);
        host.Type("Lamp01");
        host.Tap(dialog.objCheckboxAgreement);
        host.Step();
        host.Tap(dialog.buttonStart);
        var error = host.WaitFor("ErrorDialog(Clone)");
        Assert.False(PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP));
        host.Tap(error.FindChild("Close")!);
        host.Wait(0.5f);
        Assert.True(dialog.IsOpen);

        // The name and the ticked box are still in the open dialog, so nothing is entered again.
        host.Tap(dialog.buttonStart);
        host.WaitFor("InitDataDownloadDialog(Clone)");
        Assert.False(dialog.IsOpen);
        Assert.True(PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP));
        Assert.Equal("Lamp01", PlayerPrefsZor.GetString(K.TEXT_USER_NAME));
        // The retry repeats the whole sequence, so the user is created a second time and not just
        // the profile request.
        Assert.Equal(2, server.CountOf(ApiPaths.CreateUser));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AReplayEndsLikeAFirstRunOnlyWhileTheFirstRunMusicIsActive(bool firstRunMusic, int played)
    {
        using var host = Menu();
        // Menu set this flag, so it is cleared here to see whether skipping the replay sets it
        // again. That depends on which music is active at the time.
        PlayerPrefsZor.SetInt(K.IS_PLAYED_PROLOGUE, 0);
        if (firstRunMusic) AudioManager.Instance.ActivateAudioBgmInit();
        else AudioManager.Instance.ActivateAudioBgm();
        host.TapOn("Prologue");
        host.TapOn("Skip");
        host.InScene(SceneNames.TopMenu);
        Assert.Equal(played, PlayerPrefsZor.GetInt(K.IS_PLAYED_PROLOGUE));
    }

    [Fact]
    public void TheHiddenCampaignButtonNeverShowsTheSpinnerAndThenChecksTheInformation()
    {
        using var host = Menu(board: true);
        // Scripted after the menu's start, so this date can reach the preferences only through the
        // check that follows the button.
        Reply(ApiPaths.InformationList, """{"ok":true,"updated_at":"2027-01-01 00:00:00","information":[]}""");
        // The menu's start has already asked for the list, so the wait below looks for a rise
        // above this count.
        int infoCalls = server.CountOf(ApiPaths.InformationList);
        host.TapOn("CampaignSecret");
        bool spun = false;
        host.Until(() =>
        {
            // Sampled on every poll and kept once true, as a spinner shown briefly would be missed
            // by a single check at the end.
            spun |= Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing;
            return server.CountOf(ApiPaths.InformationList) > infoCalls && host.Game.MainThread.Outside == 0;
        }, 20, "the campaign and the information");
        host.Wait(0.2f);
        Assert.False(spun);
        // The flag is static and would outlive this call, so it must be back to false once the
        // campaign is done.
        Assert.False(Morvelan.Game.Core.Api.APIManager.manualSpinnerFlag);
        Assert.Equal(1, server.CountOf(ApiPaths.ApplyCampaign));
        Assert.Equal("2027-01-01 00:00:00", PlayerPrefsZor.GetString(K.INFORMATION_UPDATED_DATE));
    }
}
