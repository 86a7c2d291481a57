using System.Numerics;
using Morvelan.Engine.Input;
using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// A camera standing at a spot: dragging the world turns it (the view follows the finger), the arrow keys or WASD
/// and the wheel walk it over the ground in metres, and its panorama stays around the eye wherever it walks.
/// It offers its pose as the phone's camera would: position, yaw, forward and right, and a settable near clip.
/// </summary>
public sealed class SpotView : Component
{
    /// <summary>How far up and down the view may turn, in degrees; the panorama's strip reaches beyond it.</summary>
    public const float MaxPitch = 20;

    /// <summary>A walking pace, in metres per second.</summary>
    public float WalkSpeed { get; set; } = 1.4f;

    /// <summary>How far one notch of the wheel walks, in metres.</summary>
    public float WheelStep { get; set; } = 0.5f;

    public Panorama? Panorama { get; set; }

    float yaw, pitch;
    Vector2? lastPointer;

    public Camera Camera => GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();

    /// <summary>Turn about the vertical axis in degrees, 0 facing +z, growing to the right; kept in [0, 360).</summary>
    public float Yaw
    {
        get => yaw;
        set { yaw = ((value % 360) + 360) % 360; Apply(); }
    }

    /// <summary>Degrees below the horizon (negative above it), within <see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => pitch;
        set { pitch = Math.Clamp(value, -MaxPitch, MaxPitch); Apply(); }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 Forward => Transform.Forward;
    public Vector3 Right => Transform.Right;

    public float NearClip
    {
        get => Camera.Near;
        set => Camera.Near = value;
    }

    /// <summary>The field of view across the screen, in degrees (the camera's own is the upright one).</summary>
    public float HorizontalFieldOfView
    {
        get
        {
            var size = GameContext.Current.Screen.Size;
            return 2 * MathF.Atan(MathF.Tan(Camera.FieldOfView * MathF.PI / 360) * size.X / size.Y) * 180 / MathF.PI;
        }
    }

    /// <summary>A drag across the whole screen turns the view by its whole width, so what is under the finger stays there.</summary>
    public float DegreesPerUnit => HorizontalFieldOfView / GameContext.Current.Screen.Size.X;

    /// <summary>The nearest collider quad under a screen point (interface units, y up).</summary>
    public bool Raycast(Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.MaxValue) =>
        Physics.Raycast(Camera.ScreenPointToRay(screenPoint), out hit, maxDistance);

    /// <summary>The nearest collider quad straight ahead.</summary>
    public bool RaycastForward(out RaycastHit hit, float maxDistance = float.MaxValue) =>
        Physics.Raycast(new Ray(Position, Forward), out hit, maxDistance);

    void Apply() => Transform.LocalRotation = Euler.ToQuaternion(new Vector3(pitch, yaw, 0));

    protected internal override void Update()
    {
        var input = GameContext.Current.Input;
        // A release still carries the last stretch of the drag it ends.
        if (input.WorldPointerHeld || (input.WorldPointerUp && lastPointer != null))
        {
            var at = input.PointerPosition;
            if (lastPointer is { } last && at != last)
            {
                var moved = at - last;
                // Dragging the place right turns the eye left; dragging it up tips the eye down.
                yaw = ((yaw - moved.X * DegreesPerUnit) % 360 + 360) % 360;
                pitch = Math.Clamp(pitch + moved.Y * DegreesPerUnit, -MaxPitch, MaxPitch);
                Apply();
            }
            lastPointer = input.WorldPointerHeld ? at : null;
        }
        else lastPointer = null;

        float ahead = Axis(input, Key.W, Key.Up, Key.S, Key.Down), aside = Axis(input, Key.D, Key.Right, Key.A, Key.Left);
        float metres = WalkSpeed * GameContext.Current.Time.DeltaTime;
        var walk = Flat(Forward) * (ahead * metres + input.WorldWheel * WheelStep) + Flat(Right) * aside * metres;
        if (walk != Vector3.Zero) Position += walk;
    }

    static float Axis(InputState input, Key plus, Key plusToo, Key minus, Key minusToo) =>
        (input.GetKey(plus) || input.GetKey(plusToo) ? 1 : 0) - (input.GetKey(minus) || input.GetKey(minusToo) ? 1 : 0);

    /// <summary>A direction along the ground: walking never climbs or digs, whatever the pitch.</summary>
    static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat);
    }

    /// <summary>The place stays at the horizon: its ring goes wherever the eye has walked this frame.</summary>
    protected internal override void LateUpdate()
    {
        if (Panorama is { Alive: true } p) p.Transform.Position = Position;
    }
}
