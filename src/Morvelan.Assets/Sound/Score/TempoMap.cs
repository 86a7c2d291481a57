namespace Morvelan.Assets.Sound.Score;

/// <summary>Beats to seconds: a steady tempo that broadens into the ending, down to 70 % of its speed.</summary>
public sealed class TempoMap(double bpm, double slowFromBeat, double slowOverBeats)
{
    const double Slowest = 0.7;

    public double Seconds(double beat)
    {
        double spb = 60 / bpm;
        if (beat <= slowFromBeat) return beat * spb;
        // Tempo falls linearly with the beat, so the time is the integral of 1 / tempo.
        double a = 1 - Slowest, x = Math.Min(beat - slowFromBeat, slowOverBeats);
        double ramp = -slowOverBeats / a * Math.Log(1 - a * x / slowOverBeats);
        double after = Math.Max(0, beat - slowFromBeat - slowOverBeats) / Slowest;
        return (slowFromBeat + ramp + after) * spb;
    }
}
