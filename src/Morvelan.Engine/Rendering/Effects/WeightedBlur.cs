using SkiaSharp;

namespace Morvelan.Engine.Rendering.Effects;

/// <summary>
/// A soft blur of the camera's picture for the photo spots: a centre tap and nine on each side, across and then
/// down, weighted by a bell curve whose width is the blur setting, the taps a fixed fraction of the picture apart.
/// </summary>
public sealed class WeightedBlur
{
    public const int Taps = 10;

    /// <summary>How far apart the taps are, as fractions of the picture's width and height.</summary>
    public static readonly SKPoint Offsets = new(0.0005f, 0.0005f);

    const string Source = """
        uniform shader image;
        uniform float2 spacing;
        uniform float weights[10];
        half4 main(float2 p) {
            half4 sum = image.eval(p) * weights[0];
            for (int i = 1; i < 10; i++) {
                float2 o = spacing * float(i);
                sum += (image.eval(p + o) + image.eval(p - o)) * weights[i];
            }
            return sum;
        }
        """;

    static readonly Lazy<SKRuntimeEffect> Effect = new(() =>
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException($"the blur does not compile: {errors}"));

    /// <summary>The blur setting; the weights are made again only when it changes.</summary>
    public float Blur
    {
        get => blur;
        set
        {
            blur = value;
            Weights = WeightsFor(value);
        }
    }

    float blur = 1000;

    public float[] Weights { get; private set; } = WeightsFor(1000);

    /// <summary>
    /// The bell curve sampled at every second step, then scaled so that the centre and twice the other nine
    /// sum to one: the picture keeps its brightness.
    /// </summary>
    public static float[] WeightsFor(float blur)
    {
        var w = new float[Taps];
        for (int i = 0; i < Taps; i++)
        {
            float x = 2 * i;
            w[i] = MathF.Exp(-0.5f * x * x / (0.001f * blur * blur));
        }
        float total = w[0] + 2 * w.Skip(1).Sum();
        for (int i = 0; i < Taps; i++) w[i] /= total;
        return w;
    }

    /// <summary>Draws the picture blurred into the rectangle: across into an offscreen surface, then down onto the canvas.</summary>
    public void Draw(SKCanvas canvas, SKImage picture, SKRect into)
    {
        using var across = OffscreenSurface.Like(canvas, picture.Width, picture.Height);
        Pass(across.Canvas, picture, new SKPoint(Offsets.X * picture.Width, 0));
        using var once = across.Snapshot();
        canvas.Save();
        canvas.Translate(into.Left, into.Top);
        canvas.Scale(into.Width / picture.Width, into.Height / picture.Height);
        Pass(canvas, once, new SKPoint(0, Offsets.Y * picture.Height));
        canvas.Restore();
    }

    void Pass(SKCanvas target, SKImage image, SKPoint spacing)
    {
        using var source = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        var uniforms = new SKRuntimeEffectUniforms(Effect.Value) { ["spacing"] = spacing, ["weights"] = Weights };
        var children = new SKRuntimeEffectChildren(Effect.Value) { ["image"] = source };
        using var shader = Effect.Value.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader };
        target.DrawRect(0, 0, image.Width, image.Height, paint);
    }
}
