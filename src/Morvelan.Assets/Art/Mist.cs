using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>Bands of mist: stacked rounded bars of warm paper that cut the land into layers.</summary>
public static class Mist
{
    public static void Bands(SKCanvas c, Chance rng, float x, float y, float width, int bands = 3, float height = 21)
    {
        using var fill = Pens.Fill(Palette.Paper.Mix(Palette.Gold, .12f));
        for (int i = 0; i < bands; i++)
        {
            float w = width * rng.Range(.6f, 1);
            c.DrawRoundRect(x + rng.Jitter(70), y + i * height * .9f, w, height, height / 2, height / 2, fill);
        }
    }
}
