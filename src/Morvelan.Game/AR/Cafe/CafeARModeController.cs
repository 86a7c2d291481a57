using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game.SelectAR;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// The cafe's mode: one scan page, then straight to the photo view with the card's recognition switched on. There
/// is no opening and nothing is anchored at the camera; the statuette appears where the card is found. The photo
/// steps and the way back are every mode's.
/// </summary>
public sealed class CafeARModeController : BaseARModeController
{
    /// <summary>The eye's near clip: the panels are looked at from a hand's breadth.</summary>
    public const float NearClip = 0.0001f;

    public Image scanmodePage1TitleImage1 = null!;
    public Button scanmodePage1Button = null!;
    public SpotView spotView = null!;
    public CafeCardTracker aRTrackedImageManager = null!;
    public Text hint = null!;

    ARLanguage Language => ARSceneParameter.currentARLanguage;
    string Suffix => Language == ARLanguage.English ? "_en" : "";

    public override void StartMode()
    {
        _adjustRootObject.SetActive(true);
        // The cafe's eye is a seated one, back from the table.
        spotView.Position = CafeLayout.EyeStart;
        spotView.Yaw = 0;
        spotView.Pitch = CafeLayout.StartPitch;
        if (SpotPictures.Exact("panorama_cafe") is { } strip && spotView.Panorama is { } ring) ring.Show(strip.Image, strip.Image.Height / 2f);
        if (_arCameraObject.GetComponent<CafeARCameraManager>() == null) _arCameraObject.AddComponent<CafeARCameraManager>();
        spotView.NearClip = NearClip;
        InitScanModeImage();
        aRTrackedImageManager.comics = ARTextureList();
        uiRootObject.SetActive(true);
        uiScanObject.SetActive(true);
        uiPhotoObject.SetActive(false);
        uiPhotoCameraEffectRootObject.SetActive(false);
    }

    public override void HideAllMode()
    {
        uiRootObject.SetActive(false);
        uiScanObject.SetActive(false);
        uiPhotoObject.SetActive(false);
        _adjustRootObject.SetActive(false);
    }

    /// <summary>The scan page's button: recognition on, and the photo view at once.</summary>
    public override void StartOpeningMode()
    {
        GameContext.Current.Log.Info("cafe: scan page left, looking for the card");
        uiScanObject.SetActive(false);
        aRTrackedImageManager.Enabled = true;
        uiPhotoObject.SetActive(true);
    }

    public void InitScanModeImage()
    {
        scanmodePage1TitleImage1.Sprite = SpotPictures.Exact("scan_cafe_page1_title" + Suffix);
        scanmodePage1Button.TargetImage!.Sprite = scanmodePage1Button.NormalSprite = SpotPictures.Exact("scan_cafe_page1_button" + Suffix);
    }

    /// <summary>The four comics in the scene's language, the first comic first.</summary>
    public List<Sprite?> ARTextureList() => [.. Enumerable.Range(1, 4).Select(i => SpotPictures.Exact($"cafe_comic_{i}{Suffix}"))];

    protected override void Update()
    {
        if (uiPhotoObject.ActiveSelf) hint.Value = aRTrackedImageManager.placed != null ? "" : CafeTexts.FindTheCard.In(Language == ARLanguage.English);
    }
}
