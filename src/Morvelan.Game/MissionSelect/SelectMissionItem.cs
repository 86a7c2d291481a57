/*
 * Fills a mission row's clear badge from the count it is given, using the widgets that
 * SelectMissionScene.BuildItem creates and hands over.
 */
using System.Globalization;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;

namespace Morvelan.Game.MissionSelect;

/// <summary>One mission row of the list: its button and the clear badge with the clear count.</summary>
public sealed class SelectMissionItem : Component
{
    public const int MaxShown = 99;

    public Button button = null!;
    public Text nameText = null!;
    public GameObject badgeImage = null!;
    public GameObject[] objClearNums = [];
    public GameObject objClearNumMax = null!;

    public void SetClearBadge(bool clear_flg, int clearNum)
    {
        badgeImage.SetActive(clear_flg);
        SelectMissionScene.NameRect(clear_flg).ApplyTo(nameText.RectTransform);
        // The digits and the max mark are children of the badge, so an uncleared row hides them
        // with it and needs no further work.
        if (!clear_flg) return;
        // A count of 150 is drawn as 99, and a digit place the number does not need is switched
        // off; the max mark shows from 99 upwards.
        var digits = ZorUtility.GetSplitNum(Math.Clamp(clearNum, 0, MaxShown));
        for (int i = 0; i < objClearNums.Length; i++)
        {
            bool on = i < digits.Length;
            objClearNums[i].SetActive(on);
            if (on && objClearNums[i].GetComponent<Image>() is { } image)
                image.Sprite = GameContext.Current.Resources.LoadSprite(string.Format(CultureInfo.InvariantCulture, Def.Path.PATH_RESOURCE_SPRITE_MISSION_CLEAR_NUM, digits[i]));
        }
        objClearNumMax.SetActive(clearNum > MaxShown - 1);
    }
}
