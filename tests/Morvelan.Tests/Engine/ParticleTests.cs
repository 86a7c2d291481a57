/*
 * Runs particle systems in a headless game, checking timed emission by the clock and direct bursts
 * by their count.
 */
using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Tests.Engine;

public class ParticleTests
{
    [Fact]
    public void ParticlesAreBornAtTheRateFallAndDieOfAge()
    {
        ParticleSystem sparks = null!;
        using var host = TestGame.Start(scene =>
        {
            sparks = scene.Add(new GameObject("Sparks")).AddComponent<ParticleSystem>();
            sparks.Rate = 60;
            sparks.Lifetime = (0.5f, 0.5f);
            sparks.Speed = (0, 0);
            sparks.Gravity = new Vector2(0, -10);
            sparks.Duration = 1;
        });
        sparks.Play();
        // At 60 a second, 0.25 seconds give about 15 particles; the range leaves room for frame
        // rounding.
        host.Wait(0.25f);
        Assert.InRange(sparks.ParticleCount, 13, 17);
        // The oldest has fallen about half of 10 times 0.25 squared, or 0.31.
        var (min, _) = sparks.LocalBounds;
        Assert.True(min.Y < -0.2f, "the oldest particles have fallen");

        // Emission ends at 1 second and the last particles die by 1.5, well before the 1.85
        // reached here.
        host.Wait(1.6f);
        Assert.False(sparks.IsEmitting);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.False(sparks.IsAlive);
    }

    [Fact]
    public void ABurstIsCappedAndAClearingStopEmptiesAtOnce()
    {
        ParticleSystem smoke = null!;
        using var host = TestGame.Start(scene =>
        {
            smoke = scene.Add(new GameObject("Smoke")).AddComponent<ParticleSystem>();
            // With no steady emission, the count comes from Emit alone: 80 asked for, 50 kept.
            smoke.Rate = 0;
            smoke.MaxParticles = 50;
        });
        smoke.Emit(80);
        Assert.Equal(50, smoke.ParticleCount);
        host.Step();
        smoke.Stop(clear: true);
        Assert.Equal(0, smoke.ParticleCount);
    }
}
