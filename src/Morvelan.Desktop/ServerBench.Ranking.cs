using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Morvelan.Protocol;

namespace Morvelan.Desktop;

/// <summary>
/// The rankings with many ranked members: one server on SQLite holding <see cref="RankedMembers"/> members with
/// scores, /api/ranking beside /api/user/show in the same run, and /api/user/show again while
/// <see cref="Parallel"/> clients loop on /api/ranking, so a ranking that drags the other calls shows.
/// </summary>
public static partial class ServerBench
{
    const int RankedMembers = 10_000;
    const int Asks = 3_000;

    public static void Ranking(string assets)
    {
        Console.WriteLine();
        Console.WriteLine($"{"rankings, " + RankedMembers + " ranked members",-40} {"requests",9} {"errors",7} {"seconds",8} {"req/s",8} {"p50 ms",8} {"p99 ms",8} {"x show",8}");
        var folder = Directory.CreateTempSubdirectory("morvelan-bench-").FullName;
        var (server, address) = StartServer(folder, assets, null, null);
        using var http = new HttpClient(new SocketsHttpHandler { UseCookies = false, MaxConnectionsPerServer = Parallel * 2 });
        try
        {
            if (!address.Wait(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the server did not say where it listens");
            http.BaseAddress = address.Result;
            var ready = Stopwatch.StartNew();
            while (!Answers(http))
            {
                if (ready.Elapsed > TimeSpan.FromSeconds(30) || server.HasExited) throw new InvalidOperationException("the server did not start");
                Thread.Sleep(5);
            }
            var token = Register(http).GetAwaiter().GetResult();
            Seed(Directory.EnumerateFiles(folder, "server.db", SearchOption.AllDirectories).Single());
            Task<List<(double, bool)>> Ask(string path) => Timed(http, path, token);
            Drive(200, _ => Ask(ApiPaths.User));
            Drive(200, _ => Ask(ApiPaths.Ranking));

            var show = Drive(Asks, _ => Ask(ApiPaths.User));
            PrintAgainst("/api/user/show, idle", show, show);
            var ranking = Drive(Asks, _ => Ask(ApiPaths.Ranking));
            PrintAgainst("/api/ranking", ranking, show);
            var loop = Task.Run(() => Drive(Asks * 4, _ => Ask(ApiPaths.Ranking)));
            var busy = Drive(Asks / 2, _ => Ask(ApiPaths.User), parallel: 4);
            loop.GetAwaiter().GetResult();
            PrintAgainst($"/api/user/show, {Parallel} clients on ranking", busy, show);
        }
        finally
        {
            if (!server.HasExited) server.Kill(entireProcessTree: true);
            server.WaitForExit(5000);
            server.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static void PrintAgainst(string name, Figures f, Figures floor)
    {
        double rps = f.Requests / f.Seconds;
        Console.WriteLine($"{name,-40} {f.Requests,9} {f.Errors,7} {f.Seconds,8:0.00} {rps,8:0} {f.P50,8:0.0} {f.P99,8:0.0} {f.P50 / floor.P50,8:0.00}");
    }

    static async Task<string> Register(HttpClient http)
    {
        var common = new List<KeyValuePair<string, string>> { new("appVersion", "1.0.0"), new("deviceUniqueIdentifier", "bench"), new("lang", "jp") };
        using var made = await http.PostAsync(ApiPaths.CreateToken, new FormUrlEncodedContent([.. common, new("device", "bench / Linux")]));
        var token = JsonDocument.Parse(await made.Content.ReadAsStringAsync()).RootElement.GetProperty("member_token").GetString()!;
        using var named = await http.PostAsync(ApiPaths.CreateUser, new FormUrlEncodedContent([.. common, new("member_token", token), new("user_name", "Bench1")]));
        return token;
    }

    /// <summary>Ranked members written straight into the server's database, each with overall, weekly and monthly scores.</summary>
    static void Seed(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database}");
        connection.Open();
        using var tx = connection.BeginTransaction();
        var rng = new Random(7);
        using var member = connection.CreateCommand();
        member.CommandText = "INSERT INTO members (member_no, token_hash, device, user_name, created_at) VALUES ($n, $h, 'bench', $u, '2026-01-01 00:00:00')";
        using var score = connection.CreateCommand();
        score.CommandText = "INSERT INTO ranking_scores (member_no, ranking, score) VALUES ($n, $r, $s)";
        foreach (var c in new[] { member, score }) c.Transaction = tx;
        for (int i = 0; i < RankedMembers; i++)
        {
            var no = (9_000_000_000L + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            member.Parameters.Clear();
            member.Parameters.AddWithValue("$n", no);
            member.Parameters.AddWithValue("$h", "bench" + no);
            member.Parameters.AddWithValue("$u", "Rank" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            member.ExecuteNonQuery();
            score.Parameters.Clear();
            score.Parameters.AddWithValue("$n", no);
            score.Parameters.AddWithValue("$r", "total");
            score.Parameters.AddWithValue("$s", rng.Next(1, 2_000));
            score.ExecuteNonQuery();
        }
        tx.Commit();
    }

    static async Task<List<(double ms, bool ok)>> Timed(HttpClient http, string path, string token)
    {
        var watch = Stopwatch.StartNew();
        bool ok;
        try
        {
            using var reply = await http.GetAsync($"{path}?appVersion=1.0.0&deviceUniqueIdentifier=bench&lang=jp&member_token={Uri.EscapeDataString(token)}");
            using var json = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
            ok = reply.StatusCode == HttpStatusCode.OK && json.RootElement.GetProperty("ok").GetBoolean();
        }
        catch (Exception e) when (e is HttpRequestException or JsonException or KeyNotFoundException or TaskCanceledException) { ok = false; }
        return [(watch.Elapsed.TotalMilliseconds, ok)];
    }
}
