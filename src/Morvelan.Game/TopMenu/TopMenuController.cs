using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.TopMenu;

/// <summary>
/// The top menu. Its first-run face leads a new player through registration, the first download and the
/// tutorial with one start button; its normal face turns through the town's pictures and offers the game,
/// the photo spots, the menu, the tutorial or practice, the information board, the music and the prologue.
/// </summary>
public sealed partial class TopMenuController : Component
{

    public GameObject objCanvasBg = null!;
    public GameObject objCanvasParticle = null!;
    public GameObject objCanvasPartsInit = null!;
    public GameObject objCanvasPartsNormal = null!;
    public GameObject objBgImage = null!;
    public Text textAppliVersion = null!;
    public Image imgPlayGameInit = null!, imgPlayGame = null!;
    public Button buttonNormalTutorial = null!, buttonNormalStreaming = null!, buttonNormalInformation = null!;
    public GameObject objNoticeBadgeMenu = null!;
    public Dictionary<int, string> dicTopBgImage = [];
    public Camera subCamera = null!;
    public InformationListResponseObject? resInformationList;
    public GameObject? objInformationDialog;

    /// <summary>Shared by every top menu of one game, as the shuffled order outlives a single screen.</summary>
    sealed class Shuffle
    {
        public int[] arrayShuffle = [];
        public int countTopBgImage;
    }

    static Shuffle Order => GameContext.Current.Service<Shuffle>();

    public static int[] arrayShuffle => Order.arrayShuffle;
    public static int countTopBgImage => Order.countTopBgImage;

    /// <summary>Which face the screen was made with.</summary>
    public bool IsNormalFace { get; private set; }

    protected override void Awake()
    {
        AudioManager.Instance.PlayBgm();
        textAppliVersion.Value = $"Ver {GameIdentity.ShortVersion}";
        for (int i = 1; i <= 6; i++) dicTopBgImage[i] = $"bg_top_{i}";
        PrepTopBgShuffle();

        var code = ZorUtility.GetAppCountryCode();
        if (code != "jp" && GameContext.Current.Resources.LoadSprite(Def.Path.PATH_RESOURCE_SPRITE_TOP + "button_game_" + code) is { } english)
            imgPlayGameInit.Sprite = imgPlayGame.Sprite = english;

        var bg = objBgImage.GetComponent<Image>()!;
        bool tall = !PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT);
        // The built-in picture first: it stays if the town's pictures have not been downloaded.
        bg.Sprite = GameContext.Current.Resources.LoadSprite(Def.Path.PATH_RESOURCE_SPRITE_TOP + "bg_top_def" + (tall ? "_x" : ""));
        IsNormalFace = PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP) && PlayerPrefsZor.GetBool(K.IS_INIT_DL) && PlayerPrefsZor.GetBool(K.IS_SHOW_TUTORIAL);
        if (IsNormalFace)
        {
            ShowBackground(bg);
            objCanvasPartsInit.SetActive(false);
            objCanvasPartsNormal.SetActive(true);
            GameObject.GetComponent<Engine.Animation.Animation>()?.Play(TopMenuScene.CycleClip);
        }
        else
        {
            objCanvasPartsInit.SetActive(true);
            objCanvasPartsNormal.SetActive(false);
        }
        bg.SetNativeSize();
        objCanvasBg.SetActive(true);
        objCanvasParticle.SetActive(true);
    }

    protected override void Start() => RunStart();

    /// <summary>Set once the start task has run to its end or stopped at an error.</summary>
    public bool Started { get; private set; }

    async void RunStart()
    {
        try { await StartTask(); }
        catch (Exception e) { GameContext.Current.Log.Error($"top menu start failed: {e}"); }
        finally { Started = true; }
    }

    /// <summary>
    /// Draws the order of the six town pictures: each number gets a key from 1 to 5, and a stable sort by
    /// key gives the order. Picture 1 is never the first one shown after a shuffle.
    /// </summary>
    public void PrepTopBgShuffle()
    {
        var order = Order;
        order.countTopBgImage = 0;
        int n = dicTopBgImage.Count;
        var keys = Enumerable.Range(1, n).Select(number => (number, key: Rand.Range(1, n))).ToList();
        order.arrayShuffle = [.. keys.OrderBy(k => k.key).Select(k => k.number)];
        if (order.arrayShuffle.Length > 0 && order.arrayShuffle[0] == 1) order.countTopBgImage = 1;
    }

    public void SwitchTopBackgroundImage()
    {
        var order = Order;
        if (order.arrayShuffle.Length == 0) return;
        var bg = objBgImage.GetComponent<Image>()!;
        ShowBackground(bg);
        bg.SetNativeSize();
    }

    /// <summary>Shows the next picture of the order and moves the order on, back to its start after the last.</summary>
    void ShowBackground(Image bg)
    {
        var order = Order;
        var name = dicTopBgImage[order.arrayShuffle[order.countTopBgImage]] + (PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT) ? "" : "_x");
        if (TopPackageSprite(name) is { } sprite) bg.Sprite = sprite;
        order.countTopBgImage++;
        if (order.countTopBgImage >= dicTopBgImage.Count) order.countTopBgImage = 0;
    }
}
