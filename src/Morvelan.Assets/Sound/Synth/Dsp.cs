namespace Morvelan.Assets.Sound.Synth;

/// <summary>Shared constants and conversions of the synthesiser.</summary>
public static class Dsp
{
    public const int Rate = 48000;

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    public static double GainToDb(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The per-sample factor that makes a level fall by 60 dB in <paramref name="seconds"/>.</summary>
    public static double DecayPerSample(double seconds) => Math.Pow(10, -3.0 / (seconds * Rate));
}
