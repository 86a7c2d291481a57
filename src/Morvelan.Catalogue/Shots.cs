using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Catalogue;

/// <summary>Pictures of every catalogue entry in both languages and both screen shapes.</summary>
public static class Shots
{
    public static int Write(string outDir, string? only, string assets, Action<string> report)
    {
        Directory.CreateDirectory(outDir);
        var entries = Catalogue.Entries.Where(e => only == null || e.Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (entries.Count == 0) { report($"no catalogue entry starts with \"{only}\""); return 1; }
        int written = 0;
        // Each game waits for its requests on the thread it runs on; the pool's other threads must stay free
        // to carry those requests and the scripted servers' answers, or the games time out waiting.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        ThreadPool.GetMinThreads(out int workers, out int io);
        ThreadPool.SetMinThreads(Math.Max(workers, options.MaxDegreeOfParallelism * 4), io);
        Parallel.ForEach(entries.SelectMany(e => Variants().Select(v => (e, v.lang, v.shape))), options, job =>
        {
            using var host = CatalogueRun.Headless(job.e, job.lang, job.shape, assets);
            using var image = host.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 90);
            var file = Path.Combine(outDir, FileName(job.e.Name, job.lang, job.shape));
            File.WriteAllBytes(file, png.ToArray());
            Interlocked.Increment(ref written);
        });
        report($"{written} pictures in {outDir}");
        return 0;
    }

    public static IEnumerable<(Language lang, ScreenShape shape)> Variants() =>
        from lang in new[] { Language.Japanese, Language.English }
        from shape in new[] { ScreenShape.Standard, ScreenShape.Tall }
        select (lang, shape);

    public static string FileName(string entry, Language lang, ScreenShape shape) =>
        $"{entry}-{(lang == Language.English ? "en" : "jp")}{(shape == ScreenShape.Tall ? "-tall" : "")}.png";
}
