namespace Morvelan.Assets.Sound.Score;

/// <summary>A piece arranged into notes, ready to render.</summary>
public sealed record Composition(PieceSpec Spec, IReadOnlyList<NoteEvent> Events, double EndBeat, TempoMap Tempo)
{
    /// <summary>Time left after the last bar for the bell and the room to die away.</summary>
    public const double TailSeconds = 3.5;

    public double Seconds => Tempo.Seconds(EndBeat) + TailSeconds;
}
