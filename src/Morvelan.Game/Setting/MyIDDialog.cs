/*
 * Shows the member's card and fills it in two steps. Open creates and shows the dialog; Start then
 * runs Init, which fetches the user, writes the name and number, and passes the QR address to
 * GetQRImage. The picture arrives last and stays hidden until then. A failure in either step puts
 * an error in place of the card.
 */
using System.Numerics;
using Morvelan.Engine.Net;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Setting;

/// <summary>The member's card: the user name, the member number and the QR picture of it that the server makes.</summary>
public sealed class MyIDDialog : ZorBaseDialog
{
    public Image imgQR = null!;
    public Text textUserName = null!, textUserId = null!;
    public Action? callback;

    /// <summary>Opens the card over the owner's screen, which blurs behind it.</summary>
    public static MyIDDialog? Open(GameObject owner, Camera? camera = null)
    {
        var dialog = Create<MyIDDialog>(DIALOG_NAME.MyIDDialog, owner);
        dialog?.Show(dialog.GameObject, camera, owner, null);
        return dialog;
    }

    public override void Show(GameObject obj, Action? cb)
    {
        callback = cb;
        base.Show(obj, cb);
    }

    /// <summary>
    /// Does not wait for Init, so the card can be on screen with an empty name and number until the
    /// user's data arrives.
    /// </summary>
    protected override void Start() => _ = Init();

    public async Task Init()
    {
        // True means that the request failed and the error has taken over, so there is no user to
        // read.
        if (ReplacedByError(await APIManager.ConnectUser().Owned(this))) return;
        var user = APIManager.GetUserResponse()!;
        textUserName.Value = user.user_name ?? "";
        textUserId.Value = user.member_no ?? "";
        await GetQRImage(user.user_qr_code);
    }

    public async Task GetQRImage(string? fileURL)
    {
        // The spinner covers the picture download alone. It is hidden again before the result is
        // checked, so success and failure both clear it.
        LoadingSpinnerController.Instance.ShowSpinner();
        var picture = await PictureDownload.Fetch(fileURL, this).Owned(this);
        LoadingSpinnerController.Instance.HideSpinner();
        if (!picture.Ok)
        {
            // Without the QR picture the whole card closes, even though the name and number have
            // already been filled in.
            ShowErrorDialog(GameObject, DialogsTexts.PictureFailed, null);
            DialogClose();
            return;
        }
        imgQR.Sprite = picture.Sprite;
        imgQR.Enabled = true;
    }

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.MyIDDialog), new Vector2(620, 900), titled: true);
        frame.Title!.Value = SettingTexts.MyId;
        var d = frame.Attach(new MyIDDialog());
        d.textUserName = Kit.Label("UserName", "", Anchor.Top(540, 64, 96), 40, Palette.Ink, Engine.Typography.FontFace.Display);
        var caption = Kit.Label("MemberNoLabel", SettingTexts.MemberNo, Anchor.Top(540, 40, 170), 26, Palette.Stone);
        d.textUserId = Kit.Label("UserId", "", Anchor.Top(540, 56, 212), 40, Palette.Indigo);
        // White ground for the code: 420 square with a margin of 14 on each side leaves 392 for
        // the picture.
        var card = new Fill { ObjectName = "QRGround", Rect = Anchor.Top(420, 420, 290), Color = SkiaSharp.SKColors.White, RaycastTarget = false };
        d.imgQR = Kit.Picture("QR", null, Anchor.Fill(14, 14, 14, 14));
        // Nothing to draw yet; GetQRImage turns it on after setting the sprite.
        d.imgQR.Enabled = false;
        card.With(d.imgQR);
        var close = Kit.PlaqueButton("Close", SettingTexts.Close, PlaqueStyle.Main, Anchor.Bottom(280, 96, 44), d.DialogClose);
        frame.Panel.With(d.textUserName, caption, d.textUserId, card, close);
        return frame.Object;
    }
}
