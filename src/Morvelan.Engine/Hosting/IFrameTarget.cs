using SkiaSharp;

namespace Morvelan.Engine.Hosting;

/// <summary>Somewhere a host draws its frames: a canvas per frame, what it holds so far, and the frame's end.</summary>
public interface IFrameTarget
{
    SKCanvas BeginFrame();

    SKImage? Drawn();

    /// <summary>
    /// Reads what the frame holds so far straight into memory, from (<paramref name="x"/>, <paramref name="y"/>) in the
    /// target's pixels, with no copy on the graphics card in between; false where the target cannot.
    /// </summary>
    bool ReadDrawn(SKImageInfo info, IntPtr pixels, int rowBytes, int x, int y) => false;

    void EndFrame();
}
