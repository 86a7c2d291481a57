namespace Morvelan.Assets.Sound.Synth;

/// <summary>
/// The one room of the score: eight damped feedback combs in parallel and four all-passes in series per side,
/// the right side a little longer than the left so the tail spreads across the stereo field.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllPassLengths = [556, 441, 341, 225];
    const int Spread = 23;

    /// <summary>Returns the wet signal of a mono send; <paramref name="size"/> 0..1 sets the tail's length.</summary>
    public static StereoBuffer Process(float[] send, double size = 0.8, double damping = 0.35, double tailSeconds = 3)
    {
        var wet = new StereoBuffer(send.Length + Dsp.Frames(tailSeconds));
        Side(send, wet.Left, 0, size, damping);
        Side(send, wet.Right, Spread, size, damping);
        return wet;
    }

    static void Side(float[] input, float[] output, int extra, double size, double damping)
    {
        double scale = Dsp.Rate / 44100.0;
        double feedback = 0.7 + 0.28 * size;
        var combs = CombLengths.Select(n => new float[(int)((n + extra) * scale)]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new double[combs.Length];
        var passes = AllPassLengths.Select(n => new float[(int)((n + extra) * scale)]).ToArray();
        var passPos = new int[passes.Length];
        for (int t = 0; t < output.Length; t++)
        {
            float x = t < input.Length ? input[t] * 0.015f : 0;
            double sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                ref int p = ref combPos[c];
                double y = line[p];
                combLow[c] = y * (1 - damping) + combLow[c] * damping;
                line[p] = (float)(x + combLow[c] * feedback);
                p = p + 1 == line.Length ? 0 : p + 1;
                sum += y;
            }
            for (int a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                ref int p = ref passPos[a];
                double buffered = line[p];
                line[p] = (float)(sum + buffered * 0.5);
                sum = buffered - sum;
                p = p + 1 == line.Length ? 0 : p + 1;
            }
            output[t] = (float)sum;
        }
    }
}
