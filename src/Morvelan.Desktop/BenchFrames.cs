using System.Diagnostics;
using Morvelan.Desktop.Window;
using Morvelan.Engine.Hosting;
using SkiaSharp;

namespace Morvelan.Desktop;

/// <summary>
/// Draws a game's frames into the bench window, each after a floor frame (one full-screen picture and a swap), and
/// records both times (before the screen stands, only the frame's own), the bytes the frame thread allocated and whether the frame uploaded pictures it had not drawn
/// before. Pairing every frame with a floor frame lets drift on a busy machine cancel out of the ratios.
/// </summary>
public sealed class BenchFrames(SdlWindow window, SKImage floorPicture) : IFrameTarget
{
    /// <summary>The floor frames on either side of a frame that make its floor: one floor frame alone is noisy.</summary>
    const int FloorNeighbours = 7;

    readonly List<Sample> samples = [];
    readonly Stopwatch watch = new();
    long allocatedAtStart, gpuAtStart;
    double floorMs;

    public readonly record struct Sample(double FloorMs, double Ms, long Allocated, bool Uploaded, bool Standing);

    /// <summary>Whether the screen stands: frames from here on are the entry's own figures, the earlier ones only its hitches.</summary>
    public bool Standing { get; set; }

    public IReadOnlyList<Sample> Samples => samples;

    public void Clear() => samples.Clear();

    /// <summary>Forgets the last frame: it was not the screen's own.</summary>
    public void DropLast() => samples.RemoveAt(samples.Count - 1);

    /// <summary>Draws and times one floor frame by itself.</summary>
    public double FloorFrame()
    {
        watch.Restart();
        var canvas = window.BeginFrame();
        // The window no longer clears a frame the game fills; the floor keeps the clear it was measured with.
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(floorPicture, new SKRect(0, 0, 720, 1280), new SKSamplingOptions(SKFilterMode.Linear), null);
        window.EndFrame();
        window.Finish();
        return watch.Elapsed.TotalMilliseconds;
    }

    public SKCanvas BeginFrame()
    {
        // Before the screen stands only hitches are looked for, against the floor measured once it stands.
        floorMs = Standing ? FloorFrame() : double.NaN;
        gpuAtStart = window.GpuBytes;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        return window.BeginFrame();
    }

    public SKImage? Drawn() => window.Drawn();

    public bool ReadDrawn(SKImageInfo info, IntPtr pixels, int rowBytes, int x, int y) => window.ReadDrawn(info, pixels, rowBytes, x, y);

    public void EndFrame()
    {
        window.EndFrame();
        window.Finish();
        double ms = watch.Elapsed.TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        samples.Add(new Sample(floorMs, ms, allocated, window.GpuBytes > gpuAtStart, Standing));
    }

    /// <summary>
    /// One set of frames from several passes over the same entry, each from a cold start: the frames a pass draws
    /// follow the game's manual clock, so the n-th frame before the screen stands, and the n-th after, show the same
    /// state in every pass. A busy machine only ever adds time to a frame, so each frame, and each floor frame, is
    /// given the least it took in any pass; its bytes and first draws are the first pass's. Frames only some passes
    /// reached (a pass whose screen handed over sooner) are left out.
    /// </summary>
    public static List<Sample> Least(IReadOnlyList<IReadOnlyList<Sample>> passes)
    {
        var least = new List<Sample>();
        foreach (bool standing in new[] { false, true })
        {
            var of = passes.Select(p => p.Where(s => s.Standing == standing).ToList()).ToList();
            int frames = of.Min(p => p.Count);
            for (int i = 0; i < frames; i++)
            {
                var first = of[0][i];
                least.Add(first with
                {
                    Ms = of.Min(p => p[i].Ms),
                    FloorMs = standing ? of.Min(p => p[i].FloorMs) : double.NaN,
                });
            }
        }
        return least;
    }

    /// <summary>
    /// Each frame's cost as a multiple of the floor around it: the median of its neighbouring floor frames, or for a
    /// frame before the screen stood, the median of all the floor frames.
    /// </summary>
    public static double[] Ratios(IReadOnlyList<Sample> samples)
    {
        var ratios = new double[samples.Count];
        var floors = samples.Where(s => !double.IsNaN(s.FloorMs)).Select(s => s.FloorMs).Order().ToList();
        double overall = floors.Count > 0 ? floors[floors.Count / 2] : double.NaN;
        var window = new List<double>(2 * FloorNeighbours + 1);
        for (int i = 0; i < samples.Count; i++)
        {
            window.Clear();
            for (int j = Math.Max(0, i - FloorNeighbours); j <= Math.Min(samples.Count - 1, i + FloorNeighbours); j++)
                if (!double.IsNaN(samples[j].FloorMs)) window.Add(samples[j].FloorMs);
            window.Sort();
            ratios[i] = samples[i].Ms / (double.IsNaN(samples[i].FloorMs) || window.Count == 0 ? overall : window[window.Count / 2]);
        }
        return ratios;
    }
}
