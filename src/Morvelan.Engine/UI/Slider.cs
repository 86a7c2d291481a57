using System.Numerics;
using Morvelan.Engine.Input;

namespace Morvelan.Engine.UI;

/// <summary>A horizontal slider from <see cref="Min"/> to <see cref="Max"/>: press or drag along it.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>The filled part of the track; its fill amount follows the value.</summary>
    public Image? FillImage { get; set; }

    /// <summary>The knob, moved along the track.</summary>
    public Widget? Handle { get; set; }

    public event Action<float>? ValueChanged;

    public Slider() => RaycastTarget = true;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, Min, Max);
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0;

    /// <summary>Sets the value without telling the listeners (when a screen loads stored values).</summary>
    public void SetValueWithoutNotify(float v) => value = Math.Clamp(v, Min, Max);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    void SetFromPointer(Vector2 screen)
    {
        var c = RectTransform.ScreenCorners();
        float t = (screen.X - c[0].X) / Math.Max(1, c[3].X - c[0].X);
        Value = Min + Math.Clamp(t, 0, 1) * (Max - Min);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (FillImage != null) FillImage.FillAmount = Normalized;
        if (Handle != null)
        {
            var r = Handle.RectTransform;
            r.AnchorMin = r.AnchorMax = new Vector2(Normalized, 0.5f);
            r.AnchoredPosition = Vector2.Zero;
        }
    }
}
