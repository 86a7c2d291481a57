namespace Morvelan.Desktop.Platform;

/// <summary>Keeps the profile's files readable by their owner alone.</summary>
public static class OwnerOnly
{
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path)) return;
        File.SetUnixFileMode(path, Directory.Exists(path)
            ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public static string CreateFolder(string path)
    {
        Directory.CreateDirectory(path);
        Restrict(path);
        return path;
    }
}
