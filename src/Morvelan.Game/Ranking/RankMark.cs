using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Ranking;

/// <summary>
/// A place as the rankings draw it: its medal for the first ten, digits above (at most 999, with a plus mark
/// past it), nothing for a player not placed.
/// </summary>
public sealed class RankMark
{
    public const int MAX_RANK = 999;
    public const int Slots = 3;

    public Image imgRank = null!;
    public GameObject objNums = null!;
    public Image[] imgNums = [];
    public Text imgRankOver = null!;

    public void Show(int rank)
    {
        objNums.SetActive(rank > 10);
        imgRank.Enabled = rank is >= 1 and <= 10;
        if (imgRank.Enabled) imgRank.Sprite = RankingPictures.Package.LoadSprite(RankingPictures.RankIcon(rank));
        var digits = rank > 10 ? Math.Min(rank, MAX_RANK).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        var sprites = Art.Digits(DigitStyle.Gold);
        for (int i = 0; i < imgNums.Length; i++)
        {
            imgNums[i].Enabled = i < digits.Length;
            if (i < digits.Length) imgNums[i].Sprite = sprites[digits[i] - '0'];
        }
        imgRankOver.Enabled = rank > MAX_RANK;
    }

    /// <summary>The medal and the digit slots, centred in a box of the given size.</summary>
    public static (RankMark Mark, Panel Box) Build(string name, Anchor rect, float size)
    {
        var box = Kit.Panel(name, rect);
        var mark = new RankMark { imgRank = Kit.Picture("RankIcon", null, Anchor.Center(size, size)) };
        var nums = Kit.Panel("Nums", Anchor.Fill());
        float w = size * 0.34f, h = size * 0.5f;
        mark.imgNums = [.. Enumerable.Range(0, Slots).Select(i => Kit.Picture($"Num{i}", null, Anchor.Center(w, h, (i - 1) * w * 0.95f - w * 0.2f)))];
        mark.imgRankOver = Kit.Label("RankOver", "+", Anchor.Center(w, h, w * 1.55f, h * 0.1f), h * 0.8f, Palette.Gold, Engine.Typography.FontFace.Display, outline: 5);
        foreach (var n in mark.imgNums) nums.With(n);
        nums.With(mark.imgRankOver);
        mark.objNums = nums.GameObject;
        box.With(mark.imgRank, nums);
        return (mark, box);
    }
}
