/*
 * Holds fixed label pairs as static readonly Localized values, so one shared instance serves
 * callers. The Japanese text comes first and the English second, as in "戻る" then "Back"; swapping
 * the arguments would show the wrong language.
 */
using Morvelan.Game.Core;

namespace Morvelan.Catalogue;

/// <summary>The texts of the catalogue's own stages, each in both languages.</summary>
public static class CatalogueTexts
{
    public static readonly Localized Back = new("戻る", "Back");
    public static readonly Localized DontShowAgain = new("次回から表示しない", "Don't show again");
    public static readonly Localized Locked = new("準備中", "Locked");
    public static readonly Localized Music = new("音楽", "Music");
    public static readonly Localized Sortie = new("出撃する", "Sortie");
    public static readonly Localized Terms = new("規約", "Terms");
    public static readonly Localized TheLamplightersKit = new("点灯方の道具", "The lamplighters' kit");
    public static readonly Localized YourName = new("なまえ", "Your name");
}
