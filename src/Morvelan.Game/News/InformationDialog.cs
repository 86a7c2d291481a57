/*
 * Runs the information board from a list that was fetched beforehand. Init has to store that list
 * before the opening animation ends, because DialogOpenAnimCallback then builds the rows from it.
 * A tapped row calls PressInformationItem, which requests the detail and swaps the list page for
 * the detail page; PressCloseInformationDetail swaps them back. Row and detail pictures share one
 * download owner, and a failed picture leads to DialogClose, which destroys that owner.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Protocol;

namespace Morvelan.Game.News;

/// <summary>
/// The information board over the blurred top menu: every notice shown whole, a tap opening its detail, whose
/// banner leads to its first link. A detail or picture that cannot be had closes the board after saying so once;
/// closing it abandons the pictures still on their way.
/// </summary>
public sealed class InformationDialog : ZorBaseDialog, IInitWithInformation
{
    public const string ItemTemplate = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(InformationItem);
    public const string UrlButtonTemplate = Def.Path.PATH_RESOURCE_PREFAB_CONTROLLER + "InformationUrlButton";

    public GameObject objInformationScrollView = null!;
    public GameObject objInformationContent = null!;
    public GameObject objInformationDetail = null!;
    public RectTransform objInformationDetailContent = null!;
    public GameObject objLinks = null!;
    public GameObject objCloseDialog = null!;
    public Text textTitle = null!, textDate = null!, textSubTitle = null!, textDetail = null!, textEmpty = null!;
    public Image imgBanner = null!;
    public string bannerURL = "";
    public Action? callback;
    public readonly Dictionary<int, InformationItem> dicInformationItem = [];
    public InformationListResponseObject? resInformationList;
    public readonly List<GameObject> listInformationUrlButton = [];
    DownloadOwner? downloads;
    bool closing;

    public void Init(InformationListResponseObject infoList) => resInformationList = infoList;

    public override void Show(GameObject obj, Camera? camera, GameObject? controller, Action? cb)
    {
        callback = cb;
        base.Show(obj, camera, controller, cb);
    }

    /// <summary>The pictures of this opening of the board; they end when it closes.</summary>
    ServerPictures Pictures()
    {
        // Made on first use and parented to the board, so one owner serves the rows and the
        // details opened later.
        if (downloads == null)
        {
            downloads = new GameObject("Downloads").AddComponent<DownloadOwner>();
            downloads.Transform.SetParent(Transform);
        }
        // DialogClose is passed as the failure action, so several failing pictures may each call
        // it; its closing flag lets only the first through.
        return new ServerPictures(downloads, DialogClose);
    }

    public override void DialogOpenAnimCallback()
    {
        objInformationScrollView.SetActive(true);
        var template = GameContext.Current.Scenes.LoadTemplate(ItemTemplate)!;
        // A list that was never set, or that holds null, counts as empty and brings up textEmpty
        // below.
        var entries = resInformationList?.information ?? [];
        var pictures = Pictures();
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            // A repeated id gets no second row, and running this callback again adds none for
            // notices already shown.
            if (dicInformationItem.ContainsKey(entry.information_id)) continue;
            var row = GameObject.Instantiate(template, objInformationContent.Transform.Position, objInformationContent.Transform).GetComponent<InformationItem>()!;
            // The third argument marks the final entry, whose bottom bar is hidden: of three
            // entries, only index 2 passes true.
            row.SetItem(GameObject, entry, i == entries.Length - 1, PressInformationItem, pictures);
            dicInformationItem[entry.information_id] = row;
        }
        textEmpty.GameObject.SetActive(entries.Length == 0);
    }

    public async void PressInformationItem(int intformationId)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        // The pages are switched only after the answer is in, so a refused detail returns here
        // before the list page is touched.
        if (ReplacedByError(await APIManager.ConnectInformationDetail(intformationId).Owned(this))) return;
        var detail = APIManager.GetInformationDetailResponse()!;
        // Returns the page to its starting position, in case the previous detail was left
        // scrolled.
        objInformationDetailContent.LocalPosition = Vector3.Zero;
        objInformationScrollView.SetActive(false);
        objCloseDialog.SetActive(false);
        textTitle.Value = detail.category ?? "";
        textDate.Value = detail.public_start_at ?? "";
        BoardText.RedTitle(textSubTitle, detail.title);
        // Fit measures the text the label holds at that moment, so it has to follow the
        // assignment.
        BoardText.Fit(textSubTitle);
        textDetail.Value = BoardText.KeepSpaces(detail.body);
        BoardText.Fit(textDetail);
        bool picture = !string.IsNullOrEmpty(detail.image);
        // With a picture and links A and B this is A's address. With no picture, no links or a
        // null address it is empty, and a tap on the banner does nothing.
        bannerURL = picture && detail.buttons is { Length: > 0 } links ? links[0].url ?? "" : "";
        imgBanner.GameObject.SetActive(picture);
        if (picture) GetInformationImage(detail.image!);
        if (detail.buttons is { Length: > 0 } buttons) CreateUrlButton(buttons);
        objInformationDetail.SetActive(true);
    }

    public void CreateUrlButton(InformationButtonObject[] buttons)
    {
        // Only appends: the previous detail's buttons have to be gone by now, which
        // PressCloseInformationDetail sees to, or they would stand beside the new ones.
        foreach (var record in buttons) listInformationUrlButton.Add(BoardText.LinkButton(UrlButtonTemplate, objLinks, record.url, record.link_name));
    }

    public void GetInformationImage(string imgUrl) => Pictures().Into(imgBanner, imgUrl);

    /// <summary>The detail's banner leads to the detail's first link, when it has one.</summary>
    public void PressInformationDetailBanner()
    {
        if (bannerURL != "") WebPages.Open(bannerURL, GameObject);
    }

    public void PressCloseInformationDetail()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        objInformationDetail.SetActive(false);
        imgBanner.GameObject.SetActive(false);
        // Drops the picture so that the next detail does not show this one while its own is
        // loading.
        imgBanner.Sprite = null;
        bannerURL = "";
        foreach (var button in listInformationUrlButton) GameObject.Destroy(button);
        listInformationUrlButton.Clear();
        objInformationScrollView.SetActive(true);
        objCloseDialog.SetActive(true);
    }

    public void PressClose()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        DialogClose();
    }

    /// <summary>Closes once, whoever asks; the pictures still on their way are abandoned at once.</summary>
    public override void DialogClose()
    {
        // The close button and picture failures can all lead here, so the flag is set before
        // anything is torn down; the Alive test covers a call that comes after the board was
        // destroyed.
        if (closing || !Alive) return;
        closing = true;
        if (downloads != null) GameObject.Destroy(downloads.GameObject);
        downloads = null;
        base.DialogClose();
    }
}
