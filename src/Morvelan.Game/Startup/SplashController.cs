/*
 * Leads the player through the opening dialogs one clip at a time, then starts the network
 * sequence. Awake stores the screen shape and sets up sound; Start picks the first dialog from the
 * saved flags. From there a press or tap plays a closing clip, and that clip's end event calls the
 * method that hides the dialog and opens the next. The last of these, CautionClosed, runs Init.
 * The choices live in PlayerPrefsZor, so a later start can pass over a dialog already answered.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Animation = Morvelan.Engine.Animation.Animation;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Startup;

/// <summary>
/// The first screen: screen shape, music and volumes; the language on the first start; the area-free
/// notice until the player hides it; the caution card; then the start-up sequence, whose end decides
/// between the package update, the top menu and the prologue.
/// </summary>
public sealed partial class SplashController : Component
{
    // The scene's clips; each one's end event moves the screen on to the next step.
    public const string LangOpen = "dialog_lang_open";
    public const string LangClose = "dialog_lang_close";
    public const string AreaFreeOpen = "dialog_area_free_mode_open";
    public const string AreaFreeClose = "dialog_area_free_mode_close";
    public const string CautionFadeIn = "dialog_caution_fade_in";
    public const string CautionFadeOut = "dialog_caution_fade_out";

    public GameObject objPrologueController = null!;
    public GameObject objSelectLanguageDialog = null!;
    public GameObject objCheckboxHideAreaFreeModeOn = null!;
    public GameObject objCheckboxHideAreaFreeModeOff = null!;
    public Image imgCautionDialog = null!;
    public Text textAreaFreeModeTitle = null!;
    public Text textAreaFreeModeDetail = null!;
    public Text textAreaFreeModeCheckbox = null!;
    /// <summary>
    /// The checkbox's state while the notice is open. It reaches the preferences only when
    /// PressAreaFreeMode saves it.
    /// </summary>
    public bool isHideAreaFreeMode;

    /// <summary>The notice and the card, shown and hidden by the clips.</summary>
    public GameObject objAreaFreeMode = null!;
    public GameObject objCaution = null!;

    bool cautionTapped;

    /// <summary>
    /// Looks the component up on the controller's own object, so SplashScene must put the Animation
    /// on that same object before a clip is played.
    /// </summary>
    Animation Clips => GameObject.GetComponent<Animation>()!;

    protected override void Awake()
    {
        ZorLogger.LoggerOff();
        var screen = GameContext.Current.Screen.Size;
        float aspect = screen.X / screen.Y;
        PlayerPrefsZor.SetFloat(K.VAL_APP_ASPECT, aspect);
        // The comparison is strict: a screen exactly at the bound stores false. StreamingDialog
        // reads this flag to place its player's close button.
        PlayerPrefsZor.SetBool(K.IS_ASPECT_DEFAULT, aspect > Def.Common.ASPECT_BOUND_VALUE);

        var audio = AudioManager.Instance;
        if (PlayerPrefsZor.GetBool(K.IS_PLAYED_PROLOGUE))
        {
            audio.StopBgm();
            audio.ActivateAudioBgm();
        }
        else audio.ActivateAudioBgmInit();
        // The second argument is the volume used until one has been stored. The streaming key is
        // the one StreamingDialog's slider writes.
        audio.SetBgmVolume(PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_BGM, 0.5f));
        audio.SetStreamingVolume(PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_STREAMING, 0.5f));
        audio.SetSeVolume(PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_SE, 0.7f));
    }

    protected override void Start()
    {
        // The language comes first because the notice after it is written in that language. That
        // path reaches the notice without consulting the hide flag.
        if (!PlayerPrefsZor.GetBool(K.IS_LANGUAGE_SET))
        {
            objSelectLanguageDialog.SetActive(true);
            Clips.Play(LangOpen);
        }
        else if (PlayerPrefsZor.GetBool(K.IS_HIDE_AREA_FREE_MODE)) ShowCautionDialog();
        else ShowAreaFreeMode();
    }

    public void PressLanguage(int langType)
    {
        // The choice is stored before the clip starts, so LanguageClosed, which opens the notice
        // at the clip's end, already finds the new number.
        PlayerPrefsZor.SetBool(K.IS_LANGUAGE_SET, true);
        PlayerPrefsZor.SetInt(K.APP_LANGUAGE_NUM, langType);
        PlayerPrefsZor.SetString(K.APP_LANGUAGE_CODE, ZorUtility.GetCountryCode(langType));
        Clips.Play(LangClose);
    }

    /// <summary>End of "dialog_lang_close".</summary>
    public void LanguageClosed()
    {
        objSelectLanguageDialog.SetActive(false);
        ShowAreaFreeMode();
    }

    public void ShowAreaFreeMode()
    {
        // With no number stored, the language counts as Japanese. In takes true for English, so a
        // code other than "jp" gives the English texts.
        bool jp = ZorUtility.GetCountryCode(PlayerPrefsZor.GetInt(K.APP_LANGUAGE_NUM, ZorUtility.LANGUAGE_JAPANESE)) == "jp";
        textAreaFreeModeTitle.Value = StartupTexts.AreaFreeModeTitle.In(!jp);
        textAreaFreeModeDetail.Value = StartupTexts.AreaFreeModeDetail.In(!jp);
        textAreaFreeModeCheckbox.Value = StartupTexts.AreaFreeModeCheckbox.In(!jp);
        objAreaFreeMode.SetActive(true);
        Clips.Play(AreaFreeOpen);
    }

    public void SwitchCheckboxHideAreaFreeMode(bool status)
    {
        isHideAreaFreeMode = status;
        objCheckboxHideAreaFreeModeOn.SetActive(status);
        objCheckboxHideAreaFreeModeOff.SetActive(!status);
    }

    public void PressAreaFreeMode()
    {
        // Saves an unticked box as well: false here makes the next start show the notice again.
        PlayerPrefsZor.SetBool(K.IS_HIDE_AREA_FREE_MODE, isHideAreaFreeMode);
        Clips.Play(AreaFreeClose);
    }

    /// <summary>End of "dialog_area_free_mode_close".</summary>
    public void AreaFreeModeClosed()
    {
        objAreaFreeMode.SetActive(false);
        ShowCautionDialog();
    }

    public void ShowCautionDialog()
    {
        // For "en" this looks for "frame_caution_en". If no such sprite loads, the card keeps the
        // picture SplashScene gave it.
        var code = ZorUtility.GetAppCountryCode();
        if (code != "jp" && GameContext.Current.Resources.LoadSprite(Def.Path.PATH_RESOURCE_SPRITE_SPLASH + "frame_caution_" + code) is { } sprite)
            imgCautionDialog.Sprite = sprite;
        objCaution.SetActive(true);
        Clips.Play(CautionFadeIn);
    }

    public void TapCautionDialog()
    {
        // The card takes one tap; a second tap while it fades would start the sequence twice.
        if (cautionTapped) return;
        cautionTapped = true;
        Clips.Play(CautionFadeOut);
    }

    /// <summary>End of "dialog_caution_fade_out".</summary>
    public void CautionClosed()
    {
        objCaution.SetActive(false);
        RunInit();
    }

    /// <summary>
    /// Nothing awaits this call, so an exception from Init is caught and logged here. Failed API
    /// calls come back as error strings instead, and Init passes those to Fail.
    /// </summary>
    async void RunInit()
    {
        try { await Init(); }
        catch (Exception e) { GameContext.Current.Log.Error($"start-up sequence failed: {e}"); }
    }
}
