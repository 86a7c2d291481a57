/*
 * Turns a PieceSpec into a Composition: a note list in beat order, an end beat and a tempo map.
 * Compose creates one instance per piece; its constructor parses the written phrases, and Build
 * then picks a phrase count and lays intro, phrases and ending end to end on a running bar number.
 * The section methods take that bar number, multiply it by bpb to get beats, and append through
 * Add to the shared events list, which Sustain sorts at the end. Melody and Drums draw from one
 * generator, so adding or moving a draw changes the notes that follow it.
 */
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Score;

/// <summary>
/// Arranges a written piece: an introduction of two bars, four-bar phrases of motif and answer (plain, with a
/// counter-voice, and the bridge that moves the motif to another degree) repeated until the piece reaches its
/// length, and an ending that broadens onto the tonic.
/// </summary>
public sealed class Composer
{
    enum Section { Plain, Doubled, Bridge, BridgeDoubled }

    static readonly Section[] Cycle = [Section.Plain, Section.Doubled, Section.Bridge, Section.Doubled, Section.BridgeDoubled, Section.Plain];

    readonly PieceSpec spec;
    readonly int bpb;
    readonly Step[] motif, answer;
    readonly int[] bass, bridgeBass;
    readonly Rng rng;
    readonly List<NoteEvent> events = [];

    Composer(PieceSpec spec)
    {
        this.spec = spec;
        bpb = spec.BeatsPerBar;
        // Parse throws unless the steps total two bars; PhraseAt relies on that when it starts the
        // answer at beat + 2 * bpb.
        motif = Phrase.Parse(spec.Motif, 2 * bpb);
        answer = Phrase.Parse(spec.Answer, 2 * bpb);
        bass = Phrase.Degrees(spec.Bass);
        bridgeBass = Phrase.Degrees(spec.BridgeBass);
        rng = Rng.For("piece", spec.Number);
    }

    /// <summary>
    /// The events list only grows, so an instance serves a single Build; a second call would append
    /// the piece again.
    /// </summary>
    public static Composition Compose(PieceSpec spec) => new Composer(spec).Build();

    Composition Build()
    {
        int phrases = PhraseCount();
        Intro(0);
        int bar = 2;
        // The seventh phrase starts the cycle over and is the first to be ornamented, so a piece
        // of six phrases or fewer has no ornaments.
        for (int i = 0; i < phrases; i++, bar += 4) PhraseAt(bar, Cycle[i % Cycle.Length], ornament: i >= Cycle.Length);
        Ending(bar);
        double end = (bar + 4) * bpb;
        return new Composition(spec, Sustain(events), end, Tempo(bar));
    }

    /// <summary>A pad tone that the next bar's chord keeps is held on, not struck again.</summary>
    static List<NoteEvent> Sustain(List<NoteEvent> notes)
    {
        // Maps a pad pitch to the index of its latest note in result; entries are never removed,
        // so stored indexes stay valid.
        var held = new Dictionary<double, int>();
        var result = new List<NoteEvent>();
        foreach (var note in notes.OrderBy(n => n.Beat))
        {
            // Merges a pad note that starts where the last one of its pitch ended. In piece 1 the
            // chords of bars 0 to 3 stand on degrees 0, 0, 0 and 4 and share degree 4, so that
            // tone becomes one note of 16 beats with the first one's velocity.
            if (note.Voice == Voice.Pad && held.TryGetValue(note.Midi, out int i) && Math.Abs(result[i].Beat + result[i].Beats - note.Beat) < 1e-9)
            {
                result[i] = result[i] with { Beats = result[i].Beats + note.Beats };
                continue;
            }
            if (note.Voice == Voice.Pad) held[note.Midi] = result.Count;
            result.Add(note);
        }
        return result;
    }

    /// <summary>
    /// The slowdown starts one bar into the ending, where the final tonic is struck, and spreads
    /// over two bars, which leaves the fourth bar at the slowest tempo.
    /// </summary>
    TempoMap Tempo(int endingBar) => new(spec.Bpm, (endingBar + 1) * bpb, 2 * bpb);

