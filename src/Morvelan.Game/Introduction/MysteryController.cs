/*
 * Fetches the mission, puts its pictures into the widgets that MysteryScene laid out, and answers
 * the introduction's buttons. Awake starts the request while the timeline already runs; the two
 * meet in the loaded flag, which the timeline reads each frame before it shows clues or message.
 * Skipping moves the shared director to the closing part, and the other buttons leave for the map,
 * the menu or this scene again.
 */
using Morvelan.Engine;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Map;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Introduction;

/// <summary>
/// The mission's introduction: the area's cover, the mission's title, two or three clue pictures and its message,
/// played on a timeline; then on to the map, again, or the menu.
/// </summary>
public sealed class MysteryController : Component
{
    const string Package = Def.AssetbundleName.MYSTERY;

    /// <summary>The covers by area id; the name in the picture (area 6 goes by "sp").</summary>
    static readonly string[] Covers = ["", "drel", "zuver", "zararav", "doro", "okudrel", "sp"];

    /// <summary>
    /// MysteryScene.Build fills these in two steps: the buttons take this object's methods as
    /// handlers, so they and the director are assigned after it is made, but before it joins its
    /// GameObject.
    /// </summary>
    public PlayableDirector director = null!;
    public GameObject Page1Object = null!;
    public Image MissionImage = null!;
    public Image MissionTitleImage = null!;
    public GameObject Page2Object = null!;
    public Image MysteryImage1 = null!, MysteryImage2 = null!;
    public GameObject Page2aObject = null!;
    public Image MysteryImage3 = null!, MysteryImage4 = null!, MysteryImage5 = null!;
    public Image MessageImage = null!;
    public GameObject SkipButton = null!;
    public Button ShowMapButton = null!;
    public Button CheckAgeinButton = null!;

    /// <summary>Whether the clue pictures have arrived; the timeline shows them only then.</summary>
    public bool loaded;

    protected override void Awake() => SetUp();

    async void SetUp()
    {
        int area = PlayerPrefsZor.GetInt(K.AREA_ID, 1);
        // The range check keeps the index inside Covers, whose entry 0 only pads; area 5 gives
        // "5_bg_okudrel-cover". For another id the layout's paper background stays.
        if (area is >= 1 and <= 6) MissionImage.Sprite = PackageArt.Sprite(Package, $"5_bg_{Covers[area]}-cover");
        var error = await APIManager.ConnectMission().Owned(this);
        // An empty string means success. On an error the curtain stays up and loaded stays false,
        // so clues and message remain invisible behind the dialog.
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        var m = APIManager.GetMissionResponse()!;
        Page1Object.SetActive(false);
        SkipButton.SetActive(false);
        SetLook(ShowMapButton, PackageArt.Sprite(Package, "1_map_button"));
        SetLook(CheckAgeinButton, PackageArt.Sprite(Package, "1_again_button"));
        MissionTitleImage.Sprite = PackageArt.Sprite(Package, m.title_image);
        // The size comes from the sprite, so this must follow its assignment.
        MissionTitleImage.SetNativeSize();
        MissionTitleImage.GameObject.SetActive(true);
        // The layout starts with the two-picture page on and the three-picture page off, so only
        // action 2 has to swap them.
        if (m.mystery_action_no == 2)
        {
            Page2aObject.SetActive(true);
            Page2Object.SetActive(false);
            Picture(MysteryImage3, m.mystery_image1);
            Picture(MysteryImage4, m.mystery_image2);
            Picture(MysteryImage5, m.mystery_image3);
        }
        else
        {
            Picture(MysteryImage1, m.mystery_image1);
            Picture(MysteryImage2, m.mystery_image2);
        }
        Picture(MessageImage, m.mystery_message_image);
        // Set last, once every picture is in place. If that happens at 5.0 s, the day clues appear
        // at once, their fade times having passed.
        loaded = true;
    }

    static void Picture(Image image, string? name)
    {
        image.Sprite = PackageArt.Sprite(Package, name);
        image.PreserveAspect = true;
    }

    static void SetLook(Button button, Engine.Rendering.Sprite? sprite)
    {
        button.TargetImage!.Sprite = sprite;
        button.NormalSprite = sprite;
    }

    public void LoadMapScene()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        GameContext.Current.Scenes.LoadScene(SceneNames.Map);
    }

    public void LoadMysteryScene()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        GameContext.Current.Scenes.LoadScene(SceneNames.Mystery);
    }

    public void PressSkip()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        SkipButton.SetActive(false);
        // A skip at 3.5 s jumps to 9.1 s, beyond the window that shows the skip button and the
        // stops that pause the timeline, so the closing part plays through.
        PlayableDerectorCS.SetTime(director, MysteryBehaviour.ClosingStart);
        MysteryBehaviour.SetSpeed(director, 1);
        director.Resume();
    }

    /// <summary>A tap on the pictures: goes on as the skip plaque does while it shows, else does nothing.</summary>
    public void TapToGoOn()
    {
        if (SkipButton.ActiveSelf) PressSkip();
    }

    public void PressMenu()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        SceneManagerZor.OpenMenu(this, SceneNames.Mystery);
    }
}
