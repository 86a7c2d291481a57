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

    /// <summary>Moves the world position by an offset from wherever it stands when the tween starts.</summary>
    public static Tween MoveBy(this Transform t, Vector3 by, float duration)
    {
        Vector3? from = null;
        return To(t.GameObject, duration, k => { from ??= t.Position; t.Position = from.Value + by * k; });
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

    /// <summary>
    /// Shakes the local position around where it stands: vibrato shakes over the duration, each up to strength
    /// away and turned from the last by up to randomness degrees, dying away with fade-out; it ends back home.
    /// </summary>
    public static Tween Shake(this Transform t, float duration, float strength, int vibrato, float randomness = 90, bool fadeOut = true) =>
        Shake(t.GameObject, () => t.LocalPosition, p => t.LocalPosition = p, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>The same shake on an interface rectangle's anchored position, in interface units.</summary>
    public static Tween ShakeAnchored(this RectTransform t, float duration, float strength, int vibrato, float randomness = 90, bool fadeOut = true) =>
        Shake(t.GameObject, () => new Vector3(t.AnchoredPosition, 0), p => t.AnchoredPosition = new Vector2(p.X, p.Y), duration, strength, vibrato, randomness, fadeOut);

    static Tween Shake(GameObject owner, Func<Vector3> get, Action<Vector3> set, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        Vector3? home = null;
        Vector3[]? keys = null;
        var rng = GameContext.Current.Random;
        return To(owner, duration, k =>
        {
            home ??= get();
            keys ??= ShakeKeys(rng, strength, Math.Max(1, vibrato), randomness, fadeOut);
            float at = k * keys.Length;
            int i = Math.Min((int)at, keys.Length - 1);
            var from = i == 0 ? Vector3.Zero : keys[i - 1];
            set(k >= 1 ? home.Value : home.Value + Vector3.Lerp(from, keys[i], at - i));
        }).SetEase(Ease.Linear);
    }

    /// <summary>The offsets the shake passes through, the last of them home.</summary>
    static Vector3[] ShakeKeys(RandomSource rng, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var keys = new Vector3[vibrato + 1];
        float angle = rng.Range(0f, 360f);
        for (int i = 0; i < vibrato; i++)
        {
            float reach = fadeOut ? strength * (1 - i / (float)vibrato) : strength;
            float rad = angle * MathF.PI / 180;
            keys[i] = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0) * reach;
            // Each shake swings back across home, off the straight line by up to the randomness.
            angle = angle - 180 + rng.Range(-randomness, randomness);
        }
        return keys;
    }

    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
