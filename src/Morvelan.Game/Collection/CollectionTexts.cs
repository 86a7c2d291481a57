/*
 * Pairs each Japanese wording with its English one, in that order, as shared read-only values
 * without logic.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Collection;

/// <summary>The texts of the collection book, each in both languages.</summary>
public static class CollectionTexts
{
    public static readonly Localized Title = new("図鑑", "Collection");
    public static readonly Localized Vorags = new("ヴォラグ", "Vorags");
    public static readonly Localized Awards = new("アワード", "Awards");
    public static readonly Localized RankAwards = new("ランクアワード", "Rank awards");
    public static readonly Localized AreaAwards = new("エリアアワード", "Area awards");
    public static readonly Localized SpotAwards = new("スポットアワード", "Spot awards");
    /// <summary>
    /// Japanese has one form for both, but English needs the singular here, so this stays apart
    /// from Vorags.
    /// </summary>
    public static readonly Localized VoragKind = new("ヴォラグ", "Vorag");
    public static readonly Localized AwardKind = new("アワード", "Award");
    public static readonly Localized Unknown = new("？？？", "???");
    /// <summary>
    /// The {0} is filled in by the user of the text; keep it in both languages.
    /// </summary>
    public static readonly Localized Got = new("獲得日 {0}", "Obtained {0}");
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Close = new("とじる", "Close");
}
