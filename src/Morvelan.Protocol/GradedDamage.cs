namespace Morvelan.Protocol;

/// <summary>
/// The damage of one graded attack, which the battle deals and the server bounds: the battle's mean of
/// these is the evaluation it reports.
/// </summary>
public static class GradedDamage
{
    /// <summary>The attack steps when the master data names none.</summary>
    public const int DefaultSteps = 5;

    /// <summary>(g + 0.5) x (a quarter more per step) x 2/3 x 100, halves to the even neighbour.</summary>
    public static int Of(double g, int step) =>
        (int)Math.Round((g + 0.5) * ((step - 1) * 0.25 + 1) * 2 / 3 * 100, MidpointRounding.ToEven);

    /// <summary>The most one attack can deal: a perfect tap (g = 1) at the top step of <paramref name="steps"/>.</summary>
    public static int Highest(int steps) => Of(1, steps > 0 ? steps : DefaultSteps);
}
