/*
 * Lays out the mission dialog and the memories dialog. Each method makes a frame, attaches the
 * dialog component, adds buttons that call back into that component, and returns the frame's
 * object. The mission dialog gets one panel for each entry of Areas, and all six are handed to its
 * fields in that order.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.MissionSelect;

/// <summary>The layouts of the two mission dialogs.</summary>
public static class MissionDialogs
{
    /// <summary>The missions of each area as the town lays them out, and whether the area has memory places.</summary>
    static readonly (int[] missions, bool memories)[] Areas =
        [([1, 2, 3, 4], true), ([5, 6, 7, 8], true), ([9, 10], true), ([11], false), ([12, 13, 14, 15], true), ([16], false)];

    public static GameObject BuildMissionDialog()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.SelectMissionDialog), new Vector2(620, 820), titled: true);
        var dialog = frame.Attach(new SelectMissionDialog());
        frame.Title!.Value = MissionSelectTexts.Missions;
        var panels = new GameObject[6];
        for (int a = 0; a < 6; a++)
        {
            // area_name is empty at 0, so entry a goes with name a + 1: entry 0 becomes
            // Mission_drel and entry 5 Mission_sp.
            var panel = Kit.Panel("Mission_" + SelectMissionController.area_name[a + 1], Anchor.Fill(40, 90, 40, 150));
            // The six panels share one rectangle, so just the first starts active.
            panel.GameObject.SetActive(a == 0);
            var (missions, memories) = Areas[a];
            for (int i = 0; i < missions.Length; i++)
            {
                // Copied for the handler: the loop's i is shared by its lambdas and would be past
                // the end of the array by the time of a press.
                int id = missions[i];
                // The label counts within the area while the press sends the id, so mission 5,
                // first in the second area, reads "Mission 1".
                panel.With(Kit.PlaqueButton("Mission" + id, MissionSelectTexts.MissionNumber.Format(i + 1), PlaqueStyle.Sub,
                    Anchor.Top(440, 96, i * 112), () => dialog.PressMission(id)));
            }
            // Area ids start at 1, and a needs its own copy for the same reason as id.
            int area = a + 1;
            // The memories button takes the slot after the last mission: with four missions it
            // lies at 4 * 112 = 448.
            if (memories)
                panel.With(Kit.PlaqueButton("Memories", MissionSelectTexts.AuthorsMemories, PlaqueStyle.Plain,
                    Anchor.Top(440, 96, missions.Length * 112), () => dialog.PressAuthorMemories(area)));
            panels[a] = panel.GameObject;
            frame.Panel.With(panel);
        }
        (dialog.Mission_drel, dialog.Mission_zuver, dialog.Mission_zararav, dialog.Mission_doro, dialog.Mission_okudrel, dialog.Mission_vode) =
            (panels[0], panels[1], panels[2], panels[3], panels[4], panels[5]);
        frame.Panel.With(Kit.PlaqueButton("Close", MissionSelectTexts.Close, PlaqueStyle.Main, Anchor.Bottom(260, 96, 40), dialog.DialogClose));
        return frame.Object;
    }

    public static GameObject BuildMemoriesDialog()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.SelectMemoriesDialog), new Vector2(600, 560), titled: true);
        var dialog = frame.Attach(new SelectMemoriesDialog());
        frame.Title!.Value = MissionSelectTexts.AuthorsMemories;
        var body = frame.Body("Body", 100, 290);
        body.Value = MissionSelectTexts.SeeOnTheMap;
        // Offsets of -125 and 125 put the two upper buttons side by side with 20 between them.
        frame.Panel.With(body,
            Kit.PlaqueButton("Detail", MissionSelectTexts.Details, PlaqueStyle.Sub, Anchor.Bottom(230, 96, 160, -125), () => dialog.PressDetail()),
            Kit.PlaqueButton("Battle", MissionSelectTexts.GoHere, PlaqueStyle.Main, Anchor.Bottom(230, 96, 160, 125), () => dialog.PressBattle()),
            Kit.PlaqueButton("Close", MissionSelectTexts.Close, PlaqueStyle.Plain, Anchor.Bottom(230, 96, 40), dialog.DialogClose));
        return frame.Object;
    }
}
