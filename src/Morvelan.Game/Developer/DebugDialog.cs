/*
 * Runs one developer function per button number and shows the music order on a sheet inside the
 * panel. DebugLayout builds the panel, fills textBuildDate and objBgmList, and wires its buttons
 * to PressFunctions, which clears saved flags or cached bundles and, for some functions, loads a
 * scene. Those fields must be set before Start and before the music list is asked for. BgmListText
 * reads the order from AudioManager and uses Line for each row.
 */
using System.Globalization;
using System.Text;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Streaming;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Developer;

/// <summary>
/// The developer panel for resetting a test device: settings, the package cache, single flags, and the order the
/// music plays in. Every function but the music order closes the panel; a scene it loads still comes.
/// </summary>
public sealed class DebugDialog : ZorBaseDialog
{
    /// <summary>
    /// PressFunctions casts a plain int to these values, so the numbers must stay in step with
    /// whatever passes them.
    /// </summary>
    public enum FUNC_NUM { RESET_INIT = 1, RESET_PROLOGUE = 2, DELETE_CACHE = 3, RESET_AR_MODE = 4, RESET_LANG_SET = 5, RESET_TUTORIAL = 8, BGM_LIST = 10 }

    /// <summary>The first-run cycle's fixed order of tracks.</summary>
    public static readonly int[] FirstRunOrder = [9, 10, 1, 2, 3, 4, 5, 6, 7, 8];
    const string Rule = "--------------------------------------------";

    /// <summary>
    /// Track numbers start at 1 and the titles at index 0, so track 1 takes Titles[0]. Line breaks
    /// inside a title become spaces to keep each track on one row.
    /// </summary>
    public readonly Dictionary<int, string> dicBgmName = Enumerable.Range(1, 10).ToDictionary(n => n, n => StreamingTexts.Titles[n - 1].Text.Replace('\n', ' '));
    public Text textBuildDate = null!;
    public GameObject objBgmList = null!;

    /// <summary>The keys that hold the language choice, and nothing else: the account stays.</summary>
    static readonly string[] LanguageKeys = [K.IS_LANGUAGE_SET, K.APP_LANGUAGE_NUM, K.APP_LANGUAGE_CODE];

    protected override void Start() => textBuildDate.Value = DebugTexts.Build.Format(GameIdentity.ShortVersion);

    public override void Show(GameObject obj, Action? cb) => base.Show(obj, cb);

    /// <summary>
    /// A number that matches no case changes nothing and still closes the panel.
    /// </summary>
    public void PressFunctions(int num)
    {
        switch ((FUNC_NUM)num)
        {
            case FUNC_NUM.RESET_INIT:
                PlayerPrefsZor.DeleteAll();
                GameContext.Current.Scenes.LoadScene(SceneNames.Splash);
                break;
            case FUNC_NUM.RESET_LANG_SET:
                // Only the language keys are deleted, so other saved settings survive, unlike
                // RESET_INIT, which deletes them all.
                foreach (var key in LanguageKeys) PlayerPrefsZor.DeleteKey(key);
                GameContext.Current.Scenes.LoadScene(SceneNames.Splash);
                break;
            case FUNC_NUM.RESET_PROLOGUE:
                PlayerPrefsZor.SetBool(K.IS_USER_REG_COMP, false);
                PlayerPrefsZor.SetBool(K.IS_INIT_DL, false);
                PlayerPrefsZor.SetBool(K.IS_PLAYED_PROLOGUE, false);
                GameContext.Current.Scenes.LoadScene(SceneNames.Splash);
                break;
            case FUNC_NUM.DELETE_CACHE:
                // Loaded bundles are let go before the cache that holds them is cleared.
                AssetbundleManager.UnloadAllAssetBundles(true);
                AssetbundleManager.ClearCache();
                break;
            case FUNC_NUM.RESET_AR_MODE:
                PlayerPrefsZor.SetBool(K.IS_AR_MODE_SHOW, false);
                break;
            case FUNC_NUM.RESET_TUTORIAL:
                PlayerPrefsZor.SetBool(K.IS_SHOW_TUTORIAL, false);
                SceneManagerZor.LoadSceneAsync(this, SceneNames.TopMenu);
                break;
            case FUNC_NUM.BGM_LIST:
                // The list text must be the sheet's first child and carry a Text, or this line
                // throws. It is rebuilt at each press, so it shows the order as it stands now.
                objBgmList.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value = BgmListText();
                objBgmList.SetActive(true);
                // Returns instead of breaking, which skips DialogClose and keeps the panel open
                // beneath the sheet.
                return;
        }
        DialogClose();
    }

    /// <summary>The order the music plays in: fixed on the first runs, the order drawn at this start after them.</summary>
    public string BgmListText()
    {
        var audio = AudioManager.Instance;
        var text = new StringBuilder();
        if (audio.IsActiveBgmInit())
        {
            text.Append('\n').Append(DebugTexts.FirstRunOrder.Text).Append('\n').Append(Rule).Append('\n');
            for (int i = 0; i < FirstRunOrder.Length; i++) Line(text, i + 1, FirstRunOrder[i]);
        }
        else
        {
            text.Append('\n').Append(DebugTexts.ShuffledOrder.Text).Append('\n').Append(Rule).Append('\n');
            // Sorted by position, because a dictionary promises no order when it is walked.
            foreach (var (position, track) in audio.dicBgmList.OrderBy(e => e.Key)) Line(text, position, (int)track);
        }
        return text.ToString();
    }

    /// <summary>
    /// Writes one row such as "1. Title[9]": the place in the order, the title, then the track
    /// number. A track with no title shows "?".
    /// </summary>
    void Line(StringBuilder text, int label, int track) =>
        text.Append(label.ToString(CultureInfo.InvariantCulture)).Append(". ").Append(dicBgmName.GetValueOrDefault(track, "?"))
            .Append('[').Append(track.ToString(CultureInfo.InvariantCulture)).Append("]\n");

    public void TapBgmList() => objBgmList.SetActive(false);
}
