/*
 * Lists the download pictures by sprite path, size and painter, leaving the drawing to the loading
 * ground and the banner, which take the height or the title that sets the variants apart.
 */
namespace Morvelan.Assets.Pictures.Download;

/// <summary>The download screen's ground in both shapes and the data-download dialogs' picture in both languages.</summary>
public static class DownloadPictures
{
    /// <summary>
    /// Each ground's height is written twice, as canvas size and painter argument; keep them equal.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Download",
    [
        new("Sprites/Common/bg_now_loading", 720, 1280, (c, rng) => LoadingGround.Paint(c, rng, 1280)) { Scale = 1 },
        new("Sprites/Common/bg_now_loading_x", 720, 1560, (c, rng) => LoadingGround.Paint(c, rng, 1560)) { Scale = 1 },
        new("Sprites/Top/dialog_init_download", DownloadBanner.Width, DownloadBanner.Height, (c, rng) => DownloadBanner.Paint(c, rng, "データダウンロード")),
        new("Sprites/Top/dialog_init_download_en", DownloadBanner.Width, DownloadBanner.Height, (c, rng) => DownloadBanner.Paint(c, rng, "Data Download")),
    ]);
}
