namespace Morvelan.Assets.Pictures.Startup;

/// <summary>The start-up screen's pictures and the prologue's pages.</summary>
public static class StartupPictures
{
    public static PictureFolder Folder { get; } = new("Startup",
    [
        .. SplashPictures.All,
        .. ProloguePictures.All,
    ]);
}
