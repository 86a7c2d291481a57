/*
 * Runs the settings screen. Start marks the language in use, sets the sliders and launches Init,
 * which loads the user and fills the name, the emblem and the legal texts. The preferences are the
 * shared state: Init copies the server's name and emblem number there, the picker and the rename
 * both read and write them, and the screen redraws its emblem from them. A press handler either
 * plays a clip and swaps the close buttons, opens a dialog, or leaves the screen. Update keeps the
 * rename button in step with the input.
 */
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using SkiaSharp;
using Animation = Morvelan.Engine.Animation.Animation;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Setting;

/// <summary>
/// The settings screen: the name the server holds and its rename, the emblem and its picker, the language
/// (a change downloads the content again and restarts), the two volumes, the legal texts and the web site.
/// </summary>
public sealed class SettingController : Component
{
    /// <summary>
    /// Clip names come in pairs; the Sub one is played when AspectDefault is true. They must match
    /// the names held by the Animation on objAnimation.
    /// </summary>
    public const string FadeInTerms = "fade_in_terms", FadeInTermsSub = "fade_in_terms_sub";
    public const string FadeOutTerms = "fade_out_terms", FadeOutTermsSub = "fade_out_terms_sub";
    public const string FadeInLicense = "fade_in_license", FadeInLicenseSub = "fade_in_license_sub";
    public const string FadeOutLicense = "fade_out_license", FadeOutLicenseSub = "fade_out_license_sub";
    /// <summary>
    /// Applied to the canvas when AspectDefault is true; the emblem picker uses the same size.
    /// </summary>
    public static readonly System.Numerics.Vector2 ReferenceResolution = new(780, 1280);
    const char NoBreakSpace = '\u00A0';
    static readonly SKColor Grey = new(140, 140, 140);

    public Camera? subCamera;
    public GameObject objAnimation = null!;
    public GameObject objTermService = null!, objPrivacy = null!;
    public Slider objSliderBgm = null!, objSliderSe = null!;
    public Image imgPicture = null!;
    public InputField inputUserName = null!;
    public Button buttonOK = null!;
    public Image imgOK = null!;
    public GameObject objCloseButton = null!, objTermsCloseButton = null!, objLicenseCloseButton = null!;
    public Text textLicense = null!, textTerms = null!, textPrivacy = null!;
    public Text textCautionInputName = null!, textCautionLanguage = null!;
    public Button buttonLanguageJp = null!, buttonLanguageEn = null!;
    public Image imgTabTerms = null!, imgTabPrivacy = null!;

    /// <summary>The last user name that the server holds.</summary>
    public string beforeName = "";

    /// <summary>Set while a rename is on its way, so a second press cannot send another.</summary>
    bool sending;

