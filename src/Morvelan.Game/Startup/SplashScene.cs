/*
 * Builds the start-up screen's object tree in code and wires it to a SplashController. Build makes
 * the controller first, because the dialog builders fill its fields and bind their buttons to its
 * methods. It then makes the clips under the names the controller plays, and gives the closing
 * ones an end event that calls back into the controller. Dialogs are built switched off; the
 * controller activates each one before playing its opening clip. The clip builders need finished
 * dialogs, since they look up the CanvasGroup and the card inside.
 */
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.Startup;

/// <summary>
/// The start-up screen: Drel at dawn under the title, with the language choice, the area-free notice, the
/// caution card and the prologue laid over it, each shown in its turn by the scene's clips.
/// </summary>
public static class SplashScene
{
    /// <summary>How long the caution card takes to come and to go.</summary>
    public const float CautionFadeInSeconds = 0.3f, CautionFadeOutSeconds = 0.25f;

    /// <summary>
    /// Prefix of the sprite paths here; SplashController puts the same constant before the caution
    /// card's translated picture.
    /// </summary>
    const string S = Def.Path.PATH_RESOURCE_SPRITE_SPLASH;
    /// <summary>
    /// Lengths in seconds of the opening and closing clips shared by the language dialog and the
    /// notice.
    /// </summary>
    const float Pop = 0.28f, Out = 0.2f;
    /// <summary>How far below the top the notice cards hang: the title's lettering stays clear above them.</summary>
    const float TitleClearance = 330;

