namespace Morvelan.Engine.Audio;

/// <summary>
/// Pulls the mix by hand: each <see cref="Advance"/> renders exactly the frames that the time covers and keeps
/// them in <see cref="Last"/>. Used headless and when no sound device opens, so that clips still end on time
/// and the music's cycle moves on even when nothing is heard.
/// </summary>
public sealed class ManualAudioOutput(Mixer mixer) : IAudioOutput
{
    float[] buffer = new float[4096 * AudioFormat.Channels];
    double elapsed;
    long rendered;

    public bool IsSilent => true;

    /// <summary>The samples rendered by the latest <see cref="Advance"/>.</summary>
    public ReadOnlySpan<float> Last => buffer.AsSpan(0, lastLength);
    int lastLength;

    public void Advance(double seconds)
    {
        // Counting from the total time, not adding up per-frame pieces, keeps rounding from drifting.
        elapsed += Math.Max(0, seconds);
        long target = (long)Math.Round(elapsed * AudioFormat.SampleRate);
        int length = (int)(target - rendered) * AudioFormat.Channels;
        rendered = target;
        if (length > buffer.Length) buffer = new float[length];
        mixer.Render(buffer.AsSpan(0, length));
        lastLength = length;
    }

    public void Dispose() { }
}
