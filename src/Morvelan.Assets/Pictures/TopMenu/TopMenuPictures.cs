/*
 * Lists the menu's built-in pictures in Folder and paints the small lettered parts from fixed
 * coordinates, while the two backgrounds are left to TopVistas.Welcome. Both and Tabs expand one
 * entry into its language variants, and Tabs adds the selected and plain looks; the spreads gather
 * them into a single list. The words are passed to the painters as arguments, and where a part
 * holds two texts they travel in one string split at a line break. Plaque and Agreement shrink
 * their lettering to fit, whereas the other painters use fixed sizes, so new wording there has to
 * fit as it is.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.TopMenu;

/// <summary>
/// The top menu's built-in pictures: the first-run view, the game plaque, the lamp embers, the registration
/// sheet and its parts, the terms tabs and the tutorial's page dots. Pictures with words come in a Japanese
/// form and an English one named with "_en".
/// </summary>
public static class TopMenuPictures
{
    public const string Prefix = "Sprites/Top/";
    public const int TutorialPages = 5;

    /// <summary>
    /// The plaque faces stop short of the picture's bottom by a margin of 4 and Art.Plaque.Depth,
    /// which leaves room for the plaque's thickness beneath the face. The type is written as
    /// Art.Plaque because plain Plaque means the method in this class.
    /// </summary>
    public static PictureFolder Folder { get; } = new("TopMenu",
    [
        new(Prefix + "bg_top_def", 720, 1280, (c, rng) => TopVistas.Welcome(c, rng, 1280)) { Scale = 1 },
        new(Prefix + "bg_top_def_x", 720, 1560, (c, rng) => TopVistas.Welcome(c, rng, 1560)) { Scale = 1 },
        new(Prefix + "ember", 32, 32, Ember),
        .. Both("button_game", 460, 132, "出撃する", "SET OUT", (c, _, word) => Plaque(c, new SKRect(4, 4, 456, 132 - 4 - Art.Plaque.Depth), Palette.Vermilion, word, 58, Palette.Paper)),
        .. Both("button_start", 360, 112, "はじめる", "Start", (c, _, word) => Plaque(c, new SKRect(4, 4, 356, 112 - 4 - Art.Plaque.Depth), Palette.Vermilion, word, 46, Palette.Paper)),
        .. Both("button_terms", 320, 84, "規約を読む", "Read the terms", (c, _, word) => Plaque(c, new SKRect(4, 4, 316, 84 - 4 - Art.Plaque.Depth), Palette.Paper, word, 30, Palette.Ink)),
        new(Prefix + "text_input_caution", 520, 44, (c, _) => Caution(c, "半角英数字 1〜12文字で入力してください", 520)),
        new(Prefix + "text_input_caution_en", 520, 76, (c, _) => Caution(c, "1 to 12 letters (A-Z, a-z)\nand digits (0-9)", 520)),
        .. from ticked in new[] { false, true }
           from lang in new[] { "", "_en" }
           select new Picture(Prefix + $"checkbox_terms_{(ticked ? "on" : "off")}{lang}", 540, 80, (c, _) =>
               Agreement(c, ticked, lang == "" ? "利用規約とプライバシーポリシーに同意する" : "I agree to the Terms and the Privacy Policy")),
        .. Both("dialog_user_reg", 640, 860, "ユーザー登録\nユーザー名", "Register\nYour name", (c, rng, words) => Sheet(c, rng, words)),
        .. Tabs("tab_terms", "利用規約", "Terms"),
        .. Tabs("tab_privacy", "プライバシー", "Privacy"),
        .. Enumerable.Range(1, TutorialPages).Select(i => new Picture($"Sprites/Tutorial/sliderdots_{i}", 200, 30, (c, _) => Dots(c, i))),
    ]);

    /// <summary>A picture in both languages: the Japanese one plain, the English one with "_en".</summary>
    static IEnumerable<Picture> Both(string name, float w, float h, string jp, string en, Action<SKCanvas, Chance, string> paint) =>
    [
        new(Prefix + name, w, h, (c, rng) => paint(c, rng, jp)),
        new(Prefix + name + "_en", w, h, (c, rng) => paint(c, rng, en)),
    ];

    static void Ember(SKCanvas c, Chance _)
    {
        // The last stop is fully transparent and falls on the rim of the circle, so the ember
        // fades out without a hard edge.
        using var glow = Wash.Radial(new(16, 16), 16, Palette.Gold.Mix(SKColors.White, .5f), Palette.Gold.Thin(.6f), Palette.Vermilion.Thin(0));
        c.DrawCircle(16, 16, 16, glow);
    }

    /// <summary>A lacquer plaque lettered with its words, shrunk to fit when a language runs long.</summary>
    static void Plaque(SKCanvas c, SKRect face, SKColor lacquer, string word, float size, SKColor ink)
    {
        Art.Plaque.Paint(c, face, lacquer);
        while (Words.Measure(word, size) > face.Width - 60) size -= 1;
        // The baseline is taken from the size left after shrinking, so a smaller word stays
        // centred in height: 58 puts it 20.88 below the middle, 40 puts it 14.4. The loop above
        // keeps 30 free at each side, so a face must be wider than 60. Words on paper get no
        // outline, those on coloured lacquer one of 3.
        Lettering.Text(c, word, face.MidX, face.MidY + size * .36f, Lettering.Brush, size, ink, outline: lacquer == Palette.Paper ? 0 : 3);
    }

    /// <summary>
    /// Lines are centred on w and stand 32 apart, with baselines at 28 and 60. The picture's height
    /// has to allow for them, hence 44 for the single Japanese line and 76 for the two English
    /// ones.
    /// </summary>
    static void Caution(SKCanvas c, string text, float w)
    {
        var lines = text.Split('\n');
        float size = 22;
        for (int i = 0; i < lines.Length; i++)
            Lettering.Text(c, lines[i], w / 2, 28 + i * 32, Lettering.Body, size, Palette.Vermilion.Mix(Palette.Ink, .2f));
    }

    /// <summary>The agreement line: the box (empty or ticked) and its words beside it.</summary>
    static void Agreement(SKCanvas c, bool on, string words)
    {
        var r = new SKRect(10, 14, 58, 62);
        using (var shadow = Shapes.Notched(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 4), 8)) c.FillPath(shadow, Palette.Ink.Thin(.45f));
        using (var shape = Shapes.Notched(r, 8))
        {
            c.FillVertical(shape, Palette.Paper.Mix(SKColors.White, .3f), Palette.Paper.Mix(Palette.Clay, .1f));
            c.StrokePath(shape, Palette.Ink, 4);
        }
        if (on)
        {
            // The tick is two strokes meeting near 30, 54. The second runs on to 64, 10, past the
            // box's right edge at 58 and its top at 14, so it looks written by hand.
            Brush.Along(c, Brush.Curve(new(16, 38), new(24, 46), new(30, 54)), 12, Palette.Vermilion, 6);
            Brush.Along(c, Brush.Curve(new(28, 54), new(38, 28), new(64, 10)), 12, Palette.Vermilion);
        }
        float size = 26;
        while (Words.Measure(words, size, Lettering.Body) > 460) size -= .5f;
        // Starts at 76, and the loop above holds the width to 460, so the words end by 536 in a
        // picture 540 wide. The measuring must use the same lettering as this call, or the fit
        // would be wrong.
        Lettering.Text(c, words, 76, 48, Lettering.Body, size, Palette.Ink, align: SKTextAlign.Left);
    }

    /// <summary>The registration sheet: paper, the title on its plaque, the label over the name field.</summary>
    static void Sheet(SKCanvas c, Chance rng, string words)
    {
        // The first line is the title and the second the label. Both are needed, since a string
        // without a line break would fail at parts[1].
        var parts = words.Split('\n');
        Panel.Paint(c, rng, new SKRect(6, 40, 634, 850), 28);
        // Painted after the panel because it straddles the panel's top edge: the plaque runs from
        // 6 to 90 and the paper begins at 40.
        Art.Plaque.Paint(c, new SKRect(150, 6, 490, 90), Palette.Indigo, notch: 14);
        Lettering.Text(c, parts[0], 320, 64, Lettering.Brush, 40, Palette.Paper);
        Lettering.Text(c, parts[1], 60, 176, Lettering.Brush, 30, Palette.Indigo, align: SKTextAlign.Left);
        using var rule = Pens.Line(Palette.Clay, 2);
        c.DrawLine(60, 620, 580, 620, rule);
    }

    /// <summary>A tab in its selected (indigo) and plain (paper) looks, in both languages.</summary>
    static IEnumerable<Picture> Tabs(string name, string jp, string en) =>
        from selected in new[] { true, false }
        from lang in new[] { "", "_en" }
        select new Picture(Prefix + $"{name}_{(selected ? "on" : "off")}{lang}", 280, 80, (c, _) =>
        {
            // A selected tab rises 8 higher than a plain one. Both reach the picture's bottom
            // edge, and the lower corners are left unnotched so that the tab can sit flush on what
            // lies beneath it.
            var face = new SKRect(4, selected ? 4 : 12, 276, 80);
            using var shape = Shapes.Notched(face, 14, notchBottom: false);
            var k = selected ? Palette.Indigo : Palette.Paper.Mix(Palette.Clay, .15f);
            c.FillVertical(shape, k.Mix(Palette.Paper, .15f), k, k.Mix(Palette.Ink, .2f));
            c.StrokePath(shape, Palette.Ink, 3.5f);
            var word = lang == "" ? jp : en;
            // The baseline follows the middle of the face, so the word moves with the tab: 54 when
            // selected, 58 when plain.
            Lettering.Text(c, word, 140, face.MidY + 12, Lettering.Brush, 32, selected ? Palette.Paper : Palette.Ink);
        });

    static void Dots(SKCanvas c, int current)
    {
        for (int i = 1; i <= TutorialPages; i++)
        {
            // Centres the row on the third dot, giving 28, 64, 100, 136 and 172. This fits five
            // pages in a width of 200; a sixth dot would fall at 208, outside the picture.
            float x = 100 + (i - 3) * 36;
            using var dot = Shapes.Circle(x, 15, i == current ? 10 : 7);
            c.Inked(dot, i == current ? Palette.Vermilion : Palette.Paper.Mix(Palette.Stone, .3f), 2.5f);
        }
    }
}