    public static bool AspectDefault => PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT);

    /// <summary>
    /// Turns true at the end of a successful Init and stays false if the user could not be loaded.
    /// </summary>
    public bool Ready { get; private set; }

    protected override void Start()
    {
        if (AspectDefault) objAnimation.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceResolution;
        var english = ZorUtility.IsEnglish;
        // The language in use shows as the chosen plaque; the other is the one to press.
        Mark(buttonLanguageJp, chosen: !english);
        Mark(buttonLanguageEn, chosen: english);
        textCautionInputName.Value = SettingTexts.CautionInputName;
        textCautionLanguage.Value = SettingTexts.CautionLanguage;
        // Not awaited, so the rest of Start goes on while the user is being fetched.
        _ = Init();
        // Set without notifying, and before the handlers are attached, so that opening the screen
        // does not write the volumes back.
        objSliderBgm.SetValueWithoutNotify(PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_BGM, AudioManager.DefaultBgmVolume));
        objSliderSe.SetValueWithoutNotify(PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_SE, AudioManager.DefaultSeVolume));
        objSliderBgm.ValueChanged += _ => SlideBgmVolume();
        objSliderSe.ValueChanged += _ => SlideSeVolume();
    }

    /// <summary>
    /// Changes the look alone; the chosen language's button can still be pressed, and
    /// PressModifyLanguage ignores it. The current picture is replaced too, because the three
    /// sprite fields cover later states.
    /// </summary>
    static void Mark(Button button, bool chosen)
    {
        var (normal, pressed, disabled) = Core.UI.Art.Plaque(chosen ? Core.UI.PlaqueStyle.Main : Core.UI.PlaqueStyle.Plain);
        button.NormalSprite = normal;
        button.PressedSprite = pressed;
        button.DisabledSprite = disabled;
        if (button.TargetImage != null) button.TargetImage.Sprite = normal;
        Core.UI.Kit.LabelOf(button).Color = chosen ? Core.UI.Palette.Paper : Core.UI.Palette.Ink;
    }

    public async Task Init()
    {
        var error = await APIManager.ConnectUser().Owned(this);
        if (error != "")
        {
            // Without the user there is nothing to edit, so the error's callback leads back to the
            // menu.
            ZorBaseDialog.ShowErrorDialog(GameObject, error, () => SceneManagerZor.LoadSceneAsync(this, SceneNames.Menu));
            return;
        }
        var user = APIManager.GetUserResponse()!;
        inputUserName.Value = user.user_name ?? "";
        // The picker sends this stored name along with a new emblem, so it has to match what the
        // server holds.
        PlayerPrefsZor.SetString(K.TEXT_USER_NAME, user.user_name ?? "");
        beforeName = user.user_name ?? "";
        // The server's number replaces the local one, so the picker opens on the emblem shown
        // here.
        PlayerPrefsZor.SetInt(K.NUM_SELECT_PICTURE, user.profile_image_id);
        ShowPicture(user.profile_image_id);
        // Read without a request of its own; if there is no master data, the three texts stay
        // empty.
        var master = APIManager.GetMasterResponse();
        textLicense.Value = master?.license ?? "";
        // Ordinary spaces become no-break spaces, so a line cannot wrap at them. The licence text
        // keeps its ordinary spaces.
        textTerms.Value = (master?.terms ?? "").Replace(' ', NoBreakSpace);
        textPrivacy.Value = (master?.policy ?? "").Replace(' ', NoBreakSpace);
        // Has to follow the assignments above, as the heights are fitted to the text just set.
        foreach (var text in new[] { textLicense, textTerms, textPrivacy }) TopMenu.TextHeight.FitContent(text);
        Ready = true;
    }

    void ShowPicture(int number) => imgPicture.Sprite = SettingPictures.Package.LoadSprite(SettingPictures.Emblem(number));

    protected override void Update()
    {
        // The button needs a name and no rename under way, but the picture looks at the name
        // alone: empty gives grey and off, filled gives white and on, and filled while sending
        // gives white and off.
        bool filled = inputUserName.Value.Length > 0;
        // Written only on a change, so a still screen stays a still picture.
        if (buttonOK.Interactable != (filled && !sending)) buttonOK.Interactable = filled && !sending;
        var look = filled ? SKColors.White : Grey;
        if (imgOK.Color != look) imgOK.Color = look;
    }

    public async void PressModifyUserName()
    {
        var name = inputUserName.Value;
        // An unchanged name or a rename under way sends nothing. An empty name is held back by
        // Update, which turns the button off.
        if (name == beforeName || sending) return;
        sending = true;
        try
        {
            // Name and emblem are updated together, so the stored emblem number goes along
            // unchanged.
            var error = await APIManager.ConnectUpdateProfile(name, PlayerPrefsZor.GetInt(K.NUM_SELECT_PICTURE, 0)).Owned(this);
            if (error != "")
            {
                // beforeName and the stored name keep their old values, so the same input can be
                // sent again.
                ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
                return;
            }
            ZorBaseDialog.ShowTextDialog(GameObject, SettingTexts.TEXT_MODIFIED_NAME_JP, SettingTexts.TEXT_MODIFIED_NAME_EN, null);
            PlayerPrefsZor.SetString(K.TEXT_USER_NAME, name);
            // From now on this is the name that counts as unchanged. It is the name that was sent,
            // even if the input has been edited since.
            beforeName = name;
        }
        finally { if (Alive) sending = false; }
    }

    public void PressSelectPictureDialog() => SelectPictureDialog.Open(this);

    /// <summary>The picker has closed: the screen's picture follows the stored number.</summary>
    public void CloseSelectPictureDialog() => ShowPicture(PlayerPrefsZor.GetInt(K.NUM_SELECT_PICTURE, 0));

    public void PressModifyLanguage(int langNum)
    {
        // Pressing the language in use does nothing; with none stored, Japanese is taken as the
        // one in use.
        if (langNum == PlayerPrefsZor.GetInt(K.APP_LANGUAGE_NUM, ZorUtility.LANGUAGE_JAPANESE)) return;
        var dialog = ZorBaseDialog.Create<InitDataModifyDownloadDialog>(DIALOG_NAME.InitDataModifyDownloadDialog, GameObject);
        if (dialog == null) return;
        dialog.Show(dialog.GameObject, subCamera, GameObject, null);
        // The stored language is not touched here. The dialog gets the new number and carries out
        // the change.
        _ = dialog.Init(langNum);
    }

    Animation Clips => objAnimation.GetComponent<Animation>()!;

    public void PressOpenTermsPrivacy()
    {
        // The clip depends on the aspect, and the screen's close button gives way to the panel's
        // own, so one press cannot leave the settings while the panel is open.
        Clips.Play(AspectDefault ? FadeInTermsSub : FadeInTerms);
        objCloseButton.SetActive(false);
        objTermsCloseButton.SetActive(true);
    }

    public void PressCloseTermsPrivacy()
    {
        // Undoes PressOpenTermsPrivacy; the choice between the clips has to follow the same test
        // as on opening.
        Clips.Play(AspectDefault ? FadeOutTermsSub : FadeOutTerms);
        objCloseButton.SetActive(true);
        objTermsCloseButton.SetActive(false);
    }

    public void PressTermService() => ShowTab(terms: true);

    public void PressPrivacy() => ShowTab(terms: false);

    /// <summary>
    /// Exactly one of the two texts is active at a time, and the tab pictures are swapped to match.
    /// </summary>
    void ShowTab(bool terms)
    {
        objTermService.SetActive(terms);
        objPrivacy.SetActive(!terms);
        var (off, on) = Core.UI.Art.Tab;
        imgTabTerms.Sprite = terms ? on : off;
        imgTabPrivacy.Sprite = terms ? off : on;
    }

    public void PressOpenLicense()
    {
        // The licence text is enabled here and disabled in PressCloseLicense, so it is drawn just
        // while its panel is open.
        textLicense.Enabled = true;
        Clips.Play(AspectDefault ? FadeInLicenseSub : FadeInLicense);
        objCloseButton.SetActive(false);
        objLicenseCloseButton.SetActive(true);
    }

    public void PressCloseLicense()
    {
        textLicense.Enabled = false;
        Clips.Play(AspectDefault ? FadeOutLicenseSub : FadeOutLicense);
        objCloseButton.SetActive(true);
        objLicenseCloseButton.SetActive(false);
    }

    public void PressOfficialSite() => WebPages.Open(Addresses.WebSite + "/", GameObject);

    /// <summary>
    /// Runs on each change of the slider: the sound follows the drag at once and the value is
    /// stored with it, so leaving the screen needs no save step.
    /// </summary>
    public void SlideBgmVolume()
    {
        AudioManager.Instance.SetBgmVolume(objSliderBgm.Value);
        PlayerPrefsZor.SetFloat(K.VAL_AUDIO_VOLUME_BGM, objSliderBgm.Value);
    }

    /// <summary>
    /// Same path as the music slider, with its own channel and key.
    /// </summary>
    public void SlideSeVolume()
    {
        AudioManager.Instance.SetSeVolume(objSliderSe.Value);
        PlayerPrefsZor.SetFloat(K.VAL_AUDIO_VOLUME_SE, objSliderSe.Value);
    }

    /// <summary>
    /// Nothing is saved on leaving: a name typed but not confirmed is dropped, while the volumes
    /// are already stored.
    /// </summary>
    public void PressClose() => SceneManagerZor.LoadSceneAsync(this, SceneNames.Menu);
}
