/*
 * Plays a new player's path from the splash to the practice battle on a real test server, then
 * starts again on the same profile to see what is skipped. SplashToTopMenu covers language,
 * notice, card and prologue; WalkFirstRun continues from there through registration, download and
 * tutorial. Screen state is checked together with stored preferences and the server's log of
 * calls. Each test gets its own server and profile, and within a test the profile carries state
 * from one game to the next.
 */
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Startup;
using Morvelan.Game.TopMenu;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Startup;

/// <summary>A stranger's first start to the practice battle, and the starts after it, against the real server.</summary>
public sealed class FirstRunTests : IAsyncLifetime
{
    /// <summary>
    /// Stays null until InitializeAsync has run, which xUnit does before the test method.
    /// </summary>
    TestServer server = null!;
    readonly TestProfile profile = new();

    public async ValueTask InitializeAsync() => server = await TestServer.StartAsync();

    public async ValueTask DisposeAsync()
    {
        profile.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Keeps scheme, host and port and drops any path, as the game is given an origin.
    /// </summary>
    string Origin => server.Server.BaseAddress.GetLeftPart(UriPartial.Authority);

    /// <summary>
    /// The server may write its log while the test reads it, so the list is built under the log's
    /// own lock.
    /// </summary>
    List<string> ServerCalls() { lock (server.Log) return Screen.Calls(server.Log); }

    static GameObject In(HeadlessHost host, string dialog, string child) => host.WaitFor(dialog).FindChild(child)!;

    /// <summary>Splash to top menu: language, notice, caution, the five calls, the prologue with its skip.</summary>
    void SplashToTopMenu(HeadlessHost host, string language)
    {
        host.TapOn(language);
        int num = language == "English" ? 10 : 22;
        Assert.True(Screen.Flag(K.IS_LANGUAGE_SET));
        Assert.Equal(num, PlayerPrefsZor.GetInt(K.APP_LANGUAGE_NUM));
        Assert.Equal(language == "English" ? "en" : "jp", PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE));

        var notice = host.WaitFor("AreaFreeModeDialog");
        Assert.Equal(StartupTexts.AreaFreeModeTitle.In(language == "English"),
            notice.GetComponentInParent<SplashController>()!.textAreaFreeModeTitle.Value);
        host.Tap(notice.FindChild("Close")!);
        // Closing the notice without ticking its box stores the key with the value false. Both
        // checks are needed: the choice is recorded, but the notice will show again on the next
        // start.
        Assert.True(PlayerPrefsZor.HasKey(K.IS_HIDE_AREA_FREE_MODE));
        Assert.False(Screen.Flag(K.IS_HIDE_AREA_FREE_MODE));

        host.TapOn("Card");
        var skip = host.Game.Scenes.Find(o => o.Name == "Skip")!;
        host.Until(() => host.Game.Scenes.Find(o => o.Name == "PrologueController")!.ActiveInHierarchy, 30, "the prologue");
        // CreateToken is in the list because a stranger has no stored token; a later start on the
        // same profile goes without it.
        Assert.Equal([ApiPaths.Maintenance, ApiPaths.CreateToken, ApiPaths.Master, ApiPaths.AssetBundles, ApiPaths.User], ServerCalls());
        Assert.NotEqual("", PlayerPrefsZor.GetString(K.MEMBER_TOKEN));
        Assert.False(Screen.Flag(K.IS_USER_REG_COMP));

        Assert.False(skip.ActiveSelf);
        // Stops half a second short of PrologueTimes.Skip, where the button must still be hidden,
        // so one that appears too early is caught.
        host.Wait(PrologueTimes.Skip - 0.5f);
        Assert.False(skip.ActiveSelf);
        host.TapOn("Skip");
        host.InScene(SceneNames.TopMenu);
        Assert.Equal(1, PlayerPrefsZor.GetInt(K.IS_PLAYED_PROLOGUE));
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("English")]
    public void AStrangerGoesFromTheSplashToThePracticeBattle(string language)
    {
        using var host = TestGame.Start(StartupGame.Later(profile, Origin));
        WalkFirstRun(host, language);
    }

