using System.Diagnostics;

namespace Morvelan.Assets;

/// <summary>A named part of the asset build that writes files under the output folder.</summary>
public interface IAssetSection
{
    string Name { get; }
    void Build(string outDir);
}

public static class AssetBuild
{
    /// <summary>Every section, in build order. Sections add themselves here.</summary>
    public static IReadOnlyList<IAssetSection> Sections { get; } =
    [
        new FontSection(),
        new Pictures.PictureSection(),
        new Pictures.Map.MapDataSection(),
        new Sound.SoundSection(),
        // Last: packs what the sections before it wrote.
        new Packages.PackageSection(),
    ];

    public static int Run(string outDir, IReadOnlyDictionary<string, string> stamps, IReadOnlyCollection<string> only)
    {
        Directory.CreateDirectory(outDir);
        foreach (var section in Sections)
        {
            if (only.Count > 0 && !only.Contains(section.Name)) continue;
            var stampFile = Path.Combine(outDir, $".stamp-{section.Name}");
            stamps.TryGetValue(section.Name, out var stamp);
            if (stamp != null && File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
                continue;
            var clock = Stopwatch.StartNew();
            section.Build(outDir);
            Console.WriteLine($"assets: {section.Name} built in {clock.Elapsed.TotalSeconds:0.0} s");
            if (stamp != null) File.WriteAllText(stampFile, stamp);
        }
        return 0;
    }

    /// <summary>The repository root, found from the working directory upwards.</summary>
    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Morvelan.slnx"))) return dir.FullName;
        throw new InvalidOperationException("run the asset build inside the repository");
    }
}

/// <summary>Copies the shipped faces into the built-in resources.</summary>
sealed class FontSection : IAssetSection
{
    public string Name => "fonts";

    public void Build(string outDir)
    {
        var dest = Path.Combine(outDir, "resources", "Fonts");
        Directory.CreateDirectory(dest);
        foreach (var file in Directory.GetFiles(Path.Combine(AssetBuild.RepoRoot(), "fonts")))
            File.Copy(file, Path.Combine(dest, Path.GetFileName(file)), overwrite: true);
    }
}
