using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.News;

/// <summary>The news board's layout, its row and its link button; the information board shares the pieces.</summary>
public static class NewsLayout
{
    public const float Width = 640, Height = 1040;
    public const float ContentWidth = 540;

    public static GameObject BuildDialog()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.NewsDialog), new Vector2(Width, Height), titled: true);
        var dialog = frame.Attach(new NewsDialog());
        frame.Title!.Value = NewsTexts.News;

        var pages = Pages(frame, "NewsItemList", 14, "NewsDetail", 18, dialog.PressCloseNewsDetail, dialog.PressClose);
        dialog.textTitle = Kit.Label("DetailTitle", "", Anchor.Top(ContentWidth, 50), 32, Palette.Indigo, FontFace.Display, TextAnchor.UpperLeft);
        dialog.textReleaseDate = Kit.Label("ReleaseDate", "", Anchor.Top(ContentWidth, 34), 24, Palette.Clay, align: TextAnchor.MiddleLeft);
        dialog.imgDetail = Banner("DetailImage");
        dialog.textDetail = Kit.Label("Detail", "", Anchor.Top(ContentWidth, 60), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft);
        dialog.objLinks = Links().GameObject;
        pages.DetailContent.With(dialog.textTitle, dialog.textReleaseDate, dialog.imgDetail, dialog.textDetail, dialog.objLinks.GetComponent<Panel>()!);
        dialog.objNewsItemList = pages.List.GameObject;
        dialog.objNewsItemContent = pages.ListContent.GameObject;
        dialog.objNewsDetail = pages.Detail.GameObject;
        dialog.objNewsDetailContent = pages.DetailContent.RectTransform;
        dialog.objCloseDialog = pages.Close.GameObject;
        dialog.textEmpty = pages.Empty;
        return frame.Object;
    }

    /// <summary>A board's pages in its frame: the list and its detail page, each shown when asked for.</summary>
    public sealed record BoardPages(ScrollRect List, Panel ListContent, Text Empty, Panel DetailContent, Panel Detail, Button Close);

    /// <summary>
    /// The list (hidden until filled) with its empty notice, the detail page (hidden) with its way back, and the close
    /// button under both, in the board's frame; the caller puts its rows and its detail's pieces in.
    /// </summary>
    public static BoardPages Pages(DialogFrame frame, string listName, float listSpacing, string detailName, float detailSpacing, Action back, Action close)
    {
        var (list, listContent) = Scroll(listName, Anchor.Fill(30, 70, 30, 160), listSpacing);
        list.GameObject.SetActive(false);
        var empty = Kit.Label("Empty", NewsTexts.Nothing, Anchor.Top(ContentWidth, 80, 60), Kit.BodySize, Palette.Stone);
        empty.GameObject.SetActive(false);
        list.With(empty);
        var (detailScroll, detailContent) = Scroll("DetailScroll", Anchor.Fill(30, 70, 30, 160), detailSpacing);
        var toList = Kit.PlaqueButton("CloseDetail", NewsTexts.BackToTheList, PlaqueStyle.Sub, Anchor.Bottom(340, 96, 44), back);
        var detail = Kit.Panel(detailName, Anchor.Fill()).With(detailScroll, toList);
        detail.GameObject.SetActive(false);
        var closeButton = Kit.PlaqueButton("CloseDialog", NewsTexts.Close, PlaqueStyle.Main, Anchor.Bottom(280, 96, 44), close);
        frame.Panel.With(list, detail, closeButton);
        return new BoardPages(list, listContent, empty, detailContent, detail, closeButton);
    }

    /// <summary>A row: the paper strip, the kind badge at its left, the title, and the time since it was posted.</summary>
    public static GameObject BuildItem()
    {
        var row = Kit.Picture(nameof(NewsItem), Art.ListRow, Anchor.Top(ContentWidth + 20, 124), sliced: true, touch: true);
        var item = new NewsItem
        {
            imgNewsType = Kit.Picture("NewsType", null, Anchor.TopLeft(56, 56, 18, 18)),
            textTitle = Kit.Label("Title", "", Anchor.Fill(88, 12, 20, 44), Kit.BodySize, Palette.Ink, align: TextAnchor.MiddleLeft),
            textDate = Kit.Label("Date", "", Anchor.BottomRight(300, 36, 22, 10), 24, Palette.Clay, align: TextAnchor.MiddleRight),
        };
        row.GameObject.Add(new Button { TargetImage = row }).OnClick += item.PressItem;
        row.With(item.imgNewsType, item.textTitle, item.textDate);
        row.GameObject.Add(item);
        return row.GameObject;
    }

    /// <summary>A link of a detail: a plaque with the link's name as its first child.</summary>
    public static GameObject BuildUrlButton(string name)
    {
        var (normal, pressed, disabled) = Art.Plaque(PlaqueStyle.Sub);
        var image = Kit.Picture(name, normal, Anchor.Top(440, 88), sliced: true, touch: true);
        image.GameObject.Add(new Button { NormalSprite = normal, PressedSprite = pressed, DisabledSprite = disabled, TargetImage = image });
        image.With(Kit.Label("Label", "", Anchor.Fill(24, 10, 24, 18), 28, Palette.Paper, FontFace.Display));
        return image.GameObject;
    }

    /// <summary>A scroll view with a stacking content, anchored at its top.</summary>
    public static (ScrollRect view, Panel content) Scroll(string name, Anchor rect, float spacing)
    {
        var content = Kit.Panel("Content", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        content.GameObject.Add(new LayoutGroup { Spacing = spacing, Padding = 8 });
        var view = new ScrollRect { ObjectName = name, Rect = rect, Content = content.RectTransform };
        view.With(content);
        return (view, content);
    }

    /// <summary>A downloaded picture's place: the banner keeps its proportions inside the width of the text.</summary>
    public static Image Banner(string name)
    {
        var image = Kit.Picture(name, null, Anchor.Top(ContentWidth, ContentWidth * 0.4f));
        image.PreserveAspect = true;
        image.GameObject.SetActive(false);
        return image;
    }

    /// <summary>The stack of a detail's link buttons.</summary>
    public static Panel Links()
    {
        var links = Kit.Panel("Links", Anchor.Top(ContentWidth, 0));
        links.GameObject.Add(new LayoutGroup { Spacing = 12 });
        return links;
    }
}
