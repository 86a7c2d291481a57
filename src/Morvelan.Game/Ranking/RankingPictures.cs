using System.Globalization;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;

namespace Morvelan.Game.Ranking;

/// <summary>The rankings' package: the medals of the first ten places and every emblem a player may show.</summary>
public static class RankingPictures
{
    public static readonly PicturePackage Package = new(Def.AssetbundleName.RANKING, "Sprites/Ranking/");

    public static string RankIcon(int rank) => "rank_icon_" + rank.ToString(CultureInfo.InvariantCulture);

    public static string Emblem(int number) => "icon_picture_" + number.ToString(CultureInfo.InvariantCulture);
}
