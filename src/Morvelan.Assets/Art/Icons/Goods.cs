namespace Morvelan.Assets.Art.Icons;

/// <summary>Objects for what the player owns and wins: pouch, bag, cup, album.</summary>
public static class Goods
{
    /// <summary>A tied coin pouch with a holed coin in front of it.</summary>
    public static void Shop(IconPen p)
    {
        p.Fill("M22 22 Q6 34 10 48 Q14 58 30 58 Q46 58 50 48 Q54 34 38 22 Z");
        p.Fill("M22 21 Q14 12 18 6 Q25 11 32 7 Q39 11 46 6 Q50 12 42 21 Z");
        p.CutLine("M19 22 H41", 3);
        p.CutDisc(44, 44, 14);
        p.Disc(44, 44, 11);
        p.Cut("M40.5 40.5 H47.5 V47.5 H40.5 Z");
    }

    /// <summary>A satchel with a handle and a clasped flap.</summary>
    public static void Items(IconPen p)
    {
        p.Stroke("M22 24 V18 Q22 10 32 10 Q42 10 42 18 V24", 5);
        p.Fill("M8 28 Q8 22 14 22 H50 Q56 22 56 28 V50 Q56 56 50 56 H14 Q8 56 8 50 Z");
        p.CutLine("M9 34 Q32 42 55 34", 3);
        p.CutDisc(32, 39, 5);
        p.Disc(32, 39, 2.5f);
    }

    /// <summary>A cup on a stand with two handles.</summary>
    public static void Ranking(IconPen p)
    {
        p.Fill("M16 8 H48 V20 Q48 38 32 40 Q16 38 16 20 Z");
        p.Stroke("M16 14 H10 Q6 14 7 20 Q9 28 17 29", 4.5f);
        p.Stroke("M48 14 H54 Q58 14 57 20 Q55 28 47 29", 4.5f);
        p.Fill("M28 39 H36 V48 H28 Z");
        p.Fill("M18 49 H46 Q48 49 48 52 V57 H16 V52 Q16 49 18 49 Z");
        p.CutLine("M26 17 L28 26", 3);
    }

    /// <summary>An album open on a picture of a hill and the sun.</summary>
    public static void Collection(IconPen p)
    {
        p.Fill("M10 8 H54 Q56 8 56 10 V56 Q56 58 54 58 H10 Q8 58 8 56 V10 Q8 8 10 8 Z");
        p.CutLine("M16 9 V57", 2.5f);
        p.Cut("M22 16 H49 V42 H22 Z");
        p.Fill("M22 42 L32 28 L38 35 L42 31 L49 40 V42 Z");
        p.Disc(42, 22, 3.5f);
    }
}
