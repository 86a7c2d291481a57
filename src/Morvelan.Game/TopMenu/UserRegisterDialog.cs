/*
 * Runs the registration dialog that UserRegisterLayout builds. Start clears the registered flag
 * and resets the form, and Update keeps the start button in step with the name, the agreement and
 * any request under way. PressStart creates the user on the server, then connects as that user,
 * and only after both succeed stores the flag and the name and closes the dialog. The closing step
 * reads that same flag to decide whether the opener's callback runs, so the flag has to be written
 * before DialogClose.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using SkiaSharp;
using Animation = Morvelan.Engine.Animation.Animation;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.TopMenu;

/// <summary>
/// Registration: a name, the agreement to the terms and the privacy policy (readable in a panel of the
/// dialog), and the start button. The player counts as registered only once the server has made the user
/// and returned the profile; until then the dialog stays for another try.
/// </summary>
public sealed class UserRegisterDialog : ZorBaseDialog
{
    /// <summary>
    /// UserRegisterLayout adds its clips under these names; the Sub pair also slides the sheet and
    /// is played when IS_ASPECT_DEFAULT is set.
    /// </summary>
    public const string FadeInTerms = "fade_in_terms", FadeInTermsSub = "fade_in_terms_sub";
    public const string FadeOutTerms = "fade_out_terms", FadeOutTermsSub = "fade_out_terms_sub";
    const char NoBreakSpace = '\u00A0';
    static readonly SKColor Grey = new(140, 140, 140);

    public Camera? subCamera;
    public GameObject objBodyInput = null!;
    public GameObject objCheckboxAgreement = null!;
    public InputField inputUserName = null!;
    public Button buttonStart = null!;
    public Image imgInputCaution = null!;
    public Image imgStart = null!, imgTerms = null!, imgCheckOn = null!, imgCheckOff = null!, imgFrame = null!;
    public Text textTerms = null!, textPrivacy = null!;
    public bool isAgreement;
    public GameObject objTermService = null!, objPrivacy = null!;

    /// <summary>One callback for the whole class: the last opener's wins.</summary>
    sealed class Shared { public Action? callback; }

    /// <summary>
    /// The holder comes from the current game's services and not from a static field, so the
    /// callback belongs to one game context.
    /// </summary>
    static Shared Class => GameContext.Current.Service<Shared>();
    public static Action? callback => Class.callback;

    /// <summary>Set while a registration is on its way, so a second press cannot send another.</summary>
    bool sending;

    protected override void Awake()
    {
        base.Awake();
        // Stays null if no such object is in the scene; TopMenuScene creates it under this exact
        // name.
        subCamera = GameObject.Find("Sub Camera")?.GetComponent<Camera>();
    }

    public override void Show(GameObject obj, Camera? camera, GameObject? controller, Action? cb)
    {
        // Kept here as well as passed to the base, because DialogCloseAnimCallback invokes this
        // copy under its own condition.
        Class.callback = cb;
        base.Show(obj, camera, controller, cb);
    }

    protected override void Start()
    {
        // Cleared on opening, so a dialog closed without a finished registration leaves the player
        // unregistered and does not run the shared callback.
        PlayerPrefsZor.SetBool(K.IS_USER_REG_COMP, false);
        inputUserName.Value = "";
        isAgreement = false;
        var code = ZorUtility.GetAppCountryCode();
        if (code != "jp")
        {
            imgInputCaution.RectTransform.AnchoredPosition = new Vector2(0, -55);
            objCheckboxAgreement.Rect!.AnchoredPosition = new Vector2(0, -120);
            const string top = Def.Path.PATH_RESOURCE_SPRITE_TOP;
            English(imgInputCaution, top + "text_input_caution_" + code, native: true);
            English(imgStart, top + "button_start_" + code);
            English(imgTerms, top + "button_terms_" + code);
            English(imgCheckOn, top + "checkbox_terms_on_" + code, native: true);
            English(imgCheckOff, top + "checkbox_terms_off_" + code, native: true);
            English(imgFrame, top + "dialog_user_reg_" + code);
        }
        Init();
        objBodyInput.SetActive(true);
        SwitchCheckboxAgreement(false);
    }

    static void English(Image image, string path, bool native = false)
    {
        // A missing picture leaves the image as the layout made it.
        if (GameContext.Current.Resources.LoadSprite(path) is not { } sprite) return;
        image.Sprite = sprite;
        // The button keeps its own normal sprite, set by the layout's PictureButton, so it has to
        // change along with the image.
        if (image.GameObject.GetComponent<Button>() is { } button) button.NormalSprite = sprite;
        if (native) image.SetNativeSize();
    }

    public void Init()
    {
        var master = APIManager.GetMasterResponse();
        // A missing master response or text becomes an empty string. Ordinary spaces become
        // no-break spaces, so a line is not broken at them.
        textTerms.Value = (master?.terms ?? "").Replace(' ', NoBreakSpace);
        textPrivacy.Value = (master?.policy ?? "").Replace(' ', NoBreakSpace);
        // Comes after both texts are set, since the height depends on their content.
        foreach (var text in new[] { textTerms, textPrivacy }) TextHeight.FitContent(text);
    }

    protected override void Update()
    {
        // Checked on each update, so the button follows typing, the box and the end of a request
        // without any event from them.
        bool ready = inputUserName.Value.Length > 0 && isAgreement && !sending;
        buttonStart.Interactable = ready;
        imgStart.Color = ready ? SKColors.White : Grey;
    }

    public void SwitchCheckboxAgreement(bool status)
    {
        isAgreement = status;
        // Child 0 is the unticked picture and child 1 the ticked one, in the order the layout adds
        // them; exactly one of the two is active.
        objCheckboxAgreement.Transform.GetChild(0).GameObject.SetActive(!status);
        objCheckboxAgreement.Transform.GetChild(1).GameObject.SetActive(status);
    }

    public void PressOpenTermsPrivacy() => Clips.Play(PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT) ? FadeInTermsSub : FadeInTerms);

    public void PressCloseTermsPrivacy() => Clips.Play(PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT) ? FadeOutTermsSub : FadeOutTerms);

    public void PressTermService()
    {
        objTermService.SetActive(true);
        objPrivacy.SetActive(false);
    }

    public void PressPrivacy()
    {
        objTermService.SetActive(false);
        objPrivacy.SetActive(true);
    }

    public async void PressStart()
    {
        // Checked here too, as the button is greyed out only at the next Update and a second press
        // could come before it.
        if (sending) return;
        sending = true;
        try { await Register(); }
        finally { if (Alive) sending = false; }
    }

    /// <summary>
    /// Two server calls in order, each reporting success as an empty string. A failure at either
    /// shows the error and returns before anything is stored, and the dialog stays open with its
    /// name and agreement intact.
    /// </summary>
    async Task Register()
    {
        var error = await APIManager.ConnectCreateUser(inputUserName.Value).Owned(this);
        if (error != "")
        {
            ShowErrorDialog(GameObject, error, subCamera, "UI2", null);
            return;
        }
        _ = APIManager.GetCreateUserResponse();
        error = await APIManager.ConnectUser().Owned(this);
        if (error != "")
        {
            ShowErrorDialog(GameObject, error, null);
            return;
        }
        // Relies on the name field being the first child of the body, which is how the layout adds
        // it.
        var name = objBodyInput.Transform.GetChild(0).GameObject.GetComponent<InputField>()!.Value;
        PlayerPrefsZor.SetBool(K.IS_USER_REG_COMP, true);
        PlayerPrefsZor.SetString(K.TEXT_USER_NAME, name);
        DialogClose();
    }

    public override void DialogCloseAnimCallback()
    {
        // The flag is true here only if Register got to its end, because Start cleared it.
        if (PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP)) Class.callback?.Invoke();
        base.DialogCloseAnimCallback();
    }

    Animation Clips => GameObject.GetComponent<Animation>()!;
}
