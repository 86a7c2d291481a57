using System.Numerics;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

public sealed class ClearMarginTests
{
    /// <summary>The blob's picture as drawn in memory, or as the game reads one from a file: encoded, decoded only when drawn.</summary>
    static Texture2D Picture(SKRectI blob, bool fromFile = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 30, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = new SKColor(0xc0, 0x30, 0x20, 0xb0), IsAntialias = true };
        surface.Canvas.DrawOval(blob, paint);
        // A snapshot in memory is its own raster picture: it is the texture's, not to be let go here.
        var drawn = surface.Snapshot();
        if (!fromFile) return new Texture2D(drawn);
        using (drawn)
        using (var png = drawn.Encode(SKEncodedImageFormat.Png, 100))
            return Texture2D.Decode(png.ToArray())!;
    }

    /// <summary>
    /// A blob on a clear picture, drawn magnified, turned and seen in perspective: drawing only the part that holds it
    /// leaves every pixel as drawing the whole picture does. A blob at the edge keeps its side whole.
    /// </summary>
    [Theory]
    [InlineData(12, 9, 28, 22, 10, 7, 30, 24, false)] // in the middle: two clear pixels kept around it
    [InlineData(0, 4, 20, 26, 0, 2, 22, 28, false)] // against the left edge
    [InlineData(12, 9, 28, 22, 10, 7, 30, 24, true)] // read from a file, its pixels not decoded yet
    public void DrawingTheHeldPartDrawsTheSamePixels(int l, int t, int r, int b, int cl, int ct, int cr, int cb, bool fromFile)
    {
        var texture = Picture(new SKRectI(l, t, r, b), fromFile);
        Assert.Equal(new SKRectI(cl, ct, cr, cb), texture.Content);

        var drawn = new SKRect(-2, -1, 2, 1.5f);
        var perspective = Matrix4x4.Identity;
        perspective.M34 = -1f / 8;
        SKMatrix44 m = Matrix4x4.CreateScale(60) * Matrix4x4.CreateRotationZ(.3f) * Matrix4x4.CreateRotationY(.4f) * perspective
            * Matrix4x4.CreateTranslation(160, 120, 0);
        byte[] Draw(bool trimmed)
        {
            using var surface = SKSurface.Create(new SKImageInfo(320, 240, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.White);
            surface.Canvas.SetMatrix(m);
            // Trimmed, a part with clear pixels all round is drawn without smoothing its edges, as the world draws it.
            using var paint = new SKPaint { IsAntialias = !trimmed || !texture.ClearAround };
            var (source, into) = trimmed ? texture.Trimmed(drawn) : (new SKRect(0, 0, 40, 30), drawn);
            surface.Canvas.DrawImage(texture.Image, source, into, Sampling.Bilinear, paint);
            using var image = surface.Snapshot();
            using var pixels = image.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
        var whole = Draw(trimmed: false);
        var part = Draw(trimmed: true);
        // Rounding may move a channel by a step where the part's edge crosses a pixel; nothing more.
        Assert.All(Enumerable.Range(0, whole.Length), i => Assert.InRange(Math.Abs(whole[i] - part[i]), 0, 1));
        Assert.Contains(whole, channel => channel != 255);
    }

    [Fact]
    public void PicturesWithNothingToLeaveOutAreDrawnWhole()
    {
        using var clear = SKSurface.Create(new SKImageInfo(16, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        clear.Canvas.Clear(SKColors.Transparent);
        var empty = new Texture2D(clear.Snapshot());
        using var bitmap = new SKBitmap(new SKImageInfo(16, 8, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var opaque = new Texture2D(SKImage.FromBitmap(bitmap));
        foreach (var texture in new[] { empty, opaque })
        {
            Assert.Equal(new SKRectI(0, 0, 16, 8), texture.Content);
            Assert.Equal((new SKRect(0, 0, 16, 8), new SKRect(1, 2, 3, 4)), texture.Trimmed(new SKRect(1, 2, 3, 4)));
        }
    }
}
