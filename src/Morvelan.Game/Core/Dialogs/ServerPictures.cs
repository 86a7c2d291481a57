using Morvelan.Engine.Net;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>
/// The pictures a screen downloads from the server (a board's banners), each into its own image. However
/// many fail, the player sees one error dialog, and none when another error dialog is already open; the
/// screen is told once, after the dialog closes. Everything ends with the screen that owns the pictures.
/// </summary>
public sealed class ServerPictures
{
    public const string ErrorDialogName = "ErrorDialog(Clone)";
    readonly PictureDownloads downloads;

    /// <param name="owner">The screen or dialog whose rows show the pictures.</param>
    /// <param name="failed">Run once, after the error dialog has closed (a board that closes on a failed picture).</param>
    public ServerPictures(Component owner, Action? failed = null) =>
        downloads = new PictureDownloads(owner, _ =>
        {
            if (GameObject.Find(ErrorDialogName) != null) return;
            ZorBaseDialog.ShowErrorDialog(owner.GameObject, DialogsTexts.PictureFailed, failed);
        });

    public bool Failed => downloads.Failed;

    /// <summary>Downloads the picture at the address into the image, which shows once it has arrived.</summary>
    public void Into(Image image, string? address)
    {
        image.Enabled = false;
        downloads.Start(address, sprite =>
        {
            image.Sprite = sprite;
            image.Enabled = true;
        });
    }
}
