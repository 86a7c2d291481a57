using Morvelan.Engine;
using Morvelan.Engine.Input;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Map;

/// <summary>Where the phone's position is kept between runs; the desktop keeps it in the profile.</summary>
public interface IPositionStore
{
    /// <summary>The position to start at (latitude, longitude), or none for the town centre.</summary>
    (double Lat, double Lng)? Load();

    void Save(double lat, double lng);
}

/// <summary>
/// The device's position, one per game. On a desktop the player walks it with the arrow keys or WASD, faster
/// the longer a key is held; every move raises <see cref="Changed"/> and the place is saved when the keys let go.
/// </summary>
public sealed class DevicePosition
{
    /// <summary>The middle of Drel, where a player without a stored position stands.</summary>
    public const double TownLat = 36.18, TownLng = -40.00;

    /// <summary>Walking speed in metres per second when a key goes down, and its cap.</summary>
    public const double StartSpeed = 20, TopSpeed = 1500;

    /// <summary>The speed doubles for every this many seconds a key is held.</summary>
    public const double DoublingSeconds = 1.2;

    bool loaded;
    double lat = TownLat, lng = TownLng;
    double heldFor;
    bool walking;

    public static DevicePosition Of(GameContext game) => game.Service<DevicePosition>();

    public double Lat { get { Load(); return lat; } }
    public double Lng { get { Load(); return lng; } }

    /// <summary>Raised with the new (latitude, longitude) after every move.</summary>
    public event Action<double, double>? Changed;

    static IPositionStore? Store =>
        GameContext.Current.Platform.Extra.TryGetValue(typeof(IPositionStore), out var s) ? (IPositionStore)s : null;

    void Load()
    {
        if (loaded) return;
        loaded = true;
        if (Store?.Load() is { } p) (lat, lng) = p;
    }

    /// <summary>Puts the device somewhere, as a position fix would.</summary>
    public void MoveTo(double newLat, double newLng)
    {
        Load();
        lat = Math.Clamp(newLat, -85, 85);
        lng = Math.Clamp(newLng, -180, 180);
        Changed?.Invoke(lat, lng);
    }

    /// <summary>One frame of walking from the held keys; the walker calls this every frame.</summary>
    public void Walk(InputState input, float dt)
    {
        int east = (input.GetKey(Key.Right) || input.GetKey(Key.D) ? 1 : 0) - (input.GetKey(Key.Left) || input.GetKey(Key.A) ? 1 : 0);
        int north = (input.GetKey(Key.Up) || input.GetKey(Key.W) ? 1 : 0) - (input.GetKey(Key.Down) || input.GetKey(Key.S) ? 1 : 0);
        if (east == 0 && north == 0)
        {
            heldFor = 0;
            if (walking) Store?.Save(Lat, Lng);
            walking = false;
            return;
        }
        walking = true;
        double metres = SpeedAfter(heldFor) * dt;
        heldFor += dt;
        double scale = 1 / Math.Sqrt(east * east + north * north);
        double dLat = north * scale * metres / 1000 / Geo.KmPerDegree;
        double dLng = east * scale * metres / 1000 / (Geo.KmPerDegree * Math.Cos(Lat * Math.PI / 180));
        MoveTo(Lat + dLat, Lng + dLng);
    }

    /// <summary>Metres per second after holding a key this long.</summary>
    public static double SpeedAfter(double seconds) => Math.Min(TopSpeed, StartSpeed * Math.Pow(2, seconds / DoublingSeconds));
}

/// <summary>Walks the device position with the keys; lives for the whole game, made on first use of the location service.</summary>
public sealed class DevicePositionWalker : Component
{
    sealed class Slot { public DevicePositionWalker? walker; }

    public static void Ensure()
    {
        var slot = GameContext.Current.Service<Slot>();
        if (slot.walker is { Alive: true }) return;
        var obj = new GameObject(nameof(DevicePositionWalker));
        slot.walker = obj.AddComponent<DevicePositionWalker>();
        GameContext.Current.Scenes.Persistent.Add(obj);
    }

    protected override void Update()
    {
        var game = GameContext.Current;
        // Keys typed into a text field are the field's, not steps.
        if (game.Input.Focus != null) return;
        DevicePosition.Of(game).Walk(game.Input, game.Time.UnscaledDeltaTime);
    }
}
