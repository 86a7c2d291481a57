using System.Numerics;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>A perspective (or orthographic) view of the world; cameras draw in depth order.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5;
    public float Depth { get; set; }
    public SKColor? ClearColor { get; set; } = new SKColor(0x1b, 0x1a, 0x24);
    public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// Whether what stood still in this camera's world the frames before is drawn from kept pictures of the screen: for
    /// a view of a few large quads that stands while the player looks (a spot's panorama and its Vorag).
    /// </summary>
    public bool KeepsStillWorld { get; set; }

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public static Camera? Main => GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();

    Vector2 ViewSize => TargetTexture is { } t ? new(t.Width, t.Height) : GameContext.Current.Screen.Size;

    public Matrix4x4 View => Matrix4x4.Invert(Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Matrix4x4 Projection
    {
        get
        {
            var size = ViewSize;
            float aspect = size.X / size.Y;
            return Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2 * aspect, OrthographicSize * 2, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180, aspect, Near, Far);
        }
    }

    /// <summary>Clip space to view units with y down (what the canvas draws in).</summary>
    public Matrix4x4 Viewport
    {
        get
        {
            var size = ViewSize;
            return Matrix4x4.CreateScale(size.X / 2, -size.Y / 2, 1) * Matrix4x4.CreateTranslation(size.X / 2, size.Y / 2, 0);
        }
    }

    public Matrix4x4 WorldToView => View * Projection * Viewport;

    /// <summary>A screen point (interface units, y up) and a depth in front of the camera, to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float along = screen.Z / Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + ray.Direction * along;
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection);
        var size = ViewSize;
        var ndc = new Vector3(clip.X, clip.Y, 0) / clip.W;
        return new Vector3((ndc.X + 1) / 2 * size.X, (ndc.Y + 1) / 2 * size.Y, clip.W);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = ViewSize;
        var ndc = new Vector2(screen.X / size.X * 2 - 1, screen.Y / size.Y * 2 - 1);
        Matrix4x4.Invert(View * Projection, out var inv);
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), inv);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

/// <summary>A texture a camera draws into; the interface shows it with a raw image.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    internal SKSurface? Surface { get; set; }
    public Texture2D Texture { get; } = new(SKImage.Create(new SKImageInfo(1, 1)), "render");
}
