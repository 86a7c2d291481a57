using System.Numerics;

namespace Morvelan.Game.Map;

/// <summary>
/// The geodesic helpers of the street map: point distances in kilometres, Web Mercator tile coordinates and
/// the angle between two tile points. Points are (longitude, latitude) in degrees, as the map takes them.
/// </summary>
public static class Geo
{
    /// <summary>Kilometres per degree of latitude on a sphere of the mean earth radius.</summary>
    public const double KmPerDegree = 6371.0088 * Math.PI / 180;

    /// <summary>
    /// The east-west and north-south distances in kilometres between two points, on the plane that touches the
    /// earth at their middle latitude; at town distances this differs from the great circle by far less than a metre.
    /// </summary>
    public static Vector2 DistanceBetweenPoints(Vector2 a, Vector2 b)
    {
        double midLat = (a.Y + (double)b.Y) / 2 * Math.PI / 180;
        double east = (b.X - (double)a.X) * KmPerDegree * Math.Cos(midLat);
        double north = (b.Y - (double)a.Y) * KmPerDegree;
        return new Vector2((float)Math.Abs(east), (float)Math.Abs(north));
    }

    /// <summary>The length of <see cref="DistanceBetweenPoints"/>: the distance in kilometres.</summary>
    public static float DistanceKm(Vector2 a, Vector2 b) => DistanceBetweenPoints(a, b).Length();

    /// <summary>Web Mercator tile coordinates (fractional) of a point at a zoom: x east, y south.</summary>
    public static (double X, double Y) CoordinatesToTile(double lng, double lat, int zoom)
    {
        double n = Math.Pow(2, zoom);
        double latRad = Math.Clamp(lat, -85.05112878, 85.05112878) * Math.PI / 180;
        double x = (lng + 180) / 360 * n;
        double y = (1 - Math.Log(Math.Tan(latRad) + 1 / Math.Cos(latRad)) / Math.PI) / 2 * n;
        return (x, y);
    }

    /// <summary>The point (longitude, latitude) of fractional tile coordinates.</summary>
    public static (double Lng, double Lat) TileToCoordinates(double x, double y, int zoom)
    {
        double n = Math.Pow(2, zoom);
        double lng = x / n * 360 - 180;
        double lat = Math.Atan(Math.Sinh(Math.PI * (1 - 2 * y / n))) * 180 / Math.PI;
        return (lng, lat);
    }

    /// <summary>
    /// The compass angle in degrees (0 north, 90 east, 0 to 360) from one tile point to another; tile y runs
    /// south, so north is a falling y.
    /// </summary>
    public static float Angle2D(double fromX, double fromY, double toX, double toY)
    {
        double deg = Math.Atan2(toX - fromX, fromY - toY) * 180 / Math.PI;
        return (float)(deg < 0 ? deg + 360 : deg);
    }

    /// <summary>
    /// The in-range rule every screen shares: a spot counts as reached when the distance in kilometres times
    /// 1000 is at most its radius in metres, compared in single precision, so the edge itself is in range.
    /// </summary>
    public static bool InRange(float distanceKm, int radiusMetres) => distanceKm * 1000f <= (float)radiusMetres;
}
