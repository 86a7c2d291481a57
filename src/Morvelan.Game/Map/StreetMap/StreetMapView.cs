using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Input;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.Map.StreetMap;

/// <summary>
/// The tiled street map of Drel in a rectangle of the screen: tiles round a centre at a zoom, and markers over
/// them. A tap lands on the topmost enabled marker under it.
/// </summary>
public sealed class StreetMapView : Graphic, IPointerDownHandler, IPointerClickHandler
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly List<MapMarker> markers = [];

    public StreetMapView() => RaycastTarget = true;

    public int zoom = 16;

    /// <summary>The centre as (longitude, latitude); doubles, so the map never jitters at high zoom.</summary>
    public double lng = DevicePosition.TownLng, lat = DevicePosition.TownLat;

    public IReadOnlyList<MapMarker> Markers => markers;

    /// <summary>How many tiles the last drawing lacked; 0 once everything in view is painted.</summary>
    public int MissingTiles { get; private set; } = -1;

    public void SetPosition(double longitude, double latitude)
    {
        lng = longitude;
        lat = latitude;
    }

    public Vector2 position => new((float)lng, (float)lat);

    public MapMarker AddMarker(Vector2 at, Engine.Rendering.Sprite? texture, string label = "", float scale = 1)
    {
        var m = new MapMarker(at, texture, label, scale);
        markers.Add(m);
        return m;
    }

    public void RemoveMarker(MapMarker m) => markers.Remove(m);

    /// <summary>How often a screen has asked for the map to be brought up to date.</summary>
    public int Redraws { get; private set; }

    /// <summary>The map is drawn fresh every frame from its centre and markers; a redraw only marks the request.</summary>
    public void Redraw() => Redraws++;

    /// <summary>The screen point (y up) of a place.</summary>
    public Vector2 ScreenPointOf(Vector2 place)
    {
        var corners = RectTransform.ScreenCorners();
        var local = Local(place, RectTransform.Size);
        return new Vector2(corners[1].X + local.X, corners[1].Y - local.Y);
    }

    /// <summary>A place's point in the rectangle, top left origin, y down.</summary>
    Vector2 Local(Vector2 place, Vector2 size)
    {
        var (cx, cy) = Geo.CoordinatesToTile(lng, lat, zoom);
        var (px, py) = Geo.CoordinatesToTile(place.X, place.Y, zoom);
        return new Vector2((float)((px - cx) * TilePainter.TileSize) + size.X / 2, (float)((py - cy) * TilePainter.TileSize) + size.Y / 2);
    }

    /// <summary>
    /// The map looks the same while its centre, zoom and markers do, once every tile in view has landed: until then
    /// the next frame may bring one more, so it is drawn afresh each frame.
    /// </summary>
    protected override bool Look(ref HashCode look)
    {
        if (MissingTiles != 0) return false;
        look.Add(zoom);
        look.Add(lng);
        look.Add(lat);
        foreach (var m in markers)
        {
            look.Add(m.enabled);
            look.Add(m.position);
            look.Add(m.texture?.Image);
            look.Add(m.scale);
        }
        return true;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        var game = GameContext.Current;
        var tiles = MapTiles.Of(game);
        var (cx, cy) = Geo.CoordinatesToTile(lng, lat, zoom);
        const int tileSize = TilePainter.TileSize;
        double left = cx - rect.Width / 2 / tileSize, top = cy - rect.Height / 2 / tileSize;
        int x0 = (int)Math.Floor(left), y0 = (int)Math.Floor(top);
        int x1 = (int)Math.Floor(left + rect.Width / tileSize), y1 = (int)Math.Floor(top + rect.Height / tileSize);
        int missing = 0;
        canvas.Save();
        canvas.ClipRect(rect);
        using var blank = new SKPaint { Color = Palette.Paper.Mix(Palette.Clay, .1f) };
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1))) };
        for (int ty = y0; ty <= y1; ty++)
            for (int tx = x0; tx <= x1; tx++)
            {
                // Whole pixels, so neighbouring tiles meet without a hairline between them.
                var dest = SKRect.Create(rect.Left + MathF.Round((float)((tx - left) * tileSize)), rect.Top + MathF.Round((float)((ty - top) * tileSize)), tileSize, tileSize);
                if (tiles.Get(game, zoom, tx, ty) is { } texture) canvas.DrawImage(texture.Image, dest, Smooth, paint);
                else { canvas.DrawRect(dest, blank); missing++; }
            }
        MissingTiles = missing;
        // Southern markers stand in front of northern ones.
        foreach (var m in markers.Where(m => m.enabled && m.texture != null).OrderByDescending(m => m.position.Y))
        {
            var at = Local(m.position, new Vector2(rect.Width, rect.Height));
            var size = m.Size;
            m.drawn = SKRect.Create(rect.Left + at.X - size.X / 2, rect.Top + at.Y - size.Y, size.X, size.Y);
            canvas.DrawImage(m.texture!.Image, m.drawn, Smooth, paint);
        }
        canvas.Restore();
    }

    float pressedAt;

    public void OnPointerDown(PointerEventData e) => pressedAt = Time.realtimeSinceStartup;

    /// <summary>Only a tap reaches a marker: a drag or a long press that ends on one is no choice.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (!TapRule.IsTap(Time.realtimeSinceStartup - pressedAt, e.Position.X - e.PressPosition.X)) return;
        var tl = RectTransform.ScreenCorners()[1];
        var p = new SKPoint(e.Position.X - tl.X, tl.Y - e.Position.Y);
        var hit = markers.Where(m => m.enabled && m.texture != null).OrderBy(m => m.position.Y).FirstOrDefault(m => m.drawn.Contains(p));
        hit?.Click();
    }
}
