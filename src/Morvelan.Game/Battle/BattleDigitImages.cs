using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Battle;

/// <summary>
/// A number drawn as digit pictures: the widget's own image shows the lowest digit and copies of it,
/// tagged and named "(Clone)", show the others, placed by each kind's rule. Negative numbers show nothing.
/// </summary>
public abstract class BattleDigitImages : Component
{
    public Sprite?[] figureSprites = new Sprite?[10];
    public int number = -1;
    public List<int> numbers = [];

    protected abstract string WidgetTag { get; }
    protected virtual bool Accepts(int n) => n >= 0;
    protected abstract void Place(RectTransform copy, RectTransform own, int k);

    protected void Show(int n)
    {
        if (n == number || !Accepts(n)) return;
        foreach (var clone in Transform.Children.Select(c => c.GameObject).Where(o => o.Tag == WidgetTag && o.Name.Contains("Clone")).ToList())
        {
            clone.Transform.SetParent(null);
            GameObject.Destroy(clone);
        }
        number = n;
        numbers = [];
        do { numbers.Add(n % 10); n /= 10; } while (n > 0);
        if (GetComponent<Image>() is not { } own) return;
        own.Sprite = figureSprites[numbers[0]];
        for (int k = 1; k < numbers.Count; k++)
        {
            var copy = new Image { ObjectName = GameObject.Name + "(Clone)", Sprite = figureSprites[numbers[k]], RaycastTarget = false };
            copy.GameObject.Tag = WidgetTag;
            var r = copy.RectTransform;
            r.SetParent(Transform);
            r.SizeDelta = own.RectTransform.SizeDelta;
            r.LocalScale = Vector3.One;
            Place(r, own.RectTransform, k);
        }
    }
}
