/*
 * Paints comic panels from a table of families, each numbered from 1 to its count and made once
 * per language. All turns the table into Picture entries, and Panel draws one of them. The number
 * n drives the variation: remainders of n choose tilt, burst centre, crop, pose, wording and text
 * side, while the Chance only jitters rays and speed lines. Changing a count, or the length of a
 * pose or word list, therefore changes which combinations appear.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Battle;

/// <summary>
/// The comic-panel cut-ins of the six families (move, assault, attack, lose, covering fire, power-up),
/// each varied in pose, crop, tilt, burst and lettering, in a Japanese and an English version. As many are
/// painted as the battle counts on when the master data names no count.
/// </summary>
public static class CutinPictures
{
    const float S = 720;

    /// <summary>
    /// Jp and En must be equally long, because one index serves both. Poses may be empty only where
    /// Enemy is true, since Panel otherwise takes a remainder by its length.
    /// </summary>
    record Family(string Prefix, int Count, string[] Jp, string[] En, SKColor Burst, bool Enemy, LamplighterPose[] Poses);

    static readonly VoragSpecies[] Foes = [VoragKinds.Tobble, VoragKinds.Gorrum, VoragKinds.Plathe, VoragKinds.Sirren, VoragKinds.Wagrun, VoragKinds.Vennik, VoragKinds.Frask, VoragKinds.Pebbit];

    static readonly Family[] Families =
    [
        new("battle_", 8, ["懐に入った！", "届く！", "いざ！", "見切った！"], ["In range!", "Now!", "Here goes!", "Got it!"], Palette.Gold, false, [LamplighterPose.Leap, LamplighterPose.Strike]),
        new("assault_", 8, ["来るぞ！", "避けろ！", "ゴゴゴ…", "危ない！"], ["Incoming!", "Dodge!", "Rumble...", "Look out!"], Palette.Vermilion, true, []),
        new("attack_", 45, ["砕けろ！", "一閃！", "灯れ！", "決まった！", "これで終わりだ！", "ドレルの灯を！", "覚悟！", "はっ！", "鐘よ鳴れ！", "とどめ！", "石に還れ！", "燃えろ！"],
            ["Shatter!", "One stroke!", "Light up!", "Done!", "This ends now!", "For Drel's lamps!", "Brace!", "Hah!", "Ring, bell!", "Finish!", "Back to stone!", "Burn!"], Palette.Vermilion, false,
            [LamplighterPose.Strike, LamplighterPose.Leap, LamplighterPose.Cheer]),
        new("lose_", 14, ["無念…", "まだだ…", "灯が…", "くっ…"], ["Fallen...", "Not yet...", "The lamp...", "Ugh..."], Palette.Indigo, false, [LamplighterPose.Fall]),
        new("attack_raisou_", 13, ["雷槍！", "放て！", "轟け！", "全開！"], ["Thunder lance!", "Fire!", "Roar!", "Full power!"], Palette.Gold, false, [LamplighterPose.Strike, LamplighterPose.Leap]),
        new("covering_", 19, ["援護する！", "撃て！", "今だ！", "狼煙を見た！", "続け！", "任せろ！"], ["Covering fire!", "Shoot!", "Now!", "Saw the flare!", "Follow me!", "Leave it to us!"], Palette.Teal, false,
            [LamplighterPose.Stand, LamplighterPose.Cheer, LamplighterPose.Strike]),
    ];

    /// <summary>
    /// The query runs anew, making new Picture objects, each time it is enumerated. Names pad n to
    /// two digits, as in attack_07_en. The Chance is keyed by family and number without the
    /// language, so both versions of a panel ask for the same one.
    /// </summary>
    public static IEnumerable<Picture> All =>
        from f in Families
        from n in Enumerable.Range(1, f.Count)
        from en in new[] { false, true }
        select new Picture($"{BattlePictures.Prefix}Cutin/{f.Prefix}{n:00}{(en ? "_en" : "")}", S, S * .62f,
            (c, rng) => Panel(c, Chance.For(f.Prefix + n), f, n, en))
        { Scale = .75f };

    static void Panel(SKCanvas c, Chance rng, Family f, int n, bool en)
    {
        var h = S * .62f;
        // Odd numbers lean left and even ones right, by 2, 4 or 6 degrees: n = 1 gives -4, n = 2
        // gives 6, n = 3 gives -2.
        var tilt = (n % 2 == 0 ? 1 : -1) * (2 + n % 3 * 2);
        c.Save();
        c.RotateDegrees(tilt, S / 2, h / 2);
        var frame = new SKRect(24, 30, S - 24, h - 30);
        using var clip = Pens.Poly([new(frame.Left, frame.Top + 20), new(frame.Right, frame.Top), new(frame.Right, frame.Bottom - 20), new(frame.Left, frame.Bottom)]);
        c.Save();
        c.ClipPath(clip, antialias: true);
        var ground = f.Burst.Mix(Palette.Paper, .55f);
        c.DrawRect(frame, Pens.Fill(ground));
        var centre = new SKPoint(S * (.3f + (n % 3) * .2f), h * (.4f + (n % 2) * .15f));
        // Forty thin wedges, 9 degrees apart before jitter. Their length S exceeds the distance
        // from any of the burst centres to the farthest corner, so they run past the frame and the
        // clip trims them.
        for (int i = 0; i < 40; i++)
        {
            var a = i * MathF.Tau / 40 + rng.Jitter(.05f);
            using var ray = Pens.Poly([centre, new(centre.X + MathF.Cos(a - .03f) * S, centre.Y + MathF.Sin(a - .03f) * S), new(centre.X + MathF.Cos(a + .03f) * S, centre.Y + MathF.Sin(a + .03f) * S)]);
            c.FillPath(ray, (i % 2 == 0 ? f.Burst : Palette.Paper).Thin(.55f));
        }
        // Crop grows from 1 to 1.54 and the box moves up as it grows. At n = 3 it spans about -50
        // to 706 while the frame ends near 416, so the clip turns it into a close-up of the upper
        // part.
        var crop = 1 + (n % 4) * .18f;
        var box = SKRect.Create(S * (.08f + (n % 3) * .1f), h * .05f - (crop - 1) * h * .3f, S * .55f * crop, h * 1.1f * crop);
        if (f.Enemy) VoragFigure.PaintFitted(c, Foes[n % Foes.Length], VoragPose.All[n % VoragPose.All.Count], box, rng);
        else LamplighterFigure.PaintFitted(c, f.Poses[n % f.Poses.Length], box, rng);
        if (f.Prefix == "covering_")
        {
            // Overlaps the first box by 72 units at 70 percent of its size. Taking the next pose
            // keeps the two figures different as long as the family lists at least two.
            var second = SKRect.Create(box.Right - S * .1f, box.Top + h * .2f, box.Width * .7f, box.Height * .7f);
            LamplighterFigure.PaintFitted(c, f.Poses[(n + 1) % f.Poses.Length], second, rng);
        }
        for (int i = 0; i < 14; i++)
        {
            // Speed lines start within 120 units of the right edge and run at least 40 leftwards,
            // over the figures but still inside the clip.
            var y = rng.Range(frame.Top, frame.Bottom);
            Brush.Stroke(c, new(frame.Right - rng.Range(0, 120), y), new(frame.Right - rng.Range(160, 320), y + rng.Jitter(6)), 3, Palette.Ink.Thin(.5f));
        }
        c.Restore();
        // Drawn once the clip is gone, so the full 10-unit border shows, yet before the outer
        // Restore, so it tilts with the panel.
        c.DrawPath(clip, Pens.Line(Palette.Ink, 10));
        c.DrawPath(clip, Pens.Line(Palette.Paper, 3));
        // Wordings repeat once used up: with twelve of them, n = 13 starts again at the first.
        var text = (en ? f.En : f.Jp)[(n - 1) % f.Jp.Length];
        // Longer text shrinks to fit: 8 Japanese characters give 80 and 15 English ones about 68,
        // while short ones stop at 86.
        var size = Math.Min(86, 640f / Math.Max(4, text.Length) * (en ? 1.6f : 1f));
        var right = n % 2 == 0;
        Lettering.Text(c, text, right ? S - 60 : 60, h - 64, Lettering.Brush, size, n % 3 == 0 ? Palette.Paper : Palette.Vermilion, outline: 10,
            align: right ? SKTextAlign.Right : SKTextAlign.Left);
        c.Restore();
    }
}
