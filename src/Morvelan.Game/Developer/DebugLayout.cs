/*
 * Builds the developer panel and the corner button that opens it. BuildDialog attaches a
 * DebugDialog to a frame, adds a plaque for each entry of Functions, and hands the dialog the
 * label and sheet it later writes to. Corner pairs a seal button with a DebugController, which
 * decides when that button shows and opens the dialog when it is pressed.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Developer;

/// <summary>The developer panel: one plaque per function, the build label, and the music-order sheet over them.</summary>
public static class DebugLayout
{
    /// <summary>
    /// The order here is the order down the panel; a new function also needs its case in
    /// DebugDialog.PressFunctions.
    /// </summary>
    static readonly (DebugDialog.FUNC_NUM Num, Localized Label)[] Functions =
    [
        (DebugDialog.FUNC_NUM.RESET_INIT, DebugTexts.ResetInit),
        (DebugDialog.FUNC_NUM.RESET_PROLOGUE, DebugTexts.ResetPrologue),
        (DebugDialog.FUNC_NUM.DELETE_CACHE, DebugTexts.DeleteCache),
        (DebugDialog.FUNC_NUM.RESET_AR_MODE, DebugTexts.ResetArMode),
        (DebugDialog.FUNC_NUM.RESET_LANG_SET, DebugTexts.ResetLanguage),
        (DebugDialog.FUNC_NUM.RESET_TUTORIAL, DebugTexts.ResetTutorial),
        (DebugDialog.FUNC_NUM.BGM_LIST, DebugTexts.BgmList),
    ];

    public static GameObject BuildDialog()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.DebugDialog), new Vector2(620, 1060), titled: true);
        var d = frame.Attach(new DebugDialog());
        frame.Title!.Value = DebugTexts.Title;
        for (int i = 0; i < Functions.Length; i++)
        {
            var (num, label) = Functions[i];
            // Each plaque is 84 high and starts 96 below the one before, leaving a gap of 12: the
            // first is at 80, the seventh at 656. The num captured by the click is declared inside
            // the loop, so each button keeps its own.
            frame.Panel.With(Kit.PlaqueButton(num.ToString(), label, PlaqueStyle.Sub, Anchor.Top(480, 84, 80 + i * 96), () => d.PressFunctions((int)num), 28));
        }
        d.textBuildDate = Kit.Label("BuildDate", "", Anchor.Bottom(520, 36, 150), 24, Palette.Stone);
        var close = Kit.PlaqueButton("Close", DebugTexts.Close, PlaqueStyle.Main, Anchor.Bottom(260, 96, 40), d.DialogClose);

        var list = Kit.Label("BgmListText", "", Anchor.Fill(40, 40, 40, 80), 24, Palette.Paper, align: TextAnchor.UpperLeft);
        // The sheet is the shade itself, so the list's text can be its first child and still lie over it.
        var sheet = new Fill { ObjectName = "BgmList", Rect = Anchor.Fill(), Color = Palette.Ink.WithAlpha(230), RaycastTarget = true };
        sheet.With(list, Kit.Label("Hint", DebugTexts.TapToClose, Anchor.Bottom(400, 40, 30), 24, Palette.Gold));
        // The whole sheet is the button, so a tap anywhere on it closes the list.
        sheet.GameObject.Add(new Button()).OnClick += d.TapBgmList;
        sheet.GameObject.SetActive(false);
        d.objBgmList = sheet.GameObject;
        // The sheet goes in last so that it lies over the plaques, the label and the close button.
        frame.Panel.With(d.textBuildDate, close, sheet);
        return frame.Object;
    }

    /// <summary>The hub's corner seal that opens the panel; its controller hides it unless the switch is on.</summary>
    public static Panel Corner()
    {
        var holder = Kit.Panel("Debug", Anchor.TopLeft(96, 96, 20, 40));
        // The controller sits on the holder, not on the button it hides, so its Update can still
        // watch for the chord while the button is inactive.
        var controller = holder.GameObject.Add(new DebugController());
        var button = Kit.SealButton("DebugButton", Icon.Settings, DebugTexts.Open, SealStyle.Indigo, Anchor.Center(96, 96), controller.PressDebug);
        holder.With(button);
        controller.objButton = button.GameObject;
        return holder;
    }
}
