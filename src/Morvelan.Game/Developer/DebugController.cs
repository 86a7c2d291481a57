using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.Developer;

/// <summary>
/// Carries the developer panel's button. The button hides itself as its scene starts; only the development switch
/// shows it, so players never reach the panel.
/// </summary>
public sealed class DebugController : Component
{
    public GameObject objButton = null!;

    protected override void Start() => objButton.SetActive(DebugSwitch.Enabled);

    protected override void Update()
    {
        if (!objButton.ActiveSelf && DebugSwitch.ChordPressed(GameContext.Current.Input)) objButton.SetActive(true);
    }

    public void PressDebug()
    {
        // Made over the whole screen that carries the button, not inside the button's corner.
        var dialog = ZorBaseDialog.Create<DebugDialog>(DIALOG_NAME.DebugDialog, Transform.Root.GameObject);
        dialog?.Show(dialog.GameObject, null);
    }
}
