/*
 * Exercises DesktopPushService on a token file in a temporary folder: how the token is made,
 * protected, reported and reused. Two service objects on the same path play two runs of the
 * program, so the second must report the token the first one wrote.
 */
using Morvelan.Desktop.Platform;

namespace Morvelan.Tests.Startup;

/// <summary>The desktop's push token: made once, kept in the profile, reported once per run.</summary>
public sealed class DesktopPushServiceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("morvelan-push-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Subscribes before awaiting Reported, and locks the list because handlers may run on another
    /// thread. The time limit turns a missing report into a failure instead of a hang.
    /// </summary>
    static async Task<List<string>> Listen(DesktopPushService push, int listeners)
    {
        var heard = new List<string>();
        for (int i = 0; i < listeners; i++)
            push.TokenReceived += (_, e) => { lock (heard) heard.Add(e.Token); };
        await push.Reported.WaitAsync(TimeSpan.FromSeconds(10));
        lock (heard) return [.. heard];
    }

    [Fact]
    public async Task TheTokenIsMadeOnceKeptInTheProfileAndReportedOncePerRun()
    {
        var file = Path.Combine(folder, "push_token");
        var run1 = new DesktopPushService(file);
        Assert.Equal(0, await run1.CheckDependencies());
        // Two handlers are attached, yet one token must be heard: the report is not repeated for
        // each subscriber.
        var heard1 = await Listen(run1, listeners: 2);
        var token = Assert.Single(heard1);
        Assert.Matches("^[0-9a-f]{64}$", token);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        var run2 = new DesktopPushService(file);
        Assert.Equal(0, await run2.CheckDependencies());
        Assert.Equal([token], await Listen(run2, listeners: 1));
    }
}
