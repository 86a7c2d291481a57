using System.Diagnostics;
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>
/// Stateless servers on one PostgreSQL database: whatever one of them answers, the other serves, and calls of
/// one member sent through both at once count exactly once. Skips where there is no PostgreSQL test cluster.
/// </summary>
public sealed class TwoServerTests
{
    static EnemyObject[] All(EnemiesResponseObject e) => [.. e.enemies1!, .. e.enemies2!, .. e.enemies3!, .. e.enemies4!];

    /// <summary>A player of the same member through each server.</summary>
    sealed class Pair(Player a, Player b)
    {
        public Player A { get; } = a;
        public Player B { get; } = b;
        public Player Either(int i) => i % 2 == 0 ? A : B;
    }

    [Fact]
    public async Task TwoServersOnOneDatabaseServeOneTown()
    {
        if (TestServer.PostgresServer == null) Assert.Skip(TestServer.PostgresMissing);
        var (name, database) = await TestServer.NewPostgresDatabaseAsync();
        try
        {
            await using var first = await TestServer.StartAsync(database: Databases.Postgres, sharedDatabase: database);
            await using var second = await TestServer.StartAsync(database: Databases.Postgres, sharedDatabase: database);

            async Task<Pair> NewPair(string userName)
            {
                var a = await first.NewPlayerAsync(userName);
                var b = new Player(second, "jp") { Token = a.Token };
                return new Pair(a, b);
            }

            // A member made through one server is served by the other.
            var pair = await NewPair("Both1");
            var throughA = await pair.A.CallAsync<UserResponseObject>(ApiPaths.User);
            var throughB = await pair.B.CallAsync<UserResponseObject>(ApiPaths.User);
            Assert.True(throughB.ok, throughB.error);
            Assert.Equal(throughA.member_no, throughB.member_no);

            async Task<int> Owned(int item) => (await pair.B.CallAsync<ItemsResponseObject>(ApiPaths.Items)).items!.Single(i => i.item_id == item).owned_number;

            // The same receipt through both at once is credited once.
            const string receipt = """{"product_id":"drel.item.thunder_lance","transaction_id":"t-both"}""";
            var lances = await Owned(2);
            var buys = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => pair.Either(i).CallAsync<BuyShopItemResponseObject>(ApiPaths.BuyShopItem, ("receipt", receipt))));
            Assert.All(buys, b => Assert.True(b.ok, b.error));
            Assert.Equal(lances + 1, await Owned(2));

