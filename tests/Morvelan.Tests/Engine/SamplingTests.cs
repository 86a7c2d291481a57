using System.Numerics;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

public sealed class SamplingTests
{
    /// <summary>
    /// A 100 x 100 picture drawn into a 100 x 100 rectangle, seen through a perspective camera 500 units away: turned
    /// about x by the angle given and placed so much nearer or further. Mipmaps only where it is shrunk.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, false)] // standing up at its own size
    [InlineData(10f, 0f, false)] // tipped a little, barely foreshortened
    [InlineData(5f, 900f, true)] // standing up, but far away
    [InlineData(80f, 0f, true)] // lying back towards the horizon
    [InlineData(5f, -600f, true)] // behind the eye
    public void MipmapsOnlyWherePerspectiveShrinksThePicture(float tilt, float further, bool mipmaps)
    {
        using var image = SKImage.Create(new SKImageInfo(100, 100));
        using var surface = SKSurface.Create(new SKImageInfo(400, 400));
        var canvas = surface.Canvas;
        var rect = new SKRect(-50, -50, 50, 50);
        var perspective = Matrix4x4.Identity;
        perspective.M34 = -1f / 500;
        SKMatrix44 m = Matrix4x4.CreateRotationX(tilt * MathF.PI / 180) * Matrix4x4.CreateTranslation(0, 0, -further) * perspective
            * Matrix4x4.CreateTranslation(200, 200, 0);
        canvas.SetMatrix(m);

        Assert.Equal(mipmaps ? Sampling.Trilinear : Sampling.Bilinear, Sampling.For(canvas, rect, image));
    }

    /// <summary>
    /// A 100 x 50 picture stretched into 300 x 50 under a half scale: drawn 1.5 pixels a pixel across and 0.5 down. The
    /// sampling follows where it is shrunk, and the stored-size check hears where it is drawn largest.
    /// </summary>
    [Fact]
    public void SamplingFollowsTheMostShrunkAxisAndTheCheckHearsTheLargest()
    {
        using var image = SKImage.Create(new SKImageInfo(100, 50));
        using var surface = SKSurface.Create(new SKImageInfo(400, 400));
        var canvas = surface.Canvas;
        canvas.Scale(.5f);
        var heard = new List<float>();
        Sampling.Drawn = (drawn, by) => { if (drawn == image) heard.Add(by); };
        try
        {
            Assert.Equal(Sampling.Trilinear, Sampling.For(canvas, new SKRect(0, 0, 300, 50), image));
            // The edges of a nine-slice picture are drawn pixel for pixel under the canvas's own scale.
            Sampling.DrawnAsIs(canvas, image);
        }
        finally { Sampling.Drawn = null; }
        Assert.Equal([1.5f, .5f], heard);
    }
}
