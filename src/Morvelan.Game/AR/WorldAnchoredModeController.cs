using Morvelan.Engine.Animation;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;

namespace Morvelan.Game.AR;

/// <summary>
/// A spot whose Vorag stands in the place where the player stands: two scan pages, an opening of comic panels,
/// then clouds (or a burst) and the Vorag rising in the view, and the photo mode. The seven spots of this kind
/// differ in their panels, their Vorag and the steps that close their opening.
/// </summary>
public abstract class WorldAnchoredModeController : BaseARModeController
{
    public ARSpot spot = null!;

    /// <summary>The view the player turns; the spot's panorama goes on it when the mode starts.</summary>
    public SpotView spotView = null!;

    public Image scanmodePage1TitleImage1 = null!;
    public Button scanmodePage1Button = null!;
    public Image scanmodePage2TitleImage1 = null!;
    public Button scanmodePage2Button = null!;

    public List<Texture2D?> scanImagePage1TitleTexture1List = [];
    public List<Texture2D?> scanImagePage1ButtonTexture1List = [];
    public List<Texture2D?> scanImagePage2TitleTexture1List = [];
    public List<Texture2D?> scanImagePage2ButtonTexture1List = [];

    /// <summary>The opening's pictures, picture 1 first, each a list by language position.</summary>
    public List<List<Texture2D?>> openingImageTextureLists = [];

    public OpeningModeUIManager openingModeUIManager = null!;

    /// <summary>Clouds that drift behind the content, or the burst behind a shout.</summary>
    public ParticleSystem openingParticleSystem = null!;

    /// <summary>Root of the spot's Vorag, hidden until the opening brings it.</summary>
    public GameObject voragRootObject = null!;

    public Sequence? currentOpeningSequence;

    static ARLanguage Language => ARSceneParameter.currentARLanguage;

    /// <summary>The spot's pictures from the package, each list by language position.</summary>
    void LoadPictures()
    {
        scanImagePage1TitleTexture1List = ARSpot.Languages(spot.Page1Title);
        scanImagePage1ButtonTexture1List = ARSpot.Languages(spot.Page1Button);
        scanImagePage2TitleTexture1List = ARSpot.Languages(spot.Page2Title);
        scanImagePage2ButtonTexture1List = ARSpot.Languages(spot.Page2Button);
        openingImageTextureLists = [.. Enumerable.Range(0, spot.OpeningPictures).Select(i => ARSpot.Languages(spot.Opening(i)))];
        if (ARSpot.Picture(spot.Panorama) is { } panorama && spotView.Panorama is { } ring) ring.Show(panorama.Image, panorama.Image.Height / 2f);
        spotView.Yaw = spot.Facing;
        ARScene.DressVorag(voragRootObject, spot);
    }

    static Sprite? AsSprite(Texture2D? texture) => texture == null ? null : new Sprite(texture, texture.Name, pivot: System.Numerics.Vector2.Zero);

    public void InitScanModeImage()
    {
        scanmodePage1TitleImage1.Sprite = AsSprite(LanguagePosition.Pick(scanImagePage1TitleTexture1List, Language));
        ((Image)scanmodePage1Button.TargetImage!).Sprite = AsSprite(LanguagePosition.Pick(scanImagePage1ButtonTexture1List, Language));
        scanmodePage2TitleImage1.Sprite = AsSprite(LanguagePosition.Pick(scanImagePage2TitleTexture1List, Language));
        ((Image)scanmodePage2Button.TargetImage!).Sprite = AsSprite(LanguagePosition.Pick(scanImagePage2ButtonTexture1List, Language));
    }

    public List<Texture2D?> OpeningTextureList() => [.. openingImageTextureLists.Select(list => LanguagePosition.Pick(list, Language))];

    public override void StartMode()
    {
        LoadPictures();
        InitScanModeImage();
        var pictures = OpeningTextureList();
        for (int i = 0; i < pictures.Count; i++) openingModeUIManager.SetTextureToImage(i, pictures[i]);
        uiRootObject.SetActive(true);
        uiScanObject.SetActive(true);
        uiScanTutorial1Object.SetActive(true);
        uiScanTutorial2Object.SetActive(false);
        uiOpeningObject.SetActive(false);
        uiPhotoObject.SetActive(false);
        uiPhotoCameraEffectRootObject.SetActive(false);
        openingModeUIManager.HideAll();
        HidePhotoHelpers();
        voragRootObject.SetActive(false);
    }

    public override void HideAllMode()
    {
        uiRootObject.SetActive(false);
        uiScanObject.SetActive(false);
        uiScanTutorial1Object.SetActive(false);
        uiScanTutorial2Object.SetActive(false);
        uiOpeningObject.SetActive(false);
        uiPhotoObject.SetActive(false);
        openingModeUIManager.HideAll();
        voragRootObject.SetActive(false);
    }

    public override void StartTwoPageTutorial()
    {
        ZorLogger.Log("StartTwoPageTutorial");
        uiScanTutorial1Object.SetActive(false);
        uiScanTutorial2Object.SetActive(true);
    }

    public override void StartOpeningMode()
    {
        ZorLogger.Log("オープニング処理開始");
        InitTransformFromARCamera();
        uiScanTutorial1Object.SetActive(false);
        uiScanTutorial2Object.SetActive(false);
        uiScanObject.SetActive(false);
        uiOpeningObject.SetActive(true);
        openingModeUIManager.HideAll();
        currentOpeningSequence?.Kill();
        var opening = Tweens.Sequence(GameObject);
        opening.Pause();
        opening.Append(openingModeUIManager.CreateOpeningImageSequence());
        currentOpeningSequence = AppendClosing(opening);
        ZorLogger.Log("オープニング開始");
        currentOpeningSequence.Play();
    }

    /// <summary>The steps after the pictures: clouds, the Vorag two seconds later, the photo mode two after that.</summary>
    protected virtual Sequence AppendClosing(Sequence s) => s
        .AppendInterval(0.1f).AppendCallback(PlayClouds)
        .AppendInterval(2).AppendCallback(() => ShowVorag("超大型ヴォラグ登場させる"))
        .AppendInterval(2).AppendCallback(EndEffects)
        .AppendCallback(EnterPhotoMode);

    protected void PlayClouds(string line)
    {
        ZorLogger.Log(line);
        openingParticleSystem.Play();
    }

    protected void PlayClouds() => PlayClouds("背景に雲を流す");

    protected void ShowVorag(string line)
    {
        ZorLogger.Log(line);
        voragRootObject.SetActive(true);
    }

    protected void EndEffects()
    {
        openingParticleSystem.Stop();
        openingModeUIManager.HideAll();
    }

    protected virtual void EnterPhotoMode()
    {
        uiScanObject.SetActive(false);
        uiOpeningObject.SetActive(false);
        uiPhotoObject.SetActive(true);
    }

    /// <summary>What a spot's photo mode adds, put away as its scan starts.</summary>
    protected virtual void HidePhotoHelpers() { }
}
