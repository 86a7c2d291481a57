/*
 * Keeps one child component per character of _text and gives each its picture, colour and place.
 * SetNo turns a number into text and hands it to SetText, which matches the number of children to
 * the length and then redraws through UpdateComponents. The abstract base owns the counting and
 * layout, while ImageNo and SpriteRendererNo decide how a component is set up and shown. The
 * Change methods store a setting and reapply it to the digits that already exist.
 */
using System.Globalization;
using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Game.Core.Widgets;

public static class SpriteNo
{
    public enum LayoutType { Center = 0, Left = 1, Right = 2 }
}

/// <summary>
/// A number drawn with one digit picture per character, each on a child object. Characters that are not
/// digits, or digits without a picture, are left blank and logged rather than read past the list.
/// </summary>
public abstract class SpriteNo<T> : Component where T : Component, new()
{
    public string _text = "";
    public readonly List<T> _componentList = [];
    public SKColor _color = SKColors.White;
    public SpriteNo.LayoutType _layoutType;
    public float _textSpan = 1;
    /// <summary>
    /// Indexed by digit value, so entry 0 must be the picture for 0. Replacing the list redraws
    /// nothing by itself; call UpdateSprites, or SetText with isForcibly true.
    /// </summary>
    public List<Sprite?> _spriteList = [];

    public int Length => _componentList.Count;

    protected abstract void InitComponent(T component);
    protected abstract void UpdateComponent(T component, Sprite? sprite, SKColor color);

    /// <summary>The child object a digit lives on; interface digits need a rectangle.</summary>
    protected virtual GameObject NewDigitObject(string name) => new(name);

    /// <summary>
    /// A negative number is logged and the digits shown before stay as they are.
    /// </summary>
    public void SetNo(int no)
    {
        if (no < 0)
        {
            ZorLogger.LogError(string.Format(CultureInfo.InvariantCulture, "{0}は0以上にする必要があります", no));
            return;
        }
        SetText(no.ToString(CultureInfo.InvariantCulture), false);
    }

    /// <summary>
    /// Has no check for negative numbers: -5 with the format "000" becomes "-005", whose minus sign
    /// takes up a blank place and is logged.
    /// </summary>
    public void SetNo(int no, string textFormat) => SetText(no.ToString(textFormat, CultureInfo.InvariantCulture), false);

    public void SetText(string text, bool isForcibly)
    {
        if (text == _text && !isForcibly) return;
        _text = text ?? "";
        // Children are taken from the front and added at the end until the counts match, and the
        // ones left over are reused. Going from "123" to "45" removes one child, and
        // UpdateComponents then gives the other two new pictures and places. Object names are
        // therefore not reliable positions; the index in _componentList is.
        while (_componentList.Count != _text.Length)
        {
            if (_componentList.Count > _text.Length)
            {
                var first = _componentList[0];
                _componentList.RemoveAt(0);
                // Detached first, so the removed digit is no longer among this object's children
                // whenever the destruction takes effect.
                first.GameObject.Transform.SetParent(null);
                GameObject.Destroy(first.GameObject);
            }
            else
            {
                var child = NewDigitObject(_componentList.Count.ToString(CultureInfo.InvariantCulture));
                child.Transform.SetParent(Transform);
                var c = child.AddComponent<T>();
                _componentList.Add(c);
                InitComponent(c);
            }
        }
        UpdateComponents();
    }

    public void ChangeColor(SKColor color) { _color = color; UpdateSprites(); }
    public void ChangeLayout(SpriteNo.LayoutType type) { _layoutType = type; UpdatePositions(); }
    public void ChangeSpan(float span) { _textSpan = span; UpdatePositions(); }

    public void InitComponents()
    {
        foreach (var c in _componentList) InitComponent(c);
    }

    public void UpdateComponents()
    {
        UpdateSprites();
        UpdatePositions();
    }

    public void UpdateSprites()
    {
        for (int i = 0; i < _componentList.Count; i++)
        {
            // The distance from '0' is the list index: '7' gives 7, while '-' gives -3 and falls
            // outside the list, so its sprite is null.
            int d = _text[i] - '0';
            Sprite? sprite = d >= 0 && d < _spriteList.Count ? _spriteList[d] : null;
            if (sprite == null) ZorLogger.LogError($"no digit picture for '{_text[i]}' in \"{_text}\"");
            UpdateComponent(_componentList[i], sprite, _color);
        }
    }

    /// <summary>
    /// Places digits by index along x. With three digits and a span of 20, Center gives -20, 0, 20,
    /// Left gives 0, 20, 40 and Right gives -40, -20, 0.
    /// </summary>
    public void UpdatePositions()
    {
        int length = _text.Length;
        float s = _textSpan;
        for (int i = 0; i < _componentList.Count; i++)
        {
            float x = _layoutType switch
            {
                SpriteNo.LayoutType.Center => (i - (length - 1) * 0.5f) * s,
                SpriteNo.LayoutType.Left => s * i,
                SpriteNo.LayoutType.Right => s * (i - length + 1),
                _ => 0,
            };
            _componentList[i].Transform.LocalPosition = new Vector3(x, 0, 0);
        }
    }
}

/// <summary>Digits as interface images at their native size.</summary>
public sealed class ImageNo : SpriteNo<Engine.UI.Image>
{
    public bool _raycastTarget;

    protected override GameObject NewDigitObject(string name) => new(name, ui: true);

    protected override void InitComponent(Engine.UI.Image component) => component.RaycastTarget = _raycastTarget;

    protected override void UpdateComponent(Engine.UI.Image component, Sprite? sprite, SKColor color)
    {
        component.Sprite = sprite;
        component.Color = color;
        // Must follow the sprite assignment, since the native size comes from the picture.
        component.SetNativeSize();
    }

    public void ChangeRaycastTarget(bool on) { _raycastTarget = on; InitComponents(); }
}

/// <summary>Digits as pictures standing in the world.</summary>
public sealed class SpriteRendererNo : SpriteNo<SpriteRenderer>
{
    public string _sortingLayerName = "Default";
    public int _sortingOrder;

    protected override void InitComponent(SpriteRenderer component)
    {
        component.SortingLayerName = _sortingLayerName;
        component.SortingOrder = _sortingOrder;
    }

    protected override void UpdateComponent(SpriteRenderer component, Sprite? sprite, SKColor color)
    {
        component.Sprite = sprite;
        component.Color = color;
    }

    public void ChangeSortingLayerName(string name) { _sortingLayerName = name; InitComponents(); }
    public void ChangeSortingOrder(int order) { _sortingOrder = order; InitComponents(); }
}
