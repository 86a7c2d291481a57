using System.Numerics;

namespace Morvelan.Game.Battle;

/// <summary>The countdown of the attack target: 0 to 3, higher digits to the left.</summary>
public sealed class BattleCountImageController : BattleDigitImages
{
    protected override string WidgetTag => "CountImage";
    protected override bool Accepts(int n) => n is >= 0 and <= 3;

    // Copies hang under the widget, so its own offset is their origin.
    protected override void Place(Engine.Scenes.RectTransform copy, Engine.Scenes.RectTransform own, int k) =>
        copy.AnchoredPosition = new Vector2(-own.Width * k, 0);

    public void SetCount(int number) => Show(number);
}
