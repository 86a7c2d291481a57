/*
 * Draws the pictorial icons as solid silhouettes whose inner detail is cut away again, on the same
 * grid centred on (32, 32) as the simpler signs. Within a method the order of calls therefore
 * matters: a fill made after a cut would cover it. Settings computes its outline as path text
 * through F; the others use fixed paths.
 */
namespace Morvelan.Assets.Art.Icons;

/// <summary>Objects that stand for the menu's places: settings, camera, book, news, music, mail, pin.</summary>
public static class Things
{
    public static void Settings(IconPen p)
    {
        const int teeth = 8;
        var gear = new System.Text.StringBuilder();
        for (int i = 0; i < teeth * 4; i++)
        {
            // Four points make one tooth: two at radius 27, then two at 20. The half step back
            // centres the first tooth on the x axis: i = 0 and 1 lie at -5.625 and +5.625 degrees,
            // and the path opens with "M58.87 29.35".
            float a = (i - .5f) * MathF.Tau / (teeth * 4);
            float r = i % 4 < 2 ? 27 : 20;
            gear.Append(i == 0 ? 'M' : 'L').Append(F(32 + MathF.Cos(a) * r)).Append(' ').Append(F(32 + MathF.Sin(a) * r)).Append(' ');
        }
        p.Fill(gear.Append('Z').ToString());
        p.CutDisc(32, 32, 9);
    }

    public static void Camera(IconPen p)
    {
        p.Fill("M20 18 L25 10 H39 L44 18 H52 Q58 18 58 24 V48 Q58 54 52 54 H12 Q6 54 6 48 V24 Q6 18 12 18 Z");
        p.CutDisc(32, 36, 13);
        // Drawn after the wider cut, so a clear ring 5 units wide is left around the lens.
        p.Disc(32, 36, 8);
        p.CutDisc(48, 26, 3);
    }

    /// <summary>An open book, its pages ruled.</summary>
    public static void Book(IconPen p)
    {
        p.Fill("M30 16 Q20 10 6 13 V50 Q20 47 30 53 Z");
        p.Fill("M34 16 Q44 10 58 13 V50 Q44 47 34 53 Z");
        foreach (var y in new[] { 24, 32, 40 })
        {
            p.CutLine($"M11 {y - 3} Q18 {y - 5} 25 {y - 1}", 2.5f);
            // Mirrors the left page's line about x = 32: 11, 18 and 25 become 53, 46 and 39.
            p.CutLine($"M53 {y - 3} Q46 {y - 5} 39 {y - 1}", 2.5f);
        }
    }

    /// <summary>A hand scroll, open, with lines of writing.</summary>
    public static void News(IconPen p)
    {
        p.Fill("M14 16 H50 V48 H14 Z");
        p.Fill("M6 14 Q6 10 10 10 H14 Q18 10 18 14 V50 Q18 54 14 54 H10 Q6 54 6 50 Z");
        p.Fill("M46 14 Q46 10 50 10 H54 Q58 10 58 14 V50 Q58 54 54 54 H50 Q46 54 46 50 Z");
        // Cuts along the inner edges of both rolls, which would otherwise merge with the sheet.
        p.CutLine("M18 12 V52", 2.5f);
        p.CutLine("M46 12 V52", 2.5f);
        foreach (var y in new[] { 24, 32, 40 }) p.CutLine($"M24 {y} H40", 3);
    }

    /// <summary>Two beamed notes.</summary>
    public static void Music(IconPen p)
    {
        p.Fill("M22 14 L52 7 V17 L22 24 Z");
        p.Stroke("M24 18 V46", 5);
        p.Stroke("M50 12 V40", 5);
        p.Fill("M10 48 C10 42 18 39 24 42 C28 45 26 52 18 54 C13 55 10 52 10 48 Z");
        p.Fill("M36 42 C36 36 44 33 50 36 C54 39 52 46 44 48 C39 49 36 46 36 42 Z");
    }

    public static void Mail(IconPen p)
    {
        p.Fill("M6 16 Q6 12 10 12 H54 Q58 12 58 16 V48 Q58 52 54 52 H10 Q6 52 6 48 Z");
        p.CutLine("M8 16 L32 35 L56 16", 4);
        p.CutLine("M8 50 L25 31 M56 50 L39 31", 3);
    }

    public static void Pin(IconPen p)
    {
        // The arc's ends are 40 apart, twice its radius, so it is an exact half circle around (32,
        // 25), where the hole is cut.
        p.Fill("M32 60 C24 48 12 38 12 25 A20 20 0 0 1 52 25 C52 38 40 48 32 60 Z");
        p.CutDisc(32, 25, 8);
    }

    /// <summary>
    /// Path data needs a point as its decimal mark, whatever the culture of the machine.
    /// </summary>
    internal static string F(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
