using System.Collections;
using System.Globalization;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.AR;
using Morvelan.Game.Core.Widgets;
using Morvelan.Game.Map;
using Morvelan.Protocol;
using SkiaSharp;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.SelectAR;

/// <summary>
/// A spot's dialog: its picture, the AR button (grey with a lock while the spot's area is not cleared) and the map
/// button. The AR button asks for the camera, then the gate decides: not cleared, not near enough, or launch.
/// </summary>
public sealed class ARDetailDialog : ZorBaseDialog
{
    /// <summary>How long the permission routine waits on running frames before it takes the silence as a refusal.</summary>
    public const float PermissionWait = 0.5f;

    static readonly SKColor Grey = new(128, 128, 128, 255);

    public Image objBgImage = null!, imgArButton = null!, imgMapButton = null!, imgLensEffect = null!, imgLock = null!;
    public Text textTitle = null!;
    public Text textLocked = null!;
    public ArSpotObject? arSpotObject;
    public int spotMode, bgmType;
    public bool isAreaOpend;
    public Camera? subCamera;
    public GameObject? objController;
    public MapUtility mapUtil = new(15);
    public LocationService? locationService;
    public bool debug;
    public bool isRequesting;
    public Action? callback;

    /// <summary>The permission routine while it runs: a second AR tap meanwhile is ignored.</summary>
    Routine? requesting;

    /// <summary>Set once the gate has launched: the scene change is on its way and nothing more is started.</summary>
    public bool launched;

    public async void Init(ArSpotObject arSpot)
    {
        arSpotObject = arSpot;
        spotMode = arSpot.ar_spot_id;
        bgmType = arSpot.bgm_no;
        isAreaOpend = arSpot.opened_flag;
        textTitle.Value = arSpot.ar_spot_name ?? "";
        // The shared location service of the scene: its position is the player's, and nothing here stops its updates.
        locationService = LocationService.Instance;
        mapUtil.StartLocationService(locationService);
        mapUtil.SetCompassTrueHeading(0);
        mapUtil.SetMarkerCoordinates(new Vector2(arSpot.center_lng, arSpot.center_lat));
        if (locationService != null) mapUtil.SetUserCoordinares(locationService.position);
        string id = spotMode.ToString(CultureInfo.InvariantCulture);
        objBgImage.Sprite = SpotPictures.Sprite("dialog_ar_" + id);
        imgArButton.Sprite = SpotPictures.Sprite("button_ar");
        imgMapButton.Sprite = SpotPictures.Sprite("button_map");
        if (!isAreaOpend)
        {
            imgArButton.Color = Grey;
            imgLensEffect.GameObject.SetActive(false);
            imgLock.GameObject.SetActive(true);
        }
        textLocked.GameObject.SetActive(!isAreaOpend);

        var error = await APIManager.ConnectUser().Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        debug = APIManager.GetUserResponse()?.debug_flag ?? false;
    }

    public override void Show(GameObject obj, Camera? camera, GameObject? controller, Action? cb)
    {
        objController = controller;
        objDialog = obj;
        subCamera = camera;
        callback = cb;
        base.Show(obj, camera, controller, cb);
    }

    public override void DialogOpenAnimCallback() { }

    public void PressAR()
    {
        if (requesting is { Done: false } || launched) return;
        requesting = StartCoroutine(RequestCameraPermission());
    }

    public void PressMap() => callback?.Invoke();

    IEnumerator RequestCameraPermission()
    {
        var permission = CameraPermission.Of(GameContext.Current);
        if (!permission.Granted) yield return RequestUserPermission(permission);
        if (permission.Granted) ExecAR();
        else
        {
            ZorBaseDialog.ShowTextDialog(GameObject, SelectARTexts.CameraRefused.Jp, SelectARTexts.CameraRefused.En, null);
            DialogClose();
        }
    }

    IEnumerator RequestUserPermission(CameraPermission permission)
    {
        isRequesting = true;
        permission.Request(GameObject);
        float elapsed = 0;
        var game = GameContext.Current;
        while (isRequesting)
        {
            if (elapsed > PermissionWait)
            {
                isRequesting = false;
                break;
            }
            yield return null;
            // While the prompt holds the focus the phone would run no frames, so no time passes here either.
            if (game.Screen.Focused) elapsed += game.Time.UnscaledDeltaTime;
        }
    }

    protected override void OnApplicationFocus(bool focus) => StartCoroutine(AfterFocus());

    IEnumerator AfterFocus()
    {
        yield return null;
        if (isRequesting && GameContext.Current.Screen.Focused) isRequesting = false;
    }

    /// <summary>The launch gate: the area must be cleared, then the player near the spot (the cafe and developers
    /// excepted); then the spot's AR scene opens with its music.</summary>
    public void ExecAR()
    {
        if (!isAreaOpend)
        {
            Caution(ARCautionDialog.AR_CAUTION_TYPE.NOT_CEAR);
            return;
        }
        // The cafe's card is found on its table, not on a street: it opens wherever the player stands.
        if (!debug && spotMode != (int)ARSceneMode.Cafe)
        {
            // The player's position now, from the shared location, not whatever last reached this dialog.
            if (locationService is { Alive: true } live) mapUtil.SetUserCoordinares(live.position);
            else mapUtil.SetUserCoordinares(LocationServicePosition());
            float distance = mapUtil.GetDistance(true);
            if (!Geo.InRange(distance, arSpotObject?.radius ?? 0))
            {
                Caution(ARCautionDialog.AR_CAUTION_TYPE.NOT_LOCATED);
                return;
            }
        }
        launched = true;
        var language = ARSceneControllerSingleton.LanguageOf(PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp"));
        ARSceneControllerSingleton.Instance.LoadARScene((ARSceneMode)spotMode, language);
        AudioManager.Instance.PlayARBgm((BGM_TYPE)bgmType);
        TapEffectManager.Instance.GameObject.SetActive(false);
    }

    static Vector2 LocationServicePosition()
    {
        var d = DevicePosition.Of(GameContext.Current);
        return new Vector2((float)d.Lng, (float)d.Lat);
    }

    void Caution(ARCautionDialog.AR_CAUTION_TYPE type)
    {
        ZorBaseDialog.ShowARCautionDialog(GameObject, subCamera, objController ?? GameObject, (int)type);
        DialogClose();
    }

    protected override void OnDestroy() => ClearBlur();
}
