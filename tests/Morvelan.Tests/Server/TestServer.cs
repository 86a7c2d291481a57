using Morvelan.Assets.Packages;
using Morvelan.Protocol;
using Morvelan.Server;

namespace Morvelan.Tests.Server;

/// <summary>A real server on loopback over a throwaway data folder, with a few small packages built for it.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 12, 29, 3, 0, 0, TimeSpan.Zero);

    readonly string dir = Directory.CreateTempSubdirectory("morvelan-server-").FullName;
    public GameServer Server { get; private set; } = null!;
    public HttpClient Http { get; private set; } = null!;
    public string DataDirectory => Path.Combine(dir, "data");
    /// <summary>Small packages of the test's own, or the ones the asset build made from the game's pictures.</summary>
    public string PackagesDirectory { get; private set; } = "";
    public List<string> Log { get; } = [];

    /// <summary>The log as it stands: the server adds to it from its own threads while a test reads.</summary>
    public string[] LogLines()
    {
        lock (Log) return [.. Log];
    }
    /// <summary>The server's clock; a test may move it.</summary>
    public MovableClock Clock { get; } = new(Now);

    public static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Morvelan.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository not found");
    }

    public static async Task<TestServer> StartAsync(bool debugForNewMembers = false, bool builtPackages = false)
    {
        var test = new TestServer();
        if (builtPackages) test.PackagesDirectory = Path.Combine(TestGame.Assets, "packages");
        else
        {
            var assets = Path.Combine(test.dir, "assets");
            Write(Path.Combine(assets, "pictures", "top", "bg_top.png"), [1, 2, 3]);
            Write(Path.Combine(assets, "pictures", "top", "en", "bg_top.png"), [4, 5]);
            Write(Path.Combine(assets, "sound", "streaming", "track_01.ogg"), [9, 9, 9, 9]);
            new PackageSection(Path.Combine(RepoRoot(), "content")).Build(assets);
            test.PackagesDirectory = Path.Combine(assets, "packages");
        }
        test.Server = await GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = test.DataDirectory,
            PackagesDirectory = test.PackagesDirectory,
            ContentDirectory = Path.Combine(RepoRoot(), "content"),
            Log = line => { lock (test.Log) test.Log.Add(line); },
            DebugForNewMembers = debugForNewMembers,
            Clock = test.Clock,
        });
        test.Http = new HttpClient { BaseAddress = test.Server.BaseAddress };
        return test;
    }

    static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A member with a token and, unless told otherwise, a registered name.</summary>
    public async Task<Player> NewPlayerAsync(string? name = "Tester1", string lang = "jp")
    {
        var player = new Player(this, lang);
        var token = await player.CallAsync<CreateTokenResponseObject>(ApiPaths.CreateToken, ("device", "Test / Linux"));
        Assert.True(token.ok, token.error);
        player.Token = token.member_token!;
        if (name != null) Assert.True((await player.CallAsync<CreateUserResponseObject>(ApiPaths.CreateUser, ("user_name", name))).ok);
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    public sealed class MovableClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
