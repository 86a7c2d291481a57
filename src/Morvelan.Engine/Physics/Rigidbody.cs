using System.Numerics;
using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Physics;

/// <summary>
/// A light body for hops and knock-backs: a mass of 1 under gravity, stepped at the physics rate. A
/// kinematic body is moved by its owner and ignores forces. A force acts for one step, as an impulse
/// of force x step. The body comes to rest on the ground plane (y = <see cref="GroundY"/>).
/// </summary>
public sealed class Rigidbody : Component
{
    public const float Gravity = 9.81f;

    bool kinematic = true;

    public Vector3 Velocity { get; set; }
    public float GroundY { get; set; }
    public float Drag { get; set; }

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            if (value) Velocity = Vector3.Zero;
        }
    }

    public void AddForce(Vector3 force)
    {
        if (!kinematic) Velocity += force * TimeState.FixedStep;
    }

    protected internal override void FixedUpdate()
    {
        if (kinematic) return;
        var dt = TimeState.FixedStep;
        Velocity = (Velocity - new Vector3(0, Gravity * dt, 0)) * MathF.Max(0, 1 - Drag * dt);
        var p = Transform.Position + Velocity * dt;
        if (p.Y < GroundY)
        {
            p.Y = GroundY;
            Velocity = new Vector3(Velocity.X * 0.5f, 0, Velocity.Z * 0.5f);
        }
        Transform.Position = p;
    }
}
