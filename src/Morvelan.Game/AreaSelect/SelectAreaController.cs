/*
 * Loads the user and the areas, dresses the buttons and keeps the nearest-area marker in place.
 * SetUp makes the two requests in turn, since the user's debug flag decides the mode, and then
 * calls Init. In debug mode Init places the marker at once; otherwise it subscribes to the
 * location service, whose events lead to GetDistances, BuildAnchors and PlaceMarker. Until the
 * marker is visible, Update tries GetDistances every frame as well. The press methods store the
 * chosen area in the preferences before they change scene.
 */
using System.Numerics;
using Morvelan.Engine;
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

namespace Morvelan.Game.AreaSelect;

/// <summary>
/// The area selection: the town's drawn map with a button per area, cleared areas in their cleared pictures,
/// and a marker beside the area whose mission spot is nearest the player. Developers play area-free: for them
/// the marker stands beside Zuver and the position is not followed.
/// </summary>
public sealed class SelectAreaController : Component
{
    /// <summary>
    /// Area ids run from 1 to this number. Arrays indexed by id have one slot more, and slot 0
    /// stays unused.
    /// </summary>
    public const int AreaCount = 6;
    const string DebugOn = "現在：デバッグON", DebugOff = "現在：デバッグOFF";
    /// <summary>
    /// How far the map and the marker move down when IS_ASPECT_DEFAULT is 1.
    /// </summary>
    const float AspectShift = 50;

    /// <summary>The area names in the button pictures, by area id.</summary>
    public static readonly string[] AreaPictureNames = ["", "drel", "zuver", "zararav", "doro", "okudrel", "vode"];

    public bool debug;
    public Image mapImage = null!;
    public Transform objMapCanvas = null!;
    public RectTransform objMapArea = null!;
    public Button buttonDrel = null!, buttonZuver = null!, buttonZararav = null!, buttonDoro = null!, buttonOkudrel = null!, buttonVode = null!;
    public RectTransform? drelTransform, zuverTransform, zararavTransform, doroTransform, okudrelTransform, vodeTransform;
    public GameObject nearestPartsObject = null!;
    public Text gpsDebugButtonText = null!;
    public StreetMapView? map;
    public LocationService? locationService;
    public MapUtility? mapUtil;
    public float distance;
    public float min_distance;
    /// <summary>
    /// The id found by the last search, or 0 when no mission was near enough to count.
    /// </summary>
    public int nearest_area_id;
    public float nearestOffsetScale;
    /// <summary>
    /// Null until the second request has answered; GetDistances does nothing before that.
    /// </summary>
    public AreasResponseObject? resAreas;

    /// <summary>One anchor row: the area and the depth of its marker; the place comes from the area's button.</summary>
    public readonly record struct NearestPoint(int AreaId, float Z);

    public readonly NearestPoint[] nearestPointList = [new(1, 0), new(2, 0), new(3, 0), new(4, 0), new(5, 0), new(6, 0)];

    /// <summary>
    /// Indexed by area id and rebuilt before each placing, so the anchors follow the buttons'
    /// present size and place.
    /// </summary>
    public NearestData?[] nearestData = new NearestData?[AreaCount + 1];

    /// <summary>The labels over the buttons, by area id, for the names the server sends.</summary>
    public Text?[] areaNames = new Text?[AreaCount + 1];

    /// <summary>
    /// Must stay in the order of the area ids, because ButtonOf takes id - 1 as the index.
    /// </summary>
    Button[] Buttons => [buttonDrel, buttonZuver, buttonZararav, buttonDoro, buttonOkudrel, buttonVode];

    /// <summary>The button of an area id, or none for an id the map has no button for.</summary>
    public Button? ButtonOf(int areaId) => areaId is >= 1 and <= AreaCount ? Buttons[areaId - 1] : null;

    protected override void Awake() => SetUp();

