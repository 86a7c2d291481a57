using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Morvelan.Protocol;

namespace Morvelan.Desktop;

/// <summary>
/// The game server under load: the server alone in a second process, driven from this one over loopback
/// through a bounded loop of the start-up calls for many new members, beside a static file served by the
/// same server in the same run. Figures compare only within one run.
/// </summary>
public static class ServerBench
{
    const int Members = 1000;
    const int Parallel = 32;
    const string StaticFile = "/web/style.css";

    /// <summary>The calls a first start makes, in its order; the token one gives the rest their member.</summary>
    static readonly string[] StartUp = [ApiPaths.Maintenance, ApiPaths.CreateToken, ApiPaths.Master, ApiPaths.AssetBundles, ApiPaths.User];

    public static void Run(string assets)
    {
        var folder = Directory.CreateTempSubdirectory("morvelan-bench-").FullName;
        int port = FreePort();
        using var server = StartServer(port, folder, assets);
        using var http = new HttpClient(new SocketsHttpHandler { UseCookies = false }) { BaseAddress = new Uri($"http://127.0.0.1:{port}") };
        try
        {
            var ready = Stopwatch.StartNew();
            while (!Answers(http))
            {
                if (ready.Elapsed > TimeSpan.FromSeconds(30) || server.HasExited) throw new InvalidOperationException("the server did not start");
                Thread.Sleep(5);
            }
            Console.WriteLine();
            Console.WriteLine($"server: a second process answered {ApiPaths.Maintenance} {ready.Elapsed.TotalMilliseconds:0} ms after it was started");
            // One member first, so JIT and the first SQLite pages are not in the figures.
            Drive(1, Member);
            Drive(200, _ => Static(http));
            var floor = Drive(Members * StartUp.Length, _ => Static(http));
            var load = Drive(Members, Member);
            Console.WriteLine($"{"server load",-32} {"requests",9} {"errors",7} {"seconds",8} {"req/s",8} {"p99 ms",8} {"x floor",8}");
            Print($"static file {StaticFile}", floor, floor);
            Print($"start-up of {Members} members", load, floor);
        }
        finally
        {
            if (!server.HasExited) server.Kill(entireProcessTree: true);
            server.WaitForExit(5000);
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }

        async Task<List<(double ms, bool ok)>> Member(int _)
        {
            var times = new List<(double, bool)>(StartUp.Length);
            string token = "";
            foreach (var path in StartUp)
            {
                var watch = Stopwatch.StartNew();
                bool ok;
                try
                {
                    var fields = new List<KeyValuePair<string, string>> { new("appVersion", "1.0.0"), new("deviceUniqueIdentifier", "bench"), new("lang", "jp") };
                    if (path is ApiPaths.User) fields.Add(new("member_token", token));
                    using var reply = path == ApiPaths.CreateToken
                        ? await http.PostAsync(path, new FormUrlEncodedContent([.. fields, new("device", "bench / Linux")]))
                        : await http.GetAsync(path + "?" + string.Join("&", fields.Select(f => f.Key + "=" + Uri.EscapeDataString(f.Value))));
                    var body = await reply.Content.ReadAsStringAsync();
                    using var json = JsonDocument.Parse(body);
                    ok = reply.StatusCode == HttpStatusCode.OK && json.RootElement.GetProperty("ok").GetBoolean();
                    if (path == ApiPaths.CreateToken && ok) token = json.RootElement.GetProperty("member_token").GetString() ?? "";
                }
                catch (Exception e) when (e is HttpRequestException or JsonException or KeyNotFoundException or TaskCanceledException) { ok = false; }
                times.Add((watch.Elapsed.TotalMilliseconds, ok));
            }
            return times;
        }
    }