    /// <summary>The number of phrases that brings the piece nearest its intended length.</summary>
    int PhraseCount()
    {
        int best = 2;
        double bestMiss = double.MaxValue;
        // The length formula must mirror Build: 2 bars of intro, 4n of phrases and 4 of ending,
        // plus the tail. For piece 1 (92 bpm, target 70 s) four phrases give about 63.0 s and five
        // about 73.4 s, so five wins. A tie keeps the smaller count.
        for (int n = 2; n <= 24; n++)
        {
            var length = (Tempo(2 + 4 * n).Seconds((6 + 4 * n) * bpb)) + Composition.TailSeconds;
            double miss = Math.Abs(length - spec.TargetSeconds);
            if (miss < bestMiss) (best, bestMiss) = (n, miss);
        }
        return best;
    }

    /// <summary>
    /// Degrees may be negative or above 4, since Semitones carries them into other octaves: with
    /// tonic 62 in Major, degree 5 gives 74 and degree -1 gives 62 - 12 + 9 = 59.
    /// </summary>
    double Midi(int degree, int octaveShift = 0) => spec.Tonic + 12 * octaveShift + spec.Scale.Semitones(degree);

    void Add(Voice voice, double beat, double beats, double midi, double velocity) =>
        events.Add(new NoteEvent(voice, beat, beats, midi, velocity));

    void Intro(int bar)
    {
        for (int b = bar; b < bar + 2; b++)
        {
            Harmony(b, 0);
            Drums(b, spec.Groove.Intro);
            if (spec.Arpeggio && b > bar) Arpeggio(b, 0);
        }
        if (spec.BellAccents || spec.Lead == Lead.Bell) Add(Voice.Bell, bar * bpb, bpb, Midi(5), 0.7);
    }

    void PhraseAt(int bar, Section section, bool ornament)
    {
        bool bridge = section is Section.Bridge or Section.BridgeDoubled;
        bool doubled = section is Section.Doubled or Section.BridgeDoubled;
        // Only the motif is shifted; the answer stays on its written degrees, so a bridge phrase
        // comes home in its second half.
        int shift = bridge ? spec.BridgeShift : 0;
        double beat = bar * bpb;
        Melody(Voice.Lead, beat, motif, shift, 0, ornament);
        Melody(Voice.Lead, beat + 2 * bpb, answer, 0, 0, ornament);
        if (doubled)
        {
            // The counter-voice shadows the motif two scale steps below, then the answer an octave down.
            Melody(Voice.Counter, beat, motif, shift - 2, 0, false);
            Melody(Voice.Counter, beat + 2 * bpb, answer, 0, -1, false);
        }
        if (doubled && spec.BellAccents) Add(Voice.Bell, beat, bpb, Midi(5), 0.6);
        var line = bridge ? bridgeBass : bass;
        for (int i = 0; i < 4; i++)
        {
            Harmony(bar + i, line[i % line.Length]);
            if (spec.Arpeggio) Arpeggio(bar + i, line[i % line.Length]);
            Drums(bar + i, i == 3 ? spec.Groove.Fill : bridge ? spec.Groove.Bridge : spec.Groove.Main);
        }
    }

    void Ending(int bar)
    {
        double beat = bar * bpb, at = 0;
        foreach (var step in motif)
        {
            // Only notes that start in the first bar are quoted; in piece 1 the lengths 1, 1, 1.5
            // and .5 reach 4 and the loop stops. Rests still advance the position.
            if (at >= bpb) break;
            if (step.Degree is int d) Add(Voice.Lead, beat + at, step.Beats, Midi(d), 0.8);
            at += step.Beats;
        }
        Add(Voice.Lead, beat + bpb, 3 * bpb - 0.5, Midi(0), 0.9);
        // The tonic is already sounding, so the roll adds only degrees 3 and 5, at 0.15 and 0.3
        // beats after it.
        if (spec.Lead != Lead.Flute)
        {
            // A string or bell cannot hold the last note, so it is rolled as a chord and struck once more.
            for (int i = 1; i < 3; i++) Add(Voice.Lead, beat + bpb + 0.15 * i, 3 * bpb - 0.5, Midi(new[] { 0, 3, 5 }[i]), 0.7);
            Add(Voice.Lead, beat + 2 * bpb, 2 * bpb - 0.5, Midi(5), 0.55);
        }
        Add(Voice.Counter, beat + bpb, 3 * bpb - 0.5, Midi(0, -1), 0.6);
        Add(Voice.Bass, beat, 4 * bpb, Midi(0, -2), 0.9);
        foreach (var d in new[] { 0, 2, 4 }) Add(Voice.Pad, beat, 4 * bpb - 1, Midi(d, -1), 0.4);
        Drums(bar, spec.Groove.Fill);
        Add(Voice.LargeDrum, beat + bpb, 1, 0, 0.9);
        Add(Voice.LargeDrum, beat + 3 * bpb, 1, 0, 1.0);
        Add(Voice.Bell, beat + 3 * bpb, bpb, Midi(5), 0.8);
    }

