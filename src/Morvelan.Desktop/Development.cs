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

    /// <summary>How large each shipped picture is drawn against its stored pixels, into artifacts/picture-sizes.txt.</summary>
    public static int PictureSizes(string? only, string? assets)
    {
        assets ??= CatalogueRun.FindAssets();
        var outFile = Path.GetFullPath(Path.Combine(assets, "..", "picture-sizes.txt"));
        return Catalogue.PictureSizes.Write(only, assets, outFile, Console.WriteLine);
    }
}
