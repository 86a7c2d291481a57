namespace Morvelan.Game.Core.Packages;

/// <summary>
/// A package name becomes a segment of an address and the name of a cache file, so only lower-case letters,
/// digits and underscores pass: a name from the server can never climb out of a folder or change a query.
/// </summary>
public static class PackageName
{
    public const int MaxLength = 64;

    public static bool IsValid(string? name) =>
        name is { Length: > 0 and <= MaxLength } && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_');
}
