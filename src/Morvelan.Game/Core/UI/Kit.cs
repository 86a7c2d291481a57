using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using SkiaSharp;

namespace Morvelan.Game.Core.UI;

/// <summary>
/// The shared widgets, made once: labels, pictures, plaque and seal buttons, the dim behind dialogs.
/// Screens compose them with <see cref="With"/> into nested layouts.
/// </summary>
public static class Kit
{
    /// <summary>Body text is never smaller than this, so it stays readable on a phone-sized window.</summary>
    public const float BodySize = 26;
    public const float ButtonLabelSize = 34;

    public static T With<T>(this T parent, params Component[] children) where T : Component
    {
        foreach (var c in children) c.GameObject.Transform.SetParent(parent.Transform);
        return parent;
    }

    public static T Named<T>(this T c, string name) where T : Component
    {
        c.GameObject.Name = name;
        return c;
    }

    public static Panel Panel(string name, Anchor rect) => new() { ObjectName = name, Rect = rect };

    public static Text Label(string name, string text, Anchor rect, float size = BodySize, SKColor? color = null,
        FontFace face = FontFace.Body, TextAnchor align = TextAnchor.MiddleCenter, float outline = 0) => new()
        {
            ObjectName = name,
            Rect = rect,
            Value = text,
            FontSize = size,
            MinFontSize = Math.Min(size, BodySize) * 0.8f,
            Color = color ?? Palette.Ink,
            Face = face,
            Alignment = align,
            OutlineColor = Palette.Ink,
            OutlineWidth = outline,
        };

    public static Image Picture(string name, Sprite? sprite, Anchor rect, bool sliced = false, bool touch = false) => new()
    {
        ObjectName = name,
        Rect = rect,
        Sprite = sprite,
        Type = sliced ? ImageType.Sliced : ImageType.Simple,
        RaycastTarget = touch,
    };

    /// <summary>The ink dim over the whole screen; it takes every tap, so nothing behind reacts.</summary>
    public static Fill Dim(string name = "Dim", byte alpha = 150) => new()
    {
        ObjectName = name,
        Rect = Anchor.Fill(),
        Color = Palette.Ink.WithAlpha(alpha),
        RaycastTarget = true,
    };

    /// <summary>A lacquer plaque with a brush label; pressed and disabled looks come with the style.</summary>
    public static Button PlaqueButton(string name, string label, PlaqueStyle style, Anchor rect, Action? click = null, float fontSize = ButtonLabelSize)
    {
        var (normal, pressed, disabled) = Art.Plaque(style);
        var image = Picture(name, normal, rect, sliced: true, touch: true);
        var button = image.GameObject.Add(new Button { NormalSprite = normal, PressedSprite = pressed, DisabledSprite = disabled, TargetImage = image });
        if (click != null) button.OnClick += click;
        image.With(Label("Label", label, Anchor.Fill(24, 10, 24, 18), fontSize, style == PlaqueStyle.Plain ? Palette.Ink : Palette.Paper, FontFace.Display));
        return button;
    }

    /// <summary>A round seal with a drawn icon and, when given, a caption under it.</summary>
    public static Button SealButton(string name, Icon icon, string caption, SealStyle style, Anchor rect, Action? click = null, float captionSize = 24)
    {
        var (normal, pressed, disabled) = Art.Seal(style);
        var image = Picture(name, normal, rect, touch: true);
        var button = image.GameObject.Add(new Button { NormalSprite = normal, PressedSprite = pressed, DisabledSprite = disabled, TargetImage = image });
        if (click != null) button.OnClick += click;
        var size = rect.SizeDelta;
        image.With(Picture("Icon", Art.Icon(icon), Anchor.Center(size.X * 0.57f, size.Y * 0.57f)));
        if (caption.Length > 0)
            image.With(Label("Caption", caption, new Anchor(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, 2), new(size.X + 60, 40)),
                captionSize, Palette.Paper, FontFace.Body, outline: 6));
        return button;
    }

    /// <summary>The label on a plaque button.</summary>
    public static Text LabelOf(Button button) => button.GameObject.FindChild("Label")!.GetComponent<Text>()!;

    public static Vector2 Size(this Widget w) => w.RectTransform.Size;
}
