/*
 * Builds and drives the screen shown while packages download or a scene loads. Build puts together
 * the ground, the gauge and the texts, and hands the parts to the component; Start then fits the
 * canvases and the ground to the running scene. After that the screen only reacts:
 * AssetbundleManager reports download progress to it each frame, both progress methods stretch
 * their own range to 0..1, and Show writes the result to the bar and the figure.
 */
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Core.Packages;

/// <summary>The loading screen of a download or a scene load: a painted ground, a progress bar and a line of text.</summary>
public sealed class LoadingController : Component
{
    public const string BackgroundSprite = "bg_now_loading";

    public LOADING_TYPE loadingType;
    /// <summary>
    /// Build fills these references; Start and Show use them without a null check, while
    /// textPercent alone may stay null.
    /// </summary>
    public GameObject objBg = null!;
    public GameObject objSlider = null!;
    public Slider slider = null!;
    public Text text = null!;

    /// <summary>Shows the progress figure beside the bar.</summary>
    public Text? textPercent;

    protected override void Start()
    {
        if (loadingType is not (LOADING_TYPE.DL_INIT or LOADING_TYPE.DL_UPDATE)) return;
        // The first two children are the ground's canvas and the texts' canvas, in the order Build
        // adds them; the limit copes with a screen that has fewer.
        for (int i = 0; i < Math.Min(2, Transform.ChildCount); i++)
            if (Transform.GetChild(i).GameObject.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = Camera.Main;
        var name = PlayerPrefsZor.GetBool(Def.PlayerPrefsKey.IS_ASPECT_DEFAULT) ? BackgroundSprite : BackgroundSprite + "_x";
        // Without an Image or a matching sprite the ground stays as it was built, and the download
        // goes on.
        if (objBg.GetComponent<Image>() is { } image && Art.Sprite(Def.Path.PATH_RESOURCE_SPRITE_COMMON + name) is { } sprite)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }

    public void AssetbundleDownloadProgress(float progress, bool completed)
    {
        // Undoes the 0.99 share that the download keeps for its packages: 0.495 becomes 0.5 and
        // shows as "50%".
        Show(completed ? 1 : Math.Clamp(progress / 0.99f, 0, 1));
        // The last second before the screen moves on tells the player that everything has arrived.
        if (completed && loadingType is LOADING_TYPE.DL_INIT or LOADING_TYPE.DL_UPDATE)
            text.Value = PackagesTexts.DownloadDone;
    }

    /// <summary>For an asynchronous scene load, whose progress stops at 0.9 until the switch.</summary>
    public void SceneLoadProgress(float progress, bool completed) => Show(completed ? 1 : Math.Clamp(progress / 0.9f, 0, 1));

    /// <summary>
    /// Expects 0..1, which both callers ensure. The figure is rounded down, so 0.999 still reads
    /// "99%".
    /// </summary>
    void Show(float value)
    {
        slider.Value = value;
        if (textPercent != null) textPercent.Value = ((int)MathF.Floor(value * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The download screen: it covers the whole screen and takes every tap while it shows.</summary>
    public static GameObject Build()
    {
        var root = Kit.Panel("LoadingInitDownload", Anchor.Fill());
        // The ground sits at 900 and the texts at 901, so the bar is drawn above the picture; both
        // stay under the manager's error dialogs at 950.
        root.GameObject.AddComponent<Canvas>().SortingOrder = 900;
        var bg = Kit.Picture("Bg", null, Anchor.Fill(), touch: true);
        var bgCanvas = Kit.Panel("BgCanvas", Anchor.Fill()).With(bg);
        bgCanvas.GameObject.AddComponent<Canvas>().SortingOrder = 900;

        var fill = new Image
        {
            ObjectName = "Fill",
            Rect = Anchor.Fill(),
            Sprite = Art.CommonSprite("gauge_fill_help"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
        };
        // The slider only displays: it takes no input, and Show moves it through its value.
        var slider = new Slider { ObjectName = "Slider", Rect = Anchor.Fill(), FillImage = fill, Interactable = false, RaycastTarget = false };
        var track = Kit.Picture("Track", Art.CommonSprite("gauge_frame"), Anchor.Bottom(560, 40, 214), sliced: true).With(slider.With(fill));
        var label = Kit.Label("Text", PackagesTexts.Downloading,
            Anchor.Bottom(620, 56, 270), 30, Palette.Paper, FontFace.Display, outline: 6);
        var percent = Kit.Label("Percent", "0%", Anchor.Bottom(200, 44, 160), 28, Palette.Gold, FontFace.Body, outline: 6);
        var hint = Kit.Label("Hint", PackagesTexts.WaitForAGoodSignal,
            Anchor.Bottom(620, 40, 110), Kit.BodySize, Palette.Paper, FontFace.Body, outline: 5);
        var ui = Kit.Panel("UI", Anchor.Fill()).With(label, track, percent, hint);
        ui.GameObject.AddComponent<Canvas>().SortingOrder = 901;
        // Keep these two as the first children, since Start looks for canvases only there.
        root.With(bgCanvas, ui);

        var loading = root.GameObject.AddComponent<LoadingController>();
        loading.loadingType = LOADING_TYPE.DL_INIT;
        loading.objBg = bg.GameObject;
        // This is the frame around the gauge, with the slider inside it, not the slider's own
        // object.
        loading.objSlider = track.GameObject;
        loading.slider = slider;
        loading.text = label;
        loading.textPercent = percent;
        return root.GameObject;
    }
}
