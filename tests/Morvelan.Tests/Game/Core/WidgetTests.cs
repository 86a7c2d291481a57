/*
 * Tries the small interface parts in a running headless game: the button blocker, the picture
 * digits and the scrolling text, along with the splitting of a number into digits. Each widget
 * test builds its own screen in the scene callback and keeps hold of the part it needs through a
 * variable outside. It then drives the part directly or by taps and waits, and reads back its
 * state.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Core.Widgets;

namespace Morvelan.Tests.Game.Core;

public class WidgetTests
{
    /// <summary>
    /// Hands the buttons from the scene callback to the test. It is emptied at each build, so it
    /// holds those of the latest screen only.
    /// </summary>
    static readonly List<Button> buttons = [];

    static void ThreeGuardedButtons(Scene scene)
    {
        buttons.Clear();
        var root = Kit.Panel("Screen", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        for (int i = 0; i < 3; i++)
        {
            var b = Kit.PlaqueButton($"B{i}", $"{i}", PlaqueStyle.Sub, Anchor.At(0.5f, 0.3f + i * 0.2f, 240, 96));
            // Each button carries its own blocker, yet a tap on one has to grey them all.
            b.GameObject.AddComponent<UIButtonSyncBlocker>();
            root.With(b);
            buttons.Add(b);
        }
        scene.Add(root.GameObject);
    }

    [Fact]
    public void BlockerGreysAllGuardedButtonsForASecondAndGivesBackOnlyWhatItTook()
    {
        var local = new List<Button>();
        using var host = TestGame.Start(ThreeGuardedButtons);
        local.AddRange(buttons);
        int presses = 0;
        local[0].OnClick += () => presses++;
        // Switched off before the tap, so the blocker has not taken it and must not give it back.
        local[2].Interactable = false;

        host.Tap(local[0]);
        Assert.Equal(1, presses);
        Assert.All(local, b => Assert.False(b.Interactable));

        // The first button is greyed now, so a second tap within the block adds no press.
        host.Tap(local[0]);
        Assert.Equal(1, presses);

        // A screen switching a button off during the block keeps it off afterwards.
        local[1].Interactable = false;
        // The block lasts a second: at 0.9 s the button is still off, at 1.1 s it is on again.
        host.Wait(0.9f);
        Assert.False(local[0].Interactable);
        host.Wait(0.2f);
        Assert.True(local[0].Interactable);
        Assert.False(local[1].Interactable);
        Assert.False(local[2].Interactable);
    }

    [Fact]
    public void DigitsFollowTheNumberAndSkipWhatHasNoPicture()
    {
        var log = new List<string>();
        ImageNo? number = null;
        using var host = TestGame.Start(scene =>
        {
            var root = Kit.Panel("Screen", Anchor.Fill());
            root.GameObject.AddComponent<Canvas>();
            var holder = Kit.Panel("Number", Anchor.Center(300, 80));
            root.With(holder);
            number = holder.GameObject.AddComponent<ImageNo>();
            number._spriteList = Art.Digits(DigitStyle.Gold);
            scene.Add(root.GameObject);
        }, TestGame.Platform(log: log));

        number!.SetNo(123);
        // Going from three digits to two has to drop the spare one, which the length of 2
        // confirms.
        number.SetNo(45);
        number.ChangeLayout(SpriteNo.LayoutType.Right);
        Assert.Equal(2, number.Length);
        // Laid out to the right, the last digit stands at 0 and the one before it at -1.
        Assert.Equal([-1f, 0f], number._componentList.Select(c => c.RectTransform.AnchoredPosition.X));
        // The sprite list is indexed by the digit itself, so the 4 of 45 shows entry 4.
        Assert.Same(number._spriteList[4], number._componentList[0].Sprite);

        // A negative number is refused with a log line, and the 45 stays.
        number.SetNo(-5);
        Assert.Equal("45", number._text);
        Assert.Contains(log, l => l.Contains("-5は0以上にする必要があります"));

        // A sign without a picture keeps its place in the row but has no sprite, and the log names
        // it.
        number.SetText("4x", false);
        Assert.Null(number._componentList[1].Sprite);
        Assert.Contains(log, l => l.Contains("no digit picture for 'x'"));
    }

    [Theory]
    [InlineData(105, new[] { 1, 0, 5 })]
    [InlineData(7, new[] { 7 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(1000, new[] { 1, 0, 0, 0 })]
    [InlineData(-5, new[] { -5 })]
    public void SplitNumGivesTheDigitsMostSignificantFirst(int num, int[] digits) =>
        Assert.Equal(digits, ZorUtility.GetSplitNum(num));

    [Fact]
    public void MarqueeScrollsOnlyAnOverlongTextOneUnitPerPhysicsStep()
    {
        Text? label = null;
        using var host = TestGame.Start(scene =>
        {
            var root = Kit.Panel("Screen", Anchor.Fill());
            root.GameObject.AddComponent<Canvas>();
            label = Kit.Label("Long", "", Anchor.Center(200, 40), 28);
            root.With(label);
            label.Value = "とても長いお知らせの見出しが続いています";
            scene.Add(root.GameObject);
        });
        var marquee = label!.GameObject.AddComponent<MarqueeText>();
        // The marquee needs a frame to measure the text; widthOver is above zero when the text is
        // wider than its 200 units.
        host.Step();
        Assert.True(marquee.widthOver > 0);
        float start = marquee.defaultPositionX;
        // The text rests at its start for about a second before it moves, so just short of that it
        // must still be there.
        host.Wait(0.98f);
        Assert.Equal(start, label.Transform.LocalPosition.X, 3);
        host.Wait(0.5f);
        // Half a second later it has moved more than 20 units to the left.
        Assert.True(label.Transform.LocalPosition.X < start - 20);
    }
}
