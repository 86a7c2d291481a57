using System.Numerics;
using System.Text.Json;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// A content package loaded into memory: its files by name. Screens load pictures, clips and other assets
/// from it; a picture decoded once is kept until the package is unloaded.
/// </summary>
public sealed class AssetBundle(string name, uint version, IReadOnlyDictionary<string, byte[]> files)
{
    const string ManifestName = "sprites.json";
    readonly Dictionary<string, Sprite?> sprites = [];
    Dictionary<string, SpriteEntry>? manifest;
    Dictionary<string, string>? shortNames;

    sealed record SpriteEntry(float scale, int[]? border, float[]? pivot);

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
        if (texture == null) return sprites[key] = null;
        Manifest().TryGetValue(Path.ChangeExtension(key, null), out var entry);
        SKRectI? border = entry?.border is [var l, var t, var r, var b] ? new SKRectI(l, t, r, b) : null;
        Vector2? pivot = entry?.pivot is [var px, var py] ? new Vector2(px, py) : null;
        return sprites[key] = new Sprite(texture, key, entry?.scale ?? 1, border, pivot);
    }

    /// <summary>The pictures' scale, insets and pivot that an image package carries beside them.</summary>
    Dictionary<string, SpriteEntry> Manifest()
    {
        if (manifest != null) return manifest;
        try { manifest = files.TryGetValue(ManifestName, out var bytes) ? JsonSerializer.Deserialize<Dictionary<string, SpriteEntry>>(bytes) : null; }
        catch (JsonException) { manifest = null; }
        return manifest ??= [];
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
        return ShortNames().GetValueOrDefault(assetName);
    }

    /// <summary>Each file under its name without extension, with and without its folders; the first in order wins.</summary>
    Dictionary<string, string> ShortNames()
    {
        if (shortNames != null) return shortNames;
        shortNames = [];
        foreach (var key in files.Keys.Order(StringComparer.Ordinal))
        {
            shortNames.TryAdd(Path.ChangeExtension(key, null), key);
            shortNames.TryAdd(Path.GetFileNameWithoutExtension(key), key);
        }
        return shortNames;
    }
}