    /// <summary>
    /// Leaves the profile registered, downloaded and with its tutorial seen, which the second-start
    /// test relies on. It must be called on a fresh profile, since it expects the language choice
    /// and the registration dialog.
    /// </summary>
    void WalkFirstRun(HeadlessHost host, string language)
    {
        SplashToTopMenu(host, language);

        // The registration opens by itself; its start waits for a name and the ticked box.
        var start = In(host, "UserRegisterDialog(Clone)", "Start").GetComponent<Morvelan.Engine.UI.Button>()!;
        Assert.False(start.Interactable);
        host.TapOn("UserName");
        host.Type("Lamp01");
        host.Key(Morvelan.Engine.Input.Key.Enter);
        host.Step();
        // A name alone does not enable the button; the agreement box is still unticked.
        Assert.False(start.Interactable);
        host.TapOn("CheckboxAgreement");
        host.Step();
        Assert.True(start.Interactable);
        host.Tap(start);

        // Registered: the first download follows, with its bar, and reloads the top menu.
        var ok = In(host, "InitDataDownloadDialog(Clone)", "Ok").GetComponent<Morvelan.Engine.UI.Button>()!;
        Assert.True(Screen.Flag(K.IS_USER_REG_COMP));
        Assert.Equal("Lamp01", PlayerPrefsZor.GetString(K.TEXT_USER_NAME));
        host.Until(() => ok.Interactable, 20, "the package list");
        host.Tap(ok);
        var bar = new List<float>();
        host.Until(() =>
        {
            // The bar is sampled on every poll because it exists only while loading is alive. The
            // stored flag alone does not end the wait: the top menu must also be the scene with no
            // load pending, so that the steps below meet the reloaded menu and not the one being
            // replaced.
            if (AssetbundleManager.loading is { Alive: true } l) bar.Add(l.slider.Value);
            return Screen.Flag(K.IS_INIT_DL) && host.Scene() == SceneNames.TopMenu && !host.Game.Scenes.LoadPending;
        }, 40, "the first download");
        Assert.Equal(1, bar.Max());
        Assert.True(profile.Cache.BytesTransferred > 0);

        // The reloaded top menu still wears its first-run face: its start opens the tutorial.
        host.Wait(0.5f);
        var menu = host.Game.Scenes.Find(o => o.GetComponent<TopMenuController>() != null)!.GetComponent<TopMenuController>()!;
        Assert.False(menu.IsNormalFace);
        host.CloseInformationBoard();
        host.Tap(host.WaitFor("CanvasPartsInit").FindChild("Start")!);
        var tutorial = host.WaitFor("TutorialDialog(Clone)").GetComponent<TutorialDialog>()!;
        // Presses Next twice more than there are pictures, and the index must stop at the last
        // one. With 5 pictures that is 7 presses, ending at index 4.
        for (int i = 0; i < tutorial.numTutorialImage + 2; i++) host.Tap(tutorial.buttonNext);
        Assert.Equal(tutorial.numTutorialImage - 1, tutorial.nowImageNo);
        host.Tap(tutorial.objBattleStart);
        host.InScene(SceneNames.Vorags);
        Assert.True(Screen.Flag(K.IS_SHOW_TUTORIAL));
        Assert.True(Screen.Flag(K.PRACTICE_BATTLE_FLAG));
        Assert.True(Screen.Flag(K.VORAGS_CAMERA_RESET_FLAG));
        Assert.False(Screen.Flag(K.IS_MEMORIES));

        // The push token went to the server once, after the top menu had subscribed.
        host.Until(() => ServerCalls().Contains(ApiPaths.UpdatePushRegistrationId), 10, "the push token");
        Assert.Single(ServerCalls(), c => c == ApiPaths.UpdatePushRegistrationId);
        // The top menu has been loaded twice by now, yet the push service has a single subscriber.
        Assert.Equal(1, profile.Push.Listeners);
    }

