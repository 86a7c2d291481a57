/*
 * Builds the tutorial dialog's widgets and stores them in the fields of a new TutorialDialog,
 * which fills in the pictures and page state when it starts. The buttons call straight into that
 * dialog.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.TopMenu;

/// <summary>The tutorial dialog's template: the page picture, its dots between the page buttons, the practice plaque and the close seal.</summary>
public static class TutorialLayout
{
    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.TutorialDialog), new Vector2(660, 1120), titled: true);
        // The dialog exists before its widgets, so its methods can be passed directly as button
        // handlers below.
        var d = frame.Attach(new TutorialDialog());
        frame.Title!.Value = TopMenuTexts.HowToPlay;
        // The page picture and the dots have no sprite here; TutorialDialog.Start sets them.
        d.imgMain = Kit.Picture("Main", null, Anchor.Top(568, 720, 70));
        // Start switches both arrow pictures off; pages are turned with the Previous and Next
        // seals.
        d.imgArrowNext = Kit.Picture("ArrowNext", Art.Icon(Icon.Next), Anchor.At(1, 0.5f, 56, 56, -30)).GameObject;
        d.imgArrowPrev = Kit.Picture("ArrowPrev", Art.Icon(Icon.Previous), Anchor.At(0, 0.5f, 56, 56, 30)).GameObject;
        d.imgMain.With(d.imgArrowNext.GetComponent<Image>()!, d.imgArrowPrev.GetComponent<Image>()!);
        d.imgDots = Kit.Picture("Dots", null, Anchor.Top(200, 30, 804));
        d.buttonPrevious = Kit.SealButton("Previous", Icon.Previous, "", SealStyle.Indigo, Anchor.TopLeft(88, 88, 60, 775), d.PressPrevious);
        d.buttonNext = Kit.SealButton("Next", Icon.Next, "", SealStyle.Indigo, Anchor.TopRight(88, 88, 60, 775), d.PressNext);
        var battle = Kit.PlaqueButton("BattleStart", TopMenuTexts.PracticeBattle, PlaqueStyle.Main, Anchor.Bottom(340, 96, 166), d.PressPracticeBattle, 30);
        d.objBattleStart = battle.GameObject;
        // Closes without setting a callback, whereas PressPracticeBattle first sets the one that
        // loads the battle scene.
        var close = Kit.SealButton("Close", Icon.Close, "", SealStyle.Indigo, Anchor.Bottom(96, 96, 20), d.DialogClose);
        d.objCloseButton = close.GameObject;
        frame.Panel.With(d.imgMain, d.imgDots, d.buttonPrevious, d.buttonNext, battle, close);
        return frame.Object;
    }
}
