using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Core.Widgets;

namespace Morvelan.Game.Startup;

/// <summary>
/// The prologue's object: a dark ground, the eight pages with their timeline, and the skip button in front.
/// The same tree serves the splash scene and the top menu's replay.
/// </summary>
public static class PrologueLayout
{
    public const string TemplatePath = Def.Path.PATH_RESOURCE_PREFAB_CONTROLLER + "PrologueController";
    const string P = Def.Path.PATH_RESOURCE_SPRITE_PROLOGUE;

    /// <summary>The pages are painted for the tall screen and centred, so the standard screen shows their middle.</summary>
    const float PageHeight = 1560;

    public static GameObject Build()
    {
        var root = Kit.Panel("PrologueController", Anchor.Fill());
        var back = Kit.Panel("CanvasBack", Anchor.Fill()).With(new Fill { ObjectName = "Ink", Rect = Anchor.Fill(), Color = Palette.Ink, RaycastTarget = true });
        var story = Kit.Panel("CanvasStory", Anchor.Fill());
        var front = Kit.Panel("CanvasFront", Anchor.Fill());
        root.With(back, story, front);
        foreach (var canvas in new[] { back, story, front }) canvas.GameObject.AddComponent<Canvas>();

        var stage = Kit.Panel("Prologue", Anchor.Fill());
        story.With(stage);
        var c = new PrologueAnimationController();
        var timeline = new Timeline(PrologueTimes.End);
        var pages = new PageBuilder(stage, timeline);

        // 1. Drel at night, asleep by its river.
        var p1 = pages.Page(1, PrologueTimes.Page1, PrologueTimes.Page2);
        c.objPage1Text1 = pages.Holder(p1, "Text1", 250, 250);
        c.imgPage1Text1 = pages.Text(c.objPage1Text1, P + "p1_text_1", PrologueTimes.Page1 + 1.0f);
        c.objPage1Text2 = pages.Holder(p1, "Text2", 80, 110);
        c.imgPage1Text2 = pages.Text(c.objPage1Text2, P + "p1_text_2", PrologueTimes.Page1 + 2.4f);

        // 2. The guardian stones on the hills, and the lamps that keep them asleep.
        var p2 = pages.Page(2, PrologueTimes.Page2, PrologueTimes.Page3);
        c.imgPage2Text1 = pages.Text(pages.Holder(p2, "Text1", 0, 430), P + "p2_text1", PrologueTimes.Page2 + 0.8f);
        c.imgPage2Text2 = pages.Text(pages.Holder(p2, "Text2", 0, -440), P + "p2_text2", PrologueTimes.Page2 + 2.2f);

        // 3. The storm: one lamp after another goes out.
        pages.Page(3, PrologueTimes.Page3, PrologueTimes.Page4);

        // 4. In the dark, three cores begin to glow.
        var p4 = pages.Page(4, PrologueTimes.Page4, PrologueTimes.Page5);
        c.imgFlash1 = pages.Glow(p4, "Flash1", -190, 200, 300);
        c.imgFlash2 = pages.Glow(p4, "Flash2", 170, 80, 340);
        c.imgFlash3 = pages.Glow(p4, "Flash3", -10, -260, 420);
        c.flashAnimImage1 = c.imgFlash1.GameObject.AddComponent<FlashAlphaImage>();
        c.flashAnimImage2 = c.imgFlash2.GameObject.AddComponent<FlashAlphaImage>();
        c.flashAnimImage3 = c.imgFlash3.GameObject.AddComponent<FlashAlphaImage>();

        // 5. The stones wake and come down into the town.
        var p5 = pages.Page(5, PrologueTimes.Page5, PrologueTimes.Page6);
        c.objPage5Text1 = pages.Holder(p5, "Text1", 250, 330);
        c.imgPage5Text1 = pages.Text(c.objPage5Text1, P + "p5_text_1", PrologueTimes.Page5 + 0.8f);
        c.imgPage5Text2 = pages.Text(pages.Holder(p5, "Text2", 0, -330), P + "p5_text_2", PrologueTimes.Page5 + 2.0f);
        c.imgPage5Text3 = pages.Text(pages.Holder(p5, "Text3", 0, -450), P + "p5_text_3", PrologueTimes.Page5 + 3.0f);

        // 6. Two panels: the town runs; one lamplighter stands.
        var p6 = pages.Page(6, PrologueTimes.Page6, PrologueTimes.Page7);
        c.imgPage6FrameR = pages.Panel(p6, "FrameR", P + "p6_frame_right", 0, 300, PrologueTimes.Page6 + 0.2f, fromRight: true);
        c.imgPage6TextR = pages.Text(pages.Holder(p6, "TextR", 0, 20), P + "p6_text_right", PrologueTimes.Page6 + 1.0f);
        c.imgPage6FrameL = pages.Panel(p6, "FrameL", P + "p6_frame_left", 0, -280, PrologueTimes.Page6 + 2.0f, fromRight: false);
        c.imgPage6TextL = pages.Text(pages.Holder(p6, "TextL", 0, -560), P + "p6_text_left", PrologueTimes.Page6 + 2.8f);

        // 7. The leap at the core, then the lamps lit again: lettering pages of their own language.
        var p7 = pages.Page(7, PrologueTimes.Page7, PrologueTimes.Page8, ground: false);
        c.imgPage7Bg1 = pages.Full(p7, "Bg1", P + "p7_bg_1", PrologueTimes.Page7, PrologueTimes.Page7 + 3.2f);
        c.imgPage7Bg2 = pages.Full(p7, "Bg2", P + "p7_bg_2", PrologueTimes.Page7 + 2.6f, PrologueTimes.Page8);

        // 8. Dawn over Drel.
        var p8 = pages.Page(8, PrologueTimes.Page8, PrologueTimes.End);
        c.objPage8Text1 = pages.Holder(p8, "Text1", 250, 200);
        c.imgPage8Text1 = pages.Text(c.objPage8Text1, P + "p8_text_1", PrologueTimes.Page8 + 1.2f);

        var skip = Kit.PlaqueButton("Skip", StartupTexts.Skip, PlaqueStyle.Sub, Anchor.TopRight(200, 88, 24, 40), c.PressPrologueSkip, 30);
        front.With(skip);
        c.objSkip = skip.GameObject;
        c.objSkip.SetActive(false);

        timeline
            .Signal(PrologueTimes.Music, c.PlayInitBGM)
            .Signal(PrologueTimes.Skip, c.ShowPrologueSkip)
            .Signal(PrologueTimes.FlashSteady, c.StopImageFlash)
            .Signal(PrologueTimes.End - 1, c.StopPrologueBgm)
            .Signal(PrologueTimes.End, c.PrologueAnimationCallback);
        stage.GameObject.Add(c);
        stage.GameObject.Add(new PlayableDirector { Timeline = timeline });
        return root.GameObject;
    }

