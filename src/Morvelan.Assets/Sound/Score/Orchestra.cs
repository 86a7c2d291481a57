using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Score;

/// <summary>Who plays each voice of a piece, how loud, where in the stereo field and how much of the room.</summary>
public sealed record Player(IInstrument Instrument, double Gain, double Pan, double Send);

public static class Orchestra
{
    public static Player For(Voice voice, PieceSpec spec) => voice switch
    {
        Voice.Lead => spec.Lead switch
        {
            Lead.Flute => new(new Flute(), 0.42, 0.05, 0.35),
            Lead.Pluck => new(new Pluck(2.4, 0.75), 0.62, 0.05, 0.3),
            _ => new(new Bell(2.0, 0.8), 0.75, 0.05, 0.4),
        },
        // The counter-voice takes the side the arpeggio leaves free, so the field stays balanced.
        Voice.Counter => spec.Lead == Lead.Pluck
            ? new(new Flute(0.08), 0.2, spec.Arpeggio ? -0.35 : 0.35, 0.35)
            : new(new Pluck(1.6, 0.5), 0.36, spec.Arpeggio ? -0.35 : 0.35, 0.3),
        Voice.Arpeggio => new(new Pluck(1.4, 0.45), 0.24, 0.4, 0.3),
        Voice.Bass => new(new Pluck(3.2, 0.3, 0.1), 0.75, 0, 0.08),
        Voice.Pad => new(new Pad(), 0.1, 0, 0.45),
        Voice.LargeDrum => new(Drum.Large, 0.85, 0, 0.22),
        Voice.SmallDrum => new(Drum.Small, 0.32, 0.25, 0.15),
        Voice.Rim => new(Drum.Rim, 0.22, -0.3, 0.2),
        _ => new(new Bell(4.5), 0.35, 0.15, 0.5),
    };
}
