using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using SkiaSharp;

namespace Morvelan.Engine.Animation;

/// <summary>The verbs: move, scale, turn, fade, shake; each returns its tween for easing and callbacks.</summary>
public static class Tweens
{
    public static Tween To(GameObject? owner, float duration, Action<float> apply)
    {
        var t = new Tween(owner, duration, apply);
        GameContext.Current.Tweens.Add(t);
        return t;
    }

    public static Sequence Sequence(GameObject? owner)
    {
        var s = new Sequence(owner);
        GameContext.Current.Tweens.Add(s);
        return s;
    }

    public static Tween Wait(GameObject? owner, float seconds) => To(owner, seconds, _ => { });

    public static Tween MoveTo(this Transform t, Vector3 to, float duration)
    {
        Vector3? from = null;
        return To(t.GameObject, duration, k => { from ??= t.Position; t.Position = Vector3.Lerp(from.Value, to, k); });
    }

    public static Tween MoveLocalTo(this Transform t, Vector3 to, float duration)
    {
        Vector3? from = null;
        return To(t.GameObject, duration, k => { from ??= t.LocalPosition; t.LocalPosition = Vector3.Lerp(from.Value, to, k); });
    }

    public static Tween MoveAnchoredTo(this RectTransform t, Vector2 to, float duration)
    {
        Vector2? from = null;
        return To(t.GameObject, duration, k => { from ??= t.AnchoredPosition; t.AnchoredPosition = Vector2.Lerp(from.Value, to, k); });
    }

    public static Tween ScaleTo(this Transform t, Vector3 to, float duration)
    {
        Vector3? from = null;
        return To(t.GameObject, duration, k => { from ??= t.LocalScale; t.LocalScale = Vector3.Lerp(from.Value, to, k); });
    }

    public static Tween ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector3(to), duration);

    public static Tween RotateTo(this Transform t, Vector3 euler, float duration)
    {
        Quaternion? from = null;
        var target = Euler.ToQuaternion(euler);
        return To(t.GameObject, duration, k => { from ??= t.LocalRotation; t.LocalRotation = Quaternion.Slerp(from.Value, target, k); });
    }

    public static Tween FadeTo(this CanvasGroup g, float to, float duration)
    {
        float? from = null;
        return To(g.GameObject, duration, k => { from ??= g.Alpha; g.Alpha = from.Value + (to - from.Value) * k; });
    }

    public static Tween FadeTo(this Graphic g, float to, float duration)
    {
        byte? from = null;
        return To(g.GameObject, duration, k =>
        {
            from ??= g.Color.Alpha;
            g.Color = g.Color.WithAlpha((byte)Math.Clamp(from.Value + (to * 255 - from.Value) * k, 0, 255));
        });
    }

    public static Tween ColorTo(this Graphic g, SKColor to, float duration)
    {
        SKColor? from = null;
        return To(g.GameObject, duration, k => { from ??= g.Color; g.Color = Lerp(from.Value, to, k); });
    }

    /// <summary>Shakes the local position by up to strength, dying away, then puts it back.</summary>
    public static Tween Shake(this Transform t, float duration, float strength)
    {
        Vector3? home = null;
        var rng = GameContext.Current.Random;
        return To(t.GameObject, duration, k =>
        {
            home ??= t.LocalPosition;
            float s = strength * (1 - k);
            t.LocalPosition = k >= 1 ? home.Value : home.Value + new Vector3(rng.Range(-s, s), rng.Range(-s, s), 0);
        }).SetEase(Ease.Linear);
    }

    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
