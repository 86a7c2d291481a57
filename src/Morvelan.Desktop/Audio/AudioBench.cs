using System.Diagnostics;
using Morvelan.Engine.Audio;

namespace Morvelan.Desktop.Audio;

/// <summary>
/// What sound costs: the mixer's time per second of audio, as a sound device would pull it, and the time the
/// asset build takes to compose the whole score with nothing cached.
/// </summary>
public static class AudioBench
{
    /// <summary>The block a sound device typically asks for.</summary>
    const int DeviceFrames = 1024;
    const double MixedSeconds = 20;

    public static void Run(string assets, TextWriter output)
    {
        var audio = Path.Combine(assets, "resources", "Audio");
        if (!Directory.Exists(audio))
        {
            output.WriteLine("sound: no built sound to measure");
            return;
        }
        output.WriteLine();
        output.WriteLine($"{"sound",-40} {"ms per s",10} {"of real time",12}");
        var music = Directory.GetFiles(Path.Combine(audio, "BGM"), "*.ogg").Order().ToArray();
        var effects = Directory.GetFiles(Path.Combine(audio, "SE"), "*.wav").Order().Select(AudioClip.LoadWav).ToArray();
        // A first short pass compiles the mixing code, so the figures are of the mixing alone.
        Mix(music.Take(2), effects, 8, seconds: 1);
        Report(output, "one streamed piece", Mix(music.Take(1), effects, 0));
        Report(output, "a piece, muted cycle and 8 effects", Mix(music.Take(2), effects, 8));
        Report(output, "8 effects alone", Mix([], effects, 8));
        Compose(assets, output);
    }

    static void Report(TextWriter output, string what, double secondsPerSecond) =>
        output.WriteLine($"{what,-40} {secondsPerSecond * 1000,10:0.00} {secondsPerSecond,12:P2}");

    /// <summary>
    /// Mixes <paramref name="seconds"/> of audio in device-sized blocks: each piece on a channel of its own (the
    /// second muted, as a cycle under photo-spot music is), and <paramref name="overlapping"/> effects kept
    /// sounding at once by starting a fresh one whenever one ends. Returns wall seconds per second of audio.
    /// </summary>
    static double Mix(IEnumerable<string> pieces, AudioClip[] effects, int overlapping, double seconds = MixedSeconds)
    {
        var mixer = new Mixer();
        bool first = true;
        foreach (var piece in pieces)
        {
            var channel = mixer.CreateChannel();
            channel.Clip = AudioClip.OpenOgg(piece);
            channel.Mute = !first;
            channel.Play();
            first = false;
        }
        var se = mixer.CreateChannel();
        var buffer = new float[DeviceFrames * AudioFormat.Channels];
        int blocks = (int)(seconds * AudioFormat.SampleRate / DeviceFrames), next = 0;
        long[] ends = new long[overlapping];
        var clock = Stopwatch.StartNew();
        for (int b = 0; b < blocks; b++)
        {
            long now = (long)b * DeviceFrames;
            for (int i = 0; i < overlapping; i++)
            {
                if (ends[i] > now) continue;
                var clip = effects[next++ % effects.Length];
                se.PlayOneShot(clip);
                ends[i] = now + clip.Frames;
            }
            mixer.Render(buffer);
        }
        return clock.Elapsed.TotalSeconds / (blocks * (double)DeviceFrames / AudioFormat.SampleRate);
    }

    /// <summary>Runs the asset build's sound section into an empty folder and times it.</summary>
    static void Compose(string assets, TextWriter output)
    {
        var builder = Path.GetFullPath(Path.Combine(assets, "..", "bin", "Morvelan.Assets", "debug", "Morvelan.Assets.dll"));
        if (!File.Exists(builder))
        {
            output.WriteLine("sound: the asset builder is not built; the score's composing time is not measured");
            return;
        }
        var cold = Directory.CreateTempSubdirectory("morvelan-score-");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { builder, "--out", cold.FullName, "sound" }) start.ArgumentList.Add(arg);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            var log = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            double seconds = clock.Elapsed.TotalSeconds;
            if (process.ExitCode != 0)
            {
                output.WriteLine($"sound: composing the score failed: {errors.Result.Trim()}");
                return;
            }
            int files = Directory.GetFiles(cold.FullName, "*.*", SearchOption.AllDirectories).Length;
            output.WriteLine($"composing the whole score from a cold cache: {seconds:0.0} s for {files} files on {Environment.ProcessorCount} cores");
        }
        finally
        {
            cold.Delete(recursive: true);
        }
    }
}
