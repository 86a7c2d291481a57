using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>
/// The one life of every dialog: made from its template, opened with "dialog_open" (optionally over a
/// blurred screen), closed with "dialog_close", destroyed when that ends. A dialog whose opener waits for
/// its close derives from <see cref="CallbackDialog"/>.
/// </summary>
public class ZorBaseDialog : Component
{
    public const string OpenAnimation = "dialog_open";
    public const string CloseAnimation = "dialog_close";

    protected GameObject? objDialog;
    protected GameObject? objBaseController;
    protected DepthOfField? depthField;

    protected override void Awake()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = Camera.Main;
    }

    public virtual void Show(GameObject obj, Action? cb)
    {
        objDialog = obj;
        obj.SetActive(true);
        obj.GetComponent<Animation>()?.Play(OpenAnimation);
    }

    public virtual void Show(GameObject obj, GameObject? objBase, Action? cb) => Show(obj, cb);

    public virtual void Show(GameObject obj, Camera? camera, GameObject? controller, Action? cb)
    {
        objDialog = obj;
        objBaseController = controller;
        if (controller != null)
        {
            if (obj.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = camera;
            depthField = new DepthOfField { Enabled = true, FocusDistance = 50, FocalLength = 300 };
            PostProcessVolume.Quick(obj.Transform, controller.Layer, 1, depthField);
        }
        obj.SetActive(true);
        obj.GetComponent<Animation>()?.Play(OpenAnimation);
    }

    public virtual void ClearBlur()
    {
        if (depthField == null || objDialog == null) return;
        depthField.FocalLength = 1;
        PostProcessVolume.Quick(objDialog.Transform, objBaseController?.Layer ?? 0, 1, depthField);
    }

    public virtual void DialogOk() { }
    public virtual void DialogCancel() { }

    public virtual void DialogClose()
    {
        if (objBaseController != null) ClearBlur();
        (objDialog ?? GameObject).GetComponent<Animation>()?.Play(CloseAnimation);
    }

    /// <summary>
    /// For a call this dialog made to fill itself: when it failed, the error dialog replaces this one. Whether it did,
    /// so the caller stops there.
    /// </summary>
    protected bool ReplacedByError(string error)
    {
        if (error == "") return false;
        ShowErrorDialog(GameObject, error, null);
        DialogClose();
        return true;
    }

    public virtual void DialogOpenAnimCallback() { }

    public virtual void DialogCloseAnimCallback() => GameObject.Destroy(GameObject);

    /// <summary>Whether the dialog is still on screen (not yet destroyed).</summary>
    public bool IsOpen => Alive;

    // The opening convention every screen follows.

    /// <summary>Makes a dialog from its template at the anchor's position, as the anchor's child.</summary>
    public static T? Create<T>(DIALOG_NAME name, GameObject anchor) where T : class => Create<T>(name.ToString(), anchor);

    public static T? Create<T>(string templateName, GameObject anchor) where T : class
    {
        var template = GameContext.Current.Scenes.LoadTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + templateName);
        if (template == null) return null;
        var obj = GameObject.Instantiate(template, anchor.Transform.Position, anchor.Transform);
        return obj.GetComponent<T>();
    }

    static GameObject RootOf(GameObject obj) => obj.Transform.Root.GameObject;

    public static void ShowErrorDialog(GameObject obj, string error, Action? callback) => ShowErrorDialog(obj, error, null, callback);

    public static void ShowErrorDialog(GameObject obj, string error, Camera? camera, Action? callback)
    {
        var dialog = Create<ErrorDialog>(DIALOG_NAME.ErrorDialog, RootOf(obj));
        if (dialog == null) return;
        dialog.Init(error, camera);
        dialog.Show(dialog.GameObject, callback);
    }

    public static void ShowErrorDialog(GameObject obj, string error, Camera? camera, string layer, Action? callback)
    {
        var dialog = Create<ErrorDialog>(DIALOG_NAME.ErrorDialog, RootOf(obj));
        if (dialog == null) return;
        dialog.GameObject.Layer = Layers.Named(layer);
        dialog.Init(error, camera);
        dialog.Show(dialog.GameObject, callback);
    }

    public static void ShowTextDialog(GameObject obj, string textJp, string textEn, Action? callback)
    {
        var dialog = Create<TextDialog>(DIALOG_NAME.TextDialog, RootOf(obj));
        if (dialog == null) return;
        dialog.Init(textJp, textEn, null);
        dialog.Show(dialog.GameObject, callback);
    }

    /// <summary>Opens the caution of the AR spots over a blurred screen. Its callback is not handed on: the caller closes its own dialog at once.</summary>
    public static void ShowARCautionDialog(GameObject obj, Camera? camera, GameObject controller, int type)
    {
        var dialog = Create<ZorBaseDialog>(DIALOG_NAME.ARCautionDialog, RootOf(obj));
        if (dialog == null) return;
        (dialog as IInitWithType)?.Init(type);
        dialog.Show(dialog.GameObject, camera, controller, null);
    }
}

/// <summary>A dialog initialised with a kind number (the AR caution).</summary>
public interface IInitWithType
{
    void Init(int type);
}

/// <summary>Layer names the game uses, as numbers.</summary>
public static class Layers
{
    static readonly string[] names = ["Default", "TransparentFX", "Ignore Raycast", "Water", "UI", "UI2", "Map", "AR"];

    public static int Named(string name) => Math.Max(0, Array.IndexOf(names, name));
}
