namespace Morvelan.Assets.Sound.Synth;

/// <summary>A second-order filter (the usual cookbook shapes), transposed direct form II.</summary>
public struct Biquad
{
    double b0, b1, b2, a1, a2, z1, z2;

    public static Biquad LowPass(double hz, double q = 0.707) => Make(hz, q, Kind.Low);
    public static Biquad HighPass(double hz, double q = 0.707) => Make(hz, q, Kind.High);
    public static Biquad BandPass(double hz, double q = 1) => Make(hz, q, Kind.Band);

    enum Kind { Low, High, Band }

    static Biquad Make(double hz, double q, Kind kind)
    {
        hz = Math.Clamp(hz, 10, Dsp.Rate * 0.45);
        double w = 2 * Math.PI * hz / Dsp.Rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        var f = new Biquad { a1 = -2 * cos / a0, a2 = (1 - alpha) / a0 };
        switch (kind)
        {
            case Kind.Low: f.b0 = f.b2 = (1 - cos) / 2 / a0; f.b1 = (1 - cos) / a0; break;
            case Kind.High: f.b0 = f.b2 = (1 + cos) / 2 / a0; f.b1 = -(1 + cos) / a0; break;
            default: f.b0 = alpha / a0; f.b1 = 0; f.b2 = -alpha / a0; break;
        }
        return f;
    }

    /// <summary>A filter given by its coefficients, normalised so that a0 is 1.</summary>
    public static Biquad Of(double b0, double b1, double b2, double a1, double a2) => new() { b0 = b0, b1 = b1, b2 = b2, a1 = a1, a2 = a2 };

    /// <summary>Keeps the running state when the coefficients change, so a gliding filter does not click.</summary>
    public void CopyStateFrom(Biquad other) => (z1, z2) = (other.z1, other.z2);

    public float Process(float x)
    {
        double y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return (float)y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
