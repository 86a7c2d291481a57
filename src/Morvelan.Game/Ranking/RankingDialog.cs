/*
 * Runs the ranking dialog: it loads the table of the chosen tab, fills the player's own row and
 * the list, and opens the reward, past results and member ID panels on a press. Open creates the
 * dialog, Start picks the weekly tab, and CreateRanking requests the table and draws it. The
 * methods share nowRankingType, which a tab press sets and which the replies and the results panel
 * read. Build, in the other part of the class, sets the object fields, and they must be set before
 * Start runs.
 */
using Morvelan.Engine.Net;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;

namespace Morvelan.Game.Ranking;

/// <summary>
/// The numbers are the row indexes of tabStatus and travel as plain ints, so a new or renumbered
/// kind needs its row there changed too.
/// </summary>
public enum RANKING_TYPE { TOTAL = 0, WEEKLY = 1, MONTHLY = 2 }

/// <summary>
/// The rankings: weekly, monthly and overall by their tabs (weekly first), the player's own row, the top of the
/// table, the period and reward, and the panels of the reward picture, the past results and the member ID.
/// A reply for a tab that is no longer chosen is dropped, so quick presses never show the wrong table.
/// </summary>
public sealed partial class RankingDialog : ZorBaseDialog
{
    /// <summary>
    /// objRankingItemList is the whole page, with tabs, own row and buttons, not just the list.
    /// objRankingItems and objRankingItemContent are both the scrolled content.
    /// </summary>
    public GameObject objRankingItemList = null!, objRankingItemContent = null!, objRankingItems = null!;
    public GameObject objRankingReward = null!, objQRCode = null!;
    /// <summary>The tab pictures, by the columns of <see cref="tabStatus"/>: weekly on, off, monthly on, off, overall on, off.</summary>
    public GameObject[] tabImages = [];
    public Text textUserName = null!, textScore = null!, textTitle = null!;
    public Image imgPicture = null!;
    public RankMark ownRank = null!;
    public GameObject imgMyID = null!, imgResult = null!, imgReward = null!;
    public Text textRewardDate = null!, textReward = null!, textUpdateDate = null!;
    public Image imgRankingReward = null!;
    public Image imgQR = null!;
    public Text textQRUserName = null!, textQRUserId = null!;
    public GameObject objRankingResult = null!, objRankingResultContent = null!, objTextNoHistory = null!;
    public Text textResultTitle = null!, textNoHistory = null!;
    public ScrollRect listScroll = null!;
    public Action? callback;
    public string urlRewardImage = "";
    public int nowRankingType;

    /// <summary>
    /// Rows follow RANKING_TYPE, columns follow tabImages. A row lights one tab's On picture and
    /// the other two tabs' Off pictures: row 1, weekly, turns on columns 0, 3 and 5.
    /// </summary>
    static readonly bool[,] tabStatus =
    {
        { false, true, false, true, true, false },
        { true, false, false, true, false, true },
        { false, true, true, false, false, true },
    };

    /// <summary>The rows of the table on show, for a test or a screen that reads them.</summary>
    public int Rows => objRankingItems.Transform.Children.Count;

    /// <summary>Opens the rankings over the owner's screen, on the weekly table.</summary>
    public static RankingDialog? Open(GameObject owner)
    {
        // When Create gives null nothing is shown, and the caller gets the null back.
        var dialog = Create<RankingDialog>(DIALOG_NAME.RankingDialog, owner);
        dialog?.Show(dialog.GameObject, null);
        return dialog;
    }

    public override void Show(GameObject obj, Action? cb)
    {
        callback = cb;
        base.Show(obj, cb);
    }

    protected override void Start()
    {
        // Hides the whole page until DialogOpenAnimCallback shows it; a reply that comes sooner
        // fills the page while it is hidden.
        objRankingItemList.SetActive(false);
        // The tab is set before the request because CreateRanking compares its type with
        // nowRankingType, which starts at 0, the overall table.
        SwitchTabStatus((int)RANKING_TYPE.WEEKLY);
        _ = CreateRanking((int)RANKING_TYPE.WEEKLY);
    }

    public override void DialogOpenAnimCallback() => objRankingItemList.SetActive(true);

    /// <summary>
    /// The type must be 0 to 2, as it picks the row of tabStatus.
    /// </summary>
    public void SwitchTabStatus(int type)
    {
        for (int column = 0; column < tabImages.Length; column++) tabImages[column].SetActive(tabStatus[type, column]);
        nowRankingType = type;
    }

    public void PressRankingTab(int type)
    {
        // Pressing the lit tab sends no second request and leaves the table and its scroll
        // position alone.
        if (type == nowRankingType) return;
        SwitchTabStatus(type);
        _ = CreateRanking(type);
    }

    /// <summary>
    /// Must pick the same kind as the Connect call in CreateRanking, because the reply is looked up
    /// by this path afterwards. Other values mean overall in both.
    /// </summary>
    static string PathOf(int type) => type switch
    {
        (int)RANKING_TYPE.WEEKLY => ApiPaths.WeeklyRanking,
        (int)RANKING_TYPE.MONTHLY => ApiPaths.MonthlyRanking,
        _ => ApiPaths.Ranking,
    };