    [Fact]
    public void ASecondStartSkipsLanguageAndPrologueFetchesNothingUnchangedAndOpensTheNormalTopMenu()
    {
        // The first game is disposed before the log is cleared, so the calls checked below belong
        // to the second start.
        using (var first = TestGame.Start(StartupGame.Later(profile, Origin))) WalkFirstRun(first, "Japanese");
        lock (server.Log) server.Log.Clear();

        using var host = TestGame.Start(StartupGame.Later(profile, Origin));
        Assert.Null(host.Find("SelectLanguageDialog"));
        host.Tap(host.WaitFor("AreaFreeModeDialog").FindChild("Close")!);
        host.TapOn("Card");
        host.InScene(SceneNames.TopMenu);
        // The first run left this count above zero, so it starts afresh with the new game, and
        // zero here means that no package was downloaded again.
        Assert.Equal(0, profile.Cache.BytesTransferred);
        Assert.NotNull(AssetbundleManager.Instance.GetLoadedAssetbundle(Def.AssetbundleName.TOP));
        var menu = host.Game.Scenes.Active!.Roots[0].GetComponent<TopMenuController>()!;
        Assert.True(menu.IsNormalFace);
        host.Until(() => ServerCalls().Contains(ApiPaths.UpdatePushRegistrationId), 10, "the push token");
        // The order matters: the normal menu asks for the unread count, then the information list,
        // and subscribes to the push service last.
        Assert.Equal([ApiPaths.Maintenance, ApiPaths.Master, ApiPaths.AssetBundles, ApiPaths.User,
            ApiPaths.UnreadCount, ApiPaths.InformationList, ApiPaths.UpdatePushRegistrationId], ServerCalls());

        // Back to the top menu later in the same run: the push service is not asked again.
        // The token's call shows the spinner like every call; the menu takes taps again once it has answered.
        host.Until(() => !Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing, 10, "the spinner to go");
        host.CloseInformationBoard();
        host.TapOn("PlayGame");
        host.InScene(SceneNames.SelectArea);
        Morvelan.Game.Core.Scenes.SceneManagerZor.LoadSceneAsync(null, SceneNames.TopMenu);
        host.InScene(SceneNames.TopMenu);
        host.Wait(1);
        // Both games share the profile's push object, so one listener from each run makes 2. A
        // third would mean that returning to the menu had subscribed again.
        Assert.Equal(2, profile.Push.Listeners);
        Assert.Single(ServerCalls(), c => c == ApiPaths.UpdatePushRegistrationId);
    }

    [Fact]
    public void UnderMaintenanceTheNoticeShowsAndClosingItStartsTheSplashAgain()
    {
        server.Server.Maintenance = true;
        using var host = TestGame.Start(StartupGame.Later(profile, Origin));
        host.TapOn("Japanese");
        host.Tap(host.WaitFor("AreaFreeModeDialog").FindChild("Close")!);
        host.TapOn("Card");
        var dialog = host.WaitFor("MaintenanceDialog(Clone)").GetComponent<MaintenanceDialog>()!;
        Assert.NotEqual("", dialog.textDetail.Value);
        // The start halts at the maintenance answer, before a token is requested.
        Assert.Equal("", PlayerPrefsZor.GetString(K.MEMBER_TOKEN));
        Assert.Equal([ApiPaths.Maintenance], ServerCalls());

        server.Server.Maintenance = false;
        host.Tap(dialog.imgClose);
        // The language was stored on the first pass, so the restarted splash goes straight to the
        // notice, which was closed unticked and therefore returns.
        host.Until(() => host.Find("AreaFreeModeDialog") != null, 10, "the splash again");
        Assert.Equal(SceneNames.Splash, host.Scene());
    }
}
