using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Game.Encounter;

/// <summary>One cannon blast: each time it is shown it bursts from small to large and fades.</summary>
public sealed class Blast : Component
{
    const float Life = 0.45f, Size = 0.55f;
    float age;

    protected override void OnEnable() => age = 0;

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = MathF.Min(age / Life, 1);
        float s = Size * (0.3f + 0.7f * MathF.Sqrt(t));
        Transform.LocalScale = new Vector3(s, s, 1);
        if (GetComponent<SpriteRenderer>() is { } r) r.Color = SKColors.White.WithAlpha((byte)(255 * (1 - t * t)));
    }
}
