using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.SelectAR;

/// <summary>Why a spot did not open: its area is not cleared, or the player is not near it.</summary>
public sealed class ARCautionDialog : CallbackDialog, IInitWithType
{
    public enum AR_CAUTION_TYPE { NOT_CEAR = 1, NOT_LOCATED = 2 }

    public Text textTitle = null!;
    public Text textDetail = null!;

    /// <summary>The caution's texts in the app's language; a kind it does not know leaves them as they are.</summary>
    public void Init(int type)
    {
        bool english = ZorUtility.GetAppCountryCode() != "jp";
        (Localized title, Localized detail)? texts = (AR_CAUTION_TYPE)type switch
        {
            AR_CAUTION_TYPE.NOT_CEAR => (SelectARTexts.NotClearTitle, SelectARTexts.NotClearDetail),
            AR_CAUTION_TYPE.NOT_LOCATED => (SelectARTexts.NotLocatedTitle, SelectARTexts.NotLocatedDetail),
            _ => null,
        };
        if (texts is not { } t) return;
        Kind = (AR_CAUTION_TYPE)type;
        textTitle.Value = t.title.In(english);
        textDetail.Value = t.detail.In(english);
    }

    /// <summary>The kind shown, once known.</summary>
    public AR_CAUTION_TYPE? Kind { get; private set; }

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.ARCautionDialog), new Vector2(640, 640), titled: true);
        var dialog = frame.Attach(new ARCautionDialog());
        dialog.textTitle = frame.Title!;
        // The English titles are long sentences: they shrink onto the plaque's one line.
        dialog.textTitle.Wrap = false;
        dialog.textTitle.MinFontSize = 22;
        dialog.textDetail = frame.Body("Detail", 90, 150, Kit.BodySize);
        frame.Panel.With(dialog.textDetail, Kit.PlaqueButton("Close", "OK", PlaqueStyle.Main, Anchor.Bottom(260, 96, 40), dialog.DialogClose));
        return frame.Object;
    }
}
