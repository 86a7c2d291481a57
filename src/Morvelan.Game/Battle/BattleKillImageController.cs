using System.Numerics;

namespace Morvelan.Game.Battle;

/// <summary>A kill count, digits stepping left and a little up.</summary>
public sealed class BattleKillImageController : BattleDigitImages
{
    protected override string WidgetTag => "KillImage";

    protected override void Place(Engine.Scenes.RectTransform copy, Engine.Scenes.RectTransform own, int k) =>
        copy.AnchoredPosition = new Vector2(-20 * k, own.AnchoredPosition.Y * 0.25f);

    public void SetKill(int number) => Show(number);
}
