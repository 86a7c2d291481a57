using Morvelan.Engine.Rendering;
using Morvelan.Game.Battle;
using SkiaSharp;

namespace Morvelan.Tests.Battle;

public sealed class BackdropCoverTests
{
    /// <summary>
    /// The painted land, a 40 x 100 picture on a sheet 1680 x 4200 units, stands for the frame's clear colour only where
    /// it is opaque and fills the whole screen before the eye.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1f, true)] // 840 x 2100 pixels about the middle of a 720 x 1280 screen
    [InlineData(true, 0.2f, 1f, false)] // 336 x 840: the screen's edges show past it
    [InlineData(true, 0.5f, -1f, false)] // behind the eye
    [InlineData(false, 0.5f, 1f, false)] // a picture with clear pixels
    public void TheBackdropHidesTheScreenWhenItFillsItOpaque(bool opaque, float scale, float depth, bool hides)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(40, 100, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        var backdrop = new BattleBackdrop { Sprite = Sprite.Create(SKImage.FromBitmap(bitmap)) };
        // The sheet's plane seen square, its middle on the screen's: the divide by depth puts it before or behind the eye.
        var matrix = new SKMatrix(scale, 0, 360 * depth, 0, scale, 640 * depth, 0, 0, depth);

        Assert.Equal(hides, backdrop.HidesScreen(matrix, new SKRectI(0, 0, 720, 1280)));
    }
}
