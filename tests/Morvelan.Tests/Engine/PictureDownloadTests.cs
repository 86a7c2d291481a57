/*
 * Drives PictureDownload, which fetches one picture and reports a result, and PictureDownloads,
 * which starts several for one owner and passes sprites and errors to callbacks. Each test scripts
 * a server, starts a game aimed at its origin and puts a Board in the scene as the owner. Calls
 * into the game go through the host's loop, while the server works in real time, so tests wait on
 * its counters before they move the game's clock or destroy the owner.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Net;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Tests.Client;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

/// <summary>Pictures fetched by address for a screen, against a scripted server on loopback.</summary>
public sealed class PictureDownloadTests
{
    /// <summary>
    /// Has no behaviour; it is the component that downloads belong to, so destroying its object can
    /// end them.
    /// </summary>
    sealed class Board : Component;

    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(0xC8, 0x3A, 0x2E));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static ScriptedReply Picture(byte[] png) => new(200, png) { ContentType = "image/png" };

    /// <summary>
    /// The Board is made on the game loop and hung under the scene's root. The caller disposes the
    /// host.
    /// </summary>
    static (HeadlessHost Host, Board Board) Start(ScriptedServer server)
    {
        var host = TestGame.Start(ClientGame.At(server.Origin));
        return (host, host.OnLoop(() =>
        {
            var holder = new GameObject("Board");
            holder.Transform.SetParent(host.Root().Transform);
            return holder.AddComponent<Board>();
        }));
    }

    /// <summary>
    /// Runs the fetch to its end and returns the result, so it suits only replies that finish by
    /// themselves.
    /// </summary>
    static PictureResult Fetch(HeadlessHost host, Board board, string url)
    {
        return host.Call(() => PictureDownload.Fetch(url, board));
    }

    [Fact]
    public void AGoodPictureArrivesAsASpriteOfItsSize()
    {
        using var server = new ScriptedServer(_ => Picture(Png(64, 32)));
        var (host, board) = Start(server);
        // Declared after the server, so the game is disposed before the server it talks to.
        using var _ = host;
        var result = Fetch(host, board, server.Origin + "/images/banner.png");
        Assert.True(result.Ok, result.Failure.ToString());
        Assert.Equal((64, 32), (result.Sprite!.Texture.Width, result.Sprite.Texture.Height));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/banner.png")]
    [InlineData("/images/banner.png")]
    [InlineData("")]
    public void AnAddressThatIsNotWebFailsWithoutARequest(string url)
    {
        // The server would answer any request with a good picture, so a failure here can come only
        // from the address.
        using var server = new ScriptedServer(_ => Picture(Png(8, 8)));
        var (host, board) = Start(server);
        using var _ = host;
        Assert.Equal(PictureFailure.NotWeb, Fetch(host, board, url).Failure);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void BrokenRepliesFailEachWithItsReason()
    {
        // Four chunks over the cap. The bytes are no picture either, so TooLarge also shows that
        // size is judged before content.
        var big = new byte[PictureDownload.MaxBytes + ScriptedServer.ChunkBytes * 4];
        using var server = new ScriptedServer(r => r.Path switch
        {
            "/missing.png" => ScriptedReply.NotFound(),
            "/garbled.png" => Picture([1, 2, 3, 4]),
            "/huge.png" => Picture(big),
            // No length is sent, so the cap can only be found while reading.
            _ => Picture(big) with { SendLength = false },
        });
        var (host, board) = Start(server);
        using var _ = host;
        Assert.Equal(PictureFailure.Http, Fetch(host, board, server.Origin + "/missing.png").Failure);
        Assert.Equal(PictureFailure.NotAPicture, Fetch(host, board, server.Origin + "/garbled.png").Failure);
        Assert.Equal(PictureFailure.TooLarge, Fetch(host, board, server.Origin + "/huge.png").Failure);
        Assert.Equal(PictureFailure.TooLarge, Fetch(host, board, server.Origin + "/unsized.png").Failure);
    }

    [Fact]
    public void AStalledDownloadRunsOutAtTenSecondsOfTheRequestClock()
    {
        // The body stops after its first ten bytes, so the reply has begun but never finishes.
        using var server = new ScriptedServer(_ => Picture(Png(8, 8)) with { StallAfter = 10 });
        var (host, board) = Start(server);
        using var _ = host;
        var task = host.OnLoop(() => PictureDownload.Fetch(server.Origin + "/stall.png", board));
        // Waits in real time until the body is under way, so that the time-out strikes while
        // reading and not while connecting.
        Assert.True(SpinWait.SpinUntil(() => server.BodyBytesSent > 0, TimeSpan.FromSeconds(10)));
        // Half a second short of the limit the download must still be open; one more second takes
        // the clock half a second past it.
        host.RunFree(PictureDownload.TimeoutSeconds - 0.5f);
        Assert.False(task.IsCompleted);
        host.RunFree(1);
        host.Until(() => task.IsCompleted, 5, "the time-out");
        Assert.Equal(PictureFailure.Timeout, host.Call(() => task).Failure);
    }

    [Fact]
    public void SeveralFailuresGiveOneErrorAndGoodPicturesStillArrive()
    {
        using var server = new ScriptedServer(r => r.Path == "/good.png" ? Picture(Png(8, 8)) : ScriptedReply.NotFound());
        var (host, board) = Start(server);
        using var _ = host;
        var errors = new List<PictureResult>();
        var arrived = new List<Sprite>();
        // The error callback is shared by all four downloads below and must run once, although
        // three of them fail.
        var downloads = new PictureDownloads(board, errors.Add);
        host.OnLoop(() =>
        {
            downloads.Start(server.Origin + "/broken1.png", arrived.Add);
            downloads.Start("javascript:void(0)", arrived.Add);
            downloads.Start(server.Origin + "/good.png", arrived.Add);
            downloads.Start(server.Origin + "/broken2.png", arrived.Add);
        });
        // Three requests, not four: the javascript address is refused before anything is sent.
        host.Until(() => server.Requests.Count == 3 && arrived.Count == 1 && errors.Count == 1, 20, "the downloads");
        // Gives a second error or a stray sprite time to show up before the counts are checked.
        host.Wait(1);
        Assert.Single(errors);
        Assert.True(downloads.Failed);
        Assert.Single(arrived);
    }

    [Fact]
    public void ClosingTheOwnerMidDownloadAbandonsItAndNothingRunsAfter()
    {
        // Starts with no permits, so the server holds the body back until the release near the
        // end.
        var gate = new SemaphoreSlim(0);
        using var server = new ScriptedServer(_ => Picture(new byte[ScriptedServer.ChunkBytes * 8]) with { Gate = gate });
        var (host, board) = Start(server);
        using var _ = host;
        // Counts sprite and error callbacks alike, since neither may run once the owner is gone.
        var ran = 0;
        var downloads = new PictureDownloads(board, _ => ran++);
        var fetch = host.OnLoop(() =>
        {
            downloads.Start(server.Origin + "/slow.png", _ => ran++);
            // PictureDownloads hands back no task here, so a direct fetch for the same owner shows
            // how an abandoned download ends.
            return PictureDownload.Fetch(server.Origin + "/slow.png", board);
        });
        // Both requests must have reached the server first, or the owner would go before the
        // downloads were under way.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 2, TimeSpan.FromSeconds(10)));
        host.OnLoop(() => GameObject.Destroy(board.GameObject));
        host.Step();
        // The request gives up at once, long before its time-out, although the server still holds the body back.
        host.Until(() => fetch.IsCompleted, 2, "the abandoned download");
        Assert.Equal(PictureFailure.Cancelled, host.Call(() => fetch).Failure);
        // Lets the held bodies go, so a download still listening would now finish and raise the
        // count.
        gate.Release(64);
        host.Wait(1);
        Assert.Equal(0, ran);
    }
}
