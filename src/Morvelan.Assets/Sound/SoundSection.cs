using System.Collections.Concurrent;
using System.Diagnostics;
using Morvelan.Assets.Sound.Effects;
using Morvelan.Assets.Sound.Output;
using Morvelan.Assets.Sound.Score;
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound;

/// <summary>
/// Composes the score and the effects: the twelve pieces as built-in music, a 30-second sample of each of the
/// first ten for the music player, and every effect as a WAV file.
/// </summary>
public sealed class SoundSection : IAssetSection
{
    /// <summary>
    /// The common loudness of all the music in LUFS, and the ceiling no sample may pass before encoding; Vorbis
    /// can overshoot a sharp attack by two decibels or more, so the ceiling sits well under the -1 dBFS the
    /// files keep.
    /// </summary>
    public const double MusicLufs = -16, CeilingDb = -4;
    public const double SampleSeconds = 30, SampleFadeSeconds = 2.5;
    public const int StreamedTracks = 10;

    public string Name => "sound";

    public void Build(string outDir)
    {
        var bgm = Directory.CreateDirectory(Path.Combine(outDir, "resources", "Audio", "BGM")).FullName;
        var se = Directory.CreateDirectory(Path.Combine(outDir, "resources", "Audio", "SE")).FullName;
        var streaming = Directory.CreateDirectory(Path.Combine(outDir, "sound", "streaming")).FullName;
        // Encoding dominates, so the longest pieces start first and the short effects fill the gaps.
        var jobs = Pieces.All.OrderByDescending(p => p.TargetSeconds)
            .Select(p => (Action)(() => BuildPiece(p, bgm, streaming)))
            .Concat(EffectCatalogue.All.Select(e => (Action)(() => WavWriter.Write(Path.Combine(se, e.Name + ".wav"), e.Render()))))
            .ToArray();
        // One job at a time per worker, in the order given: the default would hand out ranges, and a worker
        // holding three pieces would finish long after the rest.
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job => job());
    }

    static void BuildPiece(PieceSpec spec, string bgm, string streaming)
    {
        var clock = Stopwatch.StartNew();
        var music = RenderPiece(spec);
        Parallel.Invoke(
            () => OggWriter.Write(Path.Combine(bgm, $"bgm_music_{spec.Number:00}.ogg"), music, spec.Number),
            () =>
            {
                if (spec.Number <= StreamedTracks)
                    OggWriter.Write(Path.Combine(streaming, $"streaming_music_{spec.Number:00}.ogg"), Sample(music), 100 + spec.Number);
            });
        Console.WriteLine($"sound: piece {spec.Number:00} {music.Seconds:0.0} s in {clock.Elapsed.TotalSeconds:0.0} s ({spec.Character})");
    }

    public static StereoBuffer RenderPiece(PieceSpec spec)
    {
        var piece = Composer.Compose(spec);
        if (piece.Seconds is < 45 or > 90)
            throw new InvalidOperationException($"piece {spec.Number} lasts {piece.Seconds:0.0} s, outside 45-90 s");
        var music = ScoreRenderer.Render(piece);
        Mastering.RemoveOffset(music);
        Mastering.Loudness(music, MusicLufs, CeilingDb);
        Mastering.FadeEnds(music);
        return music;
    }

    /// <summary>The opening half-minute of a piece, faded out at the end as a shop's preview would be.</summary>
    public static StereoBuffer Sample(StereoBuffer music)
    {
        var sample = music.Slice(0, Dsp.Frames(SampleSeconds));
        Mastering.FadeEnds(sample, fadeOutSeconds: SampleFadeSeconds);
        return sample;
    }
}
