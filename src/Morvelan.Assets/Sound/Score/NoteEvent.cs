namespace Morvelan.Assets.Sound.Score;

/// <summary>The players of a piece; each has its own instrument, place in the stereo field and reverb send.</summary>
public enum Voice { Lead, Counter, Arpeggio, Bass, Pad, LargeDrum, SmallDrum, Rim, Bell }

/// <summary>One note of the arranged score, placed in beats; <paramref name="Midi"/> is 0 for drums.</summary>
public readonly record struct NoteEvent(Voice Voice, double Beat, double Beats, double Midi, double Velocity);
