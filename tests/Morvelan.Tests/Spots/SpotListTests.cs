/*
 * Tests the AR spot list and the checks between tapping a spot and entering the photo scene. At
 * prepares a player who has cleared Drel's first area, and Open and TapAR then take the same path
 * as a finger: row, dialog, AR button. The camera permission is asked first, then the spot's lock
 * and the player's distance are checked, and only then does the scene load. Permission,
 * explanation flag and chosen spot are kept in the player's preferences, so tests set them before
 * the start to skip steps.
 */
using Morvelan.Catalogue;
using Morvelan.Engine.Hosting;
using Morvelan.Game.AR;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Map;
using Morvelan.Game.SelectAR;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Spots;

/// <summary>The spot list and its launch gate as a player taps through them, against the real server.</summary>
public sealed class SpotListTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// The spots' ids, which the launch test also casts to ARSceneMode. With the missions At
    /// clears, the dam stays locked while the old town and the cafe are open.
    /// </summary>
    const int Dam = 1, OldTown = 2, Cafe = 4;
    /// <summary>
    /// The position and radius must agree with the game's own entry for the old town, because the
    /// distance test stands 1 m beyond that radius.
    /// </summary>
    const double OldTownLat = 36.1818, OldTownLng = -40.00223;
    const int OldTownRadius = 200, OldTownMusic = 1;

    /// <summary>Degrees of latitude for a distance north, in metres.</summary>
    static double North(double metres) => metres / 1000 / Geo.KmPerDegree;

    /// <summary>
    /// With explained left true the first-visit dialog is marked as seen and does not cover the
    /// list. The caller's prepare runs last, so it can override what is set here.
    /// </summary>
    Task<GameStart> At(Action<Morvelan.Engine.GameContext>? prepare = null, Language language = Language.Japanese, bool developer = false, bool explained = true) =>
        SpotGame.AtAsync(fixture.Test, SceneNames.SelectAR, SpotGame.DrelMissions, g =>
        {
            if (explained) PlayerPrefsZor.SetBool(K.IS_AR_MODE_SHOW, true);
            prepare?.Invoke(g);
        }, language, developer);

    static SelectARController List(HeadlessHost host) => host.Wait<SelectARController>(c => c.objScrollView.ActiveSelf, "the spot list");

    /// <summary>Taps a spot's button where it is drawn, and waits for the dialog and its player reply.</summary>
    static ARDetailDialog Open(HeadlessHost host, int spot)
    {
        var list = List(host);
        var item = list.objContent.GetComponentsInChildren<ARButtonItem>().Single(i => i.spotID == spot);
        host.Press(item.button);
        var dialog = host.Wait<ARDetailDialog>(_ => true, "the spot dialog");
        host.Settled();
        // Opening the dialog stores the chosen spot.
        Assert.Equal(spot, PlayerPrefsZor.GetInt(K.AR_SPOT_ID));
        return dialog;
    }

    /// <summary>
    /// The press goes to the image's parent object, not to the image itself.
    /// </summary>
    static void TapAR(HeadlessHost host, ARDetailDialog d) => host.Press(d.imgArButton.GameObject.Transform.Parent!.GameObject);

    static CameraPrompt Prompt(HeadlessHost host) => host.Wait<CameraPrompt>(p => p.GameObject.ActiveSelf, "the camera prompt");

    /// <summary>
    /// Waiting for Kind makes sure the caution has been filled in before its texts are read.
    /// </summary>
    static ARCautionDialog Caution(HeadlessHost host) => host.Wait<ARCautionDialog>(c => c.Kind != null, "the caution");

    [Fact]
    public async Task TheExplanationShowsOnTheFirstVisitOnlyAndTheListHasEveryButton()
    {
        using var host = TestGame.Start(await At(explained: false));
        var list = List(host);
        var explanation = host.Wait<ARModeDialog>(_ => true, "the explanation");
        var items = list.objContent.GetComponentsInChildren<ARButtonItem>();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], items.Select(i => i.spotID));
        // Drel's first area is cleared: its three spots are open and new, the others locked.
        Assert.All(items, i => Assert.Equal(i.spotID is 2 or 4 or 6, !i.imgLock.GameObject.ActiveSelf));
        // An open spot that has not been visited yet carries the new mark, and a locked one does
        // not.
        Assert.All(items, i => Assert.Equal(i.spotID is 2 or 4 or 6, i.imgNew.GameObject.ActiveSelf));
        // Index 2 is spot 3, and the number in the sprite's name follows the spot. Only the part
        // after the last slash is compared.
        Assert.Equal("button_ar_3", items[2].imgNormal.Sprite!.Name.Split('/')[^1]);
        host.Press(explanation.GameObject.FindChild("Close")!);
        host.Until(() => !explanation.Alive, what: "the explanation to close");
        Assert.Equal(1, PlayerPrefsZor.GetInt(K.IS_AR_MODE_SHOW));

        // Loading the scene again in the same game counts as the second visit.
        host.Game.Scenes.LoadScene(SceneNames.SelectAR);
        host.Step();
        List(host);
        // Gives the explanation a second in which it could appear, so that finding none means
        // something.
        host.Wait(1);
        Assert.Null(host.Game.Scenes.FindComponent<ARModeDialog>());
    }

    [Fact]
    public async Task ALockedSpotIsGreyAndAfterThePromptShowsNotClearedWhileTenSecondsOfPromptAreNoRefusal()
    {
        using var host = TestGame.Start(await At(g => DevicePosition.Of(g).MoveTo(OldTownLat, OldTownLng)));
        var d = Open(host, Dam);
        Assert.Equal(new SkiaSharp.SKColor(128, 128, 128), d.imgArButton.Color);
        Assert.True(d.imgLock.GameObject.ActiveSelf);
        Assert.False(d.imgLensEffect.GameObject.ActiveSelf);

        TapAR(host, d);
        var prompt = Prompt(host);
        // The prompt takes the focus from the game, as a system dialog would, and the answer gives
        // it back.
        Assert.False(host.Game.Screen.Focused);
        // An unanswered prompt is not a refusal: after ten seconds the request is still open, with
        // one prompt and no message.
        host.Wait(10);
        Assert.True(d.isRequesting);
        Assert.Single(host.Game.Scenes.AllObjects(), o => o.GetComponent<CameraPrompt>() != null);
        Assert.Null(host.Game.Scenes.FindComponent<TextDialog>());
        Assert.Null(host.Game.Scenes.FindComponent<ARCautionDialog>());

        // Allowing the camera lets the check go on, and only now is the lock reported.
        host.Press(prompt.GameObject.FindChild("Allow")!);
        var caution = Caution(host);
        Assert.True(host.Game.Screen.Focused);
        Assert.Equal(ARCautionDialog.AR_CAUTION_TYPE.NOT_CEAR, caution.Kind);
        Assert.Equal("AR対象エリア未クリア", caution.textTitle.Value);
        Assert.Equal("選択したエリアのARを体験するには\n対象エリアをクリアしてください", caution.textDetail.Value);
        host.Until(() => !d.Alive, what: "the spot dialog to close");
        // After another second there must still be one caution, so the check has not run twice.
        host.Wait(1);
        Assert.Single(host.Game.Scenes.AllObjects(), o => o.GetComponent<ARCautionDialog>() != null);
        // The permission stays granted although the spot was refused.
        Assert.True(CameraPermission.Of(host.Game).Granted);
        Assert.Equal(SceneNames.SelectAR, host.Scene());
    }

    [Fact]
    public async Task ALongEnglishSpotNameStaysOnThePlaquesOneLine()
    {
        using var host = TestGame.Start(await At(language: Language.English));
        var title = Open(host, Cafe).textTitle;
        // Drawing is switched on for one step so that the text is laid out before its lines are
        // counted.
        host.Draw = true;
        host.Step();
        Assert.Equal("Hinatado Books and Coffee", title.Value);
        Assert.Single(title.ShapedLines);
        Assert.False(title.Overflowing);
    }

    [Fact]
    public async Task ARefusedCameraShowsItsTextClosesTheDialogAndIsAskedAgainNextTime()
    {
        using var host = TestGame.Start(await At(language: Language.English));
        var d = Open(host, Dam);
        TapAR(host, d);
        host.Press(Prompt(host).GameObject.FindChild("Deny")!);
        var text = host.Wait<TextDialog>(_ => true, "the camera text");
        Assert.Equal("This app would like to access the camera function. \n\nPlease allow access to the camera function.", text.textDetail.Value);
        host.Until(() => !d.Alive, what: "the spot dialog to close");
        host.Wait(1);
        // A refused camera never reaches the gate, so the locked spot shows only the camera's text.
        Assert.Null(host.Game.Scenes.FindComponent<ARCautionDialog>());
        Assert.False(CameraPermission.Of(host.Game).Granted);
        // The default of -1 tells a stored refusal, 0, from a key that was never written.
        Assert.Equal(0, PlayerPrefsZor.GetInt(CameraPermission.StoreKey, -1));

        host.Press(text.GameObject.FindChild("Close")!);
        host.Until(() => !text.Alive);
        // The stored 0 does not block a new request, so the second try brings the prompt up again.
        TapAR(host, Open(host, Dam));
        Prompt(host);
    }

    [Fact]
    public async Task OneMetreOutsideIsNotLocatedAndStandingInsideLaunchesWithTheSpotsMusic()
    {
        // The player stands outside before the list even opens: no position arrives while the dialog is open.
        using var host = TestGame.Start(await At(g =>
        {
            // A stored 1 means the camera is already allowed, so no prompt comes up.
            PlayerPrefsZor.SetInt(CameraPermission.StoreKey, 1);
            // 201 m due north of the middle, with a radius of 200 m. The longitude is unchanged,
            // so latitude alone makes the distance.
            DevicePosition.Of(g).MoveTo(OldTownLat + North(OldTownRadius + 1), OldTownLng);
        }));
        var d = Open(host, OldTown);
        // The button is white because the spot is unlocked, and being too far away does not grey
        // it.
        Assert.Equal(SkiaSharp.SKColors.White, d.imgArButton.Color);
        TapAR(host, d);
        var caution = Caution(host);
        Assert.Equal(ARCautionDialog.AR_CAUTION_TYPE.NOT_LOCATED, caution.Kind);
        Assert.StartsWith("選択したエリアのARを体験するには\n所定スポットの近くに移動してください", caution.textDetail.Value);
        host.Press(caution.GameObject.FindChild("Close")!);
        host.Until(() => !caution.Alive);

        // Walking in, a few steps north of the spot's middle, with the keys.
        host.OnLoop(() => DevicePosition.Of(host.Game).MoveTo(OldTownLat + North(OldTownRadius - 40), OldTownLng));
        TapAR(host, Open(host, OldTown));
        host.InScene(SceneNames.PhotoAR);
        // The scene can be loaded before its controller has started, so mode, language and music
        // are read only after that.
        host.Wait<ARSceneController>(c => c.Started, "the photo scene");
        Assert.Equal((ARSceneMode.DrelArea, ARLanguage.Japanese), (ARSceneParameter.currentARSceneMode, ARSceneParameter.currentARLanguage));
        Assert.True(AudioManager.Instance.IsARBgmPlaying());
        // The track number is written with two digits, so 1 is looked for as "01" in the clip's
        // name.
        Assert.Contains(OldTownMusic.ToString("00", System.Globalization.CultureInfo.InvariantCulture), AudioManager.audioSourceAR!.Clip!.Name);
    }

    /// <summary>
    /// The cafe needs no nearby position for an ordinary player, while the old town is open from
    /// afar only to a developer.
    /// </summary>
    [Theory]
    [InlineData(Cafe, false, Language.English)]
    [InlineData(OldTown, true, Language.Japanese)]
    public async Task TheCafeAndADeveloperLaunchFromAnywhereInTheStoredLanguage(int spot, bool developer, Language language)
    {
        using var host = TestGame.Start(await At(g =>
        {
            PlayerPrefsZor.SetInt(CameraPermission.StoreKey, 1);
            // 0.05 degrees of latitude is about 5.5 km.
            DevicePosition.Of(g).MoveTo(DevicePosition.TownLat + 0.05, DevicePosition.TownLng);
        }, language, developer));
        int launches = 0;
        // Counts each load of the photo scene, so a launch started twice would show as 2.
        host.Game.Scenes.SceneLoaded += s => launches += s.Name == SceneNames.PhotoAR ? 1 : 0;
        var d = Open(host, spot);
        host.Until(() => host.Game.MainThread.Outside == 0);
        // A double tap: the second, in the same frame, finds the first one's check under way and starts nothing.
        var at = HeadlessHost.CenterOf(d.imgArButton.GameObject);
        // Pointer down and up are sent without a step between them and the second tap.
        host.PointerDown(at);
        host.PointerUp(at);
        TapAR(host, d);
        host.InScene(SceneNames.PhotoAR);
        // Leaves time for a second launch to be counted.
        host.Wait(0.5f);
        Assert.Equal((ARSceneMode)spot, ARSceneParameter.currentARSceneMode);
        Assert.Equal(language == Language.English ? ARLanguage.English : ARLanguage.Japanese, ARSceneParameter.currentARLanguage);
        Assert.Equal(1, launches);
    }

    [Theory]
    [InlineData(SceneNames.SelectAR)]
    [InlineData(SceneNames.ARMap)]
    public async Task ARefusedSpotListShowsTheErrorThenTheTopMenu(string scene)
    {
        // The player is real, but the game is given a token the server does not know, so the list
        // request is refused.
        using var host = TestGame.Start(await SpotGame.AtAsync(fixture.Test, scene, token: "no-such-member-token-at-all"));
        // The dialog can exist before its text is set, so the wait asks for a text that is not
        // empty.
        var error = host.Wait<ErrorDialog>(e => e.textDetail.Value.Length > 0, "the error dialog");
        host.Settled();
        host.Press(error.GameObject.FindChild("Close")!);
        host.InScene(SceneNames.TopMenu);
    }
}
