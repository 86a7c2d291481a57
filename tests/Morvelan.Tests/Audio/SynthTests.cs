using Morvelan.Assets.Sound.Effects;
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Tests.Audio;

public class SynthTests
{
    // The pad is left out on purpose: its three detuned voices beat, and have no single period to measure.

    /// <summary>The period of a tone by autocorrelation, refined between samples by a parabola through the peak.</summary>
    static double MeasuredHz(float[] tone, double expectedHz)
    {
        var window = tone[Dsp.Frames(0.05)..Dsp.Frames(0.25)];
        double Correlation(int lag)
        {
            double sum = 0;
            for (int i = 0; i + lag < window.Length; i++) sum += window[i] * window[i + lag];
            return sum;
        }
        int expected = (int)(Dsp.Rate / expectedHz), best = expected;
        for (int lag = (int)(expected * 0.8); lag <= expected * 1.2; lag++)
            if (Correlation(lag) > Correlation(best)) best = lag;
        double a = Correlation(best - 1), b = Correlation(best), c = Correlation(best + 1);
        return Dsp.Rate / (best + 0.5 * (a - c) / (a - 2 * b + c));
    }

    public static TheoryData<string, double> Tones => new()
    {
        { "pluck", 110 }, { "pluck", 440 }, { "pluck", 1318.5 },
        { "flute", 293.7 }, { "flute", 987.8 },
    };

    [Theory]
    [MemberData(nameof(Tones))]
    public void InstrumentsPlayInTune(string name, double hz)
    {
        IInstrument instrument = name == "pluck" ? new Pluck() : new Flute();
        var tone = instrument.Render(hz, 0.5, 0.8, new Rng(7));
        // Within 5 cents: a pentatonic line out by more sounds sour against the pad.
        Assert.InRange(1200 * Math.Log2(MeasuredHz(tone, hz) / hz), -5, 5);
    }

    [Fact]
    public void EffectsRenderTheSameEveryTime()
    {
        var recipe = EffectCatalogue.All.Single(e => e.Name == "se_battle_roar_threat");
        var first = recipe.Render();
        var second = recipe.Render();
        Assert.Equal(first.Left, second.Left);
        Assert.Equal(first.Right, second.Right);
    }
}
