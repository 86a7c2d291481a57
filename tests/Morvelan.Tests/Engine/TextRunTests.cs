/*
 * Draws labels onto a white surface and checks both the shaped lines, with their text and colours,
 * and the pixels that came out red. Runs must keep their colour when a line wraps, and markup in a
 * plain value must appear as ordinary characters. Drawing goes through the host's loop, and the
 * lines are read from the label after it has been drawn at the width under test.
 */
using Morvelan.Engine.UI;
using Morvelan.Tests.Client;
using SkiaSharp;

namespace Morvelan.Tests.Engine;

/// <summary>A label with a part of its text in another colour, given as runs and never read from markup.</summary>
public sealed class TextRunTests
{
    /// <summary>
    /// Its channels are 208, 32 and 32, well inside the limits by which Draw counts a pixel as red.
    /// </summary>
    static readonly SKColor Red = new(0xD0, 0x20, 0x20);

    static (IReadOnlyList<IReadOnlyList<(string Text, SKColor Color)>> Lines, int RedPixels) Draw(Text label, float width = 600)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)width, 200));
        surface.Canvas.Clear(SKColors.White);
        label.Draw(surface.Canvas, new SKRect(0, 0, width, 200), 1);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        int red = 0, dark = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (pixels.GetPixelColor(x, y) is var c && c.Red > 150 && c.Green < 90 && c.Blue < 90) red++; else if (c != SKColors.White) dark++;
        // Without this, a label that drew nothing would pass a check for zero red pixels.
        Assert.True(dark + red > 0, "nothing was drawn");
        return (label.ShapedLines, red);
    }

    [Fact]
    public void ARunIsDrawnInItsOwnColourAcrossALineBreak()
    {
        using var host = TestGame.Start(ClientGame.At("http://127.0.0.1:9"));
        var label = new Text { FontSize = 40, Color = SKColors.Black, Alignment = TextAnchor.UpperLeft };
        label.Runs = [new("Notice: "), new("渡し舟の運休", Red), new(" today")];
        var (lines, red) = host.OnLoop(() => Draw(label));
        Assert.Equal([("Notice: ", SKColors.Black), ("渡し舟の運休", Red), (" today", SKColors.Black)], lines.Single());
        Assert.True(red > 200, $"{red} red pixels");

        // Narrow enough to wrap inside the red run: both pieces of it stay red, and no character is lost.
        var (wrapped, _) = host.OnLoop(() => Draw(label, 260));
        Assert.True(wrapped.Count > 1);
        Assert.Equal("渡し舟の運休", string.Concat(wrapped.SelectMany(l => l).Where(p => p.Color == Red).Select(p => p.Text)));
        // Spaces are taken out before comparing, so only the other characters and their order
        // matter, not what happens to a space at a line break.
        Assert.Equal("Notice:渡し舟の運休today", string.Concat(wrapped.SelectMany(l => l).Select(p => p.Text)).Replace(" ", ""));
    }

    [Theory]
    [InlineData("<color=red>Lantern repair</color>")]
    [InlineData("<b>Ferry</b> <color=#FF0000>late</color>")]
    public void MarkupInATextIsDrawnAsItStands(string value)
    {
        using var host = TestGame.Start(ClientGame.At("http://127.0.0.1:9"));
        // Without wrapping the whole value stays on one line, which Single relies on below.
        var label = new Text { FontSize = 30, Color = SKColors.Black, Alignment = TextAnchor.UpperLeft, Wrap = false };
        label.Value = value;
        var (lines, red) = host.OnLoop(() => Draw(label, 1200));
        Assert.Equal([(value, SKColors.Black)], lines.Single());
        Assert.Equal(0, red);

        // The same characters as a run keep every one of them, tags included.
        label.Runs = [new(value, Red)];
        // The value is still set, so this also shows that the runs decide what is drawn.
        var (asRun, redAsRun) = host.OnLoop(() => Draw(label, 1200));
        Assert.Equal([(value, Red)], asRun.Single());
        Assert.True(redAsRun > 0);
    }
}
