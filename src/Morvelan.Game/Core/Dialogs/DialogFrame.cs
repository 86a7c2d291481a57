using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>
/// The frame every dialog is built in: the dim over the screen, a notched paper panel, an optional
/// lacquer title plaque, and the two clips "dialog_open" and "dialog_close" whose ends call back.
/// </summary>
public sealed class DialogFrame
{
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.18f;

    public DialogFrame(string name, Vector2 panelSize, bool titled)
    {
        Root = Kit.Panel(name, Anchor.Fill());
        Root.GameObject.AddComponent<Canvas>();
        Root.GameObject.AddComponent<CanvasGroup>();
        Root.With(Kit.Dim());
        Panel = Kit.Picture("Panel", Art.DialogPanel, Anchor.Center(panelSize.X, panelSize.Y), sliced: true, touch: true);
        Root.With(Panel);
        if (titled)
        {
            Title = Kit.Label("Title", "", Anchor.Fill(30, 8, 30, 16), 38, Palette.Paper, FontFace.Display);
            Panel.With(Kit.Picture("TitlePlaque", Art.DialogTitle, Anchor.Top(Math.Min(440, panelSize.X - 80), 96, -40), sliced: true).With(Title));
        }
        Root.GameObject.SetActive(false);
    }

    public Panel Root { get; }
    public Image Panel { get; }
    public Text? Title { get; }

    public GameObject Object => Root.GameObject;

    /// <summary>The dialog's own component goes on the root; its clips call it back when they end.</summary>
    public T Attach<T>(T dialog) where T : ZorBaseDialog
    {
        Object.Add(dialog);
        var panel = Panel.GameObject;
        var group = Object.GetComponent<CanvasGroup>()!;
        var open = new AnimationClip(ZorBaseDialog.OpenAnimation, OpenSeconds)
            .Track((_, t) => panel.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0, 0.86f, Ease.Linear), (OpenSeconds, 1, Ease.OutBack))))
            .Track((_, t) => group.Alpha = AnimationClip.Keys(t, (0, 0, Ease.Linear), (OpenSeconds * 0.6f, 1, Ease.OutQuad)))
            .Event(OpenSeconds, dialog.DialogOpenAnimCallback);
        var close = new AnimationClip(ZorBaseDialog.CloseAnimation, CloseSeconds)
            .Track((_, t) => panel.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0, 1, Ease.Linear), (CloseSeconds, 0.92f, Ease.InQuad))))
            .Track((_, t) => group.Alpha = AnimationClip.Keys(t, (0, 1, Ease.Linear), (CloseSeconds, 0, Ease.InQuad)))
            .Event(CloseSeconds, dialog.DialogCloseAnimCallback);
        Object.AddComponent<Animation>().Add(open).Add(close);
        return dialog;
    }

    /// <summary>A body text area inside the panel, between the title and the button row.</summary>
    public Text Body(string name, float top, float bottom, float size = Kit.BodySize + 2) =>
        Kit.Label(name, "", Anchor.Fill(BodyInset, top, BodyInset, bottom), size, Palette.Ink, FontFace.Body, TextAnchor.MiddleCenter);

    /// <summary>The panel's notched border is about this wide; the body keeps just clear of it, so short sentences need not wrap.</summary>
    const float BodyInset = 38;
}
