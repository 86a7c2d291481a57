using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using SkiaSharp;

namespace Morvelan.Game.Core.Widgets;

/// <summary>Makes its image vanish for single frames, about one frame in twenty: a flicker.</summary>
public sealed class FlashAlphaImage : Component
{
    public const float FLASH_VAL = 0.05f;

    public Image? image;
    public float alpha;
    public SKColor alphaZero, alphaFull;

    protected override void Start()
    {
        image = GetComponent<Image>();
        alphaZero = new SKColor(255, 255, 255, 0);
        alphaFull = new SKColor(255, 255, 255, 255);
    }

    protected override void Update()
    {
        alpha = Rand.Range(0f, 1f);
        if (image != null) image.Color = alpha <= FLASH_VAL ? alphaZero : alphaFull;
    }
}
