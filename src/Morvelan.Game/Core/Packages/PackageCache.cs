using Morvelan.Engine;
using Morvelan.Engine.Net;
using Morvelan.Protocol.Packages;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// The versioned package cache: one file per package holding the bytes of one version, written whole and
/// renamed into place, so a kill at any moment leaves either the old copy or the new one. A copy that no
/// longer reads as a package is deleted and fetched again. Without a folder (a throwaway profile) the
/// copies live in memory for the run.
/// </summary>
public sealed class PackageCache(string? folder)
{
    const string Extension = ".mvpk";
    readonly Dictionary<string, (uint version, byte[] bytes)> memory = [];
    readonly Lock gate = new();

    /// <summary>The cache of the running game: the host's, or one in memory.</summary>
    public static PackageCache Current
    {
        get
        {
            var game = GameContext.Current;
            if (game.Platform.Extra.TryGetValue(typeof(PackageCache), out var cache)) return (PackageCache)cache;
            return game.Service<MemoryCacheSlot>().cache;
        }
    }

    sealed class MemoryCacheSlot { public readonly PackageCache cache = new(null); }

    /// <summary>Whether the cache can be used; a folder is made on first use.</summary>
    public bool ready
    {
        get
        {
            if (folder == null) return true;
            try { Directory.CreateDirectory(folder); return true; }
            catch (IOException) { return false; }
            catch (UnauthorizedAccessException) { return false; }
        }
    }

    /// <summary>Bytes fetched from the file server by this cache, for the download figures and their tests.</summary>
    public long BytesTransferred => Interlocked.Read(ref transferred);
    long transferred;

    internal void CountTransferred(long bytes) => Interlocked.Add(ref transferred, bytes);

    /// <summary>Starts a request for a package at this address and version: from the cache when it holds that version.</summary>
    public PackageRequest Request(string url, string name, uint version)
    {
        var game = GameContext.Current;
        if (!PackageName.IsValid(name)) return PackageRequest.Failed(url, name, version, "bad package name");
        if (TryReadCached(name, version) is { } files) return PackageRequest.Cached(url, name, version, files);
        return PackageRequest.Download(this, game, url, name, version);
    }

    public bool IsVersionCached(string name, uint version) => PackageName.IsValid(name) && TryReadCached(name, version) != null;

    /// <summary>Deletes every cached package.</summary>
    public bool ClearCache()
    {
        lock (gate)
        {
            memory.Clear();
            if (folder == null || !Directory.Exists(folder)) return true;
            bool all = true;
            foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension))
                all &= TryDelete(file);
            return all;
        }
    }

    IReadOnlyDictionary<string, byte[]>? TryReadCached(string name, uint version)
    {
        byte[]? bytes;
        lock (gate)
        {
            if (folder == null) bytes = memory.TryGetValue(name, out var m) && m.version == version ? m.bytes : null;
            else bytes = ReadFile(name, version);
        }
        if (bytes == null) return null;
        try { return PackageArchive.Read(new MemoryStream(bytes)); }
        catch (InvalidDataException e)
        {
            GameContext.Current.Log.Warning($"cached package {name} is damaged ({e.Message}); fetching it again");
            Forget(name);
            return null;
        }
    }

    byte[]? ReadFile(string name, uint version)
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path)) return null;
            using var stream = File.OpenRead(path);
            Span<byte> head = stackalloc byte[4];
            if (stream.Read(head) != 4 || System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(head) != version) return null;
            var bytes = new byte[stream.Length - 4];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Keeps a fetched package under its version, replacing any other version of it.</summary>
    internal void Store(string name, uint version, byte[] bytes)
    {
        lock (gate)
        {
            if (folder == null)
            {
                memory[name] = (version, bytes);
                return;
            }
            var path = PathOf(name);
            var temp = path + ".tmp";
            try
            {
                Directory.CreateDirectory(folder);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    Span<byte> head = stackalloc byte[4];
                    System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(head, version);
                    stream.Write(head);
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temp, path, overwrite: true);
            }
            catch (IOException) { TryDelete(temp); }
            catch (UnauthorizedAccessException) { TryDelete(temp); }
        }
    }

    void Forget(string name)
    {
        lock (gate)
        {
            memory.Remove(name);
            if (folder != null) TryDelete(PathOf(name));
        }
    }

    string PathOf(string name) => Path.Combine(folder!, name + Extension);

    static bool TryDelete(string path)
    {
        try { File.Delete(path); return true; }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>The HTTP client of the running game, shared with the server calls.</summary>
    internal static HttpClient Client(GameContext game) => game.Service<WebClients>().Client;
}
