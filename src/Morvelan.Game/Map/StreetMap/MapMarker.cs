using System.Numerics;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Game.Map.StreetMap;

/// <summary>
/// A picture pinned to a place of the street map, its point at the place. It is drawn at its texture's
/// pixel size times <see cref="scale"/>, and a tap on it raises <see cref="OnClick"/>.
/// </summary>
public sealed class MapMarker(Vector2 position, Sprite? texture, string label = "", float scale = 1)
{
    /// <summary>(longitude, latitude).</summary>
    public Vector2 position = position;
    public Sprite? texture = texture;
    public string label = label;
    public float scale = scale;
    public bool enabled = true;

    /// <summary>Where the marker was last drawn, in the map's rectangle (top left origin, y down).</summary>
    internal SKRect drawn;

    public event Action<MapMarker>? OnClick;

    public Vector2 Size => texture == null ? Vector2.Zero : new Vector2(texture.Texture.Width, texture.Texture.Height) * scale;

    internal void Click() => OnClick?.Invoke(this);

    public void SetPosition(double lng, double lat) => position = new Vector2((float)lng, (float)lat);
}
