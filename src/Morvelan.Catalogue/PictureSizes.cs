using System.Collections.Concurrent;
using System.Text.Json;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using SkiaSharp;

namespace Morvelan.Catalogue;

/// <summary>
/// How large each shipped picture is drawn, against the pixels it is stored with: every catalogue entry in both
/// languages and both screen shapes, every frame from its start until it has stood a while. A picture stored much
/// larger than it ever shows costs memory, upload time and mipmapped sampling for nothing.
/// </summary>
public static class PictureSizes
{
    /// <summary>Stored this much larger than its largest drawn size, a picture is worth painting smaller.</summary>
    public const float TooLarge = 1.15f;

    /// <summary>Game seconds an entry runs after its act, so that what moves in by itself is seen at its largest.</summary>
    const float Standing = 3;

    /// <summary>
    /// The largest a picture was seen drawn: device pixels per stored pixel, and where; whether it stands in the world,
    /// where its pixels are its size (pixels / 100 units) and painting it smaller would shrink it.
    /// </summary>
    public sealed record Seen(string Name, int Width, int Height, float Most, string Where, bool InWorld);

    public static int Write(string? only, string assets, string outFile, Action<string> report)
    {
        var entries = Catalogue.Entries.Where(e => only == null || e.Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (entries.Count == 0) { report($"no catalogue entry starts with \"{only}\""); return 1; }
        var seen = Measure(entries, assets, report);
        var stored = StoredPictures(assets);
        var lines = new List<string> { $"{"picture",-58} {"pixels",11} {"drawn at",9} {"stored ×",9}  {"",5}  largest in" };
        foreach (var s in seen.Values.OrderByDescending(s => Over(s)).ThenBy(s => s.Name, StringComparer.Ordinal))
            lines.Add($"{s.Name,-58} {s.Width + "x" + s.Height,11} {s.Most,9:0.00} {Over(s),9:0.00}  {(s.InWorld ? "world" : ""),5}  {s.Where}");
        var never = stored.Where(p => !seen.ContainsKey(p)).Order(StringComparer.Ordinal).ToList();
        lines.Add("");
        lines.Add($"never drawn by the catalogue ({never.Count}):");
        lines.AddRange(never.Select(p => "  " + p));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outFile))!);
        File.WriteAllLines(outFile, lines);
        var large = seen.Values.Where(s => Over(s) > TooLarge && !s.InWorld).ToList();
        long spare = large.Sum(s => (long)s.Width * s.Height - (long)(s.Width * s.Most * s.Height * s.Most));
        report($"{seen.Count} pictures drawn, {large.Count} stored more than {TooLarge}× their largest drawn size in the interface " +
               $"({spare * 4 / (1 << 20)} MB of pixels to spare); {never.Count} shipped pictures never drawn. Table: {outFile}");
        return 0;
    }

    /// <summary>How much larger the picture is stored than it is ever drawn.</summary>
    public static float Over(Seen s) => s.Most > 0 ? 1 / s.Most : float.PositiveInfinity;

    /// <summary>For each picture drawn, by its sprite's name, the largest it was drawn in any of the entries.</summary>
    public static IReadOnlyDictionary<string, Seen> Measure(IReadOnlyList<CatalogueEntry> entries, string assets, Action<string>? report = null)
    {
        var largest = new ConcurrentDictionary<string, Seen>(StringComparer.Ordinal);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        ThreadPool.GetMinThreads(out int workers, out int io);
        ThreadPool.SetMinThreads(Math.Max(workers, options.MaxDegreeOfParallelism * 4), io);
        Parallel.ForEach(entries.SelectMany(e => Shots.Variants().Select(v => (e, v.lang, v.shape))), options, job =>
        {
            var where = Path.GetFileNameWithoutExtension(Shots.FileName(job.e.Name, job.lang, job.shape));
            try
            {
                foreach (var (name, s) in MeasureOne(job.e, job.lang, job.shape, assets, where))
                    largest.AddOrUpdate(name, s, (_, old) => (s.Most > old.Most ? s : old) with { InWorld = s.InWorld || old.InWorld });
            }
            catch (Exception e)
            {
                report?.Invoke($"{where}: {e.GetType().Name}: {e.Message}");
            }
        });
        return largest;
    }

    static Dictionary<string, Seen> MeasureOne(CatalogueEntry entry, Language lang, ScreenShape shape, string assets, string where)
    {
        var most = new Dictionary<SKImage, float>(ReferenceEqualityComparer.Instance);
        var names = new Dictionary<SKImage, string>(ReferenceEqualityComparer.Instance);
        var world = new HashSet<SKImage>(ReferenceEqualityComparer.Instance);
        using var target = new Unseen(new ScreenState(shape).Height, () => Name(most, names, world));
        Sampling.Drawn = (image, by) => most[image] = MathF.Max(by, most.GetValueOrDefault(image));
        HeadlessHost? host = null;
        try
        {
            host = CatalogueRun.Settled(entry, lang, shape, assets, catchExceptions: true, target);
            host.Wait(Standing);
        }
        finally
        {
            Sampling.Drawn = null;
            host?.Dispose();
        }
        var found = new Dictionary<string, Seen>(StringComparer.Ordinal);
        foreach (var (image, by) in most)
            if (names.TryGetValue(image, out var name) && (!found.TryGetValue(name, out var old) || by > old.Most))
                found[name] = new Seen(name, image.Width, image.Height, by, where, world.Contains(image));
        return found;
    }

    /// <summary>Names the pictures drawn so far by the sprites that hold them: a picture seen once may be gone a frame later.</summary>
    static void Name(Dictionary<SKImage, float> drawn, Dictionary<SKImage, string> names, HashSet<SKImage> world)
    {
        foreach (var o in GameContext.Current.Scenes.AllObjects())
            foreach (var c in o.Components)
            {
                var (image, name) = c switch
                {
                    Image { Sprite: { } s } => (s.Image, s.Name),
                    SpriteRenderer { Sprite: { } s } => (s.Image, s.Name),
                    PlaneRenderer { Texture: { } t } => (t.Image, t.Name),
                    _ => (null, ""),
                };
                if (image == null || name.Length == 0 || !drawn.ContainsKey(image)) continue;
                names.TryAdd(image, name);
                if (c is WorldRenderer) world.Add(image);
            }
    }

    /// <summary>Every picture the build ships, by the names sprites of them carry: built-in paths and package file names.</summary>
    static HashSet<string> StoredPictures(string assets)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var manifest = Path.Combine(assets, "resources", "sprites.json");
        if (File.Exists(manifest))
            foreach (var p in JsonDocument.Parse(File.ReadAllText(manifest)).RootElement.EnumerateObject()) names.Add(p.Name);
        return names;
    }

    /// <summary>A frame target that draws nothing: the transforms are worked out and no pixel is filled. Each frame's end runs on the game's loop.</summary>
    sealed class Unseen(float height, Action ended) : IFrameTarget, IDisposable
    {
        readonly SKNoDrawCanvas canvas = new((int)ScreenState.Width, (int)height);

        public SKCanvas BeginFrame() => canvas;

        public SKImage? Drawn() => null;

        public void EndFrame() => ended();

        public void Dispose() => canvas.Dispose();
    }
}
