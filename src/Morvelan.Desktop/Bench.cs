using System.Diagnostics;
using Morvelan.Catalogue;
using Morvelan.Desktop.Window;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Desktop;

/// <summary>
/// The frame cost of every catalogue entry in a real window, beside a floor measured in the same run:
/// one full-screen picture and a swap. Figures are medians of many frames and only compare within a run.
/// </summary>
public static partial class Development
{
    const int WarmFrames = 20;
    const int MeasuredFrames = 240;

    public static int Bench(string? assets)
    {
        assets ??= CatalogueRun.FindAssets();
        var size = new ScreenState(ScreenShape.Standard).Size;
        using var window = new SdlWindow("Morvelan bench", size, 1);
        window.SetVsync(false);
        double floor = Floor(window, assets);
        Console.WriteLine($"{"entry",-32} {"median ms",10} {"x floor",8}");
        Console.WriteLine($"{"floor: one picture + swap",-32} {floor,10:0.00} {1,8:0.00}");
        foreach (var entry in Catalogue.Catalogue.Entries)
        {
            double ms = Entry(window, entry, assets);
            Console.WriteLine($"{entry.Name,-32} {ms,10:0.00} {ms / floor,8:0.00}");
        }
        Audio.AudioBench.Run(assets, Console.Out);
        ServerBench.FirstFrame(window, assets, Catalogue.Catalogue.Entries[0]);
        ServerBench.Run(assets);
        return 0;
    }

    static double Floor(SdlWindow window, string assets)
    {
        using var picture = SKImage.FromEncodedData(Path.Combine(assets, "resources", "Sprites", "Common", "bg_paper.png"))
            ?? SKImage.Create(new SKImageInfo(720, 1280));
        using var texture = picture.ToRasterImage();
        return Median(window, () => window.BeginFrame().DrawImage(texture, new SKRect(0, 0, 720, 1280), new SKSamplingOptions(SKFilterMode.Linear), null));
    }

    static double Entry(SdlWindow window, CatalogueEntry entry, string assets)
    {
        var platform = new Platforms { Settings = new MemorySettingsStore(), Resources = new FolderResources(Path.Combine(assets, "resources")) };
        var clock = new ManualClock();
        var host = new GameHost(CatalogueRun.Definition(), platform, clock, ScreenShape.Standard);
        CatalogueRun.Start(host.Game, entry, Language.Japanese);
        for (float t = 0; t < entry.Settle; t += HeadlessHost.FrameTime)
        {
            clock.Advance(HeadlessHost.FrameTime);
            host.Frame(null);
        }
        double ms = Median(window, () =>
        {
            clock.Advance(HeadlessHost.FrameTime);
            host.Frame(window.BeginFrame());
        });
        host.Stop();
        return ms;
    }

    /// <summary>The median time of a drawn and swapped frame, waiting for the driver each time.</summary>
    static double Median(SdlWindow window, Action draw)
    {
        var times = new List<double>(MeasuredFrames);
        var watch = new Stopwatch();
        for (int i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            watch.Restart();
            draw();
            window.EndFrame();
            window.Finish();
            if (i >= WarmFrames) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }
}
