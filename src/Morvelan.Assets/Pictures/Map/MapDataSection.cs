namespace Morvelan.Assets.Pictures.Map;

/// <summary>
/// Ships the town's street map data (content/map.json) as a built-in resource, from which the game paints its map
/// tiles as they are needed.
/// </summary>
public sealed class MapDataSection(string? contentDir = null) : IAssetSection
{
    public string Name => "mapdata";

    public void Build(string outDir)
    {
        var source = Path.Combine(contentDir ?? Path.Combine(AssetBuild.RepoRoot(), "content"), "map.json");
        var dest = Path.Combine(outDir, "resources", "Map", "drel_map.json");
        Directory.CreateDirectory(Path.GetDirectoryName(dest)!);
        File.Copy(source, dest, overwrite: true);
    }
}
