using Morvelan.Engine;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.MissionSelect;

/// <summary>The memory places as a dialog: both of its buttons lead to the mission map.</summary>
public sealed class SelectMemoriesDialog : ZorBaseDialog
{
    public void PressDetail()
    {
        GameContext.Current.Scenes.LoadScene(SceneNames.Map);
        DialogClose();
    }

    public void PressBattle()
    {
        GameContext.Current.Scenes.LoadScene(SceneNames.Map);
        DialogClose();
    }
}
