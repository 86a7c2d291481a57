using System.Numerics;
using Debug = Morvelan.Engine.Debug;

namespace Morvelan.Game.Map;

/// <summary>
/// The location helper: the player's and one target's coordinates (x longitude, y latitude) and the distance
/// between them in kilometres, kept up to date from a location service.
/// </summary>
public sealed class MapUtility
{
    /// <summary>The zoom of the bearing's tile grid: 32768 columns, so half the world is 16384 of them.</summary>
    const int BearingZoom = 15;
    const double HalfWorldColumns = 16384;

    public Vector2 userCoordinares;
    public Vector2 markerCoordinates;
    public float compassTrueHeading;
    public LocationService? locationService;
    public int zoom;
    public float distance;

    public MapUtility(int zoom = 15) => this.zoom = zoom;

    public void StartLocationService(LocationService? instance)
    {
        var service = instance is { Alive: true } && instance.GameObject.Scene != null ? instance : LocationService.Instance;
        if (service == null)
        {
            Debug.LogError("Location Service not found.");
            return;
        }
        locationService = service;
        service.OnLocationChanged += OnLocationChanged;
    }

    public void OnLocationChanged(Vector2 position)
    {
        userCoordinares = position;
        distance = Geo.DistanceKm(userCoordinares, markerCoordinates);
        Debug.Log("userCoordinares: " + position);
        Debug.Log("Distance: " + distance);
    }

    public float GetDistance(bool force_flg)
    {
        if (!force_flg) return distance;
        distance = Geo.DistanceKm(userCoordinares, markerCoordinates);
        Debug.Log("Distance: " + distance);
        return distance;
    }

    public float GetAngle()
    {
        var (ux, uy) = Geo.CoordinatesToTile(userCoordinares.X, userCoordinares.Y, BearingZoom);
        var (mx, my) = Geo.CoordinatesToTile(markerCoordinates.X, markerCoordinates.Y, BearingZoom);
        float angle = Geo.Angle2D(ux, uy, mx, my);
        // Across the date line the short way round runs the other direction.
        if (Math.Abs(ux - mx) > HalfWorldColumns) angle = 360 - angle;
        Debug.Log("Angle: " + angle);
        Debug.Log("Relative angle: " + (angle - compassTrueHeading));
        return angle;
    }

    public void SetUserCoordinares(Vector2 vector) => userCoordinares = vector;
    public void SetMarkerCoordinates(Vector2 vector) => markerCoordinates = vector;
    public void SetCompassTrueHeading(float heading) => compassTrueHeading = heading;
    public void SetZoom(int value) => zoom = value;
    public Vector2 GetUserCoordinares() => userCoordinares;
    public Vector2 GetMarkerCoordinares() => markerCoordinates;
    public LocationService? GetLocationService() => locationService;
}
