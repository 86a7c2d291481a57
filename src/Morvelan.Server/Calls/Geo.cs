/*
 * Measures the distance between two positions given in degrees and refuses a request made from too
 * far away.
 */
namespace Morvelan.Server.Calls;

static class Geo
{
    const double EarthRadiusMetres = 6_371_000;

    /// <summary>Great-circle distance in metres.</summary>
    public static double Metres(double lat1, double lng1, double lat2, double lng2)
    {
        static double Rad(double d) => d * Math.PI / 180;
        var dLat = Rad(lat2 - lat1);
        var dLng = Rad(lng2 - lng1);
        // The haversine formula: one degree of latitude alone comes to about 111,195 metres.
        var a = Math.Sin(dLat / 2) * Math.Sin(dLat / 2)
            + Math.Cos(Rad(lat1)) * Math.Cos(Rad(lat2)) * Math.Sin(dLng / 2) * Math.Sin(dLng / 2);
        // Rounding can push the root slightly above 1, where Asin would return NaN; Min prevents
        // that.
        return 2 * EarthRadiusMetres * Math.Asin(Math.Min(1, Math.Sqrt(a)));
    }

    /// <summary>Refuses a position outside the spot's radius.</summary>
    public static void RequireWithin(Api.ApiRequest request, float lat, float lng, int radius)
    {
        var here = (Lat: request.Coordinate("lat", 90), Lng: request.Coordinate("lng", 180));
        // The radius is in metres, and a position exactly on the edge is accepted.
        if (Metres(here.Lat, here.Lng, lat, lng) > radius) throw new Api.ApiException(Api.ApiError.OutOfRange);
    }
}
