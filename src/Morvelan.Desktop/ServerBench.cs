using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Morvelan.Protocol;

namespace Morvelan.Desktop;

/// <summary>
/// The game server under load: the server alone in second processes, driven from this one over loopback
/// through a bounded loop of the start-up calls for many new members, beside a static file served by the
/// same server in the same run: on SQLite with one process, and on PostgreSQL (when ./run has a cluster for
/// the bench) with one and with two processes on one database. Figures compare only within one run.
/// </summary>
public static class ServerBench
{
    const int Members = 10_000;
    const int Parallel = 32;
    const int WarmUp = 200;
    const string StaticFile = "/web/style.css";

    /// <summary>The calls a first start makes, in its order; the token one gives the rest their member.</summary>
    static readonly string[] StartUp = [ApiPaths.Maintenance, ApiPaths.CreateToken, ApiPaths.Master, ApiPaths.AssetBundles, ApiPaths.User];

    public static void Run(string assets)
    {
        Console.WriteLine();
        Console.WriteLine($"{"server load",-40} {"requests",9} {"errors",7} {"seconds",8} {"req/s",8} {"p50 ms",8} {"p99 ms",8} {"x floor",8}");
        Figures? floor = null;
        Load("SQLite, 1 process", assets, null, 1, ref floor);
        // Another build of the game (its morvelan.dll), an earlier one say, measured on SQLite in the same run.
        if (Environment.GetEnvironmentVariable("MORVELAN_BENCH_BASELINE") is { Length: > 0 } baseline)
            Load("SQLite, baseline build", assets, null, 1, ref floor, baseline);
        var cluster = Environment.GetEnvironmentVariable("MORVELAN_BENCH_DATABASE");
        if (string.IsNullOrEmpty(cluster))
        {
            Console.WriteLine("PostgreSQL lines not measured: " + (Environment.GetEnvironmentVariable("MORVELAN_POSTGRES_MISSING") ?? "./run bench starts a cluster for them"));
            return;
        }
        Load("PostgreSQL, 1 process", assets, cluster, 1, ref floor);
        Load("PostgreSQL, 2 processes", assets, cluster, 2, ref floor);
    }

