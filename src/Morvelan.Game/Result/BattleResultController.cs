/*
 * Turns the stored battle outcome and the battle reply into a queue of panels and walks the player
 * through it. Awake reads both; on a win SetUpWin fills the queue, and must finish it before the
 * first panel plays, as its length is taken once. After that a tap in PressNext only stops the
 * current clip and raises a flag, and Update sees the flag, swaps the panels and lowers it again.
 * The final panel is given PressTap, which picks the next scene. A loss bypasses the queue, so it
 * stays empty and Update does nothing.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;
using Morvelan.Game.Items;
using Morvelan.Protocol;
using Animation = Morvelan.Engine.Animation.Animation;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Result;

/// <summary>
/// Drives the result: a lost fight shows one panel; a won one shows the win, then mission clear, area clear,
/// rank up and one card per item as the reply calls for them, each advanced by a tap, and the tap on the last
/// leads onward by what was cleared.
/// </summary>
public sealed class BattleResultController : Component
{
    /// <summary>
    /// ResultScene builds each panel's entrance clip under this name, and Play tests for it to tell
    /// those panels from item cards.
    /// </summary>
    public const string PanelAnimation = "panel_appear";

    public GameObject BattleResultWinObj = null!;
    public GameObject BattleResultLoseObj = null!;
    public GameObject SpotClearObj = null!;
    public GameObject AreaClearObj = null!;
    public GameObject RankUpObj = null!;
    public GameObject GetItemsObj = null!;
    public Image SpotClearImage1 = null!;
    public Image AreaClearImage1 = null!;
    public GameObject AreaClearNote = null!;
    public Image RankUpClearImage1 = null!;
    public Image RankUpClearImage2 = null!;
    public Engine.UI.Text RankUpName = null!;
    /// <summary>
    /// After SetUpWin this and getItem point at the last card made; earlier cards are reached
    /// through panels.
    /// </summary>
    public GameObject? getItemObj;
    public GetItem? getItem;
    public Image? getItemImage;
    public string battle_result = "";
    public bool battle_boss_flg;
    public int rank_num;
    public bool spot_clear_flg;
    public bool area_clear_flg;
    public int spot_lap_num;
    public int mission_id;
    public int area_id;
    public int[] item_no = [];
    /// <summary>
    /// Position in panels of the one on show. It starts at 0 and only Update moves it, one step per
    /// accepted tap.
    /// </summary>
    public int animation_index;
    public int animation_length;
    public int rank_index;
    /// <summary>
    /// The handshake between taps and Update: PressNext raises it, and starting a panel lowers it.
    /// Two taps before the same Update therefore still advance a single panel.
    /// </summary>
    public bool button_active_flg = true;
    public PicturePackage assetbundle = PicturePackage.BattleResult;
    /// <summary>The panels in the order they are shown, each with the sound it enters with.</summary>
    public readonly List<ResultPanel> panels = [];
    /// <summary>
    /// Builds a new list on each read, so changes to the returned list do not reach panels.
    /// </summary>
    public List<Animation> animations => panels.ConvertAll(p => p.Animation);

    /// <summary>
    /// Indexed by mission id, counted from 1: id 16 gives the vode1 card, while 17 equals the
    /// length and falls back to GenericSpotClear. The empty entry 0 keeps ids and indexes aligned,
    /// so new cards go at the end.
    /// </summary>
    public static readonly string[] spotClearFileName =
    [
        "", "01_spot_clear_drel1", "01_spot_clear_drel2", "01_spot_clear_drel3", "01_spot_clear_drel4",
        "01_spot_clear_zuver1", "01_spot_clear_zuver2", "01_spot_clear_zuver3", "01_spot_clear_zuver4",
        "01_spot_clear_zararav1", "01_spot_clear_zararav2", "01_spot_clear_doro1",
        "01_spot_clear_okudrel1", "01_spot_clear_okudrel2", "01_spot_clear_okudrel3", "01_spot_clear_okudrel4",
        "01_spot_clear_vode1",
    ];
    /// <summary>
    /// Entry 0 is a filler here too, so area 6 gives "01_area_clear6" and area 7 gets the fallback.
    /// </summary>
    public static readonly string[] areaClearFileName = ["", .. Enumerable.Range(1, 6).Select(i => "01_area_clear" + i)];
    public static readonly string[] rankFileName = ["", .. Enumerable.Range(1, 6).Select(i => "01_rankup_frame" + i)];
    public static readonly string[] rankFileName2 = ["", .. Enumerable.Range(1, 6).Select(i => "02_rankup_award" + i)];
    public static readonly SE_TYPE[] getItemSE = [SE_TYPE.GetRaisou1, SE_TYPE.GetRaisou1, SE_TYPE.GetRaisou2, SE_TYPE.GetSinendan, SE_TYPE.GetGus];
    /// <summary>
    /// Indexed by award id: awards 1 to 4 find their sound here, 5 and up get DefaultRankUpSE.
    /// Entry 0 goes unread, since SetUpWin skips award 0.
    /// </summary>
    public static readonly SE_TYPE[] rankUpSE = [SE_TYPE.RankUp1, SE_TYPE.RankUp1, SE_TYPE.RankUp2, SE_TYPE.RankUp2, SE_TYPE.RankUp2];

    /// <summary>What plays for an item or award the tables do not reach (the cannon is 8; awards go to 6).</summary>
    public const SE_TYPE DefaultItemSE = SE_TYPE.GetRaisou2;
    public const SE_TYPE DefaultRankUpSE = SE_TYPE.RankUp2;

    /// <summary>The plain cards for ids past the tables: a newer mission, area or award still gets a picture.</summary>
    public const string GenericSpotClear = "01_spot_clear_generic";
    public const string GenericAreaClear = "01_area_clear0";
    public const string GenericRankFrame = "01_rankup_frame0";
    public const string GenericRankAward = "02_rankup_award0";

    /// <summary>
    /// Id 0 counts as unknown here, because the picture tables hold an empty name there; negative
    /// ids and ids past the end get the fallback as well.
    /// </summary>
    public static string Lookup(string[] table, int id, string fallback) => id > 0 && id < table.Length ? table[id] : fallback;

    /// <summary>
    /// Unlike the picture lookup this accepts id 0, since entry 0 of the sound tables is a real
    /// sound.
    /// </summary>
    public static SE_TYPE Lookup(SE_TYPE[] table, int id, SE_TYPE fallback) => id >= 0 && id < table.Length ? table[id] : fallback;

    protected override void Awake()
    {
        // A missing reply is replaced by an empty one, so the reads below need no null checks.
        var reply = APIManager.GetBattleResultResponse() ?? new BattleResultResponseObject();
        area_id = PlayerPrefsZor.GetInt(K.AREA_ID, 1);
        mission_id = PlayerPrefsZor.GetInt(K.MISSION_ID, 1);
        battle_result = PlayerPrefsZor.GetString(K.BATTLE_RESULT, "");
        battle_boss_flg = PlayerPrefsZor.GetBool(K.BATTLE_OPENING_BOSS);
        area_clear_flg = reply.area_finished_flag;
        spot_clear_flg = reply.mission_finished_flag;
        spot_lap_num = reply.mission_lap_number;
        ZorLogger.Log("battle result:" + battle_result);
        bool memories = PlayerPrefsZor.GetBool(K.IS_MEMORIES);

        // An outcome that is neither win nor lose, such as the empty default, switches on no
        // panel.
        if (battle_result == BattleResults.Win) SetUpWin(reply, memories);
        else if (battle_result == BattleResults.Lose)
        {
            BattleResultLoseObj.SetActive(true);
            BattleResultLoseObj.GetComponent<Animation>()!.Play(PanelAnimation);
            SetButton(BattleResultLoseObj, PressTap);
        }
    }

    /// <summary>
    /// The tap effect is one shared object, and ARDetailDialog.ExecAR switches it off; this turns
    /// it on whatever state it was left in.
    /// </summary>
    protected override void Start() => TapEffectManager.Instance.GameObject.SetActive(true);

    void SetUpWin(BattleResultResponseObject reply, bool memories)
    {
        // The win panel goes in unconditionally, which is what makes panels[0] valid further down.
        Add(BattleResultWinObj, null);
        // Memories skip only the mission and area cards; rank up and items below are still shown.
        if (!memories)
        {
            // Only the first lap earns the card. On lap 2 it is left out, yet spot_clear_flg is
            // still set and PressTap still goes to mission select.
            if (reply.mission_finished_flag && reply.mission_lap_number == 1)
            {
                SpotClearImage1.Sprite = assetbundle.LoadSprite(Lookup(spotClearFileName, mission_id, GenericSpotClear));
                Add(SpotClearObj, SE_TYPE.ClearMission);
            }
            if (reply.area_finished_flag)
            {
                AreaClearImage1.Sprite = assetbundle.LoadSprite(Lookup(areaClearFileName, area_id, GenericAreaClear));
                AreaClearNote.SetActive(reply.ar_spot_opened_flag);
                Add(AreaClearObj, SE_TYPE.ClearArea);
            }
        }
        // A reply without a rank-up or items (a practice win) reads as award 0 and no cards.
        if (reply.rank_up is { award_id: > 0 } award)
        {
            rank_num = award.award_id;
            RankUpClearImage1.Sprite = assetbundle.LoadSprite(Lookup(rankFileName, rank_num, GenericRankFrame));
            RankUpClearImage2.Sprite = assetbundle.LoadSprite(Lookup(rankFileName2, rank_num, GenericRankAward));
            if (RankUpClearImage2.Sprite != null) RankUpClearImage2.SetNativeSize();
            RankUpName.Value = award.award_name ?? "";
            Add(RankUpObj, Lookup(rankUpSE, rank_num, DefaultRankUpSE));
        }
        var items = reply.items ?? [];
        item_no = new int[items.Length];
        for (int j = 0; j < items.Length; j++)
        {
            int id = items[j].item_id;
            ZorLogger.Log("item_id:" + j + ":" + id);
            var template = GameContext.Current.Scenes.LoadTemplate(GetItem.TemplatePath)!;
            // All cards share the position and parent of GetItemsObj, so they lie on one another
            // and must be shown one at a time.
            getItemObj = GameContext.Current.Scenes.Instantiate(template, GetItemsObj.Transform.Position, GetItemsObj.Transform);
            getItem = getItemObj.GetComponent<GetItem>()!;
            item_no[j] = id;
            // Cards do not pass through Add, so they receive PressNext here, as their callback.
            getItem.SetItem(id, assetbundle, PressNext);
            getItemObj.SetActive(false);
            panels.Add(new(getItemObj.GetComponent<Animation>()!, Lookup(getItemSE, id, DefaultItemSE)));
        }

        animation_index = 0;
        animation_length = panels.Count;
        button_active_flg = false;
        var first = panels[0].Animation;
        first.GameObject.SetActive(true);
        // With the win panel alone, Update never enters a later panel to hand over PressTap, so it
        // is done here.
        if (animation_length == 1) SetButton(first.GameObject, PressTap);
        for (int i = 0; i < panels.Count; i++) ZorLogger.Log("animation" + i + " name:" + panels[i].Animation.GameObject.Name);
        // Each panel enters with its sound on a tap: read them now, so no tap's frame decodes one.
        foreach (var panel in panels)
            if (panel.Sound is { } sound) AudioManager.PreloadSe(sound);
        Play(first);
    }

    void Add(GameObject panel, SE_TYPE? sound)
    {
        panels.Add(new(panel.GetComponent<Animation>()!, sound));
        SetButton(panel, PressNext);
    }

    /// <summary>Replaces what a panel's button does. A card keeps its own tap, which runs its callback.</summary>
    static void SetButton(GameObject panel, Action action)
    {
        // Takes the first button found on the panel or below it; a panel without one is left
        // unchanged.
        var button = panel.SelfAndDescendants().Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b != null);
        if (button == null) return;
        if (panel.GetComponent<GetItem>() == null) button.RemoveAllListeners();
        button.OnClick += action;
    }

    static void Play(Animation panel) => panel.Play(panel.Has(PanelAnimation) ? PanelAnimation : GetItem.AppearAnimation);

    protected override void Update()
    {
        // The bounds test must come first: after a loss panels is empty and indexing it would
        // throw.
        if (animation_index >= animation_length || panels[animation_index].Animation.IsPlaying || !button_active_flg) return;
        var current = panels[animation_index].Animation;
        ZorLogger.Log("not playing");
        ZorLogger.Log("animation_index:" + animation_index);
        ZorLogger.Log("animation_length:" + animation_length);
        ZorLogger.Log("animation name:" + current.GameObject.Name);
        animation_index++;
        // Reached when the last panel is a card, whose tap still runs PressNext beside PressTap.
        // The card stays on screen, and the index, now equal to the length, blocks further steps
        // here and in PressNext.
        if (animation_index == animation_length) return;
        current.GameObject.SetActive(false);
        var (next, sound) = panels[animation_index];
        ZorLogger.Log("animation+" + animation_index + " name:" + next.GameObject.Name);
        next.GameObject.SetActive(true);
        // With three panels the index goes 0, 1, 2, and at 2 the panel's tap changes from
        // advancing to leaving.
        if (animation_index == animation_length - 1)
        {
            ZorLogger.Log("animation_index == animation_length");
            SetButton(next.GameObject, PressTap);
        }
        Play(next);
        button_active_flg = false;
        if (sound is { } se) AudioManager.Instance.PlaySe(se);
    }

    public void PressNext()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        if (animation_index < animation_length && panels[animation_index].Animation is { Alive: true } current)
        {
            // Update waits until the clip is no longer playing, so stopping it lets a tap in
            // mid-entrance skip the rest.
            current.Stop();
            button_active_flg = true;
        }
    }

    public void PressTap()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        if (battle_result == BattleResults.Win)
        {
            // The order decides when several flags are set: practice comes before area, and area
            // before mission, so a win that clears both goes to area select. A loss ignores all
            // three.
            if (PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_CLEAR)) { SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu); return; }
            if (area_clear_flg) { SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectArea); return; }
            if (spot_clear_flg) { SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectMission); return; }
        }
        SceneManagerZor.LoadSceneAsync(this, SceneNames.Vorags, SceneNames.BattleResult);
    }

    public void PressMenu()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        SceneManagerZor.OpenMenu(this, SceneNames.BattleResult);
    }
}

/// <summary>One panel of the result and the sound it enters with; the first panel enters silently.</summary>
public sealed record ResultPanel(Animation Animation, SE_TYPE? Sound);
