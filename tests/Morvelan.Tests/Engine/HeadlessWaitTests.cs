/*
 * Checks when the manual clock of a headless host may run on and when it must hold. Requests are
 * answered by a scripted server in real time while the game's time moves by frames, so a free
 * clock could time out a request before its reply arrives. MainThread.Outside counts the work the
 * clock has to consider: it must be back at zero once a request ends, and a game timer must not
 * add to it.
 */
using System.Diagnostics;
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Net;
using Morvelan.Engine.Scenes;

namespace Morvelan.Tests.Engine;

/// <summary>How a headless wait on a manual clock treats work outside the loop: requests in flight and game timers.</summary>
public sealed class HeadlessWaitTests
{
    /// <summary>
    /// Sends the request on the game loop and returns without waiting for the reply; the caller
    /// drives the host and disposes it.
    /// </summary>
    static (HeadlessHost host, Task<WebResult> reply) Ask(ScriptedServer server, float timeout)
    {
        var host = TestGame.Start(_ => { });
        var request = WebRequest.Get(server.Origin + "/slow");
        request.TimeoutSeconds = timeout;
        return (host, host.OnLoop(request.Send));
    }

    [Fact]
    public async Task TheClockWaitsForAReplyThatComesLaterThanItsTimeOutWouldOnAFreeRunningClock()
    {
        // The server answers once the game has run two seconds past the request, which a free-running clock
        // does in a few milliseconds, or once the game has held its frames for a moment while it waits.
        HeadlessHost? shared = null;
        using var server = new ScriptedServer(_ =>
        {
            var game = shared!.Game;
            int start = game.Time.FrameCount, last = start;
            var still = Stopwatch.StartNew();
            // Ends after 120 further frames, or once no new frame has come for 100 ms.
            while (game.Time.FrameCount < start + 120 && still.ElapsedMilliseconds < 100)
            {
                // Each new frame restarts the stopwatch, so it measures how long the game has
                // stood still, not the whole wait.
                if (game.Time.FrameCount != last) (last, still) = (game.Time.FrameCount, Stopwatch.StartNew());
                Thread.Yield();
            }
            return ScriptedReply.Json("""{"ok":true}""");
        });
        // The limit of one second is shorter than the two the handler lets pass, so a clock that
        // did not hold would give a time-out instead of status 200.
        var (host, reply) = Ask(server, timeout: 1);
        shared = host;
        using (host)
        {
            host.Until(() => reply.IsCompleted, 5, "the reply");
            var result = await reply;
            Assert.Null(result.NetworkError);
            Assert.Equal(200, result.Status);
            Assert.Equal(0, host.Game.MainThread.Outside);
        }
    }

    [Fact]
    public async Task AReplyThatNeverComesStillReachesItsTimeOut()
    {
        using var server = new ScriptedServer(_ => new ScriptedReply(200, []) { Silent = true });
        var (host, reply) = Ask(server, timeout: 2);
        using (host)
        {
            host.Until(() => reply.IsCompleted, 10, "the time-out");
            Assert.Equal(WebResult.TimeoutError, (await reply).NetworkError);
            // The clock must still advance while the request is pending, or the two second limit
            // would never be reached.
            Assert.InRange(host.Clock.Seconds, 2, 3);
            Assert.Equal(0, host.Game.MainThread.Outside);
        }
    }

    [Fact]
    public void AWaitOnAGameTimerIsNotOutsideWork()
    {
        Waiter? waiter = null;
        using var host = TestGame.Start(scene =>
        {
            waiter = new GameObject("Waiter").AddComponent<Waiter>();
            scene.Add(waiter.GameObject);
        });
        waiter!.Begin();
        Assert.Equal(0, host.Game.MainThread.Outside);
        // The timer is set for 1 second: 0.9 falls short of it, and 0.2 more makes 1.1.
        host.Wait(0.9f);
        Assert.False(waiter.woke);
        host.Wait(0.2f);
        Assert.True(waiter.woke);
    }

    sealed class Waiter : Component
    {
        public bool woke;

        /// <summary>
        /// Returns to the caller at the await; the flag is set later, when the loop resumes the
        /// method.
        /// </summary>
        public async void Begin()
        {
            await Await.Seconds(this, 1);
            woke = true;
        }
    }
}