    /// <summary>Start-up calls of <see cref="Members"/> new members spread over <paramref name="processes"/> servers.</summary>
    static void Load(string name, string assets, string? cluster, int processes, ref Figures? floor, string? program = null)
    {
        var folder = Directory.CreateTempSubdirectory("morvelan-bench-").FullName;
        string? databaseName = null, database = null;
        if (cluster != null) (databaseName, database) = NewDatabase(cluster);
        var servers = new List<Process>();
        var clients = new List<HttpClient>();
        try
        {
            var ready = Stopwatch.StartNew();
            var addresses = new List<Task<Uri>>();
            for (var i = 0; i < processes; i++)
            {
                var (server, address) = StartServer(Path.Combine(folder, $"p{i}"), assets, database, program);
                servers.Add(server);
                addresses.Add(address);
            }
            foreach (var address in addresses)
            {
                if (!address.Wait(TimeSpan.FromSeconds(60))) throw new InvalidOperationException("the server did not start");
                clients.Add(new HttpClient(new SocketsHttpHandler { UseCookies = false, MaxConnectionsPerServer = Parallel }) { BaseAddress = address.Result });
            }
            foreach (var (server, http) in servers.Zip(clients))
                while (!Answers(http))
                {
                    if (ready.Elapsed > TimeSpan.FromSeconds(60) || server.HasExited) throw new InvalidOperationException("the server did not answer");
                    Thread.Sleep(5);
                }
            Console.WriteLine($"{name}: {processes} second process(es) answered {ApiPaths.Maintenance} {ready.Elapsed.TotalMilliseconds:0} ms after they were started");
            // Members first on each, as the static file has requests first, so that the start and the compiler's
            // first passes over the code are not in the figures.
            for (var i = 0; i < processes; i++) Drive(WarmUp, _ => Member(clients[i]));
            if (floor == null)
            {
                Drive(WarmUp * StartUp.Length, _ => Static(clients[0]));
                floor = Drive(Members * StartUp.Length, _ => Static(clients[0]));
                Print($"static file {StaticFile}", floor, floor);
            }
            var load = Drive(Members, n => Member(clients[n % processes]));
            Print($"{Members} members, {name}", load, floor);
        }
        finally
        {
            foreach (var http in clients) http.Dispose();
            foreach (var server in servers)
            {
                if (!server.HasExited) server.Kill(entireProcessTree: true);
                server.WaitForExit(5000);
                server.Dispose();
            }
            if (databaseName != null) DropDatabase(cluster!, databaseName);
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static (string Name, string ConnectionString) NewDatabase(string cluster)
    {
        var name = "morvelan_bench_" + Guid.NewGuid().ToString("N");
        using var admin = new Npgsql.NpgsqlConnection(cluster);
        admin.Open();
        using (var create = new Npgsql.NpgsqlCommand($"CREATE DATABASE {name}", admin)) create.ExecuteNonQuery();
        return (name, new Npgsql.NpgsqlConnectionStringBuilder(cluster) { Database = name }.ConnectionString);
    }

    static void DropDatabase(string cluster, string name)
    {
        using var admin = new Npgsql.NpgsqlConnection(cluster);
        admin.Open();
        using var drop = new Npgsql.NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", admin);
        drop.ExecuteNonQuery();
    }

    static async Task<List<(double ms, bool ok)>> Member(HttpClient http)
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

    sealed record Figures(int Requests, int Errors, double Seconds, double P50, double P99);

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
        double At(double q) => sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(sorted.Count * q) - 1, 0, sorted.Count - 1)];
        return new Figures(all.Count, all.Count(t => !t.ok), seconds, At(0.50), At(0.99));
    }

    static void Print(string name, Figures f, Figures floor)
    {
        double rps = f.Requests / f.Seconds, floorRps = floor.Requests / floor.Seconds;
        Console.WriteLine($"{name,-40} {f.Requests,9} {f.Errors,7} {f.Seconds,8:0.00} {rps,8:0} {f.P50,8:0.0} {f.P99,8:0.0} {floorRps / rps,8:0.00}");
    }

    static bool Answers(HttpClient http)
    {
        try { return http.GetAsync(ApiPaths.Maintenance + "?appVersion=1.0.0&deviceUniqueIdentifier=bench&lang=jp").GetAwaiter().GetResult().IsSuccessStatusCode; }
        catch (HttpRequestException) { return false; }
    }

    /// <summary>
    /// This program again (or another build's, run by dotnet), as "serve" on a port it chooses itself and
    /// announces, so that nothing else can take the port between a probe and the start; its output is drained
    /// on threads of its own so that it never blocks on a full pipe. A build from before rate limits has no
    /// option to turn them off, and needs none.
    /// </summary>
    static (Process Server, Task<Uri> Address) StartServer(string folder, string assets, string? database, string? program)
    {
        const int port = 0;
        var exe = program != null ? "dotnet" : Environment.ProcessPath!;
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (program != null) start.ArgumentList.Add(program);
        else if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(ServerBench).Assembly.Location);
        foreach (var a in new[] { "serve", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile", folder, "--assets", assets })
            start.ArgumentList.Add(a);
        if (program == null || Knows(program, "--no-rate-limit")) start.ArgumentList.Add("--no-rate-limit");
        if (database != null)
        {
            start.ArgumentList.Add("--database");
            start.ArgumentList.Add(database);
        }
        var process = Process.Start(start)!;
        var address = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Drain(StreamReader output) => new Thread(() =>
        {
            while (output.ReadLine() is { } line)
                if (line.StartsWith("Morvelan server at ", StringComparison.Ordinal)) address.TrySetResult(new Uri(line.Split(' ')[3]));
            address.TrySetException(new InvalidOperationException("the server ended before it said where it listens"));
        })
        { IsBackground = true }.Start();
        Drain(process.StandardOutput);
        Drain(process.StandardError);
        return (process, address.Task);
    }

    /// <summary>Whether another build's serve lists the option in its help.</summary>
    static bool Knows(string program, string option)
    {
        var help = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { program, "serve", "--help" }) help.ArgumentList.Add(a);
        using var process = Process.Start(help)!;
        var errors = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit(30_000);
        _ = errors.Result;
        return text.Contains(option, StringComparison.Ordinal);
    }
}
