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
    /// pictures of its screen, resources/Sprites/&lt;Name&gt; (battle_cutin: Sprites/BattleCutin).
    /// </summary>
    public List<string>? Sources { get; init; }

    public PackageKind PackageKind => Enum.Parse<PackageKind>(Kind);

    public IEnumerable<string> Folders => Sources ?? [Path.Combine("pictures", Name), Path.Combine("resources", "Sprites", ScreenFolder(Name))];

    static string ScreenFolder(string name) =>
        string.Concat(name.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));

    /// <summary>
    /// The package's files for one language: every file under its folders, where a file under a folder named after a
    /// language belongs to that language only and stands in for the shared file of the same name.
    /// </summary>
    public SortedDictionary<string, string> Files(string assetsDir, string lang, IReadOnlyCollection<string> languages)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in Folders.Select(f => Path.Combine(assetsDir, f)).Where(Directory.Exists))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
                var first = relative.Split('/')[0];
                if (languages.Contains(first) && relative.Contains('/')) continue;
                files.TryAdd(relative, file);
            }
            var own = Path.Combine(folder, lang);
            if (!Directory.Exists(own)) continue;
            foreach (var file in Directory.EnumerateFiles(own, "*", SearchOption.AllDirectories))
                files[Path.GetRelativePath(own, file).Replace('\\', '/')] = file;
        }
        return files;
    }
}
