namespace Morvelan.Server.Files;

static class SafeName
{
    const int MaxLength = 64;

    /// <summary>Lower-case letters, digits and underscores only: never a path, a dot or a separator.</summary>
    public static bool IsValid(string? name) =>
        name is { Length: > 0 and <= MaxLength } && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_');
}
