/*
 * Shows the mission panel of the area saved in the player prefs, and stores the player's pick
 * before asking for the next scene.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Dialogs;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.MissionSelect;

/// <summary>The missions of an area as a dialog over another screen: one panel per area.</summary>
public sealed class SelectMissionDialog : ZorBaseDialog
{
    public GameObject Mission_drel = null!, Mission_zuver = null!, Mission_zararav = null!, Mission_doro = null!, Mission_okudrel = null!, Mission_vode = null!;

    /// <summary>
    /// The order matters: area id 1 is the first entry and id 6 the last, so a saved id of 3 shows
    /// Mission_zararav alone.
    /// </summary>
    GameObject[] Panels => [Mission_drel, Mission_zuver, Mission_zararav, Mission_doro, Mission_okudrel, Mission_vode];

    public override void Show(GameObject obj, Action? cb)
    {
        SetArea();
        base.Show(obj, cb);
    }

    public void SetArea()
    {
        int id = PlayerPrefsZor.GetInt(K.AREA_ID, 0);
        // Zero, the default when no area was saved, and other ids outside 1 to 6 leave the panels
        // as they were.
        if (id is < 1 or > 6) return;
        for (int i = 0; i < 6; i++) Panels[i].SetActive(i == id - 1);
    }

    public void PressMission(int mission_id)
    {
        PlayerPrefsZor.SetInt(K.MISSION_ID, mission_id);
        GameContext.Current.Scenes.LoadScene(SceneNames.Mystery);
        DialogClose();
    }

    public void PressAuthorMemories(int area_id)
    {
        // Overwrites the saved area as well, so a later SetArea follows this choice.
        PlayerPrefsZor.SetInt(K.AREA_ID, area_id);
        GameContext.Current.Scenes.LoadScene(SceneNames.AuthorMemories);
        DialogClose();
    }
}
