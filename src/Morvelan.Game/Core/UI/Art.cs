/*
 * Turns styles, icons and frame numbers into picture names and loads them from the common sprite
 * folder through the current game's Resources. Nothing is kept here: each access asks Resources
 * again, so code that draws repeatedly may prefer to hold on to the result. Results are nullable,
 * and callers have to allow for a missing picture.
 */
using Morvelan.Engine;
using Morvelan.Engine.Rendering;

namespace Morvelan.Game.Core.UI;

/// <summary>The shared interface pictures, by name; every screen takes its frames, buttons and icons here.</summary>
public static class Art
{
    const string Common = Def.Path.PATH_RESOURCE_SPRITE_COMMON;

    public static Sprite? Sprite(string path) => GameContext.Current.Resources.LoadSprite(path);
    public static Sprite? CommonSprite(string name) => Sprite(Common + name);

    public static Sprite? DialogPanel => CommonSprite("dialog_panel");
    public static Sprite? DialogTitle => CommonSprite("dialog_title");
    public static Sprite? PaperBackground => CommonSprite("bg_paper");
    public static Sprite? UpdateButton => CommonSprite("button_update");
    public static Sprite? ListRow => CommonSprite("list_row");
    public static Sprite? InputField => CommonSprite("input_field");
    public static Sprite? Badge => CommonSprite("badge");
    public static Sprite? SpinnerRing => CommonSprite("spinner_ring_rotating");
    public static Sprite? SpinnerHub => CommonSprite("spinner_hub");

    /// <summary>
    /// The frame number goes into the name unchecked: 3 asks for "tap_splash_3".
    /// </summary>
    public static Sprite? TapSplash(int frame) => CommonSprite($"tap_splash_{frame}");
    public const int TapSplashFrames = 6;

    public static Sprite? Icon(Icon icon) => CommonSprite("icon_" + icon.ToString().ToLowerInvariant());

    /// <summary>The three looks of a plaque button: normal, pressed, disabled.</summary>
    public static (Sprite? normal, Sprite? pressed, Sprite? disabled) Plaque(PlaqueStyle style)
    {
        // A value other than Main or Sub falls to the plain pictures.
        var name = style switch { PlaqueStyle.Main => "main", PlaqueStyle.Sub => "sub", _ => "plain" };
        return (CommonSprite($"button_{name}_normal"), CommonSprite($"button_{name}_pressed"), CommonSprite($"button_{name}_disabled"));
    }

    public static (Sprite? normal, Sprite? pressed, Sprite? disabled) Seal(SealStyle style)
    {
        var name = style == SealStyle.Vermilion ? "vermilion" : "indigo";
        return (CommonSprite($"seal_{name}_normal"), CommonSprite($"seal_{name}_pressed"), CommonSprite($"seal_{name}_disabled"));
    }

    public static (Sprite? off, Sprite? on) Tab => (CommonSprite("tab_off"), CommonSprite("tab_on"));
    public static (Sprite? off, Sprite? on) CheckBox => (CommonSprite("checkbox_off"), CommonSprite("checkbox_on"));

    /// <summary>Digit pictures: gold brush numerals for counters, ink numerals for prices and ranks.</summary>
    public static List<Sprite?> Digits(DigitStyle style) =>
        [.. Enumerable.Range(0, 10).Select(d => CommonSprite($"num_{(style == DigitStyle.Gold ? "gold" : "ink")}_{d}"))];
}

public enum PlaqueStyle { Main, Sub, Plain }
public enum SealStyle { Indigo, Vermilion }
/// <summary>
/// Digits tests for Gold alone; another value gives the ink numerals.
/// </summary>
public enum DigitStyle { Gold, Ink }

/// <summary>
/// Renaming a member changes the picture that Art.Icon asks for, and a new member needs a picture
/// named "icon_" plus its lower-case name. The order has no effect on that lookup.
/// </summary>
public enum Icon
{
    Close, Back, Ok, Next, Previous, Menu, Settings, Camera, Book, News, Music, Shop, Ranking, Collection,
    Items, Pause, Help, Power, Refill, Pin, Mail, Info, Update,
}
