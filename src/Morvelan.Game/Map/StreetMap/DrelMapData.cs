using System.Text.Json;
using Morvelan.Engine;

namespace Morvelan.Game.Map.StreetMap;

/// <summary>A line or an area of the town: its kind, its width in metres (lines) and its points (latitude, longitude).</summary>
public sealed record MapFeature(string Kind, float WidthMetres, (double Lat, double Lng)[] Points)
{
    public (double MinLat, double MinLng, double MaxLat, double MaxLng) Bounds { get; } = (
        Points.Min(p => p.Lat), Points.Min(p => p.Lng), Points.Max(p => p.Lat), Points.Max(p => p.Lng));
}

/// <summary>A place drawn as a sign on the map: a shrine or a landmark of a kind.</summary>
public sealed record MapPlace(string Kind, double Lat, double Lng);

/// <summary>The town as the street map draws it: rivers, lakes, woods, streets, shrines and landmarks.</summary>
public sealed class DrelMapData
{
    public const string ResourcePath = "Map/drel_map.json";

    public List<MapFeature> Rivers { get; } = [];
    public List<MapFeature> Water { get; } = [];
    public List<MapFeature> Woods { get; } = [];
    public List<MapFeature> Fields { get; } = [];
    public List<MapFeature> Streets { get; } = [];
    public List<MapPlace> Places { get; } = [];

    /// <summary>Changes whenever the data does, so tiles painted from older data are not taken from the cache.</summary>
    public string Version { get; private set; } = "none";

    public static DrelMapData Empty { get; } = new();

    /// <summary>The town from the built-in resources; an empty town (plain paper) when they lack it or it is damaged.</summary>
    public static DrelMapData Load(GameContext game)
    {
        var bytes = game.Resources.LoadBytes(ResourcePath);
        if (bytes == null) return Empty;
        try { return Parse(bytes); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            game.Log.Error($"the street map data is damaged: {e.Message}");
            return Empty;
        }
    }

    public static DrelMapData Parse(byte[] json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var data = new DrelMapData { Version = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(json))[..12] };
        Lines(root, "rivers", "river", data.Rivers);
        Lines(root, "water", "water", data.Water);
        Lines(root, "woods", "wood", data.Woods);
        Lines(root, "fields", "field", data.Fields);
        Lines(root, "streets", "lane", data.Streets);
        foreach (var (key, kind) in new[] { ("shrines", "shrine"), ("landmarks", "") })
        {
            if (!root.TryGetProperty(key, out var list)) continue;
            foreach (var p in list.EnumerateArray())
                data.Places.Add(new MapPlace(p.TryGetProperty("kind", out var k) ? k.GetString() ?? kind : kind, p.GetProperty("lat").GetDouble(), p.GetProperty("lng").GetDouble()));
        }
        return data;
    }

    static void Lines(JsonElement root, string key, string defaultKind, List<MapFeature> into)
    {
        if (!root.TryGetProperty(key, out var list)) return;
        foreach (var f in list.EnumerateArray())
        {
            var points = f.GetProperty("points").EnumerateArray().Select(p => (p[0].GetDouble(), p[1].GetDouble())).ToArray();
            if (points.Length < 2) continue;
            string kind = f.TryGetProperty("kind", out var k) ? k.GetString() ?? defaultKind : defaultKind;
            float width = f.TryGetProperty("width_m", out var w) ? w.GetSingle() : 0;
            into.Add(new MapFeature(kind, width, points));
        }
    }
}
