/*
 * Builds the ranking dialog's object tree in code and hands its parts to the dialog's fields, then
 * defines the rows of the table and of the past results. Build makes the page first and then the
 * three hidden panels, which sit beside the page in the frame and open over it. Button presses are
 * wired to the dialog's Press methods here, so the dialog needs no lookup by name. RankingItem and
 * RankingResultItem are built later, one per entry, when a reply is drawn; their Build makes the
 * objects and SetItem fills them.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;
using Morvelan.Protocol;

namespace Morvelan.Game.Ranking;

/// <summary>
/// The ranking dialog's template: three tabs over a paper sheet, the table's title and period, the player's own
/// row in gold, the buttons of the kind, the scrolled table, and the three panels that open over it.
/// </summary>
public sealed partial class RankingDialog
{
    public const float RowHeight = 96, RowWidth = 616;

    /// <summary>
    /// Spans the parent's top edge, less the two margins, with y counted downwards from the top.
    /// Row(30, 30, 120, 56) gives position (30, -120) and size (-60, 56), so a parent 680 wide gets
    /// a strip 620 wide and 56 high.
    /// </summary>
    static Anchor Row(float left, float right, float y, float height) =>
        new(new(0, 1), new(1, 1), new(0, 1), new(left, -y), new(-left - right, height));

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.RankingDialog), new Vector2(680, 1180), titled: false);
        var d = frame.Attach(new RankingDialog());
        var page = Kit.Panel("RankingItemList", Anchor.Fill());
        d.objRankingItemList = page.GameObject;

        var (off, on) = Art.Tab;
        var tabs = new List<GameObject>();
        // The order here fixes the columns of tabStatus: weekly, monthly, overall, each On before
        // Off, giving indexes 0 to 5. Changing either loop's order without the table lights the
        // wrong pictures. Tabs are 200 wide and set 208 apart, which leaves gaps of 8.
        foreach (var (label, type, x) in new[] { (RankingTexts.Weekly, RANKING_TYPE.WEEKLY, -208f), (RankingTexts.Monthly, RANKING_TYPE.MONTHLY, 0f), (RankingTexts.Total, RANKING_TYPE.TOTAL, 208f) })
        {
            var tab = Kit.Picture("Tab" + type, null, Anchor.Top(200, 80, 28, x), touch: true);
            // The loop variable is new on each pass, so each tab's handler keeps its own type.
            tab.GameObject.Add(new Button()).OnClick += () => d.PressRankingTab((int)type);
            foreach (var (state, sprite) in new[] { ("On", on), ("Off", off) })
            {
                // Both looks fill the same tab and carry their own label; SwitchTabStatus shows
                // one of them at a time.
                var look = Kit.Picture(state, sprite, Anchor.Fill(), sliced: true);
                look.With(Kit.Label("Label", label, Anchor.Fill(10, 6, 10, 10), 30, state == "On" ? Palette.Paper : Palette.Ink, FontFace.Display));
                tab.With(look);
                tabs.Add(look.GameObject);
            }
            page.With(tab);
        }
        d.tabImages = [.. tabs];

        d.textTitle = Kit.Label("Title", "", Row(30, 30, 120, 56), 40, Palette.Indigo, FontFace.Display);
        d.textRewardDate = Kit.Label("Period", "", Row(30, 30, 176, 36), 26, Palette.Ink);
        d.textReward = Kit.Label("RewardText", "", Row(30, 30, 212, 36), 24, Palette.Vermilion);

        var own = Kit.Picture("UserRow", Art.ListRow, Row(30, 30, 256, 140), sliced: true);
        own.Color = new SkiaSharp.SKColor(0xffeed7a0);
        d.imgPicture = Kit.Picture("Picture", null, Anchor.At(0, 0.5f, 112, 112, 76), touch: true);
        d.imgPicture.GameObject.Add(new Button { TargetImage = d.imgPicture }).OnClick += d.PrssProfilePicture;
        // Starts 148 from the left, past the picture, and ends 170 short of the right edge, before
        // the rank mark. In a row 620 wide that leaves 302 for the name, and the score below uses
        // the same span.
        d.textUserName = Kit.Label("UserName", "", new Anchor(new(0, 0.5f), new(1, 0.5f), new(0, 0), new(148, 2), new(-148 - 170, 52)), 34, Palette.Ink, align: TextAnchor.MiddleLeft);
        d.textScore = Kit.Label("Score", "", new Anchor(new(0, 0.5f), new(1, 0.5f), new(0, 1), new(148, -4), new(-148 - 170, 40)), 26, Palette.Ink.WithAlpha(210), align: TextAnchor.MiddleLeft);
        // The mark is the object that Show is called on, while the box is the panel that goes into
        // the row.
        var (mark, markBox) = RankMark.Build("Rank", Anchor.At(1, 0.5f, 120, 120, -86), 112);
        d.ownRank = mark;
        own.With(d.imgPicture, d.textUserName, d.textScore, markBox);

        // Reward and results stand side by side, from -295 to -5 and from 5 to 295 about the
        // centre. The member ID button lies on the same line from -160 to 160, so it must not show
        // together with them; CreateRanking switches them by period.
        d.imgReward = Kit.PlaqueButton("RewardButton", RankingTexts.Reward, PlaqueStyle.Main, Anchor.Top(290, 84, 410, -150), d.PressRankingReward, 30).GameObject;
        d.imgResult = Kit.PlaqueButton("ResultButton", RankingTexts.Results, PlaqueStyle.Sub, Anchor.Top(290, 84, 410, 150), d.PressRankingResult, 30).GameObject;
        d.imgMyID = Kit.PlaqueButton("MyIDButton", RankingTexts.MyId, PlaqueStyle.Sub, Anchor.Top(320, 84, 410), d.PressViewQR, 30).GameObject;

        var view = Kit.Picture("RankingList", null, Row(30, 30, 510, 470), touch: true);
        // Clips the rows to the view, as the content may be taller than the 470 shown.
        view.GameObject.AddComponent<RectMask>();
        d.listScroll = view.GameObject.Add(new ScrollRect());
        // Anchored and pivoted at the top, so the first row sits at the view's top edge and the
        // stack runs downwards. The width of 0 is relative to the anchors and means the full width
        // of the view.
        var content = Kit.Panel("RankingItemContent", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 600)));
        content.GameObject.Add(new LayoutGroup { Spacing = 8 });
        view.With(content);
        d.listScroll.Content = content.RectTransform;
        d.objRankingItemContent = content.GameObject;
        // The rows sit straight under the content, whose layout stacks them.
        d.objRankingItems = content.GameObject;

        d.textUpdateDate = Kit.Label("UpdateDate", "", Anchor.BottomBand(36, 136, 30), 24, Palette.Ink.WithAlpha(190));
        var close = Kit.PlaqueButton("Close", RankingTexts.Close, PlaqueStyle.Main, Anchor.Bottom(260, 92, 36), d.DialogClose);
        // The fields hold GameObjects for SetActive, but With takes the UI elements, so the three
        // buttons are fetched back through their Image.
        page.With(d.textTitle, d.textRewardDate, d.textReward, own, d.imgReward.GetComponent<Image>()!, d.imgResult.GetComponent<Image>()!,
            d.imgMyID.GetComponent<Image>()!, view, d.textUpdateDate, close);
        frame.Panel.With(page);

        // Added after the page, and as its siblings, so they do not depend on the page being
        // active.
        frame.Panel.With(ResultPanel(d), RewardPanel(d), QrPanel(d));
        return frame.Object;
    }

    /// <summary>A sheet over the page with a heading and a close button.</summary>
    static (Image Sheet, Text Heading) Over(string name, Action close)
    {
        var sheet = Kit.Picture(name, Art.DialogPanel, Anchor.Fill(10, 10, 10, 10), sliced: true, touch: true);
        var heading = Kit.Label("Heading", "", Row(30, 30, 40, 60), 38, Palette.Indigo, FontFace.Display);
        // Each panel passes its own close handler because they tidy up differently: the results
        // destroy their rows, the reward disables its picture, and the member ID only hides.
        sheet.With(heading, Kit.PlaqueButton("Close", RankingTexts.Close, PlaqueStyle.Main, Anchor.Bottom(260, 92, 36), close));
        sheet.GameObject.SetActive(false);
        return (sheet, heading);
    }

    static Image ResultPanel(RankingDialog d)
    {
        var (sheet, heading) = Over("RankingResult", d.PressCloseRankingResult);
        d.textResultTitle = heading;
        var list = Kit.Panel("RankingResultContent", Row(40, 40, 130, 800));
        // No gap between rows, since each row draws its own dividing bar.
        list.GameObject.Add(new LayoutGroup { Spacing = 0 });
        d.textNoHistory = Kit.Label("NoHistory", "", Row(40, 40, 300, 80), 28, Palette.Ink);
        sheet.With(list, d.textNoHistory);
        d.objRankingResult = sheet.GameObject;
        d.objRankingResultContent = list.GameObject;
        d.objTextNoHistory = d.textNoHistory.GameObject;
        return sheet;
    }

    static Image RewardPanel(RankingDialog d)
    {
        var (sheet, heading) = Over("RankingReward", d.PressCloseRankingReward);
        heading.Value = RankingTexts.Reward;
        d.imgRankingReward = Kit.Picture("RewardPicture", null, Row(40, 40, 130, 880));
        // Stays off until a download succeeds, so the image is never drawn without a picture.
        d.imgRankingReward.Enabled = false;
        sheet.With(d.imgRankingReward);
        d.objRankingReward = sheet.GameObject;
        return sheet;
    }

    static Image QrPanel(RankingDialog d)
    {
        var (sheet, heading) = Over("QRCode", d.PressCloseViewQR);
        heading.Value = RankingTexts.MyId;
        d.textQRUserName = Kit.Label("QRUserName", "", Row(40, 40, 130, 60), 40, Palette.Ink, FontFace.Display);
        d.textQRUserId = Kit.Label("QRUserId", "", Row(40, 40, 196, 50), 36, Palette.Indigo);
        // A QR code needs a light ground with a margin to scan well. The inset of 14 on each side
        // leaves a 412 square for the picture in the 440 box.
        var ground = new Fill { ObjectName = "QRGround", Rect = Anchor.Top(440, 440, 280), Color = SkiaSharp.SKColors.White, RaycastTarget = false };
        d.imgQR = Kit.Picture("QR", null, Anchor.Fill(14, 14, 14, 14));
        d.imgQR.Enabled = false;
        ground.With(d.imgQR);
        sheet.With(d.textQRUserName, d.textQRUserId, ground);
        d.objQRCode = sheet.GameObject;
        return sheet;
    }
}

/// <summary>One row of the table: place, emblem, name and score. Names are plain text, never markup.</summary>
public sealed class RankingItem : Component
{
    public Image imgFrame = null!, imgPicture = null!;
    public RankMark rank = null!;
    public Text textName = null!, textScore = null!;

    /// <summary>
    /// Missing names and scores become empty strings, so a partly filled entry still draws its row.
    /// </summary>
    public void SetItem(RankingObject ranking)
    {
        textName.Value = ranking.user_name ?? "";
        rank.Show(ranking.rank);
        imgPicture.Sprite = RankingPictures.Package.LoadSprite(RankingPictures.Emblem(ranking.profile_image_id));
        textScore.Value = ranking.subjugation_number ?? "";
    }

    /// <summary>
    /// Returns a row already placed under the parent but still blank; the caller follows with
    /// SetItem, as CreateRanking does. Rows stack in the order they are built, so the reply's order
    /// is the table's order.
    /// </summary>
    public static RankingItem Build(GameObject parent)
    {
        var frame = Kit.Picture("RankingItem", Art.ListRow, Anchor.Top(RankingDialog.RowWidth, RankingDialog.RowHeight), sliced: true);
        var (mark, box) = RankMark.Build("Rank", Anchor.At(0, 0.5f, 84, 84, 52), 80);
        var picture = Kit.Picture("Picture", null, Anchor.At(0, 0.5f, 76, 76, 146));
        // Keeps 196 free at the left for the place and emblem and 140 at the right for the score,
        // which leaves 280 of the row's 616 for the name.
        var name = Kit.Label("Name", "", new Anchor(new(0, 0), new(1, 1), new(0, 0.5f), new(196, 0), new(-196 - 140, -10)), 30, Palette.Ink, align: TextAnchor.MiddleLeft);
        var score = Kit.Label("Score", "", Anchor.At(1, 0.5f, 120, 60, -76), 32, Palette.Indigo, FontFace.Display, TextAnchor.MiddleRight);
        frame.With(box, picture, name, score);
        var item = frame.GameObject.Add(new RankingItem { imgFrame = frame, imgPicture = picture, rank = mark, textName = name, textScore = score });
        frame.GameObject.Transform.SetParent(parent.Transform);
        return item;
    }
}

/// <summary>One past period: its name, the place, and a bar under every row but the last.</summary>
public sealed class RankingResultItem : Component
{
    public Text textRankingTimes = null!;
    public RankMark rank = null!;
    public Fill imgBottomBar = null!;

    /// <summary>
    /// The type passed in must be the one the results were requested for, as it colours the bar:
    /// teal for weekly, clay for anything else.
    /// </summary>
    public void SetItem(int rankType, RankingResultObject rankResult, bool isLast)
    {
        textRankingTimes.Value = rankResult.name ?? "";
        rank.Show(rankResult.rank);
        imgBottomBar.Color = rankType == (int)RANKING_TYPE.WEEKLY ? Palette.Teal : Palette.Clay;
        imgBottomBar.Enabled = !isLast;
    }

    public static RankingResultItem Build(GameObject parent)
    {
        var row = Kit.Panel("RankingResultItem", Anchor.Top(RankingDialog.RowWidth - 20, 110));
        // Leaves 10 at the left and 150 at the right for the rank mark, so a row 596 wide gives
        // the period's name 436.
        var times = Kit.Label("Times", "", new Anchor(new(0, 0), new(1, 1), new(0, 0.5f), new(10, 0), new(-10 - 150, -10)), 30, Palette.Ink, align: TextAnchor.MiddleLeft);
        var (mark, box) = RankMark.Build("Rank", Anchor.At(1, 0.5f, 100, 100, -70), 92);
        var bar = new Fill { ObjectName = "BottomBar", Rect = Anchor.BottomBand(4), RaycastTarget = false };
        row.With(times, box, bar);
        var item = row.GameObject.Add(new RankingResultItem { textRankingTimes = times, rank = mark, imgBottomBar = bar });
        row.GameObject.Transform.SetParent(parent.Transform);
        return item;
    }
}