    /// <summary>Makes the pages and their moves on the timeline.</summary>
    sealed class PageBuilder(Panel stage, Timeline timeline)
    {
        const float Fade = 0.8f;

        public Panel Page(int number, float start, float end, bool ground = true)
        {
            var page = Kit.Panel($"Page{number}", Anchor.Fill());
            var group = page.GameObject.AddComponent<CanvasGroup>();
            stage.With(page);
            page.GameObject.SetActive(false);
            if (ground)
            {
                var bg = DeferredSprite.Picture("Bg", $"{P}p{number}_bg", Anchor.Center(720, PageHeight));
                page.With(bg);
                // A slow push in, as if the eye leans closer while the page is read.
                timeline.Clip(start, end, t => bg.Transform.LocalScale = new Vector3(1 + 0.05f * t / (end - start)));
            }
            bool last = end >= PrologueTimes.End;
            timeline.Active(page.GameObject, start, end + (last ? 1 : Fade));
            timeline.Clip(start, end + Fade, t => group.Alpha = Math.Clamp(t / Fade, 0, 1) * (last ? 1 : Math.Clamp((end + Fade - start - t) / Fade, 0, 1)));
            return page;
        }

        /// <summary>A centred holder for one text picture, at an offset from the page's middle.</summary>
        public GameObject Holder(Panel page, string name, float x, float y)
        {
            var holder = Kit.Panel(name, Anchor.Center(10, 10, x, y));
            page.With(holder);
            return holder.GameObject;
        }

        /// <summary>A text picture at its own size that fades in and drifts up a little.</summary>
        public Image Text(GameObject holder, string sprite, float at)
        {
            var image = DeferredSprite.Picture("Image", sprite, Anchor.Center(10, 10), nativeSize: true);
            image.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
            image.GameObject.Transform.SetParent(holder.Transform);
            var group = image.GameObject.GetComponent<CanvasGroup>()!;
            timeline.Clip(at, at + 1.2f, t =>
            {
                group.Alpha = Math.Clamp(t / 0.9f, 0, 1);
                image.RectTransform.AnchoredPosition = new Vector2(0, -14 * (1 - Ease(t / 1.2f)));
            });
            return image;
        }

        public Image Glow(Panel page, string name, float x, float y, float size)
        {
            var glow = DeferredSprite.Picture(name, P + "p4_core_glow", Anchor.Center(size, size, x, y));
            page.With(glow);
            return glow;
        }

        /// <summary>A comic panel that slides in from one side.</summary>
        public Image Panel(Panel page, string name, string sprite, float x, float y, float at, bool fromRight)
        {
            var frame = DeferredSprite.Picture(name, sprite, Anchor.Center(10, 10, x, y), nativeSize: true);
            var group = frame.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0;
            page.With(frame);
            float side = fromRight ? 1 : -1;
            timeline.Clip(at, at + 0.7f, t =>
            {
                group.Alpha = Math.Clamp(t / 0.35f, 0, 1);
                frame.RectTransform.AnchoredPosition = new Vector2(x + side * 160 * (1 - Ease(t / 0.7f)), y);
            });
            return frame;
        }

        /// <summary>A whole-page picture shown between two times, fading in and out.</summary>
        public Image Full(Panel page, string name, string sprite, float from, float to)
        {
            var image = DeferredSprite.Picture(name, sprite, Anchor.Center(720, PageHeight));
            var group = image.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0;
            page.With(image);
            timeline.Clip(from, to, t =>
            {
                group.Alpha = Math.Clamp(t / 0.6f, 0, 1) * Math.Clamp((to - from - t) / 0.6f + (to >= PrologueTimes.Page8 ? 1 : 0), 0, 1);
                image.Transform.LocalScale = new Vector3(1.04f - 0.04f * Ease(t / (to - from)));
            });
            return image;
        }

        static float Ease(float t) => Easing.Apply(Engine.Animation.Ease.OutQuad, Math.Clamp(t, 0, 1));
    }
}
