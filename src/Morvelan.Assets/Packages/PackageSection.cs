using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;
using Morvelan.Protocol;
using Morvelan.Protocol.Packages;

namespace Morvelan.Assets.Packages;

/// <summary>
/// Gathers what the other sections wrote into content packages, one per language, kind and name, and writes the
/// package list beside them. A package with no files yet is left out, so the build works before its pictures exist.
/// </summary>
public sealed class PackageSection(string? contentDir = null) : IAssetSection
{
    public string Name => "packages";

    public void Build(string outDir)
    {
        var sources = PackageSources.Load(contentDir ?? Path.Combine(AssetBuild.RepoRoot(), "content"));
        var root = Path.Combine(outDir, "packages");
        var built = new List<(string lang, PackageSource package, byte[] bytes)>();
        foreach (var lang in sources.Languages)
            foreach (var package in sources.Packages)
            {
                var files = package.Files(outDir, lang, sources.Languages);
                if (files.Count == 0) continue;
                var image = package.PackageKind == PackageKind.image;
                var bytes = Archive(files, image ? SpriteEntries(outDir, files) : null, image ? new Compressed(Path.Combine(outDir, "webp")) : null);
                WriteReplacing(Path.Combine(root, lang, package.Kind, package.Name), bytes);
                built.Add((lang, package, bytes));
            }
        // A package has one version in every language: a change of language asks for the list in the old language
        // and fetches the new one's packages, which are then cached under the versions that the next list names.
        var versions = built.GroupBy(b => b.package.Name).ToDictionary(g => g.Key, g => Version(g.Select(b => b.bytes)));
        var list = built.Select(b => new PackageListEntry
        {
            name = b.package.Name,
            lang = b.lang,
            kind = b.package.PackageKind,
            version = versions[b.package.Name],
            size = b.bytes.Length,
        }).ToList();
        WriteReplacing(Path.Combine(root, PackageList.FileName),
            JsonSerializer.SerializeToUtf8Bytes(new PackageList { packages = [.. list] }, ProtocolJson.Options));
        Console.WriteLine($"assets: {list.Count} content packages");
    }

    static byte[] Archive(SortedDictionary<string, string> files, byte[]? sprites, Compressed? compressed)
    {
        using var stream = new MemoryStream();
        var entries = files.AsParallel().AsOrdered().Select(f => compressed?.Of(f.Key, f.Value) ?? (f.Key, File.ReadAllBytes(f.Value))).ToList().AsEnumerable();
        if (sprites != null) entries = entries.Append((SpriteManifestName, sprites));
        PackageArchive.Write(stream, entries);
        return stream.ToArray();
    }

    /// <summary>The file in an image package that holds its pictures' scale, nine-slice insets and pivot.</summary>
    public const string SpriteManifestName = "sprites.json";

    /// <summary>
    /// The manifest entries of the package's painted pictures, keyed by their names in the package, so a picture
    /// loaded from the package draws at the size and with the insets of the built-in one; none when it has no pictures.
    /// </summary>
    static byte[]? SpriteEntries(string outDir, SortedDictionary<string, string> files)
    {
        var resources = Path.Combine(outDir, "resources");
        var manifestFile = Path.Combine(resources, SpriteManifestName);
        if (!File.Exists(manifestFile)) return null;
        var manifest = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(manifestFile)) ?? [];
        var own = new SortedDictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var (name, path) in files)
        {
            var key = Path.ChangeExtension(Path.GetRelativePath(resources, path), null).Replace('\\', '/');
            if (manifest.TryGetValue(key, out var entry)) own[Path.ChangeExtension(name, null)] = entry;
        }
        return own.Count == 0 ? null : JsonSerializer.SerializeToUtf8Bytes(own);
    }

    /// <summary>The hash of a package's contents in all its languages, so a rebuild that changes nothing keeps every cached copy valid.</summary>
    static uint Version(IEnumerable<byte[]> languages)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var bytes in languages) hash.AppendData(SHA256.HashData(bytes));
        return BinaryPrimitives.ReadUInt32LittleEndian(hash.GetHashAndReset()) | 1;
    }

    /// <summary>Written beside the old file and renamed over it, so a running server never serves half a package.</summary>
    static void WriteReplacing(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A temporary name of its own: two pictures with the same content are encoded side by side and kept
        // under one name, and a shared temporary file would be moved away under the second writer.
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// The pictures of an image package travel as WebP at a quality that keeps brushed edges and letters clean,
    /// a fifth of their PNG size. Each is encoded once and kept under its content hash for the next build; a
    /// file that is not a picture goes as it is.
    /// </summary>
    sealed class Compressed(string cacheDir)
    {
        const int Quality = 90;

        public (string, byte[])? Of(string name, string path)
        {
            if (!name.EndsWith(".png", StringComparison.Ordinal)) return null;
            var png = File.ReadAllBytes(path);
            var cached = Path.Combine(cacheDir, Convert.ToHexStringLower(SHA256.HashData(png)) + ".webp");
            var webpName = Path.ChangeExtension(name, ".webp");
            if (File.Exists(cached)) return (webpName, File.ReadAllBytes(cached));
            using var image = SkiaSharp.SKImage.FromEncodedData(png);
            using var data = image?.Encode(SkiaSharp.SKEncodedImageFormat.Webp, Quality);
            if (data == null) return null;
            var webp = data.ToArray();
            WriteReplacing(cached, webp);
            return (webpName, webp);
        }
    }
}
