namespace Morvelan.Game.Streaming;

/// <summary>The ten pieces of the music player, keyed 1 to 10 in list order, and the players credited on each.</summary>
public static class StreamingSongs
{
    public const int NUM_STREAMING_MUSIC = 10;

    public static Dictionary<int, string> TitlesJp() => Enumerable.Range(1, NUM_STREAMING_MUSIC).ToDictionary(n => n, n => StreamingTexts.Titles[n - 1].Jp);
    public static Dictionary<int, string> TitlesEn() => Enumerable.Range(1, NUM_STREAMING_MUSIC).ToDictionary(n => n, n => StreamingTexts.Titles[n - 1].En);

    /// <summary>One table for both languages: five players over the ten pieces.</summary>
    public static Dictionary<int, string> Artists() => new()
    {
        [1] = "Ondra Vell",
        [2] = "Tavi Rusk",
        [3] = "Tavi Rusk",
        [4] = "Mireth Soa",
        [5] = "Ondra Vell",
        [6] = "Kael Dorn",
        [7] = "Ilse Varo",
        [8] = "Kael Dorn",
        [9] = "Mireth Soa",
        [10] = "Ilse Varo",
    };

    /// <summary>A piece's jacket picture, named by its two-digit number.</summary>
    public static string Jacket(int num) => $"jacket_{num:00}";
}
