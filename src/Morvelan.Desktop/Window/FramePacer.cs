using System.Diagnostics;
using static SDL.SDL3;

namespace Morvelan.Desktop.Window;

/// <summary>
/// Holds the window to one frame per refresh of its display. It does not lean on vsync, which a virtual screen
/// ignores: it waits out the rest of each interval itself, so a screen that draws quickly leaves the processor idle.
/// </summary>
public sealed class FramePacer(double hertz)
{
    /// <summary>The rate used where the display does not say its own.</summary>
    public const double FallbackHertz = 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan due;

    public TimeSpan Interval { get; } = TimeSpan.FromSeconds(1 / hertz);

    /// <summary>Waits until the next frame is due. A frame that ran late by a whole interval starts the count afresh, so no burst follows it.</summary>
    public void Wait()
    {
        var now = clock.Elapsed;
        if (due > now)
        {
            SDL_DelayPrecise((ulong)(due - now).Ticks * 100);
            due += Interval;
        }
        else due = now - due > Interval ? now + Interval : due + Interval;
    }
}
