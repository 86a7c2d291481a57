using System.Diagnostics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Game.Map.StreetMap;

/// <summary>Where painted tiles are kept between runs; the desktop keeps them in the profile.</summary>
public interface IMapTileStore
{
    byte[]? Read(string key);
    void Write(string key, byte[] png);
}

/// <summary>
/// The tiles of one game: kept in memory once made, read from the tile store when painted before, and
/// otherwise painted on a worker so the frame never waits. A tile in work reads as missing until it lands.
/// </summary>
public sealed class MapTiles
{
    readonly Dictionary<(int z, int x, int y), Texture2D> ready = [];
    readonly HashSet<(int z, int x, int y)> working = [];
    DrelMapData? data;
    TilePainter? painter;

    public static MapTiles Of(GameContext game) => game.Service<MapTiles>();

    /// <summary>How many tiles are being painted or read now.</summary>
    public int Working => working.Count;

    /// <summary>Milliseconds the last tile painted from nothing took.</summary>
    public double LastColdPaintMs { get; private set; }

    public DrelMapData Data(GameContext game) => data ??= DrelMapData.Load(game);

    static string Key(DrelMapData d, (int z, int x, int y) t) => $"{d.Version}/{t.z}/{t.x}/{t.y}";

    /// <summary>The tile when it is ready; otherwise none, and its making begins.</summary>
    public Texture2D? Get(GameContext game, int z, int x, int y)
    {
        var key = (z, x, y);
        if (ready.TryGetValue(key, out var t)) return t;
        if (!working.Add(key)) return null;
        var d = Data(game);
        painter ??= new TilePainter(d);
        var store = game.Platform.Extra.TryGetValue(typeof(IMapTileStore), out var s) ? (IMapTileStore)s : null;
        var p = painter;
        var queue = game.MainThread;
        queue.BeginOutside();
        Task.Run(() =>
        {
            SKImage? image = null;
            double ms = -1;
            try
            {
                if (store?.Read(Key(d, key)) is { } png) image = SKImage.FromEncodedData(png)?.InMemory();
                if (image == null)
                {
                    var watch = Stopwatch.StartNew();
                    image = p.Paint(z, x, y);
                    ms = watch.Elapsed.TotalMilliseconds;
                    using var encoded = image.Encode(SKEncodedImageFormat.Png, 90);
                    store?.Write(Key(d, key), encoded.ToArray());
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A cache that cannot be written costs only the next run's painting.
            }
            finally
            {
                queue.EndOutside();
                queue.Post(() => Landed(key, image, ms));
            }
        });
        return null;
    }

    void Landed((int z, int x, int y) key, SKImage? image, double ms)
    {
        working.Remove(key);
        if (image != null) ready[key] = new Texture2D(image, $"tile {key.z}/{key.x}/{key.y}");
        if (ms >= 0) LastColdPaintMs = ms;
    }

    /// <summary>Paints one tile here and now, timing it: for the bench.</summary>
    public static double TimeColdPaint(DrelMapData data, int z, int x, int y)
    {
        var watch = Stopwatch.StartNew();
        using var image = new TilePainter(data).Paint(z, x, y);
        return watch.Elapsed.TotalMilliseconds;
    }
}
