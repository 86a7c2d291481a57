/*
 * Runs a small game headless, takes photos of its screen through a component and checks the files
 * written to a temporary album. A photo starts as a coroutine that reads the picture at the end of
 * a frame, then an awaited save adds its answer to a list. The tests step the host until that list
 * is long enough, and only then look at the answers and files. One test draws into a larger
 * letterboxed surface, another gives the album a path where no folder can be made.
 */
using System.Collections;
using Morvelan.Desktop.Platform;
using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

public sealed class ScreenCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each test its own folder and
    /// files of one cannot change the names or counts seen by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), $"album-test-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, so a test that ended before anything was
        // saved must not reach the call.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Takes photos the way a screen does: read at the end of a frame, saved off the frame, answered on the main thread.</summary>
    sealed class Photographer : Component
    {
        public IPhotoAlbum Album { get; set; } = null!;
        public List<(PhotoSaveResult result, int thread)> Results { get; } = [];

        public void Take() => StartCoroutine(Shoot());

        IEnumerator Shoot()
        {
            // The picture is only complete once the frame has been drawn, so reading waits for its
            // end.
            yield return new WaitForEndOfFrame();
            Save(ScreenCapture.Read(GameContext.Current));
        }

        /// <summary>
        /// The coroutine does not wait for the save and ends at once; the answer is seen only
        /// through Results.
        /// </summary>
        async void Save(SKImage picture)
        {
            var result = await ScreenCapture.SaveAsync(picture, Album, "Drel_", Time.Now).Owned(this);
            // The thread is noted after the await, so it tells where the answer arrived, not where
            // the save ran.
            Results.Add((result, Environment.CurrentManagedThreadId));
        }
    }

    static (Morvelan.Engine.Hosting.HeadlessHost, Photographer) Start(IPhotoAlbum album)
    {
        Photographer photographer = null!;
        var host = TestGame.Start(scene =>
        {
            var screen = Kit.Panel("Screen", Anchor.Fill());
            screen.GameObject.AddComponent<Canvas>();
            // Half transparent over nothing: a photo of it must still come out opaque.
            screen.With(new Fill { ObjectName = "Sky", Rect = Anchor.Fill(), Color = new SKColor(0x4f, 0x8a, 0x8b, 0x80) },
                new Fill { ObjectName = "Sun", Rect = Anchor.Center(200, 200, 0, 300), Color = new SKColor(0xd0, 0x41, 0x2b) });
            scene.Add(screen.GameObject);
            photographer = scene.Add(new GameObject("Photographer")).AddComponent<Photographer>();
            photographer.Album = album;
        });
        // Drawing is switched on before the first step, so a frame with the whole scene has been
        // drawn before a test takes its photo.
        host.Draw = true;
        host.Step();
        return (host, photographer);
    }

    [Fact]
    public void TwoPhotosInOneSecondAreTwoOpaqueScreenSizedFilesAnsweredOnTheMainThread()
    {
        var (host, photographer) = Start(DesktopAlbum.For(folder));
        using var _ = host;
        int mainThread = Environment.CurrentManagedThreadId;
        photographer.Take();
        // This step lets the first photo reach its end of frame before the second is asked for.
        // Both still carry the same second in their names, so the later file gets the suffix _2.
        host.Step();
        photographer.Take();
        host.Until(() => photographer.Results.Count == 2, what: "both photos saved");

        Assert.All(photographer.Results, r => Assert.True(r.result.Saved, r.result.Error));
        Assert.All(photographer.Results, r => Assert.Equal(mainThread, r.thread));
        var files = Directory.GetFiles(Path.Combine(folder, DesktopAlbum.AlbumName)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["Drel_20260401_090000.png", "Drel_20260401_090000_2.png"], files.Select(Path.GetFileName));
        foreach (var file in files)
        {
            using var bitmap = SKBitmap.Decode(file);
            Assert.Equal((720, (int)host.Game.Screen.Height), (bitmap.Width, bitmap.Height));
            Assert.All(new[] { bitmap.GetPixel(5, 5), bitmap.GetPixel(360, 340), bitmap.GetPixel(700, 1200) }, p => Assert.Equal(255, p.Alpha));
            // What was on the screen: the sun where it stood (300 units above the middle, y up).
            var sun = bitmap.GetPixel(360, bitmap.Height / 2 - 300);
            Assert.Equal(new SKColor(0xd0, 0x41, 0x2b), sun);
        }
    }

    /// <summary>A window's stand-in: the game drawn letterboxed into a larger picture, which it reads back from its own pixels.</summary>
    sealed class LetterboxedTarget : IFrameTarget, IDisposable
    {
        public const int Left = 40, Top = 60;
        readonly SKSurface surface = SKSurface.Create(new SKImageInfo(720 + 2 * Left, 1280 + 2 * Top));

        /// <summary>How many pictures of the frame were made: reading the pixels needs none.</summary>
        public int Copies { get; private set; }

        public SKCanvas BeginFrame()
        {
            // The same canvas serves each frame. Without the reset the offset would add up,
            // putting the second frame at (80, 120) instead of (40, 60). The clip stays from frame
            // to frame, but it is the same rectangle each time, so the bars keep the black of the
            // first clear.
            var canvas = surface.Canvas;
            canvas.ResetMatrix();
            canvas.Clear(SKColors.Black);
            canvas.Translate(Left, Top);
            canvas.ClipRect(new SKRect(0, 0, 720, 1280));
            return canvas;
        }

        public SKImage? Drawn()
        {
            Copies++;
            return surface.Snapshot();
        }

        /// <summary>
        /// The position counts from the corner of the whole 800 x 1400 surface, bars included, so
        /// the game's own corner is at (40, 60).
        /// </summary>
        public bool ReadDrawn(SKImageInfo info, IntPtr pixels, int rowBytes, int x, int y) => surface.ReadPixels(info, pixels, rowBytes, x, y);

        public void EndFrame() => surface.Canvas.Flush();

        public void Dispose() => surface.Dispose();
    }

    [Fact]
    public void APhotoOfALetterboxedWindowIsReadFromItsPixelsWithoutTheBars()
    {
        var (host, photographer) = Start(DesktopAlbum.For(folder));
        using var _ = host;
        using var window = new LetterboxedTarget();
        // Start has already drawn a frame elsewhere, so one more step fills this window before the
        // photo is asked for.
        host.Target = window;
        host.Step();
        photographer.Take();
        host.Until(() => photographer.Results.Count == 1, what: "the photo saved");

        Assert.True(photographer.Results[0].result.Saved, photographer.Results[0].result.Error);
        Assert.Equal(0, window.Copies);
        using var bitmap = SKBitmap.Decode(Directory.GetFiles(Path.Combine(folder, DesktopAlbum.AlbumName)).Single());
        Assert.Equal((720, 1280), (bitmap.Width, bitmap.Height));
        // The sun's middle is 300 above the centre, at row 340 of the photo. In the window that is
        // (400, 400), so a photo read without the offset would be shifted by the bars.
        Assert.Equal(new SKColor(0xd0, 0x41, 0x2b), bitmap.GetPixel(360, 640 - 300));
        // The corners hold the sky over the cleared screen, not the black of the bars around it.
        Assert.All(new[] { bitmap.GetPixel(0, 0), bitmap.GetPixel(719, 1279) }, p => Assert.NotEqual(SKColors.Black, p));
    }

    [Fact]
    public void AnAlbumThatCannotBeWrittenAnswersAFailure()
    {
        // A file where the album's parent folder should be: no folder can be made there, also for root.
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        var (host, photographer) = Start(DesktopAlbum.For(blocked));
        using var _ = host;
        photographer.Take();
        host.Until(() => photographer.Results.Count == 1, what: "the failure");
        var (result, _) = photographer.Results[0];
        Assert.False(result.Saved);
        Assert.False(string.IsNullOrEmpty(result.Error));
        // The game must still be able to run a frame after a failed save.
        host.Step();
    }
}
