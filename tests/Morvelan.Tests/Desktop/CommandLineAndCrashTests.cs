/*
 * Checks three places where the desktop program has to explain a failure: a bad option, an
 * in-process server that cannot start, and a crash report. Each test captures the output where it
 * comes out, by replacing the console's error stream, listening to the server's log lines or
 * reading the written report. Temporary folders and the console are put back in finally blocks, so
 * a failure in one test does not carry over.
 */
using Morvelan.Desktop;
using Morvelan.Desktop.Platform;
using Morvelan.Engine.Platform;

namespace Morvelan.Tests.Desktop;

/// <summary>What the player sees of a bad command line, and what a crash report carries.</summary>
public class CommandLineAndCrashTests
{
    [Theory]
    [InlineData("--server", "nowhere", "not an address")]
    [InlineData("--server", "http://example.org", "https, or http on this machine")]
    [InlineData("--server", "ftp://127.0.0.1", "https, or http on this machine")]
    [InlineData("--position", "36.18", "--position takes LAT,LNG")]
    [InlineData("--scene", "Nowhere.AtAll", "no catalogue entry \"Nowhere.AtAll\"")]
    public void ABadValuePrintsItsReasonAndExitsWithTwo(string flag, string value, string reason)
    {
        var error = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so it is swapped only around the run and
        // restored even if the assertion fails.
        Console.SetError(error);
        try
        {
            // Only the option under test is filled in, so the reason printed can come from no
            // other.
            var options = flag switch
            {
                "--server" => new PlayOptions(null, null, value, false, null, null),
                "--scene" => new PlayOptions(null, null, null, false, null, value),
                _ => new PlayOptions(null, null, null, false, value, null),
            };
            Assert.Equal(2, Play.Run(options));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains(reason, error.ToString());
    }

    [Fact]
    public async Task AServerThatCannotStartSaysWhyInTheLog()
    {
        var root = Directory.CreateTempSubdirectory("morvelan-no-content-").FullName;
        // The log line arrives on the server's side. Continuing asynchronously keeps the rest of
        // the test from running inside that log callback.
        var said = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            // Assets with no town's content beside them, as in a build copied away from its repository.
            var server = InProcessServer.Start(Path.Combine(root, "data"), Path.Combine(root, "x", "assets"), line =>
            {
                if (line.StartsWith("did not start", StringComparison.Ordinal)) said.TrySetResult(line);
            });
            // The wait ends after 30 seconds, so a server that starts after all, or fails without
            // a word, fails the test instead of hanging it.
            Assert.Contains("content", await said.Task.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken), StringComparison.OrdinalIgnoreCase);
            await server.DisposeAsync();
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void LinesLoggedAfterTheSplashHasSilencedTheLogReachTheCrashReport()
    {
        var ring = new LogRing { Echo = false };
        var platform = TestGame.Platform();
        // The platform is rebuilt to attach the ring to both sinks, keeping the test's settings
        // and resources. Once the log is disabled, Keep is the path by which a line still gets
        // into the ring.
        platform = new Platforms
        {
            Settings = platform.Settings,
            Resources = platform.Resources,
            LogSink = ring.Write,
            QuietLogSink = ring.Keep,
        };
        using var host = TestGame.Start(new() { Platform = platform, Returning = false });
        // Makes sure the log really is silenced by now; otherwise the warning would take the
        // ordinary sink and prove nothing.
        Assert.False(host.Game.Log.Enabled);
        host.Game.Log.Warning("after the splash");

        var root = Directory.CreateTempSubdirectory("morvelan-crash-").FullName;
        try
        {
            var file = CrashLog.Write(Profile.At(root), new InvalidOperationException("boom"), ring.Recent());
            var report = File.ReadAllLines(file);
            var last = Array.IndexOf(report, "Last log lines:");
            // Compares the end of the line only, so whatever the log puts in front of the message
            // does not matter.
            Assert.Contains(report[(last + 1)..], l => l.EndsWith("after the splash", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
