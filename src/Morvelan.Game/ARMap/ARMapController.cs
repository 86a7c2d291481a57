/*
 * Waits for the spot list, then redraws the map and its readings each frame. Awake starts Init,
 * which listens for positions, asks the server for the spots, places the pins and fills the card
 * from the spot whose id is stored in the preferences. Update calls Step only once Init has set
 * ready, so a failed request leaves the map untouched under its mask. Positions reach Step through
 * mapUtil, which holds the player's and the spot's coordinates, while located tells whether those
 * of the player mean anything yet.
 */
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
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Map;
using Morvelan.Game.Map.StreetMap;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.ARMap;

/// <summary>
/// Where the chosen AR spot lies: the street map centred on the player every frame, the spot's pin (small while
/// the player is outside its radius, big inside), the distance, and the spot's card with its address. It only shows.
/// </summary>
public sealed class ARMapController : Component
{
    public const string SmallPin = "Sprites/ARMap/ar-pin_min", BigPin = "Sprites/ARMap/ar-pin_big";

    public StreetMapView map = null!;
    public LocationService locationService = null!;
    public Button tipsButton = null!;
    public Text tipsText = null!;
    public Text DistanceText = null!;
    public Text titleText = null!;
    public Text stateText = null!;
    public GameObject MapMask = null!;
    /// <summary>
    /// Read from the preferences in Init; 0 when none was stored.
    /// </summary>
    public int spotID;
    public MapUtility mapUtil = new(15);
    public float distance;
    public int radius;
    public MapMarker? dynamicMarker1, dynamicMarker2;

    /// <summary>The player's own pin, where the map is centred; it stands once a position is known.</summary>
    public MapMarker? playerMarker;
    public ArSpotObject? spot;
    /// <summary>
    /// Raised at the very end of Init, after the pins exist. It stays false when the request fails,
    /// which keeps Step from running.
    /// </summary>
    public bool ready;

    /// <summary>Whether a position has been told: until then there is no distance, and the small pin stands.</summary>
    public bool located;

    protected override void Awake() => Init();

    /// <summary>
    /// Nothing awaits this method, so frames go on passing while the request is open; ready holds
    /// Update back until then.
    /// </summary>
    public async void Init()
    {
        spotID = PlayerPrefsZor.GetInt(K.AR_SPOT_ID, 0);
        mapUtil.StartLocationService(locationService);
        mapUtil.SetCompassTrueHeading(0);
        // Both handlers are attached before the request, so a position that arrives while it is
        // pending is still noted in located.
        locationService.OnLocationInited += Located;
        locationService.OnLocationChanged += _ => located = true;
        APIManager.ShowManualSpinner();
        var error = await APIManager.ConnectArSpots().Owned(this);
        APIManager.HideManualSpinner();
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, () => SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu));
            return;
        }
        bool japanese = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp") == "jp";
        var small = Art(SmallPin);
        var big = Art(BigPin);
        playerMarker = map.AddMarker(map.position, Art("Sprites/Map/self-pin"), "", 0.3f);
        playerMarker.enabled = false;
        // An id missing from the answer gives null: no spot pins, no distance and a hidden card,
        // though the map is still shown.
        spot = APIManager.GetArSpotsResponse()?.ar_spots?.FirstOrDefault(s => s.ar_spot_id == spotID);
        if (spot != null)
        {
            ZorLogger.Log("spot_id:" + spot.ar_spot_id);
            ZorLogger.Log("radius:" + spot.radius);
            radius = spot.radius;
            titleText.Value = spot.ar_spot_name ?? "";
            // X is the longitude and Y the latitude, the same order that SetPosition takes.
            var at = new Vector2(spot.center_lng, spot.center_lat);
            dynamicMarker1 = map.AddMarker(at, small, "", 0.3f);
            dynamicMarker2 = map.AddMarker(at, big, "", 0.3f);
            dynamicMarker2.enabled = false;
            mapUtil.SetMarkerCoordinates(dynamicMarker1.position);
            // A position may have come before the spot's coordinates were set, so it is passed on
            // again now that both ends are known.
            if (located) mapUtil.OnLocationChanged(locationService.position);
            string id = spot.ar_spot_id.ToString(CultureInfo.InvariantCulture);
            // Spot 3 gets card_ar3 in Japanese and card_ar3_en in any other language; the
            // invariant culture keeps the digits in the path plain.
            tipsButton.TargetImage!.Sprite = Art("Sprites/ARMap/card_ar" + id + (japanese ? "" : "_en"));
            tipsText.Value = SpotAddresses.Lines(spot.ar_spot_id, japanese);
            tipsButton.GameObject.SetActive(true);
            tipsText.GameObject.SetActive(true);
        }
        ready = true;
        Step();
    }

    void Located()
    {
        located = true;
        mapUtil.OnLocationChanged(locationService.position);
    }

    static Sprite? Art(string path) => GameContext.Current.Resources.LoadSprite(path);

    protected override void Update()
    {
        if (ready) Step();
    }

    /// <summary>
    /// Runs once from Init and then every frame. The centre and pins are set first and Redraw comes
    /// last, so the drawing uses this frame's values.
    /// </summary>
    void Step()
    {
        if (located) map.SetPosition(mapUtil.userCoordinares.X, mapUtil.userCoordinares.Y);
        if (playerMarker != null)
        {
            playerMarker.position = mapUtil.userCoordinares;
            playerMarker.enabled = located;
        }
        else if (spot != null) map.SetPosition(spot.center_lng, spot.center_lat);
        if (dynamicMarker1 != null && dynamicMarker2 != null)
        {
            distance = mapUtil.GetDistance(false);
            // Without a position the distance is measured from coordinates nobody has told, so it
            // may not count as reached.
            bool reached = located && Geo.InRange(distance, radius);
            DistanceText.Value = located ? distance.ToString(CultureInfo.InvariantCulture) : "";
            stateText.Value = !located ? ARMapTexts.Locating : reached ? ARMapTexts.InRange : ARMapTexts.ToTheSpot;
            // Exactly one of the two pins stands at a time, both being at the same place.
            dynamicMarker1.enabled = !reached;
            dynamicMarker2.enabled = reached;
            ZorLogger.LogDebug($"AR map update. position {map.position} radius {radius} distance {distance}");
        }
        map.Redraw();
        // The mask goes only after the first redraw, so the map is not seen before it has been
        // centred.
        MapMask.SetActive(false);
    }

    public void PressBack()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectAR);
    }

    public void PressMenu()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        SceneManagerZor.OpenMenu(this, SceneNames.ARMap);
    }
}
