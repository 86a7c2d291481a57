using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvelan.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Morvelan.Desktop.Audio;

/// <summary>
/// The sound device: an SDL audio stream in the mixer's own format that asks for more samples from SDL's
/// audio thread, where they are mixed on the spot. SDL converts to whatever the device really wants.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput
{
    /// <summary>The most frames mixed per pass; SDL typically asks for 1024 at a time.</summary>
    const int ChunkFrames = 2048;

    readonly Mixer mixer;
    readonly Action<string> log;
    readonly float[] buffer = new float[ChunkFrames * AudioFormat.Channels];
    GCHandle self;
    SDL_AudioStream* stream;
    bool failed;

    SdlAudioOutput(Mixer mixer, Action<string> log)
    {
        this.mixer = mixer;
        this.log = log;
    }

    public bool IsSilent => false;

    /// <summary>
    /// Opens the default playback device. Having none is normal (a server, a container, a muted desk): then the
    /// game runs silent on a <see cref="SilentAudioOutput"/>, and <paramref name="log"/> hears of it once.
    /// </summary>
    public static IAudioOutput Open(Mixer mixer, Action<string> log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent(mixer, log, SDL_GetError());
        var output = new SdlAudioOutput(mixer, log);
        output.self = GCHandle.Alloc(output);
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioFormat.Channels, freq = AudioFormat.SampleRate };
        output.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, GCHandle.ToIntPtr(output.self));
        if (output.stream == null)
        {
            string? reason = SDL_GetError();
            output.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Silent(mixer, log, reason);
        }
        SDL_ResumeAudioStreamDevice(output.stream);
        log($"sound: {SDL_GetCurrentAudioDriver()} at {AudioFormat.SampleRate} Hz");
        return output;
    }

    static SilentAudioOutput Silent(Mixer mixer, Action<string> log, string? reason)
    {
        log($"sound: no sound device ({reason}); the game runs silent");
        return new SilentAudioOutput(mixer, log);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is SdlAudioOutput output) output.Fill(stream, additionalBytes);
    }

    void Fill(SDL_AudioStream* into, int bytes)
    {
        int frames = bytes / (sizeof(float) * AudioFormat.Channels);
        while (frames > 0)
        {
            int n = Math.Min(frames, ChunkFrames);
            var block = buffer.AsSpan(0, n * AudioFormat.Channels);
            // An exception must not escape into SDL's thread: it would end the process. Report it once, then
            // stay silent rather than repeat a fault every few milliseconds.
            try
            {
                if (!failed) mixer.Render(block);
                else block.Clear();
            }
            catch (Exception e)
            {
                failed = true;
                block.Clear();
                log($"sound: mixing failed, going silent: {e.Message}");
            }
            fixed (float* samples = buffer) SDL_PutAudioStreamData(into, (IntPtr)samples, block.Length * sizeof(float));
            frames -= n;
        }
    }

    public void Advance(double seconds) { }

    public void Dispose()
    {
        if (stream == null) return;
        // Destroying the stream waits for a running callback, so the handle is safe to free afterwards.
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
