namespace Morvelan.Assets.Sound.Synth;

/// <summary>A sine oscillator by the two-term recurrence s[n] = 2 cos(w) s[n-1] - s[n-2].</summary>
public struct Resonator(double omega, double phase)
{
    readonly double k = 2 * Math.Cos(omega);
    double s1 = Math.Sin(phase - omega), s2 = Math.Sin(phase - 2 * omega);

    public double Next()
    {
        double s0 = k * s1 - s2;
        s2 = s1;
        s1 = s0;
        return s0;
    }
}
