using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.Introduction;

/// <summary>
/// The introduction's layout and its timeline. The opening (0 to 2.9 s) brings in the title over the area's
/// cover; the clues fly in by 5.0 s, or for missions 7 and 8 come by night from 6.1 to 8.5 s, and the message
/// follows them beneath before the introduction waits; the closing part from 9.1 s raises the message over the
/// dimmed clues and then lays down the buttons. While it waits, a tap anywhere goes on as the skip plaque does.
/// </summary>
public static class MysteryScene
{
    public const float Duration = 12f;
    public const float ButtonsFrom = 10.6f;

    /// <summary>When the message comes in: after the last day clue lands, and after the last night clue.</summary>
    public const float MessageDay = 4.4f, MessageNight = 7.9f;

    /// <summary>The message's foot above the screen's: beneath the clues while they show, higher in the closing part.</summary>
    const float MessageLow = 170, MessageHigh = 300;

    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.Mystery, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var cover = Kit.Picture("MissionImage", Art.PaperBackground, Anchor.Top(720, 1560));
        var night = new Fill { ObjectName = "Night", Rect = Anchor.Fill(), Color = Palette.Ink.WithAlpha(0), RaycastTarget = false };

        var title = Kit.Picture("MissionTitleImage", null, Anchor.Center(620, 200));
        title.GameObject.SetActive(false);
        var titleHolder = Holder("Title", Anchor.Top(660, 220, 175)).With(title);

        var clue1 = Clue("Clue1", Anchor.Center(310, 400, -165, 40), -4);
        var clue2 = Clue("Clue2", Anchor.Center(310, 400, 165, 10), 3);
        var page2 = Kit.Panel("Page2Object", Anchor.Fill()).With(clue1.holder, clue2.holder);
        var clue3 = Clue("Clue3", Anchor.Center(220, 300, -230, 60), -5);
        var clue4 = Clue("Clue4", Anchor.Center(220, 300, 0, 20), 2);
        var clue5 = Clue("Clue5", Anchor.Center(220, 300, 230, 50), -2);
        var page2a = Kit.Panel("Page2aObject", Anchor.Fill()).With(clue3.holder, clue4.holder, clue5.holder);
        page2a.GameObject.SetActive(false);

        var message = Kit.Picture("MessageImage", null, Anchor.Fill());
        var messageHolder = Holder("Message", Anchor.Bottom(660, 300, 300)).With(message);

        var stage = Kit.Panel("Stage", Anchor.Fill()).With(night, titleHolder, page2, page2a, messageHolder);
        stage.GameObject.SetActive(false);

        var curtain = Kit.Picture("Page1Object", Art.PaperBackground, Anchor.Fill()).With(
            Kit.Label("Mark", IntroductionTexts.Mystery, Anchor.Center(600, 260), 150, Palette.Vermilion, FontFace.Display),
            Kit.Label("Hint", IntroductionTexts.Gathering, Anchor.Center(600, 60, 0, -180), 28, Palette.Ink));

        var controller = new MysteryController
        {
            Page1Object = curtain.GameObject,
            MissionImage = cover,
            MissionTitleImage = title,
            Page2Object = page2.GameObject,
            MysteryImage1 = clue1.image,
            MysteryImage2 = clue2.image,
            Page2aObject = page2a.GameObject,
            MysteryImage3 = clue3.image,
            MysteryImage4 = clue4.image,
            MysteryImage5 = clue5.image,
            MessageImage = message,
        };
        // A tap on the pictures goes on too, whenever the skip plaque would.
        var tapOn = new Button { ObjectName = "TapToGoOn", Rect = Anchor.Fill(), Color = SKColors.Transparent };
        tapOn.OnClick += controller.TapToGoOn;
        var skip = Kit.PlaqueButton("SkipButton", IntroductionTexts.Skip, PlaqueStyle.Main, Anchor.BottomRight(230, 96, 30, 60), controller.PressSkip);
        skip.GameObject.SetActive(false);
        var toMap = PictureButton("ShowMapButton", Anchor.Bottom(330, 120, 150), controller.LoadMapScene);
        var again = PictureButton("CheckAgeinButton", Anchor.Bottom(300, 100, 40), controller.LoadMysteryScene);
        var menu = Kit.SealButton("Menu", Icon.Menu, IntroductionTexts.Menu, SealStyle.Indigo, Anchor.TopRight(96, 96, 24, 30), controller.PressMenu);
        controller.SkipButton = skip.GameObject;
        controller.ShowMapButton = toMap;
        controller.CheckAgeinButton = again;

        root.With(cover, stage, curtain, tapOn, skip, toMap.TargetImage!, again.TargetImage!, menu);

