using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>A notice in the player's language with one button; the opener's callback runs when it has closed.</summary>
public sealed class TextDialog : CallbackDialog
{
    public Text textDetail = null!;

    public void Init(string textJp, string textEn, Camera? camera)
    {
        textDetail.Value = ZorUtility.GetAppCountryCode() != "jp" ? textEn : textJp;
        if (camera != null && GameObject.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = camera;
    }

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(TextDialog), new Vector2(600, 520), titled: false);
        var dialog = frame.Attach(new TextDialog());
        dialog.textDetail = frame.Body("Detail", 50, 150);
        frame.Panel.With(dialog.textDetail, Kit.PlaqueButton("Close", "OK", PlaqueStyle.Main, Anchor.Bottom(260, 96, 40), dialog.DialogClose));
        return frame.Object;
    }
}
