namespace Morvelan.Desktop.Platform;

/// <summary>
/// The profile folder: the player's settings, the package cache, the server's data and crash logs.
/// By default in the user's local application data; --profile names another.
/// </summary>
public sealed class Profile
{
    Profile(string root) => Root = OwnerOnly.CreateFolder(Path.GetFullPath(root));

    public string Root { get; }
    public string SettingsFile => Path.Combine(Root, "settings.db");
    public string ServerData => OwnerOnly.CreateFolder(Path.Combine(Root, "server"));
    public string PackageCache => OwnerOnly.CreateFolder(Path.Combine(Root, "packages"));
    public string PushTokenFile => Path.Combine(Root, "push_token");
    public string Logs => OwnerOnly.CreateFolder(Path.Combine(Root, "logs"));

    public static Profile Default()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(local)) local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new Profile(Path.Combine(local, "Morvelan"));
    }

    public static Profile At(string folder) => new(folder);

    /// <summary>A profile that is thrown away when the process ends (development scenes).</summary>
    public static Profile Throwaway() => new(Path.Combine(Path.GetTempPath(), $"morvelan-{Environment.ProcessId}-{Guid.NewGuid():N}"));
}
