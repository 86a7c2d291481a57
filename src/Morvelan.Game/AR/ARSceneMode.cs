namespace Morvelan.Game.AR;

/// <summary>The photo spots, by the server's spot id. Each of 1 to 8 has a mode of its own in the photo scene.</summary>
public enum ARSceneMode
{
    None = 0,
    Dam = 1,
    DrelArea = 2,
    ZuverArea = 3,
    Cafe = 4,
    Rivaravidu = 5,
    DrelEki = 6,
    ForestAdventureDrel = 7,
    RiverWalkVantabruck = 8,
    NewPlace1 = 9,
    NewPlace2 = 10,
    NewPlace3 = 11,
}

/// <summary>The languages of the photo scene's pictures.</summary>
public enum ARLanguage
{
    English = 0,
    Japanese = 1,
    Formosan = 2,
    Hangul = 3,
}

/// <summary>
/// Where a language's picture stands in a per-language list: Japanese first, then English, Formosan, Hangul
/// (not the order of <see cref="ARLanguage"/>'s values). A list that lacks the language's picture gives the
/// English one, then the Japanese one, so a spot with fewer languages never fails.
/// </summary>
public static class LanguagePosition
{
    public const int Japanese = 0, English = 1, Formosan = 2, Hangul = 3;

    public static int Of(ARLanguage language) => language switch
    {
        ARLanguage.Japanese => Japanese,
        ARLanguage.English => English,
        ARLanguage.Formosan => Formosan,
        ARLanguage.Hangul => Hangul,
        _ => English,
    };

    public static T? Pick<T>(IReadOnlyList<T?> list, ARLanguage language) where T : class
    {
        foreach (int p in new[] { Of(language), English, Japanese })
            if (p < list.Count && list[p] is { } found) return found;
        return null;
    }
}
