/*
 * Asks the allow or deny question in a dialog and hands the answer to whoever set answered.
 * CameraPermission creates it by TemplateName, sets the callback and then shows it; a press on
 * either button goes through Answer, which reports first and closes afterwards.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.SelectAR;

/// <summary>The window's own camera prompt: why the game asks, and the two answers.</summary>
public sealed class CameraPrompt : ZorBaseDialog
{
    public const string TemplateName = "CameraPermissionPrompt";

    public Action<bool>? answered;

    public void PressAllow() => Answer(true);
    public void PressDeny() => Answer(false);

    void Answer(bool granted)
    {
        // The callback is taken out and cleared before it runs, so a second press finds null and
        // cannot report twice. A press before answered is set does nothing, and the prompt stays
        // open.
        var a = answered;
        answered = null;
        if (a == null) return;
        a(granted);
        DialogClose();
    }

    public static GameObject Build()
    {
        var frame = new DialogFrame(TemplateName, new Vector2(600, 560), titled: true);
        var dialog = frame.Attach(new CameraPrompt());
        frame.Object.GetComponent<Canvas>()!.SortingOrder = Canvas.OverScreenEffects + 10;
        frame.Title!.Value = SelectARTexts.PromptTitle;
        var body = frame.Body("Detail", 90, 170);
        body.Value = SelectARTexts.PromptBody;
        frame.Panel.With(body,
            Kit.PlaqueButton("Deny", SelectARTexts.Deny, PlaqueStyle.Plain, Anchor.Bottom(240, 96, 44, -130), dialog.PressDeny),
            Kit.PlaqueButton("Allow", SelectARTexts.Allow, PlaqueStyle.Main, Anchor.Bottom(240, 96, 44, 130), dialog.PressAllow));
        return frame.Object;
    }
}
