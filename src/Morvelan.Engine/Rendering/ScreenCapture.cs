using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>The frame the renderer last drew on screen: the canvas's own transform (letterbox) and a way to read it.</summary>
public sealed record DrawnFrame(SKMatrix Host, Func<SKImage?>? Snapshot, int FrameCount);

/// <summary>
/// Photos of the game screen. The screen is read at the end of a frame at the game's own size, without the
/// window's letterbox and opaque; the PNG is encoded and written on a worker thread, because encoding a whole
/// screen takes longer than several frames.
/// </summary>
public static class ScreenCapture
{
    /// <summary>
    /// The game screen as drawn this frame, at its logical size, in memory. Read it at the end of the frame (a
    /// routine waiting for it), after the drawing; when nothing was drawn on screen this frame the screen is drawn
    /// afresh off screen.
    /// </summary>
    public static SKImage Read(GameContext game)
    {
        var size = game.Screen.Size;
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (ReadAsDrawn(game, info) is { } direct) return direct;
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        using (var drawn = DrawnThisFrame(game))
        {
            if (drawn != null)
            {
                // The window's pixels back to game units: the inverse of the letterbox the host set up.
                var frame = game.Renderer.Frame!;
                canvas.SetMatrix(frame.Host.TryInvert(out var inverse) ? inverse : SKMatrix.Identity);
                using var paint = new SKPaint { BlendMode = SKBlendMode.SrcOver };
                canvas.DrawImage(drawn, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
            else
            {
                using var fresh = game.Renderer.Capture();
                canvas.DrawImage(fresh, 0, 0, SKSamplingOptions.Default, null);
            }
        }
        // Every pixel is opaque now: say so, so the photo is kept without an alpha channel.
        using var pixels = surface.Snapshot();
        var bitmap = new SKBitmap(info.WithAlphaType(SKAlphaType.Opaque));
        pixels.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// The game screen read straight out of this frame's drawing into the photo's pixels, when the window shows it at
    /// its own size (a letterbox offset only): one read, with no copy in between and nothing drawn on the frame thread.
    /// None when the frame was not drawn on screen or the window scales it.
    /// </summary>
    static SKImage? ReadAsDrawn(GameContext game, SKImageInfo info)
    {
        if (game.Renderer.Frame is not { Snapshot: { } snapshot } frame || frame.FrameCount != game.Time.FrameCount) return null;
        var m = frame.Host;
        if (m.ScaleX != 1 || m.ScaleY != 1 || m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0
            || m.TransX != MathF.Floor(m.TransX) || m.TransY != MathF.Floor(m.TransY) || m.TransX < 0 || m.TransY < 0) return null;
        // The frame is cleared opaque before anything is drawn, so its pixels are the photo's as they are: read as
        // they are held (premultiplied), they need no conversion, which would cost several frames. Read in the order
        // a window holds its pixels, blue first, they are copied as they are: in the other order each pixel's
        // channels are swapped on the way, which takes several times as long as the read.
        var held = info.WithColorType(SKColorType.Bgra8888);
        var bitmap = new SKBitmap(held.WithAlphaType(SKAlphaType.Opaque));
        int x = (int)m.TransX, y = (int)m.TransY;
        // A frame target reads its own pixels: a picture of the window's frame would first be copied on the card.
        bool read = snapshot.Target is IFrameTarget target && target.ReadDrawn(held, bitmap.GetPixels(), bitmap.RowBytes, x, y);
        if (!read)
        {
            using var drawn = snapshot();
            read = drawn != null && drawn.Width >= x + info.Width && drawn.Height >= y + info.Height
                && drawn.ReadPixels(held, bitmap.GetPixels(), bitmap.RowBytes, x, y);
        }
        if (!read)
        {
            bitmap.Dispose();
            return null;
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>This frame's drawing, read back into memory; none when the frame was not drawn on screen.</summary>
    static SKImage? DrawnThisFrame(GameContext game)
    {
        if (game.Renderer.Frame is not { Snapshot: { } snapshot } frame || frame.FrameCount != game.Time.FrameCount) return null;
        return snapshot()?.InMemory();
    }

    /// <summary>
    /// Encodes the picture as PNG and keeps it in the album, on a worker thread; the picture is released once
    /// encoded. Await the task owned by a component to have the result on the main thread.
    /// </summary>
    const int PngDeflateLevel = 2;

    public static Task<PhotoSaveResult> SaveAsync(SKImage picture, IPhotoAlbum album, string stem, DateTimeOffset takenAt) =>
        Task.Run(() =>
        {
            byte[] png;
            try
            {
                // A lighter deflate than the default: the file is somewhat larger, the pixels the same, and the
                // encode takes a fraction of the processor time it would take from the frames drawn meanwhile.
                using var pixmap = picture.PeekPixels();
                using var data = pixmap?.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, PngDeflateLevel)) ?? picture.Encode(SKEncodedImageFormat.Png, 100);
                if (data == null) return PhotoSaveResult.Failed("the picture could not be encoded");
                png = data.ToArray();
            }
            finally
            {
                picture.Dispose();
            }
            try
            {
                return album.Save(png, stem, takenAt);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return PhotoSaveResult.Failed(e.Message);
            }
        });
}
