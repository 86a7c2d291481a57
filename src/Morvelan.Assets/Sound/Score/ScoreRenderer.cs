using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Score;

/// <summary>Plays an arranged piece through the orchestra and the room into a stereo buffer.</summary>
public static class ScoreRenderer
{
    /// <summary>Where the lead sits while it plays; the master stage sets the final loudness.</summary>
    const double LeadDb = -20;

    public static StereoBuffer Render(Composition piece)
    {
        var mix = new StereoBuffer(Dsp.Frames(piece.Seconds));
        var stem = new StereoBuffer(mix.Frames);
        var send = new float[mix.Frames];
        var rng = Rng.For("performance", piece.Spec.Number);
        // One voice at a time into the stem, which is then brought to its level and mixed down; only one
        // stem is ever held, so twelve pieces can render side by side.
        foreach (var voice in piece.Events.GroupBy(n => n.Voice).OrderBy(g => g.Key))
        {
            var player = Orchestra.For(voice.Key, piece.Spec);
            Array.Clear(stem.Left);
            Array.Clear(stem.Right);
            int tone = 0;
            foreach (var note in voice) Play(piece, note, player, stem, rng, voice.Key == Voice.Pad ? (tone++ % 3 - 1) * 0.6 : player.Pan);
            double gain = Dsp.DbToGain(LeadDb + player.LevelDb) / Math.Max(Mastering.ActiveRms(stem), 1e-9);
            mix.Add(stem, 0, gain);
            for (int i = 0; i < send.Length; i++) send[i] += (float)((stem.Left[i] + stem.Right[i]) * 0.5 * gain * player.Send);
        }
        var wet = Reverb.Process(send, piece.Spec.RoomSize, tailSeconds: 0);
        mix.Add(wet, 0, 0.6 + 0.5 * piece.Spec.RoomSize);
        return mix;
    }

    static void Play(Composition piece, NoteEvent note, Player player, StereoBuffer into, Rng rng, double pan)
    {
        double start = piece.Tempo.Seconds(note.Beat);
        double hold = piece.Tempo.Seconds(note.Beat + note.Beats) - start;
        // A human player is never exactly on the grid; drums least of all.
        bool drum = note.Voice is Voice.LargeDrum or Voice.SmallDrum or Voice.Rim;
        start = Math.Max(0, start + rng.Range(-1, 1) * (drum ? 0.002 : 0.006));
        double hz = note.Midi > 0 ? Dsp.MidiToHz(note.Midi) : 0;
        into.Add(player.Instrument.Render(hz, hold, note.Velocity, rng), Dsp.Frames(start), 1, pan);
    }
}
