/*
 * Builds the settings screen as a tree of UI objects and wires it to a single SettingController.
 * Build makes the controller first, so that buttons can be tied to its methods and the parts it
 * works on stored in its fields, and puts it on the root near the end. TermsPanel and LicensePanel
 * make the two overlays from the shared helpers Sheet and Page and fill their own share of those
 * fields. AddFades then gives the root's one Animation four clips for each overlay, under names
 * taken from the controller. The overlays start inactive; the clips switch them on and off.
 */
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.Setting;

/// <summary>
/// The settings' layout: an indigo ground with the title plaque, one paper sheet of four sections (the name
/// and emblem, the two volumes, the language, the other pages), the close seal under it, and over all, hidden,
/// the terms-and-privacy panel with its two tabs and the licence panel.
/// </summary>
public static class SettingScene
{
    /// <summary>
    /// The clips last this long, divide their time by it to get a share from 0 to 1, and fire their
    /// end event at it, so one change here keeps all three in step.
    /// </summary>
    const float PanelFade = 0.3f;

    /// <summary>The height of the 780-wide canvas on the standard screen.</summary>
    const float ColumnHeight = 1386;

    /// <summary>A band of the sheet, inset from its sides, at a depth from its top.</summary>
    static Anchor Row(float left, float right, float y, float height) =>
        new(new(0, 1), new(1, 1), new(0, 1), new(left, -y), new(-left - right, height));

    /// <summary>
    /// The band is 50 high, so what follows must start at y + 50 or deeper: the first heading, at
    /// 34, ends at 84, and the emblem under it begins at 96.
    /// </summary>
    static Text Heading(string name, string text, float y) =>
        Kit.Label(name, text, Row(40, 40, y, 50), 34, Palette.Indigo, FontFace.Display, TextAnchor.MiddleLeft);

