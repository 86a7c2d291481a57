using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>
/// The maintenance notice, or the forced-update notice when the server's link name is "UPDATE": then
/// its button opens the store page and the dialog stays, since an update cannot be dismissed.
/// </summary>
public sealed partial class MaintenanceDialog : CallbackDialog
{
    public Text textTitle = null!;
    public Text textDetail = null!;
    public Image imgClose = null!;
    public bool isUpdate;
    public string updateUrl = "";

    public void Init(string title, string body, string url, string linkName)
    {
        isUpdate = linkName == "UPDATE";
        textTitle.Value = title ?? "";
        textDetail.Value = body ?? "";
        if (!isUpdate) return;
        updateUrl = url ?? "";
        if (GameContext.Current.Resources.LoadSprite(Def.Path.PATH_RESOURCE_SPRITE_COMMON + "button_update") is { } sprite)
        {
            var button = imgClose.GetComponent<Button>()!;
            button.NormalSprite = button.PressedSprite = button.DisabledSprite = null;
            imgClose.Sprite = sprite;
            imgClose.Type = ImageType.Simple;
            imgClose.SetNativeSize();
            Kit.LabelOf(button).GameObject.SetActive(false);
        }
    }

    public void PressClose()
    {
        if (isUpdate)
        {
            // Only a web address is handed to the browser; anything else from the server is ignored.
            WebPages.Open(updateUrl, GameObject);
            return;
        }
        DialogClose();
    }

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(MaintenanceDialog), new Vector2(620, 700), titled: true);
        var dialog = frame.Attach(new MaintenanceDialog());
        dialog.textTitle = frame.Title!;
        dialog.textDetail = frame.Body("Detail", 90, 160);
        var close = Kit.PlaqueButton("Close", DialogsTexts.Close, PlaqueStyle.Main, Anchor.Bottom(260, 96, 40), dialog.PressClose);
        dialog.imgClose = close.GetComponent<Image>()!;
        frame.Panel.With(dialog.textDetail, close);
        return frame.Object;
    }
}
