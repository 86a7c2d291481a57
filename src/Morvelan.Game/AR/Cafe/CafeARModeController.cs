using System.Collections;
using Morvelan.Engine;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.SelectAR;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// The cafe's mode: one scan page, then straight to the photo view with the card's recognition switched on. There
/// is no opening and nothing is anchored at the camera; the statuette appears where the card is found.
/// </summary>
public sealed class CafeARModeController : Component
{
    /// <summary>The eye's near clip: the panels are looked at from a hand's breadth.</summary>
    public const float NearClip = 0.0001f;

    public GameObject uiRootObject = null!, uiScanObject = null!, uiPhotoObject = null!;
    public Image scanmodePage1TitleImage1 = null!;
    public Button scanmodePage1Button = null!;
    public SpotView arCamera = null!;
    public CafeCardTracker aRTrackedImageManager = null!;
    public Text hint = null!;
    public ARLanguage language;

    /// <summary>The photo last kept, or why it was not.</summary>
    public PhotoSaveResult? lastPhoto;

    protected override void Start() => StartMode();

    public void StartMode()
    {
        if (arCamera.GetComponent<CafeARCameraManager>() == null) arCamera.GameObject.AddComponent<CafeARCameraManager>();
        arCamera.NearClip = NearClip;
        InitScanModeImage();
        aRTrackedImageManager.comics = ARTextureList();
        uiRootObject.SetActive(true);
        uiScanObject.SetActive(true);
        uiPhotoObject.SetActive(false);
    }

    public void HideAllMode()
    {
        uiRootObject.SetActive(false);
        uiScanObject.SetActive(false);
        uiPhotoObject.SetActive(false);
    }

    /// <summary>The scan page's button: recognition on, and the photo view at once.</summary>
    public void StartOpeningMode()
    {
        GameContext.Current.Log.Info("cafe: scan page left, looking for the card");
        uiScanObject.SetActive(false);
        aRTrackedImageManager.Enabled = true;
        uiPhotoObject.SetActive(true);
    }

    string Suffix => language == ARLanguage.English ? "_en" : "";

    public void InitScanModeImage()
    {
        scanmodePage1TitleImage1.Sprite = SpotPictures.Exact("scan_cafe_page1_title" + Suffix);
        scanmodePage1Button.TargetImage!.Sprite = scanmodePage1Button.NormalSprite = SpotPictures.Exact("scan_cafe_page1_button" + Suffix);
    }

    /// <summary>The four comics in the scene's language, the first comic first.</summary>
    public List<Sprite?> ARTextureList() => [.. Enumerable.Range(1, 4).Select(i => SpotPictures.Exact($"cafe_comic_{i}{Suffix}"))];

    /// <summary>How long the word on a kept photo stays, in seconds.</summary>
    const float NoticeSeconds = 2;

    string notice = "";
    double noticeUntil;

    protected override void Update()
    {
        if (!uiPhotoObject.ActiveSelf) return;
        bool english = language == ARLanguage.English;
        hint.Value = GameContext.Current.Time.RealTime < noticeUntil ? notice
            : aRTrackedImageManager.placed != null ? "" : CafeTexts.FindTheCard.In(english);
    }

    void Notice(Game.Core.Localized text)
    {
        notice = text.In(language == ARLanguage.English);
        noticeUntil = GameContext.Current.Time.RealTime + NoticeSeconds;
    }

    public void PressShutter() => StartCoroutine(TakeAPicture());

    /// <summary>The photo is the frame as drawn, without the buttons: they are hidden for that one frame.</summary>
    IEnumerator TakeAPicture()
    {
        var game = GameContext.Current;
        uiRootObject.SetActive(false);
        yield return new WaitForEndOfFrame();
        var picture = ScreenCapture.Read(game);
        uiRootObject.SetActive(true);
        if (!game.Platform.Extra.TryGetValue(typeof(IPhotoAlbum), out var album))
        {
            picture.Dispose();
            lastPhoto = PhotoSaveResult.Failed("no album on this host");
            Notice(CafeTexts.NotSaved);
            yield break;
        }
        Keep(picture, (IPhotoAlbum)album);
    }

    async void Keep(SkiaSharp.SKImage picture, IPhotoAlbum album)
    {
        var result = await ScreenCapture.SaveAsync(picture, album, "morvelan_cafe", GameContext.Current.Time.Clock.Now).Owned(this);
        lastPhoto = result;
        if (!result.Saved) GameContext.Current.Log.Warning("cafe: the photo was not kept: " + result.Error);
        Notice(result.Saved ? CafeTexts.Saved : CafeTexts.NotSaved);
    }

    public void PressBack() => SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectAR);
}
