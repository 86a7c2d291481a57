using System.Globalization;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.TopMenu;

/// <summary>
/// How to play, in pages from the "tutorial" package with a row of dots under them. However it is closed,
/// the tutorial counts as seen and the practice battle as pending; its own button goes straight to that battle.
/// </summary>
public sealed partial class TutorialDialog : CallbackDialog
{
    public int numTutorialImage = 5;
    public Image imgMain = null!;
    public Image imgDots = null!;
    public GameObject imgArrowNext = null!, imgArrowPrev = null!;
    public GameObject objBattleStart = null!;
    public GameObject objCloseButton = null!;
    public List<Sprite?> listTutorialImage = [];
    public List<Sprite?> listDotsImage = [];
    public int nowImageNo;

    /// <summary>The page buttons; each is switched off at its end of the pages.</summary>
    public Button buttonNext = null!, buttonPrevious = null!;

    protected override void Awake()
    {
        base.Awake();
        LoadPackage();
    }

    protected override void Start()
    {
        for (int i = 1; i <= numTutorialImage; i++)
        {
            listTutorialImage.Add(TutorialSprite($"tutorial_{i}"));
            listDotsImage.Add(GameContext.Current.Resources.LoadSprite(string.Format(CultureInfo.InvariantCulture, Def.Path.PATH_RESOURCE_SPRITE_TUTORIAL_DOTS, i)));
        }
        if (TutorialSprite("tutorial") is { } cover) imgMain.Sprite = cover;
        imgDots.Sprite = listDotsImage[0];
        imgDots.SetNativeSize();
        nowImageNo = 0;
        imgArrowNext.SetActive(false);
        imgArrowPrev.SetActive(false);
        objBattleStart.SetActive(true);
        if (PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT))
        {
            GameObject.AddComponent<CanvasScaler>().ReferenceResolution = Setting.SettingController.ReferenceResolution;
            objCloseButton.Rect!.AnchoredPosition = new System.Numerics.Vector2(0, 60);
        }
        RefreshPageButtons();
    }

    public void PressNext() => ShowPage(nowImageNo + 1);

    public void PressPrevious() => ShowPage(nowImageNo - 1);

    /// <summary>Turns to a page; past either end nothing happens, so the index always names a page.</summary>
    void ShowPage(int index)
    {
        if (index < 0 || index >= numTutorialImage) return;
        nowImageNo = index;
        if (listTutorialImage[nowImageNo] is { } page) imgMain.Sprite = page;
        imgDots.Sprite = listDotsImage[nowImageNo];
        RefreshPageButtons();
    }

    void RefreshPageButtons()
    {
        buttonPrevious.Interactable = nowImageNo > 0;
        buttonNext.Interactable = nowImageNo < numTutorialImage - 1;
    }

    public void PressPracticeBattle()
    {
        callback = () =>
        {
            PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, true);
            PlayerPrefsZor.SetBool(K.IS_MEMORIES, false);
            SceneManagerZor.LoadSceneAsync(this, SceneNames.Vorags);
        };
        ClearBlur();
        DialogClose();
    }

    public override void DialogCloseAnimCallback()
    {
        PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, true);
        PlayerPrefsZor.SetBool(K.IS_SHOW_TUTORIAL, true);
        base.DialogCloseAnimCallback();
    }
}
