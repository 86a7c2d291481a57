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
        var list = new List<PackageListEntry>();
        foreach (var lang in sources.Languages)
            foreach (var package in sources.Packages)
            {
                var files = package.Files(outDir, lang, sources.Languages);
                if (files.Count == 0) continue;
                var bytes = Archive(files);
                var path = Path.Combine(root, lang, package.Kind, package.Name);
                WriteReplacing(path, bytes);
                list.Add(new PackageListEntry { name = package.Name, lang = lang, kind = package.PackageKind, version = Version(bytes), size = bytes.Length });
            }
        WriteReplacing(Path.Combine(root, PackageList.FileName),
            JsonSerializer.SerializeToUtf8Bytes(new PackageList { packages = [.. list] }, ProtocolJson.Options));
        Console.WriteLine($"assets: {list.Count} content packages");
    }

    static byte[] Archive(SortedDictionary<string, string> files)
    {
        using var stream = new MemoryStream();
        PackageArchive.Write(stream, files.Select(f => (f.Key, File.ReadAllBytes(f.Value))));
        return stream.ToArray();
    }

    /// <summary>The package's content hash, so a rebuild that changes nothing keeps every cached copy valid.</summary>
    static uint Version(byte[] bytes) => BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(bytes)) | 1;

    /// <summary>Written beside the old file and renamed over it, so a running server never serves half a package.</summary>
    static void WriteReplacing(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
