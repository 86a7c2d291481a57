using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>The print's nine inks. Everything else is a mix of two of them.</summary>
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

    /// <summary>The colour a share <paramref name="t"/> of the way from a to b, alpha included.</summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        static byte Lerp(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>Multiplies the alpha, so a colour can be laid thinner.</summary>
    public static SKColor Thin(this SKColor k, float alpha) => k.WithAlpha((byte)Math.Clamp(k.Alpha * alpha, 0, 255));

    /// <summary>A washed-out look of a colour for disabled controls: towards stone and paper.</summary>
    public static SKColor Faded(this SKColor k) => k.Mix(Stone, .7f).Mix(Paper, .25f);
}
