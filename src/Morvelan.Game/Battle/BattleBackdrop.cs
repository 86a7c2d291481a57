using System.Numerics;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Game.Battle;

/// <summary>
/// The area's sky, mountains and far land, painted on one sheet that rides far ahead of the camera with
/// its horizon at eye height, so the land stays put as the camera climbs and looks up.
/// </summary>
public sealed class BattleBackdrop : WorldRenderer
{
    const float Distance = 900, Height = 4200;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Sprite? Sprite { get; set; }
    public Camera? Camera { get; set; }
    public override SKImage? Picture => Sprite?.Image;

    public BattleBackdrop() => SortingOrder = -1000;

    float Aspect => Sprite is { } s ? (float)s.Texture.Width / s.Texture.Height : 0.5f;

    public override (Vector2 min, Vector2 size) LocalBounds => (new(-Height * Aspect / 2, -Height / 2), new(Height * Aspect, Height));

    protected override void LateUpdate()
    {
        if (Camera == null) return;
        var c = Camera.Transform;
        var f = c.Forward;
        var yaw = MathF.Atan2(f.X, f.Z);
        Transform.Position = c.Position + new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * Distance;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    SKRect Sheet => new(-Height * Aspect / 2, -Height / 2, Height * Aspect / 2, Height / 2);

    public override void DrawLocal(SKCanvas canvas)
    {
        if (Sprite == null) return;
        canvas.DrawImage(Sprite.Image, Sheet, Smooth);
    }

    /// <summary>The painted land has no clear pixel, and the sheet is far larger than the view: it stands for the frame's clear colour.</summary>
    public override bool HidesScreen(SKMatrix matrix, SKRectI screen) =>
        Sprite?.Image.AlphaType == SKAlphaType.Opaque && Holds(matrix, Sheet, screen);
}
