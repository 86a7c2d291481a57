/*
 * Shows one mission's spot on the street map and opens the battle when the player taps its pin
 * within range. Awake resets the stored flags and starts Init, which requests the mission and then
 * the areas, and places the player's pin and two forms of the spot's pin. Once Init has set
 * init_comp_flg, Update compares the distance with the mission's radius every frame and sets both
 * the visible form and attack_mode. LoadBattleOpeningScene reads attack_mode, so a tap counts only
 * while the spot is in range.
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
using Morvelan.Game.Map.StreetMap;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Map;

/// <summary>
/// The mission map: the chosen mission's spot on the street map, the player's pin beside it, the card and the
/// address. Play here is always area-free: the player stands 0.002 degrees east and south of the spot, so the
/// pin is in its attack form and a tap on it starts the battle opening.
/// </summary>
public sealed class MapController : Component
{
    /// <summary>
    /// Gives valid slot indexes 0 to 25.
    /// </summary>
    public const int MissionSlots = 26;
    const string DebugOn = "現在：デバッグON", DebugOff = "現在：デバッグOFF";

    /// <summary>
    /// About 222 m south: 0.002 times Geo.KmPerDegree, roughly 111.2 km. The equal offset in
    /// longitude shrinks with the cosine of the latitude, to about 182 m at 35 degrees.
    /// </summary>
    public const double latDelta = -0.002;
    public const double lonDelta = 0.002;

    public bool debug;
    public StreetMapView map = null!;
    public Button tipsButton = null!;
    public Text tipsText = null!;
    public Text DistanceText = null!;
    public Text gpsDebugButtonText = null!;
    public Text titleText = null!;

    /// <summary>The line that tells the player to tap the pin; it comes with the pin.</summary>
    public GameObject hint = null!;

    public Sprite? playerTexture, dynamicTexture1, dynamicTexture2;
    public MapMarker? playerMarker, dynamicMarker1, dynamicMarker2;

    public MapUtility mapUtil = null!;
    /// <summary>
    /// Kilometres, while radius is in metres; Geo.InRange does the conversion.
    /// </summary>
    public float distance;
    public int radius;
    public int area_id, mission_id;
    public bool attack_mode;
    /// <summary>
    /// False while Init is loading and after a failed request, which keeps Update away from markers
    /// that do not exist yet.
    /// </summary>
    public bool init_comp_flg;
    public readonly MissionData[] missionData = new MissionData[MissionSlots];
    public MissionResponseObject? missionResponseObject;

    /// <summary>The shown mission; ids past the slots (the memory places) are kept here all the same.</summary>
    public MissionData? current;

    protected override void Awake()
    {
        debug = true;
        PlayerPrefsZor.SetBool(K.IS_GPS_DEBUG_MODE, true);
        gpsDebugButtonText.Value = DebugOn;
        // Cleared on each entry, so a practice or boss choice stored earlier does not carry over
        // into a battle opened from here.
        PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, false);
        PlayerPrefsZor.SetBool(K.BATTLE_OPENING_BOSS, false);
        Init();
    }

    /// <summary>
    /// The requests run one after the other, and each error leaves through Fail with init_comp_flg
    /// still false. Being async void, it returns to Awake at the first unfinished await, so Update
    /// can run before the markers are made.
    /// </summary>
    public async void Init()
    {
        mapUtil = new MapUtility(15);
        mapUtil.SetCompassTrueHeading(0);
        APIManager.ShowManualSpinner();
        var error = await APIManager.ConnectMission().Owned(this);
        if (error != "") { Fail(error); return; }
        missionResponseObject = APIManager.GetMissionResponse();
        area_id = PlayerPrefsZor.GetInt(K.AREA_ID, 0);
        mission_id = PlayerPrefsZor.GetInt(K.MISSION_ID, 0);
        error = await APIManager.ConnectAreas().Owned(this);
        if (error != "") { Fail(error); return; }
        APIManager.HideManualSpinner();
        // An area id missing from the response gives null, which IsBossMission answers with false,
        // so the mission gets the ordinary pins and card.
        var area = APIManager.GetAreasResponse()?.areas?.FirstOrDefault(a => a.area_id == area_id);
        bool boss = IsBossMission(area, mission_id);
        var lang = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp");
        current = Fill(missionResponseObject!, mission_id, area_id, lang);
        // Ids outside 0 to 25 would overrun the array, so such a mission is held in current alone.
        if (mission_id is >= 0 and < MissionSlots) missionData[mission_id] = current;
        titleText.Value = current.mission_name;

        playerTexture = Art("Sprites/Map/self-pin");
        radius = current.radius;
        var (small, big, card) = PinsFor(area_id, boss);
        dynamicTexture1 = Art(small);
        dynamicTexture2 = Art(big);
        // The range matches the areas that have their own pins in PinsFor; a boss mission in
        // another area is stored as an ordinary one.
        PlayerPrefsZor.SetBool(K.IS_AREA_BOSS, boss && area_id is >= 1 and <= 5);
        tipsButton.TargetImage!.Sprite = PackageArt.Sprite(Def.AssetbundleName.MAP, card);
        tipsButton.NormalSprite = tipsButton.TargetImage.Sprite;
        tipsButton.GameObject.SetActive(true);

        var spot = new Vector2((float)current.lon, (float)current.lat);
        // Both forms stand on the same point and only one is enabled at a time, so the switch
        // looks like a single pin changing shape.
        dynamicMarker1 = map.AddMarker(spot, dynamicTexture1, "", 0.3f);
        dynamicMarker2 = map.AddMarker(spot, dynamicTexture2, "", 0.3f);
        tipsText.Value = current.address;
        tipsText.GameObject.SetActive(true);

        // The offsets are added in double and narrowed to float afterwards. A spot at longitude
        // 139.700, latitude 35.690 puts the player at 139.702, 35.688.
        playerMarker = map.AddMarker(new Vector2((float)(current.lon + lonDelta), (float)(current.lat + latDelta)), playerTexture, "", 0.3f);
        map.SetPosition(playerMarker.position.X, playerMarker.position.Y);
        // Both ends must be set before init_comp_flg, because Update then reads mapUtil.distance
        // and centres the map on the user coordinates.
        mapUtil.markerCoordinates = dynamicMarker1.position;
        mapUtil.userCoordinares = playerMarker.position;
        playerMarker.enabled = true;
        dynamicMarker1.enabled = false;
        dynamicMarker2.enabled = true;
        attack_mode = true;

        map.Redraw();
        // Only the big form gets a handler; a tap on the small, out-of-range form does not start
        // the battle.
        dynamicMarker2.OnClick += LoadBattleOpeningScene;
        hint.SetActive(true);
        PlayerPrefsZor.SetBool(K.VORAGS_CAMERA_RESET_FLAG, true);
        // Set last, since Update dereferences both spot markers without a null check.
        init_comp_flg = true;
    }

    /// <summary>
    /// The shared way out for both requests: the manual spinner has to be hidden here because the
    /// early return skips the call in Init.
    /// </summary>
    void Fail(string error)
    {
        APIManager.HideManualSpinner();
        ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
    }

    static Sprite? Art(string path) => GameContext.Current.Resources.LoadSprite(path);

    /// <summary>The area's boss mission: its one mission that is neither cleared nor a memory place.</summary>
    public static bool IsBossMission(AreaObject? area, int missionId)
    {
        // With no area or mission list there is nothing to judge, so the answer is no.
        if (area?.missions == null) return false;
        int count = 0, last = -1;
        foreach (var m in area.missions)
        {
            if (m.author_memories_flag || m.mission_finished_flag) continue;
            count++;
            last = m.mission_id;
        }
        // If only mission 4 is open, count is 1 and mission 4 is the boss. With 4 and 5 both open,
        // or with all cleared, no mission qualifies.
        return count == 1 && last == missionId;
    }

    /// <summary>
    /// Missing texts become empty strings. For "jp" the postal code goes on a line above the
    /// address, and that line stays blank when there is no code; other languages get the address
    /// alone.
    /// </summary>
    public static MissionData Fill(MissionResponseObject m, int missionId, int areaId, string lang) => new()
    {
        mission_id = missionId,
        area_id = areaId,
        mission_name = m.mission_title ?? "",
        lat = m.center_lat,
        lon = m.center_lng,
        radius = m.radius,
        address = lang == "jp" ? (m.zip ?? "") + Environment.NewLine + (m.address ?? "") : m.address ?? "",
    };

    /// <summary>The small and big pins (resource sprites) and the card (a map-package sprite) for an area.</summary>
    public static (string small, string big, string card) PinsFor(int areaId, bool boss) => (boss ? areaId : 0) switch
    {
        1 => ("Sprites/Map/5_plathe_pin-min", "Sprites/Map/5_plathe_pin-big", "4_card2_plathe"),
        2 => ("Sprites/Map/5_sirren_pin-min", "Sprites/Map/5_sirren_pin-big", "4_card3_sirren"),
        3 => ("Sprites/Map/5_wagrun-pin_min", "Sprites/Map/5_wagrun-pin_big", "4_card6_wagrun"),
        4 => ("Sprites/Map/5_vennik-pin_min", "Sprites/Map/5_vennik-pin_big", "4_card5_vennik"),
        5 => ("Sprites/Map/5_frask-pin_min", "Sprites/Map/5_frask-pin_big", "4_card4_frask"),
        _ => ("Sprites/Map/5_tobble7-pin_min", "Sprites/Map/5_tobble7-pin_big", "4_card7_tobble7"),
    };

    protected override void Update()
    {
        if (!init_comp_flg) return;
        map.SetPosition(mapUtil.userCoordinares.X, mapUtil.userCoordinares.Y);
        distance = mapUtil.distance;
        // The invariant culture keeps the decimal point on every device; the value is shown in
        // kilometres without a unit.
        DistanceText.Value = distance.ToString(CultureInfo.InvariantCulture);
        // With a radius of 250, a distance of 0.25 km is exactly 250 m and still counts as
        // reached.
        bool reached = Geo.InRange(distance, radius);
        dynamicMarker1!.enabled = !reached;
        dynamicMarker2!.enabled = reached;
        attack_mode = reached;
        map.Redraw();
    }

    public void LoadBattleOpeningScene()
    {
        // Repeats the range rule at the moment of the tap, so a call from elsewhere cannot open
        // the battle while the spot is out of range.
        if (!attack_mode) return;
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        GameContext.Current.Scenes.LoadScene(SceneNames.BattleOpening);
    }

    /// <summary>
    /// Fits the marker's click event, which passes the marker; there is one mission on the map, so
    /// the argument is not needed.
    /// </summary>
    public void LoadBattleOpeningScene(MapMarker marker) => LoadBattleOpeningScene();

    public void PressClose()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectMission);
    }

    public void PressMenu()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        SceneManagerZor.OpenMenu(this, SceneNames.Map);
    }

    public void PressGpsDebugButton()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        PlayerPrefsZor.SetBool(K.IS_GPS_DEBUG_MODE, !debug);
        gpsDebugButtonText.Value = debug ? DebugOff : DebugOn;
        GameContext.Current.Scenes.LoadScene(SceneNames.Map);
    }
}
