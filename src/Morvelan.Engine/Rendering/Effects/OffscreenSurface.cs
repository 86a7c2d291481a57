using SkiaSharp;

namespace Morvelan.Engine.Rendering.Effects;

/// <summary>
/// A picture drawn away from the screen and then used as a texture: on the graphics card when the canvas it
/// serves is there, in memory otherwise.
/// </summary>
public sealed class OffscreenSurface : IDisposable
{
    /// <summary>The least height of a surface sized by <see cref="HeightFor"/>: one step of the rule.</summary>
    public const int HeightStep = 768;

    readonly SKSurface surface;

    OffscreenSurface(SKSurface surface, int width, int height)
    {
        this.surface = surface;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public SKCanvas Canvas => surface.Canvas;

    /// <summary>A surface of this size where the canvas draws: on its graphics context if it has one.</summary>
    public static OffscreenSurface Like(SKCanvas canvas, int width, int height)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = (canvas.Context is GRRecordingContext gpu ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        return new OffscreenSurface(surface, info.Width, info.Height);
    }

    /// <summary>
    /// The height for a screen: whole steps of 768 for each whole time the screen is taller than wide, and never
    /// less than one step, so a screen wider than tall still gets a usable surface.
    /// </summary>
    public static int HeightFor(int screenWidth, int screenHeight) =>
        Math.Max(1, screenWidth <= 0 ? 1 : screenHeight / screenWidth) * HeightStep;

    public SKImage Snapshot() => surface.Snapshot();

    public void Dispose() => surface.Dispose();
}
