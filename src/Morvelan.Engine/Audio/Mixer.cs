namespace Morvelan.Engine.Audio;

/// <summary>
/// Mixes every channel into the interleaved stereo that a sound device pulls, on the device's own thread.
/// The main thread and the device share one short lock: the main thread holds it only to change a field or
/// hand over a voice it has already opened, and mixing allocates nothing. With no device, whoever drives the
/// game (a test, or the silent fallback) pulls by hand.
/// </summary>
public sealed class Mixer
{
    /// <summary>The longest stretch mixed in one go; longer requests are mixed in pieces.</summary>
    const int BlockFrames = 4096;

    internal object Gate { get; } = new();
    readonly List<SoundChannel> channels = [];
    readonly float[] scratch = new float[BlockFrames * AudioFormat.Channels];
    float master = 1;
    long framesRendered;

    public float MasterVolume { get { lock (Gate) return master; } set { lock (Gate) master = Math.Clamp(value, 0, 1); } }

    /// <summary>Frames pulled so far: the clock of whatever drives the mixer.</summary>
    public long FramesRendered { get { lock (Gate) return framesRendered; } }

    public SoundChannel CreateChannel(string name = "")
    {
        var channel = new SoundChannel(this, name);
        lock (Gate) channels.Add(channel);
        return channel;
    }

    /// <summary>Takes a channel out of the mix for good.</summary>
    public void Remove(SoundChannel channel)
    {
        channel.Stop();
        lock (Gate) channels.Remove(channel);
    }

    /// <summary>Fills <paramref name="interleavedStereo"/> with the next frames of the mix, never beyond [-1, 1].</summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (Gate)
        {
            for (int at = 0; at < interleavedStereo.Length; at += scratch.Length)
            {
                var block = interleavedStereo.Slice(at, Math.Min(scratch.Length, interleavedStereo.Length - at));
                foreach (var channel in channels) channel.MixInto(block, scratch, master);
            }
            framesRendered += interleavedStereo.Length / AudioFormat.Channels;
        }
        foreach (ref var sample in interleavedStereo) sample = Bend(sample);
    }

    /// <summary>Where the output starts to bend: about -2 dBFS. Everything below passes untouched.</summary>
    const float Knee = 0.8f;

    /// <summary>
    /// A soft ceiling: the loud moments (roars and strikes piled on the music) bend smoothly into the last
    /// decibels instead of being cut flat at full scale, which would crackle; nothing ever passes 1.
    /// </summary>
    static float Bend(float x)
    {
        float a = Math.Abs(x);
        if (a <= Knee) return x;
        float bent = Knee + (1 - Knee) * MathF.Tanh((a - Knee) / (1 - Knee));
        return MathF.CopySign(bent, x);
    }
}
