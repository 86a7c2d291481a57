using SkiaSharp;

namespace Morvelan.Game.Core.UI;

/// <summary>The woodblock palette. Vermilion marks the one main action of a screen.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0xff1b1a24);
    public static readonly SKColor Paper = new(0xfff1e6cc);
    public static readonly SKColor Indigo = new(0xff1f3a5f);
    public static readonly SKColor Teal = new(0xff4f8a8b);
    public static readonly SKColor Vermilion = new(0xffd0412b);
    public static readonly SKColor Gold = new(0xffe2b04a);
    public static readonly SKColor Moss = new(0xff5d7a3c);
    public static readonly SKColor Clay = new(0xffb5774f);
    public static readonly SKColor Stone = new(0xff84878e);

    /// <summary>The dim laid over a screen behind a dialog.</summary>
    public static readonly SKColor Dim = Ink.WithAlpha(150);
}