    void Melody(Voice voice, double beat, Step[] steps, int shift, int octave, bool ornament)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            if (step.Degree is int d)
            {
                double velocity = (step.Accent ? 0.95 : 0.75) * rng.Range(0.92, 1.05);
                // On later rounds a long note sometimes turns to its upper neighbour and back: a written
                // motif heard the fifth time should not be note for note the first.
                if (ornament && step.Beats >= 1 && i < steps.Length - 1 && rng.Next() < 0.35)
                {
                    // The turn takes a quarter of the note, at most half a beat, and is cut from
                    // its end so the rhythm keeps its length: 1 beat becomes .75 + .25, 3 beats
                    // become 2.5 + .5.
                    double grace = Math.Min(0.5, step.Beats / 4);
                    Add(voice, beat, step.Beats - grace, Midi(d + shift, octave), velocity);
                    Add(voice, beat + step.Beats - grace, grace, Midi(d + shift + 1, octave), velocity * 0.8);
                }
                else Add(voice, beat, step.Beats, Midi(d + shift, octave), velocity);
            }
            beat += step.Beats;
        }
    }

    void Harmony(int bar, int degree)
    {
        double beat = bar * bpb;
        foreach (var d in new[] { 0, 2, 4 }) Add(Voice.Pad, beat, bpb, Midi(degree + d, -1), 0.35);
        switch (spec.BassStyle)
        {
            case BassStyle.Whole:
                Add(Voice.Bass, beat, bpb, Midi(degree, -2), 0.85);
                break;
            case BassStyle.Fifth:
                Add(Voice.Bass, beat, bpb - 1, Midi(degree, -2), 0.85);
                // Three scale steps above the tonic is 7 semitones in each of the four scales,
                // hence a fifth there; from other degrees the interval can differ.
                Add(Voice.Bass, beat + bpb - 1, 1, Midi(degree + 3, -2), 0.7);
                break;
            case BassStyle.Pulse:
                for (int i = 0; i < bpb; i++) Add(Voice.Bass, beat + i, 1, Midi(i == bpb - 1 ? degree + 2 : degree, -2), i == 0 ? 0.9 : 0.7);
                break;
            case BassStyle.Drive:
                // Half-beat notes; i % 4 == 2 lifts the start of the second and fourth beats by
                // five degrees, which is one octave.
                for (int i = 0; i < 2 * bpb; i++) Add(Voice.Bass, beat + i * 0.5, 0.5, Midi(i % 4 == 2 ? degree + 5 : degree, -2), i % 2 == 0 ? 0.9 : 0.65);
                break;
        }
    }

    void Arpeggio(int bar, int degree)
    {
        // Half-beat notes must fill the bar, so three beats need six entries and four need eight;
        // another metre would need its own pattern.
        int[] pattern = bpb == 3 ? [0, 2, 4, 5, 4, 2] : [0, 2, 4, 5, 4, 2, 5, 2];
        for (int i = 0; i < pattern.Length; i++)
            Add(Voice.Arpeggio, bar * bpb + i * 0.5, 0.5, Midi(degree + pattern[i], -1), i == 0 ? 0.6 : 0.42);
    }

    void Drums(int bar, string pattern)
    {
        if (pattern.Length != bpb * 4) throw new FormatException($"groove \"{pattern}\" does not fill a bar of {bpb}");
        for (int i = 0; i < pattern.Length; i++)
        {
            var hit = pattern[i] switch
            {
                'O' => (Voice.LargeDrum, 1.0),
                'o' => (Voice.LargeDrum, 0.55),
                'X' => (Voice.SmallDrum, 1.0),
                'x' => (Voice.SmallDrum, 0.6),
                'k' => (Voice.Rim, 0.7),
                _ => ((Voice, double)?)null,
            };
            // A null hit fails this pattern, so silent steps add no note and draw nothing from
            // rng. Step 8 lands 2 beats into the bar, and pitch 0 lets the drum keep its natural
            // tuning.
            if (hit is var (voice, velocity)) Add(voice, bar * bpb + i * 0.25, 0.25, 0, velocity * rng.Range(0.9, 1.05));
        }
    }
}
