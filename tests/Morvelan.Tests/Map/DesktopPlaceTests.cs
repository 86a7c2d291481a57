/*
 * Checks that a typed position is accepted only as latitude and longitude within their ranges,
 * that a walked place survives in its file, and that map tiles are painted once and then reused.
 * Each test that writes works in its own temporary folder and deletes it in a finally block, so a
 * failed assertion leaves nothing behind. The tile test runs two games one after the other on the
 * same platform and store, which is how the second can find what the first saved.
 */
using Morvelan.Desktop.Platform;
using Morvelan.Game.Map;
using Morvelan.Game.Map.StreetMap;

namespace Morvelan.Tests.Map;

/// <summary>The phone's position and the tile cache as the desktop keeps them in the profile.</summary>
public class DesktopPlaceTests
{
    /// <summary>
    /// Latitude comes first: 91 fails as a latitude and 181 as a longitude, while spaces around the
    /// numbers are allowed.
    /// </summary>
    [Theory]
    [InlineData("36.18,-40.00", true)]
    [InlineData(" 36.1449 , -39.9899 ", true)]
    [InlineData("36.18", false)]
    [InlineData("north,east", false)]
    [InlineData("91,10", false)]
    [InlineData("10,181", false)]
    [InlineData("NaN,1", false)]
    public void PositionsAreDegreesOnTheEarth(string text, bool valid) => Assert.Equal(valid, DesktopPosition.Parse(text) != null);

    [Fact]
    public void TheWalkedPlaceIsKeptAndAGivenStartWins()
    {
        var dir = Directory.CreateTempSubdirectory("morvelan-place-").FullName;
        try
        {
            var file = Path.Combine(dir, "position.txt");
            // With neither a file nor a given start there is no position at all, so Load gives
            // null.
            Assert.Null(new DesktopPosition(file, null).Load());
            new DesktopPosition(file, null).Save(36.1449, -39.9899);
            Assert.Equal((36.1449, -39.9899), new DesktopPosition(file, null).Load());
            // The file still holds 36.1449, -39.9899 here, so getting 36.2, -40.10 back shows that
            // the given start outranks it.
            Assert.Equal((36.2, -40.10), new DesktopPosition(file, (36.2, -40.10)).Load());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void TilesArePaintedOnceAndOnlyTheGamesOwnKeysBecomeFiles()
    {
        var dir = Directory.CreateTempSubdirectory("morvelan-tiles-").FullName;
        try
        {
            var store = new FolderTileStore(dir);
            // The first key climbs out of the folder and the second has a letter where a tile
            // number belongs; Write must drop both without throwing.
            store.Write("../../evil/1/2/3", [1]);
            store.Write("abc/16/x/3", [1]);
            Assert.Empty(Directory.EnumerateFileSystemEntries(dir));

            var platform = TestGame.Platform();
            platform.Extra[typeof(IMapTileStore)] = store;
            using var host = TestGame.Start(_ => { }, platform);
            var (x, y) = Geo.CoordinatesToTile(DevicePosition.TownLng, DevicePosition.TownLat, 16);
            var tiles = MapTiles.Of(host.Game);
            // The first request returns null and sets the work going; the tile is there only after
            // the host has run on for a while.
            Assert.Null(tiles.Get(host.Game, 16, (int)x, (int)y));
            host.Until(() => tiles.Get(host.Game, 16, (int)x, (int)y) != null, 5, "the tile");
            Assert.True(tiles.LastColdPaintMs > 0);
            var saved = Assert.Single(Directory.EnumerateFiles(dir, "*.png", SearchOption.AllDirectories));

            // A second run finds it in the store and paints nothing.
            using var again = TestGame.Start(_ => { }, platform);
            var second = MapTiles.Of(again.Game);
            // This result is ignored because the call only starts the load. Working falling to 0
            // marks its end, and a cold paint time still at 0 shows that nothing was painted.
            second.Get(again.Game, 16, (int)x, (int)y);
            again.Until(() => second.Working == 0, 5, "the stored tile");
            Assert.NotNull(second.Get(again.Game, 16, (int)x, (int)y));
            Assert.Equal(0, second.LastColdPaintMs);
            Assert.Single(Directory.EnumerateFiles(dir, "*.png", SearchOption.AllDirectories));
            Assert.True(new FileInfo(saved).Length > 1000);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
