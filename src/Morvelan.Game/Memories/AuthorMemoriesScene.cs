/*
 * Builds the memories screen and its list row as object trees in code. Build creates the
 * controller early as a plain object, so that buttons can be bound to its methods, and sets the
 * list fields; Detail then sets the remaining ones and returns the hidden detail page. The
 * controller joins the root after that, when its fields are complete. BuildItem makes an empty
 * row, which gets its content later through SetItem.
 */
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Memories;

/// <summary>The authors' memories: the list page, the detail page over it, and the row template.</summary>
public static class AuthorMemoriesScene
{
    const string Sprites = Def.Path.PATH_RESOURCE_SPRITE_MEMORIES;
    /// <summary>
    /// Space kept above the list for the titles: the area title starts at 140 and is 150 high, so
    /// it ends at 290.
    /// </summary>
    const float Top = 300;

    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.AuthorMemories, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var ground = Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill());
        var animTitle = Kit.Picture("TextAnimTitle", Art.Sprite(Sprites + "img_anim_title"), Anchor.Top(460, 100, 28));
        animTitle.GameObject.AddComponent<CanvasGroup>();
        var areaTitle = Kit.Picture("Title", null, Anchor.Top(680, 150, 140));

        // Anchored across the top with the pivot on the top edge, so the content grows downwards
        // as rows are added and the first row keeps its place.
        var listContent = Kit.Panel("ListContent", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        listContent.GameObject.Add(new LayoutGroup { Spacing = 16, Padding = 8 });
        var listScroll = new ScrollRect { ObjectName = "ListScroll", Rect = Anchor.Fill(0, 0, 0, 0), Content = listContent.RectTransform };
        listScroll.With(listContent);
        var list = Kit.Panel("MemoriesList", Anchor.Fill(0, Top, 0, 30)).With(listScroll);

        var c = new AuthorMemoriesController
        {
            imgTextAnimTitle = animTitle,
            imgTitle = areaTitle,
            objMemoriesList = list.RectTransform,
            objListScrollViewContent = listContent.GameObject,
        };
        var detail = Detail(c);

        var close = Kit.SealButton("Close", Icon.Back, "", SealStyle.Indigo, Anchor.TopLeft(96, 96, 20, 30), c.PressClose);
        var menu = Kit.SealButton("Menu", Icon.Menu, "", SealStyle.Vermilion, Anchor.TopRight(96, 96, 20, 30), c.PressMenu);
        // The background goes first so that it lies behind everything; the detail page follows the
        // list it has to cover.
        root.With(ground, areaTitle, animTitle, list, detail, close, menu);

        // The title is brushed in as the screen opens; the memories clip keeps the area it belongs to.
        var director = root.GameObject.Add(new PlayableDirector { PlayOnAwake = true });
        // The behaviour is no component of the scene; the clip and the Stopped handler below are
        // what call it.
        var behaviour = new MemoriesAsset().CreatePlayable(director);
        var group = animTitle.GameObject.GetComponent<CanvasGroup>()!;
        bool started = false;
        director.Timeline = new Timeline(0.8f)
            .Clip(0, 0.8f, t =>
            {
                // The clip function runs again and again while the timeline plays, so the flag
                // lets the area be read on the first run alone.
                if (!started) { started = true; behaviour.OnGraphStart(); }
                // Fades in over the first 0.5 s: at t = 0.25 the alpha is 0.5, and from 0.5 to 0.8
                // the clamp holds it at 1.
                group.Alpha = Math.Clamp(t / 0.5f, 0, 1);
                // Grows from 0.85 to 1; the OutBack curve overshoots, so the title is briefly
                // larger than its final size.
                float s = 0.85f + 0.15f * Easing.Apply(Ease.OutBack, t / 0.8f);
                animTitle.Transform.LocalScale = new Vector3(s, s, 1);
            });
        // Gives the behaviour a second chance to read the area if it still holds 0.
        director.Stopped += _ => behaviour.OnBehaviourPause();
        // Start uses the fields at once, so the controller is added after Detail has filled them.
        root.GameObject.Add(c);
        scene.Add(root.GameObject);
    }

    /// <summary>
    /// Fills the detail fields of the controller it is given and hands back the page, so it has to
    /// run before the controller is added to the root.
    /// </summary>
    static Image Detail(AuthorMemoriesController c)
    {
        var content = Kit.Panel("DetailContent", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        content.GameObject.Add(new LayoutGroup { Spacing = 14, Padding = 30 });
        c.textName = Kit.Label("Name", "", Anchor.Top(560, 60), 36, Palette.Indigo, FontFace.Display);
        // The centres lie 280 apart and each picture is 270 wide, which leaves a gap of 10 and
        // fits the 560 of the panel.
        c.imgPict1 = Kit.Picture("Pict1", null, Anchor.Center(270, 200, -140));
        c.imgPict2 = Kit.Picture("Pict2", null, Anchor.Center(270, 200, 140));
        var pictures = Kit.Panel("Pictures", Anchor.Top(560, 210)).With(c.imgPict1, c.imgPict2);
        // Room for the longest comment (five lines in English) and no more, so more of the facts stay in sight.
        c.textBody = Kit.Label("Body", "", Anchor.Top(560, 180), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft);
        content.With(c.textName, pictures, c.textBody);
        // Appends one fact to the content, so the order of the calls is the order on the page. The
        // label is returned because the controller rewrites it for other languages, and the value
        // text comes out empty for LoadDetail to fill. The value starts at 180, past the 170 of
        // the label, and 180 + 380 fills the row's 560.
        Text Row(string name, string label, float height, out Text value)
        {
            var l = Kit.Label("Label", label, Anchor.TopLeft(170, height, 0, 0), 24, Palette.Clay, align: TextAnchor.UpperLeft);
            value = Kit.Label("Value", "", Anchor.TopLeft(380, height, 180, 0), 24, Palette.Ink, align: TextAnchor.UpperLeft);
            content.With(Kit.Panel(name, Anchor.Top(560, height)).With(l, value));
            return l;
        }
        // Rows of 66 or 72 have room for two lines of size 24, which labels such as
        // "Business\nhours" need; rows of 40 hold one line.
        c.textLabelAddress = Row("Address", "所在地：", 72, out c.textAddress);
        c.textLabelTel = Row("Tel", "電話番号：", 40, out c.textTel);
        c.textLabelHours = Row("Hours", "営業時間：", 66, out c.textHours);
        c.textLabelHoliday = Row("Holiday", "定休日：", 66, out c.textHoliday);
        c.textLabelParking = Row("Parking", "駐車場：", 66, out c.textParking);
        c.textLabelAccess = Row("Access", "アクセス：", 66, out c.textAccess);
        c.textLabelUrl = Row("Url", "URL：", 40, out c.textUrl);
        var battleSprite = Art.Sprite(Sprites + "button_go_detail");
        // The way to the spot stays in sight above the back button; on a short screen the last rows scroll under it.
        c.imgButtonBattle = Kit.Picture("ButtonBattle", battleSprite, Anchor.Bottom(380, 110, 116), touch: true);
        c.imgButtonBattle.GameObject.Add(new Button { TargetImage = c.imgButtonBattle, NormalSprite = battleSprite }).OnClick += c.PressToBattle;
        // The bottom margin of 236 clears the battle button, which starts at 116 and is 110 high,
        // so it ends at 226.
        var scroll = new ScrollRect { ObjectName = "DetailScroll", Rect = Anchor.Fill(16, 16, 16, 236), Content = content.RectTransform };
        scroll.With(content);
        c.objDetailScrollViewContent = content.RectTransform;
        var back = Kit.PlaqueButton("Back", MemoriesTexts.BackToTheList, PlaqueStyle.Sub, Anchor.Bottom(320, 92, 16), c.PressBack);
        var page = Kit.Picture("MemoriesDetail", Art.DialogPanel, Anchor.Fill(24, 140, 24, 30), sliced: true, touch: true).With(scroll, c.imgButtonBattle, back);
        // Stays hidden until LoadDetail has filled it.
        page.GameObject.SetActive(false);
        c.objMemoriesDetail = page.GameObject;
        return page;
    }

    /// <summary>A place's row: a paper card with its picture, name, comment, telephone, cleared mark and the way there.</summary>
    public static GameObject BuildItem()
    {
        // The picture ends at 22 + 220 = 242 and the texts run from 260 to 640, inside the card's
        // width of 660.
        var card = Kit.Picture("AuthorMemoriesItem", Art.ListRow, Anchor.Top(660, 300), sliced: true, touch: true);
        var item = new AuthorMemoriesItem
        {
            textName = Kit.Label("Name", "", Anchor.TopLeft(380, 54, 260, 18), 32, Palette.Indigo, FontFace.Display, TextAnchor.MiddleLeft),
            imgPict = Kit.Picture("Pict", null, Anchor.TopLeft(220, 170, 22, 24)),
            textBody = Kit.Label("Body", "", Anchor.TopLeft(380, 130, 260, 74), Kit.BodySize - 2, Palette.Ink, align: TextAnchor.UpperLeft),
            textTel = Kit.Label("Tel", "", Anchor.BottomLeft(300, 40, 24, 28), 24, Palette.Clay, align: TextAnchor.MiddleLeft),
        };
        var battleSprite = Art.Sprite(Sprites + "button_go");
        // Set after the item exists, because the click handler is bound to the item's own method.
        item.imgButtonBattle = Kit.Picture("ButtonBattle", battleSprite, Anchor.BottomRight(230, 88, 20, 16), touch: true);
        item.imgButtonBattle.GameObject.Add(new Button { TargetImage = item.imgButtonBattle, NormalSprite = battleSprite }).OnClick += item.PressToBattle;
        var clear = Kit.Picture("ClearIcon", Art.Sprite(Sprites + "icon_cleared"), Anchor.TopLeft(86, 86, 170, 8));
        // Hidden until SetItem shows it for a finished mission.
        clear.GameObject.SetActive(false);
        item.imgClearIcon = clear.GameObject;
        card.GameObject.Add(new Button { TargetImage = card }).OnClick += item.PressMemory;
        card.With(item.imgPict, item.textName, item.textBody, item.textTel, clear, item.imgButtonBattle);
        // The item sits on the card's root object, where the controller looks for it after making
        // a row.
        card.GameObject.Add(item);
        return card.GameObject;
    }
}
