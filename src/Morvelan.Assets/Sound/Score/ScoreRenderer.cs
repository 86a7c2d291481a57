using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Score;

/// <summary>Plays an arranged piece through the orchestra and the room into a stereo buffer.</summary>
public static class ScoreRenderer
{
    public static StereoBuffer Render(Composition piece)
    {
        var dry = new StereoBuffer(Dsp.Frames(piece.Seconds));
        var send = new float[dry.Frames];
        var rng = Rng.For("performance", piece.Spec.Number);
        var players = Enum.GetValues<Voice>().ToDictionary(v => v, v => Orchestra.For(v, piece.Spec));
        int padTone = 0;
        foreach (var note in piece.Events)
        {
            var player = players[note.Voice];
            double start = piece.Tempo.Seconds(note.Beat);
            double hold = piece.Tempo.Seconds(note.Beat + note.Beats) - start;
            // A human player is never exactly on the grid; drums least of all.
            bool drum = note.Voice is Voice.LargeDrum or Voice.SmallDrum or Voice.Rim;
            start = Math.Max(0, start + rng.Range(-1, 1) * (drum ? 0.002 : 0.006));
            double hz = note.Midi > 0 ? Dsp.MidiToHz(note.Midi) : 0;
            var mono = player.Instrument.Render(hz, hold, note.Velocity, rng);
            double pan = note.Voice == Voice.Pad ? (padTone++ % 3 - 1) * 0.6 : player.Pan;
            int at = Dsp.Frames(start);
            dry.Add(mono, at, player.Gain, pan);
            int end = Math.Min(mono.Length, send.Length - at);
            for (int i = 0; i < end; i++) send[at + i] += (float)(mono[i] * player.Gain * player.Send);
        }
        var wet = Reverb.Process(send, piece.Spec.RoomSize, tailSeconds: 0);
        dry.Add(wet, 0, 0.6 + 0.5 * piece.Spec.RoomSize);
        return dry;
    }
}
