using Morvelan.Engine.Hosting;
using Morvelan.Game.Map.StreetMap;
using Morvelan.Tests.Engine;

namespace Morvelan.Tests.Map;

/// <summary>A standing street map is not drawn again; a tile still to land, a new zoom or a new marker draws it again.</summary>
public sealed class StillMapTests
{
    [Fact]
    public void AStandingMapIsDrawnAgainOnlyWhenItWouldLookDifferent()
    {
        using var host = TestGame.Open("Map");
        using var target = new CountingTarget();
        var map = host.Game.Scenes.FindComponent<StreetMapView>()!;
        int Frame()
        {
            host.Clock.Advance(HeadlessHost.FrameTime);
            int before = target.Drawn;
            if (host.Frame(target, redraw: false)) target.EndFrame();
            return target.Drawn - before;
        }
        int Frames(int n) => Enumerable.Range(0, n).Sum(_ => Frame());

        Assert.Equal(1, Frame());
        Assert.Equal(0, map.MissingTiles);
        Assert.Equal(0, Frames(5));

        // A marker more is one frame drawn.
        var pin = map.Markers.First(m => m.texture != null);
        map.AddMarker(pin.position + new System.Numerics.Vector2(0.001f, 0), pin.texture);
        Assert.Equal(1, Frames(5));

        // A zoom whose tiles are not painted yet is drawn each frame until the last lands, then stands.
        map.zoom = 17;
        Assert.Equal(1, Frame());
        Assert.True(map.MissingTiles > 0);
        Assert.Equal(1, Frame());
        host.Until(() => { Frame(); return map.MissingTiles == 0; }, 20, "the new zoom's tiles");
        Frame();
        Assert.Equal(0, Frames(5));
    }
}
