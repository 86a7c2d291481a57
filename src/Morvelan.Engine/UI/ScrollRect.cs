using System.Numerics;
using Morvelan.Engine.Input;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.UI;

/// <summary>
/// A view that scrolls its content by drag or wheel, with inertia and a spring back at the ends.
/// The content is a child whose size its layout group gives; the view clips it.
/// </summary>
public sealed class ScrollRect : Graphic, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float WheelStep = 60;
    const float Deceleration = 0.135f;
    Vector2 velocity;
    bool dragging;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>0 at the start (top or left), 1 at the end.</summary>
    public float NormalizedPosition
    {
        get
        {
            var range = Range();
            return range <= 0 ? 0 : Math.Clamp(Offset() / range, 0, 1);
        }
        set => SetOffset(Math.Clamp(value, 0, 1) * Range());
    }

    public ScrollRect() => RaycastTarget = true;

    protected internal override void Awake()
    {
        if (GameObject.GetComponent<RectMask>() == null) GameObject.AddComponent<RectMask>();
    }

    float ViewLength => Vertical ? RectTransform.Height : RectTransform.Width;
    float ContentLength => Content == null ? 0 : Vertical ? Content.Height : Content.Width;
    float Range() => Math.Max(0, ContentLength - ViewLength);

    // Content is anchored at the top (vertical) or left (horizontal): scrolling moves it up or left.
    float Offset() => Content == null ? 0 : Vertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;

    void SetOffset(float o)
    {
        if (Content == null) return;
        Content.AnchoredPosition = Vertical ? new Vector2(Content.AnchoredPosition.X, o) : new Vector2(-o, Content.AnchoredPosition.Y);
    }

    float Along(Vector2 v) => Vertical ? v.Y : -v.X;

    public void OnBeginDrag(PointerEventData e) { dragging = true; velocity = Vector2.Zero; }

    public void OnDrag(PointerEventData e)
    {
        float o = Offset() + Along(e.Delta);
        // Past the ends the content follows at half speed, then springs back.
        if (o < 0 || o > Range()) o = Offset() + Along(e.Delta) * 0.5f;
        SetOffset(o);
        var dt = Math.Max(GameContext.Current.Time.UnscaledDeltaTime, 1 / 120f);
        velocity = Vector2.Lerp(velocity, e.Delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        velocity = Vector2.Zero;
        SetOffset(Math.Clamp(Offset() - e.Wheel * WheelStep, 0, Range()));
    }

    protected internal override void LateUpdate()
    {
        if (dragging || Content == null) return;
        float dt = GameContext.Current.Time.UnscaledDeltaTime;
        float o = Offset(), range = Range();
        if (o < 0 || o > range)
        {
            float target = Math.Clamp(o, 0, range);
            SetOffset(target + (o - target) * MathF.Pow(0.001f, dt * 4));
            if (MathF.Abs(Offset() - target) < 0.5f) SetOffset(target);
            velocity = Vector2.Zero;
            return;
        }
        if (velocity.LengthSquared() < 1) return;
        SetOffset(Math.Clamp(o + Along(velocity) * dt, 0, range));
        velocity *= MathF.Pow(Deceleration, dt);
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha) { }

    protected internal override bool Look(ref HashCode look) => true;
}
