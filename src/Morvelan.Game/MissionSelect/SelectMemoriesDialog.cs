using Morvelan.Engine;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.MissionSelect;

/// <summary>The memory places as a dialog: both of its buttons lead to the mission map.</summary>
public sealed class SelectMemoriesDialog : ZorBaseDialog
{
    public void PressDetail(int memoriesNum)
    {
        GameContext.Current.Scenes.LoadScene("MapScene");
        DialogClose();
    }

    public void PressBattle(int memoriesNum)
    {
        GameContext.Current.Scenes.LoadScene("MapScene");
        DialogClose();
    }
}