        var director = root.GameObject.Add(new PlayableDirector { PlayOnAwake = true, Wrap = WrapMode.Hold });
        controller.director = director;
        var asset = new MysteryAsset { pageObj = stage.GameObject, SkipButton = skip.GameObject };
        var behaviour = asset.CreatePlayable(director);
        var clues = new[] { clue1, clue2, clue3, clue4, clue5 };
        director.Timeline = Timeline(controller, titleHolder, clues, night, messageHolder, toMap.TargetImage!.GameObject, again.TargetImage!.GameObject)
            .Clip(0, Duration, behaviour.ProcessFrame);
        root.GameObject.Add(controller);
        scene.Add(root.GameObject);
    }

    static Panel Holder(string name, Anchor rect)
    {
        var p = Kit.Panel(name, rect);
        p.GameObject.AddComponent<CanvasGroup>();
        return p;
    }

    /// <summary>A clue picture on its paper mount, a little askew.</summary>
    static (Panel holder, Image image) Clue(string name, Anchor rect, float tilt)
    {
        var image = Kit.Picture("Picture", null, Anchor.Fill(14, 14, 14, 14));
        var mount = Kit.Picture("Mount", Art.DialogPanel, Anchor.Fill(), sliced: true).With(image);
        var holder = Holder(name, rect).With(mount);
        holder.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        return (holder, image);
    }

    static Button PictureButton(string name, Anchor rect, Action click)
    {
        var image = Kit.Picture(name, null, rect, touch: true);
        var button = image.GameObject.Add(new Button { TargetImage = image });
        button.OnClick += click;
        image.GameObject.SetActive(false);
        return button;
    }

    static float Alpha(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    static Timeline Timeline(MysteryController c, Panel title, (Panel holder, Image image)[] clues, Fill night, Panel message, GameObject toMap, GameObject again)
    {
        var titleGroup = title.GameObject.GetComponent<CanvasGroup>()!;
        var titleRect = title.RectTransform;
        var messageGroup = message.GameObject.GetComponent<CanvasGroup>()!;
        var messageRect = message.RectTransform;
        var timeline = new Timeline(Duration)
            .Clip(0, Duration, t =>
            {
                // The title swells in, then rises out of the way of the clues.
                float grow = Easing.Apply(Ease.OutBack, Alpha(t, 0.3f, 1.2f));
                titleGroup.Alpha = Alpha(t, 0.3f, 0.9f);
                float rise = Easing.Apply(Ease.InOutQuad, Alpha(t, 3.0f, 3.5f)) + Easing.Apply(Ease.InOutQuad, Alpha(t, 6.1f, 6.6f));
                float s = (0.6f + 0.4f * grow) * (1 - 0.12f * Math.Min(1, rise));
                title.Transform.LocalScale = new Vector3(s, s, 1);
                titleRect.AnchoredPosition = new Vector2(0, -175 + 25 * Math.Min(1, rise));
                night.Color = Palette.Ink.WithAlpha((byte)(150 * Alpha(t, 6.1f, 6.8f) * (1 - Alpha(t, 9.1f, 9.8f))));
                // By day the night is clear: drawn, it would still cost a pass over the whole screen.
                night.Enabled = night.Color.Alpha > 0;
                // The message comes in under the clues as the last of them lands, and rises over them in the closing part.
                float words = t < MysteryBehaviour.LongPartStart ? Alpha(t, MessageDay, MessageDay + 0.5f) : Alpha(t, MessageNight, MessageNight + 0.5f);
                messageGroup.Alpha = c.loaded ? Math.Max(words, Alpha(t, MysteryBehaviour.ClosingStart, MysteryBehaviour.ClosingStart + 0.5f)) : 0;
                float up = Easing.Apply(Ease.InOutQuad, Alpha(t, MysteryBehaviour.ClosingStart, MysteryBehaviour.ClosingStart + 0.6f));
                messageRect.AnchoredPosition = new Vector2(0, MessageLow + (MessageHigh - MessageLow) * up - 40 * (1 - Easing.Apply(Ease.OutQuad, words)) * (1 - up));
            })
            .Active(toMap, ButtonsFrom, Duration + 1)
            .Active(again, ButtonsFrom + 0.3f, Duration + 1);
        for (int i = 0; i < clues.Length; i++)
        {
            var (holder, _) = clues[i];
            var group = holder.GameObject.GetComponent<CanvasGroup>()!;
            var rect = holder.RectTransform;
            var home = rect.AnchoredPosition;
            int slot = i < 2 ? i : i - 2;
            float day = 3.1f + slot * 0.45f, dark = 6.3f + slot * 0.6f;
            timeline.Clip(0, Duration, t =>
            {
                // Clues come with the mission's pictures; before they arrive there is nothing to show.
                float inDay = Alpha(t, day, day + 0.4f), inNight = Alpha(t, dark, dark + 0.5f);
                float shown = c.loaded ? Math.Max(inDay, inNight) : 0;
                group.Alpha = shown * (1 - 0.35f * Alpha(t, 9.1f, 9.6f));
                float drop = (1 - Easing.Apply(Ease.OutQuad, Math.Max(inDay, inNight))) * 140;
                rect.AnchoredPosition = home + new Vector2(0, drop - 90 * Alpha(t, 9.1f, 9.7f));
            });
        }
        return timeline;
    }
}
