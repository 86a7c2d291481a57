using Morvelan.Engine.Rendering;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// A content package loaded into memory: its files by name. Screens load pictures, clips and other assets
/// from it; a picture decoded once is kept until the package is unloaded.
/// </summary>
public sealed class AssetBundle(string name, uint version, IReadOnlyDictionary<string, byte[]> files)
{
    readonly Dictionary<string, Sprite?> sprites = [];

    public string name { get; } = name;
    public uint version { get; } = version;

    /// <summary>Whether the package was unloaded; an unloaded package gives nothing.</summary>
    public bool Unloaded { get; private set; }

    public IEnumerable<string> GetAllAssetNames() => Unloaded ? [] : files.Keys;

    /// <summary>An asset by its file name, with or without its extension ("bg_top" finds "bg_top.png").</summary>
    public bool Contains(string assetName) => Find(assetName) != null;

    public byte[]? LoadAsset(string assetName) => Find(assetName) is { } key ? files[key] : null;

    public Sprite? LoadSprite(string assetName)
    {
        if (Find(assetName) is not { } key) return null;
        if (sprites.TryGetValue(key, out var known)) return known;
        var texture = Texture2D.Decode(files[key], key);
        return sprites[key] = texture == null ? null : new Sprite(texture, key);
    }

    /// <summary>Drops the package; with <paramref name="unloadAllLoadedObjects"/> the pictures made from it go too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        Unloaded = true;
        if (unloadAllLoadedObjects) sprites.Clear();
    }

    string? Find(string assetName)
    {
        if (Unloaded || string.IsNullOrEmpty(assetName)) return null;
        if (files.ContainsKey(assetName)) return assetName;
        foreach (var key in files.Keys)
            if (Path.GetFileNameWithoutExtension(key) == assetName || Path.ChangeExtension(key, null) == assetName) return key;
        return null;
    }
}
