using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Core.Widgets;
using SkiaSharp;

namespace Morvelan.Game.Startup;

/// <summary>
/// The picture story of Drel: eight pages on one timeline whose signals show the skip button, end the
/// flicker and start the music. It ends the same way from the skip button and from the timeline's end:
/// a replay hands back to its caller, a first run marks the prologue as seen. Both open the top menu.
/// </summary>
public sealed class PrologueAnimationController : Component
{
    public FlashAlphaImage flashAnimImage1 = null!, flashAnimImage2 = null!, flashAnimImage3 = null!;
    public GameObject objPage1Text1 = null!, objPage1Text2 = null!;
    public Image imgPage1Text1 = null!, imgPage1Text2 = null!;
    public Image imgPage2Text1 = null!, imgPage2Text2 = null!;
    public GameObject objPage5Text1 = null!;
    public Image imgPage5Text1 = null!, imgPage5Text2 = null!, imgPage5Text3 = null!;
    public Image imgPage6TextR = null!, imgPage6TextL = null!, imgPage6FrameR = null!, imgPage6FrameL = null!;
    public Image imgPage7Bg1 = null!, imgPage7Bg2 = null!;
    public GameObject objPage8Text1 = null!;
    public Image imgPage8Text1 = null!;
    public Image imgFlash1 = null!, imgFlash2 = null!, imgFlash3 = null!;
    public GameObject objSkip = null!;
    public Action? callback;

    /// <summary>Set once the story has ended, so the skip and the end event cannot both end it.</summary>
    bool ended;

    PlayableDirector Director => GameObject.GetComponent<PlayableDirector>()!;

    protected override void Start()
    {
        AudioManager.Instance.StopBgmInit();
        // Every page's picture now, in one go, rather than a hitch at each page; the words of the player's
        // language then replace the ones made for Japanese.
        foreach (var picture in GameObject.GetComponentsInChildren<DeferredSprite>(includeInactive: true)) picture.Load();
        Init();
    }

    public void Init()
    {
        // The splash makes the story before the player has picked a language, so its words are set now.
        if (objSkip.GetComponent<Button>() is { } skip) Kit.LabelOf(skip).Value = StartupTexts.Skip;
        var code = ZorUtility.GetAppCountryCode();
        if (code != "jp")
        {
            objPage1Text1.Transform.LocalPosition = new Vector3(-60, -180, 0);
            objPage1Text2.Transform.LocalPosition = new Vector3(-20, -380, 0);
            objPage5Text1.Transform.LocalPosition = new Vector3(-60, 260, 0);
            objPage8Text1.Transform.LocalPosition = new Vector3(-10, -100, 0);
            foreach (var (image, prefix) in EnglishSprites())
            {
                if (GameContext.Current.Resources.LoadSprite(prefix + code) is { } sprite) image.Sprite = sprite;
                image.SetNativeSize();
            }
        }
        Director.Play();
    }

    /// <summary>The fourteen pictures that carry words, with the prefix of their other-language sprite.</summary>
    public IEnumerable<(Image image, string prefix)> EnglishSprites()
    {
        const string p = Def.Path.PATH_RESOURCE_SPRITE_PROLOGUE;
        yield return (imgPage1Text1, p + "p1_text_1_");
        yield return (imgPage1Text2, p + "p1_text_2_");
        yield return (imgPage2Text1, p + "p2_text1_");
        yield return (imgPage2Text2, p + "p2_text2_");
        yield return (imgPage5Text1, p + "p5_text_1_");
        yield return (imgPage5Text2, p + "p5_text_2_");
        yield return (imgPage5Text3, p + "p5_text_3_");
        yield return (imgPage6TextR, p + "p6_text_right_");
        yield return (imgPage6TextL, p + "p6_text_left_");
        yield return (imgPage6FrameR, p + "p6_frame_right_");
        yield return (imgPage6FrameL, p + "p6_frame_left_");
        yield return (imgPage7Bg1, p + "p7_bg_1_");
        yield return (imgPage7Bg2, p + "p7_bg_2_");
        yield return (imgPage8Text1, p + "p8_text_1_");
    }

    public void ReplayPrologueCallback(Action cb) => callback = cb;

    public void ShowPrologueSkip() => objSkip.SetActive(true);

    public void StopImageFlash()
    {
        flashAnimImage1.Enabled = flashAnimImage2.Enabled = flashAnimImage3.Enabled = false;
        imgFlash1.Color = imgFlash2.Color = imgFlash3.Color = new SKColor(255, 255, 255, 255);
    }

    public void PlayInitBGM()
    {
        var audio = AudioManager.Instance;
        if (callback != null) audio.PlayBgmInit(BGM_TYPE.Init);
        else audio.PlayBgmInit();
    }

    public void StopPrologueBgm() { }

    public void PrologueAnimationCallback() => PressPrologueSkip();

    public void PressPrologueSkip()
    {
        if (ended) return;
        ended = true;
        Director.Pause();
        if (callback != null) callback();
        else
        {
            if (!AudioManager.Instance.IsBgmInitPlaying()) PlayInitBGM();
            PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.IS_PLAYED_PROLOGUE, 1);
        }
        SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu);
    }
}
