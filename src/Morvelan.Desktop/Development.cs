using Morvelan.Catalogue;

namespace Morvelan.Desktop;

/// <summary>The development commands: pictures of the catalogue and its frame costs.</summary>
public static partial class Development
{
    public static int Shots(string? only, string? assets)
    {
        assets ??= CatalogueRun.FindAssets();
        var outDir = Path.GetFullPath(Path.Combine(assets, "..", "shots"));
        return Catalogue.Shots.Write(outDir, only, assets, Console.WriteLine);
    }
}