    public static void Build(Scene scene)
    {
        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        // One picture under everything, cut by the screen: the canvas is 780 wide and as tall as the screen makes it.
        var ground = Kit.Picture("Ground", SettingPictures.Package.LoadSprite("bg_setting"), Anchor.Center(780, 1690));
        var title = Kit.Picture("TitlePlaque", Art.DialogTitle, Anchor.Top(440, 96, 24), sliced: true)
            .With(Kit.Label("Title", SettingTexts.Title, Anchor.Fill(30, 8, 30, 16), 40, Palette.Paper, FontFace.Display));
        // The insets leave 1386 - 140 - 160 = 1086 units of height in the column. The last buttons
        // end at 980 + 90 = 1070, so another row needs a taller column or tighter sections.
        var sheet = Kit.Picture("Sheet", Art.DialogPanel, Anchor.Fill(24, 140, 24, 160), sliced: true, touch: true);

        var c = new SettingController();
        // The name and emblem.
        var picture = Kit.Picture("Picture", null, Anchor.TopLeft(150, 150, 36, 96), touch: true);
        picture.GameObject.Add(new Button { TargetImage = picture }).OnClick += c.PressSelectPictureDialog;
        // The side insets keep the field clear of its neighbours: the emblem ends at 36 + 150 =
        // 186 from the left, and the OK button takes 28 + 150 = 178 from the right.
        var field = Kit.Picture("UserName", Art.InputField, Row(206, 184, 124, 92), sliced: true, touch: true);
        var typed = Kit.Label("Text", "", Anchor.Fill(22, 0, 22, 0), 32, Palette.Ink, align: TextAnchor.MiddleLeft);
        var hint = Kit.Label("Placeholder", SettingTexts.EnterAName, Anchor.Fill(22, 0, 22, 0), 30, Palette.Stone, align: TextAnchor.MiddleLeft);
        // Both labels have the same insets, so the hint stands where the typed text will appear.
        field.With(typed, hint);
        // The server holds the name rule and refuses with its own text; the field only keeps a name short enough to type.
        c.inputUserName = field.GameObject.Add(new InputField { TextComponent = typed, Placeholder = hint, CharacterLimit = 20 });
        c.buttonOK = Kit.PlaqueButton("OK", "OK", PlaqueStyle.Main, Anchor.TopRight(150, 92, 28, 124), c.PressModifyUserName);
        c.imgOK = c.buttonOK.TargetImage!;
        c.textCautionInputName = Kit.Label("CautionInputName", "", Row(40, 28, 250, 60), 24, Palette.Ink.WithAlpha(200), align: TextAnchor.UpperLeft);
        c.imgPicture = picture;

        // The volumes act while the knob moves.
        Slider Volume(string name, string label, float y, out Text text)
        {
            text = Kit.Label(name + "Label", label, Anchor.TopLeft(170, 72, 40, y), 30, Palette.Ink, align: TextAnchor.MiddleLeft);
            // The offset of 22 centres the 28-high track on its 72-high label: 22 + 14 = 36, half
            // of 72.
            var track = Kit.Picture(name, Art.CommonSprite("slider_track"), Row(220, 70, y + 22, 28), sliced: true, touch: true);
            var fill = Kit.Picture("Fill", Art.CommonSprite("slider_fill"), Anchor.Fill());
            fill.Type = ImageType.Filled;
            var knob = Kit.Picture("Knob", Art.CommonSprite("slider_knob"), Anchor.Center(72, 72));
            track.With(fill, knob);
            // The slider sits on the track's own object, which is why the track can be fetched
            // back from it as an Image when the sheet is put together.
            return track.GameObject.Add(new Slider { FillImage = fill, Handle = knob });
        }
        c.objSliderBgm = Volume("SliderBgm", SettingTexts.Music, 372, out var musicLabel);
        c.objSliderSe = Volume("SliderSe", SettingTexts.Effects, 456, out var effectsLabel);

        c.buttonLanguageJp = Kit.PlaqueButton("LanguageJp", SettingTexts.Japanese, PlaqueStyle.Plain, Anchor.TopLeft(280, 92, 40, 630),
            () => c.PressModifyLanguage(ZorUtility.LANGUAGE_JAPANESE));
        c.buttonLanguageEn = Kit.PlaqueButton("LanguageEn", SettingTexts.English, PlaqueStyle.Plain, Anchor.TopRight(280, 92, 40, 630),
            () => c.PressModifyLanguage(ZorUtility.LANGUAGE_ENGLISH));
        c.textCautionLanguage = Kit.Label("CautionLanguage", "", Row(40, 40, 732, 40), 24, Palette.Ink.WithAlpha(200));

        var terms = Kit.PlaqueButton("Terms", SettingTexts.Terms, PlaqueStyle.Sub, Row(40, 40, 876, 90), c.PressOpenTermsPrivacy, 30);
        var site = Kit.PlaqueButton("Official", SettingTexts.Site, PlaqueStyle.Sub, Anchor.TopLeft(280, 90, 40, 980), c.PressOfficialSite, 30);
        var license = Kit.PlaqueButton("License", SettingTexts.License, PlaqueStyle.Sub, Anchor.TopRight(280, 90, 40, 980), c.PressOpenLicense, 30);
        sheet.With(Heading("LabelNickName", SettingTexts.NickName, 34), picture, field, c.buttonOK, c.textCautionInputName,
            Heading("LabelSound", SettingTexts.Sound, 316), musicLabel, c.objSliderBgm.GetComponent<Image>()!, effectsLabel, c.objSliderSe.GetComponent<Image>()!,
            Heading("LabelLanguage", SettingTexts.Language, 566), c.buttonLanguageJp, c.buttonLanguageEn, c.textCautionLanguage,
            Heading("LabelOther", SettingTexts.Other, 808), terms, site, license);

        var close = Kit.SealButton("CloseButton", Icon.Close, SettingTexts.Close, SealStyle.Indigo, Anchor.Bottom(104, 104, 40), c.PressClose);
        c.objCloseButton = close.GameObject;

        var termsPanel = TermsPanel(c);
        var licensePanel = LicensePanel(c);
        // The page keeps the standard screen's height and stands in the middle of a taller one.
        var column = Kit.Panel("Column", new Anchor(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(0, ColumnHeight)));
        column.With(title, sheet, close);
        // The overlays go in after the column to lie over it, and under the root instead of the
        // column, so that their dimming covers a screen taller than the column too.
        root.With(ground, column, termsPanel, licensePanel);
        c.objAnimation = root.GameObject;
        var clips = root.GameObject.Add(new Animation());
        // Needs the finished overlay: AddFades looks up the CanvasGroup and the child named
        // \"Sheet\" that the Sheet helper put there.
        AddFades(clips, termsPanel, SettingController.FadeInTerms, SettingController.FadeInTermsSub, SettingController.FadeOutTerms, SettingController.FadeOutTermsSub);
        AddFades(clips, licensePanel, SettingController.FadeInLicense, SettingController.FadeInLicenseSub, SettingController.FadeOutLicense, SettingController.FadeOutLicenseSub);
        // Added only after the fields above are filled and the Animation is in place, so the
        // controller does not join the tree half wired.
        root.GameObject.Add(c);
        scene.Add(root.GameObject);
    }