            // Spent through both, more times than owned: exactly the owned number of spends pass, and none below zero.
            var spends = await Task.WhenAll(Enumerable.Range(0, 12).Select(i =>
                pair.Either(i).CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "3"), ("mission_id", "0"))));
            Assert.Equal(3, spends.Count(s => s.ok));
            Assert.Equal(0, await Owned(3));

            // Twenty wins at once through both add up to what the same wins add up to one after another.
            var inTurn = await first.NewPlayerAsync("Turn1");
            var enemies = new List<EnemyObject>();
            for (var mission = 1; mission <= 40 && enemies.Count < 20; mission++)
            {
                var reply = await inTurn.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{mission}"));
                if (reply.ok) enemies.AddRange(All(reply).Where(e => e.enemy_class != 5 && !e.delete_flag));
            }
            enemies = [.. enemies.Take(20)];
            Assert.Equal(20, enemies.Count);
            Task<BattleResultResponseObject> Win(Player p, EnemyObject e) =>
                p.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult, ("enemy_id", $"{e.enemy_id}"), ("result", "win"), ("evaluation", "80"));
            var together = await NewPair("Together2");
            var wins = await Task.WhenAll(enemies.Select((e, i) => Win(together.Either(i), e)));
            Assert.All(wins, w => Assert.True(w.ok, w.error));
            foreach (var e in enemies) Assert.True((await Win(inTurn, e)).ok);
            var expected = await inTurn.CallAsync<UserResponseObject>(ApiPaths.User);
            var actual = await together.A.CallAsync<UserResponseObject>(ApiPaths.User);
            Assert.True(expected.experience > 0);
            Assert.Equal(expected.experience, actual.experience);
            Assert.Equal(expected.rank_id, actual.rank_id);
            Assert.Equal(expected.subjugation_number, actual.subjugation_number);
        }
        finally
        {
            await TestServer.DropPostgresDatabaseAsync(name);
        }
    }

    [Fact]
    public async Task KillingOneServerLosesNoAnsweredWrite()
    {
        if (TestServer.PostgresServer == null) Assert.Skip(TestServer.PostgresMissing);
        var (name, database) = await TestServer.NewPostgresDatabaseAsync();
        var profile = Directory.CreateTempSubdirectory("morvelan-kill-").FullName;
        Serve? serve = null;
        try
        {
            await using var other = await TestServer.StartAsync(database: Databases.Postgres, sharedDatabase: database);
            serve = Serve.Start(profile, database);
            using var http = await serve.AnsweringAsync();
            var player = await other.NewPlayerAsync("Killed1");
            var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
            var viaProcess = new Player(http, "jp") { Token = player.Token };
            Task<BuyShopItemResponseObject> Buy(string transaction) => viaProcess.CallAsync<BuyShopItemResponseObject>(ApiPaths.BuyShopItem,
                ("receipt", $$"""{"product_id":"drel.item.thunder_lance","transaction_id":"{{transaction}}"}"""));

            // A write through the process first, so that the burst meets a process that has its database
            // connection and its code ready rather than one still starting on a busy machine.
            var first = await Buy("t-kill-first");
            Assert.True(first.ok, first.error);

            // Streams of distinct receipts through the process, which is killed while they are in flight. A write
            // that ends without an answer (cut off by the kill, or timed out) may or may not have been recorded.
            const int most = 3000;
            int sent = -1, answered = 1, unanswered = 0;
            var killed = false;
            string? firstRefusal = null;
            var streams = Enumerable.Range(0, 8).Select(async _ =>
            {
                for (var i = Interlocked.Increment(ref sent); i < most && !Volatile.Read(ref killed); i = Interlocked.Increment(ref sent))
                {
                    try
                    {
                        var reply = await Buy($"t-kill-{i}");
                        if (reply.ok) Interlocked.Increment(ref answered);
                        else Interlocked.CompareExchange(ref firstRefusal, reply.error ?? "", null);
                    }
                    catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
                    {
                        Interlocked.Increment(ref unanswered);
                        if (!Volatile.Read(ref killed)) Interlocked.CompareExchange(ref firstRefusal, e.Message, null);
                    }
                }
            }).ToList();
            var deadline = Stopwatch.StartNew();
            while (Volatile.Read(ref answered) < 100 && !streams.All(t => t.IsCompleted) && deadline.Elapsed < TimeSpan.FromSeconds(60))
                await Task.Delay(5, TestContext.Current.CancellationToken);
            Volatile.Write(ref killed, true);
            serve.Process.Kill(entireProcessTree: true);
            await Task.WhenAll(streams);

            Assert.True(answered is >= 100 and < most, $"{answered} answered before the kill; first refusal: {firstRefusal ?? "none"}");
            // Every receipt answered ok is recorded.
            var recorded = await other.CountAsync("SELECT COUNT(*) FROM purchases WHERE member_no = @0", memberNo);
            Assert.InRange(recorded, answered, answered + unanswered);
            Assert.True((await player.CallAsync<UserResponseObject>(ApiPaths.User)).ok);
        }
        finally
        {
            serve?.Dispose();
            await TestServer.DropPostgresDatabaseAsync(name);
            try { Directory.Delete(profile, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task SigtermStopsServeCleanly()
    {
        var profile = Directory.CreateTempSubdirectory("morvelan-term-").FullName;
        using var serve = Serve.Start(profile, null);
        try
        {
            using var http = await serve.AnsweringAsync();
            Assert.Equal(0, Kill(serve.Process.Id, 15));
            using var bounded = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            bounded.CancelAfter(TimeSpan.FromSeconds(30));
            await serve.Process.WaitForExitAsync(bounded.Token);
            Assert.Equal(0, serve.Process.ExitCode);
        }
        finally
        {
            try { Directory.Delete(profile, recursive: true); } catch (IOException) { }
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    static extern int Kill(int pid, int signal);

    /// <summary>
    /// The game's own program as "serve" on the given database, as a second process, on a port of its own
    /// choosing (read from what it prints), so that no other server can take the port between a probe and the
    /// start. Its output is drained on a thread of its own: a pipe left full would stop its request log, and with
    /// it every request, whenever this process's thread pool is busy with other tests.
    /// </summary>
    sealed class Serve : IDisposable
    {
        readonly TaskCompletionSource<Uri> address = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public required Process Process { get; init; }

        public static Serve Start(string profile, string? database)
        {
            var dll = Path.Combine(TestServer.RepoRoot(), "artifacts", "bin", "Morvelan.Desktop", "debug", "morvelan.dll");
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { dll, "serve", "--port", "0", "--profile", profile, "--assets", TestGame.Assets, "--no-rate-limit" })
                start.ArgumentList.Add(a);
            if (database != null)
            {
                start.ArgumentList.Add("--database");
                start.ArgumentList.Add(database);
            }
            var serve = new Serve { Process = Process.Start(start)! };
            serve.Drain(serve.Process.StandardOutput, announces: true);
            serve.Drain(serve.Process.StandardError, announces: false);
            return serve;
        }

        void Drain(StreamReader output, bool announces) => new Thread(() =>
        {
            while (output.ReadLine() is { } line)
                if (announces && line.StartsWith("Morvelan server at ", StringComparison.Ordinal))
                    address.TrySetResult(new Uri(line.Split(' ')[3]));
            address.TrySetException(new InvalidOperationException("the serve process ended before it said where it listens"));
        })
        { IsBackground = true }.Start();

        /// <summary>A client of the process once it answers, within a bounded wait.</summary>
        public async Task<HttpClient> AnsweringAsync()
        {
            using var bounded = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            bounded.CancelAfter(TimeSpan.FromSeconds(60));
            var http = new HttpClient { BaseAddress = await address.Task.WaitAsync(bounded.Token), Timeout = TimeSpan.FromSeconds(30) };
            using var reply = await http.GetAsync("/api/maintenance?appVersion=1.0.0&deviceUniqueIdentifier=t&lang=jp", bounded.Token);
            Assert.True(reply.IsSuccessStatusCode);
            return http;
        }

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }
}
