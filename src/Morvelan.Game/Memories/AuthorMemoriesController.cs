/*
 * Fills a scrolling list from one request and a detail page from another, and switches between the
 * two. A pressed row stores its mission id in the preferences and then calls PressMemory, so the
 * chosen place travels through MISSION_ID and not as an argument. LoadDetail waits for the reply,
 * checks that it is still wanted and names that mission, fills the texts and pictures, and then
 * swaps the pages; PressBack swaps them again without a new request, as the rows are kept.
 */
using System.Globalization;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Map;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Memories;

/// <summary>
/// The authors' memories of one area: a list of the places they recommend, a detail page for each, and the
/// road from either to the place's mission map.
/// </summary>
public sealed class AuthorMemoriesController : Component
{
    /// <summary>
    /// The row template is registered and loaded under this one key, so both sides must keep using
    /// it.
    /// </summary>
    public const string ItemTemplate = Def.Path.PATH_RESOURCE_PREFAB_CONTROLLER + "AuthorMemoriesItem";
    const string Sprites = Def.Path.PATH_RESOURCE_SPRITE_MEMORIES;
    const char NoBreak = '\u00a0';

    public Image imgTextAnimTitle = null!, imgTitle = null!, imgButtonBattle = null!;
    public RectTransform objMemoriesList = null!;
    public GameObject objMemoriesDetail = null!;
    public GameObject objListScrollViewContent = null!;
    public RectTransform objDetailScrollViewContent = null!;
    public Text textLabelAddress = null!, textLabelTel = null!, textLabelHours = null!, textLabelHoliday = null!,
        textLabelParking = null!, textLabelAccess = null!, textLabelUrl = null!;
    public Text textName = null!, textBody = null!, textAddress = null!, textTel = null!, textHours = null!,
        textHoliday = null!, textParking = null!, textAccess = null!, textUrl = null!;
    public Image imgPict1 = null!, imgPict2 = null!;
    public string assetbundle = Def.AssetbundleName.MEMORIES;

    /// <summary>Counts detail requests, so a reply that a newer tap has overtaken is dropped.</summary>
    int detailRequests;

    /// <summary>Every ordinary space made a no-break space, so a phrase stays on one line.</summary>
    public static string KeepWordsTogether(string? text) => (text ?? "").Replace(' ', NoBreak);

    protected override void Start() => Init(objListScrollViewContent);

    /// <summary>
    /// Returns to its caller at the first unfinished await, so the titles are set before any row
    /// exists. Rows are appended without clearing earlier ones; call it once per content object.
    /// </summary>
    public async void Init(GameObject obj)
    {
        var code = ZorUtility.GetAppCountryCode();
        // The scene is built with the Japanese pictures and labels, so "jp" needs no swap; code
        // "en" loads "img_anim_title_en".
        if (code != "jp")
        {
            imgTextAnimTitle.Sprite = Load(Sprites + "img_anim_title_" + code);
            imgButtonBattle.Sprite = Load(Sprites + "button_go_detail_" + code);
            // The button holds its own normal sprite from the scene builder, so it must change
            // along with the image.
            if (imgButtonBattle.GetComponent<Button>() is { } b) b.NormalSprite = imgButtonBattle.Sprite;
            imgTextAnimTitle.SetNativeSize();
            imgButtonBattle.SetNativeSize();
            textLabelAddress.Value = "Location" + NoBreak + ":";
            textLabelTel.Value = "TEL" + NoBreak + ":";
            textLabelHours.Value = "Business\nhours" + NoBreak + ":";
            textLabelHoliday.Value = "Regular\nholidays" + NoBreak + ":";
            textLabelParking.Value = "Parking\nlot" + NoBreak + ":";
            textLabelAccess.Value = "Access" + NoBreak + ":";
            textLabelUrl.Value = "URL" + NoBreak + ":";
        }
        imgTitle.Sprite = Load(Sprites + string.Format(CultureInfo.InvariantCulture, "title_memories_{0}", PlayerPrefsZor.GetInt(K.AREA_ID, 0)));
        imgTitle.SetNativeSize();
        var error = await APIManager.ConnectAuthorMemories().Owned(this);
        // An empty string means success; any other value is the text to show, and no rows are
        // made.
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        // A missing response or a null list counts as an empty one.
        foreach (var place in APIManager.GetAuthorMemoriesResponse()?.author_memories ?? [])
        {
            var row = GameObject.Instantiate(GameContext.Current.Scenes.LoadTemplate(ItemTemplate)!, obj.Transform.Position, obj.Transform);
            row.GetComponent<AuthorMemoriesItem>()!.SetItem(place, assetbundle, PressMemory);
        }
    }

