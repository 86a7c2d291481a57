using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.TopMenu;

/// <summary>Sparks from the town's lamps rising slowly over the top menu, swaying as they go and fading out.</summary>
public sealed class EmberDrift : Component
{
    const int Count = 18;
    const float Rise = 38;

    /// <summary>
    /// The embers step thirty times a second, less than two pixels a step at their fastest: as smooth to the eye, and
    /// between steps the standing menu looks as it did, so the frames in between are not drawn at all.
    /// </summary>
    const float StepSeconds = 1 / 30f;

    float sinceStep;

    readonly List<(Image image, float speed, float phase, float size)> embers = [];

    protected override void Awake()
    {
        var sprite = Art.Sprite(Def.Path.PATH_RESOURCE_SPRITE_TOP + "ember");
        var screen = GameContext.Current.Screen.Size;
        for (int i = 0; i < Count; i++)
        {
            float size = Rand.Range(14f, 34f);
            var image = Kit.Picture($"Ember{i}", sprite, Anchor.BottomLeft(size, size, Rand.Range(0f, screen.X), Rand.Range(0f, screen.Y)));
            image.GameObject.Transform.SetParent(Transform);
            embers.Add((image, Rand.Range(.6f, 1.4f), Rand.Range(0f, MathF.Tau), size));
        }
    }

    protected override void Update()
    {
        sinceStep += Time.unscaledDeltaTime;
        // A little early is a step: two frames of a 60 Hz display add up to a hair under a thirtieth.
        if (sinceStep < StepSeconds * 0.9f) return;
        var screen = GameContext.Current.Screen.Size;
        float dt = sinceStep, now = Time.realtimeSinceStartup;
        sinceStep = 0;
        foreach (var (image, speed, phase, size) in embers)
        {
            var r = image.RectTransform;
            var p = r.AnchoredPosition + new Vector2(MathF.Sin(now * .7f + phase) * 14 * dt, Rise * speed * dt);
            if (p.Y > screen.Y) p = new Vector2(Rand.Range(0f, screen.X), -size);
            r.AnchoredPosition = p;
            // Brightest low over the roofs, gone by the time they reach the sky.
            image.Color = image.Color.WithAlpha((byte)(230 * Math.Clamp(1.15f - p.Y / screen.Y, 0, 1)));
        }
    }
}