    /// <summary>
    /// Turns a bare panel into a hidden overlay and returns the paper sheet for the caller to fill.
    /// The dimming goes in before the sheet so that it lies beneath it. AddFades relies on both the
    /// CanvasGroup and the child's name, so neither can be changed here alone.
    /// </summary>
    static Image Sheet(Panel panel)
    {
        panel.GameObject.AddComponent<CanvasGroup>();
        panel.With(Kit.Dim("Dim", 160));
        var sheet = Kit.Picture("Sheet", Art.DialogPanel, Anchor.Fill(30, 60, 30, 190), sliced: true, touch: true);
        panel.With(sheet);
        panel.GameObject.SetActive(false);
        return sheet;
    }

    /// <summary>The terms and the privacy policy: one sheet, a tab for each, a scrolled page each.</summary>
    static Panel TermsPanel(SettingController c)
    {
        var panel = Kit.Panel("TermsPrivacy", Anchor.Fill());
        var sheet = Sheet(panel);
        var (off, on) = Art.Tab;
        Image Tab(string name, string label, float x, Action press, Engine.Rendering.Sprite? look)
        {
            var tab = Kit.Picture(name, look, Anchor.Top(300, 84, 40, x), sliced: true, touch: true);
            tab.GameObject.Add(new Button { TargetImage = tab }).OnClick += press;
            tab.With(Kit.Label("Label", label, Anchor.Fill(16, 6, 16, 10), 30, Palette.Ink, FontFace.Display));
            return tab;
        }
        // This tab starts with the \"on\" look because its page is the one built as shown; the two
        // choices have to agree. Each tab is 300 wide and set 155 off the middle, which leaves a
        // gap of 10 between them.
        c.imgTabTerms = Tab("TabTerms", SettingTexts.TermsTab, -155, c.PressTermService, on);
        c.imgTabPrivacy = Tab("TabPrivacy", SettingTexts.PrivacyTab, 155, c.PressPrivacy, off);
        (c.objTermService, c.textTerms) = Page("TermService", true);
        (c.objPrivacy, c.textPrivacy) = Page("Privacy", false);
        sheet.With(c.imgTabTerms, c.imgTabPrivacy, c.objTermService.GetComponent<Panel>()!, c.objPrivacy.GetComponent<Panel>()!);
        var close = Kit.SealButton("TermsCloseButton", Icon.Close, SettingTexts.Close, SealStyle.Indigo, Anchor.Bottom(104, 104, 40), c.PressCloseTermsPrivacy);
        c.objTermsCloseButton = close.GameObject;
        panel.With(close);
        return panel;
    }

