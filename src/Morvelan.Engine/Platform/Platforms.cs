namespace Morvelan.Engine.Platform;

/// <summary>The phone's services as this machine offers them; one implementation per host.</summary>
public sealed class Platforms
{
    public required ISettingsStore Settings { get; init; }
    public required IResourceSource Resources { get; init; }
    public IBrowser Browser { get; init; } = new NoBrowser();
    public IDeviceInfo Device { get; init; } = new PlainDeviceInfo();
    public Action<LogLevel, string> LogSink { get; init; } = (_, _) => { };

    /// <summary>Where a line goes while the log is switched off: kept quietly, so a crash report still has it.</summary>
    public Action<LogLevel, string> QuietLogSink { get; init; } = (_, _) => { };

    /// <summary>Further services (location, camera, store, push, gallery), looked up by type.</summary>
    public Dictionary<Type, object> Extra { get; init; } = [];

    public T Get<T>() where T : class =>
        Extra.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"no {typeof(T).Name} on this host");
}

/// <summary>A persistent key-value store of integers, floats and strings.</summary>
public interface ISettingsStore
{
    bool TryGet(string key, out SettingValue value);
    void Set(string key, SettingValue value);
    bool Delete(string key);
    void DeleteAll();
    bool HasKey(string key) => TryGet(key, out _);
}

public enum SettingKind { Int, Float, String }

public readonly record struct SettingValue(SettingKind Kind, long Int, double Float, string? Text)
{
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0, null);
    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, null);
    public static SettingValue Of(string v) => new(SettingKind.String, 0, 0, v);
}

/// <summary>An in-memory store, for throwaway profiles.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, SettingValue> values = [];
    public bool TryGet(string key, out SettingValue value) => values.TryGetValue(key, out value);
    public void Set(string key, SettingValue value) => values[key] = value;
    public bool Delete(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
}

/// <summary>Where built-in resources (pictures, sounds, fonts) are read from.</summary>
public interface IResourceSource
{
    /// <summary>The bytes of a resource file, such as "Sprites/Common/button_update.png", or null.</summary>
    byte[]? Read(string relativePath);
    bool Exists(string relativePath);
}

public sealed class FolderResources(string root) : IResourceSource
{
    public string Root { get; } = root;

    string? Resolve(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        return full.StartsWith(Path.GetFullPath(Root), StringComparison.Ordinal) ? full : null;
    }

    public byte[]? Read(string relativePath) => Resolve(relativePath) is { } p && File.Exists(p) ? File.ReadAllBytes(p) : null;
    public bool Exists(string relativePath) => Resolve(relativePath) is { } p && File.Exists(p);
}

public interface IBrowser
{
    /// <summary>Opens an address in the system's browser; only http and https are opened.</summary>
    bool Open(string url);
}

public sealed class NoBrowser : IBrowser
{
    public List<string> Opened { get; } = [];
    public bool Open(string url)
    {
        if (!Urls.IsWeb(url)) return false;
        Opened.Add(url);
        return true;
    }
}

public static class Urls
{
    public static bool IsWeb(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);
}

public interface IDeviceInfo
{
    string Model { get; }
    string Name { get; }
    string OperatingSystem { get; }
    string Processor { get; }
    int MemoryMegabytes { get; }
}

public sealed class PlainDeviceInfo : IDeviceInfo
{
    public string Model => "Desktop";
    public string Name => Environment.MachineName;
    public string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public string Processor => System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString();
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
