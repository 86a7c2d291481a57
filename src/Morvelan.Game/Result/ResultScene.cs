using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;
using SkiaSharp;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Result;

/// <summary>
/// The result's layout: the area's land under an ink dim, then the panels, one over the other in the
/// middle, each with a brush title, its picture and a next plaque; the menu seal at the top right.
/// </summary>
public static class ResultScene
{
    public static void Build(Scene scene)
    {
        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        int area = PlayerPrefsZor.GetInt(K.AREA_ID, 1);
        // The area's land without the opening's figures: the panels bring their own lamplighter.
        var ground = PicturePackage.BattleResult.LoadSprite("result_ground" + (area is >= 1 and <= 6 ? area : 0));
        // The ground drifts all the while the panels play, so its shade is laid into the picture once rather than
        // over the whole screen every frame; it takes the taps a shade over it would, so nothing behind reacts.
        var back = Kit.Picture("Background", Shaded(ground, Palette.Ink.WithAlpha(ShadeAlpha)), Anchor.Fill(), touch: true);
        var glow = Kit.Picture("Glow", null, Anchor.Fill());

        var win = Panel("BattleResultWin", ResultTexts.Victory, Palette.Gold, ResultTexts.Next,
            Kit.Picture("Image", PicturePackage.BattleResult.LoadSprite("result_win"), Anchor.Center(600, 600, 0, 20)));
        // Words under a picture hang from it, so they stay beside it in the tall shape too.
        var lose = Panel("BattleResultLose", ResultTexts.Defeated, new SKColor(0xffbab5ad), ResultTexts.Back,
            Kit.Picture("Image", PicturePackage.BattleResult.LoadSprite("result_lose"), Anchor.Center(600, 600, 0, 20)).With(
                Kit.Label("Hint", ResultTexts.RefillAndTryAgain, Anchor.Bottom(640, 50, -40), 28, Palette.Paper, outline: 6)));
        var spotImage = Kit.Picture("SpotClearImage1", null, Anchor.Center(600, 440, 0, 10));
        var spot = Panel("SpotClear", ResultTexts.MissionClear, Palette.Gold, ResultTexts.Next, spotImage);
        var areaImage = Kit.Picture("AreaClearImage1", null, Anchor.Center(640, 520, 0, 10));
        var areaNote = Kit.Label("Note", ResultTexts.NewSpotOpened, Anchor.Bottom(640, 50, -70), 28, Palette.Paper, outline: 6);
        areaImage.With(areaNote);
        var areaPanel = Panel("AreaClear", ResultTexts.AreaFreed, new SKColor(0xffd9783b), ResultTexts.Next, areaImage);
        var frame = Kit.Picture("RankUpClearImage1", null, Anchor.Center(620, 620, 0, 20));
        var award = Kit.Picture("RankUpClearImage2", null, Anchor.Center(300, 300, 0, 20));
        var awardName = Kit.Label("AwardName", "", Anchor.Bottom(640, 60, -50), 36, Palette.Gold, FontFace.Display, outline: 8);
        frame.With(awardName);
        var rank = Panel("RankUp", ResultTexts.RankUp, Palette.Gold, ResultTexts.Next, frame, award);
        var items = Kit.Panel("GetItems", Anchor.Center(440, 700, 0, 40));

        var controller = root.GameObject.Add(new BattleResultController
        {
            BattleResultWinObj = win.GameObject,
            BattleResultLoseObj = lose.GameObject,
            SpotClearObj = spot.GameObject,
            AreaClearObj = areaPanel.GameObject,
            RankUpObj = rank.GameObject,
            GetItemsObj = items.GameObject,
            SpotClearImage1 = spotImage,
            AreaClearImage1 = areaImage,
            AreaClearNote = areaNote.GameObject,
            RankUpClearImage1 = frame,
            RankUpClearImage2 = award,
            RankUpName = awardName,
        });
        var menu = Kit.SealButton("MenuButton", Icon.Menu, ResultTexts.Menu, SealStyle.Indigo, Anchor.TopRight(96, 96, 24, 30), controller.PressMenu);
        root.With(back, glow, win, lose, spot, areaPanel, rank, items, menu);
        foreach (var panel in new[] { win, lose, spot, areaPanel, rank }) panel.GameObject.SetActive(false);
        var director = root.GameObject.Add(new PlayableDirector { PlayOnAwake = true });
        director.Timeline = Timeline(back.GameObject, InMotion.On(back.GameObject), new BattleResultAsset().CreatePlayable(director));
        scene.Add(root.GameObject);
    }

    /// <summary>How dark the ink laid over the land is.</summary>
    const byte ShadeAlpha = 90;

    /// <summary>The picture with a colour laid over it, as the colour laid over the picture on screen would look.</summary>
    static Sprite? Shaded(Sprite? sprite, SKColor shade)
    {
        if (sprite == null) return null;
        var image = sprite.Image;
        // An opaque picture stays so, and still hides all drawn before it.
        var alpha = image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, alpha))!;
        surface.Canvas.DrawImage(image, 0, 0, Sampling.Bilinear);
        surface.Canvas.DrawColor(shade, SKBlendMode.SrcOver);
        var name = sprite.Name + " (shaded)";
        return new Sprite(new Texture2D(surface.Snapshot(), name), name, sprite.Scale, sprite.Border, sprite.Pivot);
    }

    /// <summary>One panel: a title in brush letters, what it shows, and a plaque to go on.</summary>
    static Panel Panel(string name, string title, SKColor titleColour, string next, params Component[] content)
    {
        var panel = Kit.Panel(name, Anchor.Fill());
        panel.With(content);
        panel.With(Kit.Label("Title", title, Anchor.Top(680, 120, 172), 76, titleColour, FontFace.Display, outline: 10),
            Kit.PlaqueButton("NextButton", next, PlaqueStyle.Main, Anchor.Bottom(320, 104, 40)));
        panel.GameObject.Add(new Animation()).Add(new AnimationClip(BattleResultController.PanelAnimation, 0.7f)
            .Track((o, t) => o.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0, 1.25f, Ease.Linear), (0.35f, 0.96f, Ease.OutQuad), (0.7f, 1, Ease.InOutQuad))))
            .Track((o, t) => (o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>()).Alpha = AnimationClip.Keys(t, (0, 0, Ease.Linear), (0.25f, 1, Ease.Linear))));
        return panel;
    }

    /// <summary>
    /// The background drifts nearer while the panels play, and rests at the freeze point. While it drifts it is drawn
    /// on its own, and the still panels over it are kept as a picture.
    /// </summary>
    static Timeline Timeline(GameObject background, InMotion motion, BattleResultBehaviour behaviour)
    {
        behaviour.OnGraphStart();
        return new Timeline(10).Clip(0, 10, t =>
        {
            behaviour.PrepareFrame(t);
            float rest = behaviour.FreezePoint ?? 10;
            motion.Moving = t < rest;
            background.Transform.LocalScale = new Vector3(1 + 0.08f * MathF.Min(t, rest) / 10);
        });
    }
}
