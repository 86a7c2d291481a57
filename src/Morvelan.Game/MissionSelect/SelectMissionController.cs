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
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.MissionSelect;

/// <summary>
/// The mission list of the chosen area: a row per mission with its clear badge, and a row to the authors'
/// memories when the area has them. The area's picture lies soft behind the rows.
/// </summary>
public sealed class SelectMissionController : Component
{
    public const string ItemTemplate = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + "SelectMissionItem";
    public const string MemoriesItemTemplate = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + "SelectMissionMemoriesItem";

    /// <summary>The area names in picture names, by area id 0 to 6; area 6 goes by "sp".</summary>
    public static readonly string[] area_name = ["", "drel", "zuver", "zararav", "doro", "okudrel", "sp"];

    public int area_id;
    public GameObject ContentObj = null!;
    public GameObject Mission_drel = null!;
    public Camera? cameraSub;
    public Text areaTitle = null!;
    public Image background = null!;
    public AreasResponseObject? resAreas;
    public AreaObject? areaObject;
    public GameObject? getItemObj;
    public SelectMissionItem? getItem;
    public ColorGrading? colorGrading;
    public DepthOfField? depthField;
    public PostProcessVolume? settings;

    /// <summary>The area's name in picture names, or none for an id the pictures do not know.</summary>
    public static string? AreaName(int id) => id >= 0 && id < area_name.Length ? area_name[id] : null;

    protected override void Awake()
    {
        area_id = PlayerPrefsZor.GetInt(K.AREA_ID, 1);
        if (AreaName(area_id) is { Length: > 0 } name)
            background.Sprite = PackageArt.Sprite(Def.AssetbundleName.MYSTERY, $"5_bg_{name}-cover");
        colorGrading = new ColorGrading { Enabled = true, Brightness = 50 };
        depthField = new DepthOfField { Enabled = true, FocusDistance = 50, FocalLength = 300 };
        // Nothing behind the rows moves, so the depth of field is painted into the backdrop once rather than
        // blurred live under the veil on every frame, which would cost several plain frames each time.
        var holder = new GameObject("PostProcess") { Layer = GameObject.Layer };
        holder.Transform.SetParent(Transform);
        settings = PostProcessVolume.Quick(holder.Transform, GameObject.Layer, 1, colorGrading, depthField);
        background.Sprite = Softened(background.Sprite, depthField.BlurSigma);
        Init(ContentObj);
    }

    public async void Init(GameObject obj)
    {
        var error = await APIManager.ConnectAreas().Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, cameraSub, () => SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectArea));
            return;
        }
        resAreas = APIManager.GetAreasResponse();
        areaObject = resAreas?.areas?.FirstOrDefault(a => a.area_id == area_id);
        if (!string.IsNullOrEmpty(areaObject?.area_name)) areaTitle.Value = areaObject.area_name;
        string suffix = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp") != "jp" ? "_en" : "";
        var missions = areaObject?.missions ?? [];
        var name = AreaName(area_id);
        for (int j = 0; j < missions.Length; j++)
        {
            var mission = missions[j];
            if (mission.author_memories_flag) continue;
            getItemObj = Instantiate(ItemTemplate, obj);
            getItem = getItemObj.GetComponent<SelectMissionItem>()!;
            getItem.nameText.Value = mission.mission_name ?? "";
            // An area the pictures do not know keeps the row's plain picture.
            if (name != null) SetLooks(getItem.button, Def.AssetbundleName.MISSION, $"{j + 3}_btn_{name}");
            int id = mission.mission_id;
            getItem.button.OnClick += () => PressMission(id);
            getItem.SetClearBadge(mission.mission_finished_flag, mission.mission_finished_times);
        }
        if (areaObject?.exist_author_memories == true)
        {
            ZorLogger.Log("exist_author_memories is true.");
            var row = Instantiate(MemoriesItemTemplate, obj);
            var button = row.GetComponent<Button>()!;
            var normal = Art("Sprites/Mission/button_area_drel_memory" + suffix);
            var hover = Art("Sprites/Mission/button_area_drel_memory_hover" + suffix);
            button.TargetImage!.Sprite = button.NormalSprite = normal;
            button.PressedSprite = hover;
            int area = area_id;
            button.OnClick += () => PressAuthorMemories(area);
        }
        Mission_drel.SetActive(true);
    }

    static Sprite? Art(string path) => GameContext.Current.Resources.LoadSprite(path);

    /// <summary>A blurred copy of a picture, as the volume's depth of field would show it.</summary>
    static Sprite? Softened(Sprite? sprite, float sigma)
    {
        if (sprite == null || sigma <= 0) return sprite;
        var image = sprite.Image;
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(image.Width, image.Height))!;
        using var blur = new SkiaSharp.SKPaint { ImageFilter = SkiaSharp.SKImageFilter.CreateBlur(sigma * sprite.Scale, sigma * sprite.Scale, SkiaSharp.SKShaderTileMode.Clamp) };
        surface.Canvas.DrawImage(image, 0, 0, new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear), blur);
        return new Sprite(new Texture2D(surface.Snapshot(), sprite.Name + " (soft)"), sprite.Name + " (soft)", sprite.Scale);
    }

    static GameObject Instantiate(string template, GameObject parent) =>
        GameObject.Instantiate(GameContext.Current.Scenes.LoadTemplate(template)!, parent.Transform.Position, parent.Transform);

    static void SetLooks(Button button, string package, string name)
    {
        ZorLogger.Log(name);
        ZorLogger.Log(name + "_hover");
        var normal = PackageArt.Sprite(package, name);
        button.TargetImage!.Sprite = button.NormalSprite = normal;
        button.PressedSprite = PackageArt.Sprite(package, name + "_hover");
    }

    public void PressMission(int mission_id)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        PlayerPrefsZor.SetInt(K.MISSION_ID, mission_id);
        PlayerPrefsZor.SetInt(K.IS_MEMORIES, 0);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.Mystery);
    }

    public void PressAuthorMemories(int area_id)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        PlayerPrefsZor.SetInt(K.AREA_ID, area_id);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.AuthorMemories);
    }

    public void PressBack()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectArea);
    }

    public void PressMenu()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        SceneManagerZor.OpenMenu(this, SceneNames.SelectMission);
    }

    /// <summary>
    /// The soft look ends with the screen: its depth of field is switched sharp, and no further volume is made,
    /// so a visit leaves nothing behind for the next screen.
    /// </summary>
    protected override void OnDestroy()
    {
        if (depthField != null) depthField.FocalLength = 1;
    }
}
