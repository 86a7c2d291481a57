/*
 * Drives the information board through a headless game whose server is a scripted function from
 * request path to reply. One test feeds it markup in titles, a script link and an entry without a
 * picture; the other feeds it missing banners and one that is held back. Both open the board
 * through the same helper, wait for rows and requests to settle, then press what the board shows
 * and read its fields. The links a press opens are collected by a recording browser instead of
 * being followed.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;
using Morvelan.Game.News;
using Morvelan.Protocol;
using Morvelan.Tests.Client;
using SkiaSharp;

namespace Morvelan.Tests.Menu;

/// <summary>The information board against a server that sends hostile titles and links and broken banners.</summary>
public class InformationBoardTests
{
    /// <summary>
    /// Encodes a real picture, so the good banner passes through the client's image decoding
    /// instead of failing there.
    /// </summary>
    static byte[] Png()
    {
        using var bitmap = new SKBitmap(64, 24);
        bitmap.Erase(SKColors.Gold);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The body holds two spaces in a row on purpose: the first test checks that both survive in
    /// the row's text.
    /// </summary>
    static InformationObject Entry(int id, string image, string title = "Lanterns") =>
        new() { information_id = id, category = "Town watch", title = title, body = "Two  spaces stay.", image = image, public_start_at = "2026-12-29 08:00:00" };

    /// <summary>The board opened over a plain screen with the list, as the top menu opens it.</summary>
    static InformationDialog Open(Morvelan.Engine.Hosting.HeadlessHost host, params InformationObject[] entries) => host.OnLoop(() =>
    {
        // Creation, Init and Show run together inside OnLoop, and Init supplies the entries before
        // the board is shown.
        var dialog = ZorBaseDialog.Create<InformationDialog>(DIALOG_NAME.InformationDialog, host.Root())!;
        dialog.Init(new InformationListResponseObject { ok = true, updated_at = "2026-12-29 08:00:00", information = entries });
        dialog.Show(dialog.GameObject, Camera.Main, host.Root(), null);
        return dialog;
    });

    [Fact]
    public void ATitleIsDrawnRedAsWrittenAndOnlyWebLinksOpen()
    {
        var png = Png();
        // The reply function reads server.Origin, so the variable has to exist before the
        // constructor call that assigns it. The function runs only when a request arrives, and by
        // then the assignment is done.
        ScriptedServer server = null!;
        server = new ScriptedServer(r => r.Path switch
        {
            "/good.png" => new ScriptedReply(200, png) { ContentType = "image/png" },
            ApiPaths.InformationDetail => ScriptedReply.Json(ProtocolJson.Write(new InformationDetailResponseObject
            {
                ok = true,
                category = "Festival",
                title = "<color=blue>Lantern</color> <b>night</b>",
                body = "Lanterns float down the river.",
                image = server.Origin + "/good.png",
                public_start_at = "2026-12-30 18:00:00",
                buttons = [new() { url = "javascript:alert(1)", link_name = "Trap" }, new() { url = "https://drel.example/festival?day=31", link_name = "Festival" }],
            })),
            _ => ScriptedReply.NotFound(),
        });
        using var _ = server;
        var browser = new NoBrowser();
        var platform = TestGame.Platform();
        // Only the browser is replaced; settings and resources still come from the test platform.
        using var host = TestGame.Start(ClientGame.At(server.Origin, platform: new Platforms { Settings = platform.Settings, Resources = platform.Resources, Browser = browser }));
        var board = Open(host, Entry(1, server.Origin + "/good.png", "<color=blue>Lanterns</color>"), Entry(2, ""));
        host.Until(() => board.dicInformationItem.Count == 2 && host.Quiet(), 20, "the rows and their banners");

        var first = board.dicInformationItem[1];
        // The tags stay in the text as plain characters, and the whole title is a single run in
        // the board's own colour, so the server's blue has no effect.
        Assert.Equal([new Morvelan.Engine.UI.TextRun("<color=blue>Lanterns</color>", Palette.Vermilion)], first.textSubTitle.Runs!);
        // Each ordinary space is shown as a no-break space (U+00A0), which is how the doubled one
        // is kept.
        Assert.Equal("Two\u00a0\u00a0spaces\u00a0stay.", first.textDetail.Value);
        Assert.True(first.imgBanner.Enabled && first.objBottomBar.ActiveSelf);
        // Entry 2 has an empty image, so its banner object and its bottom bar must both be
        // switched off.
        Assert.False(board.dicInformationItem[2].imgBanner.GameObject.ActiveSelf || board.dicInformationItem[2].objBottomBar.ActiveSelf);

        host.Press(first.GameObject.FindChild("Tap")!);
        host.Until(() => board.objInformationDetail.ActiveSelf && board.imgBanner.Enabled && host.Quiet(), 20, "the detail and its banner");
        Assert.Equal("<color=blue>Lantern</color>\u00a0<b>night</b>", board.textSubTitle.Value);
        Assert.Equal(2, board.listInformationUrlButton.Count);

        // The reply sets no link for the banner, and the first button carries a javascript:
        // address. Both presses must leave the list of opened pages empty, although the button
        // itself is still listed.
        host.Press(board.imgBanner.GameObject);
        host.Press(board.listInformationUrlButton[0]);
        Assert.Empty(browser.Opened);
        host.Press(board.listInformationUrlButton[1]);
        Assert.Equal(["https://drel.example/festival?day=31"], browser.Opened);

        host.TapOn("CloseDetail");
        Assert.True(board.objInformationScrollView.ActiveSelf);
        // Closing the detail drops its buttons and banner link, so nothing of this entry is left
        // for the next one.
        Assert.Empty(board.listInformationUrlButton);
        Assert.Equal("", board.bannerURL);
    }

    [Fact]
    public void ThreeBrokenBannersSayOnceAndTheBoardClosesAbandoningTheOneStillOnItsWay()
    {
        // The gate starts at zero, so the slow reply is held until the Release near the end.
        using var gate = new SemaphoreSlim(0);
        var png = Png();
        using var server = new ScriptedServer(r => r.Path == "/slow.png" ? new ScriptedReply(200, png) { ContentType = "image/png", Gate = gate } : ScriptedReply.NotFound());
        using var host = TestGame.Start(ClientGame.At(server.Origin));
        var board = Open(host, Entry(1, server.Origin + "/a.png"), Entry(2, server.Origin + "/b.png"), Entry(3, server.Origin + "/c.png"), Entry(4, server.Origin + "/slow.png"));
        // Four requests mean the slow banner is under way too, while the other three have been
        // answered with not found.
        host.Until(() => server.Requests.Count == 4 && host.Find(ServerPictures.ErrorDialogName) != null, 20, "the banners");
        // One more second gives a second or third error dialog time to appear before they are
        // counted.
        host.Wait(1);
        var errors = host.Root().GetComponentsInChildren<ErrorDialog>();
        Assert.Single(errors);
        Assert.True(board.Alive);
        // Closing the error is what closes the board; the test never presses the board's own
        // button.
        host.Press(errors[0].GameObject.FindChild("Close")!);
        host.Until(() => !board.Alive, 5, "the board to close");
        // The slow banner's request ends with the board, before the server has sent a byte of it.
        host.Until(() => host.Game.MainThread.Outside == 0, 5, "the slow banner to be abandoned");
        // Lets the held reply go after the board has gone; a late answer must not raise another
        // error dialog.
        gate.Release(8);
        host.Wait(1);
        Assert.Null(host.Find(ServerPictures.ErrorDialogName));
    }
}
