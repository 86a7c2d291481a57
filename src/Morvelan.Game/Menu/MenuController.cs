using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Menu;

/// <summary>
/// The menu hub. Eleven screens open it and it closes back to the one that did; between, it leads to the side
/// dialogs, the shop and the settings (which return here), the top menu, the missions and the photo spots, the
/// practice battle, the help and contact pages, and keeps a badge for unread personal news.
/// </summary>
public sealed partial class MenuController : Component
{
    /// <summary>The hub's own pictures: downloaded with the "menu" package, built into the game as well.</summary>
    public static readonly PicturePackage MenuPackage = new(Def.AssetbundleName.MENU, "Sprites/Menu/");

    public Camera subCamera = null!;
    public GameObject objBg = null!;
    public Image imgMenuLogo = null!, imgMenuPaper = null!;
    public Button buttonTutorial = null!, buttonStreaming = null!;
    public GameObject objNoticeBadgeMenu = null!;

    /// <summary>Set once the first unread count has been asked for and answered (or refused).</summary>
    public bool Started { get; private set; }

    protected override void Awake()
    {
        var bg = objBg.GetComponent<Image>()!;
        bg.Sprite = MenuPackage.LoadSprite(PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT) ? "bg_menu" : "bg_menu_x");
        bg.SetNativeSize();
        imgMenuLogo.Sprite = MenuPackage.LoadSprite("logo_menu");
        imgMenuPaper.Sprite = MenuPackage.LoadSprite("bg_paper");
    }

    protected override void Start()
    {
        TapEffectManager.Instance.GameObject.SetActive(true);
        FirstCheck();
    }

    async void FirstCheck()
    {
        try { await CheckUnreadNews(); }
        finally { Started = true; }
    }

    /// <summary>Shows the badge exactly when personal news is unread; a refused count leaves it as it was.</summary>
    public async Task CheckUnreadNews()
    {
        var error = await APIManager.ConnectUnreadCount().Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        objNoticeBadgeMenu.SetActive((APIManager.GetUnreadCountResponse()?.news_person ?? 0) > 0);
    }

    public void CloseNewsCallback() => _ = CheckUnreadNews();

    /// <summary>Opens a side dialog by its number, or its stand-in while the game has no such dialog yet.</summary>
    public void PressShowDialog(int dialog) => Show(HubDestinations.ForDialog(dialog));

    public void Show(HubDestination destination)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        if (destination.Dialog is not { } name)
        {
            HubDestinations.Go(this, destination);
            return;
        }
        var dialog = ZorBaseDialog.Create<ZorBaseDialog>(name, GameObject);
        if (dialog == null)
        {
            HubStandInDialog.Open(GameObject, destination.Name);
            return;
        }
        switch (name)
        {
            case DIALOG_NAME.OwnItemDialog: dialog.Show(dialog.GameObject, PressMoveShop); break;
            case DIALOG_NAME.NewsDialog: dialog.Show(dialog.GameObject, CloseNewsCallback); break;
            case DIALOG_NAME.MyIDDialog: dialog.Show(dialog.GameObject, subCamera, GameObject, null); break;
            default: dialog.Show(dialog.GameObject, null); break;
        }
    }

    public void PressToTop() => Go(HubDestinations.Top);
    public void PressToAR() => Go(HubDestinations.Spots);
    public void PressMission() => Go(HubDestinations.Missions);
    public void PressShop() => Go(HubDestinations.Shop);
    public void PressMoveShop() => HubDestinations.Go(this, HubDestinations.Shop);
    public void PressSetting() => Go(HubDestinations.Settings);

    void Go(HubDestination destination)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        HubDestinations.Go(this, destination);
    }

    /// <summary>The practice battle, from its own encounter.</summary>
    public void PressTutorial()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, true);
        PlayerPrefsZor.SetBool(K.IS_MEMORIES, false);
        PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, true);
        PlayerPrefsZor.SetBool(K.IS_SHOW_TUTORIAL, true);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.Vorags);
    }

    /// <summary>The music player; the practice and music buttons wait until it has closed.</summary>
    public void PressStreaming()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        var dialog = ZorBaseDialog.Create<ZorBaseDialog>(DIALOG_NAME.StreamingDialog, GameObject);
        if (dialog == null)
        {
            HubStandInDialog.Open(GameObject, HubDestinations.Music.Name);
            return;
        }
        buttonTutorial.Interactable = buttonStreaming.Interactable = false;
        dialog.Show(dialog.GameObject, () => buttonTutorial.Interactable = buttonStreaming.Interactable = true);
    }

    static string Language => PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp");

    public void PressFAQ() => WebPages.Open(WebPages.Faq(Language), GameObject);

    public void PressContact() =>
        WebPages.Open(WebPages.Contact(APIManager.GetUserResponse()?.member_no ?? "", Language, GameContext.Current.Platform.Device), GameObject);

    /// <summary>Back to the screen that opened the hub; with none remembered, the top menu.</summary>
    public void PressClose()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        SceneManagerZor.LoadSceneAsync(this, SceneManagerZor.prevSceneName);
    }
}
