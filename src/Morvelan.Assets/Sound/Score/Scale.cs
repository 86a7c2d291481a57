namespace Morvelan.Assets.Sound.Score;

/// <summary>A five-note scale: semitone steps above the tonic. Degree 5 is the tonic an octave up.</summary>
public sealed record Scale(string Name, int[] Steps)
{
    public static readonly Scale Major = new("major pentatonic", [0, 2, 4, 7, 9]);
    public static readonly Scale Minor = new("minor pentatonic", [0, 3, 5, 7, 10]);
    /// <summary>The bright folk scale of work songs.</summary>
    public static readonly Scale Yo = new("yo", [0, 2, 5, 7, 9]);
    /// <summary>The dark scale with two half steps, for the shrine and the bosses.</summary>
    public static readonly Scale In = new("in", [0, 1, 5, 7, 8]);

    public int Semitones(int degree)
    {
        int octave = (int)Math.Floor(degree / 5.0);
        return octave * 12 + Steps[degree - octave * 5];
    }
}
