using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures.Lamplighter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Battle;

/// <summary>The five practice pages, each a paper sheet with a pose, a title and what to do, in Japanese and English.</summary>
public static class PracticePictures
{
    const float W = 640, H = 900;

    /// <summary>The brushed band the title is lettered on, with room for a tall letter above and below it.</summary>
    static readonly SKRect Banner = new(110, 20, W - 110, 130);

    static readonly (string No, LamplighterPose Pose, string JpTitle, string[] Jp, string EnTitle, string[] En)[] Pages =
    [
        ("2-1", LamplighterPose.Leap, "跳んで近づけ", ["光る目印が出たら", "「跳ぶ」を押そう。", "赤は真上、青は遠く、緑は回復。"],
            "Leap closer", ["When a glowing mark appears,", "press JUMP.", "Red: straight up. Blue: far. Green: heals."]),
        ("2-2", LamplighterPose.DodgeLeft, "体当たりをかわせ", ["矢印の向きに", "画面をなぞろう。", "間違えると痛いぞ。"],
            "Dodge the charge", ["Swipe the screen", "the way the arrow points.", "The wrong way hurts."]),
        ("2-4", LamplighterPose.Cheer, "仲間を呼べ", ["援護ボタンで狼煙を上げると", "仲間が一斉に撃ってくれる。", "援護ゲージが満ちても使える。"],
            "Call for help", ["Press Flare to send up a signal:", "your comrades open fire.", "A full HELP gauge does it too."]),
        ("3", LamplighterPose.Strike, "核を打て", ["輪が核に重なった瞬間に", "核をタップしよう。", "ぴったりほど大きな一撃に。"],
            "Strike the core", ["Tap the core the moment", "the ring closes on it.", "The closer, the harder the blow."]),
        ("2-3", LamplighterPose.Stand, "雷槍を放て", ["雷槍ボタンで爆発を起こし", "以後の攻撃は二倍になる。", "一戦に一度だけ。"],
            "Hurl the lance", ["Press Power to blast the Vorag:", "every later blow deals double.", "Once per battle."]),
    ];

    public static IEnumerable<Picture> All =>
        from p in Pages
        from en in new[] { false, true }
        select new Picture("Sprites/Practice/battle_frame" + p.No + (en ? "_en" : ""), W, H,
            (c, rng) => Page(c, rng, en ? p.EnTitle : p.JpTitle, en ? p.En : p.Jp, p.Pose, en))
        { Scale = 1 };

    /// <summary>Title, then what to do, then room for the OK button (which the battle sets 127 above the middle), then the pose.</summary>
    static void Page(SKCanvas c, Chance rng, string title, string[] lines, LamplighterPose pose, bool en)
    {
        Morvelan.Assets.Art.Panel.Paint(c, rng, new SKRect(8, 8, W - 8, H - 8), 30);
        Brush.Stroke(c, new(60, 76), new(W - 60, 68), 64, Palette.Indigo, rng.Jitter(6));
        Lettering.Text(c, title, W / 2, 92, Lettering.Brush, en ? 44 : 52, Palette.Paper, outline: 4, within: Banner);
        for (int i = 0; i < lines.Length; i++)
            Lettering.Text(c, lines[i], W / 2, 160 + i * 44, Lettering.Body, en ? 29 : 31, i == lines.Length - 1 ? Palette.Vermilion.Mix(Palette.Ink, .3f) : Palette.Ink);
        using (var halo = Wash.Radial(new(W / 2, 620), 210, Palette.Gold.Thin(.5f), Palette.Gold.Thin(0))) c.DrawCircle(W / 2, 620, 210, halo);
        LamplighterFigure.PaintFitted(c, pose, SKRect.Create(W / 2 - 180, 400, 360, 460), rng);
    }
}
