namespace Morvelan.Server.Files;

/// <summary>
/// Pictures that replies point to by address: the notices' banners, which the server paints itself, and
/// pictures painted at build time into pictures/web/ (ranking rewards).
/// </summary>
public sealed class WebPictures(string packagesDirectory)
{
    readonly string directory = Path.Combine(packagesDirectory, "..", "pictures", "web");

    public bool Has(string name) => Banners.Knows(name) || PathOf(name) != null;

    public string? PathOf(string name)
    {
        if (!SafeName.IsValid(name)) return null;
        var path = Path.Combine(directory, name + ".png");
        return File.Exists(path) ? path : null;
    }

    /// <summary>The picture's PNG bytes, or null when there is no picture of that name.</summary>
    public byte[]? Png(string name) =>
        Banners.Png(name) ?? (PathOf(name) is { } path ? File.ReadAllBytes(path) : null);
}