    static Engine.Rendering.Sprite? Load(string path) => GameContext.Current.Resources.LoadSprite(path);

    public void PressMemory() => LoadDetail(retry: true);

    async void LoadDetail(bool retry)
    {
        // Tap A takes 1 and tap B takes 2; when A's reply arrives, 1 differs from 2 and it is
        // dropped.
        int request = ++detailRequests;
        // Read before the await, since another tap can change the stored id while the request
        // runs.
        int missionId = PlayerPrefsZor.GetInt(K.MISSION_ID, 0);
        // The page is reused, so it would otherwise open where the previous place was scrolled to.
        objDetailScrollViewContent.LocalPosition = Vector3.Zero;
        var error = await APIManager.ConnectAuthorMemory().Owned(this);
        // Tested before the error, so an overtaken request shows no dialog either.
        if (request != detailRequests) return;
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        var m = APIManager.GetAuthorMemoryResponse();
        if (m == null || m.mission_id != missionId)
        {
            // An older request's reply landed in the store after ours: ask once more for the place now chosen.
            if (retry) LoadDetail(retry: false);
            // The second attempt passes false, so one tap leads to at most two requests.
            return;
        }
        textName.Value = m.mission_name ?? "";
        imgPict1.Sprite = PackageArt.Sprite(assetbundle, m.detail_image1);
        imgPict2.Sprite = PackageArt.Sprite(assetbundle, m.detail_image2);
        imgPict1.PreserveAspect = imgPict2.PreserveAspect = true;
        textBody.Value = KeepWordsTogether(m.comment_detail);
        textAddress.Value = ZorUtility.GetAppCountryCode() == "en"
            ? m.address ?? ""
            : KeepWordsTogether("〒" + m.zip + NoBreak + m.address);
        textTel.Value = m.phone_number ?? "";
        textHours.Value = KeepWordsTogether(m.opening_hours);
        textHoliday.Value = KeepWordsTogether(m.regular_holiday);
        textParking.Value = m.parking_lot ?? "";
        textAccess.Value = KeepWordsTogether(m.access);
        textUrl.Value = m.url ?? "";
        // The list is moved far to the right but stays active, and this happens after all the
        // checks, so a failed request leaves the list in view.
        SetOffsetMin(objMemoriesList, new Vector2(10000, 0));
        objMemoriesDetail.SetActive(true);
    }

    /// <summary>Moves a rectangle's lower left corner and keeps its upper right one.</summary>
    static void SetOffsetMin(RectTransform r, Vector2 offsetMin)
    {
        // Example on one axis: position 0, size 100 and pivot 0.5 put the upper corner at 50. With
        // offsetMin 10 the size becomes 40 and the position 30, and 30 + 20 is still 50.
        var offsetMax = r.AnchoredPosition + r.SizeDelta * (Vector2.One - r.Pivot);
        r.SizeDelta = offsetMax - offsetMin;
        // Uses the new size, so it must follow the line above.
        r.AnchoredPosition = offsetMin + r.SizeDelta * r.Pivot;
    }

    public void PressToBattle()
    {
        // MISSION_ID was already stored by the row that opened this page.
        PlayerPrefsZor.SetBool(K.IS_MEMORIES, true);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.Map);
    }

    public void PressBack()
    {
        SetOffsetMin(objMemoriesList, Vector2.Zero);
        objMemoriesDetail.SetActive(false);
    }

    public void PressClose() => GameContext.Current.Scenes.LoadScene(SceneNames.SelectMission);

    public void PressMenu() => SceneManagerZor.OpenMenu(this, SceneNames.AuthorMemories);
}
