using Morvelan.Engine.Audio;

namespace Morvelan.Tests.Audio;

/// <summary>Small clips whose every sample is known, so a mix can be checked by arithmetic.</summary>
static class Clips
{
    /// <summary>A clip whose left and right samples are the same constant throughout.</summary>
    public static AudioClip Constant(float value, int frames, string name = "constant") =>
        AudioClip.FromSamples(Enumerable.Repeat(value, frames * 2).ToArray(), name);

    /// <summary>A clip whose frame i holds i / frames on both sides, so a sample tells where playback is.</summary>
    public static AudioClip Ramp(int frames) =>
        AudioClip.FromSamples(Enumerable.Range(0, frames * 2).Select(i => (float)(i / 2) / frames).ToArray(), "ramp");

    public static float[] Pull(Mixer mixer, int frames)
    {
        var output = new float[frames * 2];
        mixer.Render(output);
        return output;
    }
}
