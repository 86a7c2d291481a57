using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>The failure notice: a title, the error text, and a close button that runs the opener's callback.</summary>
public sealed class ErrorDialog : CallbackDialog
{
    public Text textTitle = null!;
    public Text textDetail = null!;

    public void Init(string error, Camera? camera)
    {
        textDetail.Value = error ?? "";
        if (camera != null && GameObject.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = camera;
    }

    protected override void Start()
    {
        if (ZorUtility.GetAppCountryCode() != "jp") textTitle.Value = "ERROR";
    }

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(ErrorDialog), new Vector2(624, 560), titled: true);
        var dialog = frame.Attach(new ErrorDialog());
        dialog.textTitle = frame.Title!;
        dialog.textTitle.Value = "エラー";
        dialog.textDetail = frame.Body("Detail", 90, 150);
        var close = Kit.PlaqueButton("Close", "OK", PlaqueStyle.Main, Anchor.Bottom(260, 96, 40), dialog.DialogClose);
        frame.Panel.With(dialog.textDetail, close);
        return frame.Object;
    }
}
