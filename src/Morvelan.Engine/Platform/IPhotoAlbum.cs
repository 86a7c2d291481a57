namespace Morvelan.Engine.Platform;

/// <summary>The album the player's photos go to: the phone's gallery, a folder of the user's pictures here.</summary>
public interface IPhotoAlbum
{
    /// <summary>Where the photos land, for telling the player.</summary>
    string Location { get; }

    /// <summary>
    /// Keeps an encoded PNG under a name of its own, made of the stem and the moment it was taken. Runs on a
    /// worker thread; a failure is answered, never thrown.
    /// </summary>
    PhotoSaveResult Save(byte[] png, string stem, DateTimeOffset takenAt);
}

/// <summary>How a photo's save ended: the file it became, or why it failed.</summary>
public readonly record struct PhotoSaveResult(bool Saved, string? File, string? Error)
{
    public static PhotoSaveResult Done(string file) => new(true, file, null);
    public static PhotoSaveResult Failed(string error) => new(false, null, error);
}
