/*
 * Builds the registration dialog and hands its widgets to a new UserRegisterDialog, whose methods
 * serve as the button handlers. Build lays out the form, then TermsPanel makes the hidden
 * terms-and-privacy panel with a Page and two tab pictures for each text, and AddTermsClips adds
 * the clips that show and hide it. The dialog later reaches some parts by child order and the
 * clips by name, so those orders and names are part of the contract between the two classes.
 */
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.TopMenu;

/// <summary>
/// The registration dialog's template: the framed sheet with the name field, its rule, the agreement box,
/// the terms button and the start plaque; and over it, hidden, the terms-and-privacy panel with two tabs.
/// </summary>
public static class UserRegisterLayout
{
    const string T = Def.Path.PATH_RESOURCE_SPRITE_TOP;
    const float TermsFade = 0.3f;

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.UserRegisterDialog), new Vector2(640, 860), titled: false);
        var d = frame.Attach(new UserRegisterDialog());
        d.imgFrame = frame.Panel;
        d.imgFrame.Sprite = Art.Sprite(T + "dialog_user_reg");
        d.imgFrame.Type = ImageType.Simple;

        var body = Kit.Panel("BodyInput", Anchor.Center(560, 400, 0, 70));
        // The touchable picture carries the input field; the typed text and the hint lie over each
        // other in the same rectangle.
        var field = Kit.Picture("UserName", Art.InputField, Anchor.Top(520, 96, 30), sliced: true, touch: true);
        var typed = Kit.Label("Text", "", Anchor.Fill(26, 0, 26, 0), 32, Palette.Ink, align: TextAnchor.MiddleLeft);
        var hint = Kit.Label("Placeholder", TopMenuTexts.EnterAName, Anchor.Fill(26, 0, 26, 0), 30, Palette.Stone, align: TextAnchor.MiddleLeft);
        field.With(typed, hint);
        d.inputUserName = field.GameObject.Add(new InputField
        {
            TextComponent = typed,
            Placeholder = hint,
            CharacterLimit = 12,
            // The name rule of the server, kept here too so the field never holds what would be refused.
            Accepts = char.IsAsciiLetterOrDigit,
        });
        d.imgInputCaution = Kit.Picture("InputCaution", Art.Sprite(T + "text_input_caution"), Anchor.Center(520, 44, 0, -40));
        d.imgInputCaution.SetNativeSize();
        // The box has no picture of its own: it takes the touch, while its two children show the
        // state.
        var box = Kit.Picture("CheckboxAgreement", null, Anchor.Center(540, 80, 0, -130), touch: true);
        var boxButton = box.GameObject.Add(new Button());
        d.imgCheckOff = Kit.Picture("Off", Art.Sprite(T + "checkbox_terms_off"), Anchor.Center(540, 80));
        d.imgCheckOn = Kit.Picture("On", Art.Sprite(T + "checkbox_terms_on"), Anchor.Center(540, 80));
        d.imgCheckOff.SetNativeSize();
        d.imgCheckOn.SetNativeSize();
        // SwitchCheckboxAgreement addresses these by index, so Off has to stay first and On
        // second.
        box.With(d.imgCheckOff, d.imgCheckOn);
        // Reads the current state at each press and passes its opposite, which makes the box a
        // toggle.
        boxButton.OnClick += () => d.SwitchCheckboxAgreement(!d.isAgreement);
        // The field has to stay first, as Register reads the name from child 0 of the body.
        body.With(field, d.imgInputCaution, box);
        d.objBodyInput = body.GameObject;
        d.objCheckboxAgreement = box.GameObject;

        var terms = PictureButton("Terms", T + "button_terms", Anchor.Center(320, 84, 0, -215), d.PressOpenTermsPrivacy);
        d.imgTerms = terms.GetComponent<Image>()!;
        d.buttonStart = PictureButton("Start", T + "button_start", Anchor.Bottom(360, 112, 44), d.PressStart);
        d.imgStart = d.buttonStart.GetComponent<Image>()!;
        frame.Panel.With(body, terms, d.buttonStart);

        var panel = TermsPanel(d);
        // Goes on the frame's root and not on its sheet, so that the panel can fill the whole
        // dialog area.
        frame.Root.With(panel);
        // The clips sit on the dialog's object, where UserRegisterDialog looks them up, and not on
        // the panel, which is itself switched off while closed.
        AddTermsClips(frame.Object.GetComponent<Animation>()!, panel);
        return frame.Object;
    }

    static Button PictureButton(string name, string sprite, Anchor rect, Action press)
    {
        var normal = Art.Sprite(sprite);
        var image = Kit.Picture(name, normal, rect, touch: true);
        // NormalSprite is set as well as the image, and UserRegisterDialog.English replaces both
        // when it changes the language.
        var button = image.GameObject.Add(new Button { NormalSprite = normal, TargetImage = image });
        button.OnClick += press;
        return button;
    }

    /// <summary>The panel over the dialog: two tabs, a scrolled page for each text, and a close button.</summary>
    static Panel TermsPanel(UserRegisterDialog d)
    {
        var panel = Kit.Panel("TermsPrivacy", Anchor.Fill());
        // AddTermsClips fades the panel through this group and finds the sheet below by the name
        // "Sheet"; without either it would fail.
        panel.GameObject.AddComponent<CanvasGroup>();
        panel.With(Kit.Dim("Dim", 120));
        var sheet = Kit.Picture("Sheet", Art.DialogPanel, Anchor.Center(660, 1040), sliced: true, touch: true);
        panel.With(sheet);

        var tabs = Kit.Panel("Tabs", Anchor.Top(600, 88, 40));
        // Each tab is a pair of pictures, on and off, at the same spot, with one of them showing.
        // Centres at -150 and 150 with a width of 280 span -290 to -10 and 10 to 290, which fits
        // the 600-wide bar with a gap of 20.
        var tabTerms = Tab("TabTermsOn", T + "tab_terms_on", -150, d.PressTermService);
        var tabPrivacy = Tab("TabPrivacyOff", T + "tab_privacy_off", 150, d.PressPrivacy);
        tabs.With(tabTerms, tabPrivacy);
        var bar = tabs.GameObject.AddComponent<TermsServicesController>();
        bar.imgTabTermsOn = tabTerms;
        bar.imgTabPrivacyOff = tabPrivacy;
        bar.imgTabTermsOff = Tab("TabTermsOff", T + "tab_terms_off", -150, d.PressTermService);
        bar.imgTabPrivacyOn = Tab("TabPrivacyOn", T + "tab_privacy_on", 150, d.PressPrivacy);
        tabs.With(bar.imgTabTermsOff, bar.imgTabPrivacyOn);
        // The terms page opens first: its tab is the selected one.
        bar.imgTabTermsOff.GameObject.SetActive(false);
        // The privacy tab starts with its off picture, matching the privacy page, which is made
        // hidden below.
        bar.imgTabPrivacyOn.GameObject.SetActive(false);

        (d.objTermService, d.textTerms) = Page("TermService", bar.imgTabTermsOn.GameObject, bar.imgTabTermsOff.GameObject, true);
        (d.objPrivacy, d.textPrivacy) = Page("Privacy", bar.imgTabPrivacyOn.GameObject, bar.imgTabPrivacyOff.GameObject, false);
        var close = Kit.PlaqueButton("Close", TopMenuTexts.Close, PlaqueStyle.Sub, Anchor.Bottom(260, 96, 40), d.PressCloseTermsPrivacy);
        sheet.With(tabs, d.objTermService.GetComponent<Panel>()!, d.objPrivacy.GetComponent<Panel>()!, close);
        // Hidden until a fade-in clip switches it on.
        panel.GameObject.SetActive(false);
        return panel;
    }

    static Image Tab(string name, string sprite, float x, Action press)
    {
        var image = Kit.Picture(name, Art.Sprite(sprite), Anchor.Center(280, 80, x), touch: true);
        image.GameObject.Add(new Button { TargetImage = image }).OnClick += press;
        return image;
    }

    /// <summary>A scrolled page of one text; its tab shows selected while the page is up.</summary>
    static (GameObject page, Text text) Page(string name, GameObject tabOn, GameObject tabOff, bool shown)
    {
        var page = Kit.Panel(name, Anchor.Fill(40, 140, 40, 160));
        var view = Kit.Picture("View", null, Anchor.Fill(), touch: true);
        var scroll = view.GameObject.Add(new ScrollRect());
        // Spans the width of the view and hangs from its top edge. The height of 600 is a starting
        // value; UserRegisterDialog.Init fits it once the text is known.
        var text = Kit.Label("Text", "", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 600)), 24, Palette.Ink, align: TextAnchor.UpperLeft);
        text.LineSpacing = 1.45f;
        text.MinFontSize = 0;
        view.With(text);
        scroll.Content = text.RectTransform;
        page.With(view);
        // The follower is bound to this page's own on and off pictures, in that order, so the call
        // for each page must pass its matching pair.
        page.GameObject.AddComponent<TabFollower>().Bind(tabOn, tabOff);
        page.GameObject.SetActive(shown);
        return (page.GameObject, text);
    }

    static void AddTermsClips(Animation clips, Panel panel)
    {
        var group = panel.GameObject.GetComponent<CanvasGroup>()!;
        var sheet = panel.GameObject.FindChild("Sheet")!;
        // One local function makes the four clips: open sets the direction, and slide adds the
        // sheet's movement.
        AnimationClip Fade(string name, bool open, bool slide) => new AnimationClip(name, TermsFade)
            .Track((_, t) =>
            {
                // The panel is inactive before opening, so it has to be switched on for the fade
                // to be seen; when closing, the event at the end switches it off.
                if (open) panel.GameObject.SetActive(true);
                // k is how far open the panel is, 0 to 1, in both directions. Opening at t = 0.15
                // gives k = 0.5: alpha is 0.5, the ease-out gives 0.75, and the sheet sits at -120
                // * 0.25 = -30. Closing starts from k = 1 and retraces the same path.
                float k = open ? t / TermsFade : 1 - t / TermsFade;
                group.Alpha = Math.Clamp(k, 0, 1);
                // The standard screen slides the sheet up from below; the tall one only fades it.
                if (slide) sheet.Rect!.AnchoredPosition = new Vector2(0, -120 * (1 - Easing.Apply(Ease.OutQuad, k)));
            })
            .Event(TermsFade, () => { if (!open) panel.GameObject.SetActive(false); });
        clips.Add(Fade(UserRegisterDialog.FadeInTerms, true, false)).Add(Fade(UserRegisterDialog.FadeInTermsSub, true, true));
        clips.Add(Fade(UserRegisterDialog.FadeOutTerms, false, false)).Add(Fade(UserRegisterDialog.FadeOutTermsSub, false, true));
    }
}
