/*
 * Holds the written scores as plain data, which SoundSection.Build turns into audio, longest
 * TargetSeconds first. Composer parses the phrase strings only when a piece is composed, so a
 * mistyped note or a phrase of the wrong length compiles and then stops the build with a
 * FormatException. TargetSeconds is a wish, not a fixed length: Composer picks the nearest whole
 * number of phrases, and RenderPiece rejects a result outside 45 to 90 seconds.
 */
namespace Morvelan.Assets.Sound.Score;

/// <summary>
/// The twelve pieces of the game, numbered as the music tracks are. One to ten make up the background cycle
/// (nine opens the first run); eleven and twelve play at the photo spots. Each has a tonic of its own and a
/// tempo of its own, so no two share a key or a pace.
/// </summary>
public static class Pieces
{
    /// <summary>
    /// Motif and answer must each last two bars: piece 1 sums 1 + 1 + 1.5 + .5 + 1 + 1 + 2 = 8
    /// beats in four, piece 7 sums 1 + 1 + 1 + 2 + 1 = 6 in three. The groove must fit the same
    /// metre, so three-beat pieces use the waltz patterns. Number has to be unique, because it
    /// names the output file and selects the random sequences, and numbers up to 10 also get a
    /// streaming sample. Bass lines need at least one degree and repeat if shorter than four bars.
    /// </summary>
    public static readonly PieceSpec[] All =
    [
        new(1, "top menu: Drel's old streets in the morning", 92, 4, 62, Scale.Major, Lead.Flute,
            "2:1 4:1 5:1.5! 4:.5 3:1 2:1 1:2", "1:1 2:.5 3:.5 2:1 0:1 1:1.5 -1:.5 0:2",
            "0 4 3 0", "3 1 4 0", 2, BassStyle.Fifth, Grooves.Calm, true, false, 0.7, 70),
        new(2, "battle: the leap and the dodge", 148, 4, 64, Scale.Minor, Lead.Pluck,
            "0:.5! 0:.5 2:.5 3:.5 4:1 3:.5 2:.5 3:.5 4:.5 5:1! 4:.5 3:.5 2:1",
            "5:.5! 4:.5 3:.5 2:.5 3:1 2:.5 1:.5 0:1 1:.5 2:.5 0:2",
            "0 0 3 2", "4 3 1 0", 1, BassStyle.Drive, Grooves.Drive, true, false, 0.45, 62),
        new(3, "boss: a guardian wakes", 160, 4, 61, Scale.In, Lead.Flute,
            "0:1! 1:.5 0:.5 -1:1 0:1 2:.5 3:.5 4:1! 3:1.5 2:.5", "5:1! 4:.5 3:.5 4:1 2:1 1:.5 0:.5 1:1 0:2",
            "0 0 -1 0", "2 1 -1 0", 2, BassStyle.Drive, Grooves.Boss, false, true, 0.55, 60),
        new(4, "result: the lamps are lit again", 112, 4, 65, Scale.Major, Lead.Bell,
            "0:.5 2:.5 4:.5 5:.5 7:2! 6:.5 5:.5 4:1 5:2", "4:.5 3:.5 2:1 3:1 4:1 2:1 1:1 0:2",
            "0 3 4 0", "2 3 1 4", 1, BassStyle.Pulse, Grooves.Festive, true, false, 0.6, 58),
        new(5, "Zuver: plum terraces in spring", 100, 4, 67, Scale.Major, Lead.Flute,
            "4:1.5! 3:.5 2:1 3:1 4:.5 5:.5 4:1 2:2", "1:1 2:1 3:1.5 2:.5 1:1 -1:1 0:2",
            "0 2 3 0", "4 3 2 1", -1, BassStyle.Fifth, Grooves.Calm, true, true, 0.75, 72),
        new(6, "Zararav: hot springs at dusk", 76, 4, 57, Scale.Yo, Lead.Pluck,
            "2:1 3:1 4:2! 3:.5 2:.5 1:1 2:2", "4:1 5:1 6:1.5! 5:.5 4:1 2:1 0:2",
            "0 3 2 0", "3 4 2 3", 2, BassStyle.Whole, Grooves.Sparse, false, true, 0.9, 76),
        new(7, "Doro: highland pasture in autumn", 108, 3, 71, Scale.Minor, Lead.Flute,
            "0:1! 2:1 3:1 4:2 3:1", "5:1! 4:.5 3:.5 2:1 1:1.5 2:.5 0:1",
            "0 3 2 0", "4 2 3 0", 1, BassStyle.Fifth, Grooves.Waltz, true, false, 0.7, 68),
        new(8, "Okudrel: the cedar gorge under snow", 68, 4, 63, Scale.In, Lead.Bell,
            "0:2! 1:1 3:1 2:3 r:1", "4:1 3:1 2:1 1:1 0:3 r:1",
            "0 0 3 0", "2 3 1 0", 1, BassStyle.Whole, Grooves.Sparse, false, false, 0.95, 80),
        new(9, "prologue: the river town sleeps", 72, 4, 59, Scale.Minor, Lead.Flute,
            "0:1.5! 2:.5 3:2 4:1 3:1 2:2", "3:1 2:1 1:1 0:1 -1:1.5 0:.5 0:2",
            "0 3 2 0", "2 1 -1 0", 2, BassStyle.Whole, Grooves.Sparse, false, true, 0.9, 78),
        new(10, "Vode: the lake shrine at night", 84, 4, 66, Scale.In, Lead.Pluck,
            "2:.5 3:.5 4:1! 3:1 2:1 1:1 2:1 0:2", "5:1! 4:1 3:.5 4:.5 3:1 2:1.5 1:.5 0:2",
            "0 -1 2 0", "3 2 -1 0", 1, BassStyle.Fifth, Grooves.Calm, false, true, 0.85, 70),
        new(11, "photo spot: the festival square", 120, 4, 70, Scale.Major, Lead.Bell,
            "0:.5 1:.5 2:1! 4:.5 2:.5 1:1 2:.5 4:.5 5:1! 4:2", "3:.5 2:.5 1:1 2:.5 1:.5 0:1 -1:1 1:1 0:2",
            "0 3 1 0", "3 4 2 0", 2, BassStyle.Pulse, Grooves.Festive, true, false, 0.6, 60),
        new(12, "photo spot: the riverside cafe", 96, 3, 60, Scale.Yo, Lead.Flute,
            "2:1! 1:.5 2:.5 3:1 4:2 3:1", "2:1 3:.5 2:.5 1:1 0:2 r:1",
            "0 2 3 0", "3 1 2 0", 1, BassStyle.Whole, Grooves.WaltzCalm, true, false, 0.8, 66),
    ];
}
