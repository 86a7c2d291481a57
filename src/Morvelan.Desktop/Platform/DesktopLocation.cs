using System.Globalization;
using Morvelan.Game.Map;
using Morvelan.Game.Map.StreetMap;

namespace Morvelan.Desktop.Platform;

/// <summary>
/// The phone's position on a desktop: kept in the profile between runs, and started elsewhere with
/// --position LAT,LNG. The game walks it with the keys.
/// </summary>
public sealed class DesktopPosition(string file, (double Lat, double Lng)? start) : IPositionStore
{
    public (double Lat, double Lng)? Load()
    {
        if (start != null) return start;
        try { return File.Exists(file) ? Parse(File.ReadAllText(file)) : null; }
        catch (IOException) { return null; }
    }

    /// <summary>Written beside the old file and renamed over it, so a kill mid-write keeps the last place.</summary>
    public void Save(double lat, double lng)
    {
        try
        {
            var temp = file + ".tmp";
            File.WriteAllText(temp, Format(lat, lng));
            OwnerOnly.Restrict(temp);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the next run's starting place is lost.
        }
    }

    public static string Format(double lat, double lng) =>
        lat.ToString("0.######", CultureInfo.InvariantCulture) + "," + lng.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>"LAT,LNG" in degrees, or none when it is not a place on the earth.</summary>
    public static (double Lat, double Lng)? Parse(string? text)
    {
        var parts = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 2) return null;
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var lat)) return null;
        if (!double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var lng)) return null;
        if (!double.IsFinite(lat) || !double.IsFinite(lng) || Math.Abs(lat) > 85 || Math.Abs(lng) > 180) return null;
        return (lat, lng);
    }
}

/// <summary>Painted street-map tiles kept in the profile, so each is painted once per version of the town's data.</summary>
public sealed class FolderTileStore(string root) : IMapTileStore
{
    string? PathOf(string key)
    {
        // Keys are the game's own ("version/z/x/y"); anything else is refused rather than trusted as a path.
        if (key.Split('/') is not [var v, var z, var x, var y] || !v.All(char.IsAsciiLetterOrDigit)
            || !int.TryParse(z, out _) || !int.TryParse(x, out _) || !int.TryParse(y, out _)) return null;
        return Path.Combine(root, v, z, x, y + ".png");
    }

    public byte[]? Read(string key) => PathOf(key) is { } p && File.Exists(p) ? File.ReadAllBytes(p) : null;

    public void Write(string key, byte[] png)
    {
        if (PathOf(key) is not { } p) return;
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        var temp = p + ".tmp";
        File.WriteAllBytes(temp, png);
        File.Move(temp, p, overwrite: true);
    }
}