    public static void Build(Scene scene)
    {
        var root = Kit.Panel("Splash", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var c = new SplashController();

        var ground = Kit.Picture("Bg", Art.Sprite(S + "bg_splash"), Anchor.Center(720, 1560));
        var title = Kit.Picture("Title", Art.Sprite(S + "title"), Anchor.Top(660, 300, 70));
        root.With(ground, title);

        var language = LanguageDialog(c);
        var notice = AreaFreeNotice(c);
        var caution = CautionCard(c);
        // The prologue is built along with the screen but left off. SplashController.Road switches
        // it on when neither the package update nor the top menu is due.
        var prologue = PrologueLayout.Build();
        prologue.Transform.SetParent(root.Transform);
        prologue.SetActive(false);
        root.With(language, notice, caution);
        c.objSelectLanguageDialog = language.GameObject;
        c.objAreaFreeMode = notice.GameObject;
        c.objCaution = caution.GameObject;
        c.objPrologueController = prologue;

        // Added only after its object fields are set, so Awake and Start cannot meet an unset one.
        root.GameObject.Add(c);
        // Must sit on the controller's object, where its Clips property looks. The clips are added
        // before the scene receives the root, so the first one Start asks for is there.
        var clips = root.GameObject.AddComponent<Animation>();
        clips.Add(PopIn(SplashController.LangOpen, language)).Add(PopOut(SplashController.LangClose, language, c.LanguageClosed));
        clips.Add(PopIn(SplashController.AreaFreeOpen, notice)).Add(PopOut(SplashController.AreaFreeClose, notice, c.AreaFreeModeClosed));
        // Fading in has no end event: the card then waits for a tap, and TapCautionDialog plays
        // the fade out.
        clips.Add(Fade(SplashController.CautionFadeIn, caution, 0, 1, CautionFadeInSeconds, null));
        clips.Add(Fade(SplashController.CautionFadeOut, caution, 1, 0, CautionFadeOutSeconds, c.CautionClosed));
        scene.Add(root.GameObject);
    }

    /// <summary>The two languages, each written in its own script on its own plaque.</summary>
    static Panel LanguageDialog(SplashController c)
    {
        var dialog = Dialog("SelectLanguageDialog");
        // A little below the middle, so the frame's plaque leaves the title's town name in sight.
        var frame = Kit.Picture("Frame", Art.Sprite(S + "dialog_lang"), Anchor.Center(600, 560, 0, -50), touch: true);
        // The buttons' centres are 40 - (-100) = 140 apart and each is 112 high, which leaves a
        // gap of 28 between them.
        frame.With(
            LanguageButton("Japanese", "button_lang_jp", 40, () => c.PressLanguage(ZorUtility.LANGUAGE_JAPANESE)),
            LanguageButton("English", "button_lang_en", -100, () => c.PressLanguage(ZorUtility.LANGUAGE_ENGLISH)));
        dialog.With(frame);
        return dialog;
    }

    static Button LanguageButton(string name, string sprite, float y, Action press)
    {
        // One base name gives both states: "button_lang_jp" loads "button_lang_jp_normal" and
        // "button_lang_jp_pressed".
        var normal = Art.Sprite(S + sprite + "_normal");
        var image = Kit.Picture(name, normal, Anchor.Center(400, 112, 0, y), touch: true);
        var button = image.GameObject.Add(new Button { NormalSprite = normal, PressedSprite = Art.Sprite(S + sprite + "_pressed"), TargetImage = image });
        button.OnClick += press;
        return button;
    }

    static Panel AreaFreeNotice(SplashController c)
    {
        var dialog = Dialog("AreaFreeModeDialog");
        // Hung from the top just under the game's title, so the title stays readable on both screen shapes.
        var panel = Kit.Picture("Panel", Art.DialogPanel, Anchor.Top(640, 800, TitleClearance + 50), sliced: true, touch: true);
        // The three texts start empty. ShowAreaFreeMode fills them just before the notice appears,
        // when the language is known.
        c.textAreaFreeModeTitle = Kit.Label("Title", "", Anchor.Fill(24, 8, 24, 16), 34, Palette.Paper, FontFace.Display);
        // The plaque rises 36 above the panel's top edge. The panel hangs at 330 + 50 = 380, so
        // the plaque's top is at 344, still below the title clearance of 330.
        var plaque = Kit.Picture("TitlePlaque", Art.DialogTitle, Anchor.Top(500, 96, -36), sliced: true).With(c.textAreaFreeModeTitle);
        c.textAreaFreeModeDetail = Kit.Label("Detail", "", Anchor.Fill(56, 100, 56, 270), Kit.BodySize, Palette.Ink, FontFace.Body, TextAnchor.UpperLeft);
        c.textAreaFreeModeDetail.LineSpacing = 1.45f;

        var (off, on) = Art.CheckBox;
        // The row has no picture of its own but takes touches, so the label beside the mark
        // toggles it too.
        var box = Kit.Picture("Checkbox", null, Anchor.BottomLeft(560, 80, 40, 176), touch: true);
        var boxButton = box.GameObject.Add(new Button());
        var markOff = Kit.Picture("Off", off, Anchor.At(0, 0.5f, 64, 64, 40));
        var markOn = Kit.Picture("On", on, Anchor.At(0, 0.5f, 64, 64, 40));
        // Matches isHideAreaFreeMode, which starts false. Both marks stay in the tree, and
        // SwitchCheckboxHideAreaFreeMode shows one and hides the other.
        markOn.GameObject.SetActive(false);
        c.textAreaFreeModeCheckbox = Kit.Label("Label", "", Anchor.Fill(90, 0, 0, 0), Kit.BodySize, Palette.Ink, FontFace.Body, TextAnchor.MiddleLeft);
        box.With(markOff, markOn, c.textAreaFreeModeCheckbox);
        // The field is read at each click, not when the handler is bound, so every click asks for
        // the opposite of the current state.
        boxButton.OnClick += () => c.SwitchCheckboxHideAreaFreeMode(!c.isHideAreaFreeMode);
        c.objCheckboxHideAreaFreeModeOff = markOff.GameObject;
        c.objCheckboxHideAreaFreeModeOn = markOn.GameObject;

        var close = Kit.PlaqueButton("Close", "OK", PlaqueStyle.Main, Anchor.Bottom(280, 100, 52), c.PressAreaFreeMode);
        panel.With(plaque, c.textAreaFreeModeDetail, box, close);
        dialog.With(panel);
        return dialog;
    }

    /// <summary>The caution card: the whole screen takes the tap that puts it away.</summary>
    static Panel CautionCard(SplashController c)
    {
        var card = Kit.Panel("CautionDialog", Anchor.Fill());
        // Fade finds this group by GetComponent and changes its alpha, so dim layer and picture
        // fade together.
        card.GameObject.AddComponent<CanvasGroup>();
        var dim = Kit.Dim("Dim", 170);
        // The button is on the screen-wide dim layer, while the picture is made without the touch
        // flag.
        var tap = dim.GameObject.Add(new Button());
        tap.OnClick += c.TapCautionDialog;
        c.imgCautionDialog = Kit.Picture("Card", Art.Sprite(S + "frame_caution"), Anchor.Top(640, 900, TitleClearance));
        card.With(dim, c.imgCautionDialog);
        card.GameObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Common base of the language dialog and the notice. The dim layer goes in first, as child 0,
    /// and the caller must add its card next, because Body takes child 1.
    /// </summary>
    static Panel Dialog(string name)
    {
        var dialog = Kit.Panel(name, Anchor.Fill());
        dialog.GameObject.AddComponent<CanvasGroup>();
        dialog.With(Kit.Dim());
        dialog.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Relies on the child order Dialog sets up. Putting another child before the card would make
    /// the clips scale the wrong object.
    /// </summary>
    static GameObject Body(Panel dialog) => dialog.GameObject.Transform.GetChild(1).GameObject;

    /// <summary>
    /// Only the card is scaled, so the dim layer keeps covering the whole screen, while the alpha
    /// applies to the entire dialog. The alpha's last key is at 0.28 * 0.6 = 0.168 seconds, so the
    /// dialog is opaque before the card reaches full size.
    /// </summary>
    static AnimationClip PopIn(string name, Panel dialog)
    {
        var group = dialog.GameObject.GetComponent<CanvasGroup>()!;
        var body = Body(dialog);
        return new AnimationClip(name, Pop)
            .Track((_, t) => body.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0, 0.86f, Ease.Linear), (Pop, 1, Ease.OutBack))))
            .Track((_, t) => group.Alpha = AnimationClip.Keys(t, (0, 0, Ease.Linear), (Pop * 0.6f, 1, Ease.OutQuad)));
    }

