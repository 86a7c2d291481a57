namespace Morvelan.Game.Core;

/// <summary>
/// A text the player reads, written once in both languages. It reads as the player's language wherever a
/// string is wanted; each screen folder keeps its texts together in one static class of these.
/// </summary>
public readonly record struct Localized(string Jp, string En)
{
    /// <summary>The text in the player's current language.</summary>
    public string Text => ZorUtility.IsEnglish ? En : Jp;

    /// <summary>The text in English or in Japanese, for a caller that keeps its own reading of the language.</summary>
    public string In(bool english) => english ? En : Jp;

    /// <summary>Both languages formatted with the same arguments (invariant culture).</summary>
    public Localized Format(params object?[] args) =>
        new(string.Format(System.Globalization.CultureInfo.InvariantCulture, Jp, args),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, En, args));

    public static implicit operator string(Localized text) => text.Text;

    public override string ToString() => Text;
}
