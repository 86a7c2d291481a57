/*
 * Opens the game's dialogs over a small test screen and works them by simulated taps. Screen
 * builds the scene and leaves its root in a static field, so a test may use that field only after
 * TestGame.Start has run. Most tests then show a dialog, wait for its opening animation, tap and
 * look at what is left: callbacks, living objects and addresses handed to the browser. Tests that
 * concern the browser swap it within the platform before the game starts.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;

namespace Morvelan.Tests.Game.Core;

public class DialogTests
{
    /// <summary>
    /// Replaced at each start of a host, so it belongs to the game started last.
    /// </summary>
    static GameObject? screen;

    static void Screen(Scene scene)
    {
        var root = Kit.Panel("Screen", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        root.With(Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()));
        screen = scene.Add(root.GameObject);
    }

    [Fact]
    public void ErrorDialogOpensClosesByItsButtonAndCallsBackOnce()
    {
        using var host = TestGame.Start(Screen);
        int calls = 0;
        // The dialog is shown from a child of the screen, and the next assertions expect it to
        // hang from the screen itself.
        ZorBaseDialog.ShowErrorDialog(screen!.FindChild("Ground")!, "通信に失敗しました。", () => calls++);
        var dialog = GameObject.FindObjectOfType<ErrorDialog>()!;
        Assert.Same(screen, dialog.Transform.Parent!.GameObject);
        Assert.Equal(ZorBaseDialog.OpenAnimation, dialog.GetComponent<Morvelan.Engine.Animation.Animation>()!.Playing!.Name);
        // The tap has to wait until the opening animation is over, with a tenth of a second to
        // spare.
        host.Wait(DialogFrame.OpenSeconds + 0.1f);
        Assert.Equal("エラー", dialog.textTitle.Value);

        host.Tap(dialog.GameObject.FindChild("Close")!);
        // The callback belongs to the end of the closing animation, so the tap alone must not call
        // it.
        Assert.Equal(0, calls);
        host.Wait(DialogFrame.CloseSeconds + 0.1f);
        Assert.Equal(1, calls);
        Assert.False(dialog.Alive);
        Assert.Null(GameObject.FindObjectOfType<ErrorDialog>());
        // A further wait would show up a second call.
        host.Wait(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TapsBehindAnOpenDialogDoNotReachTheScreen()
    {
        using var host = TestGame.Start(Screen);
        int pressed = 0;
        var button = Kit.PlaqueButton("Behind", "x", PlaqueStyle.Main, Anchor.At(0.5f, 0.1f, 240, 96), () => pressed++);
        button.GameObject.Transform.SetParent(screen!.Transform);
        // This first tap proves that the button can be reached, so the unchanged count later is
        // the dialog's doing.
        host.Tap(button);
        Assert.Equal(1, pressed);
        ZorBaseDialog.ShowTextDialog(screen!, "本文", "Body", null);
        host.Wait(0.5f);
        host.Tap(button);
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData(Morvelan.Catalogue.Language.Japanese, "本文です")]
    [InlineData(Morvelan.Catalogue.Language.English, "This is the body")]
    public void TextAndErrorDialogsFollowTheLanguage(Morvelan.Catalogue.Language language, string expected)
    {
        using var host = TestGame.Start(Screen);
        // The language has to be set before the dialogs are shown, as each takes its words from
        // the profile.
        Morvelan.Catalogue.CatalogueRun.PrepareProfile(host.Game, language);
        ZorBaseDialog.ShowTextDialog(screen!, "本文です", "This is the body", null);
        // This call has one text for both languages, so only the title, "エラー" or "ERROR", can tell
        // which language was used.
        ZorBaseDialog.ShowErrorDialog(screen!, "x", null);
        host.Wait(0.5f);
        Assert.Equal(expected, GameObject.FindObjectOfType<TextDialog>()!.textDetail.Value);
        Assert.Equal(language == Morvelan.Catalogue.Language.English ? "ERROR" : "エラー", GameObject.FindObjectOfType<ErrorDialog>()!.textTitle.Value);
    }

    /// <summary>
    /// The link name is compared with its case: "UPDATE" opens the address and keeps the dialog,
    /// "update" closes it like any other and opens nothing.
    /// </summary>
    [Theory]
    [InlineData("UPDATE", true)]
    [InlineData("update", false)]
    public void MaintenanceDialogOnlyStaysOpenForAForcedUpdate(string linkName, bool stays)
    {
        // This browser opens nothing and keeps the addresses in Opened, where the test reads them.
        var browser = new Morvelan.Engine.Platform.NoBrowser();
        var platform = TestGame.Platform();
        // The platform is built anew to put in the browser, while the settings and resources of
        // the test platform are carried over.
        platform = new Morvelan.Engine.Platform.Platforms { Settings = platform.Settings, Resources = platform.Resources, Browser = browser };
        using var host = TestGame.Start(Screen, platform);
        int closed = 0;
        var dialog = ZorBaseDialog.Create<MaintenanceDialog>(DIALOG_NAME.MaintenanceDialog, screen!)!;
        dialog.Init("メンテナンス", "本文", "https://example.com/store", linkName);
        dialog.Show(dialog.GameObject, () => closed++);
        host.Wait(0.5f);
        host.Tap(dialog.imgClose);
        host.Wait(0.5f);
        Assert.Equal(stays, dialog.Alive);
        Assert.Equal(stays ? 0 : 1, closed);
        Assert.Equal(stays ? ["https://example.com/store"] : Array.Empty<string>(), browser.Opened);
    }

    [Fact]
    public void ForcedUpdateNeverOpensANonWebAddress()
    {
        var browser = new Morvelan.Engine.Platform.NoBrowser();
        var p = TestGame.Platform();
        using var host = TestGame.Start(Screen, new Morvelan.Engine.Platform.Platforms { Settings = p.Settings, Resources = p.Resources, Browser = browser });
        var dialog = ZorBaseDialog.Create<MaintenanceDialog>(DIALOG_NAME.MaintenanceDialog, screen!)!;
        // The forced link name is given here too, so it is the file address alone that keeps the
        // browser's list empty.
        dialog.Init("t", "b", "file:///etc/passwd", "UPDATE");
        dialog.Show(dialog.GameObject, null);
        host.Wait(0.5f);
        host.Tap(dialog.imgClose);
        Assert.Empty(browser.Opened);
    }

    /// <summary>
    /// Answers false to each request, which the dialog has to take as a browser that did not start.
    /// </summary>
    sealed class BrowserThatWillNotStart : Morvelan.Engine.Platform.IBrowser
    {
        public bool Open(string url) => false;
    }

    [Theory]
    [InlineData(Morvelan.Catalogue.Language.Japanese, "ブラウザを開けませんでした")]
    [InlineData(Morvelan.Catalogue.Language.English, "The browser could not be opened.")]
    public void AForcedUpdateWhoseBrowserWillNotStartGivesTheAddressAndStaysOpen(Morvelan.Catalogue.Language language, string says)
    {
        var p = TestGame.Platform();
        using var host = TestGame.Start(Screen, new Morvelan.Engine.Platform.Platforms { Settings = p.Settings, Resources = p.Resources, Browser = new BrowserThatWillNotStart() });
        Morvelan.Catalogue.CatalogueRun.PrepareProfile(host.Game, language);
        var dialog = ZorBaseDialog.Create<MaintenanceDialog>(DIALOG_NAME.MaintenanceDialog, screen!)!;
        dialog.Init("t", "b", "https://example.com/store?app=morvelan", "UPDATE");
        dialog.Show(dialog.GameObject, null);
        host.Wait(0.5f);
        host.Tap(dialog.imgClose);
        host.Wait(0.5f);
        // The failed opening brings up an error dialog in addition to the maintenance dialog,
        // which stays behind it.
        var error = GameObject.FindObjectOfType<ErrorDialog>()!;
        Assert.StartsWith(says, error.textDetail.Value, StringComparison.Ordinal);
        // The address stands whole on the last line, query included, so that the player can copy
        // it by hand.
        Assert.EndsWith("\nhttps://example.com/store?app=morvelan", error.textDetail.Value, StringComparison.Ordinal);
        host.Press(error.GameObject.FindChild("Close")!);
        host.Wait(DialogFrame.CloseSeconds + 0.1f);
        Assert.Null(GameObject.FindObjectOfType<ErrorDialog>());
        // Closing the error leaves the forced update in place; the player still can't get past it.
        Assert.True(dialog.Alive);
    }

    [Fact]
    public void TheSpinnerTakesEveryTapWhileItShows()
    {
        using var host = TestGame.Start(Screen);
        int pressed = 0;
        var button = Kit.PlaqueButton("Go", "x", PlaqueStyle.Main, Anchor.Center(240, 96), () => pressed++);
        button.GameObject.Transform.SetParent(screen!.Transform);
        LoadingSpinnerController.Instance.ShowSpinner();
        // Shown twice but hidden once further down: the calls are not counted, and a single hide
        // has to be enough.
        LoadingSpinnerController.Instance.ShowSpinner();
        Assert.True(LoadingSpinnerController.Showing);
        // Asks what lies topmost at the middle of the button. It is the spinner's background, so
        // the tap that follows lands there.
        var hit = host.Game.Renderer.HitTest(Morvelan.Engine.Hosting.HeadlessHost.CenterOf(button.GameObject));
        Assert.Equal("Bg", hit?.GameObject.Name);
        host.Tap(button);
        Assert.Equal(0, pressed);
        LoadingSpinnerController.Instance.HideSpinner();
        Assert.False(LoadingSpinnerController.Showing);
        host.Tap(button);
        Assert.Equal(1, pressed);
    }
}