    /// <summary>
    /// Frames pass while the requests are open. Update may already call GetDistances then, which
    /// returns early because Init has not yet set the location service.
    /// </summary>
    async void SetUp()
    {
        APIManager.ShowManualSpinner();
        var error = await APIManager.ConnectUser().Owned(this);
        if (error != "") { Fail(error); return; }
        var user = APIManager.GetUserResponse();
        ZorLogger.Log("debug_flag:" + (user?.debug_flag ?? false));
        ZorLogger.Log("name:" + user?.user_name);
        // A missing user counts as no debug flag. The key is written before it is read below, so
        // the defaults of 1 there do not come into play.
        PlayerPrefsZor.SetInt(K.IS_GPS_DEBUG_MODE, user?.debug_flag == true ? 1 : 0);
        PlayerPrefsZor.SetInt(K.IS_MEMORIES, 0);
        error = await APIManager.ConnectAreas().Owned(this);
        if (error != "") { Fail(error); return; }
        resAreas = APIManager.GetAreasResponse();
        APIManager.HideManualSpinner();
        mapImage.Sprite = PackageArt.Sprite(Def.AssetbundleName.AREA, "bg_area_map");

        bool positionMode = PlayerPrefsZor.GetInt(K.IS_GPS_DEBUG_MODE, 1) != 1;
        foreach (var b in Buttons) b.Interactable = true;
        buttonZararav.GameObject.SetActive(true);
        if (positionMode) buttonOkudrel.GameObject.SetActive(true);
        foreach (var area in resAreas?.areas ?? [])
        {
            // Skips ids without a button, which also keeps the array lookups below within range.
            if (ButtonOf(area.area_id) is not { } button) continue;
            // A finished area 2 gives Sprites/Area/2_area_zuver_clear; an unfinished one has no
            // suffix.
            var sprite = GameContext.Current.Resources.LoadSprite("Sprites/Area/2_area_" + AreaPictureNames[area.area_id] + (area.area_finished_flag ? "_clear" : ""));
            button.TargetImage!.Sprite = sprite;
            button.NormalSprite = sprite;
            // This can change the button's size, from which the marker's anchor is computed, so
            // the loop has to finish before Init.
            button.TargetImage.SetNativeSize();
            // A missing or empty name from the server leaves the label as the scene wrote it.
            if (!string.IsNullOrEmpty(area.area_name) && areaNames[area.area_id] is { } label) label.Value = area.area_name;
        }

        debug = PlayerPrefsZor.GetInt(K.IS_GPS_DEBUG_MODE, 1) == 1;
        PlayerPrefsZor.SetInt(K.IS_GPS_DEBUG_MODE, debug ? 1 : 0);
        gpsDebugButtonText.Value = debug ? DebugOn : DebugOff;
        (drelTransform, zuverTransform, zararavTransform, doroTransform, okudrelTransform, vodeTransform) =
            (Rect(buttonDrel), Rect(buttonZuver), Rect(buttonZararav), Rect(buttonDoro), Rect(buttonOkudrel), Rect(buttonVode));
        Init();
        ZorLogger.Log("aspect :" + PlayerPrefsZor.GetFloat(K.VAL_APP_ASPECT, 0));
        if (PlayerPrefsZor.GetInt(K.IS_ASPECT_DEFAULT, 0) == 1)
        {
            // In debug mode Init has just placed the marker unshifted, so the subtraction below
            // moves it along with the map. Otherwise GetDistances later sets the position
            // outright, with the shift already included.
            objMapArea.AnchoredPosition = new Vector2(0, -AspectShift);
            var marker = nearestPartsObject.Rect!;
            marker.AnchoredPosition -= new Vector2(0, AspectShift);
        }
        foreach (var b in Buttons) b.TargetImage!.GameObject.SetActive(true);
    }

    static RectTransform Rect(Button b) => b.RectTransform;

    /// <summary>
    /// Each caller returns right after this, so the spinner must be closed here; Init is then not
    /// reached and the marker stays hidden.
    /// </summary>
    void Fail(string error)
    {
        APIManager.HideManualSpinner();
        ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
    }

    /// <summary>
    /// Finds the map view and the location service on the controller's own object, so they must be
    /// added to that same object.
    /// </summary>
    public void Init()
    {
        map = GameObject.GetComponent<StreetMapView>();
        locationService = GameObject.GetComponent<LocationService>();
        mapUtil = new MapUtility(15);
        // A map scale of 1 gives 10, which turns the anchor offsets of 15 and 30 into 150 and 300.
        nearestOffsetScale = objMapCanvas.LocalScale.X * 10;
        // Only this mode listens to the location service; in debug mode the marker stays where it
        // is put below.
        if (!debug)
        {
            if (locationService != null)
            {
                locationService.OnLocationInited += OnLocationInited;
                locationService.OnLocationChanged += OnLocationChanged;
            }
            return;
        }
        ZorLogger.Log("scale :" + nearestOffsetScale);
        BuildAnchors();
        nearest_area_id = 2;
        // Placed without the shift, because SetUp applies it right after Init.
        PlaceMarker(nearest_area_id, aspectShift: false);
    }