    static Panel LicensePanel(SettingController c)
    {
        var panel = Kit.Panel("License", Anchor.Fill());
        var sheet = Sheet(panel);
        sheet.With(Kit.Label("Heading", SettingTexts.License, Anchor.Top(600, 60, 40), 36, Palette.Indigo, FontFace.Display));
        var (page, text) = Page("LicensePage", true);
        c.textLicense = text;
        // The page is active but its label is not, so the licence text stays unseen until the
        // label is enabled.
        c.textLicense.Enabled = false;
        sheet.With(page.GetComponent<Panel>()!);
        var close = Kit.SealButton("LicenseCloseButton", Icon.Close, SettingTexts.Close, SealStyle.Indigo, Anchor.Bottom(104, 104, 40), c.PressCloseLicense);
        c.objLicenseCloseButton = close.GameObject;
        panel.With(close);
        return panel;
    }

    /// <summary>A scrolled page of one text, filling the sheet under its tabs.</summary>
    static (GameObject page, Text text) Page(string name, bool shown)
    {
        // The inset of 140 clears the tabs, which end at 40 + 84 = 124 from the sheet's top.
        var page = Kit.Panel(name, Anchor.Fill(40, 140, 40, 40));
        var view = Kit.Picture("View", null, Anchor.Fill(), touch: true);
        // Cuts off whatever part of the text reaches past the view; without it a long text would
        // run over the sheet's edge.
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.Add(new ScrollRect());
        // Anchored and pivoted at the top, so a height other than the starting 600 moves the lower
        // edge and leaves the first line in place.
        var text = Kit.Label("Text", "", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 600)), 24, Palette.Ink, align: TextAnchor.UpperLeft);
        text.LineSpacing = 1.45f;
        text.MinFontSize = 0;
        view.With(text);
        scroll.Content = text.RectTransform;
        page.With(view);
        page.GameObject.SetActive(shown);
        return (page.GameObject, text);
    }

    /// <summary>A panel fades in and out; on the standard screen its sheet also rises from below.</summary>
    static void AddFades(Animation clips, Panel panel, string fadeIn, string fadeInSub, string fadeOut, string fadeOutSub)
    {
        var group = panel.GameObject.GetComponent<CanvasGroup>()!;
        var sheet = panel.GameObject.FindChild("Sheet")!;
        // Read once, before any clip has run. The slide is measured from this fixed place and not
        // from the current one, so repeated openings do not make the sheet drift.
        var rest = sheet.Rect!.AnchoredPosition;
        // The share k runs from 0 to 1 on opening and back on closing. Halfway, at t = 0.15, k is
        // 0.5: alpha is 0.5, OutQuad gives 0.75, and a sliding sheet stands 120 * 0.25 = 30 units
        // below its rest.
        AnimationClip Fade(string name, bool open, bool slide) => new AnimationClip(name, PanelFade)
            .Track((_, t) =>
            {
                // An opening clip has to wake the panel itself, as the panel is inactive both
                // after building and after each completed close.
                if (open) panel.GameObject.SetActive(true);
                float k = open ? t / PanelFade : 1 - t / PanelFade;
                group.Alpha = Math.Clamp(k, 0, 1);
                if (slide) sheet.Rect!.AnchoredPosition = rest + new Vector2(0, -120 * (1 - Easing.Apply(Ease.OutQuad, k)));
            })
            .Event(PanelFade, () => { if (!open) panel.GameObject.SetActive(false); });
        // The plain clips never touch the position. A sliding close leaves the sheet 120 units low
        // and only the sliding opening raises it again, so open and close a panel with the same
        // kind.
        clips.Add(Fade(fadeIn, true, false)).Add(Fade(fadeInSub, true, true)).Add(Fade(fadeOut, false, false)).Add(Fade(fadeOutSub, false, true));
    }
}
