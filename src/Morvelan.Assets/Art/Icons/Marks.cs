/*
 * Draws the plain navigation signs with a few pen calls each, on a grid whose middle is (32, 32).
 * The methods keep no state and share nothing but the pen they are handed, so they can run in any
 * order.
 */
namespace Morvelan.Assets.Art.Icons;

/// <summary>Signs for moving through screens: close, confirm, back and forth, menu, pause, info, update.</summary>
public static class Marks
{
    public static void Close(IconPen p)
    {
        p.Brush(15, 15, 49, 49, 11, 2);
        p.Brush(49, 15, 15, 49, 11, -2);
    }

    public static void Ok(IconPen p) => p.Stroke("M13 34 L26 47 L51 17", 8);

    public static void Back(IconPen p)
    {
        p.Stroke("M24 22 H38 C48 22 52 30 52 37 C52 45 46 51 38 51 H26");
        // The head's base at x = 27 reaches past the stroke's start at x = 24, so the two join
        // without a gap.
        p.Fill("M10 22 L27 9 V35 Z");
    }

    public static void Next(IconPen p)
    {
        p.Stroke("M12 32 H38", 8);
        p.Fill("M32 14 L54 32 L32 50 Z");
    }

    public static void Previous(IconPen p)
    {
        p.Stroke("M52 32 H26", 8);
        p.Fill("M32 14 L10 32 L32 50 Z");
    }

    public static void Menu(IconPen p)
    {
        foreach (var y in new[] { 18, 32, 46 }) p.Stroke($"M14 {y} H50", 7);
    }

    public static void Pause(IconPen p)
    {
        // Two bars 11 wide with a gap of 8 span 17 to 47, which centres them on 32.
        p.Fill("M17 12 H28 V52 H17 Z");
        p.Fill("M36 12 H47 V52 H36 Z");
    }

    public static void Info(IconPen p)
    {
        p.Disc(32, 32, 26);
        // The dot and stem are cut out of the disc, so the disc has to be there first.
        p.CutDisc(32, 19, 4.5f);
        p.Cut("M27 28 H37 V48 H27 Z");
    }

    /// <summary>An arrow leaving an open box upwards.</summary>
    public static void Update(IconPen p)
    {
        p.Stroke("M12 34 V52 H52 V34");
        p.Stroke("M32 44 V16");
        p.Fill("M18 22 L32 6 L46 22 Z");
    }
}
