using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Effects;

/// <summary>
/// Builds one sound effect from layers placed in time: the transient (clicks and noise), the body (tones,
/// drums, roars) and the tail (bells and the room).
/// </summary>
public sealed class Fx
{
    const double MaxSeconds = 8;

    /// <summary>
    /// Every layer starts this late, so that the fade-in every file gets lands mostly before the first
    /// strike instead of softening it. Far shorter than a sound device's own buffer.
    /// </summary>
    const double PreRoll = 0.005;
    readonly StereoBuffer dry = new(Dsp.Frames(MaxSeconds));
    readonly float[] send = new float[Dsp.Frames(MaxSeconds)];

    public Fx(string name) => Rng = Rng.For(name);

    public Rng Rng { get; }

    /// <summary>Adds a mono layer at <paramref name="at"/> seconds.</summary>
    public Fx Layer(float[] mono, double at, double gain, double pan = 0, double room = 0.2)
    {
        int start = Dsp.Frames(at + PreRoll);
        dry.Add(mono, start, gain, pan);
        int end = Math.Min(mono.Length, send.Length - start);
        for (int i = 0; i < end; i++) send[start + i] += (float)(mono[i] * gain * room);
        return this;
    }

    public Fx Note(IInstrument instrument, double at, double midi, double hold, double velocity, double gain, double pan = 0, double room = 0.2) =>
        Layer(instrument.Render(midi > 0 ? Dsp.MidiToHz(midi) : 0, hold, velocity, Rng), at, gain, pan, room);

    /// <summary>Notes one after another, <paramref name="step"/> seconds apart, panned across the field.</summary>
    public Fx Run(IInstrument instrument, double at, double step, double[] midis, double velocity, double gain, double room = 0.3)
    {
        for (int i = 0; i < midis.Length; i++)
        {
            double pan = midis.Length > 1 ? -0.4 + 0.8 * i / (midis.Length - 1) : 0;
            Note(instrument, at + i * step, midis[i], step * 2, velocity * (0.85 + 0.15 * i / midis.Length), gain, pan, room);
        }
        return this;
    }

    public Fx Noise(double at, double seconds, double fromHz, double toHz, double q, double attack, double gain, double pan = 0, double room = 0.2) =>
        Layer(Layers.Noise(Rng, seconds, fromHz, toHz, q, attack), at, gain, pan, room);

    public Fx Click(double at, double gain, double hz = 4000) => Layer(Layers.Click(Rng, hz), at, gain, 0, 0.05);

    public Fx Sweep(double at, double seconds, double fromHz, double toHz, double gain, double harmonics = 0, double pan = 0, double room = 0.25) =>
        Layer(Layers.Sweep(seconds, fromHz, toHz, harmonics), at, gain, pan, room);

    public Fx Roar(double at, double seconds, double fromHz, double toHz, double roughness, double gain) =>
        Layer(Layers.Roar(Rng, seconds, fromHz, toHz, roughness), at, gain, 0, 0.25);

    /// <summary>Mixes in the room, trims the silence after the tail and sets the peak level.</summary>
    public StereoBuffer Finish(double roomSize, double peakDb)
    {
        var wet = Reverb.Process(send, roomSize, tailSeconds: 0);
        dry.Add(wet, 0, 0.8);
        var sound = dry.Slice(0, AudibleFrames());
        Mastering.RemoveOffset(sound);
        Mastering.FadeEnds(sound, fadeOutSeconds: 0.03);
        Mastering.PeakTo(sound, peakDb);
        return sound;
    }

    int AudibleFrames()
    {
        float threshold = (float)(Mastering.Peak(dry) * Dsp.DbToGain(-60));
        int last = dry.Frames - 1;
        while (last > 0 && Math.Abs(dry.Left[last]) < threshold && Math.Abs(dry.Right[last]) < threshold) last--;
        return Math.Min(dry.Frames, last + Dsp.Frames(0.03));
    }
}
