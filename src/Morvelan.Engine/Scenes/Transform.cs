/*
 * Keeps the tree of transforms and derives world placement from it. Only local position, rotation
 * and scale are stored; LocalToWorld, Position and Rotation are worked out through the parent
 * chain at each read, so nothing needs invalidating after a change. SetParent keeps Parent and the
 * parents' child lists in step. Euler converts between degrees and quaternions for
 * LocalEulerAngles.
 */
using System.Numerics;

namespace Morvelan.Engine.Scenes;

/// <summary>
/// Position, rotation and scale in a left-handed world (x right, y up, z forward); Euler angles turn
/// about z, then x, then y.
/// </summary>
public class Transform(GameObject gameObject)
{
    /// <summary>
    /// List order is the sibling order that the index methods read and change.
    /// </summary>
    readonly List<Transform> children = [];

    public GameObject GameObject { get; } = gameObject;
    public Transform? Parent { get; private set; }
    public ReadOnlyItems<Transform> Children => new(children);
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public virtual Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>
    /// Only the quaternion is kept, so angles can read back differently: (100, 0, 0) returns as
    /// about (80, 180, 180).
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(LocalRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Local to parent; row vectors, so a point is p * matrix.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld => Parent is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            // Under a parent at x 10 with scale 2, setting world x 14 stores local x 2. A parent
            // matrix with no inverse, such as one with zero scale, leaves the value stored as
            // local.
            if (Parent is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv)) LocalPosition = Vector3.Transform(value, inv);
            else LocalPosition = value;
        }
    }

    public Quaternion Rotation => Parent is { } p ? LocalRotation * p.Rotation : LocalRotation;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Moves under a new parent; with keepWorld the object stays where it is on screen.</summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == Parent) return;
        // Must be read before Parent changes, since Position is derived from it. Only position is
        // restored; rotation and scale keep their local values.
        var world = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld) Position = world;
        GameContext.CurrentOrNull?.Scenes.ParentChanged(GameObject);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        // The clamp uses the count after removal: with four children, index 9 becomes 3, the last
        // place.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public Transform? Find(string name) => GameObject.FindChild(name)?.Transform;

    internal void DetachChildrenForDestroy() => children.Clear();
}

public static class Euler
{
    const float Rad = MathF.PI / 180;

    /// <summary>Degrees about x, y, z; applied z first, then x, then y.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // M32 holds minus the sine of x; the clamp stops rounding past 1 from making Asin return
        // NaN.
        float x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        float y, z;
        // Within about 0.8 degrees of x = ±90, y and z turn about the same axis and can't be told
        // apart, so z is set to 0 and y takes the whole turn.
        if (MathF.Abs(m.M32) < 0.9999f) { y = MathF.Atan2(m.M31, m.M33); z = MathF.Atan2(m.M12, m.M22); }
        else { y = MathF.Atan2(-m.M13, m.M11); z = 0; }
        return new Vector3(Wrap(x / Rad), Wrap(y / Rad), Wrap(z / Rad));
        // Inputs lie within ±180, so one addition is enough: -30 becomes 330.
        static float Wrap(float d) => d < 0 ? d + 360 : d;
    }
}
