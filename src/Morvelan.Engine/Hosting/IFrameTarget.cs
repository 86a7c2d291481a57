using SkiaSharp;

namespace Morvelan.Engine.Hosting;

/// <summary>Somewhere a host draws its frames: a canvas per frame, what it holds so far, and the frame's end.</summary>
public interface IFrameTarget
{
    SKCanvas BeginFrame();

    SKImage? Drawn();

    void EndFrame();
}
