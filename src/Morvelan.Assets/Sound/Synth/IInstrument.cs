namespace Morvelan.Assets.Sound.Synth;

/// <summary>Renders one note to a mono buffer that starts at the note's onset and holds its whole decay.</summary>
public interface IInstrument
{
    float[] Render(double hz, double hold, double velocity, Rng rng);
}

/// <summary>Envelope shapes shared by the instruments.</summary>
public static class Shape
{
    /// <summary>Raised-cosine ramp from 0 to 1 over <paramref name="length"/> samples.</summary>
    public static float Ramp(int i, int length) =>
        i >= length ? 1f : (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / length));

    /// <summary>Fades the first and last samples of a buffer so that it starts and ends at rest.</summary>
    public static void FadeEnds(Span<float> buffer, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, buffer.Length);
        fadeOut = Math.Min(fadeOut, buffer.Length);
        for (int i = 0; i < fadeIn; i++) buffer[i] *= Ramp(i, fadeIn);
        for (int i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= Ramp(i, fadeOut);
    }
}
