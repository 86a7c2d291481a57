/*
 * Fills the spot list from the server and routes its taps. Awake picks the background and hides
 * the list, Start runs Init, and Init fetches the spots, clones a button for each and then shows
 * the list. A button reports back to PressARSpot, which opens the spot dialog and gives it
 * PressShowMap as the way on to the map.
 */
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.SelectAR;

/// <summary>
/// The spot list: a button for every spot the server lists, with its new badge and lock. The first visit explains
/// the AR spots; a tap on a spot opens its dialog.
/// </summary>
public sealed class SelectARController : Component
{
    public const string ItemTemplate = Def.Path.PATH_RESOURCE_PREFAB_CONTROLLER + "ARButtonItem";
    /// <summary>
    /// Short names: SelectARModule registers both dialogs under the dialog prefix plus these, while
    /// ItemTemplate is the whole key that LoadTemplate takes.
    /// </summary>
    public const string DetailTemplate = "ARDetailDialog";
    public const string ModeTemplate = "ARModeDialog";

    public Camera? subCamera;
    public Image objBg = null!;
    public GameObject objScrollView = null!;
    public GameObject objContent = null!;
    public ArSpotsResponseObject? spots;

    /// <summary>The open spot dialog, if any.</summary>
    public ARDetailDialog? detail;

    protected override void Awake()
    {
        if (AudioManager.Instance.IsARBgmPlaying()) AudioManager.Instance.StopARBgm();
        // An unset preference counts as the standard aspect, because the default given is 1.
        bool standard = PlayerPrefsZor.GetInt(K.IS_ASPECT_DEFAULT, 1) == 1;
        objBg.Sprite = GameContext.Current.Resources.LoadSprite(Def.Path.PATH_RESOURCE_SPRITE_AR + (standard ? "bg_ar" : "bg_ar_x"));
        objScrollView.SetActive(false);
    }

    protected override void Start()
    {
        TapEffectManager.Instance.GameObject.SetActive(true);
        Init();
    }

    public async void Init()
    {
        var error = await APIManager.ConnectArSpots().Owned(this);
        // An empty string means success. On an error the list stays hidden and the dialog's
        // callback leads back to the top menu.
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, subCamera, () => SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu));
            return;
        }
        spots = APIManager.GetArSpotsResponse();
        var template = GameContext.Current.Scenes.LoadTemplate(ItemTemplate)!;
        foreach (var spot in spots?.ar_spots ?? [])
        {
            var obj = GameObject.Instantiate(template, objContent.Transform.Position, objContent.Transform);
            obj.GetComponent<ARButtonItem>()!.SetItem(spot, PressARSpot);
        }
        objScrollView.SetActive(true);
        // ARModeDialog sets this flag in its own Start, not here, so if the dialog cannot be
        // created the next visit tries again.
        if (PlayerPrefsZor.GetInt(K.IS_AR_MODE_SHOW, 0) != 1)
        {
            var mode = ZorBaseDialog.Create<ARModeDialog>(ModeTemplate, GameObject);
            mode?.Show(mode.GameObject, subCamera, GameObject, null);
        }
    }

    public void PressARSpot(ArSpotObject arSpot)
    {
        // One spot dialog at a time: a tap while the last one is alive is dropped before the
        // stored spot id can change under it.
        if (detail is { Alive: true }) return;
        PlayerPrefsZor.SetInt(K.AR_SPOT_ID, arSpot.ar_spot_id);
        detail = ZorBaseDialog.Create<ARDetailDialog>(DetailTemplate, GameObject);
        if (detail == null) return;
        detail.Init(arSpot);
        detail.Show(detail.GameObject, subCamera, GameObject, PressShowMap);
    }

    public void PressShowMap() => SceneManagerZor.LoadSceneAsync(this, SceneNames.ARMap, SceneNames.SelectAR);

    public void PressBack() => SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu);

    public void PressMenu() => SceneManagerZor.OpenMenu(this, SceneNames.SelectAR);
}
