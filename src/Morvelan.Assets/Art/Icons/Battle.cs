namespace Morvelan.Assets.Art.Icons;

/// <summary>The fight's support signs: a flare for help, a thunderbolt for power, a lantern flame for refill.</summary>
public static class Battle
{
    public static void Help(IconPen p)
    {
        p.Stroke("M12 58 Q16 40 30 28", 5);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 - MathF.PI / 2;
            float x = 38 + MathF.Cos(a) * 8, y = 23 + MathF.Sin(a) * 8;
            p.Brush(x, y, 38 + MathF.Cos(a) * 18, 23 + MathF.Sin(a) * 18, 6);
        }
        p.Disc(38, 23, 5);
    }

    public static void Power(IconPen p) => p.Fill("M38 4 L12 36 H29 L22 60 L52 24 H35 L44 4 Z");

    public static void Refill(IconPen p)
    {
        p.Fill("M32 4 C38 16 50 24 50 40 C50 52 42 60 32 60 C22 60 14 52 14 40 C14 28 24 22 32 4 Z");
        p.Cut("M32 30 C35 38 40 41 40 48 C40 53 36 56 32 56 C28 56 24 53 24 48 C24 41 30 38 32 30 Z");
    }
}
