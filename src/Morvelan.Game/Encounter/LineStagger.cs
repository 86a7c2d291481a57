namespace Morvelan.Game.Encounter;

/// <summary>
/// The encounter's lines stand a little apart across, so that Vorags standing at the same place in different
/// lines never hide behind one another: the front line keeps its places, and each line further back stands
/// to the other side of the one before it, a little further out, since the distance makes it look nearer in.
/// </summary>
public static class LineStagger
{
    /// <summary>World units across by which the line one step behind the front stands aside.</summary>
    public const float Step = 1.1f;

    /// <summary>The front line's number; lines are numbered from the back.</summary>
    public const int FrontLine = 3;

    /// <summary>How far across the given line stands from its places.</summary>
    public static float Offset(int line)
    {
        int behind = FrontLine - line;
        return behind <= 0 ? 0 : (behind % 2 == 1 ? -1 : 1) * Step * behind;
    }
}
