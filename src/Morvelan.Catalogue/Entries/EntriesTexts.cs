/*
 * Holds fixed Localized pairs, Japanese first and English second. The maintenance dialog entries
 * in CoreEntries choose a title and a message from here and resolve them with In, passing whether
 * the language is English.
 */
using Morvelan.Game.Core;

namespace Morvelan.Catalogue.Entries;

/// <summary>The texts of the catalogue's own stages, each in both languages.</summary>
public static class EntriesTexts
{
    public static readonly Localized NewVersionOut = new("新しいバージョンがあります。アップデートしてお楽しみください。", "A new version of Morvelan is out. Please update to keep playing.");
    public static readonly Localized Effects = new("効果音", "Effects");
    public static readonly Localized Maintenance = new("メンテナンス中", "Maintenance");
    public static readonly Localized Music = new("曲", "Music");
    public static readonly Localized SoundBoard = new("音の見本帳", "Sound board");
    public static readonly Localized Stop = new("止める", "Stop");
    /// <summary>
    /// The hour is plain text in both languages, so a change to one needs the same change in the
    /// other.
    /// </summary>
    public static readonly Localized UnderMaintenance = new("15:00まで点灯方が灯を手入れしています。しばらくお待ちください。", "The lamplighters are tending the lamps until 15:00. Please come back later.");
    public static readonly Localized Update = new("アップデートのお知らせ", "Update");
}
