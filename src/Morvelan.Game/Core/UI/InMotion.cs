using Morvelan.Engine.UI;
using SkiaSharp;

namespace Morvelan.Game.Core.UI;

/// <summary>
/// Marks an element that moves or fades for a while beside still ones. While <see cref="Moving"/> its subtree is drawn
/// afresh each frame on its own, so its still neighbours are kept as one picture instead of being drawn afresh with
/// it; at rest it is kept with them. It draws nothing and takes no taps.
/// </summary>
public sealed class InMotion : Graphic
{
    public InMotion() => RaycastTarget = false;

    public bool Moving { get; set; }

    protected override bool Look(ref HashCode look) => !Moving;

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha) { }

    /// <summary>The mark on an element, added the first time it is asked for.</summary>
    public static InMotion On(Engine.Scenes.GameObject element) => element.GetComponent<InMotion>() ?? element.Add(new InMotion());
}