    /// <summary>
    /// The game's first frame in the window, alone and with the in-process server starting beside it as play
    /// starts it, and what the start costs the main thread itself.
    /// </summary>
    public static void FirstFrame(Window.SdlWindow window, string assets, Catalogue.CatalogueEntry entry)
    {
        double Frame()
        {
            var platform = new Engine.Platform.Platforms
            {
                Settings = new Engine.Platform.MemorySettingsStore(),
                Resources = new Engine.Platform.FolderResources(Path.Combine(assets, "resources")),
            };
            var host = new Engine.Hosting.GameHost(Catalogue.CatalogueRun.Definition(), platform, new Engine.ManualClock(), Engine.Rendering.ScreenShape.Standard);
            Catalogue.CatalogueRun.Start(host.Game, entry, Catalogue.Language.Japanese);
            var watch = Stopwatch.StartNew();
            host.Frame(window.BeginFrame(), window.Drawn);
            window.EndFrame();
            window.Finish();
            var ms = watch.Elapsed.TotalMilliseconds;
            host.Stop();
            SynchronizationContext.SetSynchronizationContext(null);
            return ms;
        }
        Frame();
        var alone = Enumerable.Range(0, 5).Select(_ => Frame()).Order().ElementAt(2);
        var folder = Directory.CreateTempSubdirectory("morvelan-bench-").FullName;
        var start = Stopwatch.StartNew();
        var server = InProcessServer.Start(folder, assets, _ => { });
        var startCost = start.Elapsed.TotalMilliseconds;
        var beside = Frame();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        Console.WriteLine();
        Console.WriteLine($"first frame of {entry.Name}: {alone:0.0} ms alone, {beside:0.0} ms while the in-process server starts ({beside / alone:0.00} x); the start itself holds the main thread {startCost:0.00} ms");
    }

    static async Task<List<(double ms, bool ok)>> Static(HttpClient http)
    {
        var watch = Stopwatch.StartNew();
        bool ok;
        try
        {
            using var reply = await http.GetAsync(StaticFile);
            await reply.Content.ReadAsByteArrayAsync();
            ok = reply.StatusCode == HttpStatusCode.OK;
        }
        catch (HttpRequestException) { ok = false; }
        return [(watch.Elapsed.TotalMilliseconds, ok)];
    }

    sealed record Figures(int Requests, int Errors, double Seconds, double P99);

    /// <summary>Runs <paramref name="count"/> jobs, <paramref name="parallel"/> at a time, and gathers every request's time.</summary>
    static Figures Drive(int count, Func<int, Task<List<(double ms, bool ok)>>> job, int parallel = Parallel)
    {
        var all = new List<(double ms, bool ok)>();
        int next = -1;
        var watch = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, parallel).Select(_ => Task.Run(async () =>
        {
            var mine = new List<(double, bool)>();
            while (Interlocked.Increment(ref next) < count) mine.AddRange(await job(next));
            lock (all) all.AddRange(mine);
        })).ToArray();
        Task.WaitAll(workers);
        var seconds = watch.Elapsed.TotalSeconds;
        var sorted = all.Select(t => t.ms).Order().ToList();
        var p99 = sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)];
        return new Figures(all.Count, all.Count(t => !t.ok), seconds, p99);
    }

    static void Print(string name, Figures f, Figures floor)
    {
        double rps = f.Requests / f.Seconds, floorRps = floor.Requests / floor.Seconds;
        Console.WriteLine($"{name,-32} {f.Requests,9} {f.Errors,7} {f.Seconds,8:0.00} {rps,8:0} {f.P99,8:0.0} {floorRps / rps,8:0.00}");
    }

    static bool Answers(HttpClient http)
    {
        try { return http.GetAsync(ApiPaths.Maintenance + "?appVersion=1.0.0&deviceUniqueIdentifier=bench&lang=jp").GetAwaiter().GetResult().IsSuccessStatusCode; }
        catch (HttpRequestException) { return false; }
    }

    /// <summary>This program again, as "serve", with its output drained so it never blocks on a full pipe.</summary>
    static Process StartServer(int port, string folder, string assets)
    {
        var exe = Environment.ProcessPath!;
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(ServerBench).Assembly.Location);
        foreach (var a in new[] { "serve", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile", folder, "--assets", assets })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
