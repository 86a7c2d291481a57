using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Net;

/// <summary>Why a picture did not arrive.</summary>
public enum PictureFailure { None, NotWeb, Network, Timeout, Cancelled, Http, TooLarge, NotAPicture }

/// <summary>A downloaded picture, or why there is none.</summary>
public sealed record PictureResult(Sprite? Sprite, PictureFailure Failure, string Url)
{
    public bool Ok => Sprite != null;
}

/// <summary>
/// Pictures fetched by address from a server that a reply named (a news banner, a reward). Only http and
/// https addresses are asked for; the body is capped while it is read, and the request runs out after
/// <see cref="TimeoutSeconds"/> of the request clock. A download belongs to the component that asked for it:
/// it is abandoned when that component goes, and its code never resumes against it.
/// </summary>
public static class PictureDownload
{
    public const float TimeoutSeconds = 10;
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>Fetches one picture for <paramref name="owner"/>; await it with <c>.Owned(owner)</c>.</summary>
    public static async Task<PictureResult> Fetch(string? url, Component owner)
    {
        if (!Urls.IsWeb(url)) return new(null, PictureFailure.NotWeb, url ?? "");
        var request = WebRequest.Get(url!);
        request.TimeoutSeconds = TimeoutSeconds;
        request.MaxBytes = MaxBytes;
        var reply = await request.Send(owner.DestroyToken);
        var failure = reply.NetworkError switch
        {
            null when reply.IsHttpError || reply.Status != 200 => PictureFailure.Http,
            null => PictureFailure.None,
            WebResult.TimeoutError => PictureFailure.Timeout,
            WebResult.CancelledError => PictureFailure.Cancelled,
            WebResult.TooLargeError => PictureFailure.TooLarge,
            _ => PictureFailure.Network,
        };
        if (failure != PictureFailure.None) return new(null, failure, url!);
        var texture = Texture2D.Decode(reply.Body, url!);
        return texture == null ? new(null, PictureFailure.NotAPicture, url!) : new(new Sprite(texture, url!), PictureFailure.None, url!);
    }
}

/// <summary>
/// Several downloads started by one owner (the rows of a board). Each picture that arrives goes to its own
/// callback; of all that fail, only the first is reported, so a screen shows one error however many break.
/// Everything ends with the owner: requests in flight are abandoned and no callback runs after it has gone.
/// </summary>
public sealed class PictureDownloads(Component owner, Action<PictureResult> firstFailure)
{
    public bool Failed { get; private set; }

    public void Start(string? url, Action<Sprite> arrived) => _ = Run(url, arrived);

    async Task Run(string? url, Action<Sprite> arrived)
    {
        var result = await PictureDownload.Fetch(url, owner).Owned(owner);
        if (result.Sprite is { } sprite) arrived(sprite);
        else if (!Failed)
        {
            Failed = true;
            firstFailure(result);
        }
    }
}
