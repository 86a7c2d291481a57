/*
 * Loads the player's news list and moves between the list page and a detail page. Start calls
 * Init, which requests the list and builds the rows, while the opening animation separately
 * reveals the list, so neither waits for the other. PressNewsItem hides the list, fetches the
 * detail and fills its page. PressCloseNewsDetail clears that page and has UpdateNewsStatus reload
 * the read marks, matching entries to rows through dicNewsItem.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Protocol;

namespace Morvelan.Game.News;

/// <summary>
/// The news board: the list of the town's news and the player's messages, each unread one badged; a tap opens
/// its detail (which the server then counts as read) with its picture and links, and closing the detail
/// refreshes the badges. Its callback runs once the board has closed.
/// </summary>
public sealed class NewsDialog : CallbackDialog
{
    public const string ItemTemplate = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(NewsItem);
    public const string UrlButtonTemplate = Def.Path.PATH_RESOURCE_PREFAB_CONTROLLER + "NewsUrlButton";

    public GameObject objNewsItemList = null!;
    public GameObject objNewsItemContent = null!;
    public GameObject objNewsDetail = null!;
    public GameObject objCloseDialog = null!;
    public RectTransform objNewsDetailContent = null!;
    public GameObject objLinks = null!;
    public Text textTitle = null!, textDetail = null!, textReleaseDate = null!, textEmpty = null!;
    public Image imgDetail = null!;
    public readonly Dictionary<int, NewsItem> dicNewsItem = [];
    public readonly List<GameObject> listNewsUrlButton = [];
    DownloadOwner? downloads;
    bool closing;

    /// <summary>Set once the list has been answered (or refused).</summary>
    public bool Loaded { get; private set; }

    protected override void Start() => Init(objNewsItemContent);

    public async void Init(GameObject obj)
    {
        var error = await APIManager.ConnectNewsList().Owned(this);
        Loaded = true;
        if (error != "")
        {
            // Without a list the board has nothing to show, so DialogClose goes along as the error
            // dialog's callback; a failed detail passes null instead and the board stays.
            ZorBaseDialog.ShowErrorDialog(GameObject, error, DialogClose);
            return;
        }
        var template = GameContext.Current.Scenes.LoadTemplate(ItemTemplate)!;
        var news = APIManager.GetNewsListResponse()?.news ?? [];
        foreach (var entry in news)
        {
            // The first row for an id wins; an entry repeated in the answer is skipped.
            if (dicNewsItem.ContainsKey(entry.news_id)) continue;
            var row = GameObject.Instantiate(template, obj.Transform.Position, obj.Transform).GetComponent<NewsItem>()!;
            row.SetItem(entry, PressNewsItem);
            dicNewsItem[entry.news_id] = row;
        }
        textEmpty.GameObject.SetActive(news.Length == 0);
    }

    public override void DialogOpenAnimCallback() => objNewsItemList.SetActive(true);

    public async void PressNewsItem(int no)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        objNewsDetailContent.LocalPosition = Vector3.Zero;
        // List and close button go away before the request, so neither another row nor the close
        // button can be pressed during the wait. The error branch therefore has to bring both
        // back.
        objNewsItemList.SetActive(false);
        objCloseDialog.SetActive(false);
        var error = await APIManager.ConnectNewsDetail(no).Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            objNewsItemList.SetActive(true);
            objCloseDialog.SetActive(true);
            return;
        }
        var detail = APIManager.GetNewsDetailResponse()!;
        textTitle.Value = BoardText.KeepSpaces(detail.title);
        // Has to come after the new title is set, since the height is measured from the label's
        // current text.
        BoardText.Fit(textTitle);
        textDetail.Value = BoardText.KeepSpaces(detail.body);
        BoardText.Fit(textDetail);
        textReleaseDate.Value = detail.public_start_at ?? "";
        if (string.IsNullOrEmpty(detail.image))
        {
            imgDetail.Enabled = false;
            imgDetail.GameObject.SetActive(false);
        }
        else GetNewsImage(detail.image);
        if (detail.buttons is { Length: > 0 } buttons) CreateUrlButton(buttons);
        // Shown last, so the page appears with its texts fitted and its links in place; the
        // picture may still arrive later.
        objNewsDetail.SetActive(true);
    }

    public void CreateUrlButton(NewsButtonObject[] buttons)
    {
        // Only appends, and relies on PressCloseNewsDetail having removed the buttons of the
        // detail before.
        foreach (var record in buttons) listNewsUrlButton.Add(BoardText.LinkButton(UrlButtonTemplate, objLinks, record.url, record.link_name));
    }

    /// <summary>The detail's picture; a failure says so once and leaves the board as it is.</summary>
    public void GetNewsImage(string fileName)
    {
        imgDetail.GameObject.SetActive(true);
        // This owner serves a single detail's picture; PressCloseNewsDetail destroys it, which
        // abandons a download still running.
        downloads = new GameObject("Downloads").AddComponent<DownloadOwner>();
        downloads.Transform.SetParent(Transform);
        // No failure action is passed, unlike on the information board, where a lost picture
        // closes the whole board.
        new ServerPictures(downloads).Into(imgDetail, fileName);
    }

    public void PressCloseNewsDetail()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        objNewsItemList.SetActive(true);
        objCloseDialog.SetActive(true);
        objNewsDetail.SetActive(false);
        imgDetail.GameObject.SetActive(false);
        // Cleared so that the next detail does not open with this picture while its own is
        // loading.
        imgDetail.Sprite = null;
        if (downloads != null) GameObject.Destroy(downloads.GameObject);
        downloads = null;
        foreach (var button in listNewsUrlButton) GameObject.Destroy(button);
        listNewsUrlButton.Clear();
        // Opening the detail made the server count the entry as read, but its row keeps the badge
        // until this fresh answer arrives.
        UpdateNewsStatus();
    }

    /// <summary>Reloads the list and sets each row's badge from its read mark; entries that have no row are skipped.</summary>
    public async void UpdateNewsStatus()
    {
        var error = await APIManager.ConnectNewsList().Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, DialogClose);
            return;
        }
        // Rows are kept and only their badges change, so news that appeared since Init gets no row
        // here.
        foreach (var entry in APIManager.GetNewsListResponse()?.news ?? [])
            if (dicNewsItem.TryGetValue(entry.news_id, out var row)) row.UpdateNewsStatus(entry.read_flag);
    }

    public void PressClose()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        DialogClose();
    }

    public override void DialogClose()
    {
        // The close button and the callback of an error dialog can both lead here; only the first
        // call reaches the base, so the board does not close twice.
        if (closing) return;
        closing = true;
        base.DialogClose();
    }
}
