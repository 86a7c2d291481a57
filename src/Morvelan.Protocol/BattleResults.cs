namespace Morvelan.Protocol;

/// <summary>The two outcomes a battle reports to the server, in the words of the battle call's <c>result</c> field.</summary>
public static class BattleResults
{
    public const string Win = "win";
    public const string Lose = "lose";
}
