namespace Morvelan.Server.Files;

/// <summary>Pictures that replies point to by address (news banners, ranking rewards), painted into pictures/web/.</summary>
public sealed class WebPictures(string packagesDirectory)
{
    readonly string directory = Path.Combine(packagesDirectory, "..", "pictures", "web");

    public bool Has(string name) => PathOf(name) != null;

    public string? PathOf(string name)
    {
        if (!SafeName.IsValid(name)) return null;
        var path = Path.Combine(directory, name + ".png");
        return File.Exists(path) ? path : null;
    }
}
