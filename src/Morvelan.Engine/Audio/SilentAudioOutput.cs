using System.Diagnostics;

namespace Morvelan.Engine.Audio;

/// <summary>
/// A sound device that nobody hears: its own thread pulls the mix at the pace of real time and lets it go, as a
/// device's thread would. With no device the game still mixes (clips end on time, the music's cycle moves on), and
/// the decoding stays off the frame thread, where a device would have it too. Headless tests keep
/// <see cref="ManualAudioOutput"/>, whose mix follows their manual clock.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>How often the thread wakes to pull what real time has covered since.</summary>
    static readonly TimeSpan Period = TimeSpan.FromMilliseconds(10);

    /// <summary>The most frames pulled in one wake: after a long stall the mix catches up in steps, never in one block.</summary>
    const int MostFrames = AudioFormat.SampleRate / 10;

    readonly Mixer mixer;
    readonly Action<string> log;
    readonly float[] buffer = new float[MostFrames * AudioFormat.Channels];
    readonly Thread thread;
    readonly ManualResetEventSlim stop = new();

    public SilentAudioOutput(Mixer mixer, Action<string>? log = null)
    {
        this.mixer = mixer;
        this.log = log ?? (_ => { });
        thread = new Thread(Run) { IsBackground = true, Name = "silent sound device" };
        thread.Start();
    }

    public bool IsSilent => true;

    /// <summary>The thread keeps its own time; nothing to do per frame.</summary>
    public void Advance(double seconds) { }

    void Run()
    {
        var clock = Stopwatch.StartNew();
        long pulled = 0;
        while (!stop.Wait(Period))
        {
            long due = (long)(clock.Elapsed.TotalSeconds * AudioFormat.SampleRate);
            // A stall longer than a moment is let go, as a device drops what it missed, rather than mixed all at once.
            if (due - pulled > AudioFormat.SampleRate) pulled = due - MostFrames;
            while (pulled < due)
            {
                int frames = (int)Math.Min(due - pulled, MostFrames);
                try
                {
                    mixer.Render(buffer.AsSpan(0, frames * AudioFormat.Channels));
                }
                catch (Exception e)
                {
                    // Nothing may escape this thread: it would end the game. Say so once and stop mixing.
                    log($"sound: mixing failed, going quiet: {e.Message}");
                    return;
                }
                pulled += frames;
            }
        }
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        stop.Dispose();
    }
}
