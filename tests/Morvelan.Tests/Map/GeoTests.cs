/*
 * Pins down the map arithmetic: the reach rule, distances in kilometres, tile conversion, compass
 * angles and the helper that keeps its last distance. Geo is called directly with plain numbers,
 * while MapUtility is tested with a game running. Points are given as longitude then latitude, the
 * reverse of the order in which positions are typed.
 */
using System.Numerics;
using Morvelan.Game.Map;

namespace Morvelan.Tests.Map;

public class GeoTests
{
    [Theory]
    // Distances in km against a radius in metres; the edge itself counts as reached.
    [InlineData(0.13f, 130, true)]
    [InlineData(0.131f, 130, false)]
    [InlineData(0f, 0, true)]
    [InlineData(0.0005f, 0, false)]
    public void TheInRangeRuleKeepsItsEdge(float km, int radius, bool reached) => Assert.Equal(reached, Geo.InRange(km, radius));

    [Fact]
    public void DistancesAreKilometresAlongBothAxes()
    {
        var spot = new Vector2(-40.00f, 36.18f);
        var player = new Vector2(-39.998f, 36.178f);
        var d = Geo.DistanceBetweenPoints(spot, player);
        // Both points differ by 0.002 degrees on each axis. North to south that is 0.002 × 111.2 =
        // 0.2224 km; east to west it shrinks by the cosine of the mean latitude, about 0.807, to
        // roughly 0.18 km.
        Assert.Equal(0.2224f, d.Y, 3);
        Assert.Equal(0.2224f * MathF.Cos(36.179f * MathF.PI / 180), d.X, 2);
        Assert.Equal(d.Length(), Geo.DistanceKm(spot, player), 5);
    }

    [Fact]
    public void TilesRoundTripAndAnglesReadAsACompass()
    {
        var (x, y) = Geo.CoordinatesToTile(-40.00, 36.18, 15);
        var (lng, lat) = Geo.TileToCoordinates(x, y, 15);
        Assert.Equal(-40.00, lng, 9);
        Assert.Equal(36.18, lat, 9);
        // Here y grows downwards, so a smaller y is north (0), a larger x is east (90), and left
        // with a larger y is south-west (225).
        Assert.Equal(0, Geo.Angle2D(10, 10, 10, 5), 3);
        Assert.Equal(90, Geo.Angle2D(10, 10, 15, 10), 3);
        Assert.Equal(225, Geo.Angle2D(10, 10, 5, 15), 3);
    }

    [Fact]
    public void TheHelperComputesOnlyWhenForcedAndTurnsBackAcrossTheDateLine()
    {
        using var host = TestGame.Start(_ => { });
        var util = new MapUtility { userCoordinares = new(-40.00f, 36.18f), markerCoordinates = new(-40.00f, 36.19f) };
        // Without force the helper returns its stored value, 0 at first. Forcing it gives 0.01
        // degrees of latitude, about 1.112 km, and that value stays even after the marker moves,
        // whereas GetAngle follows the new marker at once.
        Assert.Equal(0, util.GetDistance(false));
        float d = util.GetDistance(true);
        Assert.Equal(1.112f, d, 2);
        util.markerCoordinates = new(-39.99f, 36.18f);
        Assert.Equal(d, util.GetDistance(false));
        Assert.Equal(90, util.GetAngle(), 1);
        // Due east across the date line: the plain angle points west, so it is turned back.
        util.userCoordinares = new(179.9f, 0);
        util.markerCoordinates = new(-179.9f, 0);
        Assert.Equal(90, util.GetAngle(), 1);
    }
}
