/*
 * Registers a scene that lays out one sample of each shared widget under a single canvas, in the
 * current language. Install hands Build to the scene registry under SceneName, and catalogue
 * entries use that name to put their own content over this scene. Build makes the widgets that
 * need further setup as locals, joins them to the root together with the plain ones, sets the
 * numbers and adds the root to the scene last.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Core.Widgets;

namespace Morvelan.Catalogue;

/// <summary>
/// A development scene that shows the shared widgets in their states on the paper ground, and serves as
/// the screen behind the dialogs of the catalogue.
/// </summary>
public static class Stage
{
    public const string SceneName = "WidgetStage";

    /// <summary>
    /// Passes the builder itself, not a finished scene, so no widget is made at this point.
    /// </summary>
    public static void Install(GameContext game) => game.Scenes.RegisterScene(SceneName, Build);

    static void Build(Scene scene)
    {
        // Texts are chosen while the scene is being built, so a later change of language does not
        // reach a stage that already stands.
        bool en = ZorUtility.IsEnglish;
        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var digits = Kit.Panel("Digits", Anchor.Top(300, 72, 990, -150));
        var number = digits.GameObject.AddComponent<ImageNo>();
        // The sprite list and span are set here, well before SetNo near the end of the method
        // picks digits from them.
        number._spriteList = Art.Digits(DigitStyle.Gold);
        number._textSpan = 46;
        var inkDigits = Kit.Panel("InkDigits", Anchor.Top(220, 52, 1000, 190));
        var ink = inkDigits.GameObject.AddComponent<ImageNo>();
        ink._spriteList = Art.Digits(DigitStyle.Ink);
        ink._textSpan = 32;
        // Kept in a local because it must be switched off after it is made; the three working
        // buttons need no such step and are created inline below.
        var disabled = Kit.PlaqueButton("Disabled", CatalogueTexts.Locked.In(en), PlaqueStyle.Sub, Anchor.Top(240, 96, 500));
        disabled.Interactable = false;
        var title = Kit.Label("Title", CatalogueTexts.TheLamplightersKit.In(en), Anchor.TopBand(90, 60, 40), 54, Palette.Indigo, FontFace.Display);
        var body = Kit.Label("Body", en
            ? "Drel wakes at dawn. The river carries mist between the old streets, and the lamps along the bridge still burn."
            : "ドレルの朝は早い。川霧が古い町並みのあいだを流れ、橋の灯はまだ消えていない。", Anchor.TopBand(120, 140, 60), 28, Palette.Ink, FontFace.Body);
        var toggle = Kit.Picture("Toggle", Art.CheckBox.off, Anchor.TopLeft(72, 72, 80, 630), touch: true);
        // The toggle sits on the box picture, which is the part that takes touches, and starts
        // ticked so that the mark shows.
        var tick = toggle.GameObject.Add(new Toggle { IsOn = true });
        var check = Kit.Picture("Check", Art.CheckBox.on, Anchor.Fill());
        // The mark is a child that fills the box, so it moves and scales with it.
        toggle.With(check);
        tick.Checkmark = check;
        var toggleLabel = Kit.Label("ToggleLabel", CatalogueTexts.DontShowAgain.In(en), Anchor.TopLeft(420, 72, 170, 630), 28, Palette.Ink, align: TextAnchor.MiddleLeft);
        var track = Kit.Picture("Slider", Art.CommonSprite("slider_track"), Anchor.TopLeft(400, 28, 160, 752), sliced: true, touch: true);
        var fill = Kit.Picture("Fill", Art.CommonSprite("slider_fill"), Anchor.Fill(), sliced: false);
        // Filled lets the slider show its value by how much of the picture is drawn, where a
        // stretched picture would change its shape.
        fill.Type = ImageType.Filled;
        var knob = Kit.Picture("Knob", Art.CommonSprite("slider_knob"), Anchor.Center(72, 72));
        track.With(fill, knob);
        var slider = track.GameObject.Add(new Slider { FillImage = fill, Handle = knob });
        // Set after the fill and the handle have been assigned, so both exist when the value is
        // applied; no change event is raised for it.
        slider.SetValueWithoutNotify(0.6f);
        var volume = Kit.Label("Volume", CatalogueTexts.Music.In(en), Anchor.TopLeft(120, 60, 30, 736), 28, Palette.Ink, align: TextAnchor.MiddleLeft);
        var field = Kit.Picture("Field", Art.InputField, Anchor.Top(480, 90, 820), sliced: true, touch: true);
        // The typed text and the hint share the same 24-unit side margins, so typing starts just
        // where the hint stood.
        var fieldText = Kit.Label("Text", "", Anchor.Fill(24, 0, 24, 0), 30, Palette.Ink, align: TextAnchor.MiddleLeft);
        var hint = Kit.Label("Placeholder", CatalogueTexts.YourName.In(en), Anchor.Fill(24, 0, 24, 0), 30, Palette.Stone, align: TextAnchor.MiddleLeft);
        field.With(fieldText, hint);
        field.GameObject.Add(new InputField { TextComponent = fieldText, Placeholder = hint, CharacterLimit = 12 });

        // Ground covers the whole root and therefore comes first; placed after the widgets it
        // would lie over them.
        root.With(
            Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()),
            title, body,
            Kit.PlaqueButton("Main", CatalogueTexts.Sortie.In(en), PlaqueStyle.Main, Anchor.Top(400, 110, 270)),
            Kit.PlaqueButton("Sub", CatalogueTexts.Back.In(en), PlaqueStyle.Sub, Anchor.Top(240, 96, 400, -130)),
            Kit.PlaqueButton("Plain", CatalogueTexts.Terms.In(en), PlaqueStyle.Plain, Anchor.Top(240, 96, 400, 130)),
            disabled,
            toggle, toggleLabel, volume, track, field,
            digits, inkDigits,
            SealRow(en));
        // The numbers differ in length, four digits in gold and three in ink, so the stage shows
        // the layout of both.
        number.SetNo(1280);
        ink.SetNo(350);
        scene.Add(root.GameObject);
    }

    /// <summary>
    /// Builds the row of round buttons along the bottom, each named after its icon.
    /// </summary>
    static Panel SealRow(bool en)
    {
        var row = Kit.Panel("Seals", Anchor.BottomBand(170, 20));
        (Icon icon, Localized text)[] seals =
        [
            (Icon.Camera, new("AR", "AR")), (Icon.Book, new("あそびかた", "How to")), (Icon.News, new("お知らせ", "News")),
            (Icon.Music, new("音楽", "Music")), (Icon.Menu, new("メニュー", "Menu")),
        ];
        // Each button is centred in its fifth of the row: 0.1, 0.3, 0.5, 0.7 and 0.9 of the width.
        // A sixth would land at 1.1, beyond the right edge, so adding one means changing the step.
        // The vermilion style goes by index 4, so it stays with the fifth place and not with the
        // Menu icon if the order changes.
        for (int i = 0; i < seals.Length; i++)
        {
            var (icon, text) = seals[i];
            row.With(Kit.SealButton(icon.ToString(), icon, text.In(en), i == 4 ? SealStyle.Vermilion : SealStyle.Indigo,
                Anchor.At(0.1f + i * 0.2f, 0.62f, 104, 104)));
        }
        return row;
    }
}
