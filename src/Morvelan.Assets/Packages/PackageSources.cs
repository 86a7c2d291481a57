using System.Text.Json;
using Morvelan.Protocol.Packages;

namespace Morvelan.Assets.Packages;

/// <summary>content/packages.json: which packages exist, of which kind, and where their files come from.</summary>
sealed class PackageSources
{
    public List<string> Languages { get; init; } = [];
    public List<PackageSource> Packages { get; init; } = [];

    public static PackageSources Load(string contentDir) =>
        JsonSerializer.Deserialize<PackageSources>(File.ReadAllText(Path.Combine(contentDir, "packages.json")),
            new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower })
        ?? throw new InvalidDataException("packages.json is empty");
}

sealed class PackageSource
{
    public string Name { get; init; } = "";
    public string Kind { get; init; } = "";
    /// <summary>
    /// Folders under the asset output. An image package defaults to pictures/&lt;name&gt; and to the painted
    /// pictures of its screen, resources/Sprites/&lt;Name&gt;. A source whose last segment holds a "*" takes only
    /// the files of that folder whose names match it ("resources/Sprites/Encounter/help_*").
    /// </summary>
    public List<string>? Sources { get; init; }

    public PackageKind PackageKind => Enum.Parse<PackageKind>(Kind);

    public IEnumerable<string> Folders => Sources ?? [Path.Combine("pictures", Name), Path.Combine("resources", "Sprites", ScreenFolder(Name))];

    static string ScreenFolder(string name) =>
        string.Concat(name.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));

    /// <summary>
    /// The package's files for one language: every file under its sources, where a file under a folder named after a
    /// language belongs to that language only and stands in for the shared file of the same name. A picture with
    /// words has twins: "title" in the first language, "title_en" in another. Each language's package holds its own
    /// of the two only.
    /// </summary>
    public SortedDictionary<string, string> Files(string assetsDir, string lang, IReadOnlyCollection<string> languages)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var source in Folders)
        {
            var (folder, pattern) = Split(Path.Combine(assetsDir, source));
            if (!Directory.Exists(folder)) continue;
            var option = pattern == "*" ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
            foreach (var file in Directory.EnumerateFiles(folder, pattern, option))
            {
                var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
                var first = relative.Split('/')[0];
                if (languages.Contains(first) && relative.Contains('/')) continue;
                files.TryAdd(relative, file);
            }
            var own = Path.Combine(folder, lang);
            if (pattern != "*" || !Directory.Exists(own)) continue;
            foreach (var file in Directory.EnumerateFiles(own, "*", SearchOption.AllDirectories))
                files[Path.GetRelativePath(own, file).Replace('\\', '/')] = file;
        }
        var firstLanguage = languages.First();
        var foreign = lang == firstLanguage
            ? files.Keys.Where(k => languages.Skip(1).Any(other => TwinOf(k, other) is { } b && files.ContainsKey(b)))
            : files.Keys.Select(k => TwinOf(k, lang)).OfType<string>().Where(files.ContainsKey);
        foreach (var file in foreign.ToList()) files.Remove(file);
        return files;
    }

    static (string Folder, string Pattern) Split(string source)
    {
        var name = Path.GetFileName(source);
        return name.Contains('*') ? (Path.GetDirectoryName(source)!, name) : (source, "*");
    }

    /// <summary>The first language's file of a file of <paramref name="lang"/> ("a/b.png" for "a/b_en.png"), or none.</summary>
    static string? TwinOf(string file, string lang)
    {
        var stem = Path.ChangeExtension(file, null);
        var suffix = "_" + lang;
        return stem.EndsWith(suffix, StringComparison.Ordinal) ? stem[..^suffix.Length] + Path.GetExtension(file) : null;
    }
}
