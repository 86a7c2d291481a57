using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>A dialog that runs its opener's callback once it has closed, however it was opened.</summary>
public abstract class CallbackDialog : ZorBaseDialog
{
    public Action? callback;

    public override void Show(GameObject obj, Action? cb)
    {
        callback = cb;
        base.Show(obj, cb);
    }

    public override void Show(GameObject obj, Camera? camera, GameObject? controller, Action? cb)
    {
        callback = cb;
        base.Show(obj, camera, controller, cb);
    }

    public override void DialogCloseAnimCallback()
    {
        callback?.Invoke();
        base.DialogCloseAnimCallback();
    }
}
