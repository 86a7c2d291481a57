using System.Numerics;

namespace Morvelan.Game.Battle;

/// <summary>A damage number, higher digits to the left with one digit's gap.</summary>
public sealed class BattleDamageImageController : BattleDigitImages
{
    protected override string WidgetTag => "DamageImage";

    protected override void Place(Engine.Scenes.RectTransform copy, Engine.Scenes.RectTransform own, int k) =>
        copy.AnchoredPosition = new Vector2(-own.Width * (k + 1), 0);

    public void SetDamage(int number) => Show(number);
}
