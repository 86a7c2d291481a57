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
}
