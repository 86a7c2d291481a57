/*
 * Builds the two object trees the information board runs on. BuildDialog creates the frame and its
 * InformationDialog, then the list and detail pages, and fills the dialog's public fields, which
 * the dialog uses without null checks. BuildItem does the same for one row and its
 * InformationItem. Texts are blank and several heights provisional here; BoardText.Fit and the
 * row's own stacking set the real ones once the content is known.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.News;

/// <summary>The information board's layout and its row, built from the news board's pieces.</summary>
public static class InformationLayout
{
    const float W = NewsLayout.ContentWidth;

    public static GameObject BuildDialog()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.InformationDialog), new Vector2(NewsLayout.Width, NewsLayout.Height), titled: true);
        // Attached before the pages are built, because they are given the dialog's methods as
        // their close handlers.
        var dialog = frame.Attach(new InformationDialog());
        frame.Title!.Value = NewsTexts.Information;

        var pages = NewsLayout.Pages(frame, "InformationScrollView", 0, "InformationDetail", 16, dialog.PressCloseInformationDetail, dialog.PressClose);
        dialog.textTitle = Kit.Label("Category", "", Anchor.Top(W, 36), 26, Palette.Teal, FontFace.Display, TextAnchor.MiddleLeft);
        dialog.textDate = Kit.Label("Date", "", Anchor.Top(W, 32), 24, Palette.Clay, align: TextAnchor.MiddleLeft);
        // The 48 is only a starting height: PressInformationItem fits this text and the body each
        // time a detail opens.
        dialog.textSubTitle = Kit.Label("SubTitle", "", Anchor.Top(W, 48), 30, Palette.Vermilion, FontFace.Display, TextAnchor.UpperLeft);
        dialog.imgBanner = NewsLayout.Banner("Banner");
        // The button added next needs its image to accept touches, or the banner could not lead to
        // the first link.
        dialog.imgBanner.RaycastTarget = true;
        dialog.imgBanner.GameObject.Add(new Button { TargetImage = dialog.imgBanner }).OnClick += dialog.PressInformationDetailBanner;
        dialog.textDetail = Kit.Label("Detail", "", Anchor.Top(W, 60), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft);
        var links = NewsLayout.Links();
        dialog.objLinks = links.GameObject;
        // Here the banner goes between title and body, whereas a row stacks it after the body.
        pages.DetailContent.With(dialog.textTitle, dialog.textDate, dialog.textSubTitle, dialog.imgBanner, dialog.textDetail, links);
        dialog.objInformationScrollView = pages.List.GameObject;
        dialog.objInformationContent = pages.ListContent.GameObject;
        dialog.objInformationDetail = pages.Detail.GameObject;
        dialog.objInformationDetailContent = pages.DetailContent.RectTransform;
        dialog.objCloseDialog = pages.Close.GameObject;
        dialog.textEmpty = pages.Empty;
        return frame.Object;
    }

    /// <summary>An entry: category and date on one line, the red title, the body, the banner, and a bar under it.</summary>
    public static GameObject BuildItem()
    {
        // The height of 200 gives way when SetItem runs: 20 + 36 + 10 puts the red title 66 down,
        // and the row's height is added up from there.
        var row = Kit.Panel(nameof(InformationItem), Anchor.Top(W + 20, 200));
        // A picture without a sprite, stretched over the row to catch touches anywhere on it.
        var tap = Kit.Picture("Tap", null, Anchor.Fill(), touch: true);
        var item = new InformationItem
        {
            textTitle = Kit.Label("Category", "", Anchor.TopLeft(300, 36, 10, 20), 26, Palette.Teal, FontFace.Display, TextAnchor.MiddleLeft),
            textDate = Kit.Label("Date", "", Anchor.TopRight(240, 36, 10, 20), 24, Palette.Clay, align: TextAnchor.MiddleRight),
            textSubTitle = Kit.Label("SubTitle", "", Anchor.Top(W, 44), 30, Palette.Vermilion, FontFace.Display, TextAnchor.UpperLeft),
            textDetail = Kit.Label("Detail", "", Anchor.Top(W, 60), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft),
            imgBanner = NewsLayout.Banner("Banner"),
        };
        var bar = new Fill { ObjectName = "BottomBar", Rect = Anchor.BottomBand(3, 0, 20), Color = Palette.Clay.WithAlpha(150), RaycastTarget = false };
        // SetItem switches the bar off on the last notice, so it only separates one notice from
        // the next.
        item.objBottomBar = bar.GameObject;
        // The handler reads the id and callback at the moment of the tap, so it can be bound
        // before SetItem has filled them.
        tap.GameObject.Add(new Button { TargetImage = tap }).OnClick += item.PressInformationItem;
        row.With(tap, item.textTitle, item.textDate, item.textSubTitle, item.textDetail, item.imgBanner, bar);
        row.GameObject.Add(item);
        return row.GameObject;
    }
}
