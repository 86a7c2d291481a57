/*
 * Builds the mission list's screen and the rows that go into it, entirely in code. Build assembles
 * the widgets, hands the controller those it works on, and adds the finished root to the scene.
 * BuildItem and BuildMemoriesItem each return a row with no artwork and no click handler, which
 * the caller has to supply. A mission row also starts with a blank name and a hidden badge, the
 * latter governed by SelectMissionItem.SetClearBadge.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.MissionSelect;

/// <summary>The mission list's layout and its two row templates.</summary>
public static class SelectMissionScene
{
    public const float RowWidth = 640, RowHeight = 150, MemoriesRowHeight = 130;

    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.SelectMission, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var background = Kit.Picture("Background", Art.PaperBackground, Anchor.Fill());
        // An alpha of 70 out of 255 tints the paper by roughly a quarter; with raycasts off, the
        // veil does not swallow touches.
        var veil = new Fill { ObjectName = "Veil", Rect = Anchor.Fill(), Color = Palette.Ink.WithAlpha(70), RaycastTarget = false };

        var content = Kit.Panel("Content", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        content.GameObject.Add(new LayoutGroup { Spacing = 18, Padding = 10 });
        // The top inset of 170 keeps the rows below the title plaque, which ends at 40 + 100 =
        // 140.
        var scroll = new ScrollRect { ObjectName = "Scroll", Rect = Anchor.Fill(0, 170, 0, 40), Content = content.RectTransform, Color = SkiaSharp.SKColors.Transparent };
        scroll.With(content);
        var list = Kit.Panel("Mission_drel", Anchor.Fill()).With(scroll);
        // Build leaves the list hidden and only passes it to the controller.
        list.GameObject.SetActive(false);

        var title = Kit.Label("Title", "", Anchor.Fill(30, 8, 30, 16), 40, Palette.Paper, FontFace.Display);
        var plaque = Kit.Picture("TitlePlaque", Art.DialogTitle, Anchor.Top(400, 100, 40), sliced: true).With(title);
        // Created after the widgets it has to hold, and before the two seal buttons, because they
        // take its methods as their handlers.
        var controller = new SelectMissionController { ContentObj = content.GameObject, Mission_drel = list.GameObject, areaTitle = title, background = background };
        var back = Kit.SealButton("Back", Icon.Back, MissionSelectTexts.Back, SealStyle.Indigo, Anchor.TopLeft(96, 96, 24, 34), controller.PressBack);
        var menu = Kit.SealButton("Menu", Icon.Menu, MissionSelectTexts.Menu, SealStyle.Vermilion, Anchor.TopRight(96, 96, 24, 34), controller.PressMenu);

        root.With(background, veil, list, plaque, back, menu);
        root.GameObject.Add(controller);
        scene.Add(root.GameObject);
    }

    /// <summary>A mission row: the painted strip, the mission's name on its paper part, and the clear badge.</summary>
    public static GameObject BuildItem()
    {
        var image = Kit.Picture("SelectMissionItem", null, Anchor.Top(RowWidth, RowHeight), touch: true);
        var button = image.GameObject.Add(new Button { TargetImage = image });
        var name = Kit.Label("Name", "", NameRect(badge: true), 32, Palette.Ink, FontFace.Display, TextAnchor.MiddleLeft);
        // Two places are enough because SetClearBadge clamps the count to 99.
        var digits = new GameObject[2];
        // At 104 high in a 150 row, the badge has 23 above and below. It takes 10 + 104 = 114 at
        // the right, which fits in the 120 that NameRect gives up.
        var badge = Kit.Picture("Badge", Art.Sprite("Sprites/Mission/badge_clear"), Anchor.TopRight(104, 104, 10, 23));
        for (int i = 0; i < digits.Length; i++)
        {
            // The offsets are (0 - 0.5) * 26 = -13 and (1 - 0.5) * 26 = 13, so the pair is centred
            // on the badge and its 30-wide boxes overlap by 4.
            var d = Kit.Picture("ClearNum" + i, null, Anchor.At(0.5f, 0.42f, 30, 42, (i - 0.5f) * 26));
            digits[i] = d.GameObject;
            badge.With(d);
        }
        var max = Kit.Picture("ClearNumMax", Art.Sprite("Sprites/Mission/num_clear_max"), Anchor.TopRight(36, 36, -6, -4));
        max.GameObject.SetActive(false);
        badge.With(max);
        badge.GameObject.SetActive(false);
        image.With(name, badge);
        // SetClearBadge uses these references without null checks, so each widget it touches has
        // to be handed over here.
        image.GameObject.Add(new SelectMissionItem { button = button, nameText = name, badgeImage = badge.GameObject, objClearNums = digits, objClearNumMax = max.GameObject });
        return image.GameObject;
    }

    /// <summary>The name's place on a row's paper: it gives up the right end to the clear badge only when the badge shows.</summary>
    public static Anchor NameRect(bool badge) => Anchor.Fill(250, 20, badge ? 120 : 28, 20);

    /// <summary>The row to the authors' memories: one painted button with its lettering in the player's language.</summary>
    public static GameObject BuildMemoriesItem()
    {
        // No SelectMissionItem is attached, as this row has neither name nor badge; its picture
        // and button are reached as plain components.
        var image = Kit.Picture("SelectMissionMemoriesItem", null, Anchor.Top(RowWidth, MemoriesRowHeight), touch: true);
        image.GameObject.Add(new Button { TargetImage = image });
        return image.GameObject;
    }
}
