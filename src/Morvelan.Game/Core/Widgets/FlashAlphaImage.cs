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

    /// <summary>
    /// While it flickers the image is drawn afresh each frame on its own: kept with its neighbours, their picture would
    /// be made again at every flicker.
    /// </summary>
    protected override void OnEnable() => UI.InMotion.On(GameObject).Moving = true;

    protected override void OnDisable()
    {
        if (GameObject.GetComponent<UI.InMotion>() is { } motion) motion.Moving = false;
    }

    protected override void Update()
    {
        alpha = Rand.Range(0f, 1f);
        if (image != null) image.Color = alpha <= FLASH_VAL ? alphaZero : alphaFull;
    }
}
