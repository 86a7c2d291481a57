namespace Morvelan.Assets.Sound.Score;

public enum Lead { Flute, Pluck, Bell }

/// <summary>How the bass moves within a bar.</summary>
public enum BassStyle { Whole, Fifth, Pulse, Drive }

/// <summary>
/// Drum patterns, four steps to the beat: 'O' and 'o' the large drum loud and soft, 'X' and 'x' the small
/// drum, 'k' the rim, '.' nothing. Fill closes every four-bar phrase.
/// </summary>
public sealed record Groove(string Intro, string Main, string Bridge, string Fill);

/// <summary>One written piece: its tempo, key, lead, the motif and its answer, and the bass under them.</summary>
public sealed record PieceSpec(
    int Number,
    string Character,
    double Bpm,
    int BeatsPerBar,
    int Tonic,
    Scale Scale,
    Lead Lead,
    string Motif,
    string Answer,
    string Bass,
    string BridgeBass,
    int BridgeShift,
    BassStyle BassStyle,
    Groove Groove,
    bool Arpeggio,
    bool BellAccents,
    double RoomSize,
    double TargetSeconds);
