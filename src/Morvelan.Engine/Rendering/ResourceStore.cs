using System.Numerics;
using System.Text.Json;
using Morvelan.Engine.Platform;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// Built-in resources by path ("Sprites/Common/button_update"): pictures with their manifest entries,
/// raw bytes and fonts. What is missing is logged once and remembered, so a lint can list it all.
/// </summary>
public sealed class ResourceStore(IResourceSource source, Logger log)
{
    readonly Dictionary<string, Sprite?> sprites = [];
    readonly HashSet<string> missing = [];
    Dictionary<string, SpriteEntry>? manifest;

    public IResourceSource Source { get; } = source;
    public IReadOnlyCollection<string> Missing => missing;

    sealed record SpriteEntry(float scale, int[]? border, float[]? pivot);

    Dictionary<string, SpriteEntry> Manifest => manifest ??= ReadManifest();

    Dictionary<string, SpriteEntry> ReadManifest()
    {
        if (Source.Read("sprites.json") is not { } bytes) return [];
        try { return JsonSerializer.Deserialize<Dictionary<string, SpriteEntry>>(bytes) ?? []; }
        catch (JsonException e) { log.Error($"sprites.json is damaged: {e.Message}"); return []; }
    }

    public bool HasSprite(string path) => Source.Exists(path + ".png");

    /// <summary>The picture at a path, or null (logged) when there is none.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var cached)) return cached;
        Sprite? sprite = null;
        if (Source.Read(path + ".png") is { } bytes && Texture2D.Decode(bytes, path) is { } texture)
        {
            Manifest.TryGetValue(path, out var entry);
            SKRectI? border = entry?.border is [var l, var t, var r, var b] ? new SKRectI(l, t, r, b) : null;
            Vector2? pivot = entry?.pivot is [var px, var py] ? new Vector2(px, py) : null;
            sprite = new Sprite(texture, path, entry?.scale ?? 1, border, pivot);
        }
        else Miss(path);
        sprites[path] = sprite;
        return sprite;
    }

    public byte[]? LoadBytes(string path)
    {
        var bytes = Source.Read(path);
        if (bytes == null) Miss(path);
        return bytes;
    }

    /// <summary>Records a resource that was asked for and not found.</summary>
    public void Miss(string path)
    {
        if (missing.Add(path)) log.Error($"missing resource \"{path}\"");
    }

    /// <summary>Adds a picture made at run time under a path, as if it had been shipped.</summary>
    public void Put(string path, Sprite sprite) => sprites[path] = sprite;
}

public static class Resources
{
    public static Sprite? LoadSprite(string path) => GameContext.Current.Resources.LoadSprite(path);
    public static Scenes.Template? LoadTemplate(string path) => GameContext.Current.Scenes.LoadTemplate(path);
}
