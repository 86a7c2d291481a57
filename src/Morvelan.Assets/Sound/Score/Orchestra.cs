using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Score;

/// <summary>
/// Who plays each voice of a piece, where in the stereo field and how much of the room it sends. The level is
/// in decibels against the lead, measured while the voice sounds, so a voice that plays twice in a piece is
/// as present when it plays as one that never stops.
/// </summary>
public sealed record Player(IInstrument Instrument, double LevelDb, double Pan, double Send);

public static class Orchestra
{
    public static Player For(Voice voice, PieceSpec spec)
    {
        // Drums drive the fights and only mark the time in the quiet places.
        double drums = spec.Groove == Grooves.Boss || spec.Groove == Grooves.Drive ? 3
            : spec.Groove == Grooves.Sparse || spec.Groove == Grooves.WaltzCalm ? -4 : 0;
        // The counter-voice takes the side the arpeggio leaves free, so the field stays balanced.
        double counterPan = spec.Arpeggio ? -0.35 : 0.35;
        return voice switch
        {
            Voice.Lead => spec.Lead switch
            {
                Lead.Flute => new(new Flute(), 0, 0.05, 0.35),
                Lead.Pluck => new(new Pluck(2.4, 0.75), 0, 0.05, 0.3),
                _ => new(new Bell(2.0, 0.8), 0, 0.05, 0.4),
            },
            Voice.Counter => spec.Lead == Lead.Pluck
                ? new(new Flute(0.08), -8, counterPan, 0.35)
                : new(new Pluck(1.6, 0.5), -6, counterPan, 0.3),
            Voice.Arpeggio => new(new Pluck(1.4, 0.45), -12, 0.4, 0.3),
            Voice.Bass => new(new Pluck(3.2, 0.3, 0.1), -7, 0, 0.08),
            Voice.Pad => new(new Pad(), -13, 0, 0.45),
            Voice.LargeDrum => new(Drum.Large, -8 + drums, 0, 0.22),
            Voice.SmallDrum => new(Drum.Small, -15 + drums, 0.25, 0.15),
            Voice.Rim => new(Drum.Rim, -18 + drums, -0.3, 0.2),
            _ => new(new Bell(4.5), -10, 0.15, 0.5),
        };
    }
}
