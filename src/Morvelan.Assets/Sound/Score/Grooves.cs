/*
 * Supplies drum bars in the order intro, main, bridge, fill; Composer.Drums reads four characters
 * per beat, so a four-beat bar needs 16 and a three-beat bar 12.
 */
namespace Morvelan.Assets.Sound.Score;

/// <summary>The drum patterns the pieces share.</summary>
public static class Grooves
{
    public static readonly Groove Calm = new(
        "o...............", "o.......x.......", "o.....o.x.......", "o...x...o.x.x.xx");

    public static readonly Groove Drive = new(
        "o...o...o...o.x.", "O.x.o.x.O.xxo.x.", "O.x.O.xko.x.O.xk", "OxxxOxxxOxOxOXOX");

    /// <summary>
    /// Orchestra.For compares grooves by value to set drum levels: Boss and Drive gain 3 dB, Sparse
    /// and WaltzCalm lose 4.
    /// </summary>
    public static readonly Groove Boss = new(
        "O.......O.......", "O.oxO.oxOxoxO.ox", "OkxkOkxkOkxkOxOx", "OXOXOXOXOOXXOOXX");

    public static readonly Groove Festive = new(
        "k...k...k...k.k.", "O..kx.k.O.k.x.kk", "O.kko.k.O.kkx.k.", "O.k.x.k.OxOxOxkk");

    public static readonly Groove Sparse = new(
        "................", "o...............", "o.......o.......", "o.......o...x...");

    public static readonly Groove Waltz = new(
        "o...........", "O...x...x...", "O...x.k.x.k.", "O.x.x.x.OxOx");

    public static readonly Groove WaltzCalm = new(
        "............", "o...........", "o.......x...", "o...x...x.x.");
}
