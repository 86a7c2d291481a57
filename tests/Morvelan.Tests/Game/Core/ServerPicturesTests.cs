/*
 * Loads banner pictures from a scripted server into images and checks how failures are reported.
 * ServerPictures is given a component as owner and an optional callback, then one Into call per
 * banner. Scene objects are made and searched inside OnLoop, while the test waits outside for
 * requests and replies. However many banners fail, one error dialog may stand on the screen, and
 * the callback runs once it has closed.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Tests.Client;
using SkiaSharp;

namespace Morvelan.Tests.Game.Core;

/// <summary>A board's banners from the server: each into its image, and one error dialog however many fail.</summary>
public sealed class ServerPicturesTests
{
    /// <summary>
    /// An empty component, there only because ServerPictures needs an owner in the scene.
    /// </summary>
    sealed class Board : Component;

    /// <summary>
    /// Makes a real picture in memory. Its width of 40 is looked for later, as proof that the
    /// served bytes reached the image.
    /// </summary>
    static byte[] Png()
    {
        using var bitmap = new SKBitmap(40, 20);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Theory]
    [InlineData("jp", "通信に失敗しました")]
    [InlineData("en", "Communication Error")]
    public void ThreeBrokenBannersGiveOneErrorDialogAndTheBoardIsToldOnceItCloses(string lang, string text)
    {
        var png = Png();
        // Only one path has a picture; any other gets a not-found reply.
        using var server = new ScriptedServer(r => r.Path == "/good.png" ? new ScriptedReply(200, png) { ContentType = "image/png" } : ScriptedReply.NotFound());
        using var host = TestGame.Start(ClientGame.At(server.Origin, language: lang));
        int told = 0;
        var images = host.OnLoop(() =>
        {
            var holder = new GameObject("Board", ui: true);
            holder.Transform.SetParent(host.Root().Transform);
            var pictures = new ServerPictures(holder.AddComponent<Board>(), () => told++);
            var images = Enumerable.Range(0, 4).Select(i => new GameObject($"Banner{i}", ui: true).AddComponent<Image>()).ToList();
            pictures.Into(images[0], server.Origin + "/broken1.png");
            pictures.Into(images[1], "javascript:alert(1)");
            pictures.Into(images[2], server.Origin + "/good.png");
            pictures.Into(images[3], server.Origin + "/broken2.png");
            return images;
        });

        // Four banners make three requests, since the script address is refused before it reaches
        // the server.
        host.Until(() => server.Requests.Count == 3 && images[2].Enabled && host.OnLoop(GameObject.FindObjectOfType<ErrorDialog>) != null, 20, "the banners");
        // Leaves time for a second dialog to appear, should the other failures bring one.
        host.Wait(1);
        var dialogs = host.Root().GetComponentsInChildren<ErrorDialog>();
        Assert.Single(dialogs);
        Assert.Equal(text, dialogs[0].GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).Single(v => v.Contains(text)));
        Assert.Equal(40, images[2].Sprite!.Texture.Width);
        // An image whose picture failed stays switched off, so no empty frame is shown.
        Assert.False(images[0].Enabled || images[1].Enabled || images[3].Enabled);

        // The board hears nothing while the dialog is open, only after the closing animation.
        Assert.Equal(0, told);
        host.Tap(dialogs[0].GameObject.FindChild("Close")!);
        host.Wait(DialogFrame.CloseSeconds + 0.5f);
        Assert.Equal(1, told);
        Assert.Null(host.OnLoop(GameObject.FindObjectOfType<ErrorDialog>));
    }

    [Fact]
    public void AnErrorDialogAlreadyOpenIsNotJoinedByAnother()
    {
        using var server = new ScriptedServer(_ => ScriptedReply.NotFound());
        using var host = TestGame.Start(ClientGame.At(server.Origin));
        var pictures = host.OnLoop(() =>
        {
            // This dialog comes from elsewhere and is open before the banner fails.
            ZorBaseDialog.ShowErrorDialog(host.Root(), "通信に失敗しました。", null);
            var holder = new GameObject("Board", ui: true);
            holder.Transform.SetParent(host.Root().Transform);
            var pictures = new ServerPictures(holder.AddComponent<Board>());
            pictures.Into(new GameObject("Banner", ui: true).AddComponent<Image>(), server.Origin + "/broken.png");
            return pictures;
        });
        // Failed turns true even though no new dialog is shown, so the test can wait on it.
        host.Until(() => pictures.Failed, 20, "the failure");
        host.Wait(1);
        Assert.Single(host.Root().GetComponentsInChildren<ErrorDialog>());
    }
}