    /// <summary>
    /// The end event sits at the clip's last moment, where alpha reaches 0, so the callback
    /// deactivates a dialog that can no longer be seen. The card is left at scale 0.92; PopIn's
    /// first keys set scale and alpha anew.
    /// </summary>
    static AnimationClip PopOut(string name, Panel dialog, Action ended)
    {
        var group = dialog.GameObject.GetComponent<CanvasGroup>()!;
        var body = Body(dialog);
        return new AnimationClip(name, Out)
            .Track((_, t) => body.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0, 1, Ease.Linear), (Out, 0.92f, Ease.InQuad))))
            .Track((_, t) => group.Alpha = AnimationClip.Keys(t, (0, 1, Ease.Linear), (Out, 0, Ease.InQuad)))
            .Event(Out, ended);
    }

    /// <summary>
    /// Moves alpha alone and needs no card at child 1, so it suits a panel not made by Dialog. A
    /// null callback gives a clip without an end event.
    /// </summary>
    static AnimationClip Fade(string name, Panel target, float from, float to, float length, Action? ended)
    {
        var group = target.GameObject.GetComponent<CanvasGroup>()!;
        var clip = new AnimationClip(name, length).Track((_, t) => group.Alpha = AnimationClip.Keys(t, (0, from, Ease.Linear), (length, to, Ease.OutQuad)));
        return ended == null ? clip : clip.Event(length, ended);
    }
}
