using Morvelan.Engine.Input;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Engine.UI;

/// <summary>
/// A control that can be switched off. Its image swaps to the pressed look while held and to the
/// disabled look while not interactable, or is tinted when no such pictures are given.
/// </summary>
public abstract class Selectable : Graphic, IPointerDownHandler, IPointerUpHandler
{
    bool pressed, interactable = true;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; InteractableWrites++; }
    }

    /// <summary>Counts every write of <see cref="Interactable"/>, so a guard can tell whether anyone else changed it.</summary>
    public int InteractableWrites { get; private set; }

    /// <summary>The image that shows the state; by default an image on the same object.</summary>
    public Image? TargetImage { get; set; }
    public Sprite? NormalSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public bool IsPressed => pressed;

    /// <summary>Interactable here and not switched off by a group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    public virtual void OnPointerDown(PointerEventData e) => pressed = IsInteractable();
    public virtual void OnPointerUp(PointerEventData e) => pressed = false;

    protected internal override void LateUpdate()
    {
        var image = TargetImage ?? GameObject.GetComponent<Image>();
        if (image == null) return;
        bool on = IsInteractable();
        if (!on && DisabledSprite != null) image.Sprite = DisabledSprite;
        else if (on && pressed && PressedSprite != null) image.Sprite = PressedSprite;
        else if (NormalSprite != null) image.Sprite = NormalSprite;
        image.Color = !on && DisabledSprite == null ? new SKColor(150, 150, 150, 220)
            : pressed && PressedSprite == null ? new SKColor(210, 210, 210) : SKColors.White;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha) { }

    protected internal override bool Look(ref HashCode look) => true;
}

/// <summary>A button: its click listeners run when a press is released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    readonly List<Action> listeners = [];

    public Button() => RaycastTarget = true;

    public event Action OnClick { add => listeners.Add(value); remove => listeners.Remove(value); }

    /// <summary>Used by initialisers: the first click listener.</summary>
    public Action Click { init => listeners.Add(value); }

    public void RemoveAllListeners() => listeners.Clear();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        foreach (var l in listeners.ToArray()) l();
    }

    /// <summary>What a tap would do, for code that presses a button itself.</summary>
    public void Press() => OnPointerClick(new PointerEventData());
}

/// <summary>A box that can be ticked.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public bool IsOn { get; set; }
    public Image? Checkmark { get; set; }
    public event Action<bool>? ValueChanged;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsOn = !IsOn;
        ValueChanged?.Invoke(IsOn);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (Checkmark != null) Checkmark.GameObject.SetActive(IsOn);
    }
}
