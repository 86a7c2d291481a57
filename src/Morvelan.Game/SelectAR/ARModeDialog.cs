using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.SelectAR;

/// <summary>What the AR spots are, shown on the first visit to the list; once it has shown it stays away.</summary>
public sealed class ARModeDialog : ZorBaseDialog
{
    public Image imgDialog = null!;

    protected override void Start()
    {
        PlayerPrefsZor.SetBool(K.IS_AR_MODE_SHOW, true);
        imgDialog.Sprite = SpotPictures.Sprite("dialog_ar_mode");
    }

    public static GameObject Build()
    {
        var frame = new DialogFrame("ARModeDialog", new Vector2(640, 960), titled: false);
        var dialog = frame.Attach(new ARModeDialog());
        dialog.imgDialog = Kit.Picture("Picture", null, Anchor.Top(580, 740, 30));
        frame.Panel.With(dialog.imgDialog, Kit.PlaqueButton("Close", SelectARTexts.Close, PlaqueStyle.Main, Anchor.Bottom(260, 96, 44), dialog.DialogClose));
        return frame.Object;
    }
}
