/*
 * Shows a titled notice that carries one sentence about a named screen. Build lays out the dialog
 * without any wording; Open creates it under the hub object, fills the title and body through
 * Init, and only then shows it. The close button leads to PressClose.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Menu;

/// <summary>Stands in for a screen that is not in the game yet: it names the screen, says it is coming, and closes back to the hub.</summary>
public sealed class HubStandInDialog : ZorBaseDialog
{
    public const string TemplateName = nameof(HubStandInDialog);

    public Text textTitle = null!;
    public Text textBody = null!;

    /// <summary>
    /// The name is put into the sentence in the sentence's own language: with English on, name.En
    /// fills the English text, otherwise name.Jp fills the Japanese one.
    /// </summary>
    public void Init(Localized name)
    {
        textTitle.Value = name;
        textBody.Value = ZorUtility.IsEnglish ? string.Format(System.Globalization.CultureInfo.InvariantCulture, MenuTexts.OnItsWay.En, name.En)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, MenuTexts.OnItsWay.Jp, name.Jp);
    }

    public void PressClose()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        DialogClose();
    }

    public static void Open(GameObject hub, Localized name)
    {
        var dialog = Create<HubStandInDialog>(TemplateName, hub);
        // With no dialog created there is nothing to fill or show, so the call ends quietly.
        if (dialog == null) return;
        dialog.Init(name);
        dialog.Show(dialog.GameObject, null);
    }

    public static GameObject Build()
    {
        var frame = new DialogFrame(TemplateName, new Vector2(600, 520), titled: true);
        var dialog = frame.Attach(new HubStandInDialog());
        dialog.textTitle = frame.Title!;
        dialog.textBody = frame.Body("Body", 90, 170);
        frame.Panel.With(dialog.textBody, Kit.PlaqueButton("Close", MenuTexts.Close, PlaqueStyle.Main, Anchor.Bottom(260, 96, 44), dialog.PressClose));
        return frame.Object;
    }
}