    /// <summary>
    /// Retries while the marker is hidden; once it stands, only location events move it.
    /// </summary>
    protected override void Update()
    {
        if (!nearestPartsObject.ActiveSelf) GetDistances();
    }

    /// <summary>
    /// Measures from the player to every mission's centre and keeps the area of the closest. The
    /// comparison is strict, so the first of two equal distances wins.
    /// </summary>
    public void GetDistances()
    {
        if (locationService == null || map == null || mapUtil == null || resAreas?.areas == null) return;
        locationService.UseIPWhenNoGPS = true;
        mapUtil.SetCompassTrueHeading(0);
        // Only a distance below this start value counts; if none does, the id stays 0 and
        // PlaceMarker hides the marker.
        min_distance = 99999;
        nearest_area_id = 0;
        foreach (var area in resAreas.areas)
            foreach (var mission in area.missions ?? [])
            {
                // The player's coordinates are read back from the map view after it has been
                // centred on the device's position.
                map.SetPosition(locationService.position.X, locationService.position.Y);
                mapUtil.SetUserCoordinares(map.position);
                mapUtil.SetMarkerCoordinates(new Vector2(mission.center_lng, mission.center_lat));
                distance = mapUtil.GetDistance(true);
                if (distance < min_distance)
                {
                    min_distance = distance;
                    nearest_area_id = area.area_id;
                }
            }
        BuildAnchors();
        PlaceMarker(nearest_area_id, aspectShift: PlayerPrefsZor.GetInt(K.IS_ASPECT_DEFAULT, 0) == 1);
    }

    /// <summary>The marker's anchor beside each button: its lower left corner, moved by the offset scale.</summary>
    void BuildAnchors()
    {
        nearestData = new NearestData?[AreaCount + 1];
        float s = nearestOffsetScale;
        foreach (var (id, z) in nearestPointList)
        {
            if (ButtonOf(id) is not { } button) continue;
            var rect = button.RectTransform;
            var at = rect.LocalPosition;
            // With s at 10, a button of 180 by 150 at (-166, 135) gives x = -166 - 90 - 150 = -406
            // and y = 135 - 75 + 300 = 360.
            nearestData[id] = new NearestData
            {
                area_id = id,
                x = at.X - rect.Width * 0.5f - 15 * s,
                y = at.Y - rect.Height * 0.5f + 30 * s,
                z = z,
            };
        }
    }

    /// <summary>Shows the marker at an area's anchor; an area without an anchor leaves it hidden.</summary>
    void PlaceMarker(int areaId, bool aspectShift)
    {
        // The range test comes first, so an id of 0 or one from the server beyond the six does not
        // reach the array.
        if (areaId is < 1 or > AreaCount || nearestData[areaId] is not { } anchor)
        {
            nearestPartsObject.SetActive(false);
            return;
        }
        nearestPartsObject.Rect!.AnchoredPosition = new Vector2(anchor.x, anchor.y - (aspectShift ? AspectShift : 0));
        nearestPartsObject.SetActive(true);
    }

    public void OnLocationInited() => GetDistances();

    /// <summary>
    /// The argument is not used: GetDistances reads the position from the location service itself.
    /// </summary>
    public void OnLocationChanged(Vector2 position)
    {
        ZorLogger.Log("1.Location chenged.");
        GetDistances();
        ZorLogger.Log("1.Distance:" + distance);
        ZorLogger.Log("1.nearest area id:" + nearest_area_id);
    }

    public void PressArea(int area_id)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        // Stored before the scene change, so the choice is already in the preferences when the
        // next scene starts.
        PlayerPrefsZor.SetInt(K.AREA_ID, area_id);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectMission);
    }

    public void PressNearestArea()
    {
        if (nearest_area_id is < 1 or > AreaCount) return;
        // Outside debug mode the marker does not open area 3; that area's own button goes through
        // PressArea, which has no such check.
        if (!debug && nearest_area_id == 3) return;
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        PlayerPrefsZor.SetInt(K.AREA_ID, nearest_area_id);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectMission);
    }

    public void PressMenu()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        SceneManagerZor.OpenMenu(this, SceneNames.SelectArea);
    }

    public void PressGpsDebugButton()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        // debug still holds the mode this scene was set up with, so both lines choose its
        // opposite: when true, 0 is stored and the OFF text shown.
        PlayerPrefsZor.SetInt(K.IS_GPS_DEBUG_MODE, debug ? 0 : 1);
        gpsDebugButtonText.Value = debug ? DebugOff : DebugOn;
        GameContext.Current.Scenes.LoadScene(SceneNames.SelectArea);
    }
}