    public async Task CreateRanking(int type)
    {
        var error = await (type switch
        {
            (int)RANKING_TYPE.WEEKLY => APIManager.ConnectWeeklyRanking(),
            (int)RANKING_TYPE.MONTHLY => APIManager.ConnectMonthlyRanking(),
            _ => APIManager.ConnectRanking(),
        }).Owned(this);
        // Another tab was pressed while this reply was on its way: its own reply draws the page.
        if (type != nowRankingType) return;
        // An empty string means success. Without a table the dialog has nothing to show, so
        // DialogClose goes with the error; the panels pass null instead.
        if (error != "")
        {
            ShowErrorDialog(GameObject, error, DialogClose);
            return;
        }
        var reply = APIManager.GetRankingResponse(PathOf(type))!;
        // A reply may lack the player's row; a blank one keeps the lines below free of null
        // checks.
        var own = reply.user_ranking ?? new RankingObject();
        textTitle.Value = type switch
        {
            (int)RANKING_TYPE.WEEKLY => RankingTexts.WeeklyTitle,
            (int)RANKING_TYPE.MONTHLY => RankingTexts.MonthlyTitle,
            _ => RankingTexts.TotalTitle,
        };
        textUserName.Value = own.user_name ?? "";
        textScore.Value = $"{RankingTexts.Calmed.Text} {own.subjugation_number}";
        imgPicture.Sprite = RankingPictures.Package.LoadSprite(RankingPictures.Emblem(own.profile_image_id));
        ownRank.Show(own.rank);

        // Only weekly and monthly have a period. A weekly reply with period_text but no
        // reward_flag shows the period and the results button, and hides the reward text and
        // button.
        bool period = type != (int)RANKING_TYPE.TOTAL;
        textRewardDate.Value = reply.period_text ?? "";
        textReward.Value = reply.reward_text ?? "";
        textRewardDate.GameObject.SetActive(period && (reply.reward_flag || !string.IsNullOrEmpty(reply.period_text)));
        textReward.GameObject.SetActive(period && reply.reward_flag);
        imgMyID.SetActive(!period);
        imgResult.SetActive(period);
        imgReward.SetActive(period && reply.reward_flag);
        urlRewardImage = reply.reward_image ?? "";

        // ToList copies the children first, so destroying rows cannot disturb the loop.
        foreach (var row in objRankingItems.Transform.Children.ToList()) GameObject.Destroy(row.GameObject);
        listScroll.NormalizedPosition = 0;
        foreach (var entry in reply.ranking ?? []) RankingItem.Build(objRankingItems).SetItem(entry);
        textUpdateDate.Value = RankingTexts.TotaledAt.Format(reply.totaled_at ?? "");
    }

    public async void PressRankingReward()
    {
        LoadingSpinnerController.Instance.ShowSpinner();
        var picture = await PictureDownload.Fetch(urlRewardImage, this).Owned(this);
        // Hidden before the result is checked, so a failed download clears the spinner too. The
        // panel opens only once the picture is there.
        LoadingSpinnerController.Instance.HideSpinner();
        if (!picture.Ok)
        {
            ShowErrorDialog(GameObject, DialogsTexts.PictureFailed, null);
            return;
        }
        imgRankingReward.Sprite = picture.Sprite;
        imgRankingReward.Enabled = true;
        objRankingReward.SetActive(true);
    }

    public void PressCloseRankingReward()
    {
        imgRankingReward.Enabled = false;
        objRankingReward.SetActive(false);
    }

    public async void PressRankingResult()
    {
        // Read once, so the heading, the request and the row colours agree even if the tab changes
        // during the wait.
        var type = nowRankingType;
        if (type == (int)RANKING_TYPE.TOTAL) return;
        textResultTitle.Value = type == (int)RANKING_TYPE.WEEKLY ? RankingTexts.WeeklyResults : RankingTexts.MonthlyResults;
        var weekly = type == (int)RANKING_TYPE.WEEKLY;
        var error = await (weekly ? APIManager.ConnectWeeklyRankingResults() : APIManager.ConnectMonthlyRankingResults()).Owned(this);
        if (error != "")
        {
            ShowErrorDialog(GameObject, error, null);
            return;
        }
        var results = APIManager.GetRankingResultsResponse(weekly ? ApiPaths.WeeklyRankingResults : ApiPaths.MonthlyRankingResults)?.results ?? [];
        foreach (var row in objRankingResultContent.Transform.Children.ToList()) GameObject.Destroy(row.GameObject);
        // The last row gets no bar: with three results, only i = 2 passes true.
        for (int i = 0; i < results.Length; i++) RankingResultItem.Build(objRankingResultContent).SetItem(type, results[i], i == results.Length - 1);
        textNoHistory.Value = RankingTexts.NoHistory;
        objTextNoHistory.SetActive(results.Length == 0);
        objRankingResult.SetActive(true);
    }

    public void PressCloseRankingResult()
    {
        objRankingResult.SetActive(false);
        foreach (var row in objRankingResultContent.Transform.Children.ToList()) GameObject.Destroy(row.GameObject);
    }

    public async void PressViewQR()
    {
        // Opens before the request; the name and number are filled in next, and the picture
        // follows when its download ends.
        objQRCode.SetActive(true);
        var error = await APIManager.ConnectUser().Owned(this);
        if (error != "")
        {
            ShowErrorDialog(GameObject, error, null);
            return;
        }
        var user = APIManager.GetUserResponse()!;
        textQRUserName.Value = user.user_name ?? "";
        textQRUserId.Value = user.member_no ?? "";
        LoadingSpinnerController.Instance.ShowSpinner();
        var picture = await PictureDownload.Fetch(user.user_qr_code, this).Owned(this);
        LoadingSpinnerController.Instance.HideSpinner();
        if (!picture.Ok)
        {
            ShowErrorDialog(GameObject, DialogsTexts.PictureFailed, null);
            objQRCode.SetActive(false);
            return;
        }
        imgQR.Sprite = picture.Sprite;
        imgQR.Enabled = true;
    }

    public void PressCloseViewQR() => objQRCode.SetActive(false);

    public void PrssProfilePicture() => SceneManagerZor.LoadSceneAsync(this, SceneNames.Setting);
}
