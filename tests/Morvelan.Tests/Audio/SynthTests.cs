using Morvelan.Assets.Sound.Effects;
using Morvelan.Assets.Sound.Score;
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

    /// <summary>
    /// Loudness as a meter reads it: a 1 kHz tone in both channels reads its level in dBFS, with a pause before
    /// it or not (pauses are gated out), and a 20 Hz rumble counts for far less than it measures.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.1, 0, -20.0)]
    [InlineData(1000, 0.1, 0.5, -20.0)]
    [InlineData(1000, 0.5, 0.2, -6.0)]
    [InlineData(20, 0.1, 0, -34.0)]
    public void LoudnessIsMeasuredAsTheEarHearsIt(double hz, double amplitude, double silentPart, double expectedLufs)
    {
        var b = new StereoBuffer(Dsp.Frames(20));
        int start = (int)(b.Frames * silentPart);
        for (int i = start; i < b.Frames; i++) b.Left[i] = b.Right[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Dsp.Rate));
        Assert.InRange(Mastering.IntegratedLoudness(b), expectedLufs - 0.3, expectedLufs + 0.3);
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

    static Dictionary<string, (double Ring, double Pitch)> Heard(params string[] names) =>
        EffectCatalogue.All.Where(e => names.Contains(e.Name)).ToDictionary(e => e.Name, e =>
        {
            var sound = e.Render();
            return (Listening.RingSeconds(sound), Listening.PitchHz(sound, 0, sound.Seconds));
        });

    [Fact]
    public void EffectsTellTheirMeaningByLengthAndPitch()
    {
        var strikes = Enumerable.Range(1, 5).Select(g => $"se_battle_attack_{g}").ToArray();
        string[] roars = ["se_battle_roar_threat", "se_battle_roar_normal", "se_battle_roar_die2"];
        var heard = Heard([.. strikes, .. roars, "se_button_ok", "se_button_disabled"]);

        // The better the hit, the higher and the longer it rings.
        for (int g = 1; g < strikes.Length; g++)
        {
            var (better, worse) = (heard[strikes[g - 1]], heard[strikes[g]]);
            Assert.True(better.Ring > worse.Ring * 1.15, $"{strikes[g - 1]} rings {better.Ring:0.00} s, {strikes[g]} {worse.Ring:0.00} s");
            Assert.True(better.Pitch > worse.Pitch, $"{strikes[g - 1]} sits at {better.Pitch:0} Hz, {strikes[g]} at {worse.Pitch:0} Hz");
        }
        // Roars are low: below every strike, in the chest rather than the ear.
        Assert.All(roars, r => Assert.InRange(heard[r].Pitch, 60, 400));
        // A refused press is short and dull beside an accepted one.
        Assert.True(heard["se_button_disabled"].Ring < heard["se_button_ok"].Ring / 2);
        Assert.True(heard["se_button_disabled"].Pitch < heard["se_button_ok"].Pitch / 2);
    }

    [Fact]
    public void EveryPieceIsPentatonicOfItsOwnLengthKeyAndPaceAndEndsOnItsTonic()
    {
        var pieces = Pieces.All.Select(Composer.Compose).ToList();
        Assert.Equal(Enumerable.Range(1, 12), pieces.Select(p => p.Spec.Number));
        Assert.Equal(12, pieces.Select(p => p.Spec.Bpm).Distinct().Count());
        Assert.Equal(12, pieces.Select(p => p.Spec.Tonic).Distinct().Count());
        Assert.Equal(3, pieces.Select(p => p.Spec.Lead).Distinct().Count());
        foreach (var piece in pieces)
        {
            var spec = piece.Spec;
            Assert.InRange(piece.Seconds, 45, 90);
            var pitched = piece.Events.Where(n => n.Midi > 0).ToList();
            var outOfScale = pitched.Where(n => !spec.Scale.Steps.Contains((int)(((n.Midi - spec.Tonic) % 12 + 12) % 12))).ToList();
            Assert.True(outOfScale.Count == 0, $"piece {spec.Number}: {outOfScale.Count} notes outside the {spec.Scale.Name} scale");
            Assert.Contains(piece.Events, n => n.Voice == Voice.Bass);
            Assert.Contains(piece.Events, n => n.Voice == Voice.Counter);
            // The ending: the lead's last and longest note lands on the tonic.
            var last = piece.Events.Where(n => n.Voice == Voice.Lead).MaxBy(n => n.Beat + n.Beats);
            Assert.Equal(0, ((last.Midi - spec.Tonic) % 12 + 12) % 12);
        }
    }
}
