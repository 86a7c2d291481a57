using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.AR;

/// <summary>A Vorag's core glow, brightening and dimming as it breathes.</summary>
public sealed class CoreBreath : Component
{
    /// <summary>Seconds of one breath.</summary>
    const float Breath = 2.4f;

    float at;

    protected override void Update()
    {
        if (GetComponent<SpriteRenderer>() is not { } glow) return;
        at = (at + GameContext.Current.Time.DeltaTime) % Breath;
        float k = 0.5f - 0.5f * MathF.Cos(at / Breath * MathF.Tau);
        glow.Color = glow.Color.WithAlpha((byte)(110 + 145 * k));
    }
}
