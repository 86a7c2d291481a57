using System.Globalization;
using Morvelan.Engine.Platform;

namespace Morvelan.Desktop.Platform;

/// <summary>
/// The photo album as a folder: "morvelan-drel" in the user's Pictures, or in the profile folder when one is
/// given. Each photo is a new file named by the second it was taken, with a counter when two share a second.
/// </summary>
public sealed class DesktopAlbum(string folder) : IPhotoAlbum
{
    public const string AlbumName = "morvelan-drel";

    /// <summary>More photos than this in one second means something is wrong, not a fast thumb.</summary>
    const int MostInOneSecond = 100;

    public string Location { get; } = folder;

    public static DesktopAlbum For(string? profileFolder) =>
        new(Path.Combine(profileFolder != null ? Path.GetFullPath(profileFolder) : PicturesFolder(), AlbumName));

    static string PicturesFolder()
    {
        // Without Create the answer is "" when the folder does not exist yet, which would put photos in the working folder.
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.Create);
        return string.IsNullOrEmpty(pictures)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.Create), "Pictures")
            : pictures;
    }

    public PhotoSaveResult Save(byte[] png, string stem, DateTimeOffset takenAt)
    {
        try
        {
            Directory.CreateDirectory(Location);
            var name = stem + takenAt.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
            for (int n = 1; n <= MostInOneSecond; n++)
            {
                var path = Path.Combine(Location, (n == 1 ? name : $"{name}_{n}") + ".png");
                try
                {
                    // CreateNew never replaces a photo, also when another save picks the same name at the same moment.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    file.Write(png);
                    file.Flush(flushToDisk: true);
                    return PhotoSaveResult.Done(path);
                }
                catch (IOException) when (File.Exists(path))
                {
                }
            }
            return PhotoSaveResult.Failed($"more than {MostInOneSecond} photos in one second");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PhotoSaveResult.Failed(e.Message);
        }
    }
}
