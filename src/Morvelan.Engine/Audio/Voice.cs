namespace Morvelan.Engine.Audio;

/// <summary>One playing stream of a clip, with the gain it was last mixed at so changes glide, never jump.</summary>
internal sealed class Voice(AudioClip clip, IClipReader reader, float scale)
{
    public AudioClip Clip { get; } = clip;
    public IClipReader Reader { get; } = reader;
    public float Scale { get; } = scale;
    public bool Ended { get; private set; }

    /// <summary>How long a stopped voice takes to fall silent: 5 ms, too short to hear as a fade, long enough not to click.</summary>
    public const int ReleaseFrames = 240;

    float applied = -1;
    int releaseLeft = -1;

    /// <summary>True once the voice has been mixed at a gain of nothing (paused, muted or at volume 0).</summary>
    public bool Silent => applied == 0;

    /// <summary>From now on the voice glides to silence and then ends.</summary>
    public void Release() => releaseLeft = ReleaseFrames;

    /// <summary>
    /// Adds up to <c>output.Length / 2</c> frames of this voice into <paramref name="output"/> at
    /// <paramref name="gain"/>, wrapping to the start when <paramref name="loop"/> is set.
    /// </summary>
    public void MixInto(Span<float> output, Span<float> scratch, float gain, bool loop)
    {
        gain *= Scale;
        if (applied < 0) applied = gain;
        int frames = output.Length / 2, done = 0;
        if (releaseLeft >= 0)
        {
            frames = Math.Min(frames, releaseLeft);
            gain = 0;
        }
        float step = (gain - applied) / Math.Max(1, frames);
        bool wrapped = false;
        while (done < frames)
        {
            int want = Math.Min(frames - done, scratch.Length / 2);
            int got = Reader.Read(scratch[..(want * 2)]);
            for (int i = 0; i < got * 2; i += 2)
            {
                applied += step;
                output[2 * done + i] += scratch[i] * applied;
                output[2 * done + i + 1] += scratch[i + 1] * applied;
            }
            done += got;
            if (got < want)
            {
                // An empty clip would wrap forever; one wrap without a single frame read ends it.
                if (!loop || (wrapped && got == 0)) { Ended = true; break; }
                Reader.Position = 0;
                wrapped = got == 0;
            }
            else wrapped = false;
        }
        applied = gain;
        if (releaseLeft >= 0 && (releaseLeft -= frames) <= 0) Ended = true;
    }
}
