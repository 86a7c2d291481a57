using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Map;

/// <summary>
/// The location service as a screen holds it: a component that passes on the device's position. It tells
/// once that a first position has been found, then every change, on the main thread.
/// </summary>
public sealed class LocationService : Component
{
    sealed class Shared { public LocationService? instance; }

    bool inited;

    /// <summary>The first live location service of the game, as screens without their own use it.</summary>
    public static LocationService? Instance
    {
        get
        {
            var slot = GameContext.Current.Service<Shared>();
            return slot.instance is { Alive: true } s ? s : null;
        }
    }

    /// <summary>Locating by network address for when there is no satellite fix; a desktop always has its fix.</summary>
    public bool UseIPWhenNoGPS { get; set; }

    /// <summary>The position as (longitude, latitude), the order the map uses.</summary>
    public Vector2 position
    {
        get
        {
            var d = DevicePosition.Of(GameContext.Current);
            return new Vector2((float)d.Lng, (float)d.Lat);
        }
    }

    /// <summary>True once a first position has been told.</summary>
    public bool IsInitialized => inited;

    public event Action? OnLocationInited;

    /// <summary>The new position as (longitude, latitude).</summary>
    public event Action<Vector2>? OnLocationChanged;

    protected override void Awake()
    {
        var slot = GameContext.Current.Service<Shared>();
        if (slot.instance is not { Alive: true }) slot.instance = this;
        DevicePositionWalker.Ensure();
        DevicePosition.Of(GameContext.Current).Changed += Moved;
    }

    protected override void Update()
    {
        if (inited) return;
        inited = true;
        OnLocationInited?.Invoke();
    }

    void Moved(double lat, double lng)
    {
        if (inited) OnLocationChanged?.Invoke(new Vector2((float)lng, (float)lat));
    }

    protected override void OnDestroy() => DevicePosition.Of(GameContext.Current).Changed -= Moved;
}
